using Microsoft.Xna.Framework;
using Skyvane.Engine.Scene;

namespace Skyvane.Engine.Physics2D;

/// <summary>
/// A body for the colliders on its object and below. Kinematic bodies are moved by code only. Dynamic bodies fall
/// with the world's gravity times <see cref="GravityScale"/> and move by their velocity each step; nothing pushes
/// them apart, contacts are only reported.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private float _mass = 1f;
    private Vector2 _force;

    internal int _bodyIndex = -1;

    public bool IsKinematic { get; set; }

    /// <summary>World units per second; a kinematic body keeps the value but is not moved by it.</summary>
    public Vector2 Velocity { get; set; }

    public float GravityScale { get; set; } = 1f;

    /// <summary>Linear damping per second.</summary>
    public float Drag { get; set; }

    public float Mass
    {
        get => _mass;
        set => _mass = value > 1e-6f ? value : 1e-6f;
    }

    /// <summary>The object's world position in the plane.</summary>
    public Vector2 Position
    {
        get
        {
            var p = Transform.Position;
            return new Vector2(p.X, p.Y);
        }
        set => Transform.Position = new Vector3(value.X, value.Y, Transform.Position.Z);
    }

    /// <summary>Pushes a dynamic body; kinematic bodies ignore forces.</summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (IsKinematic) return;
        if (mode == ForceMode2D.Impulse) Velocity += force / _mass;
        else _force += force;
    }

    internal void Integrate(float dt, Vector2 gravity)
    {
        var force = _force;
        _force = Vector2.Zero;
        if (IsKinematic || dt <= 0f) return;
        var v = Velocity + (gravity * GravityScale + force / _mass) * dt;
        if (Drag > 0f) v *= 1f / (1f + Drag * dt);
        Velocity = v;
        if (v == Vector2.Zero) return;
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X + v.X * dt, p.Y + v.Y * dt, p.Z);
    }

    /// <summary>The live body on the object or its nearest ancestor with one.</summary>
    internal static Rigidbody2D? FindFor(Transform? t)
    {
        for (; t != null; t = t.Parent)
        {
            var comps = t.GameObject._components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is Rigidbody2D body && body.IsActiveAndEnabled) return body;
        }
        return null;
    }

    internal override void EngineEnable() => GameObject.Graph.Loop.Physics.AddBody(this);

    internal override void EngineDisable() => GameObject.Graph.Loop.Physics.RemoveBody(this);

    internal override void CopyStateFrom(Component source, Func<object?, object?> remap)
    {
        var b = (Rigidbody2D)source;
        IsKinematic = b.IsKinematic;
        Velocity = b.Velocity;
        GravityScale = b.GravityScale;
        Drag = b.Drag;
        Mass = b.Mass;
    }
}
