using Skyvane.Core.Utilities;
using Skyvane.Data;
using Skyvane.Data.Tables;

namespace Skyvane.Battle.Virus;

/// <summary>
/// How many viruses of each kind a level can have alive at once, read from its records: a record of divide count d
/// splits into at most 2^(d − 1) smallest viruses, and the live viruses of a record are separate branches of its split
/// tree, so they are never more than its smallest ones. A dying virus hands out its two children before it is parked,
/// so one more is in use for that moment. Then come the viruses the kinds make during play (see
/// <see cref="AddMade"/>): a kind they land in is listed a second time with the total, so its pool is first filled for
/// the records, in the same order as ever, and topped up only after every kind of the records.
/// </summary>
public static partial class VirusReserve
{
    /// <summary>The parent still in use while its children are handed out.</summary>
    public const int SplitOverlap = 1;

    /// <summary>A pool to fill up to <see cref="Count"/> parked viruses of the kind, their numbers ready for <see cref="Digits"/> characters.</summary>
    public readonly record struct Kind(int Type, int Count, int Digits);

    /// <summary>The plan of the records against the game's virus table.</summary>
    public static List<Kind> Plan(IReadOnlyList<BallVO> records) => Plan(records, GameGlobalData.venomConifg);

    /// <summary>
    /// The kinds of the records in order of first appearance, each with its count and the longest number it shows;
    /// then, for each kind that what the records make during play lands in, the kind again with its whole count.
    /// </summary>
    public static List<Kind> Plan(IReadOnlyList<BallVO> records, IReadOnlyList<VenomStruct> table)
    {
        var kinds = new List<Kind>();
        for (int i = 0; i < records.Count; i++)
        {
            var vo = records[i];
            int leaves = 1 << Math.Clamp(vo.DivideCount - 1, 0, 20);
            int digits = Digits(vo.HitCount);
            int at = kinds.FindIndex(k => k.Type == vo.Type);
            if (at < 0) kinds.Add(new Kind(vo.Type, leaves + SplitOverlap, digits));
            else kinds[at] = kinds[at] with { Count = kinds[at].Count + leaves, Digits = Math.Max(kinds[at].Digits, digits) };
        }
        AddMade(records, table, kinds);
        return kinds;
    }

    /// <summary>The count a plan fills the kind's pool to (its last entry), 0 for a kind it does not fill.</summary>
    public static int CountOf(IReadOnlyList<Kind> plan, int type)
    {
        for (int i = plan.Count - 1; i >= 0; i--)
            if (plan[i].Type == type) return plan[i].Count;
        return 0;
    }

    /// <summary>
    /// The most characters the hit-point text takes for any whole value from 0 up to <paramref name="hp"/>: the text of
    /// the value itself, or of a row of nines below it (the longest text of its number of digits).
    /// </summary>
    public static int Digits(float hp)
    {
        Span<char> text = stackalloc char[32];
        float top = MathF.Floor(MathF.Max(hp, 0f));
        int most = GameUtils.FloatToUnit(top, text);
        for (float nines = 9f; nines < top; nines = nines * 10f + 9f) most = Math.Max(most, GameUtils.FloatToUnit(nines, text));
        return most;
    }
}
