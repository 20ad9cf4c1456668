using Microsoft.Xna.Framework;
using Skyvane.Engine.Host;
using Skyvane.Engine.Scene;

namespace Skyvane.Engine.Physics2D;

/// <summary>
/// The colliders and bodies of one game loop. Once per frame, after the updates, dynamic bodies move, then contacts
/// are found (a sweep over columns of the field, then exact shapes) and compared with the last frame's; the enter, stay and exit
/// callbacks are delivered only after that, so a callback may move, disable or destroy anything. A pair touches
/// only when at least one side has a body, the layers collide and some component of either side listens.
/// </summary>
public sealed class PhysicsWorld2D
{
    /// <summary>A layer mask that takes every layer.</summary>
    public const int AllLayers = -1;

    private readonly uint[] _layerCollides = new uint[32];
    private readonly PairSweep _sweep = new();
    private readonly ContactSet _contacts = new();
    private readonly List<Rigidbody2D> _bodies = new();
    private readonly Stack<int> _freeIds = new();
    private readonly List<int> _retiring = new();
    private Collider2D?[] _live = new Collider2D?[64];
    // Every registered collider has a slot (dropped at the next step once it leaves); its data for the step is staged
    // under the same index, and _order lists the slots by lower edge, kept from frame to frame.
    private ColliderRef[] _slots = new ColliderRef[64];
    private int _slotCount;
    private ColliderItem[] _staged = new ColliderItem[64];
    private float[] _keys = new float[64];
    private int[] _remap = new int[64];
    private int[] _order = new int[64];
    private float[] _orderKeys = new float[64];
    private int _orderCount;
    private int _liveCount;
    private int _nextId = 1;
    private int _bodiesVersion;

    internal PhysicsWorld2D(GameLoop loop)
    {
        Loop = loop;
        Array.Fill(_layerCollides, uint.MaxValue);
    }

    internal GameLoop Loop { get; }

    /// <summary>World acceleration of dynamic bodies, in units per second squared.</summary>
    public Vector2 Gravity { get; set; } = new(0f, -9.81f);

    /// <summary>Enabled colliders on active objects.</summary>
    public int ColliderCount => _liveCount;

    /// <summary>Pairs touching after the last step (only pairs someone listens to are followed).</summary>
    public int ContactCount => _contacts.Count;

    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        CheckLayer(layerA);
        CheckLayer(layerB);
        if (ignore)
        {
            _layerCollides[layerA] &= ~(1u << layerB);
            _layerCollides[layerB] &= ~(1u << layerA);
        }
        else
        {
            _layerCollides[layerA] |= 1u << layerB;
            _layerCollides[layerB] |= 1u << layerA;
        }
    }

    public bool GetIgnoreLayerCollision(int layerA, int layerB)
    {
        CheckLayer(layerA);
        CheckLayer(layerB);
        return (_layerCollides[layerA] & (1u << layerB)) == 0;
    }

    private static void CheckLayer(int layer)
    {
        if ((uint)layer > 31) throw new ArgumentOutOfRangeException(nameof(layer), "Physics layers run from 0 to 31.");
    }

    /// <summary>
    /// Colliders (enabled, on active objects, of the layers in the mask) that contain the world point, nearest the
    /// camera (smallest z) first. Returns how many were found.
    /// </summary>
    public int OverlapPoint(Vector2 worldPoint, int layerMask, List<Collider2D> results)
    {
        results.Clear();
        for (int i = 0; i < _liveCount; i++)
        {
            var c = _live[i]!;
            if (!InMask(c, layerMask)) continue;
            ref readonly var s = ref c.CurrentShape();
            if (s.Empty || worldPoint.X < s.MinX || worldPoint.X > s.MaxX || worldPoint.Y < s.MinY || worldPoint.Y > s.MaxY) continue;
            if (!ShapeTests.Contains(s, worldPoint)) continue;
            results.Add(c);
        }
        for (int i = 1; i < results.Count; i++)
        {
            var item = results[i];
            float z = item.Transform.Position.Z;
            int j = i - 1;
            while (j >= 0 && results[j].Transform.Position.Z > z)
            {
                results[j + 1] = results[j];
                j--;
            }
            results[j + 1] = item;
        }
        return results.Count;
    }

    /// <summary>Colliders of the masked layers overlapping the circle, at most as many as the array holds.</summary>
    public int OverlapCircle(Vector2 center, float radius, int layerMask, Collider2D[] results) =>
        Overlap(WorldShape.Circle(center.X, center.Y, radius), layerMask, results, null);

    /// <summary>Colliders of the masked layers overlapping the circle; the list is cleared first.</summary>
    public int OverlapCircle(Vector2 center, float radius, int layerMask, List<Collider2D> results) =>
        Overlap(WorldShape.Circle(center.X, center.Y, radius), layerMask, null, results);

    /// <summary>Colliders of the masked layers overlapping the box (turned by degrees counter-clockwise), at most as many as the array holds.</summary>
    public int OverlapBox(Vector2 center, Vector2 size, float angleDegrees, int layerMask, Collider2D[] results) =>
        Overlap(QueryBox(center, size, angleDegrees), layerMask, results, null);

    /// <summary>Colliders of the masked layers overlapping the box; the list is cleared first.</summary>
    public int OverlapBox(Vector2 center, Vector2 size, float angleDegrees, int layerMask, List<Collider2D> results) =>
        Overlap(QueryBox(center, size, angleDegrees), layerMask, null, results);

    private static WorldShape QueryBox(Vector2 center, Vector2 size, float angleDegrees)
    {
        float a = MathHelper.ToRadians(angleDegrees);
        return WorldShape.Box(center.X, center.Y, MathF.Cos(a), MathF.Sin(a), MathF.Abs(size.X) * 0.5f, MathF.Abs(size.Y) * 0.5f);
    }

    private int Overlap(in WorldShape query, int layerMask, Collider2D[]? array, List<Collider2D>? list)
    {
        list?.Clear();
        int limit = array?.Length ?? int.MaxValue;
        int found = 0;
        if (query.Empty || limit == 0) return 0;
        for (int i = 0; i < _liveCount && found < limit; i++)
        {
            var c = _live[i]!;
            if (!InMask(c, layerMask)) continue;
            ref readonly var s = ref c.CurrentShape();
            if (s.Empty || !s.AabbOverlaps(query) || !ShapeTests.Overlap(s, query)) continue;
            if (array != null) array[found] = c;
            else list!.Add(c);
            found++;
        }
        return found;
    }

    private static bool InMask(Collider2D c, int layerMask) => (layerMask & (1 << (c.GameObject.Layer & 31))) != 0;

    internal void Register(Collider2D c)
    {
        if (c._liveIndex >= 0) return;
        c._id = _freeIds.Count > 0 ? _freeIds.Pop() : _nextId++;
        if (_liveCount == _live.Length)
        {
            Array.Resize(ref _live, _liveCount * 2);
            // Every id in use or retiring belongs to a registered collider: room for them all now, none in a step.
            _freeIds.EnsureCapacity(_live.Length * 2);
            _retiring.Capacity = Math.Max(_retiring.Capacity, _live.Length * 2);
            _contacts.Reserve(_live.Length * 2);
        }
        c._liveIndex = _liveCount;
        _live[_liveCount++] = c;
        if (c._inSorted) return;
        if (_slotCount == _slots.Length) Array.Resize(ref _slots, _slotCount * 2);
        c._inSorted = true;
        _slots[_slotCount++].C = c;
    }

    internal void Unregister(Collider2D c)
    {
        int index = c._liveIndex;
        if (index < 0) return;
        var last = _live[--_liveCount]!;
        _live[index] = last;
        last._liveIndex = index;
        _live[_liveCount] = null;
        c._liveIndex = -1;
        // The id stays out of use until the next step has ended the collider's contacts.
        _retiring.Add(c._id);
        c._id = 0;
    }

    internal void AddBody(Rigidbody2D body)
    {
        if (body._bodyIndex >= 0) return;
        body._bodyIndex = _bodies.Count;
        _bodies.Add(body);
        _bodiesVersion++;
    }

    internal void RemoveBody(Rigidbody2D body)
    {
        int index = body._bodyIndex;
        if (index < 0) return;
        var last = _bodies[^1];
        _bodies[index] = last;
        last._bodyIndex = index;
        _bodies.RemoveAt(_bodies.Count - 1);
        body._bodyIndex = -1;
        _bodiesVersion++;
    }

    /// <summary>Finds the collider's body again after bodies came or went or its parent changed.</summary>
    internal void RefreshBody(Collider2D c)
    {
        var parent = c.Transform.Parent;
        if (c._bodyStamp == _bodiesVersion && c._bodyParent == parent) return;
        c._body = Rigidbody2D.FindFor(c.Transform);
        c._bodyStamp = _bodiesVersion;
        c._bodyParent = parent;
    }

    private static void RefreshListeners(Collider2D c)
    {
        var comps = c.GameObject._components;
        int count = comps.Count;
        var last = count > 0 ? comps[count - 1] : null;
        var bodyObject = c._body?.GameObject;
        if (bodyObject == c.GameObject) bodyObject = null;
        int bodyCount = bodyObject?._components.Count ?? -1;
        if (count == c._listenerCount && last == c._listenerLast && bodyCount == c._listenerBodyCount) return;
        c._listenerCount = count;
        c._listenerLast = last;
        c._listenerBodyCount = bodyCount;
        var flags = ListenersOf(comps);
        if (bodyObject != null) flags |= ListenersOf(bodyObject._components);
        c._listeners = flags;
    }

    private static ContactListeners ListenersOf(List<Component> comps)
    {
        var flags = ContactListeners.None;
        for (int i = 0; i < comps.Count; i++)
        {
            var t = comps[i]._traits;
            if (t.HasTriggerEvents) flags |= ContactListeners.Trigger;
            if (t.HasTriggerStay) flags |= ContactListeners.TriggerStay;
            if (t.HasCollisionEvents) flags |= ContactListeners.Collision;
            if (t.HasCollisionStay) flags |= ContactListeners.CollisionStay;
        }
        return flags;
    }

    /// <summary>Live colliders the sweep holds without growing.</summary>
    internal int SweepRoom => _sweep.Room;

    /// <summary>
    /// Room made ahead for <paramref name="colliders"/> live colliders at once, so that the first time a crowd that
    /// large gathers the sweep grows nothing, nor the contacts (two a collider, as the live list keeps them).
    /// </summary>
    public void Reserve(int colliders)
    {
        _sweep.Reserve(colliders);
        _contacts.Reserve(colliders * 2);
    }

    internal void Step()
    {
        int retiring = _retiring.Count;
        float dt = Loop.Time.DeltaTime;
        var gravity = Gravity;
        for (int i = 0; i < _bodies.Count; i++) _bodies[i].Integrate(dt, gravity);

        _contacts.BeginFrame();
        Detect();
        _contacts.EndUnseen();

        // Ids retired before this step are free now that their contacts have ended.
        for (int i = 0; i < retiring; i++) _freeIds.Push(_retiring[i]);
        _retiring.RemoveRange(0, retiring);

        _contacts.Deliver();
    }

    /// <summary>
    /// Refreshes every collider into its slot's staged data, sweeps them (in an order of their lower edge kept from
    /// frame to frame) for the pairs that touch, and compares those with the last frame's.
    /// </summary>
    private void Detect()
    {
        EnsureSlotCapacity();
        int count = StageColliders(out bool dropped);
        UpdateOrder(count, dropped);
        _sweep.Load(_staged, _order, _orderKeys, count);
        _sweep.FindTouching(_layerCollides);
        _contacts.TouchAll(_sweep.Touching, _slots, _staged);
    }

    /// <summary>
    /// Refreshes the live colliders and stages their data, closing up the slots of those that left (the remap
    /// tells where each old slot went, -1 when dropped). Returns how many slots remain.
    /// </summary>
    private int StageColliders(out bool dropped)
    {
        var slots = _slots;
        var staged = _staged;
        var keys = _keys;
        var remap = _remap;
        dropped = false;
        int write = 0;
        for (int s = 0; s < _slotCount; s++)
        {
            var c = slots[s].C;
            if (c._liveIndex < 0)
            {
                c._inSorted = false;
                remap[s] = -1;
                dropped = true;
                continue;
            }
            remap[s] = write;
            RefreshBody(c);
            RefreshListeners(c);
            c.RefreshShape();
            if (write != s) slots[write].C = c;
            ref readonly var shape = ref c._shape;
            staged[write] = ColliderItem.Of(shape, c._id, c._body == null ? 0 : c._body._bodyIndex + 1, c.GameObject.Layer & 31,
                (int)c._listeners | (c.IsTrigger ? TriggerFlag : 0));
            keys[write] = Excluded(shape) ? float.PositiveInfinity : shape.MinY;
            write++;
        }
        for (int s = write; s < _slotCount; s++) slots[s].C = null!;
        _slotCount = write;
        return write;
    }

    /// <summary>Carries last frame's order over to the slots as they are now, and appends the slots added since.</summary>
    private void UpdateOrder(int count, bool dropped)
    {
        var order = _order;
        var remap = _remap;
        int n = 0;
        if (dropped)
        {
            for (int k = 0; k < _orderCount; k++)
            {
                int slot = remap[order[k]];
                if (slot >= 0) order[n++] = slot;
            }
        }
        else n = _orderCount;
        // Closing up keeps the slots in registration order, so those past the carried-over ones are the new ones.
        for (; n < count; n++) order[n] = n;
        _orderCount = n;
        var keys = _keys;
        var orderKeys = _orderKeys;
        for (int k = 0; k < n; k++) orderKeys[k] = keys[order[k]];
    }

    /// <summary>A shape that touches nothing: no area, or a bound that is not a number.</summary>
    private static bool Excluded(in WorldShape s) =>
        s.Empty | float.IsNaN(s.MinX) | float.IsNaN(s.MinY) | float.IsNaN(s.MaxX) | float.IsNaN(s.MaxY);

    private const int TriggerFlag = ColliderItem.TriggerFlag;

    private void EnsureSlotCapacity()
    {
        int size = _slots.Length;
        if (_staged.Length >= size) return;
        _staged = new ColliderItem[size];
        _keys = new float[size];
        _remap = new int[size];
        Array.Resize(ref _order, size);
        _orderKeys = new float[size];
    }
}
