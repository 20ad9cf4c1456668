using Microsoft.Xna.Framework;
using Skyvane.Engine.Scene;

namespace Skyvane.Engine.Physics2D;

/// <summary>A solid contact as seen by one of its two colliders.</summary>
public sealed class Collision2D
{
    /// <summary>The other object's collider.</summary>
    public Collider2D Collider { get; internal set; } = null!;

    /// <summary>This object's own collider.</summary>
    public Collider2D OtherCollider { get; internal set; } = null!;

    public GameObject GameObject => Collider.GameObject;

    public Transform Transform => Collider.Transform;

    /// <summary>The first contact point in world space.</summary>
    public Vector2 Point { get; internal set; }

    /// <summary>Unit normal of the first contact, pointing from the other collider towards this one.</summary>
    public Vector2 Normal { get; internal set; }
}
