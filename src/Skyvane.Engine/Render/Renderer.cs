using Skyvane.Engine.Maths;

namespace Skyvane.Engine.Render;

/// <summary>Base of world-space renderers: a sorting order and an optional world clip rectangle.</summary>
public abstract class Renderer : DrawableComponent
{
    public int SortingOrder { get; set; }

    /// <summary>When set, drawing is clipped to this world rectangle.</summary>
    public RectF? ClipRect { get; set; }

    public override int DrawOrder => SortingOrder;

    public sealed override void Draw(IDrawContext context)
    {
        if (ClipRect is { } clip)
        {
            context.PushClip(clip);
            DrawRenderer(context);
            context.PopClip();
        }
        else
        {
            DrawRenderer(context);
        }
    }

    protected abstract void DrawRenderer(IDrawContext context);
}
