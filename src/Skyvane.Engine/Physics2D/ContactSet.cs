using System.Runtime.CompilerServices;
using Skyvane.Engine.Logging;
using Skyvane.Engine.Scene;

namespace Skyvane.Engine.Physics2D;

/// <summary>
/// The touching pairs of a world from frame to frame. Each contact has a record number that stays put while it
/// lasts; the table finds it by pair key and keeps the frame the pair was last seen, so a pair that touches again
/// only writes that frame there. Events collect during detection and are delivered afterwards, exits first; records
/// that ended are reused only after that. An enter is skipped when either collider was switched off before its turn;
/// an exit follows only a delivered enter. A new trigger pair is only noted during detection and gets its record when
/// its enter is delivered: when a bullet that overlaps a crowd is spent at its first hit, the pairs with the rest of
/// the crowd cost a note each and leave nothing to end in the next step.
/// </summary>
internal sealed class ContactSet
{
    private const byte EnteredFlag = 1;
    private const byte EndedFlag = 2;
    private const byte TriggerState = 4;

    // How many pairs ahead the table's slot is fetched.
    private const int FetchAhead = 16;

    private readonly ContactTable _table = new();
    private readonly int[] _homes = new int[FetchAhead];
    private ColliderRef[] _a = new ColliderRef[64];
    private ColliderRef[] _b = new ColliderRef[64];
    private byte[] _state = new byte[64];
    private ulong[] _keys = new ulong[64];
    // The records of the pairs not seen in a step, before they end.
    private int[] _unseen = new int[64];
    // The solid contact as each side sees it; made with the record, so a record first used for a trigger pair and
    // later for a solid one allocates nothing then.
    private Collision2D?[] _forA = new Collision2D?[64];
    private Collision2D?[] _forB = new Collision2D?[64];
    private int[] _free = new int[64];
    private int _freeCount;
    private int _used;
    private int[] _ended = new int[16];
    private int _endedCount;
    // Enters and stays in the order found; exits apart, as they are delivered first.
    private ContactEvent[] _events = new ContactEvent[64];
    private int _eventCount;
    private int[] _exits = new int[64];
    private int _exitCount;
    // The step's pairs and the world's slots, for the trigger pairs touching for the first time: their events carry
    // the pair's place in the list (and whether its sides swap) until the enter is delivered.
    private TouchList? _touching;
    private ColliderRef[] _slots = Array.Empty<ColliderRef>();
    private int _frame;

    /// <summary>Pairs touching now.</summary>
    public int Count { get; private set; }

    public void BeginFrame() => _frame++;


    /// <summary>
    /// Every pair of the list (slots of the world's colliders) touches this frame: a new contact enters, a known one
    /// stays (its record is read only when someone listens to stays).
    /// </summary>
    public void TouchAll(TouchList touching, ColliderRef[] slots, ColliderItem[] staged)
    {
        int n = touching.Count;
        // A pair makes one event at most: room for as many as the list can hold, so a step never grows them.
        if (_events.Length < touching.A.Length) Array.Resize(ref _events, touching.A.Length);
        _touching = touching;
        _slots = slots;
        var keys = touching.Key;
        var listens = touching.Listen;
        var table = _table;
        byte solid = ContactTable.StampOf(_frame, false), trigger = ContactTable.StampOf(_frame, true);
        // Each pair's slot is fetched a few pairs ahead of its turn; the homes found then are kept for the search.
        var homes = _homes;
        for (int p = 0; p < Math.Min(n, FetchAhead); p++) table.Prefetch(homes[p] = table.Home(keys[p]));
        int size = table.Size;
        for (int p = 0; p < n; p++)
        {
            if (table.Size != size)
            {
                // Beginning a pair grew the table, which moves every home: those kept are found again.
                size = table.Size;
                for (int q = p; q < Math.Min(n, p + FetchAhead); q++) homes[q & (FetchAhead - 1)] = table.Home(keys[q]);
            }
            int home = homes[p & (FetchAhead - 1)];
            if (p + FetchAhead < n) table.Prefetch(homes[p & (FetchAhead - 1)] = table.Home(keys[p + FetchAhead]));
            ulong key = keys[p];
            int listen = listens[p];
            int kind = (listen & ColliderItem.TriggerFlag) != 0 ? 1 : 0;
            int slot = table.Find(key, home);
            if (slot >= 0)
            {
                ref byte stamp = ref table.StampAt(slot);
                // A known pair of the same kind stays: only its stamp changes, unless someone listens to stays.
                if ((stamp & 1) == kind)
                {
                    stamp = kind != 0 ? trigger : solid;
                    if ((listen & (kind != 0 ? (int)ContactListeners.TriggerStay : (int)ContactListeners.CollisionStay)) != 0) AddStay(table.RecordAt(slot), kind != 0);
                    continue;
                }
                // The pair turned from trigger to solid or back: the old contact ends, a new one begins.
                End(table.RecordAt(slot));
            }
            // The side with the lower id is A, as the callbacks go to A first (ids as staged for this step).
            int ia = touching.A[p], ib = touching.B[p];
            bool swap = staged[ia].Id > staged[ib].Id;
            if (kind != 0)
            {
                AddEvent((p << 1) | (swap ? 1 : 0), ContactEventKind.TriggerBegin);
                continue;
            }
            var a = slots[ia].C;
            var b = slots[ib].C;
            if (swap) (a, b) = (b, a);
            Begin(key, a, b, false);
        }
    }

    private void AddStay(int r, bool trigger)
    {
        if (!trigger) UpdateContact(r);
        AddEvent(r, ContactEventKind.Stay);
    }

    /// <summary>A pair not touching until now enters (A the side of the lower id); returns its record.</summary>
    private int Begin(ulong key, Collider2D a, Collider2D b, bool trigger)
    {
        int r = _freeCount > 0 ? _free[--_freeCount] : NewRecord();
        _a[r].C = a;
        _b[r].C = b;
        _state[r] = trigger ? TriggerState : (byte)0;
        _keys[r] = key;
        _table.Add(key, r, ContactTable.StampOf(_frame, trigger));
        Count++;
        if (!trigger)
        {
            var forA = _forA[r]!;
            var forB = _forB[r]!;
            forA.Collider = b;
            forA.OtherCollider = a;
            forB.Collider = a;
            forB.OtherCollider = b;
            UpdateContact(r);
            AddEvent(r, ContactEventKind.Enter);
        }
        return r;
    }

    private int NewRecord()
    {
        if (_used == _state.Length) GrowRecords(_used * 2);
        _forA[_used] ??= new Collision2D();
        _forB[_used] ??= new Collision2D();
        return _used++;
    }

    /// <summary>
    /// Makes records (and their contacts) for at least <paramref name="records"/> pairs ahead of need: the world
    /// keeps two per collider, so that a crowd's passing peaks do not grow anything once a battle has warmed up.
    /// </summary>
    public void Reserve(int records)
    {
        if (records > _state.Length) GrowRecords(records);
        // The first records are made as they are first used: those ahead of need are made here too, and so is the
        // room for as many of them ending in one step.
        if (_ended.Length < records) Array.Resize(ref _ended, records);
        if (_exits.Length < records) Array.Resize(ref _exits, records);
        if (_unseen.Length < records) Array.Resize(ref _unseen, records);
        for (int r = _used; r < records; r++)
        {
            _forA[r] ??= new Collision2D();
            _forB[r] ??= new Collision2D();
        }
        _table.Reserve(records);
    }

    private void GrowRecords(int size)
    {
        Array.Resize(ref _a, size);
        Array.Resize(ref _b, size);
        Array.Resize(ref _state, size);
        Array.Resize(ref _keys, size);
        Array.Resize(ref _forA, size);
        Array.Resize(ref _forB, size);
        Array.Resize(ref _free, size);
        if (_ended.Length < size) Array.Resize(ref _ended, size);
        if (_exits.Length < size) Array.Resize(ref _exits, size);
        if (_unseen.Length < size) Array.Resize(ref _unseen, size);
    }

    /// <summary>Stores the contact as each side sees it; the normal points from B towards A.</summary>
    private void UpdateContact(int r)
    {
        ShapeTests.Manifold(_a[r].C._shape, _b[r].C._shape, out var point, out var normal);
        var forA = _forA[r]!;
        var forB = _forB[r]!;
        forA.Point = point;
        forA.Normal = normal;
        forB.Point = point;
        forB.Normal = -normal;
    }

    /// <summary>Ends the pairs that were not found this frame.</summary>
    public void EndUnseen()
    {
        // Collected first: ending a pair shifts others in the table.
        int count = _table.CollectUnseen(_frame, ref _unseen, 0);
        for (int i = 0; i < count; i++) End(_unseen[i]);
    }

    private void End(int r)
    {
        _table.Remove(_keys[r]);
        _state[r] |= EndedFlag;
        Count--;
        if (_endedCount == _ended.Length) Array.Resize(ref _ended, _endedCount * 2);
        _ended[_endedCount++] = r;
        if ((_state[r] & EnteredFlag) == 0) return;
        if (_exitCount == _exits.Length) Array.Resize(ref _exits, _exitCount * 2);
        _exits[_exitCount++] = r;
    }

    private void AddEvent(int r, ContactEventKind kind)
    {
        if (_eventCount == _events.Length) Array.Resize(ref _events, _eventCount * 2);
        _events[_eventCount++] = new ContactEvent(r, kind);
    }

    /// <summary>Runs the callbacks of this frame's events, then frees the records that ended.</summary>
    public void Deliver()
    {
        // Exits first: a pair that ended and began again in one frame (a collider switched off and on) ends up touching.
        for (int i = 0; i < _exitCount; i++) Send(_exits[i], ContactEventKind.Exit);
        _exitCount = 0;
        int count = _eventCount;
        for (int i = 0; i < count; i++)
        {
            var (r, kind) = _events[i];
            switch (kind)
            {
                case ContactEventKind.TriggerBegin:
                    var touching = _touching!;
                    int p = r >> 1;
                    var a = _slots[touching.A[p]].C;
                    var b = _slots[touching.B[p]].C;
                    // Switched off before its turn (a spent bullet): as if the pair never touched.
                    if (a._liveIndex < 0 || b._liveIndex < 0) continue;
                    if ((r & 1) != 0) (a, b) = (b, a);
                    r = Begin(touching.Key[p], a, b, true);
                    _state[r] |= EnteredFlag;
                    kind = ContactEventKind.Enter;
                    break;
                case ContactEventKind.Enter:
                    if ((_state[r] & EndedFlag) != 0 || !BothLive(r)) continue;
                    _state[r] |= EnteredFlag;
                    break;
                case ContactEventKind.Stay:
                    if ((_state[r] & (EnteredFlag | EndedFlag)) != EnteredFlag || !BothLive(r)) continue;
                    break;
                default:
                    continue;
            }
            Send(r, kind);
        }
        _eventCount = 0;

        for (int i = 0; i < _endedCount; i++)
        {
            int r = _ended[i];
            _a[r].C = null!;
            _b[r].C = null!;
            if (_forA[r] is { } forA)
            {
                forA.Collider = null!;
                forA.OtherCollider = null!;
                var forB = _forB[r]!;
                forB.Collider = null!;
                forB.OtherCollider = null!;
            }
            _free[_freeCount++] = r;
        }
        _endedCount = 0;
    }

    private bool BothLive(int r) => _a[r].C._liveIndex >= 0 && _b[r].C._liveIndex >= 0;

    private void Send(int r, ContactEventKind kind)
    {
        bool trigger = (_state[r] & TriggerState) != 0;
        var a = _a[r].C;
        var b = _b[r].C;
        SendSide(a, b, _forA[r], trigger, kind);
        SendSide(b, a, _forB[r], trigger, kind);
    }

    private static void SendSide(Collider2D self, Collider2D other, Collision2D? collision, bool trigger, ContactEventKind kind)
    {
        var go = self.GameObject;
        SendToObject(go, other, collision, trigger, kind);
        var bodyObject = self._body?.GameObject;
        if (bodyObject != null && bodyObject != go) SendToObject(bodyObject, other, collision, trigger, kind);
    }

    private static void SendToObject(GameObject go, Collider2D other, Collision2D? collision, bool trigger, ContactEventKind kind)
    {
        var comps = go._components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c._live) continue;
            var traits = c._traits;
            if (trigger ? traits.HasTriggerEvents : traits.HasCollisionEvents) Call(c, go, other, collision, trigger, kind);
        }
    }

    // Apart from the walk over the components, so that the walk keeps its values in registers.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Call(Component c, GameObject go, Collider2D other, Collision2D? collision, bool trigger, ContactEventKind kind)
    {
        try
        {
            if (trigger)
            {
                if (kind == ContactEventKind.Enter) c.CallOnTriggerEnter2D(other);
                else if (kind == ContactEventKind.Stay) c.CallOnTriggerStay2D(other);
                else c.CallOnTriggerExit2D(other);
            }
            else
            {
                if (kind == ContactEventKind.Enter) c.CallOnCollisionEnter2D(collision!);
                else if (kind == ContactEventKind.Stay) c.CallOnCollisionStay2D(collision!);
                else c.CallOnCollisionExit2D(collision!);
            }
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"{c.GetType().Name}.{CallbackName(trigger, kind)} on {go.Name}");
        }
    }

    private static string CallbackName(bool trigger, ContactEventKind kind) => (trigger, kind) switch
    {
        (true, ContactEventKind.Enter) => "OnTriggerEnter2D",
        (true, ContactEventKind.Stay) => "OnTriggerStay2D",
        (true, _) => "OnTriggerExit2D",
        (false, ContactEventKind.Enter) => "OnCollisionEnter2D",
        (false, ContactEventKind.Stay) => "OnCollisionStay2D",
        _ => "OnCollisionExit2D",
    };
}
