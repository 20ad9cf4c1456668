using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Skyvane.Engine.Physics2D;

/// <summary>
/// Finds the touching pairs of a step. The items are kept in order of their lower edge and each one is swept
/// upwards against those that start below its upper edge, eight at a time where the machine has the vector width.
/// A pair touches when the bounds overlap (edges touching do not count), it can touch (a body on one side at least
/// and not the same body, layers that collide, someone listening) and the exact shapes overlap. Circles and boxes
/// are swept apart, so each sweep knows its own shape and tests the eight others as both kinds at once. The world
/// adds its colliders already in order (it keeps them sorted from frame to frame), so the sort here is one pass of
/// comparisons. Arrays are kept between frames: a warm frame allocates nothing.
/// </summary>
internal sealed class PairSweep
{
    // Sentinels past the last item: a lower edge of +infinity stops every sweep, and full-width loads stay inside.
    private const int Pad = 8;
    private const int Lanes = 8;

    /// <summary>For each 8-bit mask, the lanes whose bit is set, moved to the front.</summary>
    private static readonly int[] PackOrder = BuildPackOrder();

    // One array per field, in sorted order, so that eight neighbours load as one vector.
    private float[] _minX = new float[64 + Pad], _minY = new float[64 + Pad], _maxX = new float[64 + Pad], _maxY = new float[64 + Pad];
    private float[] _cx = new float[64 + Pad], _cy = new float[64 + Pad], _radius = new float[64 + Pad];
    private float[] _ux = new float[64 + Pad], _uy = new float[64 + Pad], _hx = new float[64 + Pad], _hy = new float[64 + Pad];
    private int[] _body = new int[64 + Pad], _layerBit = new int[64 + Pad], _collidesWith = new int[64 + Pad];
    private int[] _flags = new int[64 + Pad], _isBox = new int[64 + Pad], _id = new int[64 + Pad], _item = new int[64 + Pad];
    private int[] _circles = new int[64], _boxes = new int[64];
    private int _count;

    /// <summary>Whether the sweep may use 256-bit vectors (tests switch it off to cover the plain loop).</summary>
    internal bool UseVectors { get; set; } = Avx2.IsSupported;

    /// <summary>The pairs found by the last <see cref="FindTouching"/>, A the lower in the sweep.</summary>
    public TouchList Touching { get; } = new();

    public int Count => _count;

    public void Clear() => _count = 0;

    /// <summary>
    /// Adds a collider under the item number <paramref name="item"/>, with the layers its own layer collides with.
    /// One with a bound that is not a number takes no part.
    /// </summary>
    public void Add(in ColliderItem c, uint collidesWith, int item)
    {
        if (float.IsNaN(c.MinX) || float.IsNaN(c.MinY) || float.IsNaN(c.MaxX) || float.IsNaN(c.MaxY)) return;
        if (_count + Pad >= _minX.Length) Grow(_count + 1);
        Put(_count++, c, collidesWith, item);
    }

    /// <summary>
    /// Adds the colliders <paramref name="items"/>[<paramref name="order"/>[k]] for k below <paramref name="count"/>,
    /// each under its index in <paramref name="items"/>; their bounds are all numbers. <paramref name="collidesWith"/>
    /// gives each layer's colliding layers.
    /// </summary>
    public void AddRange(ColliderItem[] items, int[] order, int count, uint[] collidesWith)
    {
        if (_count + count + Pad > _minX.Length) Grow(_count + count);
        for (int k = 0; k < count; k++)
        {
            int slot = order[k];
            ref readonly var c = ref items[slot];
            Put(_count++, c, collidesWith[c.Layer], slot);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Put(int i, in ColliderItem c, uint collidesWith, int item)
    {
        _minX[i] = c.MinX;
        _minY[i] = c.MinY;
        _maxX[i] = c.MaxX;
        _maxY[i] = c.MaxY;
        _cx[i] = c.CX;
        _cy[i] = c.CY;
        _radius[i] = c.Radius;
        _ux[i] = c.UX;
        _uy[i] = c.UY;
        _hx[i] = c.HX;
        _hy[i] = c.HY;
        _isBox[i] = c.IsBox ? -1 : 0;
        _body[i] = c.Body;
        _layerBit[i] = 1 << c.Layer;
        _collidesWith[i] = (int)collidesWith;
        _flags[i] = c.Flags;
        _id[i] = c.Id;
        _item[i] = item;
    }

    private void Grow(int count)
    {
        int size = Math.Max(count, _count * 2) + Pad;
        Array.Resize(ref _minX, size);
        Array.Resize(ref _minY, size);
        Array.Resize(ref _maxX, size);
        Array.Resize(ref _maxY, size);
        Array.Resize(ref _cx, size);
        Array.Resize(ref _cy, size);
        Array.Resize(ref _radius, size);
        Array.Resize(ref _ux, size);
        Array.Resize(ref _uy, size);
        Array.Resize(ref _hx, size);
        Array.Resize(ref _hy, size);
        Array.Resize(ref _isBox, size);
        Array.Resize(ref _body, size);
        Array.Resize(ref _layerBit, size);
        Array.Resize(ref _collidesWith, size);
        Array.Resize(ref _flags, size);
        Array.Resize(ref _id, size);
        Array.Resize(ref _item, size);
    }

    /// <summary>Fills <see cref="Touching"/> with every pair that touches, once.</summary>
    public void FindTouching()
    {
        Touching.Clear();
        SortByLowerEdge();
        int n = _count;
        for (int k = n; k < n + Pad; k++)
        {
            _minY[k] = float.PositiveInfinity;
            _maxY[k] = float.NegativeInfinity;
            _minX[k] = float.PositiveInfinity;
            _maxX[k] = float.NegativeInfinity;
            _cx[k] = _cy[k] = _radius[k] = _ux[k] = _uy[k] = _hx[k] = _hy[k] = 0f;
            _body[k] = _layerBit[k] = _collidesWith[k] = _flags[k] = _isBox[k] = _id[k] = _item[k] = 0;
        }
        if (_circles.Length < n)
        {
            _circles = new int[n];
            _boxes = new int[n];
        }
        int circles = 0, boxes = 0;
        for (int i = 0; i < n; i++)
        {
            if (_isBox[i] == 0) _circles[circles++] = i;
            else _boxes[boxes++] = i;
        }
        if (UseVectors)
        {
            SweepCirclesVector(circles);
            SweepBoxesVector(boxes);
        }
        else
        {
            SweepScalar(_circles, circles);
            SweepScalar(_boxes, boxes);
        }
    }

    private void SweepScalar(int[] starts, int startCount)
    {
        var minX = _minX;
        var minY = _minY;
        var maxX = _maxX;
        var maxY = _maxY;
        var touching = Touching;
        for (int s = 0; s < startCount; s++)
        {
            int i = starts[s];
            float loY = minY[i], hiY = maxY[i], loX = minX[i], hiX = maxX[i];
            for (int j = i + 1; minY[j] < hiY; j++)
            {
                if (!((loY < maxY[j]) & (minX[j] < hiX) & (loX < maxX[j]))) continue;
                int listen = _flags[i] | _flags[j];
                // Triggers need a trigger listener (bit 1), solid pairs a collision listener (bit 4).
                int need = (listen & ColliderItem.TriggerFlag) != 0 ? (int)ContactListeners.Trigger : (int)ContactListeners.Collision;
                if (_body[i] == _body[j] || (_collidesWith[i] & _layerBit[j]) == 0 || (listen & need) == 0) continue;
                bool hit = (_isBox[i] != 0, _isBox[j] != 0) switch
                {
                    (false, false) => CircleCircle(i, j),
                    (false, true) => CircleBox(i, j),
                    (true, false) => CircleBox(j, i),
                    _ => BoxBox(i, j),
                };
                if (hit) touching.Add(_item[i], _item[j], _id[i], _id[j], listen);
            }
        }
    }

    private bool CircleCircle(int a, int b)
    {
        float dx = _cx[a] - _cx[b], dy = _cy[a] - _cy[b], r = _radius[a] + _radius[b];
        return dx * dx + dy * dy < r * r;
    }

    /// <summary>The circle's centre in the box's frame, outside the box by less than the radius.</summary>
    private bool CircleBox(int circle, int box)
    {
        float dx = _cx[circle] - _cx[box], dy = _cy[circle] - _cy[box];
        float ux = _ux[box], uy = _uy[box];
        float lx = dx * ux + dy * uy;
        float ly = dy * ux - dx * uy;
        float qx = MathF.Max(MathF.Abs(lx) - _hx[box], 0f);
        float qy = MathF.Max(MathF.Abs(ly) - _hy[box], 0f);
        float r = _radius[circle];
        return qx * qx + qy * qy < r * r;
    }

    /// <summary>Box against box by all four separating axes.</summary>
    private bool BoxBox(int a, int b)
    {
        float dx = _cx[b] - _cx[a], dy = _cy[b] - _cy[a];
        float aux = _ux[a], auy = _uy[a], bux = _ux[b], buy = _uy[b];
        float ahx = _hx[a], ahy = _hy[a], bhx = _hx[b], bhy = _hy[b];
        float auu = MathF.Abs(aux * bux + auy * buy);
        float auv = MathF.Abs(auy * bux - aux * buy);
        float avu = MathF.Abs(aux * buy - auy * bux);
        float avv = auu;
        bool s1 = MathF.Abs(dx * aux + dy * auy) < ahx + bhx * auu + bhy * auv;
        bool s2 = MathF.Abs(dy * aux - dx * auy) < ahy + bhx * avu + bhy * avv;
        bool s3 = MathF.Abs(dx * bux + dy * buy) < bhx + ahx * auu + ahy * avu;
        bool s4 = MathF.Abs(dy * bux - dx * buy) < bhy + ahx * auv + ahy * avv;
        return s1 & s2 & s3 & s4;
    }

    /// <summary>
    /// The lanes of the eight items from <paramref name="j"/> that overlap the item's bounds and can touch it, as an
    /// all-ones mask; <paramref name="rows"/> gets the lanes that start below its upper edge.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<int> Candidates(in Self self, ref Fields f, int j, out uint rows, out Vector256<int> listen)
    {
        // Sorted by lower edge: once one lane starts above this item's upper edge, all later ones do too.
        var below = Vector256.LessThan(Vector256.LoadUnsafe(ref f.MinY, (nuint)j), self.HiY);
        rows = below.ExtractMostSignificantBits();
        var overlap = below
            & Vector256.LessThan(self.LoY, Vector256.LoadUnsafe(ref f.MaxY, (nuint)j))
            & Vector256.LessThan(Vector256.LoadUnsafe(ref f.MinX, (nuint)j), self.HiX)
            & Vector256.LessThan(self.LoX, Vector256.LoadUnsafe(ref f.MaxX, (nuint)j));
        listen = Vector256.LoadUnsafe(ref f.Flags, (nuint)j) | self.Flags;
        var trigger = Vector256.Create(ColliderItem.TriggerFlag);
        var need = Vector256.ConditionalSelect(Vector256.Equals(listen & trigger, trigger),
            Vector256.Create((int)ContactListeners.Trigger), Vector256.Create((int)ContactListeners.Collision));
        var blocked = Vector256.Equals(Vector256.LoadUnsafe(ref f.Body, (nuint)j), self.Body)
            | Vector256.Equals(Vector256.LoadUnsafe(ref f.LayerBit, (nuint)j) & self.CollidesWith, Vector256<int>.Zero)
            | Vector256.Equals(listen & need, Vector256<int>.Zero);
        return Vector256.AndNot(overlap.AsInt32(), blocked);
    }

    /// <summary>Writes the lanes in <paramref name="mask"/> to the end of the list; every lane is written, the count moves by the hits.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Emit(ref Output o, in Self self, ref Fields f, int j, uint mask, Vector256<int> listen)
    {
        var order = Vector256.LoadUnsafe(ref o.Pack, (nuint)(mask * Lanes));
        var ids = Vector256.LoadUnsafe(ref f.Id, (nuint)j);
        nuint at = (nuint)o.Found;
        self.Item.StoreUnsafe(ref o.A, at);
        Avx2.PermuteVar8x32(Vector256.LoadUnsafe(ref f.Item, (nuint)j), order).StoreUnsafe(ref o.B, at);
        // Keys as ContactTable.KeyOf makes them: the lower id in the upper half.
        var low = Avx2.PermuteVar8x32(Vector256.Min(ids, self.Id), order);
        var high = Avx2.PermuteVar8x32(Vector256.Max(ids, self.Id), order);
        var first = Avx2.UnpackLow(high, low).AsUInt64();
        var second = Avx2.UnpackHigh(high, low).AsUInt64();
        Avx2.Permute2x128(first, second, 0x20).StoreUnsafe(ref o.Key, at);
        Avx2.Permute2x128(first, second, 0x31).StoreUnsafe(ref o.Key, at + 4);
        Avx2.PermuteVar8x32(listen, order).StoreUnsafe(ref o.Listen, at);
        o.Found += BitOperations.PopCount(mask);
    }

    /// <summary>Room for <paramref name="pairs"/> more and a full vector, so that a sweep never grows the list itself.</summary>
    private void MakeRoom(ref Output o, int pairs)
    {
        if (o.Found + pairs + Lanes <= Touching.A.Length) return;
        Touching.Count = o.Found;
        Touching.EnsureCapacity(o.Found + pairs + Lanes);
        o = new Output(Touching);
    }

    private void SweepCirclesVector(int startCount)
    {
        var f = new Fields(this);
        var o = new Output(Touching);
        int n = _count;
        var starts = _circles;
        for (int s = 0; s < startCount; s++)
        {
            int i = starts[s];
            MakeRoom(ref o, n - i);
            var self = new Self(ref f, i);
            var r = Vector256.Create(_radius[i]);
            var rr = r * r;
            for (int j = i + 1; ; j += Lanes)
            {
                var pass = Candidates(self, ref f, j, out uint rows, out var listen);
                if (rows == 0) break;
                var dx = self.CX - Vector256.LoadUnsafe(ref f.CX, (nuint)j);
                var dy = self.CY - Vector256.LoadUnsafe(ref f.CY, (nuint)j);
                // Against a circle.
                var sum = r + Vector256.LoadUnsafe(ref f.Radius, (nuint)j);
                var circleHit = Vector256.LessThan(dx * dx + dy * dy, sum * sum);
                // Against a box: this centre in the box's frame, outside it by less than the radius.
                var ux = Vector256.LoadUnsafe(ref f.UX, (nuint)j);
                var uy = Vector256.LoadUnsafe(ref f.UY, (nuint)j);
                var lx = dx * ux + dy * uy;
                var ly = dy * ux - dx * uy;
                var qx = Vector256.MaxNative(Vector256.Abs(lx) - Vector256.LoadUnsafe(ref f.HX, (nuint)j), Vector256<float>.Zero);
                var qy = Vector256.MaxNative(Vector256.Abs(ly) - Vector256.LoadUnsafe(ref f.HY, (nuint)j), Vector256<float>.Zero);
                var boxHit = Vector256.LessThan(qx * qx + qy * qy, rr);
                var isBox = Vector256.LoadUnsafe(ref f.IsBox, (nuint)j);
                var hit = pass & Vector256.ConditionalSelect(isBox, boxHit.AsInt32(), circleHit.AsInt32());
                Emit(ref o, self, ref f, j, hit.ExtractMostSignificantBits(), listen);
                if (rows != 0xFFu) break;
            }
        }
        Touching.Count = o.Found;
    }

    private void SweepBoxesVector(int startCount)
    {
        var f = new Fields(this);
        var o = new Output(Touching);
        int n = _count;
        var starts = _boxes;
        for (int s = 0; s < startCount; s++)
        {
            int i = starts[s];
            MakeRoom(ref o, n - i);
            var self = new Self(ref f, i);
            var aux = Vector256.Create(_ux[i]);
            var auy = Vector256.Create(_uy[i]);
            var ahx = Vector256.Create(_hx[i]);
            var ahy = Vector256.Create(_hy[i]);
            for (int j = i + 1; ; j += Lanes)
            {
                var pass = Candidates(self, ref f, j, out uint rows, out var listen);
                if (rows == 0) break;
                // From this box to the others.
                var dx = Vector256.LoadUnsafe(ref f.CX, (nuint)j) - self.CX;
                var dy = Vector256.LoadUnsafe(ref f.CY, (nuint)j) - self.CY;
                var lx = dx * aux + dy * auy;
                var ly = dy * aux - dx * auy;
                var alx = Vector256.Abs(lx);
                var aly = Vector256.Abs(ly);
                // A circle: its centre in this box's frame, outside it by less than its radius.
                var r = Vector256.LoadUnsafe(ref f.Radius, (nuint)j);
                var qx = Vector256.MaxNative(alx - ahx, Vector256<float>.Zero);
                var qy = Vector256.MaxNative(aly - ahy, Vector256<float>.Zero);
                var circleHit = Vector256.LessThan(qx * qx + qy * qy, r * r);
                // A box: no separating axis among the four.
                var bux = Vector256.LoadUnsafe(ref f.UX, (nuint)j);
                var buy = Vector256.LoadUnsafe(ref f.UY, (nuint)j);
                var bhx = Vector256.LoadUnsafe(ref f.HX, (nuint)j);
                var bhy = Vector256.LoadUnsafe(ref f.HY, (nuint)j);
                var auu = Vector256.Abs(aux * bux + auy * buy);
                var auv = Vector256.Abs(auy * bux - aux * buy);
                var avu = Vector256.Abs(aux * buy - auy * bux);
                var avv = auu;
                var s1 = Vector256.LessThan(alx, ahx + bhx * auu + bhy * auv);
                var s2 = Vector256.LessThan(aly, ahy + bhx * avu + bhy * avv);
                var s3 = Vector256.LessThan(Vector256.Abs(dx * bux + dy * buy), bhx + ahx * auu + ahy * avu);
                var s4 = Vector256.LessThan(Vector256.Abs(dy * bux - dx * buy), bhy + ahx * auv + ahy * avv);
                var boxHit = s1 & s2 & s3 & s4;
                var isBox = Vector256.LoadUnsafe(ref f.IsBox, (nuint)j);
                var hit = pass & Vector256.ConditionalSelect(isBox, boxHit.AsInt32(), circleHit.AsInt32());
                Emit(ref o, self, ref f, j, hit.ExtractMostSignificantBits(), listen);
                if (rows != 0xFFu) break;
            }
        }
        Touching.Count = o.Found;
    }

    /// <summary>The first element of every field array, for vector loads.</summary>
    private ref struct Fields
    {
        public ref float MinX, MinY, MaxX, MaxY, CX, CY, Radius, UX, UY, HX, HY;
        public ref int Body, LayerBit, CollidesWith, Flags, IsBox, Id, Item;

        public Fields(PairSweep p)
        {
            MinX = ref p._minX[0];
            MinY = ref p._minY[0];
            MaxX = ref p._maxX[0];
            MaxY = ref p._maxY[0];
            CX = ref p._cx[0];
            CY = ref p._cy[0];
            Radius = ref p._radius[0];
            UX = ref p._ux[0];
            UY = ref p._uy[0];
            HX = ref p._hx[0];
            HY = ref p._hy[0];
            Body = ref p._body[0];
            LayerBit = ref p._layerBit[0];
            CollidesWith = ref p._collidesWith[0];
            Flags = ref p._flags[0];
            IsBox = ref p._isBox[0];
            Id = ref p._id[0];
            Item = ref p._item[0];
        }
    }

    /// <summary>The swept item's fields, each in every lane.</summary>
    private readonly struct Self
    {
        public readonly Vector256<float> LoY, HiY, LoX, HiX, CX, CY;
        public readonly Vector256<int> Body, CollidesWith, Flags, Id, Item;

        public Self(ref Fields f, int i)
        {
            LoY = Vector256.Create(Unsafe.Add(ref f.MinY, i));
            HiY = Vector256.Create(Unsafe.Add(ref f.MaxY, i));
            LoX = Vector256.Create(Unsafe.Add(ref f.MinX, i));
            HiX = Vector256.Create(Unsafe.Add(ref f.MaxX, i));
            CX = Vector256.Create(Unsafe.Add(ref f.CX, i));
            CY = Vector256.Create(Unsafe.Add(ref f.CY, i));
            Body = Vector256.Create(Unsafe.Add(ref f.Body, i));
            Flags = Vector256.Create(Unsafe.Add(ref f.Flags, i));
            Id = Vector256.Create(Unsafe.Add(ref f.Id, i));
            Item = Vector256.Create(Unsafe.Add(ref f.Item, i));
            CollidesWith = Vector256.Create(Unsafe.Add(ref f.CollidesWith, i));
        }
    }

    /// <summary>Where the sweep writes: the list's arrays and the count so far.</summary>
    private ref struct Output
    {
        public ref int A, B, Listen, Pack;
        public ref ulong Key;
        public int Found;

        public Output(TouchList list)
        {
            A = ref list.A[0];
            B = ref list.B[0];
            Key = ref list.Key[0];
            Listen = ref list.Listen[0];
            Pack = ref PackOrder[0];
            Found = list.Count;
        }
    }

    /// <summary>Insertion sort: the world adds items in order, so this is usually one pass of comparisons.</summary>
    private void SortByLowerEdge()
    {
        var minY = _minY;
        for (int i = 1; i < _count; i++)
        {
            float key = minY[i];
            if (key >= minY[i - 1]) continue;
            for (int j = i; j > 0 && minY[j - 1] > key; j--) Swap(j - 1, j);
        }
    }

    private void Swap(int a, int b)
    {
        SwapIn(_minX, a, b);
        SwapIn(_minY, a, b);
        SwapIn(_maxX, a, b);
        SwapIn(_maxY, a, b);
        SwapIn(_cx, a, b);
        SwapIn(_cy, a, b);
        SwapIn(_radius, a, b);
        SwapIn(_ux, a, b);
        SwapIn(_uy, a, b);
        SwapIn(_hx, a, b);
        SwapIn(_hy, a, b);
        SwapIn(_isBox, a, b);
        SwapIn(_body, a, b);
        SwapIn(_layerBit, a, b);
        SwapIn(_collidesWith, a, b);
        SwapIn(_flags, a, b);
        SwapIn(_id, a, b);
        SwapIn(_item, a, b);
    }

    private static void SwapIn<T>(T[] array, int a, int b) => (array[a], array[b]) = (array[b], array[a]);

    private static int[] BuildPackOrder()
    {
        var order = new int[256 * Lanes];
        for (int mask = 0; mask < 256; mask++)
        {
            int k = 0;
            for (int lane = 0; lane < Lanes; lane++)
                if ((mask & (1 << lane)) != 0) order[mask * Lanes + k++] = lane;
        }
        return order;
    }
}
