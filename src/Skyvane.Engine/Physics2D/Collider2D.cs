using Microsoft.Xna.Framework;
using Skyvane.Engine.Scene;

namespace Skyvane.Engine.Physics2D;

/// <summary>Base of the 2D colliders: a shape on an object that makes trigger or collision contacts.</summary>
public abstract class Collider2D : Component
{
    /// <summary>Trigger colliders report enter/stay/exit and never block; solid ones report collisions.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Centre of the shape relative to the object, in its local units.</summary>
    public Vector2 Offset { get; set; }
}
