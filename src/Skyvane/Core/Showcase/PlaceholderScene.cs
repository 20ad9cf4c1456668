/*
 * Builds a small demo scene in code: first the camera and world objects, then a canvas with a text
 * banner. Definition pairs the scene's name with Build, so the objects are created when Build is
 * invoked, not when the definition is read. PointerDrag moves the ball and SparkBurst runs the
 * sparks, both on their own updates. AddLine makes the banner's text lines, and UiShowcase adds
 * its content to the same canvas last.
 */
using Microsoft.Xna.Framework;
using Skyvane.Art.Sprites;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Core.Showcase;

/// <summary>
/// The first scene the game has: a sprite, a line of text in three scripts, and a ball to drag with the pointer,
/// so the engine's pieces can be seen working before the game proper is built on them.
/// </summary>
public static class PlaceholderScene
{
    public const string Name = "Placeholder";

    public static SceneDefinition Definition => new(Name, Build);

    public static void Build()
    {
        // PointerDrag reads Camera.Main and does nothing while that is null, so the ball needs a
        // main camera to be draggable.
        var cameraObject = new GameObject("MainCamera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        cameraObject.AddComponent<Camera>();

        var sun = new GameObject("Sun");
        sun.Transform.Position = new Vector3(0f, 4.5f, 0f);
        var sunRenderer = sun.AddComponent<SpriteRenderer>();
        sunRenderer.Sprite = ShapeArt.ToSprite("showcase_sun", 256, 256, ShapeArt.Disc(256, new Color(255, 196, 64)));

        var ball = new GameObject("DragBall");
        ball.Transform.Position = new Vector3(0f, -4f, 0f);
        var ballRenderer = ball.AddComponent<SpriteRenderer>();
        ballRenderer.Sprite = ShapeArt.ToSprite("showcase_ball", 160, 160, ShapeArt.Disc(160, new Color(80, 170, 255)));
        // World sorting runs ball 5, caption 6, canvas 20, so the caption stays readable when the
        // ball is dragged across it.
        ballRenderer.SortingOrder = 5;
        ball.AddComponent<PointerDrag>();

        var sparks = new GameObject("Sparks");
        // Same position as the sun, so the bursts come out of its centre.
        sparks.Transform.Position = new Vector3(0f, 4.5f, 0f);
        sparks.AddComponent<SparkBurst>();

        var caption = new GameObject("WorldCaption");
        caption.Transform.Position = new Vector3(0f, -6.2f, 0f);
        var captionText = caption.AddComponent<WorldText>();
        captionText.Text = "Drag the blue ball";
        captionText.FontSize = 0.45f;
        captionText.SortingOrder = 6;

        var canvasObject = new GameObject("MainCanvas", rect: true);
        var canvasRect = canvasObject.RectTransform!;
        canvasRect.SizeDelta = new Vector2(Screen.DesignWidth, Screen.DesignHeight);
        // One canvas unit becomes 0.01 world units: the banner's height of 260 measures 2.6 in the
        // world.
        canvasRect.LocalScale = new Vector3(0.01f, 0.01f, 1f);
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.SortingOrder = 20;

        var panel = new GameObject("Banner", rect: true);
        panel.Transform.SetParent(canvasObject.Transform, false);
        var panelRect = panel.RectTransform!;
        panelRect.AnchorMin = new Vector2(0f, 0.5f);
        panelRect.AnchorMax = new Vector2(1f, 0.5f);
        // The anchors span the full canvas width, so -80 makes the banner 80 narrower than the
        // canvas, 40 on each side; the height is a plain 260.
        panelRect.SizeDelta = new Vector2(-80f, 260f);
        panelRect.AnchoredPosition = new Vector2(0f, 40f);
        var panelImage = panel.AddComponent<Image>();
        panelImage.Color = new Color(20, 30, 60, 220);

        // With heights of 1.4 times the font size the lines are 134.4 and 75.6 tall. Centred at 60
        // and -50 they stay 5 apart and inside the banner's 130 above and below its centre.
        AddLine(panel, "Title", "Skyvane", 96f, new Vector2(0f, 60f), Color.White);
        AddLine(panel, "Scripts", "English · 天空之翼 · 스카이베인", 54f, new Vector2(0f, -50f), new Color(255, 220, 120));

        UiShowcase.Build(canvasObject);
    }

    private static void AddLine(GameObject parent, string name, string content, float size, Vector2 position, Color color)
    {
        var line = new GameObject(name, rect: true);
        line.Transform.SetParent(parent.Transform, false);
        var rect = line.RectTransform!;
        rect.AnchorMin = new Vector2(0f, 0.5f);
        rect.AnchorMax = new Vector2(1f, 0.5f);
        // The anchors already give the parent's full width, so the width delta is zero.
        rect.SizeDelta = new Vector2(0f, size * 1.4f);
        rect.AnchoredPosition = position;
        var text = line.AddComponent<Text>();
        text.Content = content;
        text.FontSize = size;
        text.Color = color;
    }
}
