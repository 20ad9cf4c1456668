namespace Skyvane.Engine.Physics2D;

/// <summary>
/// Broadphase: space is cut into horizontal bands of <see cref="CellSize"/> hashed into buckets; a box goes into
/// every band it spans. Inside a bucket the boxes lie in order of their left edge, so a sweep stops at the first
/// box that starts right of the current one. A pair is reported once, from the band that holds the lower edge of
/// their overlap. Arrays are kept between frames: a warm frame allocates nothing.
/// </summary>
internal sealed class SpatialHash
{
    private const int MaxBandsPerItem = 64;
    private const int BandLimit = 1 << 24;

    private struct Entry
    {
        public float MinX, MaxX, MinY, MaxY;
        public int Item, Band, Band0;
    }

    private float[] _minX = new float[64], _minY = new float[64], _maxX = new float[64], _maxY = new float[64];
    private int[] _band0 = new int[64], _band1 = new int[64];
    private int[] _large = new int[8];
    private int[] _bucketStart = new int[65];
    private Entry[] _entries = new Entry[256];
    private int _count;
    private float _cellSize = 1.25f;

    /// <summary>Band height in world units; about the height of a typical collider works best.</summary>
    public float CellSize
    {
        get => _cellSize;
        set => _cellSize = value > 1e-3f && float.IsFinite(value) ? value : 1.25f;
    }

    public int Count => _count;

    public void Clear() => _count = 0;

    /// <summary>Adds the next box; adding them in order of their left edge (as the world does) saves the sorting.</summary>
    public void Add(float minX, float minY, float maxX, float maxY)
    {
        if (_count == _minX.Length)
        {
            int size = _count * 2;
            Array.Resize(ref _minX, size);
            Array.Resize(ref _minY, size);
            Array.Resize(ref _maxX, size);
            Array.Resize(ref _maxY, size);
            Array.Resize(ref _band0, size);
            Array.Resize(ref _band1, size);
        }
        _minX[_count] = minX;
        _minY[_count] = minY;
        _maxX[_count] = maxX;
        _maxY[_count] = maxY;
        _count++;
    }

    /// <summary>Every pair of items (numbered in the order they were added) whose boxes overlap, each once.</summary>
    public void FindPairs(PairBuffer pairs)
    {
        pairs.Clear();
        int n = _count;
        float inv = 1f / _cellSize;
        int total = 0;
        int largeCount = 0;
        for (int i = 0; i < n; i++)
        {
            int b0 = Band(_minY[i] * inv), b1 = Band(_maxY[i] * inv);
            _band0[i] = b0;
            _band1[i] = b1;
            if (b1 - b0 >= MaxBandsPerItem)
            {
                if (largeCount == _large.Length) Array.Resize(ref _large, largeCount * 2);
                _large[largeCount++] = i;
                _band0[i] = int.MinValue;
                continue;
            }
            total += b1 - b0 + 1;
        }

        int buckets = 16;
        while (buckets < total) buckets <<= 1;
        int mask = buckets - 1;
        if (_bucketStart.Length < buckets + 1) _bucketStart = new int[buckets + 1];
        var start = _bucketStart;
        Array.Clear(start, 0, buckets + 1);
        if (_entries.Length < total) _entries = new Entry[Math.Max(total, _entries.Length * 2)];

        for (int i = 0; i < n; i++)
        {
            int b0 = _band0[i];
            if (b0 == int.MinValue) continue;
            for (int b = b0; b <= _band1[i]; b++) start[Hash(b, mask) + 1]++;
        }
        for (int b = 0; b < buckets; b++) start[b + 1] += start[b];

        // A stable fill: each bucket keeps the order in which items were added.
        var entries = _entries;
        for (int i = 0; i < n; i++)
        {
            int b0 = _band0[i];
            if (b0 == int.MinValue) continue;
            for (int b = b0; b <= _band1[i]; b++)
            {
                ref var e = ref entries[start[Hash(b, mask)]++];
                e.MinX = _minX[i];
                e.MaxX = _maxX[i];
                e.MinY = _minY[i];
                e.MaxY = _maxY[i];
                e.Item = i;
                e.Band = b;
                e.Band0 = b0;
            }
        }

        // After the fill, start[b] is the end of bucket b and the start of bucket b + 1.
        int begin = 0;
        int found = 0;
        for (int k = 0; k < buckets; k++)
        {
            int end = start[k];
            if (end - begin > 1)
            {
                SortByLeftEdge(entries, begin, end);
                found = Sweep(entries, begin, end, pairs, found);
            }
            begin = end;
        }
        pairs.Count = found;

        for (int l = 0; l < largeCount; l++)
        {
            int a = _large[l];
            for (int k = 0; k < n; k++)
            {
                if (k == a || (_band0[k] == int.MinValue && k < a)) continue;
                if (_maxX[a] <= _minX[k] || _maxX[k] <= _minX[a] || _maxY[a] <= _minY[k] || _maxY[k] <= _minY[a]) continue;
                pairs.Add(a, k);
            }
        }
    }

    private static int Sweep(Entry[] entries, int begin, int end, PairBuffer pairs, int found)
    {
        for (int i = begin; i < end - 1; i++)
        {
            ref var a = ref entries[i];
            float maxX = a.MaxX, minY = a.MinY, maxY = a.MaxY;
            int band = a.Band, band0 = a.Band0, item = a.Item;
            int j = i + 1;
            int stop = j;
            while (stop < end && entries[stop].MinX < maxX) stop++;
            pairs.EnsureCapacity(found + stop - j);
            var pa = pairs.A;
            var pb = pairs.B;
            // No branches inside: every candidate is written and the count moves on only for a real pair.
            for (; j < stop; j++)
            {
                ref var o = ref entries[j];
                // Both span this band, so it is the lower one of their overlap when either starts here.
                bool hit = (o.Band == band) & (minY < o.MaxY) & (o.MinY < maxY) & ((band0 == band) | (o.Band0 == band));
                pa[found] = item;
                pb[found] = o.Item;
                found += hit ? 1 : 0;
            }
        }
        return found;
    }

    /// <summary>Insertion sort: the world adds items nearly in order, so this is usually one pass of comparisons.</summary>
    private static void SortByLeftEdge(Entry[] entries, int begin, int end)
    {
        for (int i = begin + 1; i < end; i++)
        {
            if (entries[i].MinX >= entries[i - 1].MinX) continue;
            var e = entries[i];
            int j = i - 1;
            while (j >= begin && entries[j].MinX > e.MinX)
            {
                entries[j + 1] = entries[j];
                j--;
            }
            entries[j + 1] = e;
        }
    }

    private static int Band(float v)
    {
        float f = MathF.Floor(v);
        if (!(f > -BandLimit)) return -BandLimit;
        if (f > BandLimit) return BandLimit;
        return (int)f;
    }

    private static int Hash(int band, int mask) => (int)((uint)band * 2654435761u >> 7) & mask;
}
