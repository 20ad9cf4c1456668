using Microsoft.Xna.Framework;
using Skyvane.Engine.Host;
using Skyvane.Engine.Input;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Tests.Engine.UI;

/// <summary>
/// A loop with a main camera and a scripted pointer. Canvas units are design pixels and the default view maps them
/// one to one onto logical screen pixels, so a canvas point (x, y) from the centre is screen (540 + x, 960 + y).
/// </summary>
internal sealed class UiFixture : IDisposable
{
    public UiFixture()
    {
        Loop = new GameLoop(new GameLoopOptions { Seed = 1 });
        Pointer = new ScriptedPointer();
        Loop.Input.Source = Pointer;
        var camera = new GameObject("MainCamera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>();
    }

    public GameLoop Loop { get; }

    public ScriptedPointer Pointer { get; }

    public static Vector2 Screen(float canvasX, float canvasY) => new(540f + canvasX, 960f + canvasY);

    public Canvas RootCanvas(string name, int sortingOrder = 0)
    {
        var go = new GameObject(name, rect: true);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>A nested canvas with its own sorting order, stretched over its parent (a screen layer).</summary>
    public Canvas Layer(Component parent, string name, int sortingOrder) => Layer(parent.GameObject, name, sortingOrder);

    public Canvas Layer(GameObject parent, string name, int sortingOrder)
    {
        var go = Element(parent, name, Vector2.Zero, Vector2.Zero);
        go.RectTransform!.Stretch();
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        canvas.OverrideSorting = true;
        return canvas;
    }

    /// <summary>An element centred at a point of its parent's centre, of the given size.</summary>
    public static GameObject Element(Component parent, string name, Vector2 position, Vector2 size) =>
        Element(parent.GameObject, name, position, size);

    public static GameObject Element(GameObject parent, string name, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, rect: true);
        go.Transform.SetParent(parent.Transform, false);
        var rt = go.RectTransform!;
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return go;
    }

    public static T Add<T>(GameObject parent, string name, Vector2 position, Vector2 size) where T : Component, new() =>
        Element(parent, name, position, size).AddComponent<T>();

    public static T Add<T>(Component parent, string name, Vector2 position, Vector2 size) where T : Component, new() =>
        Add<T>(parent.GameObject, name, position, size);

    public void Step(int frames = 1) => Loop.StepFrames(frames);

    /// <summary>Press, hold a frame, release, at one canvas point.</summary>
    public void Tap(float x, float y)
    {
        Pointer.Press(Screen(x, y));
        Step();
        Pointer.Release();
        Step();
    }

    /// <summary>Press at one canvas point, move to the other over some frames, release there.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 6, bool release = true)
    {
        Pointer.Press(Screen(from.X, from.Y));
        Step();
        for (int i = 1; i <= frames; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)frames);
            Pointer.MoveTo(Screen(p.X, p.Y));
            Step();
        }
        if (!release) return;
        Pointer.Release();
        Step();
    }

    public RecordingDrawContext Draw()
    {
        var context = new RecordingDrawContext();
        Loop.Render.DrawAll(context, new List<DrawableComponent>());
        return context;
    }

    public void Dispose() => Loop.Release();
}
