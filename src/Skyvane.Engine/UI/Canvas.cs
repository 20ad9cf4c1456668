using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;

namespace Skyvane.Engine.UI;

/// <summary>
/// The root of interface elements. A root canvas, or a nested one with <see cref="OverrideSorting"/>, takes one
/// place in the draw order (its sorting order) and draws its elements in hierarchy order.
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

    public override int DrawOrder => SortingOrder;

    public bool IsRootCanvas => ParentCanvas == null;

    public Canvas? ParentCanvas => Transform.Parent?.GameObject.GetComponentInParent<Canvas>();

    protected override bool RegistersForDrawing => _overrideSorting || IsRootCanvas;

    public override void Draw(IDrawContext context)
    {
        // A canvas that was a root when it woke and was parented under another since is drawn by that one.
        if (!RegistersForDrawing) return;
        DrawNode(GameObject, context, isRoot: true);
    }

    private static void DrawNode(GameObject go, IDrawContext context, bool isRoot)
    {
        if (!go.ActiveInHierarchy) return;
        var components = go._components;
        if (!isRoot)
        {
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is Canvas nested && nested.IsActiveAndEnabled && nested._overrideSorting) return;
            }
        }
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic g && g.IsActiveAndEnabled) g.DrawGraphic(context);
        }
        var children = go.Transform._children;
        for (int i = 0; i < children.Count; i++) DrawNode(children[i].GameObject, context, isRoot: false);
    }
}
