using Skyvane.Data.Tables;

namespace Skyvane.Battle.Virus;

/// <summary>
/// The viruses three kinds make during play, counted from their rules by walking each record's split tree:
/// <list type="bullet">
/// <item>A spawner that is not of the smallest size releases at most <see cref="VenomSpawner.Waves"/> ×
/// <see cref="VenomSpawner.WaveSize"/> (12) children of row <see cref="VenomSpawner.ChildRow"/> in its life, and each
/// of its split children is a new spawner that releases its own. The children can all be alive together, beside the
/// spawners, so each spawning node of the tree adds 12 times what a child can become.</item>
/// <item>A dying splasher adds a third virus of its children's row to its two children. That virus takes the
/// splasher's place like they do, so it adds what it can become (a splasher row splashes again: a record of size d
/// ends as at most 3^(d − 1) smallest ones, of which the 2^(d − 1) of its plain split are counted with the records).</item>
/// <item>A copy of size 2 or more swallows a smaller virus and gives birth to one of its own row; the newborn swallows
/// in its turn, so the births are bounded only by the prey the level ever makes. Each copy of the records' trees that
/// can swallow is given <see cref="CopyBirthsKept"/> newborns alive at once, each with its own split tree: a chosen
/// allowance, not a bound (see there).</item>
/// </list>
/// What a made virus makes in turn is walked the same way, to <see cref="MostGenerations"/> births deep; a kind whose
/// births feed themselves (a spawner row whose children spawn) stops there, and the pool grows in play past it.
/// </summary>
public static partial class VirusReserve
{
    /// <summary>
    /// Newborns kept per copy that can swallow: a chosen allowance, not a measured peak. No level of the game's table
    /// has copies, so none could be measured; a copy swallows at most once every 6 s, and 4 covers the births of about
    /// half a minute while the earlier newborns live.
    /// </summary>
    public const int CopyBirthsKept = 4;

    /// <summary>
    /// The most made viruses parked for one kind. The rule's bound sums every record as if all were alive at once and
    /// never shot: a level of eleven size-4 spawners comes to 924 children, a stall of a third of a second at each
    /// battle start. The autopilot's runs of levels 29 to 35 and 40 (the first plane, its shield kept up, 400 s
    /// each) had at most 121 spawners alive beyond the records' count; this is that and half as much again. A crowd
    /// past it makes its viruses in play, as before.
    /// </summary>
    public const int MadeKept = 180;

    /// <summary>Births followed down from a record; deeper ones only come from a kind that feeds itself.</summary>
    public const int MostGenerations = 4;

    // One virus of the walk: its kind, size, table row, its children's row and its start hit points.
    private readonly record struct Node(int Type, int DivideCount, int Row, int DivideID, float Hp);

    private sealed class Tally
    {
        public readonly List<(int Type, long Count, int Digits)> Kinds = new();

        public void Add(int type, long count, float hp)
        {
            int digits = Digits(hp);
            for (int i = 0; i < Kinds.Count; i++)
            {
                if (Kinds[i].Type != type) continue;
                Kinds[i] = (type, Kinds[i].Count + count, Math.Max(Kinds[i].Digits, digits));
                return;
            }
            Kinds.Add((type, count, digits));
        }
    }

    /// <summary>Appends the kinds the made viruses land in, each with the records' count plus what is made.</summary>
    private static void AddMade(IReadOnlyList<BallVO> records, IReadOnlyList<VenomStruct> table, List<Kind> kinds)
    {
        // A newborn copy has the start hit points of a swallowed virus, which are never more than a record's.
        float mostHp = 1f;
        for (int i = 0; i < records.Count; i++) mostHp = MathF.Max(mostHp, records[i].HitCount);
        var tally = new Tally();
        for (int i = 0; i < records.Count; i++)
        {
            var vo = records[i];
            Walk(new Node(vo.Type, vo.DivideCount, vo.BallID, vo.DivideID, vo.HitCount), 1, made: false, 0, table, mostHp, tally);
        }
        for (int i = 0; i < tally.Kinds.Count; i++)
        {
            var (type, count, digits) = tally.Kinds[i];
            int at = kinds.FindIndex(k => k.Type == type);
            int before = at < 0 ? SplitOverlap : kinds[at].Count;
            int most = at < 0 ? digits : Math.Max(kinds[at].Digits, digits);
            kinds.Add(new Kind(type, before + (int)Math.Min(count, MadeKept), most));
        }
    }

    // Adds to the tally the most viruses alive at once that come of the node's own births (made) or of the births
    // below it; the node and its plain split, when not made, are the records' count.
    private static void Walk(Node n, long times, bool made, int births, IReadOnlyList<VenomStruct> table, float mostHp, Tally tally)
    {
        if (births > MostGenerations) return;
        if (n.Type == (int)Venom.Spawner && VenomSpawner.MostChildren(n.DivideCount) > 0 && RowOf(VenomSpawner.ChildRow, table) is { } child)
        {
            var c = NodeOf(VenomSpawner.ChildRow, child, VenomSpawner.ChildHitPoints(n.Hp));
            Walk(c, times * VenomSpawner.MostChildren(n.DivideCount), made: true, births + 1, table, mostHp, tally);
        }
        // Only a copy of the records' trees is given newborns: theirs are within its allowance.
        if (n.Type == (int)Venom.Copy && n.DivideCount >= 2 && !made && RowOf(n.Row, table) is { } own)
            Walk(NodeOf(n.Row, own, mostHp), times * CopyBirthsKept, made: true, births + 1, table, mostHp, tally);
        if (n.DivideCount <= 1)
        {
            if (made) tally.Add(n.Type, times, n.Hp);
            return;
        }
        // A split child keeps its parent's kind and takes its children's row; without the row, the size below.
        var split = RowOf(n.DivideID, table) is { } r
            ? new Node(n.Type, Math.Min(r.DivideCount, n.DivideCount - 1), n.DivideID, r.DivideID, n.Hp)
            : new Node(n.Type, n.DivideCount - 1, 0, 0, n.Hp);
        Walk(split, times * 2, made, births, table, mostHp, tally);
        if (n.Type == (int)Venom.Splasher && RowOf(n.DivideID, table) is { } third)
            Walk(NodeOf(n.DivideID, third, n.Hp * VenomSplasher.ThirdShare), times, made: true, births + 1, table, mostHp, tally);
    }

    private static Node NodeOf(int row, VenomStruct r, float hp) => new(r.Type, r.DivideCount, row, r.DivideID, hp);

    private static VenomStruct? RowOf(int row, IReadOnlyList<VenomStruct> table) =>
        row >= 1 && row <= table.Count ? table[row - 1] : null;
}
