using Microsoft.Xna.Framework;
using Skyvane.Engine.Maths;
using Skyvane.Engine.Scene;

namespace Skyvane.Engine.Physics2D;

/// <summary>
/// Base of the 2D colliders: a shape on an object that makes trigger or collision contacts. The shape follows the
/// transform's world position, rotation about z and scale. Contacts need a <see cref="Rigidbody2D"/> on at least
/// one of the two objects (or an ancestor); two colliders without a body never touch.
/// </summary>
public abstract class Collider2D : Component
{
    private bool _isTrigger;
    private Vector2 _offset;

    internal int _id;
    internal int _liveIndex = -1;
    internal bool _inSorted;
    internal WorldShape _shape;
    internal int _shapeTransformVersion = int.MinValue;
    internal int _shapeParamsVersion = -1;
    internal int _paramsVersion;
    internal Rigidbody2D? _body;
    internal int _bodyStamp = -1;
    internal Transform? _bodyParent;
    internal ContactListeners _listeners;
    internal int _listenerCount = -1;
    internal Component? _listenerLast;
    internal int _listenerBodyCount = -1;

    /// <summary>Trigger colliders report enter/stay/exit and never block; solid ones report collisions.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set => _isTrigger = value;
    }

    /// <summary>Centre of the shape relative to the object, in its local units.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set
        {
            _offset = value;
            _paramsVersion++;
        }
    }

    /// <summary>The body this collider moves with: on its own object or the nearest ancestor with one.</summary>
    public Rigidbody2D? AttachedRigidbody
    {
        get
        {
            if (!IsActiveAndEnabled) return Rigidbody2D.FindFor(Transform);
            World.RefreshBody(this);
            return _body;
        }
    }

    /// <summary>World bounds of the shape as it stands now.</summary>
    public RectF Bounds
    {
        get
        {
            ref readonly var s = ref CurrentShape();
            return new RectF(s.MinX, s.MinY, s.MaxX - s.MinX, s.MaxY - s.MinY);
        }
    }

    /// <summary>Whether the world point lies inside the shape (edges included).</summary>
    public bool OverlapPoint(Vector2 worldPoint) => ShapeTests.Contains(CurrentShape(), worldPoint);

    /// <summary>The point of this collider nearest to a world point (the point itself when it lies inside).</summary>
    public Vector2 ClosestPoint(Vector2 worldPoint) => ShapeTests.ClosestPoint(CurrentShape(), worldPoint);

    /// <summary>The point of this collider nearest to another collider; a point inside both when they overlap.</summary>
    public Vector2 ClosestPoint(Collider2D other)
    {
        ArgumentNullException.ThrowIfNull(other);
        var self = CurrentShape();
        return ShapeTests.NearestPoint(self, other.CurrentShape());
    }

    internal PhysicsWorld2D World => GameObject.Graph.Loop.Physics;

    internal ref readonly WorldShape CurrentShape()
    {
        RefreshShape();
        return ref _shape;
    }

    /// <summary>Recomputes the world shape when the transform or the shape's settings changed since the last time.</summary>
    internal void RefreshShape()
    {
        var t = Transform;
        if (t.Version == _shapeTransformVersion && _paramsVersion == _shapeParamsVersion) return;
        var m = t.LocalToWorldMatrix;
        _shapeTransformVersion = t.Version;
        _shapeParamsVersion = _paramsVersion;
        float cx = _offset.X * m.M11 + _offset.Y * m.M21 + m.M41;
        float cy = _offset.X * m.M12 + _offset.Y * m.M22 + m.M42;
        float sx = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        float sy = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
        BuildShape(cx, cy, m.M11, m.M12, sx, sy, out _shape);
    }

    /// <summary>The world shape at centre (cx, cy); (ax, ay) is the transform's x axis of length sx, sy the y axis length.</summary>
    private protected abstract void BuildShape(float cx, float cy, float ax, float ay, float sx, float sy, out WorldShape shape);

    private protected void ParamsChanged() => _paramsVersion++;

    internal override void EngineEnable() => World.Register(this);

    internal override void EngineDisable() => World.Unregister(this);

    internal override void CopyStateFrom(Component source, Func<object?, object?> remap)
    {
        var c = (Collider2D)source;
        _isTrigger = c._isTrigger;
        Offset = c._offset;
    }
}
