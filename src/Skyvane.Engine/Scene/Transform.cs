/*
 * Keeps a tree of positioned nodes and works out their world matrices only when they are read.
 * Local setters store a value and call MarkDirty, which flags the node and its descendants; the
 * next world read goes through EnsureWorld, which brings the parent up to date before composing
 * the node's own matrix. World setters convert the value into the parent's space and then use the
 * local setters. The cache rests on one rule: a node whose world matrix is clean has no dirty
 * ancestor. SetParent relinks the tree and recomputes the local values when the world pose must
 * stay.
 */
using Microsoft.Xna.Framework;
using Skyvane.Engine.Maths;

namespace Skyvane.Engine.Scene;

/// <summary>
/// Position, rotation and scale of a <see cref="Scene.GameObject"/> relative to its parent, with children in
/// sibling order. World space: x right, y up, z away from the camera (larger z is farther).
/// </summary>
public class Transform
{
    /// <summary>
    /// Shared by all childless transforms through ChildrenOrEmpty, so nothing may be added to it.
    /// </summary>
    private static readonly List<Transform> NoChildren = new(0);

    /// <summary>
    /// List order is sibling order; an entry here and that child's _parent must change together, as
    /// in SetParent.
    /// </summary>
    internal readonly List<Transform> _children = new();
    private Transform? _parent;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix _world = Matrix.Identity;
    // A root's world matrix keeps its rotation and scale part while only the position moves.
    private bool _linearDirty = true;
    /// <summary>
    /// Valid only while both _worldDirty and _inverseDirty are false.
    /// </summary>
    private Matrix _worldInverse = Matrix.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;
    private bool _worldDirty = true;
    private bool _inverseDirty = true;

    internal Transform(GameObject gameObject)
    {
        GameObject = gameObject;
    }

    public GameObject GameObject { get; }

    public string Name
    {
        get => GameObject.Name;
        set => GameObject.Name = value;
    }

    public Transform? Parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    public Transform Root
    {
        get
        {
            var t = this;
            while (t._parent != null) t = t._parent;
            return t;
        }
    }

    public int ChildCount => _children.Count;

    /// <summary>
    /// A live view of the list, not a snapshot: re-parenting or reordering children while
    /// enumerating it breaks the enumeration.
    /// </summary>
    public IReadOnlyList<Transform> Children => _children;

    /// <summary>Bumped whenever this transform or an ancestor moves, so caches of world values can be checked cheaply.</summary>
    public int Version { get; private set; }

    public Transform GetChild(int index) => _children[index];

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            // The hook runs even when the value is unchanged, unlike SetLocalPositionRaw, which
            // skips both the hook and equal values.
            OnLocalPositionAssigned();
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = value;
            _linearDirty = true;
            MarkDirty();
        }
    }

    /// <summary>Local rotation as angles in degrees (z first, then x, then y); read back in [0, 360).</summary>
    public Vector3 LocalEulerAngles
    {
        get => Euler.FromQuaternion(_localRotation);
        set => LocalRotation = Euler.ToQuaternion(value);
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            _linearDirty = true;
            MarkDirty();
        }
    }

    public Vector3 Position
    {
        get
        {
            EnsureWorld();
            return _world.Translation;
        }
        set
        {
            // A root's local space is the world; otherwise the parent's inverse cancels the parent
            // matrix that EnsureWorld multiplies in.
            if (_parent == null) LocalPosition = value;
            else LocalPosition = Vector3.Transform(value, _parent.WorldToLocalMatrix);
        }
    }

    public Quaternion Rotation
    {
        get
        {
            EnsureWorld();
            return _worldRotation;
        }
        set
        {
            // Concatenate applies its first argument first, so the parent's rotation is undone
            // last and EnsureWorld's local-then-parent product gives back the value.
            if (_parent == null) LocalRotation = value;
            else LocalRotation = Quaternion.Concatenate(value, Quaternion.Inverse(_parent.Rotation));
        }
    }

    public Vector3 EulerAngles
    {
        get => Euler.FromQuaternion(Rotation);
        set => Rotation = Euler.ToQuaternion(value);
    }

    /// <summary>World scale as the product of the local scales up the chain (rotation shear ignored).</summary>
    public Vector3 LossyScale
    {
        get
        {
            var s = _localScale;
            for (var p = _parent; p != null; p = p._parent) s *= p._localScale;
            return s;
        }
    }

    public Matrix LocalToWorldMatrix
    {
        get
        {
            EnsureWorld();
            return _world;
        }
    }

    public Matrix WorldToLocalMatrix
    {
        get
        {
            EnsureWorld();
            // Inverted on demand, so a move costs no inversion until something maps back into
            // local space.
            if (_inverseDirty)
            {
                _worldInverse = Matrix.Invert(_world);
                _inverseDirty = false;
            }
            return _worldInverse;
        }
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocalMatrix);

    /// <summary>
    /// Uses the rotation alone, so unlike TransformPoint the result ignores position and scale.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    public void SetLocalPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        // Written to the field, not through LocalRotation, so the position setter's single
        // MarkDirty covers both changes.
        _localRotation = rotation;
        _linearDirty = true;
        LocalPosition = position;
    }

    public void Translate(Vector3 delta, Space relativeTo = Space.Self)
    {
        // Both branches add a world-space step. For Space.Self the delta is only rotated, so (1,
        // 0, 0) moves one world unit even at scale 2.
        if (relativeTo == Space.World) Position += delta;
        else Position += TransformDirection(delta);
    }

    /// <summary>Turns by the given angles in degrees about the local axes.</summary>
    public void Rotate(Vector3 eulerDegrees, Space relativeTo = Space.Self)
    {
        var q = Euler.ToQuaternion(eulerDegrees);
        // The order picks the axes: q applied before the present rotation turns about local axes,
        // q applied after it about world axes.
        if (relativeTo == Space.Self) LocalRotation = Quaternion.Concatenate(q, _localRotation);
        else Rotation = Quaternion.Concatenate(Rotation, q);
    }

    /// <summary>Re-parents; with <paramref name="worldPositionStays"/> the world position, rotation and scale are kept.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == _parent) return;
        // IsChildOf climbs from the new parent looking for this node; a cycle would keep Root and
        // EnsureWorld climbing without end.
        if (parent != null && (parent == this || parent.IsChildOf(this)))
            throw new InvalidOperationException($"Cannot parent '{Name}' under its own descendant '{parent.Name}'.");
        if (parent != null && parent.GameObject.Graph != GameObject.Graph)
            throw new InvalidOperationException($"Cannot parent '{Name}' under an object of another game loop.");

        // Read before the links change, because all three are worked out through the present
        // _parent.
        Vector3 worldPos = default;
        Quaternion worldRot = default;
        Vector3 worldScale = default;
        if (worldPositionStays)
        {
            worldPos = Position;
            worldRot = Rotation;
            worldScale = LossyScale;
        }

        // A node is listed either in its parent's children or among the Graph's roots; without a
        // Graph the root step is skipped.
        if (_parent != null) _parent._children.Remove(this);
        else GameObject.Graph?.RemoveRoot(GameObject);
        _parent = parent;
        // A former child's _world still holds the old parent's rotation and scale, so
        // EnsureWorld's position-only shortcut must not reuse it.
        _linearDirty = true;
        if (parent != null) parent._children.Add(this);
        else GameObject.Graph?.AddRoot(GameObject);

        if (worldPositionStays)
        {
            if (parent == null)
            {
                _localPosition = worldPos;
                _localRotation = worldRot;
                _localScale = worldScale;
            }
            else
            {
                _localPosition = Vector3.Transform(worldPos, parent.WorldToLocalMatrix);
                _localRotation = Quaternion.Concatenate(worldRot, Quaternion.Inverse(parent.Rotation));
                var ps = parent.LossyScale;
                // World scale 2 under a parent scale of 4 gives local 0.5, since LossyScale
                // multiplies back up the chain.
                _localScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
            }
        }
        // The hooks see the new parent and local values; MarkDirty comes after them and so covers
        // the fields written directly above.
        OnParentChanged();
        OnLocalPositionAssigned();
        MarkDirty();
        GameObject.RefreshActiveInHierarchy();
    }

    /// <summary>
    /// A transform counts as a child of itself.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t._parent)
            if (t == other) return true;
        return false;
    }

    public int GetSiblingIndex()
    {
        if (_parent != null) return _parent._children.IndexOf(this);
        return GameObject.Graph?.RootIndex(GameObject) ?? 0;
    }

    public void SetSiblingIndex(int index)
    {
        // Roots are left where they are; only children can be reordered here.
        if (_parent == null) return;
        var list = _parent._children;
        list.Remove(this);
        // Clamped after the removal, so the count is already one lower: of three children, index 2
        // or int.MaxValue both insert at 2, the end.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>A child by name, or by a path of names joined by "/" ("Panel/btn_close"); inactive children included.</summary>
    public Transform? Find(string path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        var current = this;
        int start = 0;
        // For "Panel/btn_close" the first pass takes characters 0 to 4 and restarts at 6. The <=
        // lets a trailing slash yield an empty last segment, which then has to match a child's
        // name.
        while (start <= path.Length)
        {
            int slash = path.IndexOf('/', start);
            int end = slash < 0 ? path.Length : slash;
            var segment = path.AsSpan(start, end - start);
            Transform? next = null;
            foreach (var child in current._children)
            {
                // The first match in sibling order wins, and the search does not come back to try
                // a later sibling of the same name.
                if (segment.SequenceEqual(child.Name.AsSpan()))
                {
                    next = child;
                    break;
                }
            }
            if (next == null) return null;
            current = next;
            if (slash < 0) break;
            start = slash + 1;
        }
        return current;
    }

    /// <summary>The first descendant with the name, searched depth first.</summary>
    public Transform? FindDeep(string name)
    {
        // Each child's whole subtree is searched before its next sibling; this transform's own
        // name is not tested.
        foreach (var child in _children)
        {
            if (child.Name == name) return child;
            var found = child.FindDeep(name);
            if (found != null) return found;
        }
        return null;
    }

    public void DetachChildren()
    {
        // Walks backwards because SetParent removes the child from this list; the children keep
        // their world pose.
        for (int i = _children.Count - 1; i >= 0; i--) _children[i].SetParent(null);
    }

    /// <summary>Hook for rect transforms: the local position was assigned directly.</summary>
    protected virtual void OnLocalPositionAssigned() { }

    /// <summary>Hook for rect transforms: the parent changed.</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>Writes the local position without the assignment hook (layout code).</summary>
    protected void SetLocalPositionRaw(Vector3 value)
    {
        if (_localPosition == value) return;
        _localPosition = value;
        MarkDirty();
    }

    protected void MarkDirty()
    {
        // The descendants are dirty already, so the walk is skipped and their Version stays put.
        // Reading a descendant's world matrix cleans the whole chain above it, so the next move
        // reaches that descendant again.
        if (_worldDirty)
        {
            Version++;
            return;
        }
        MarkDirtyRecursive(this);
    }

    private static void MarkDirtyRecursive(Transform t)
    {
        t._worldDirty = true;
        t._inverseDirty = true;
        t.Version++;
        var children = t._children;
        for (int i = 0; i < children.Count; i++)
        {
            var c = children[i];
            if (!c._worldDirty) MarkDirtyRecursive(c);
            else c.Version++;
        }
    }

    private void EnsureWorld()
    {
        if (!_worldDirty) return;
        // For a root that only moved, the translation row is replaced; the rest of _world and
        // _worldRotation still hold.
        if (_parent == null && !_linearDirty)
        {
            _world.M41 = _localPosition.X;
            _world.M42 = _localPosition.Y;
            _world.M43 = _localPosition.Z;
            _worldDirty = false;
            _inverseDirty = true;
            return;
        }
        // Scale times rotation without a full matrix product: each row of the rotation scaled by its axis.
        var local = Matrix.CreateFromQuaternion(_localRotation);
        var sc = _localScale;
        local.M11 *= sc.X;
        local.M12 *= sc.X;
        local.M13 *= sc.X;
        local.M21 *= sc.Y;
        local.M22 *= sc.Y;
        local.M23 *= sc.Y;
        local.M31 *= sc.Z;
        local.M32 *= sc.Z;
        local.M33 *= sc.Z;
        local.M41 = _localPosition.X;
        local.M42 = _localPosition.Y;
        local.M43 = _localPosition.Z;
        if (_parent == null)
        {
            _world = local;
            _worldRotation = _localRotation;
            // Cleared for roots only, so a child takes the full path each time.
            _linearDirty = false;
        }
        else
        {
            // Climbs until it meets a clean ancestor, which keeps the rule that a clean node has
            // clean ancestors.
            _parent.EnsureWorld();
            // Vectors are rows here, so the local matrix stands on the left and is applied before
            // the parent's.
            _world = local * _parent._world;
            _worldRotation = Quaternion.Concatenate(_localRotation, _parent._worldRotation);
        }
        _worldDirty = false;
        _inverseDirty = true;
    }

    /// <summary>
    /// A divisor near zero returns a unchanged, which keeps infinities and NaN out of the local
    /// scale.
    /// </summary>
    private static float Div(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    /// <summary>
    /// When there are no children, callers enumerate the shared empty list, so a child added
    /// meanwhile does not disturb them.
    /// </summary>
    internal List<Transform> ChildrenOrEmpty => _children.Count == 0 ? NoChildren : _children;

    public override string ToString() => $"Transform({Name})";
}
