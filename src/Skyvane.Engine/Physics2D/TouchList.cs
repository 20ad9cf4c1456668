using System.Runtime.CompilerServices;

namespace Skyvane.Engine.Physics2D;

/// <summary>
/// The touching pairs of a step: the two items, the pair's key (as <see cref="ContactTable.KeyOf"/> makes it from the
/// collider ids) and their listener and trigger flags together. Reused from frame to frame.
/// </summary>
internal sealed class TouchList
{
    public int[] A = new int[256];
    public int[] B = new int[256];
    public ulong[] Key = new ulong[256];
    public int[] Listen = new int[256];
    public int Count;

    public void Clear() => Count = 0;

    public void EnsureCapacity(int capacity)
    {
        if (capacity > A.Length) Grow(capacity);
    }

    public void Add(int a, int b, int idA, int idB, int listen)
    {
        if (Count == A.Length) Grow(Count + 1);
        A[Count] = a;
        B[Count] = b;
        Key[Count] = ContactTable.KeyOf(idA, idB);
        Listen[Count] = listen;
        Count++;
    }

    // Kept out of line so that the loops calling EnsureCapacity keep their registers.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void Grow(int capacity)
    {
        int size = Math.Max(capacity, A.Length * 2);
        Array.Resize(ref A, size);
        Array.Resize(ref B, size);
        Array.Resize(ref Key, size);
        Array.Resize(ref Listen, size);
    }
}
