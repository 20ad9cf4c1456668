/*
 * Draws the reward pictures in code: a spinning coin, a diamond, gift boxes and an ad crate. Each
 * public member asks the shared cache by name and supplies a builder, which runs one of the pixel
 * methods and passes the result to ShapeArt.ToSprite. The pixel methods test every pixel against
 * simple shapes, and where shapes overlap, the order of the tests or passes decides which one
 * shows. Pixels outside the shapes are left transparent.
 */
using Microsoft.Xna.Framework;
using Skyvane.Art.Sprites;
using Skyvane.Engine.Render;

namespace Skyvane.Art.Board;

/// <summary>Pictures of the board's rewards: the spinning coin, the flying diamond and the four gift boxes.</summary>
public static class RewardSprites
{
    /// <summary>
    /// The frames cover half a turn, which is enough because the coin looks the same from behind: a
    /// ninth frame would equal the first, so the spin loops smoothly.
    /// </summary>
    public const int CoinFrames = 8;
    private const int CoinSize = 64;
    private const int BoxSize = 128;

    private static readonly SpriteCache Cache = new();

    /// <summary>The coin turning about its upright axis, one picture per step of its spin.</summary>
    public static Sprite[] CoinSpin()
    {
        var frames = new Sprite[CoinFrames];
        for (int i = 0; i < CoinFrames; i++)
        {
            // The lambda captures k, not the loop variable, which all rounds share; a builder run
            // later would otherwise draw the wrong frame.
            int k = i;
            frames[i] = Cache.Get("reward_coin_" + k, () => ShapeArt.ToSprite("reward_coin_" + k, CoinSize, CoinSize, CoinPixels(k)));
        }
        return frames;
    }

    public static Sprite Diamond => Cache.Get("reward_diamond", () => ShapeArt.ToSprite("reward_diamond", CoinSize, CoinSize, DiamondPixels(CoinSize)));

    /// <summary>A gift box: body and lid in the fill colour, a ribbon cross and a bow in the ribbon colour.</summary>
    public static Sprite Box(string name, Color fill, Color ribbon) =>
        Cache.Get("gift_" + name, () => ShapeArt.ToSprite("gift_" + name, BoxSize, BoxSize, BoxPixels(fill, ribbon)));

    /// <summary>The ad crate: a wooden crate with planks, metal corners and a play mark.</summary>
    public static Sprite Crate => Cache.Get("gift_crate", () => ShapeArt.ToSprite("gift_crate", BoxSize, BoxSize, CratePixels()));

    private static Color[] CoinPixels(int frame)
    {
        var pixels = new Color[CoinSize * CoinSize];
        float c = CoinSize * 0.5f, r = c - 1.5f;
        // Width of the face at this step of the turn; never a hairline, so the coin stays visible edge-on.
        float squeeze = MathF.Max(0.18f, MathF.Abs(MathF.Cos(frame * MathF.PI / CoinFrames)));
        for (int y = 0; y < CoinSize; y++)
        {
            for (int x = 0; x < CoinSize; x++)
            {
                // Dividing by squeeze turns the narrowed coin back into a full circle for the
                // tests below. Frame 0 has squeeze 1; frame 4 is edge-on and uses 0.18, about 11
                // pixels wide.
                float dx = (x + 0.5f - c) / squeeze, dy = y + 0.5f - c;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                // Multiplying by squeeze turns the stretched distance back into picture pixels, so
                // the soft side edges stay about one pixel wide on narrow frames.
                float a = Math.Clamp((r - d) * squeeze + 0.5f, 0f, 1f);
                if (a <= 0f) continue;
                Color col = d > r * 0.78f ? Palette.GoldDark : Palette.Gold;
                // A stamped star in the face.
                float ang = MathF.Atan2(dy, dx);
                // The radius swings five times round the circle between 0.14 r and 0.42 r, which
                // gives a five-pointed star.
                float star = r * (0.28f + 0.14f * MathF.Cos(5f * ang));
                if (d < star) col = Color.Lerp(Palette.Gold, Color.White, 0.45f);
                // The highlight is centred up and to the left of the middle and fades with the
                // squared distance.
                float light = Math.Clamp(1f - (dx + r * 0.4f) * (dx + r * 0.4f) / (r * r * 2f) - (dy + r * 0.4f) * (dy + r * 0.4f) / (r * r * 2f), 0f, 1f);
                col = Color.Lerp(col, Color.White, light * 0.25f);
                pixels[y * CoinSize + x] = new Color(col.R, col.G, col.B, (byte)(255 * a));
            }
        }
        return pixels;
    }

    private static Color[] DiamondPixels(int size)
    {
        var pixels = new Color[size * size];
        float c = size * 0.5f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f - c) / (size * 0.44f);
                // Flipped so that dy grows upwards, with 0 at the widest line of the stone.
                float dy = (c - (y + 0.5f)) / (size * 0.46f);
                // Above that line the sides lean in until a flat top at 0.55; below it they meet
                // in a point at dy = -1.
                bool inside = dy >= 0 ? MathF.Abs(dx) <= 1f - dy * 0.45f && dy <= 0.55f : MathF.Abs(dx) <= 1f + dy;
                if (!inside) continue;
                // The same outline drawn 0.1 further in, so what lies between the two becomes the
                // dark rim.
                bool edge = dy >= 0 ? MathF.Abs(dx) > 0.9f - dy * 0.45f || dy > 0.47f : MathF.Abs(dx) > 0.9f + dy;
                // Four flat facets: the blend is 0.3 lower left, 0.55 lower right, 0.65 upper left
                // and 0.9 upper right.
                float facet = (dx > 0 ? 0.25f : 0f) + (dy > 0 ? 0.35f : 0f);
                var col = edge ? new Color(20, 70, 150) : Color.Lerp(Palette.DiamondDark, Palette.Diamond, 0.3f + facet);
                pixels[y * size + x] = col;
            }
        }
        return pixels;
    }

    /// <summary>
    /// Box caches by name alone, so each name should always come with the same two colours.
    /// </summary>
    private static Color[] BoxPixels(Color fill, Color ribbon)
    {
        int s = BoxSize;
        var pixels = new Color[s * s];
        var dark = Color.Lerp(fill, Color.Black, 0.35f);
        var light = Color.Lerp(fill, Color.White, 0.2f);
        var outline = new Color(40, 22, 30);
        for (int y = 0; y < s; y++)
        {
            for (int x = 0; x < s; x++)
            {
                // Rows from the top: bow 8-34, lid 34-58, body 58-122.
                bool inLid = y >= 34 && y < 58 && x >= 10 && x < s - 10;
                // The body is 8 pixels narrower than the lid on each side, so the lid overhangs
                // it.
                bool inBody = y >= 58 && y < 122 && x >= 18 && x < s - 18;
                bool inBow = BowAt(x, y, s);
                if (!(inLid || inBody || inBow)) continue;
                Color col;
                bool ribbonV = MathF.Abs(x + 0.5f - s * 0.5f) < 10f;
                // The bow is tested first because it dips into the lid's top rows and must cover
                // them.
                if (inBow) col = ribbon;
                else if (inLid) col = ribbonV ? ribbon : y < 40 ? light : fill;
                else col = ribbonV ? Color.Lerp(ribbon, Color.Black, 0.1f) : x < 30 ? light : x > s - 32 ? dark : fill;
                // The body has no top line of its own; the lid's bottom row, 57, already draws
                // that edge.
                bool border = inLid ? y == 34 || y == 57 || x == 10 || x == s - 11 : inBody && (y == 121 || x == 18 || x == s - 19);
                if (border && !inBow) col = outline;
                pixels[y * s + x] = col;
            }
        }
        return pixels;
    }

    // Two loops of ribbon over the lid's centre.
    private static bool BowAt(int x, int y, int s)
    {
        float cx = s * 0.5f, cy = 28f;
        // Two ellipses centred 14 pixels either side of the middle, about 14.8 wide and 9.5 high
        // from centre to edge; the bow fills rows 19 to 36.
        float lx = x + 0.5f - (cx - 14f), rx = x + 0.5f - (cx + 14f), dy = y + 0.5f - cy;
        bool left = lx * lx / 220f + dy * dy / 90f < 1f;
        bool right = rx * rx / 220f + dy * dy / 90f < 1f;
        bool knot = MathF.Abs(x + 0.5f - cx) < 7f && MathF.Abs(dy) < 8f;
        return left || right || knot;
    }

    private static Color[] CratePixels()
    {
        int s = BoxSize;
        var pixels = new Color[s * s];
        var wood = new Color(176, 112, 58);
        var woodDark = new Color(120, 70, 34);
        var metal = new Color(210, 214, 222);
        for (int y = 14; y < s - 8; y++)
        {
            for (int x = 8; x < s - 8; x++)
            {
                bool edge = x < 14 || x >= s - 14 || y < 20 || y >= s - 14;
                // A dark line two rows thick every 26 rows; those at 40, 66 and 92 show between
                // the edges.
                bool plank = (y - 14) % 26 < 2;
                bool corner = (x < 26 || x >= s - 26) && (y < 32 || y >= s - 26);
                // Metal corners win over the dark frame, and the frame over the plank lines.
                Color col = corner ? metal : edge ? woodDark : plank ? woodDark : wood;
                pixels[y * s + x] = col;
            }
        }
        // A play mark on a purple disc: the crate opens for a video.
        float c = s * 0.5f;
        for (int y = 0; y < s; y++)
        {
            for (int x = 0; x < s; x++)
            {
                // The crate spans rows 14 to 119, so its middle is 3 below the picture's, and the
                // disc follows it.
                float dx = x + 0.5f - c, dy = y + 0.5f - (c + 3f);
                if (dx * dx + dy * dy > 30f * 30f) continue;
                // Points right: 14.4 high either way at dx = -10, narrowing to nothing at 14.
                bool tri = dx > -10f && dx < 14f && MathF.Abs(dy) < (14f - dx) * 0.6f;
                pixels[y * s + x] = tri ? Color.White : new Color(150, 70, 220);
            }
        }
        return pixels;
    }
}
