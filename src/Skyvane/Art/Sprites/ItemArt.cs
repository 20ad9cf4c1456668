/*
 * Registers templates for the battle's pickups and paints their pictures in code. Register gives
 * each Template a build callback that puts the behaviour on the root object and the picture on a
 * child. Item badges go through Add and Badge, which colours each pixel from signed distances and
 * keeps the sprite in Cache. Both coins and the generic prop share one lazily painted sprite, and
 * the diamond has its own. Pictures are worked out in field units about the centre, v upwards,
 * while rows are stored top first.
 */
using Microsoft.Xna.Framework;
using Skyvane.Battle.Virus;
using Skyvane.Data;
using Skyvane.Engine.Effects;
using Skyvane.Engine.Physics2D;
using Skyvane.Engine.Render;
using Skyvane.Engine.Resources;
using Skyvane.Engine.Scene;

namespace Skyvane.Art.Sprites;

/// <summary>
/// The virus mode's pickups: each item a glowing badge of its own colour with its own sign (so a player tells a
/// help from a hindrance at a glance), the spinning coin, the plain coin and the diamond.
/// </summary>
public static class ItemArt
{
    private const int Size = 128;

    /// <summary>Field units across an item badge.</summary>
    private const float Extent = 1.1f;

    /// <summary>Drawing orders on their layers: items over the plane's trails, coins over everything in play.</summary>
    public const int ItemOrder = 4;
    public const int CoinOrder = 12;

    private enum Sign { Snail, Bolt, Star, Coin, Anchor, Arrows, Expand, Shield, Wing }

    /// <summary>
    /// Keyed by resource path. An entry appears when a template's callback first calls Badge, so
    /// IconOf gives null for an item before that.
    /// </summary>
    private static readonly Dictionary<string, Sprite> Cache = new(StringComparer.Ordinal);

    public static void Register(ResourceRegistry resources)
    {
        Add<ItemWeakenVenom>(resources, ResourcePath.ITEM_WEAKEN_VENOM, new Color(80, 170, 255), Sign.Snail, 0);
        Add<ItemFastFireRate>(resources, ResourcePath.ITEM_FAST_FIRERATE, new Color(255, 150, 40), Sign.Bolt, 0);
        Add<ItemEnhanceBulletDamage>(resources, ResourcePath.ITEM_ENHANCED_BULLET_DAMAGE, new Color(236, 70, 90), Sign.Star, 0);
        Add<ItemCoinBullet>(resources, ResourcePath.ITEM_COIN_BULLET, new Color(255, 200, 60), Sign.Coin, 0);
        Add<ItemSlowPlayer>(resources, ResourcePath.ITEM_SLOW_PLAYER, new Color(150, 90, 200), Sign.Anchor, 0);
        Add<ItemEnhanceVenom>(resources, ResourcePath.ITEM_ENHANCE_VENOM, new Color(120, 200, 60), Sign.Arrows, 0);
        Add<ItemExpandVenom>(resources, ResourcePath.ITEM_EXPAND_VENOM, new Color(60, 190, 120), Sign.Expand, 0);
        Add<ItemWingman>(resources, ResourcePath.ITEM_WINGMAN, new Color(90, 200, 220), Sign.Wing, 0);
        Add<ItemShield>(resources, ResourcePath.ITEM_SHIELD, new Color(60, 220, 230), Sign.Shield, 0);
        Add<ItemShieldVenom>(resources, ResourcePath.ITEM_SHIELD_VENOM, new Color(40, 120, 240), Sign.Shield, 0);
        resources.Register(ResourcePath.FLOATCOIN, new Template("FloatCoin", root => BuildCoin(root, animated: true)));
        resources.Register(ResourcePath.NoAnimCoin, new Template("NoAnimCoin", root => BuildCoin(root, animated: false)));
        resources.Register(ResourcePath.FLOATDIAMOND, new Template("FloatDiamond", BuildDiamond));
        resources.Register(ResourcePath.FLOATPROP, new Template("FloatProp", BuildProp));
    }

    /// <summary>The badge of an item template, for screens that show the item.</summary>
    public static Sprite? IconOf(string path) => Cache.TryGetValue(path, out var s) ? s : null;

    private static void Add<T>(ResourceRegistry resources, string path, Color color, Sign sign, int offset) where T : ItemBase, new()
    {
        resources.Register(path, new Template(Path.GetFileName(path), root =>
        {
            root.AddComponent<Rigidbody2D>().IsKinematic = true;
            root.AddComponent<CircleCollider2D>().Radius = 0.42f;
            var icon = new GameObject("Icon");
            icon.Transform.SetParent(root.Transform, false);
            var renderer = icon.AddComponent<SpriteRenderer>();
            renderer.Sprite = Badge(path, color, sign);
            renderer.SortingOrder = ItemOrder;
            var item = root.AddComponent<T>();
            item.DurationOffset = offset;
            item.CDLineColor = color;
            item.ItemIconSprite = renderer.Sprite;
        }));
    }

    private static Sprite Badge(string path, Color color, Sign sign)
    {
        // The path alone is the key, so colour and sign count only the first time a path is
        // painted.
        if (Cache.TryGetValue(path, out var made)) return made;
        var pixels = new Color[Size * Size];
        float unit = Extent / Size;
        for (int y = 0; y < Size; y++)
        {
            // Row 0 is the top of the picture but v grows upwards, hence the flip: row 0 gives
            // 63.5 * 1.1 / 128, about 0.546, and row 127 the negative of it. The half pixel
            // samples pixel centres.
            float v = (Size * 0.5f - y - 0.5f) * unit;
            for (int x = 0; x < Size; x++)
            {
                float u = (x + 0.5f - Size * 0.5f) * unit;
                pixels[y * Size + x] = BadgePixel(u, v, color, sign);
            }
        }
        made = ShapeArt.ToSprite("item_" + Path.GetFileName(path), Size, Size, pixels, Size / Extent);
        Cache[path] = made;
        return made;
    }

    /// <summary>
    /// Turns a depth in field units, positive inside, into pixel coverage. The edge itself gives
    /// 0.5 and the ramp is one pixel wide: 0.002 inside is about 0.23 pixels, so 0.73.
    /// </summary>
    private static float Cover(float inside) => Math.Clamp(inside * Size / Extent + 0.5f, 0f, 1f);

    private static Color BadgePixel(float u, float v, Color color, Sign sign)
    {
        float r = MathF.Sqrt(u * u + v * v);
        // A bell curve peaking at 0.55 where r = 0.42, just outside the disc, and down to about
        // 0.2 a tenth of a unit to either side.
        float glow = 0.55f * MathF.Exp(-MathF.Pow((r - 0.42f) / 0.1f, 2f));
        float disc = Cover(0.4f - r);
        float ring = Cover(0.4f - r) * (1f - Cover(0.34f - r));
        // Signed distances are negative inside while Cover wants positive, hence the minus. The
        // second factor keeps a sign from running into the ring.
        float glyph = Cover(-SignDistance(sign, u, v)) * Cover(0.33f - r);
        // The backing darkens from 35 % black at the centre to 60 % at the disc's edge, so the
        // nearly white sign stands out.
        var inner = Color.Lerp(color, Color.Black, 0.35f + 0.25f * r / 0.4f);
        var c = Color.Lerp(inner, Color.White, 0.9f * glyph);
        c = Color.Lerp(c, Color.Lerp(color, Color.White, 0.45f), ring);
        float alpha = MathF.Max(disc, glow);
        if (alpha <= 0f) return Color.Transparent;
        // Outside the disc only the glow is left, and it takes a light tint in place of the
        // darkened backing.
        if (disc <= 0f) c = Color.Lerp(color, Color.White, 0.3f);
        return new Color(c.R, c.G, c.B, (byte)(255 * Math.Clamp(alpha, 0f, 1f)));
    }

    // Signed distances (negative inside) of the signs, in field units about the badge's centre.
    private static float SignDistance(Sign sign, float u, float v) => sign switch
    {
        Sign.Snail => MathF.Min(Ring(u + 0.04f, v + 0.02f, 0.13f, 0.035f), Box(u - 0.02f, v + 0.15f, 0.2f, 0.03f)),
        Sign.Bolt => Poly(u, v, Bolt),
        Sign.Star => Star(u, v, 0.24f, 0.1f, 5),
        Sign.Coin => MathF.Min(Ring(u, v, 0.17f, 0.04f), Box(u, v, 0.03f, 0.1f)),
        Sign.Anchor => MathF.Min(MathF.Min(Box(u, v + 0.02f, 0.03f, 0.18f), Box(u, v - 0.1f, 0.11f, 0.03f)), Ring(u, v + 0.06f, 0.15f, 0.03f) + MathF.Max(0f, v + 0.02f)),
        Sign.Arrows => MathF.Min(Chevron(u, v + 0.08f), Chevron(u, v - 0.07f)),
        Sign.Expand => MathF.Min(MathF.Min(Box(u, v, 0.2f, 0.03f), Box(u, v, 0.03f, 0.2f)), Ring(u, v, 0.22f, 0.025f) + 0.5f),
        Sign.Shield => Poly(u, v, ShieldShape),
        Sign.Wing => Poly(u, v, Wing),
        _ => 1f,
    };

    private static float Box(float u, float v, float hx, float hy)
    {
        // Outside, the positive parts give the distance to the nearest side or corner; inside, the
        // larger negative one gives the depth. Callers move the shape by shifting u and v, so v +
        // 0.15 puts it 0.15 lower.
        float dx = MathF.Abs(u) - hx, dy = MathF.Abs(v) - hy;
        return MathF.Sqrt(MathF.Max(dx, 0f) * MathF.Max(dx, 0f) + MathF.Max(dy, 0f) * MathF.Max(dy, 0f)) + MathF.Min(MathF.Max(dx, dy), 0f);
    }

    private static float Ring(float u, float v, float radius, float half) => MathF.Abs(MathF.Sqrt(u * u + v * v) - radius) - half;

    private static float Chevron(float u, float v)
    {
        // The centre line peaks at 0.1 and drops 0.8 per unit to each side. The gap is measured
        // vertically, so the stroke's true half width is about 0.027, not 0.035; the next line
        // ends the arms at 0.17.
        float d = MathF.Abs(v - (0.1f - MathF.Abs(u) * 0.8f)) - 0.035f;
        return MathF.Max(d, MathF.Abs(u) - 0.17f);
    }

    private static float Star(float u, float v, float outer, float inner, int points)
    {
        float a = MathF.Atan2(u, v);
        float r = MathF.Sqrt(u * u + v * v);
        float step = MathF.Tau / points;
        // The double remainder brings negative angles into 0 to step. k is 1 at a tip and 0
        // halfway to the next, so the edge moves between outer and inner. Straight up at r = 0.2
        // the angle is 0, k is 1 and the result is 0.2 - 0.24 = -0.04, inside.
        float k = MathF.Abs(((a % step) + step) % step - step / 2f) / (step / 2f);
        float edge = MathHelper.Lerp(outer, inner, 1f - k);
        return r - edge;
    }

    /// <summary>
    /// Corners in order round the outline, v up. Poly joins the last to the first, and neighbours
    /// must differ, because it divides by the squared length of each edge.
    /// </summary>
    private static readonly Vector2[] Bolt = { new(0.06f, 0.24f), new(-0.12f, 0.0f), new(0.0f, 0.0f), new(-0.06f, -0.24f), new(0.12f, 0.03f), new(0.0f, 0.03f) };

    private static readonly Vector2[] ShieldShape = { new(0f, 0.22f), new(0.17f, 0.15f), new(0.15f, -0.05f), new(0f, -0.22f), new(-0.15f, -0.05f), new(-0.17f, 0.15f) };

    private static readonly Vector2[] Wing = { new(0f, 0.22f), new(0.05f, 0.05f), new(0.22f, -0.05f), new(0.05f, -0.08f), new(0.08f, -0.2f), new(-0.08f, -0.2f), new(-0.05f, -0.08f), new(-0.22f, -0.05f), new(-0.05f, 0.05f) };

    // Signed distance to a closed polygon.
    private static float Poly(float u, float v, Vector2[] pts)
    {
        var p = new Vector2(u, v);
        float d = float.MaxValue;
        bool inside = false;
        for (int i = 0, j = pts.Length - 1; i < pts.Length; j = i++)
        {
            var a = pts[j];
            var b = pts[i];
            var e = b - a;
            var w = p - a;
            float t = Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f);
            d = MathF.Min(d, Vector2.Distance(p, a + e * t));
            // Counts the edges crossed to the right of the point; an odd count means inside. The
            // first test passes only if the ends lie on different sides of v, so b.Y - a.Y cannot
            // be zero in the division.
            if ((a.Y > v) != (b.Y > v) && u < (b.X - a.X) * (v - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside ? -d : d;
    }

    // The coin's turn: its face narrows and widens about the vertical axis.
    private static readonly AnimationClip CoinTurn = new("CoinTurn", 24, 24f, true)
    {
        Sampler = static (go, _, t) =>
        {
            // The cosine's size goes 1, 0, 1 as t runs from 0 to 1, so a loop joins without a
            // jump. The floor of 0.15 keeps a sliver of the coin visible at t = 0.5.
            float s = MathF.Max(0.15f, MathF.Abs(MathF.Cos(MathF.PI * t)));
            go.Transform.LocalScale = new Vector3(s, 1f, 1f);
        },
    };

    private static readonly Lazy<Sprite> CoinSprite = new(() => Paint("venom_coin", 64, 0.5f, CoinPixel));
    private static readonly Lazy<Sprite> DiamondSprite = new(() => Paint("venom_diamond", 64, 0.6f, DiamondPixel));

    private static void BuildCoin(GameObject root, bool animated)
    {
        var face = new GameObject("Face");
        face.Transform.SetParent(root.Transform, false);
        var renderer = face.AddComponent<SpriteRenderer>();
        renderer.Sprite = CoinSprite.Value;
        renderer.SortingOrder = CoinOrder;
        // Only the still coin can be scaled here, since CoinTurn overwrites the face's whole
        // LocalScale at each sample.
        if (!animated) face.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        var coin = root.AddComponent<VenomFloatGold>();
        if (!animated) return;
        var animator = face.AddComponent<FrameAnimator>();
        animator.AddState("CoinTurn", CoinTurn);
        coin.anim = animator;
    }

    private static void BuildDiamond(GameObject root)
    {
        var face = new GameObject("Face");
        face.Transform.SetParent(root.Transform, false);
        var renderer = face.AddComponent<SpriteRenderer>();
        renderer.Sprite = DiamondSprite.Value;
        renderer.SortingOrder = CoinOrder;
        root.AddComponent<VenomFloatDiamond>();
    }

    // The generic floating pickup: the plain coin's face, a little smaller, drifting on its own.
    private static void BuildProp(GameObject root)
    {
        var face = new GameObject("Face");
        face.Transform.SetParent(root.Transform, false);
        var renderer = face.AddComponent<SpriteRenderer>();
        renderer.Sprite = CoinSprite.Value;
        renderer.SortingOrder = CoinOrder;
        face.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        root.AddComponent<Skyvane.Merge.FloatProp>();
    }

    private static Sprite Paint(string name, int size, float extent, Func<float, float, float, Color> shade)
    {
        var pixels = new Color[size * size];
        float unit = extent / size;
        for (int y = 0; y < size; y++)
        {
            float v = (size * 0.5f - y - 0.5f) * unit;
            // The pixel's width in field units goes along so that the shading function can soften
            // its edge over one pixel.
            for (int x = 0; x < size; x++) pixels[y * size + x] = shade((x + 0.5f - size * 0.5f) * unit, v, unit);
        }
        return ShapeArt.ToSprite(name, size, size, pixels, size / extent);
    }

    private static Color CoinPixel(float u, float v, float unit)
    {
        float r = MathF.Sqrt(u * u + v * v);
        float a = Math.Clamp((0.22f - r) / unit + 0.5f, 0f, 1f);
        if (a <= 0f) return Color.Transparent;
        // Past 0.18 comes the dark rim. On the face the white share is 0.2 - (u + v): 0.2 at the
        // centre, rising towards the lower left and falling to zero at the upper right.
        var c = r > 0.18f ? Palette.GoldDark : Color.Lerp(Palette.Gold, Color.White, Math.Clamp(0.4f - (u + v + 0.2f), 0f, 0.5f));
        if (MathF.Abs(r - 0.12f) < 0.02f) c = Palette.GoldDark;
        return new Color(c.R, c.G, c.B, (byte)(255 * a));
    }

    private static Color DiamondPixel(float u, float v, float unit)
    {
        // A rhombus: d is 1 on the outline, which meets the axes at 0.22 and 0.26. It is a ratio,
        // not a distance, so the next line multiplies by 0.22 to get roughly field units before
        // dividing by the pixel size.
        float d = MathF.Abs(u) / 0.22f + MathF.Abs(v) / 0.26f;
        float a = Math.Clamp((1f - d) * 0.22f / unit + 0.5f, 0f, 1f);
        if (a <= 0f) return Color.Transparent;
        var c = u < 0f ? Palette.Diamond : Palette.DiamondDark;
        if (v > 0.08f) c = Color.Lerp(c, Color.White, 0.4f);
        return new Color(c.R, c.G, c.B, (byte)(255 * a));
    }
}
