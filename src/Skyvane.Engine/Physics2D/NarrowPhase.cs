namespace Skyvane.Engine.Physics2D;

/// <summary>
/// The exact stage over the broadphase's pairs. Pairs that cannot touch (no body, one body, layers apart, nobody
/// listening) are dropped and the rest sorted by the kinds of their two shapes; each kind then has its own loop.
/// None of these loops branches on the data: a pair is always written and the count moves on only when it
/// passes. With pairs passing or failing at random, this is several times faster than testing and jumping.
/// </summary>
internal sealed class NarrowPhase
{
    /// <summary>Item flag: the collider is a trigger (the low bits are its <see cref="ContactListeners"/>).</summary>
    public const int TriggerFlag = 0x80;

    private int[] _kindA = new int[192];
    private int[] _kindB = new int[192];

    /// <summary>The pairs whose shapes overlap after the last <see cref="Run"/>.</summary>
    public PairBuffer Touching { get; } = new();

    /// <summary>
    /// Items are described by parallel arrays: shape, kind (0 circle, 1 box), body number (0 none), layer and flags.
    /// </summary>
    public void Run(PairBuffer candidates, WorldShape[] shapes, byte[] kinds, int[] bodies, int[] layers, byte[] flags, uint[] layerCollides)
    {
        int n = candidates.Count;
        if (_kindA.Length < 3 * n)
        {
            _kindA = new int[3 * n];
            _kindB = new int[3 * n];
        }
        var ka = _kindA;
        var kb = _kindB;
        var pa = candidates.A;
        var pb = candidates.B;
        Span<int> counts = stackalloc int[3];
        counts.Clear();
        for (int p = 0; p < n; p++)
        {
            int ia = pa[p], ib = pb[p];
            int listen = flags[ia] | flags[ib];
            // Triggers need a trigger listener (bit 1), solid pairs a collision listener (bit 4).
            int need = (int)ContactListeners.Collision >> (((listen >> 7) & 1) * 2);
            bool ok = (bodies[ia] != bodies[ib]) & (((layerCollides[layers[ia]] >> layers[ib]) & 1u) != 0) & ((listen & need) != 0);
            int kind = kinds[ia] + kinds[ib];
            int slot = kind * n + counts[kind];
            ka[slot] = ia;
            kb[slot] = ib;
            counts[kind] += ok ? 1 : 0;
        }

        var touching = Touching;
        touching.Clear();
        touching.EnsureCapacity(counts[0] + counts[1] + counts[2]);
        var ta = touching.A;
        var tb = touching.B;
        int found = 0;

        for (int i = 0; i < counts[0]; i++)
        {
            int ia = ka[i], ib = kb[i];
            ref var a = ref shapes[ia];
            ref var b = ref shapes[ib];
            float dx = a.CX - b.CX, dy = a.CY - b.CY, r = a.Radius + b.Radius;
            ta[found] = ia;
            tb[found] = ib;
            found += dx * dx + dy * dy < r * r ? 1 : 0;
        }

        for (int i = n, end = n + counts[1]; i < end; i++)
        {
            int ia = ka[i], ib = kb[i];
            int circle = kinds[ia] == 0 ? ia : ib;
            ta[found] = ia;
            tb[found] = ib;
            found += ShapeTests.CircleBoxFlat(shapes[circle], shapes[ia + ib - circle]) ? 1 : 0;
        }

        for (int i = 2 * n, end = 2 * n + counts[2]; i < end; i++)
        {
            int ia = ka[i], ib = kb[i];
            ta[found] = ia;
            tb[found] = ib;
            found += ShapeTests.BoxBoxFlat(shapes[ia], shapes[ib]) ? 1 : 0;
        }
        touching.Count = found;
    }
}
