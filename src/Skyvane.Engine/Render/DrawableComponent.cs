using Skyvane.Engine.Scene;

namespace Skyvane.Engine.Render;

/// <summary>
/// Anything that takes a place in the one draw order: world renderers and canvases. The order is the sorting
/// order, then depth (farther first, larger z), then the order in which they became visible.
/// </summary>
public abstract class DrawableComponent : Component
{
    internal int DrawSlot = -1;
    internal long DrawSequence;

    /// <summary>Draw order; higher draws later (on top).</summary>
    public abstract int DrawOrder { get; }

    /// <summary>World z used to order items of equal <see cref="DrawOrder"/>.</summary>
    public virtual float DrawDepth => Transform.Position.Z;

    public abstract void Draw(IDrawContext context);

    internal override void EngineEnable()
    {
        if (RegistersForDrawing) GameObject.Graph.Loop.Render.Add(this);
    }

    internal override void EngineDisable() => GameObject.Graph.Loop.Render.Remove(this);

    /// <summary>False for items drawn by another (a canvas nested in a canvas without its own order).</summary>
    protected virtual bool RegistersForDrawing => true;

    /// <summary>Re-checks whether this item draws on its own (after its nesting or sorting mode changed).</summary>
    protected void RefreshRegistration()
    {
        if (!IsActiveAndEnabled) return;
        var render = GameObject.Graph.Loop.Render;
        if (RegistersForDrawing) render.Add(this);
        else render.Remove(this);
    }
}
