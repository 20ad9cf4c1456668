/*
 * Builds the battle background: an empty frame, and a template for each scrolling sky that can be
 * shown in it. Build makes only the frame, while RegisterSkies puts one template per sky number
 * into the resource registry under the path BackgroundViewMediator uses as its prefix. BuildSky
 * runs as the template's build callback and fills a UIBackgroundItem with the tiles and their
 * speeds.
 */
using Microsoft.Xna.Framework;
using Skyvane.Art.Backgrounds;
using Skyvane.Engine.Resources;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;
using Skyvane.Screens.Battle;

namespace Skyvane.Art.Layouts;

/// <summary>The battle background's frame ("root_uiitem" holds the sky on show) and the six skies.</summary>
public static class BackgroundLayout
{
    /// <summary>
    /// Skies are numbered from 1 to this count, and the number is used in the resource path, the
    /// template name and the art lookups.
    /// </summary>
    public const int SkyCount = 6;
    private const float TileSize = 1080f;
    private const float TileGap = 1000f;
    private static readonly float[] LayerSpeeds = { 70f, 160f };

    public static void Build(GameObject root)
    {
        root.RectTransform?.Stretch();
        LayoutKit.Fill(root.Transform, "root_uiitem");
    }

    public static void RegisterSkies(ResourceRegistry resources)
    {
        for (int id = 1; id <= SkyCount; id++)
        {
            // The callback runs after this pass, and a for loop has one shared variable, so
            // without this copy each sky would be built with the final value, 7.
            int sky = id;
            resources.Register(BackgroundViewMediator.TEMPLATE_PATH + sky,
                new Template("ui_bg_" + sky, r => BuildSky(r, sky), rect: true));
        }
    }

    // The gradient fills the screen (and more, for the zoom); two layers of three tiles scroll over it.
    private static void BuildSky(GameObject root, int id)
    {
        root.RectTransform?.Stretch();
        var sky = LayoutKit.Fill(root.Transform, "img_sky");
        sky.RectTransform!.OffsetMin = new Vector2(-300f, -300f);
        sky.RectTransform.OffsetMax = new Vector2(300f, 300f);
        var gradient = sky.AddComponent<Image>();
        gradient.Sprite = BattleSkyArt.Gradient(id);
        gradient.RaycastTarget = false;
        var item = root.AddComponent<UIBackgroundItem>();
        for (int layer = 0; layer < LayerSpeeds.Length; layer++)
        {
            for (int k = 0; k < 3; k++)
            {
                // The three tiles stand at y -1000, 0 and 1000; each is 1080 high, so neighbours
                // overlap by 80 and no seam opens between them.
                var tile = LayoutKit.Node(root.Transform, $"tile_{layer}_{k}", new Vector2(TileSize, TileSize), new Vector2(0f, (k - 1) * TileGap));
                var image = tile.AddComponent<Image>();
                image.Sprite = BattleSkyArt.Tile(id, layer);
                image.RaycastTarget = false;
                // The two lists are filled in step: a tile and its speed share an index, giving
                // speeds 70, 70, 70, 160, 160, 160.
                item.trans.Add(tile.RectTransform!);
                item.speeds.Add(LayerSpeeds[layer]);
            }
        }
    }
}
