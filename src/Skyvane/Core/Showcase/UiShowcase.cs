/*
 * Builds a small demo interface under the canvas it is given, entirely from code. Build makes one
 * panel sprite and passes it to both builders, which create their nodes through Element and Label
 * and position them with Place. Once built, the only code here that still runs is the button's
 * click listener; scrolling and row highlighting are left to the components attached to the nodes.
 * No reference to the built objects is kept in a field, so they belong to the canvas hierarchy.
 */
using Microsoft.Xna.Framework;
using Skyvane.Art.Sprites;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Core.Showcase;

/// <summary>
/// Interface pieces for the first scene: a button that counts its presses into a label and a radial meter, and a
/// hangar list that scrolls by dragging, springs at its ends and highlights the row under the pointer.
/// </summary>
public static class UiShowcase
{
    /// <summary>
    /// Enough rows to overflow the list: 24 × 84 of row height, 23 × 8 of spacing and 20 of padding
    /// make 2220 units against a viewport of 518.
    /// </summary>
    private const int Rows = 24;

    private static readonly Color PanelColor = new(24, 36, 70, 235);
    /// <summary>
    /// Equals the #ffd23f written into the count and level texts, so a change here has to be
    /// repeated in those strings.
    /// </summary>
    private static readonly Color Accent = new(255, 210, 63);

    public static void Build(GameObject canvas)
    {
        var panel = PanelSprite();
        BuildButton(canvas, panel);
        BuildList(canvas, panel);
    }

    /// <summary>A white rounded rectangle with 20-pixel corners, nine-sliced and tinted by each image.</summary>
    private static Sprite PanelSprite()
    {
        const int size = 64, radius = 20;
        var pixels = ShapeArt.RoundedRect(size, size, radius, Color.White);
        // The border of 22 covers the 20-pixel corner plus 2 pixels of straight edge, so the
        // curves keep their shape at any panel size; 64 - 2 × 22 leaves a 20-pixel middle to
        // stretch.
        return new Sprite("showcase_panel", new Texture("showcase_panel", size, size, pixels), border: new Vector4(radius + 2));
    }

    private static void BuildButton(GameObject canvas, Sprite panel)
    {
        var buttonObject = Element(canvas, "btn_press", new Vector2(1f, 1f), new Vector2(-40f, -60f), new Vector2(380f, 130f));
        var image = buttonObject.AddComponent<Image>();
        image.Sprite = panel;
        image.Type = ImageType.Sliced;
        image.Color = new Color(64, 156, 255);
        var button = buttonObject.AddComponent<Button>();
        button.PressedColor = new Color(150, 150, 150);
        var caption = Label(buttonObject, "txt_press", "Press me", 52f, Color.White);
        caption.RectTransform.Stretch();

        var counter = Label(canvas, "txt_count", "Not pressed yet", 40f, Color.White);
        Place(counter.RectTransform, new Vector2(1f, 1f), new Vector2(-40f, -205f), new Vector2(380f, 60f));

        // The offset of -130 centres the 200-wide ring under the 380-wide button: both middles lie
        // 230 units from the canvas's right edge (130 + 100 and 40 + 190).
        var ringBack = Element(canvas, "img_ring_back", new Vector2(1f, 1f), new Vector2(-130f, -290f), new Vector2(200f, 200f)).AddComponent<Image>();
        ringBack.Sprite = ShapeArt.ToSprite("showcase_ring", 128, 128, ShapeArt.Disc(128, Color.White, highlight: 0f));
        ringBack.Color = new Color(255, 255, 255, 40);
        // The coloured ring is a child of the faint disc with the same sprite and size, so it
        // covers the disc exactly and the unfilled part shows through from behind.
        var ring = Element(ringBack.GameObject, "img_ring", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 200f)).AddComponent<Image>();
        ring.Sprite = ringBack.Sprite;
        ring.Color = Accent;
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = 2;
        ring.FillAmount = 0f;
        ring.RaycastTarget = false;
        var ringLabel = Label(ringBack.GameObject, "txt_ring", "0/8", 44f, Color.White);
        ringLabel.RectTransform.Stretch();

        // Captured by the listener, so the count lasts as long as the listener does and each Build
        // call starts its own at zero.
        int presses = 0;
        button.OnClick.AddListener(() =>
        {
            presses++;
            counter.Content = $"Pressed <color=#ffd23f>{presses}</color> time{(presses == 1 ? "" : "s")}";
            // Wraps in the range 1 to 8 instead of 0 to 7, so the eighth press shows a full ring:
            // press 8 gives 7 % 8 + 1 = 8, and press 9 gives 8 % 8 + 1 = 1.
            int eighths = (presses - 1) % 8 + 1;
            ring.FillAmount = eighths / 8f;
            ringLabel.Content = $"{eighths}/8";
        });
    }

    private static void BuildList(GameObject canvas, Sprite panel)
    {
        var frame = Element(canvas, "img_hangar", new Vector2(0f, 1f), new Vector2(40f, -40f), new Vector2(360f, 620f));
        var frameImage = frame.AddComponent<Image>();
        frameImage.Sprite = panel;
        frameImage.Type = ImageType.Sliced;
        frameImage.Color = PanelColor;
        var title = Label(frame, "txt_title", "Hangar", 44f, Accent);
        Place(title.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -16f), new Vector2(320f, 60f));

        // Starts 10 units below the title, which ends at 16 + 60 = 76, and leaves 16 units of
        // frame at the bottom (620 - 86 - 518).
        var viewport = Element(frame, "Viewport", new Vector2(0.5f, 1f), new Vector2(0f, -86f), new Vector2(330f, 518f));
        viewport.AddComponent<Image>().Color = new Color(0, 0, 0, 60);
        viewport.AddComponent<Mask>();
        var scroll = viewport.AddComponent<ScrollRect>();
        scroll.Horizontal = false;

        // Height starts at 0 because the size fitter below derives it from the rows; the top pivot
        // makes the content grow downwards from the viewport's upper edge.
        var content = Element(viewport, "Content", new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(330f, 0f));
        var group = content.AddComponent<VerticalLayoutGroup>();
        group.Padding = new RectOffset(10f, 10f, 10f, 10f);
        group.Spacing = 8f;
        group.ChildControlWidth = true;
        group.ChildForceExpandWidth = true;
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content.RectTransform;

        for (int i = 0; i < Rows; i++)
        {
            // The position is left at zero because the layout group places the rows; the width of
            // 310 is the content's 330 less 10 of padding on each side.
            var row = Element(content, $"row_{i + 1}", new Vector2(0f, 1f), Vector2.Zero, new Vector2(310f, 84f));
            var rowImage = row.AddComponent<Image>();
            rowImage.Sprite = panel;
            rowImage.Type = ImageType.Sliced;
            rowImage.Color = i % 2 == 0 ? new Color(58, 82, 140) : new Color(46, 66, 118);
            // Present for its highlight tint only; no click listener is attached.
            row.AddComponent<Button>().HighlightedColor = new Color(255, 235, 170);
            var name = Label(row, "txt_name", $"Plane {i + 1}", 36f, Color.White);
            Place(name.RectTransform, new Vector2(0f, 0.5f), new Vector2(24f, 0f), new Vector2(180f, 50f), pivot: new Vector2(0f, 0.5f));
            name.Alignment = TextAnchor.MiddleLeft;
            // Levels are the odd numbers: row 1 shows 1, row 2 shows 3 and row 24 shows 47.
            var level = Label(row, "txt_level", $"Lv.<color=#ffd23f>{i * 2 + 1}</color>", 32f, new Color(200, 214, 255));
            Place(level.RectTransform, new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(110f, 50f), pivot: new Vector2(1f, 0.5f));
            level.Alignment = TextAnchor.MiddleRight;
        }
        // Has to follow the loop, so that the layout covers all the rows.
        group.SetLayoutNow();
    }

    /// <summary>
    /// Uses the anchor as the pivot too, so the position is the offset between matching points of
    /// parent and element: anchor (1, 1) with (-40, -60) puts the element's top right corner 40
    /// left of and 60 below the parent's.
    /// </summary>
    private static GameObject Element(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, rect: true);
        go.Transform.SetParent(parent.Transform, false);
        Place(go.RectTransform!, anchor, position, size, pivot: anchor);
        return go;
    }

    /// <summary>
    /// Both anchors are set to one point, which makes SizeDelta the element's actual size rather
    /// than a difference from its parent's.
    /// </summary>
    private static void Place(RectTransform rect, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.Pivot = pivot ?? anchor;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
    }

    /// <summary>
    /// Leaves the rectangle unplaced; the caller must follow with Place or Stretch.
    /// </summary>
    private static Text Label(GameObject parent, string name, string content, float size, Color color)
    {
        var go = new GameObject(name, rect: true);
        go.Transform.SetParent(parent.Transform, false);
        var text = go.AddComponent<Text>();
        text.Content = content;
        text.FontSize = size;
        text.Color = color;
        // Keeps the text from catching the pointer in front of the button or row it lies on.
        text.RaycastTarget = false;
        return text;
    }
}
