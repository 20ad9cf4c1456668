namespace Skyvane.Engine.Render;

/// <summary>The visible draw items and cameras of one game loop, and the one draw order over them.</summary>
public sealed class RenderWorld
{
    private readonly List<DrawableComponent> _items = new();
    private readonly List<Camera> _cameras = new();
    private DrawKey[] _keys = new DrawKey[256];
    private long _sequence;
    private readonly HashSet<DrawableComponent> _failed = new();

    private struct DrawKey
    {
        public int Order;
        public float Depth;
        public long Sequence;
        public int Index;
    }

    private static readonly Comparison<DrawKey> KeyOrder = static (a, b) =>
    {
        if (a.Order != b.Order) return a.Order < b.Order ? -1 : 1;
        if (a.Depth != b.Depth) return a.Depth > b.Depth ? -1 : 1;
        return a.Sequence.CompareTo(b.Sequence);
    };

    public int Count => _items.Count;

    public Camera? MainCamera
    {
        get
        {
            Camera? first = null;
            foreach (var c in _cameras)
            {
                if (c.CompareTag(Camera.MainCameraTag)) return c;
                first ??= c;
            }
            return first;
        }
    }

    internal void AddCamera(Camera camera)
    {
        if (!_cameras.Contains(camera)) _cameras.Add(camera);
    }

    internal void RemoveCamera(Camera camera) => _cameras.Remove(camera);

    internal void Add(DrawableComponent item)
    {
        if (item.DrawSlot >= 0) return;
        item.DrawSlot = _items.Count;
        item.DrawSequence = _sequence++;
        _items.Add(item);
    }

    internal void Remove(DrawableComponent item)
    {
        int slot = item.DrawSlot;
        if (slot < 0) return;
        int last = _items.Count - 1;
        var moved = _items[last];
        _items[slot] = moved;
        moved.DrawSlot = slot;
        _items.RemoveAt(last);
        item.DrawSlot = -1;
    }

    /// <summary>Fills <paramref name="into"/> with the items in draw order (first drawn first).</summary>
    public void CollectInOrder(List<DrawableComponent> into)
    {
        into.Clear();
        int n = _items.Count;
        if (_keys.Length < n) _keys = new DrawKey[Math.Max(n, _keys.Length * 2)];
        for (int i = 0; i < n; i++)
        {
            var item = _items[i];
            _keys[i] = new DrawKey { Order = item.DrawOrder, Depth = item.DrawDepth, Sequence = item.DrawSequence, Index = i };
        }
        _keys.AsSpan(0, n).Sort(KeyOrder);
        for (int i = 0; i < n; i++) into.Add(_items[_keys[i].Index]);
    }

    /// <summary>Draws everything in order through the context; a failing item is logged and skipped.</summary>
    public void DrawAll(IDrawContext context, List<DrawableComponent> scratch)
    {
        CollectInOrder(scratch);
        foreach (var item in scratch)
        {
            try
            {
                item.Draw(context);
            }
            catch (Exception ex)
            {
                // Once per item: a broken renderer would otherwise fill the log sixty times a second.
                if (_failed.Add(item)) Logging.Log.Exception(ex, $"Drawing {item.GetType().Name} on {item.GameObject.Name}");
            }
        }
    }
}
