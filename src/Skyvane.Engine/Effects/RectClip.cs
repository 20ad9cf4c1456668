using Microsoft.Xna.Framework;
using Skyvane.Engine.Maths;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;

namespace Skyvane.Engine.Effects;

/// <summary>
/// Clips the sprites and particles under its targets to a world rectangle: given directly, or taken from the
/// world corners of <see cref="Source"/> when the clip first runs.
/// </summary>
public sealed class RectClip : Component
{
    /// <summary>Interface rectangle whose world corners give the clip (lower left is min, upper right max).</summary>
    public RectTransform? Source;

    /// <summary>Every renderer under each of these is clipped (inactive ones too).</summary>
    public List<Transform> Targets = new();

    /// <summary>The clip in world units; null until set or taken from the source.</summary>
    public RectF? Rect { get; set; }

    protected override void Start()
    {
        if (Source != null) Rect = WorldRectOf(Source);
        Apply();
    }

    /// <summary>Sets the current rectangle on every renderer under the targets.</summary>
    public void Apply()
    {
        foreach (var target in Targets)
            if (target != null) ApplyTo(target, Rect);
    }

    /// <summary>Clips every renderer under <paramref name="root"/> to the world rectangle (null: no clip).</summary>
    public static void ApplyTo(Transform root, RectF? rect)
    {
        var comps = root.GameObject._components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Renderer r) r.ClipRect = rect;
        var children = root._children;
        for (int i = 0; i < children.Count; i++) ApplyTo(children[i], rect);
    }

    /// <summary>The world rectangle spanned by an interface rectangle's corners.</summary>
    public static RectF WorldRectOf(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            min = Vector2.Min(min, new Vector2(c.X, c.Y));
            max = Vector2.Max(max, new Vector2(c.X, c.Y));
        }
        return RectF.FromMinMax(min, max);
    }

    internal override void CopyStateFrom(Component source, Func<object?, object?> remap) => Rect = ((RectClip)source).Rect;
}
