using Microsoft.Xna.Framework;
using Skyvane.Engine.Maths;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;

namespace Skyvane.Engine.UI;

/// <summary>
/// The root of interface elements. A root canvas, or a nested one with <see cref="OverrideSorting"/>, takes one
/// place in the draw order (its sorting order) and draws its elements in hierarchy order; canvas groups multiply
/// alpha and masks clip on the way down. The pointer tests the same tree in the reverse order.
/// </summary>
public sealed class Canvas : DrawableComponent
{
    private bool _overrideSorting;

    public int SortingOrder { get; set; }

    /// <summary>A nested canvas that draws in its own place of the draw order instead of inside its parent's.</summary>
    public bool OverrideSorting
    {
        get => _overrideSorting;
        set
        {
            _overrideSorting = value;
            RefreshRegistration();
        }
    }

    /// <summary>
    /// A canvas on a root object lays itself over the design screen (1080 x 1920 canvas units at 0.01 world units
    /// each, so the window's scaling applies to it as to sprites). Off for a canvas placed in the world by hand.
    /// </summary>
    public bool ScreenSpace { get; set; } = true;

    public override int DrawOrder => SortingOrder;

    public bool IsRootCanvas => ParentCanvas == null;

    public Canvas? ParentCanvas => Transform.Parent?.GameObject.GetComponentInParent<Canvas>();

    /// <summary>Takes its own place in the draw order (and in the pointer's order).</summary>
    internal bool DrawsOnItsOwn => DrawSlot >= 0;

    protected override bool RegistersForDrawing => _overrideSorting || IsRootCanvas;

    protected override void Awake() => FitToScreen();

    /// <summary>Sizes a screen-space root canvas to the design screen.</summary>
    public void FitToScreen()
    {
        if (!ScreenSpace || Transform.Parent != null || Transform is not RectTransform rect) return;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(Screen.DesignWidth, Screen.DesignHeight);
        rect.LocalScale = new Vector3(0.01f, 0.01f, 1f);
    }

    internal override void EngineEnable()
    {
        base.EngineEnable();
        GameObject.Graph.Loop.Events.AddCanvas(this);
    }

    internal override void EngineDisable()
    {
        base.EngineDisable();
        GameObject.Graph.Loop.Events.RemoveCanvas(this);
    }

    public override void Draw(IDrawContext context)
    {
        // A canvas that was a root when it woke and was parented under another since is drawn by that one.
        if (!RegistersForDrawing) return;
        InheritedState(out float alpha, out _, out RectF? clip);
        if (alpha <= 0f) return;
        if (clip is { } c) context.PushClip(c);
        DrawNode(GameObject, context, alpha, clip, isRoot: true);
        if (clip != null) context.PopClip();
    }

    private static void DrawNode(GameObject go, IDrawContext context, float alpha, RectF? clip, bool isRoot)
    {
        if (!go.ActiveInHierarchy) return;
        var components = go._components;
        Mask? mask = null;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled) continue;
            if (c is CanvasGroup group) alpha *= group.Alpha;
            else if (c is Mask m && go.Transform is RectTransform) mask = m;
            else if (!isRoot && c is Canvas nested && nested._overrideSorting) return;
        }
        if (alpha <= 0f) return;
        if (mask != null)
        {
            var r = mask.WorldRect;
            clip = clip is { } outer ? outer.Intersect(r) : r;
            if (clip.Value.Width <= 0f || clip.Value.Height <= 0f) return;
            context.PushClip(r);
        }
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic g || !g.IsActiveAndEnabled) continue;
            if (mask != null && !mask.ShowMaskGraphic) continue;
            // Off-screen rows of a long masked list cost nothing but this test.
            if (clip is { } cr && !cr.Overlaps(RectTransformUtility.GetWorldRect(g.RectTransform))) continue;
            g.DrawGraphic(context, alpha);
        }
        var children = go.Transform._children;
        for (int i = 0; i < children.Count; i++) DrawNode(children[i].GameObject, context, alpha, clip, isRoot: false);
        if (mask != null) context.PopClip();
    }

    /// <summary>The topmost raycast target of this canvas under a world point, or null.</summary>
    internal GameObject? HitTest(Vector2 worldPoint)
    {
        InheritedState(out _, out bool blocks, out RectF? clip);
        if (!blocks) return null;
        if (clip is { } c && !c.Contains(worldPoint)) return null;
        return HitNode(GameObject, worldPoint, isRoot: true);
    }

    private static GameObject? HitNode(GameObject go, Vector2 worldPoint, bool isRoot)
    {
        if (!go.ActiveInHierarchy) return null;
        var components = go._components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled) continue;
            if (c is CanvasGroup group && !group.BlocksRaycasts) return null;
            if (c is Mask m && go.Transform is RectTransform && !m.WorldRect.Contains(worldPoint)) return null;
            if (!isRoot && c is Canvas nested && nested._overrideSorting) return null;
        }
        var children = go.Transform._children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var hit = HitNode(children[i].GameObject, worldPoint, isRoot: false);
            if (hit != null) return hit;
        }
        for (int i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is Graphic g && g.RaycastTarget && g.IsActiveAndEnabled && g.HitTest(worldPoint)) return go;
        }
        return null;
    }

    /// <summary>
    /// What the ancestors of a canvas that draws on its own pass down to it: the alpha of their groups, whether they
    /// let the pointer through, and the clip of their masks.
    /// </summary>
    private void InheritedState(out float alpha, out bool blocks, out RectF? clip)
    {
        alpha = 1f;
        blocks = true;
        clip = null;
        for (var t = Transform.Parent; t != null; t = t.Parent)
        {
            var components = t.GameObject._components;
            for (int i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (!c.IsActiveAndEnabled) continue;
                if (c is CanvasGroup group)
                {
                    alpha *= group.Alpha;
                    blocks &= group.BlocksRaycasts;
                }
                else if (c is Mask m && t is RectTransform)
                {
                    var r = m.WorldRect;
                    clip = clip is { } outer ? outer.Intersect(r) : r;
                }
            }
        }
    }

    internal override void CopyStateFrom(Component source, Func<object?, object?> remap)
    {
        var c = (Canvas)source;
        SortingOrder = c.SortingOrder;
        _overrideSorting = c._overrideSorting;
        ScreenSpace = c.ScreenSpace;
    }
}
