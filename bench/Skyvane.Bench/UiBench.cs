/*
 * Builds a crowded interface screen once and measures one of three parts of handling it, chosen by
 * Part. Setup makes the loop, a scripted pointer, a camera and the canvas, fills it through
 * BuildList and BuildGrid, and steps the loop before any measuring. Each Iterate moves the
 * scripted finger, then runs a loop step with a draw, a draw alone, or one hit test. Drawing goes
 * to a context that only counts, so no graphics device's work is in the figures.
 */
using Microsoft.Xna.Framework;
using Skyvane.Engine.Host;
using Skyvane.Engine.Input;
using Skyvane.Engine.Maths;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Bench;

public static partial class BenchCatalog
{
    private static void RegisterUi()
    {
        BenchRunner.Register("ui-frame-500", () => new UiBench(UiBench.Part.Frame));
        BenchRunner.Register("ui-draw-500", () => new UiBench(UiBench.Part.Draw));
        BenchRunner.Register("ui-hittest-500", () => new UiBench(UiBench.Part.HitTest));
    }
}

/// <summary>
/// A screen of 500 interface elements: a masked scrolling list of 100 rows (panel, two labels, a button) and a grid
/// of 100 icons with radial meters. Frame = one loop step (pointer events, layout, scrolling) plus the draw walk;
/// the other two measure the draw walk and one hit test alone.
/// </summary>
internal sealed class UiBench : IBenchmark
{
    public enum Part
    {
        Frame,
        Draw,
        HitTest,
    }

    private readonly Part _part;
    /// <summary>
    /// Reset before each draw, so Note shows the last draw and not a sum. The hit-test form draws
    /// nothing and leaves both counts at 0.
    /// </summary>
    private readonly CountingDrawContext _context = new();
    private readonly List<DrawableComponent> _scratch = new(64);
    private GameLoop _loop = null!;
    private ScriptedPointer _pointer = null!;
    private int _frame;
    private int _elements;

    public UiBench(Part part)
    {
        _part = part;
    }

    public string Note => $"{_elements} elements, {_context.Quads} quads + {_context.Texts} text runs per draw";

    public void Setup()
    {
        _loop = new GameLoop(new GameLoopOptions { Seed = 1 });
        _pointer = new ScriptedPointer();
        // The loop reads this pointer from here on, so the gestures set in Iterate reach the
        // interface at its next step.
        _loop.Input.Source = _pointer;
        var camera = new GameObject("MainCamera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>();
        var root = new GameObject("MainCanvas", rect: true);
        root.AddComponent<Canvas>();
        var layer = Element(root, "LayerUI_100", Vector2.Zero, Vector2.Zero);
        layer.RectTransform!.Stretch();
        var layerCanvas = layer.AddComponent<Canvas>();
        layerCanvas.SortingOrder = 100;
        layerCanvas.OverrideSorting = true;
        BuildList(layer);
        BuildGrid(layer);
        _elements = CountGraphics(root);
        // The draw and hit-test forms do not step the loop again, so their screen stays as these
        // two frames leave it.
        _loop.StepFrames(2);
    }

    public void Iterate()
    {
        _frame++;
        // A finger dragging the list up and down across the rows: hover, press, drag and release all happen.
        float phase = _frame % 120;
        // The height is 1300 at phase 0, rises by 4 a frame to 1540 at phase 60 and is back at
        // 1304 at phase 119.
        var at = new Vector2(300f, 1300f + (phase < 60 ? phase : 120 - phase) * 4f);
        // The finger is down from phase 0 to phase 100 and hovers for the rest of the 120 frames.
        // The count starts at 1, so the first press comes at frame 120. The phase is a float but
        // holds small whole numbers, so these equality tests are exact.
        if (phase == 0) _pointer.Press(at);
        else if (phase == 100) _pointer.Release();
        else _pointer.MoveTo(at);
        switch (_part)
        {
            case Part.Frame:
                _loop.Step(1f / 60f);
                _context.Reset();
                _loop.Render.DrawAll(_context, _scratch);
                break;
            case Part.Draw:
                _context.Reset();
                _loop.Render.DrawAll(_context, _scratch);
                break;
            default:
                // Takes the point directly, so the spot tested still moves from frame to frame
                // though the loop is not stepped.
                _loop.Events.RaycastUI(at);
                break;
        }
    }

    public void Teardown() => _loop.Release();

    private static void BuildList(GameObject layer)
    {
        var view = Element(layer, "View", new Vector2(-240f, 300f), new Vector2(560f, 1000f));
        view.AddComponent<Image>();
        view.AddComponent<Mask>();
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        var content = Element(view, "Content", Vector2.Zero, new Vector2(560f, 0f));
        var rt = content.RectTransform!;
        // Pinned by its top edge to the top of the view, so the list grows downwards when the
        // fitter sets its height. The position is set again below because it is relative to the
        // anchors changed here.
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 1f);
        rt.Pivot = new Vector2(0.5f, 1f);
        rt.AnchoredPosition = Vector2.Zero;
        var group = content.AddComponent<VerticalLayoutGroup>();
        group.Padding = new RectOffset(10f, 10f, 10f, 10f);
        group.Spacing = 8f;
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = rt;
        for (int i = 0; i < 100; i++)
        {
            var row = Element(content, "row", Vector2.Zero, new Vector2(540f, 90f));
            var image = row.AddComponent<Image>();
            image.Type = ImageType.Sliced;
            row.AddComponent<Button>();
            Label(row, $"Plane {i + 1}");
            Label(row, $"Lv.<color=#ffd23f>{i}</color>");
            var badge = Element(row, "badge", new Vector2(220f, 0f), new Vector2(60f, 60f));
            // Kept out of hit tests, as the labels are, so that a touch here can reach the row's
            // own image, where the button sits.
            badge.AddComponent<Image>().RaycastTarget = false;
        }
    }

    private static void BuildGrid(GameObject layer)
    {
        var panel = Element(layer, "Grid", new Vector2(280f, -300f), new Vector2(500f, 1000f));
        var grid = panel.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(90f, 90f);
        grid.Spacing = new Vector2(10f, 10f);
        // With 99 icons the graphics come to 500: the view's image, four in each of the 100 rows
        // (panel, two labels, badge) and these, 1 + 400 + 99.
        for (int i = 0; i < 99; i++)
        {
            var icon = Element(panel, "icon", Vector2.Zero, new Vector2(90f, 90f));
            var image = icon.AddComponent<Image>();
            image.Type = ImageType.Filled;
            // Eight fill levels from 0.0625 to 0.9375, so no meter is quite empty or quite full.
            image.FillAmount = (i % 8 + 0.5f) / 8f;
        }
    }

    /// <summary>
    /// The parent is set first, then the size and position within it. Callers may use RectTransform
    /// on the result because the object is made with rect: true.
    /// </summary>
    private static GameObject Element(GameObject parent, string name, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, rect: true);
        go.Transform.SetParent(parent.Transform, false);
        go.RectTransform!.SizeDelta = size;
        go.RectTransform.AnchoredPosition = position;
        return go;
    }

    private static void Label(GameObject parent, string content)
    {
        var text = Element(parent, "label", Vector2.Zero, new Vector2(400f, 60f)).AddComponent<Text>();
        text.Content = content;
        text.RaycastTarget = false;
    }

    private static int CountGraphics(GameObject root) => root.GetComponentsInChildren<Graphic>().Length;

    /// <summary>Counts what would be drawn, as cheaply as a backend that draws nothing.</summary>
    private sealed class CountingDrawContext : IDrawContext
    {
        public ITextMeasurer Text => ApproximateTextMeasurer.Instance;

        public int Quads { get; private set; }

        public int Texts { get; private set; }

        public void Reset()
        {
            Quads = 0;
            Texts = 0;
        }

        public void DrawQuad(Texture texture, Vector3 bottomLeft, Vector3 topLeft, Vector3 topRight, Vector3 bottomRight,
            Vector2 uvTopLeft, Vector2 uvBottomRight, Color color, BlendMode blend = BlendMode.Alpha, bool grey = false) => Quads++;

        public void DrawQuadUv(Texture texture, Vector3 bottomLeft, Vector3 topLeft, Vector3 topRight, Vector3 bottomRight,
            Vector2 uvBottomLeft, Vector2 uvTopLeft, Vector2 uvTopRight, Vector2 uvBottomRight, Color color,
            BlendMode blend = BlendMode.Alpha, bool grey = false) => Quads++;

        public void DrawText(ReadOnlySpan<char> text, float fontSize, Vector2 position, Color color, in Matrix world) => Texts++;

        /// <summary>
        /// Not counted: whatever is drawn this way adds to the time but does not show in Note.
        /// </summary>
        public void DrawMesh(MeshData mesh, in Matrix world, Color tint)
        {
        }

        public void PushClip(RectF worldRect)
        {
        }

        public void PopClip()
        {
        }
    }
}
