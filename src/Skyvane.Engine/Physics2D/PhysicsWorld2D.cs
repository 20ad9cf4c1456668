using Microsoft.Xna.Framework;
using Skyvane.Engine.Host;
using Skyvane.Engine.Scene;

namespace Skyvane.Engine.Physics2D;

/// <summary>
/// The colliders and bodies of one game loop. Once per frame, after the updates, dynamic bodies move, then contacts
/// are found (spatial hash, then exact shapes) and compared with the last frame's; the enter, stay and exit
/// callbacks are delivered only after that, so a callback may move, disable or destroy anything. A pair touches
/// only when at least one side has a body, the layers collide and some component of either side listens.
/// </summary>
public sealed class PhysicsWorld2D
{
    /// <summary>A layer mask that takes every layer.</summary>
    public const int AllLayers = -1;

    private readonly uint[] _layerCollides = new uint[32];
    private readonly SpatialHash _hash = new();
    private readonly PairBuffer _pairs = new();
    private readonly NarrowPhase _narrow = new();
    private readonly ContactSet _contacts = new();
    private readonly List<Rigidbody2D> _bodies = new();
    private readonly Stack<int> _freeIds = new();
    private readonly List<int> _retiring = new();
    private Collider2D?[] _live = new Collider2D?[64];
    private Collider2D?[] _sorted = new Collider2D?[64];
    private float[] _sortKeys = new float[64];
    private int _sortedCount;
    private Collider2D?[] _items = new Collider2D?[64];
    private WorldShape[] _itemShapes = new WorldShape[64];
    private int[] _itemBodies = new int[64];
    private int[] _itemIds = new int[64];
    private int[] _itemLayers = new int[64];
    private byte[] _itemFlags = new byte[64];
    private byte[] _itemKinds = new byte[64];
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

    /// <summary>Band height of the broadphase in world units (1.25 by default, about a typical collider).</summary>
    public float CellSize
    {
        get => _hash.CellSize;
        set => _hash.CellSize = value;
    }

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
        if (_liveCount == _live.Length) Array.Resize(ref _live, _liveCount * 2);
        c._liveIndex = _liveCount;
        _live[_liveCount++] = c;
        if (c._inSorted) return;
        if (_sortedCount == _sorted.Length)
        {
            Array.Resize(ref _sorted, _sortedCount * 2);
            Array.Resize(ref _sortKeys, _sortedCount * 2);
        }
        c._inSorted = true;
        _sorted[_sortedCount++] = c;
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
    /// Refreshes every collider, keeps them sorted by their left edge (an insertion sort: they move little from
    /// frame to frame), then hands the broadphase's pairs through the filters and the exact test.
    /// </summary>
    private void Detect()
    {
        int write = 0;
        for (int i = 0; i < _sortedCount; i++)
        {
            var c = _sorted[i]!;
            if (c._liveIndex < 0)
            {
                c._inSorted = false;
                continue;
            }
            RefreshBody(c);
            RefreshListeners(c);
            c.RefreshShape();
            _sorted[write] = c;
            _sortKeys[write] = c._shape.Empty ? float.MaxValue : c._shape.MinX;
            write++;
        }
        for (int i = write; i < _sortedCount; i++) _sorted[i] = null;
        _sortedCount = write;
        SortByLeftEdge();

        _hash.Clear();
        EnsureItemCapacity(_sortedCount);
        int itemCount = 0;
        for (int i = 0; i < _sortedCount; i++)
        {
            var c = _sorted[i]!;
            ref readonly var s = ref c._shape;
            if (s.Empty) break;
            var go = c.GameObject;
            _items[itemCount] = c;
            _itemShapes[itemCount] = s;
            _itemBodies[itemCount] = c._body == null ? 0 : c._body._bodyIndex + 1;
            _itemIds[itemCount] = c._id;
            _itemLayers[itemCount] = go.Layer & 31;
            _itemFlags[itemCount] = (byte)((int)c._listeners | (c.IsTrigger ? TriggerFlag : 0));
            _itemKinds[itemCount] = s.Kind == ShapeKind.Circle ? (byte)0 : (byte)1;
            itemCount++;
            _hash.Add(s.MinX, s.MinY, s.MaxX, s.MaxY);
        }
        _hash.FindPairs(_pairs);

        _narrow.Run(_pairs, _itemShapes, _itemKinds, _itemBodies, _itemLayers, _itemFlags, _layerCollides);

        var touching = _narrow.Touching;
        var ta = touching.A;
        var tb = touching.B;
        for (int p = 0; p < touching.Count; p++)
        {
            int ia = ta[p], ib = tb[p];
            int listen = _itemFlags[ia] | _itemFlags[ib];
            bool trigger = (listen & TriggerFlag) != 0;
            _contacts.Touch(ContactTable.KeyOf(_itemIds[ia], _itemIds[ib]), _items, ia, ib, trigger, (ContactListeners)listen);
        }
    }

    private const int TriggerFlag = NarrowPhase.TriggerFlag;

    private void SortByLeftEdge()
    {
        var keys = _sortKeys;
        var sorted = _sorted;
        for (int i = 1; i < _sortedCount; i++)
        {
            float key = keys[i];
            if (key >= keys[i - 1]) continue;
            var c = sorted[i];
            int j = i - 1;
            while (j >= 0 && keys[j] > key)
            {
                keys[j + 1] = keys[j];
                sorted[j + 1] = sorted[j];
                j--;
            }
            keys[j + 1] = key;
            sorted[j + 1] = c;
        }
    }

    private void EnsureItemCapacity(int count)
    {
        if (_items.Length >= count) return;
        int size = Math.Max(count, _items.Length * 2);
        _items = new Collider2D?[size];
        _itemShapes = new WorldShape[size];
        _itemBodies = new int[size];
        _itemIds = new int[size];
        _itemLayers = new int[size];
        _itemFlags = new byte[size];
        _itemKinds = new byte[size];
    }
}
