/*
 * Registers three sprite sets as templates, each with a builder that puts a SpriteResComponent on
 * its root and fills its sprites array. The reward and main sets give existing icons new names
 * through Renamed. The scene set paints its landscapes pixel by pixel: Scene asks the cache by
 * name, ScenePixels fills sky, ground and feature, and Blob adds the island and the sun or moon.
 * Sprite names serve as keys, so changing one means changing whatever looks it up.
 */
using Microsoft.Xna.Framework;
using Skyvane.Art.Sprites;
using Skyvane.Engine.Render;
using Skyvane.Engine.Resources;
using Skyvane.Engine.Scene;
using Skyvane.Features;
using Skyvane.Merge;

namespace Skyvane.Art.Layouts;

/// <summary>
/// The sprite sets of the reward pictures (reward tips and the wheel) and of the background scenes, drawn here.
/// A scene picture is a small landscape: sky, a horizon and the scene's own feature. The scene set also holds the
/// board's sky strips, so the scene shop and the main screen read one set under one name.
/// </summary>
public static class FeatureSprites
{
    private const int SceneWidth = 256;
    private const int SceneHeight = 160;
    /// <summary>
    /// Holds painted scenes by sprite name, since filling 256 x 160 pixels is worth doing once.
    /// </summary>
    private static readonly SpriteCache Cache = new();

    /// <summary>The scene set: the scene shop's pictures and the board's skies.</summary>
    public const string SceneSet = SceneViewMediator.TextureSet;

    /// <summary>
    /// The builders are passed as methods, not called, so nothing is painted by this method itself.
    /// </summary>
    public static void Register(ResourceRegistry resources)
    {
        resources.Register(RewardTipMediator.Atlas, new Template("sprite_luckdraw", BuildRewardSet));
        resources.Register(SceneSet, new Template("sprite_scene", BuildSceneSet));
        resources.Register(ResourcePath.MAINATLAS, new Template("MainAtlas", BuildMainAtlas));
    }

    private static void BuildRewardSet(GameObject root) => root.AddComponent<SpriteResComponent>().sprites = new Sprite?[]
    {
        Renamed("luckdraw_zuanshi_icon", KitIcon.Diamond),
        Renamed("airdrop_3", KitIcon.GiftBox),
        Renamed("luckdraw_jingbi6_icon", KitIcon.Coin),
        Renamed("luckdraw_shouyi_icon", KitIcon.Lightning),
        Renamed("luckdraw_jingbi1_icon", KitIcon.Coin),
    };

    private static void BuildMainAtlas(GameObject root) => root.AddComponent<SpriteResComponent>().sprites = new Sprite?[]
    {
        Renamed("main_coin", KitIcon.Coin),
        Renamed("main_diamond", KitIcon.Diamond),
        Renamed("main_gift", KitIcon.GiftBox),
        Renamed("main_speed", KitIcon.Lightning),
        Renamed("main_wheel", KitIcon.Wheel),
        Renamed("main_map", KitIcon.Map),
    };

    /// <summary>
    /// Wraps the icon's own texture, rectangle, pivot and scale in a sprite with another name.
    /// Several names may share one icon, as the two coin entries of the reward set do.
    /// </summary>
    private static Sprite Renamed(string name, KitIcon icon)
    {
        var art = IconArt.Get(icon);
        return new Sprite(name, art.Texture, art.Rect, art.Pivot, art.PixelsPerUnit);
    }

    private static void BuildSceneSet(GameObject root) => root.AddComponent<SpriteResComponent>().sprites = new Sprite?[]
    {
        Scene("scene_place_1", new Color(40, 70, 140), new Color(150, 200, 240), new Color(90, 100, 120), SceneFeature.Runway),
        Scene("scene_place_2", new Color(10, 12, 40), new Color(60, 50, 120), new Color(40, 40, 70), SceneFeature.Stars),
        Scene("scene_place_3", new Color(30, 90, 170), new Color(140, 210, 240), new Color(20, 80, 150), SceneFeature.Waves),
        Scene("scene_battle_1", new Color(40, 70, 140), new Color(150, 200, 240), new Color(70, 120, 80), SceneFeature.Runway),
        Scene("scene_battle_2", new Color(60, 130, 210), new Color(200, 230, 250), new Color(40, 110, 190), SceneFeature.Island),
        Scene("scene_battle_3", new Color(230, 150, 70), new Color(250, 220, 140), new Color(200, 170, 60), SceneFeature.Fields),
        SkyArt.Day,
        SkyArt.Night,
        SkyArt.Dusk,
    };

    private enum SceneFeature { Runway, Stars, Waves, Island, Fields }

    /// <summary>
    /// The name alone is the cache key; colours and feature are not part of it, so each scene needs
    /// a name of its own.
    /// </summary>
    private static Sprite Scene(string name, Color top, Color horizon, Color ground, SceneFeature feature) =>
        Cache.Get(name, () => ShapeArt.ToSprite(name, SceneWidth, SceneHeight, ScenePixels(top, horizon, ground, feature)));

    /// <summary>
    /// Returns the pixels row by row from the top, with (x, y) at y * w + x. Later steps paint over
    /// earlier ones: gradients and ground pattern, then stars or island, then the sun or moon.
    /// </summary>
    private static Color[] ScenePixels(Color top, Color horizon, Color ground, SceneFeature feature)
    {
        const int w = SceneWidth, h = SceneHeight;
        var pixels = new Color[w * h];
        // 160 * 0.62 is cut to 99, so rows 0 to 98 are sky and rows 99 to 159 are ground.
        int horizonY = (int)(h * 0.62f);
        // A fixed seed gives the same stars on each run. The enum's hash is its number, so Stars
        // (1) gives 7936, and reordering SceneFeature would move the stars.
        var rng = new Random(feature.GetHashCode() * 7919 + 17);
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                Color c;
                if (y < horizonY) c = Color.Lerp(top, horizon, y / (float)horizonY);
                else
                {
                    float t = (y - horizonY) / (float)(h - horizonY);
                    c = Color.Lerp(ground, Color.Black, t * 0.35f);
                    // Draws a crest one pixel thick every 12 rows; the sine bends it by up to 4
                    // pixels and repeats about every 42 columns.
                    if (feature == SceneFeature.Waves && (y + (int)(4 * MathF.Sin(x * 0.15f))) % 12 == 0) c = Color.Lerp(c, Color.White, 0.45f);
                    // Stripes 3 pixels wide repeat every 24 columns and shift 2 columns left per
                    // row, which makes the furrows slant.
                    if (feature == SceneFeature.Fields && (x + y * 2) % 24 < 3) c = Color.Lerp(c, new Color(120, 90, 30), 0.5f);
                    // The half-width grows from 18 at the horizon to 66 in the bottom row, for
                    // perspective. The white centre line shows in 6 of every 14 rows and widens
                    // likewise, from 2 to 5.
                    if (feature == SceneFeature.Runway && MathF.Abs(x - w * 0.5f) < 18 + (y - horizonY) * 0.8f)
                        c = (y % 14 < 6 && MathF.Abs(x - w * 0.5f) < 2f + (y - horizonY) * 0.05f) ? Color.White : new Color(70, 72, 80);
                }
                pixels[y * w + x] = c;
            }
        }
        // Star rows are drawn below horizonY, so none lands on the ground. Every fifth of the 70
        // is warm yellow, 14 in all, and two may share a pixel.
        if (feature == SceneFeature.Stars)
            for (int i = 0; i < 70; i++) pixels[rng.Next(horizonY) * w + rng.Next(w)] = i % 5 == 0 ? new Color(255, 240, 180) : Color.White;
        if (feature == SceneFeature.Island)
            Blob(pixels, w, h, w * 0.5f, horizonY - 14f, 60f, 26f, new Color(80, 160, 80), new Color(140, 110, 70));
        // A soft sun or moon above the horizon.
        Blob(pixels, w, h, w * 0.78f, h * 0.22f, 16f, 16f, feature == SceneFeature.Stars ? new Color(240, 240, 220) : new Color(255, 236, 160), null);
        return pixels;
    }

    /// <summary>
    /// Fills the top half of an ellipse, then either closes it below (under is null) or hangs a
    /// wedge of the under colour that narrows to a point at 1.6 * ry. The island, centred on row 85
    /// with ry 26, has its rock tip near row 126.
    /// </summary>
    private static void Blob(Color[] pixels, int w, int h, float cx, float cy, float rx, float ry, Color fill, Color? under)
    {
        for (int y = (int)(cy - ry); y <= (int)(cy + ry * (under.HasValue ? 1.6f : 1f)); y++)
        {
            // As an unsigned number a negative y becomes huge, so one comparison rejects both
            // sides and a shape may overlap the picture's edge.
            if ((uint)y >= (uint)h) continue;
            for (int x = (int)(cx - rx); x <= (int)(cx + rx); x++)
            {
                if ((uint)x >= (uint)w) continue;
                float dx = (x - cx) / rx, dy = (y - cy) / ry;
                if (dy <= 0f && dx * dx + dy * dy <= 1f) pixels[y * w + x] = fill;
                else if (dy > 0f && under.HasValue && MathF.Abs(dx) <= 1f - dy / 1.6f) pixels[y * w + x] = under.Value;
                else if (dy > 0f && !under.HasValue && dx * dx + dy * dy <= 1f) pixels[y * w + x] = fill;
            }
        }
    }
}
