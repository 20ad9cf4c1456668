using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Skyvane.Engine.Physics2D;

/// <summary>
/// The touching pairs by pair key, each with its record number and a one-byte stamp: the frame it was last seen
/// and its kind (<see cref="StampOf"/>, never 0 for a pair in the table). Open addressing with linear probing at most
/// a quarter full, removal shifting entries back. Keys, records and stamps lie in arrays of their own, so that the
/// stamps of the whole table can be scanned 32 at a time.
/// </summary>
internal sealed class ContactTable
{
    private ulong[] _keys;
    private int[] _records;
    private byte[] _stamps;
    private int _mask;
    private int _shift;

    public ContactTable(int capacity = 1024)
    {
        int size = 16;
        while (size < capacity) size <<= 1;
        Allocate(size);
    }

    public int Count { get; private set; }

    /// <summary>Slots in the table; it changes only when the table grows.</summary>
    public int Size => _keys.Length;

    /// <summary>
    /// The stamp of a pair seen in the frame: the frame as one of 127 codes (1 to 127) and the kind in the low bit.
    /// The codes repeat, but only two frames' stamps are ever in the table, as every step ends the pairs it did not
    /// see: the step's own and the last one's, whose codes differ.
    /// </summary>
    public static byte StampOf(int frame, bool trigger) => (byte)((FrameCode(frame) << 1) | (trigger ? 1 : 0));

    private static int FrameCode(int frame) => (int)((uint)frame % 127u) + 1;

    /// <summary>Pair key of two collider ids (both at least 1); the same for either order.</summary>
    public static ulong KeyOf(int idA, int idB)
    {
        // Without a jump on which id is lower: the sign of the difference picks the order.
        int d = idA - idB;
        int swap = d & (d >> 31);
        return ((ulong)(uint)(idB + swap) << 32) | (uint)(idA - swap);
    }

    /// <summary>The slot where the key's search begins (until the table grows).</summary>
    public int Home(ulong key) => (int)((key * 0x9E3779B97F4A7C15UL) >> _shift);

    /// <summary>Asks the processor to start loading a home slot and its stamp.</summary>
    public unsafe void Prefetch(int home)
    {
        if (!Sse.IsSupported) return;
        Sse.Prefetch0(Unsafe.AsPointer(ref _keys[home]));
        Sse.Prefetch0(Unsafe.AsPointer(ref _stamps[home]));
    }

    /// <summary>The slot holding the key, or -1.</summary>
    public int Find(ulong key) => Find(key, Home(key));

    /// <summary>The slot holding the key, searched from its home slot as <see cref="Home"/> gave it; or -1.</summary>
    public int Find(ulong key, int home)
    {
        var keys = _keys;
        int i = home;
        while (true)
        {
            ulong k = keys[i];
            if (k == key) return i;
            if (k == 0) return -1;
            i = (i + 1) & _mask;
        }
    }

    public int RecordAt(int slot) => _records[slot];

    public ref byte StampAt(int slot) => ref _stamps[slot];

    /// <summary>Room for <paramref name="count"/> keys without growing.</summary>
    public void Reserve(int count)
    {
        int size = _keys.Length;
        while (count * 4 > size) size *= 2;
        if (size == _keys.Length) return;
        var keys = _keys;
        var records = _records;
        var stamps = _stamps;
        Allocate(size);
        Count = 0;
        for (int i = 0; i < keys.Length; i++)
            if (keys[i] != 0) Add(keys[i], records[i], stamps[i]);
    }

    /// <summary>Adds a key that is not in the table.</summary>
    public void Add(ulong key, int record, byte stamp)
    {
        if ((Count + 1) * 4 > _keys.Length) Grow();
        int i = Home(key);
        while (_keys[i] != 0) i = (i + 1) & _mask;
        _keys[i] = key;
        _records[i] = record;
        _stamps[i] = stamp;
        Count++;
    }

    public void Remove(ulong key)
    {
        int i = Find(key);
        if (i < 0) return;
        var keys = _keys;
        int j = i;
        while (true)
        {
            j = (j + 1) & _mask;
            ulong k = keys[j];
            if (k == 0) break;
            int home = Home(k);
            // The entry at j may fill the hole at i only if its home is not cyclically inside (i, j].
            bool stays = i <= j ? home > i && home <= j : home > i || home <= j;
            if (stays) continue;
            keys[i] = k;
            _records[i] = _records[j];
            _stamps[i] = _stamps[j];
            i = j;
        }
        keys[i] = 0;
        _stamps[i] = 0;
        Count--;
    }

    /// <summary>Adds to <paramref name="records"/> (from <paramref name="count"/> on) the record of every pair not stamped in <paramref name="frame"/>, in slot order; returns the new count.</summary>
    public int CollectUnseen(int frame, ref int[] records, int count)
    {
        var stamps = _stamps;
        // A stamp of the frame, either kind, with its low bit set.
        int now = StampOf(frame, trigger: true);
        int i = 0;
        if (Vector256.IsHardwareAccelerated)
        {
            var nowLanes = Vector256.Create((byte)now);
            var kindBit = Vector256.Create((byte)1);
            for (; i + Vector256<byte>.Count <= stamps.Length; i += Vector256<byte>.Count)
            {
                var stamp = Vector256.LoadUnsafe(ref stamps[i]);
                var unseen = ~(Vector256.Equals(stamp | kindBit, nowLanes) | Vector256.Equals(stamp, Vector256<byte>.Zero));
                for (uint bits = unseen.ExtractMostSignificantBits(); bits != 0; bits &= bits - 1)
                    Append(ref records, ref count, _records[i + BitOperations.TrailingZeroCount(bits)]);
            }
        }
        for (; i < stamps.Length; i++)
        {
            if (stamps[i] != 0 && (stamps[i] | 1) != now) Append(ref records, ref count, _records[i]);
        }
        return count;
    }

    private static void Append(ref int[] records, ref int count, int record)
    {
        if (count == records.Length) Array.Resize(ref records, count * 2);
        records[count++] = record;
    }

    [MemberNotNull(nameof(_keys), nameof(_records), nameof(_stamps))]
    private void Allocate(int size)
    {
        _keys = new ulong[size];
        _records = new int[size];
        _stamps = new byte[size];
        _mask = size - 1;
        _shift = 64 - BitOperations.Log2((uint)size);
    }

    private void Grow()
    {
        var keys = _keys;
        var records = _records;
        var stamps = _stamps;
        Allocate(keys.Length * 2);
        Count = 0;
        for (int i = 0; i < keys.Length; i++)
            if (keys[i] != 0) Add(keys[i], records[i], stamps[i]);
    }
}
