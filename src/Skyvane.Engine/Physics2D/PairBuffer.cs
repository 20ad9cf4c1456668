/*
 * Keeps pairs in two parallel arrays, filled through Add, or by EnsureCapacity, direct writes and
 * then setting Count.
 */
namespace Skyvane.Engine.Physics2D;

/// <summary>A growable list of index pairs, reused from frame to frame.</summary>
internal sealed class PairBuffer
{
    public int[] A = new int[256];
    public int[] B = new int[256];
    public int Count;

    public void Clear() => Count = 0;

    public void EnsureCapacity(int capacity)
    {
        if (capacity <= A.Length) return;
        // From 256, asking for 257 gives 512 and 600 gives 600; both arrays are replaced, so fetch
        // A and B afterwards.
        int size = Math.Max(capacity, A.Length * 2);
        Array.Resize(ref A, size);
        Array.Resize(ref B, size);
    }

    public void Add(int a, int b)
    {
        if (Count == A.Length) EnsureCapacity(Count + 1);
        A[Count] = a;
        B[Count] = b;
        Count++;
    }
}
