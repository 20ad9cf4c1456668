using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Skyvane.Engine.Physics2D;

/// <summary>
/// Finds the touching pairs of a step. Space is cut into columns of <see cref="ColumnWidth"/>, dealt round-robin
/// to four strips; a collider goes into each strip its columns fall in (into all four when it spans four columns or
/// more), and a pair is taken only in the strip of the column where their overlap begins, so once. In each strip the
/// colliders lie in order of their lower edge, and each one is swept upwards against those that start below its
/// upper edge, eight at a time where the machine has the vector width. A pair touches when the bounds overlap (edges
/// touching do not count), it can touch (a body on one side at least and not the same body, layers that collide,
/// someone listening) and the exact shapes overlap. Circles and boxes are swept apart, so each sweep knows its own
/// shape and tests the eight others as both kinds at once. The order is sorted in place and the world keeps it from
/// frame to frame, so the sort is mostly one pass of comparisons. Arrays are kept between frames: a warm frame
/// allocates nothing.
/// </summary>
internal sealed class PairSweep
{
    /// <summary>Width of a column in world units: a quarter of the field, so that the field's four columns fall in four strips.</summary>
    public const float ColumnWidth = 2.7f;

    private const int Strips = 4;
    private const float InverseColumnWidth = 1f / ColumnWidth;
    // Columns are counted only this far out; beyond it everything shares the outermost column.
    private const float ColumnLimit = 1 << 24;
    // Sentinels past each strip's last entry: a lower edge of +infinity stops every sweep, and full-width loads stay inside.
    private const int Pad = 8;
    private const int Lanes = 8;
    private const int FlagBits = ColliderItem.FlagBits;
    private const int BoxBit = ColliderItem.BoxBit;
    private const int LayerShift = ColliderItem.LayerShift;

    /// <summary>For each 8-bit mask, the lanes whose bit is set, moved to the front.</summary>
    private static readonly int[] PackOrder = BuildPackOrder();

    private ColliderItem[] _items = Array.Empty<ColliderItem>();
    private int[] _order = Array.Empty<int>();
    private float[] _orderKeys = Array.Empty<float>();
    private int _count;

    // One array per field; strip s holds its entries from s * _stride on, in order of their lower edge, so that eight
    // neighbours load as one vector.
    private int _stride;
    private readonly int[] _stripCount = new int[Strips];
    // A circle keeps its radius where a box keeps its half width.
    private float[] _minX = null!, _minY = null!, _maxX = null!, _maxY = null!;
    private float[] _cx = null!, _cy = null!, _ux = null!, _uy = null!, _hx = null!, _hy = null!;
    private int[] _word = null!, _body = null!, _id = null!, _item = null!;
    private uint[] _layerCollides = null!;
    // The entries of each strip that start a sweep, circles and boxes apart, also from s * _stride on.
    private int[] _circles = null!, _boxes = null!;
    private readonly int[] _circleCount = new int[Strips], _boxCount = new int[Strips];

    public PairSweep()
    {
        Allocate(64);
    }

    /// <summary>The columns sized for <paramref name="colliders"/> entries ahead; never made smaller.</summary>
    internal void Reserve(int colliders)
    {
        if (_stride < colliders + Pad) Allocate(colliders + Pad);
    }

    /// <summary>Colliders the columns hold without growing.</summary>
    internal int Room => _stride - Pad;

    /// <summary>Whether the sweep may use 256-bit vectors (tests switch it off to cover the plain loop).</summary>
    internal bool UseVectors { get; set; } = Avx2.IsSupported;

    /// <summary>The pairs found by the last <see cref="FindTouching"/> (item numbers, A the lower in its strip).</summary>
    public TouchList Touching { get; } = new();

    /// <summary>
    /// The colliders of the next sweep: <paramref name="items"/>[<paramref name="order"/>[k]] for k below
    /// <paramref name="count"/>, each known by its index in <paramref name="items"/>, with its lower edge in
    /// <paramref name="keys"/>[k] (+infinity for one that takes no part). The sweep sorts both arrays in place, so a
    /// caller that keeps them from frame to frame hands them over nearly sorted; it reads the items when it runs.
    /// </summary>
    public void Load(ColliderItem[] items, int[] order, float[] keys, int count)
    {
        _items = items;
        _order = order;
        _orderKeys = keys;
        _count = count;
    }

    /// <summary>Fills <see cref="Touching"/> with every pair that touches, once; <paramref name="layerCollides"/> gives each layer's colliding layers.</summary>
    public void FindTouching(uint[] layerCollides)
    {
        Touching.Clear();
        _layerCollides = layerCollides;
        SortByLowerEdge();
        // Those that take no part sort last.
        int taking = 0;
        while (taking < _count && _orderKeys[taking] != float.PositiveInfinity) taking++;
        DealToStrips(taking);
        for (int s = 0; s < Strips; s++)
        {
            int from = s * _stride;
            if (UseVectors)
            {
                SweepCirclesVector(s, from);
                SweepBoxesVector(s, from);
            }
            else
            {
                SweepScalar(s, from, _circles, _circleCount[s]);
                SweepScalar(s, from, _boxes, _boxCount[s]);
            }
        }
    }

    /// <summary>The column a world x falls in (monotonic in x).</summary>
    private static int Column(float x) =>
        float.ConvertToIntegerNative<int>(MathF.Floor(float.MinNative(float.MaxNative(x * InverseColumnWidth, -ColumnLimit), ColumnLimit)));

    /// <summary>The same as <see cref="Column"/> lane by lane, as the strip of that column.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<int> StripOf(Vector256<float> x)
    {
        var scaled = Vector256.MinNative(Vector256.MaxNative(x * Vector256.Create(InverseColumnWidth), Vector256.Create(-ColumnLimit)), Vector256.Create(ColumnLimit));
        return Vector256.ConvertToInt32Native(Vector256.Floor(scaled)) & Vector256.Create(Strips - 1);
    }

    /// <summary>
    /// Copies each collider, in order, into every strip its columns fall in: first the list of each strip (and where
    /// its circles and boxes are), then the fields, eight rows at a time turned into columns where vectors serve.
    /// </summary>
    private void DealToStrips(int n)
    {
        if (_stride < n + Pad) Allocate(Math.Max(n + Pad, _stride * 2));
        int stride = _stride;
        var items = _items;
        var order = _order;
        var item = _item;
        Span<int> filled = stackalloc int[Strips];
        Span<int> circleEnd = stackalloc int[Strips];
        Span<int> boxEnd = stackalloc int[Strips];
        for (int s = 0; s < Strips; s++) circleEnd[s] = boxEnd[s] = filled[s] = s * stride;
        for (int k = 0; k < n; k++)
        {
            int index = order[k];
            ref readonly var c = ref items[index];
            int first = Column(c.MinX), last = Column(c.MaxX);
            // Four columns or more reach every strip.
            if (last - first >= Strips - 1) last = first + Strips - 1;
            bool box = c.IsBox;
            for (int column = first; column <= last; column++)
            {
                int strip = column & (Strips - 1);
                int i = filled[strip]++;
                item[i] = index;
                if (box) _boxes[boxEnd[strip]++] = i;
                else _circles[circleEnd[strip]++] = i;
            }
        }
        for (int s = 0; s < Strips; s++)
        {
            _stripCount[s] = filled[s] - s * stride;
            _circleCount[s] = circleEnd[s] - s * stride;
            _boxCount[s] = boxEnd[s] - s * stride;
        }
        for (int s = 0; s < Strips; s++)
        {
            int from = s * stride, end = from + _stripCount[s];
            if (UseVectors) CopyFieldsVector(from, end);
            else CopyFields(from, end);
            for (int k = end; k < end + Pad; k++)
            {
                _minY[k] = float.PositiveInfinity;
                _maxY[k] = float.NegativeInfinity;
                _minX[k] = float.PositiveInfinity;
                _maxX[k] = float.NegativeInfinity;
                _cx[k] = _cy[k] = _ux[k] = _uy[k] = _hx[k] = _hy[k] = 0f;
                _word[k] = _body[k] = _id[k] = _item[k] = 0;
            }
        }
    }

    private void CopyFields(int from, int end)
    {
        for (int i = from; i < end; i++)
        {
            ref readonly var c = ref _items[_item[i]];
            _minX[i] = c.MinX;
            _minY[i] = c.MinY;
            _maxX[i] = c.MaxX;
            _maxY[i] = c.MaxY;
            _cx[i] = c.CX;
            _cy[i] = c.CY;
            _ux[i] = c.UX;
            _uy[i] = c.UY;
            _hx[i] = c.HX;
            _hy[i] = c.HY;
            _word[i] = c.Word;
            _body[i] = c.Body;
            _id[i] = c.Id;
        }
    }

    /// <summary>
    /// The fields of entries <paramref name="from"/> to <paramref name="end"/>, eight rows at a time: each half of the
    /// eight 64-byte rows turns into eight columns. The last eight may run into the padding, which is written after.
    /// </summary>
    private void CopyFieldsVector(int from, int end)
    {
        var f = new Fields(this);
        ref var rows = ref MemoryMarshal.GetArrayDataReference(_items);
        var item = _item;
        for (int i = from; i < end; i += Lanes)
        {
            int last = end - 1;
            ref var r0 = ref Unsafe.Add(ref rows, item[i]);
            ref var r1 = ref Unsafe.Add(ref rows, item[Math.Min(i + 1, last)]);
            ref var r2 = ref Unsafe.Add(ref rows, item[Math.Min(i + 2, last)]);
            ref var r3 = ref Unsafe.Add(ref rows, item[Math.Min(i + 3, last)]);
            ref var r4 = ref Unsafe.Add(ref rows, item[Math.Min(i + 4, last)]);
            ref var r5 = ref Unsafe.Add(ref rows, item[Math.Min(i + 5, last)]);
            ref var r6 = ref Unsafe.Add(ref rows, item[Math.Min(i + 6, last)]);
            ref var r7 = ref Unsafe.Add(ref rows, item[Math.Min(i + 7, last)]);
            nuint at = (nuint)i;
            Transpose(Low(ref r0), Low(ref r1), Low(ref r2), Low(ref r3), Low(ref r4), Low(ref r5), Low(ref r6), Low(ref r7),
                out var minX, out var minY, out var maxX, out var maxY, out var cx, out var cy, out var ux, out var uy);
            minX.StoreUnsafe(ref f.MinX, at);
            minY.StoreUnsafe(ref f.MinY, at);
            maxX.StoreUnsafe(ref f.MaxX, at);
            maxY.StoreUnsafe(ref f.MaxY, at);
            cx.StoreUnsafe(ref f.CX, at);
            cy.StoreUnsafe(ref f.CY, at);
            ux.StoreUnsafe(ref f.UX, at);
            uy.StoreUnsafe(ref f.UY, at);
            Transpose(High(ref r0), High(ref r1), High(ref r2), High(ref r3), High(ref r4), High(ref r5), High(ref r6), High(ref r7),
                out var hx, out var hy, out var word, out var body, out var id, out _, out _, out _);
            hx.StoreUnsafe(ref f.HX, at);
            hy.StoreUnsafe(ref f.HY, at);
            word.AsInt32().StoreUnsafe(ref f.Word, at);
            body.AsInt32().StoreUnsafe(ref f.Body, at);
            id.AsInt32().StoreUnsafe(ref f.Id, at);
        }
    }

    private static Vector256<float> Low(ref ColliderItem row) => Unsafe.As<ColliderItem, Vector256<float>>(ref row);

    private static Vector256<float> High(ref ColliderItem row) => Unsafe.Add(ref Unsafe.As<ColliderItem, Vector256<float>>(ref row), 1);

    /// <summary>Eight rows of eight into eight columns of eight.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Transpose(Vector256<float> r0, Vector256<float> r1, Vector256<float> r2, Vector256<float> r3,
        Vector256<float> r4, Vector256<float> r5, Vector256<float> r6, Vector256<float> r7,
        out Vector256<float> c0, out Vector256<float> c1, out Vector256<float> c2, out Vector256<float> c3,
        out Vector256<float> c4, out Vector256<float> c5, out Vector256<float> c6, out Vector256<float> c7)
    {
        var t0 = Avx.UnpackLow(r0, r1);
        var t1 = Avx.UnpackHigh(r0, r1);
        var t2 = Avx.UnpackLow(r2, r3);
        var t3 = Avx.UnpackHigh(r2, r3);
        var t4 = Avx.UnpackLow(r4, r5);
        var t5 = Avx.UnpackHigh(r4, r5);
        var t6 = Avx.UnpackLow(r6, r7);
        var t7 = Avx.UnpackHigh(r6, r7);
        var u0 = Avx.Shuffle(t0, t2, 0x44);
        var u1 = Avx.Shuffle(t0, t2, 0xEE);
        var u2 = Avx.Shuffle(t1, t3, 0x44);
        var u3 = Avx.Shuffle(t1, t3, 0xEE);
        var u4 = Avx.Shuffle(t4, t6, 0x44);
        var u5 = Avx.Shuffle(t4, t6, 0xEE);
        var u6 = Avx.Shuffle(t5, t7, 0x44);
        var u7 = Avx.Shuffle(t5, t7, 0xEE);
        c0 = Avx.Permute2x128(u0, u4, 0x20);
        c1 = Avx.Permute2x128(u1, u5, 0x20);
        c2 = Avx.Permute2x128(u2, u6, 0x20);
        c3 = Avx.Permute2x128(u3, u7, 0x20);
        c4 = Avx.Permute2x128(u0, u4, 0x31);
        c5 = Avx.Permute2x128(u1, u5, 0x31);
        c6 = Avx.Permute2x128(u2, u6, 0x31);
        c7 = Avx.Permute2x128(u3, u7, 0x31);
    }

    private void Allocate(int stride)
    {
        _stride = stride;
        int size = Strips * stride;
        _minX = new float[size];
        _minY = new float[size];
        _maxX = new float[size];
        _maxY = new float[size];
        _cx = new float[size];
        _cy = new float[size];
        _ux = new float[size];
        _uy = new float[size];
        _hx = new float[size];
        _hy = new float[size];
        _word = new int[size];
        _body = new int[size];
        _id = new int[size];
        _item = new int[size];
        _circles = new int[size];
        _boxes = new int[size];
    }

    private void SweepScalar(int strip, int from, int[] starts, int startCount)
    {
        var minX = _minX;
        var minY = _minY;
        var maxX = _maxX;
        var maxY = _maxY;
        var touching = Touching;
        for (int s = from; s < from + startCount; s++)
        {
            int i = starts[s];
            float loY = minY[i], hiY = maxY[i], loX = minX[i], hiX = maxX[i];
            for (int j = i + 1; minY[j] < hiY; j++)
            {
                if (!((loY < maxY[j]) & (minX[j] < hiX) & (loX < maxX[j]))) continue;
                // Taken in the strip of the column where the overlap begins.
                if ((Column(MathF.Max(loX, minX[j])) & (Strips - 1)) != strip) continue;
                int listen = (_word[i] | _word[j]) & FlagBits;
                // Triggers need a trigger listener (bit 1), solid pairs a collision listener (bit 4).
                int need = (listen & ColliderItem.TriggerFlag) != 0 ? (int)ContactListeners.Trigger : (int)ContactListeners.Collision;
                uint collides = _layerCollides[_word[i] >> LayerShift];
                if (_body[i] == _body[j] || (collides & (1u << (_word[j] >> LayerShift))) == 0 || (listen & need) == 0) continue;
                bool hit = ((_word[i] & BoxBit) != 0, (_word[j] & BoxBit) != 0) switch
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
        float dx = _cx[a] - _cx[b], dy = _cy[a] - _cy[b], r = _hx[a] + _hx[b];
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
        float r = _hx[circle];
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
    /// The lanes of the eight entries from <paramref name="j"/> that overlap the entry's bounds, belong to this strip
    /// and can touch it, as an all-ones mask; <paramref name="rows"/> gets the lanes that start below its upper edge.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<int> Candidates(in Self self, ref Fields f, int j, Vector256<int> strip, out uint rows, out Vector256<int> word, out Vector256<int> listen)
    {
        // Sorted by lower edge: once one lane starts above this entry's upper edge, all later ones do too.
        var below = Vector256.LessThan(Vector256.LoadUnsafe(ref f.MinY, (nuint)j), self.HiY);
        rows = below.ExtractMostSignificantBits();
        var otherLoX = Vector256.LoadUnsafe(ref f.MinX, (nuint)j);
        var overlap = below
            & Vector256.LessThan(self.LoY, Vector256.LoadUnsafe(ref f.MaxY, (nuint)j))
            & Vector256.LessThan(otherLoX, self.HiX)
            & Vector256.LessThan(self.LoX, Vector256.LoadUnsafe(ref f.MaxX, (nuint)j));
        word = Vector256.LoadUnsafe(ref f.Word, (nuint)j);
        listen = (word | self.Word) & Vector256.Create(FlagBits);
        var trigger = Vector256.Create(ColliderItem.TriggerFlag);
        var need = Vector256.ConditionalSelect(Vector256.Equals(listen & trigger, trigger),
            Vector256.Create((int)ContactListeners.Trigger), Vector256.Create((int)ContactListeners.Collision));
        var layerBit = Avx2.ShiftLeftLogicalVariable(Vector256<int>.One, Vector256.ShiftRightLogical(word, LayerShift).AsUInt32());
        var blocked = Vector256.Equals(Vector256.LoadUnsafe(ref f.Body, (nuint)j), self.Body)
            | Vector256.Equals(layerBit & self.CollidesWith, Vector256<int>.Zero)
            | Vector256.Equals(listen & need, Vector256<int>.Zero);
        // Taken in the strip of the column where the overlap begins.
        var here = Vector256.Equals(StripOf(Vector256.Max(self.LoX, otherLoX)), strip);
        return Vector256.AndNot(overlap.AsInt32() & here, blocked);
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

    private void SweepCirclesVector(int strip, int from)
    {
        var f = new Fields(this);
        var o = new Output(Touching);
        int end = from + _stripCount[strip];
        var stripLanes = Vector256.Create(strip);
        for (int s = from; s < from + _circleCount[strip]; s++)
        {
            int i = _circles[s];
            MakeRoom(ref o, end - i);
            var self = new Self(ref f, i, _layerCollides);
            var r = Vector256.Create(_hx[i]);
            var rr = r * r;
            for (int j = i + 1; ; j += Lanes)
            {
                var pass = Candidates(self, ref f, j, stripLanes, out uint rows, out var word, out var listen);
                if (rows == 0) break;
                var dx = self.CX - Vector256.LoadUnsafe(ref f.CX, (nuint)j);
                var dy = self.CY - Vector256.LoadUnsafe(ref f.CY, (nuint)j);
                // Against a circle (its radius is where a box has its half width).
                var hx = Vector256.LoadUnsafe(ref f.HX, (nuint)j);
                var sum = r + hx;
                var circleHit = Vector256.LessThan(dx * dx + dy * dy, sum * sum);
                // Against a box: this centre in the box's frame, outside it by less than the radius.
                var ux = Vector256.LoadUnsafe(ref f.UX, (nuint)j);
                var uy = Vector256.LoadUnsafe(ref f.UY, (nuint)j);
                var lx = dx * ux + dy * uy;
                var ly = dy * ux - dx * uy;
                var qx = Vector256.MaxNative(Vector256.Abs(lx) - hx, Vector256<float>.Zero);
                var qy = Vector256.MaxNative(Vector256.Abs(ly) - Vector256.LoadUnsafe(ref f.HY, (nuint)j), Vector256<float>.Zero);
                var boxHit = Vector256.LessThan(qx * qx + qy * qy, rr);
                var isBox = Vector256.Equals(word & Vector256.Create(BoxBit), Vector256.Create(BoxBit));
                var hit = pass & Vector256.ConditionalSelect(isBox, boxHit.AsInt32(), circleHit.AsInt32());
                Emit(ref o, self, ref f, j, hit.ExtractMostSignificantBits(), listen);
                if (rows != 0xFFu) break;
            }
        }
        Touching.Count = o.Found;
    }

    private void SweepBoxesVector(int strip, int from)
    {
        var f = new Fields(this);
        var o = new Output(Touching);
        int end = from + _stripCount[strip];
        var stripLanes = Vector256.Create(strip);
        for (int s = from; s < from + _boxCount[strip]; s++)
        {
            int i = _boxes[s];
            MakeRoom(ref o, end - i);
            var self = new Self(ref f, i, _layerCollides);
            var aux = Vector256.Create(_ux[i]);
            var auy = Vector256.Create(_uy[i]);
            var ahx = Vector256.Create(_hx[i]);
            var ahy = Vector256.Create(_hy[i]);
            for (int j = i + 1; ; j += Lanes)
            {
                var pass = Candidates(self, ref f, j, stripLanes, out uint rows, out var word, out var listen);
                if (rows == 0) break;
                // From this box to the others.
                var dx = Vector256.LoadUnsafe(ref f.CX, (nuint)j) - self.CX;
                var dy = Vector256.LoadUnsafe(ref f.CY, (nuint)j) - self.CY;
                var lx = dx * aux + dy * auy;
                var ly = dy * aux - dx * auy;
                var alx = Vector256.Abs(lx);
                var aly = Vector256.Abs(ly);
                // A circle (its radius is where a box has its half width): its centre in this box's frame, outside
                // it by less than its radius.
                var bhx = Vector256.LoadUnsafe(ref f.HX, (nuint)j);
                var qx = Vector256.MaxNative(alx - ahx, Vector256<float>.Zero);
                var qy = Vector256.MaxNative(aly - ahy, Vector256<float>.Zero);
                var circleHit = Vector256.LessThan(qx * qx + qy * qy, bhx * bhx);
                // A box: no separating axis among the four.
                var bux = Vector256.LoadUnsafe(ref f.UX, (nuint)j);
                var buy = Vector256.LoadUnsafe(ref f.UY, (nuint)j);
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
                var isBox = Vector256.Equals(word & Vector256.Create(BoxBit), Vector256.Create(BoxBit));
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
        public ref float MinX, MinY, MaxX, MaxY, CX, CY, UX, UY, HX, HY;
        public ref int Word, Body, Id, Item;

        public Fields(PairSweep p)
        {
            MinX = ref MemoryMarshal.GetArrayDataReference(p._minX);
            MinY = ref MemoryMarshal.GetArrayDataReference(p._minY);
            MaxX = ref MemoryMarshal.GetArrayDataReference(p._maxX);
            MaxY = ref MemoryMarshal.GetArrayDataReference(p._maxY);
            CX = ref MemoryMarshal.GetArrayDataReference(p._cx);
            CY = ref MemoryMarshal.GetArrayDataReference(p._cy);
            UX = ref MemoryMarshal.GetArrayDataReference(p._ux);
            UY = ref MemoryMarshal.GetArrayDataReference(p._uy);
            HX = ref MemoryMarshal.GetArrayDataReference(p._hx);
            HY = ref MemoryMarshal.GetArrayDataReference(p._hy);
            Word = ref MemoryMarshal.GetArrayDataReference(p._word);
            Body = ref MemoryMarshal.GetArrayDataReference(p._body);
            Id = ref MemoryMarshal.GetArrayDataReference(p._id);
            Item = ref MemoryMarshal.GetArrayDataReference(p._item);
        }
    }

    /// <summary>The swept entry's fields, each in every lane.</summary>
    private readonly struct Self
    {
        public readonly Vector256<float> LoY, HiY, LoX, HiX, CX, CY;
        public readonly Vector256<int> Body, CollidesWith, Word, Id, Item;

        public Self(ref Fields f, int i, uint[] layerCollides)
        {
            LoY = Vector256.Create(Unsafe.Add(ref f.MinY, i));
            HiY = Vector256.Create(Unsafe.Add(ref f.MaxY, i));
            LoX = Vector256.Create(Unsafe.Add(ref f.MinX, i));
            HiX = Vector256.Create(Unsafe.Add(ref f.MaxX, i));
            CX = Vector256.Create(Unsafe.Add(ref f.CX, i));
            CY = Vector256.Create(Unsafe.Add(ref f.CY, i));
            Body = Vector256.Create(Unsafe.Add(ref f.Body, i));
            int word = Unsafe.Add(ref f.Word, i);
            Word = Vector256.Create(word);
            Id = Vector256.Create(Unsafe.Add(ref f.Id, i));
            Item = Vector256.Create(Unsafe.Add(ref f.Item, i));
            CollidesWith = Vector256.Create((int)layerCollides[word >> LayerShift]);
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

    /// <summary>Insertion sort of the colliders by lower edge: they move little from frame to frame, so this is usually one pass of comparisons.</summary>
    private void SortByLowerEdge()
    {
        var keys = _orderKeys;
        var order = _order;
        int n = _count;
        int budget = 16 * n + 64;
        for (int i = 1; i < n; i++)
        {
            float key = keys[i];
            if (key >= keys[i - 1]) continue;
            int index = order[i];
            int j = i - 1;
            while (j >= 0 && keys[j] > key)
            {
                keys[j + 1] = keys[j];
                order[j + 1] = order[j];
                j--;
            }
            keys[j + 1] = key;
            order[j + 1] = index;
            budget -= i - j;
            if (budget < 0)
            {
                // Far out of order (many colliders placed at once): a full sort is cheaper.
                Array.Sort(keys, order, 0, n);
                return;
            }
        }
    }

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
