namespace Skyvane.Engine.Physics2D;

/// <summary>Index of each touching pair's record by pair key: open addressing with linear probing, removal shifting entries back.</summary>
internal sealed class ContactTable
{
    private struct Slot
    {
        public ulong Key;
        public int Value;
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
        _shift = 64 - System.Numerics.BitOperations.Log2((uint)size);
    }

    public int Count { get; private set; }

    /// <summary>Pair key of two collider ids (both at least 1); the same for either order.</summary>
    public static ulong KeyOf(int idA, int idB) =>
        idA < idB ? ((ulong)(uint)idA << 32) | (uint)idB : ((ulong)(uint)idB << 32) | (uint)idA;

    private int Home(ulong key) => (int)((key * 0x9E3779B97F4A7C15UL) >> _shift);

    /// <summary>The value stored for the key, or -1.</summary>
    public int Find(ulong key)
    {
        var slots = _slots;
        int i = Home(key);
        while (true)
        {
            ref var slot = ref slots[i];
            if (slot.Key == key) return slot.Value;
            if (slot.Key == 0) return -1;
            i = (i + 1) & _mask;
        }
    }

    /// <summary>Adds a key that is not in the table, or changes the value of one that is.</summary>
    public void Set(ulong key, int value)
    {
        if ((Count + 1) * 2 > _slots.Length) Grow();
        int i = Home(key);
        while (true)
        {
            ref var slot = ref _slots[i];
            if (slot.Key == key)
            {
                slot.Value = value;
                return;
            }
            if (slot.Key == 0)
            {
                slot.Key = key;
                slot.Value = value;
                Count++;
                return;
            }
            i = (i + 1) & _mask;
        }
    }

    public void Remove(ulong key)
    {
        int i = Home(key);
        while (true)
        {
            ulong k = _slots[i].Key;
            if (k == key) break;
            if (k == 0) return;
            i = (i + 1) & _mask;
        }
        int j = i;
        while (true)
        {
            j = (j + 1) & _mask;
            ulong k = _slots[j].Key;
            if (k == 0) break;
            int home = Home(k);
            // The entry at j may fill the hole at i only if its home is not cyclically inside (i, j].
            bool stays = i <= j ? home > i && home <= j : home > i || home <= j;
            if (stays) continue;
            _slots[i] = _slots[j];
            i = j;
        }
        _slots[i] = default;
        Count--;
    }

    private void Grow()
    {
        var old = _slots;
        int size = old.Length * 2;
        _slots = new Slot[size];
        _mask = size - 1;
        _shift = 64 - System.Numerics.BitOperations.Log2((uint)size);
        Count = 0;
        for (int i = 0; i < old.Length; i++)
            if (old[i].Key != 0) Set(old[i].Key, old[i].Value);
    }
}
