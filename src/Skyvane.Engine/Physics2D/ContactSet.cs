using Skyvane.Engine.Logging;
using Skyvane.Engine.Scene;

namespace Skyvane.Engine.Physics2D;

/// <summary>
/// The touching pairs of a world from frame to frame. Records sit in a dense array with the frame each was last
/// seen, found by pair key through the table; events collect during detection and are delivered afterwards. An
/// enter is skipped when either collider was switched off before its turn; an exit follows only a delivered enter.
/// </summary>
internal sealed class ContactSet
{
    private readonly ContactTable _table = new();
    private readonly List<ContactRecord> _ended = new();
    private readonly Stack<ContactRecord> _pool = new();
    private ContactRecord?[] _records = new ContactRecord?[64];
    private int[] _recordMeta = new int[64];
    private int _recordCount;
    private ContactEvent[] _events = new ContactEvent[64];
    private int _eventCount;
    private int _frame;

    public int Count => _recordCount;

    public void BeginFrame() => _frame++;

    /// <summary>Frame and kind of a contact packed into one value.</summary>
    private static int Meta(int frame, bool trigger) => (frame << 1) | (trigger ? 1 : 0);

    /// <summary>
    /// The pair of items <paramref name="ia"/> and <paramref name="ib"/> touches this frame: a new contact enters,
    /// a known one stays (its record is read only when someone listens to stays).
    /// </summary>
    public void Touch(ulong key, Collider2D?[] items, int ia, int ib, bool trigger, ContactListeners listen)
    {
        int index = _table.Find(key);
        if (index >= 0)
        {
            ref int meta = ref _recordMeta[index];
            if (((meta & 1) != 0) == trigger)
            {
                meta = Meta(_frame, trigger);
                if ((listen & (trigger ? ContactListeners.TriggerStay : ContactListeners.CollisionStay)) == 0) return;
                var stay = _records[index]!;
                if (!trigger) UpdateContact(stay);
                AddEvent(stay, ContactEventKind.Stay);
                return;
            }
            // The pair turned from trigger to solid or back: the old contact ends, a new one begins.
            End(_records[index]!);
        }
        var rec = _pool.Count > 0 ? _pool.Pop() : new ContactRecord();
        var a = items[ia]!;
        var b = items[ib]!;
        if (a._id > b._id) (a, b) = (b, a);
        rec.Begin(a, b, key, trigger);
        if (_recordCount == _records.Length)
        {
            Array.Resize(ref _records, _recordCount * 2);
            Array.Resize(ref _recordMeta, _recordCount * 2);
        }
        rec.Index = _recordCount;
        _records[_recordCount] = rec;
        _recordMeta[_recordCount] = Meta(_frame, trigger);
        _recordCount++;
        _table.Set(key, rec.Index);
        if (!trigger) UpdateContact(rec);
        AddEvent(rec, ContactEventKind.Enter);
    }

    private static void UpdateContact(ContactRecord rec)
    {
        ShapeTests.Manifold(rec.A._shape, rec.B._shape, out var point, out var normal);
        rec.SetContact(point, normal);
    }

    /// <summary>Ends the pairs that were not found this frame.</summary>
    public void EndUnseen()
    {
        for (int i = _recordCount - 1; i >= 0; i--)
        {
            if (_recordMeta[i] >> 1 != _frame) End(_records[i]!);
        }
    }

    private void End(ContactRecord rec)
    {
        _table.Remove(rec.Key);
        int index = rec.Index;
        int last = --_recordCount;
        if (index != last)
        {
            var moved = _records[last]!;
            _records[index] = moved;
            _recordMeta[index] = _recordMeta[last];
            moved.Index = index;
            _table.Set(moved.Key, index);
        }
        _records[last] = null;
        rec.Index = -1;
        rec.Ended = true;
        _ended.Add(rec);
        if (rec.Entered) AddEvent(rec, ContactEventKind.Exit);
    }

    private void AddEvent(ContactRecord rec, ContactEventKind kind)
    {
        if (_eventCount == _events.Length) Array.Resize(ref _events, _eventCount * 2);
        _events[_eventCount++] = new ContactEvent(rec, kind);
    }

    /// <summary>Runs the callbacks of this frame's events, then recycles the records that ended.</summary>
    public void Deliver()
    {
        int count = _eventCount;
        // Exits first: a pair that ended and began again in one frame (a collider switched off and on) ends up touching.
        for (int i = 0; i < count; i++)
        {
            var (rec, kind) = _events[i];
            if (kind == ContactEventKind.Exit) Send(rec, kind);
        }
        for (int i = 0; i < count; i++)
        {
            var (rec, kind) = _events[i];
            _events[i] = default;
            switch (kind)
            {
                case ContactEventKind.Enter:
                    if (rec.Ended || rec.A._liveIndex < 0 || rec.B._liveIndex < 0) continue;
                    rec.Entered = true;
                    break;
                case ContactEventKind.Stay:
                    if (rec.Ended || !rec.Entered || rec.A._liveIndex < 0 || rec.B._liveIndex < 0) continue;
                    break;
                default:
                    continue;
            }
            Send(rec, kind);
        }
        _eventCount = 0;
        for (int i = 0; i < _ended.Count; i++)
        {
            _ended[i].Release();
            _pool.Push(_ended[i]);
        }
        _ended.Clear();
    }

    private static void Send(ContactRecord rec, ContactEventKind kind)
    {
        SendSide(rec.A, rec.B, rec.ForA, rec.IsTrigger, kind);
        SendSide(rec.B, rec.A, rec.ForB, rec.IsTrigger, kind);
    }

    private static void SendSide(Collider2D self, Collider2D other, Collision2D collision, bool trigger, ContactEventKind kind)
    {
        var go = self.GameObject;
        SendToObject(go, other, collision, trigger, kind);
        var bodyObject = self._body?.GameObject;
        if (bodyObject != null && bodyObject != go) SendToObject(bodyObject, other, collision, trigger, kind);
    }

    private static void SendToObject(GameObject go, Collider2D other, Collision2D collision, bool trigger, ContactEventKind kind)
    {
        var comps = go._components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c._live) continue;
            var traits = c._traits;
            if (trigger ? !traits.HasTriggerEvents : !traits.HasCollisionEvents) continue;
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
                    if (kind == ContactEventKind.Enter) c.CallOnCollisionEnter2D(collision);
                    else if (kind == ContactEventKind.Stay) c.CallOnCollisionStay2D(collision);
                    else c.CallOnCollisionExit2D(collision);
                }
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"{c.GetType().Name}.{CallbackName(trigger, kind)} on {go.Name}");
            }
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
