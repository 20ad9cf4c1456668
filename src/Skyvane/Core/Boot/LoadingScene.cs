using Microsoft.Xna.Framework;
using Skyvane.Art;
using Skyvane.Art.Layouts;
using Skyvane.Art.Sprites;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Core.Boot;

/// <summary>The first scene: a night sky, the title, a bobbing plane and the loading percentage.</summary>
public static class LoadingScene
{
    public const string Name = "Loading";

    private static Task? _art;

    public static SceneDefinition Definition(string mainScene = MainScene.Name) => new(Name, () => Build(mainScene));

    /// <summary>
    /// Starts making the loading screen's pictures on a worker thread, while the window opens; the scene's build
    /// waits for them. Only before the game touches any picture (the caches are not shared between threads).
    /// </summary>
    public static void BeginArt() => _art ??= Task.Run(static () =>
    {
        _ = SkyArt.Gradient;
        _ = SkyArt.Cloud;
        _ = PlaneSilhouette.Get();
        _ = UiSprites.Panel;
        _ = UiSprites.PanelInner;
        _ = UiSprites.Button(Palette.ButtonOrange);
    });

    public static void Build(string mainScene)
    {
        // A picture that failed on the worker is made again below, and reports its failure there.
        try
        {
            _art?.Wait();
        }
        catch (AggregateException)
        {
        }
        _art = null;
        SceneKit.MainCamera();
        var canvasObject = SceneKit.RootCanvas("LoadingCanvas").GameObject;
        var root = canvasObject.Transform;

        var sky = LayoutKit.Fill(root, "img_sky").AddComponent<Image>();
        sky.Sprite = SkyArt.Gradient;
        sky.RaycastTarget = false;
        Cloud(root, "img_cloud_1", new Vector2(-320f, 850f), 1.0f, 0.45f);
        Cloud(root, "img_cloud_2", new Vector2(320f, 250f), 0.8f, 0.35f);
        Cloud(root, "img_cloud_3", new Vector2(-220f, -260f), 1.3f, 0.25f);

        LayoutKit.Label(root, "txt_title", "Skyvane", 150f, new Vector2(1000f, 220f), new Vector2(0f, 600f), Palette.Gold);

        var holder = LayoutKit.Node(root, "plane_holder", new Vector2(380f, 380f), new Vector2(0f, -60f));
        var planeImage = LayoutKit.Icon(holder.Transform, "plane", PlaneSilhouette.Get(), 380f);

        // The count and the bar below it make one block: the count on its own dark badge, the bar on a strip as wide.
        var badge = LayoutKit.Panel(root, "panel_percent", new Vector2(440f, 190f), new Vector2(0f, -560f));
        badge.RaycastTarget = false;
        // The count, right-aligned against its "%" sign, so the block reads as a share at any count.
        var percent = LayoutKit.Label(badge.Transform, "txt_percent", LoadingTexts.Number(0), 120f, new Vector2(300f, 170f),
            new Vector2(-80f, 4f), Palette.Gold, TextAnchor.MiddleRight);
        LayoutKit.Label(badge.Transform, "txt_percent_sign", "%", 84f, new Vector2(110f, 170f), new Vector2(135f, 0f), Palette.Gold,
            TextAnchor.MiddleLeft);
        BuildBar(root);

        // Made last, so a failure is drawn over the count and the bar.
        var errorPanel = LayoutKit.Panel(root, "panel_error", new Vector2(UiMetrics.PopupWidth + 60f, 440f), new Vector2(0f, -540f));
        var error = LayoutKit.Label(errorPanel.Transform, "txt_error", "", UiMetrics.BodyText, new Vector2(UiMetrics.PopupWidth - 40f, 380f));
        error.Wrap = true;
        errorPanel.GameObject.SetActive(false);

        var loading = canvasObject.AddComponent<Loading>();
        loading.parTxt = percent;
        loading.plane = planeImage.Transform;
        loading.errorTxt = error;
        loading.errorPanel = errorPanel.GameObject;
        loading.sceneName = mainScene;
    }

    private static void Cloud(Transform root, string name, Vector2 position, float scale, float alpha)
    {
        var cloud = LayoutKit.Icon(root, name, SkyArt.Cloud, 420f * scale, position);
        cloud.Color = new Color(1f, 1f, 1f, alpha);
    }

    // The bar's own strip under the count; its "NN%..." text is kept but not shown.
    private static void BuildBar(Transform root)
    {
        var strip = LayoutKit.Panel(root, "loading_bar", new Vector2(880f, 120f), new Vector2(0f, -730f));
        strip.RaycastTarget = false;
        var bar = strip.GameObject;
        var trackNode = LayoutKit.Node(bar.Transform, "track", new Vector2(800f, 44f), Vector2.Zero);
        var track = trackNode.AddComponent<Image>();
        track.Sprite = UiSprites.PanelInner;
        track.Type = ImageType.Sliced;
        track.Color = new Color(170, 180, 210);
        track.PixelsPerUnitMultiplier = 3f;
        var fill = LayoutKit.Fill(trackNode.Transform, "fill").AddComponent<Image>();
        fill.Sprite = UiSprites.Button(Palette.ButtonOrange);
        fill.Type = ImageType.Sliced;
        fill.PixelsPerUnitMultiplier = 3f;
        var slider = bar.AddComponent<Slider>();
        slider.Interactable = false;
        slider.FillRect = fill.RectTransform;
        var text = LayoutKit.Label(bar.Transform, "txt_precent", LoadingTexts.Percent(0), 48f,
            new Vector2(250f, 80f), new Vector2(300f, 2f), Palette.Text, TextAnchor.MiddleLeft);
        // The count above already reads as a share; a second, faster count beside the bar would disagree with it.
        text.GameObject.SetActive(false);
        var view = bar.AddComponent<LoadingUIView>();
        view.PrecentText = text;
        view.PrecentSlider = slider;
    }
}
