using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Skyvane.Engine.Physics2D;

/// <summary>Record number of each touching pair by pair key: open addressing with linear probing at most a quarter full, removal shifting entries back.</summary>
internal sealed class ContactTable
{
    private struct Slot
    {
        public ulong Key;
        public int Record;
    }

    private Slot[] _slots;
    private int _mask;
    private int _shift;

    public ContactTable(int capacity = 1024)
    {
        int size = 16;
        while (size < capacity) size <<= 1;
        _slots = new Slot[size];
        _mask = size - 1;
        _shift = 64 - BitOperations.Log2((uint)size);
    }

    public int Count { get; private set; }

    /// <summary>Pair key of two collider ids (both at least 1); the same for either order.</summary>
    public static ulong KeyOf(int idA, int idB)
    {
        // Without a jump on which id is lower: the sign of the difference picks the order.
        int d = idA - idB;
        int swap = d & (d >> 31);
        return ((ulong)(uint)(idB + swap) << 32) | (uint)(idA - swap);
    }

    private int Home(ulong key) => (int)((key * 0x9E3779B97F4A7C15UL) >> _shift);

    /// <summary>Asks the processor to start loading the key's home slot.</summary>
    public unsafe void Prefetch(ulong key)
    {
        if (Sse.IsSupported) Sse.Prefetch0(Unsafe.AsPointer(ref _slots[Home(key)]));
    }

    /// <summary>The record stored for the key, or -1.</summary>
    public int Find(ulong key)
    {
        var slots = _slots;
        int i = Home(key);
        while (true)
        {
            ref var slot = ref slots[i];
            if (slot.Key == key) return slot.Record;
            if (slot.Key == 0) return -1;
            i = (i + 1) & _mask;
        }
    }

    /// <summary>Adds a key that is not in the table.</summary>
    public void Add(ulong key, int record)
    {
        if ((Count + 1) * 4 > _slots.Length) Grow();
        int i = Home(key);
        while (_slots[i].Key != 0) i = (i + 1) & _mask;
        _slots[i].Key = key;
        _slots[i].Record = record;
        Count++;
    }

    public void Remove(ulong key)
    {
        var slots = _slots;
        int i = Home(key);
        while (true)
        {
            ulong k = slots[i].Key;
            if (k == key) break;
            if (k == 0) return;
            i = (i + 1) & _mask;
        }
        int j = i;
        while (true)
        {
            j = (j + 1) & _mask;
            ulong k = slots[j].Key;
            if (k == 0) break;
            int home = Home(k);
            // The entry at j may fill the hole at i only if its home is not cyclically inside (i, j].
            bool stays = i <= j ? home > i && home <= j : home > i || home <= j;
            if (stays) continue;
            slots[i] = slots[j];
            i = j;
        }
        slots[i] = default;
        Count--;
    }

    private void Grow()
    {
        var old = _slots;
        int size = old.Length * 2;
        _slots = new Slot[size];
        _mask = size - 1;
        _shift = 64 - BitOperations.Log2((uint)size);
        Count = 0;
        for (int i = 0; i < old.Length; i++)
            if (old[i].Key != 0) Add(old[i].Key, old[i].Record);
    }
}
