using Skyvane.Engine.Physics2D;

namespace Skyvane.Tests.Engine.Physics2D;

public class PairSweepTests
{
    private const int Listening = (int)ContactListeners.Trigger | ColliderItem.TriggerFlag;

    // Random circles and turned boxes (some far off, some huge, in any order) must give exactly the pairs whose shapes
    // overlap, each once, and the vector and the plain sweep must give the same list.
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void FindTouching_MatchesEveryPairTest(int seed, bool sortedByLowerEdge)
    {
        var random = new Random(seed);
        var shapes = new List<WorldShape>();
        for (int i = 0; i < 300; i++)
        {
            float x = random.NextSingle() * 12f - 6f, y = random.NextSingle() * 20f - 10f;
            if (i % 50 == 0)
            {
                x += 5000f;
                y += 5000f;
            }
            float angle = random.NextSingle() * MathF.Tau;
            shapes.Add(random.Next(2) == 0
                ? WorldShape.Circle(x, y, i % 97 == 0 ? 60f : 0.05f + random.NextSingle())
                : WorldShape.Box(x, y, MathF.Cos(angle), MathF.Sin(angle), i % 89 == 0 ? 80f : 0.05f + random.NextSingle(), 0.05f + random.NextSingle()));
        }
        if (sortedByLowerEdge) shapes.Sort((a, b) => a.MinY.CompareTo(b.MinY));
        AssertFindsExactlyTheOverlaps(shapes);
    }

    // Shapes that start right on the edges of the sweep's columns (or a hair either side), some spanning many
    // columns: each overlapping pair is found once, whichever columns the two share. (No right edge meets a left
    // one: there the exact test and the bounds can differ by a rounding.)
    [Fact]
    public void FindTouching_FindsPairsMeetingOnColumnEdgesOnce()
    {
        var random = new Random(8);
        const float w = PairSweep.ColumnWidth;
        var shapes = new List<WorldShape>();
        for (int i = 0; i < 240; i++)
        {
            float edge = (random.Next(11) - 5) * w;
            float minX = edge + (random.Next(3) - 1) * 1e-3f * (i % 4);
            float width = random.Next(4) switch { 0 => 0.3f, 1 => w + 0.05f, 2 => 3f * w + 0.1f, _ => 5f * w + 0.05f };
            float y = random.NextSingle() * 6f;
            shapes.Add(i % 5 == 0
                ? WorldShape.Circle(minX + width * 0.5f, y, width * 0.5f)
                : WorldShape.Box(minX + width * 0.5f, y, 1f, 0f, width * 0.5f, 0.2f + random.NextSingle()));
        }
        AssertFindsExactlyTheOverlaps(shapes);
    }

    // Bodies, layers and listeners decide which overlapping pairs can touch, the same way in both sweeps.
    [Theory]
    [InlineData(5)]
    [InlineData(6)]
    public void FindTouching_KeepsOnlyPairsThatCanTouch(int seed)
    {
        var random = new Random(seed);
        var collides = AllLayers();
        for (int k = 0; k < 6; k++)
        {
            int a = random.Next(4), b = random.Next(4);
            collides[a] &= ~(1u << b);
            collides[b] &= ~(1u << a);
        }
        var items = new List<ColliderItem>();
        for (int i = 0; i < 200; i++)
        {
            var shape = WorldShape.Circle(random.NextSingle() * 4f, random.NextSingle() * 4f, 0.2f + random.NextSingle() * 0.5f);
            int flags = random.Next(16) | (random.Next(2) == 0 ? ColliderItem.TriggerFlag : 0);
            items.Add(Item(shape, id: i + 1, body: random.Next(4), layer: random.Next(4), flags));
        }

        var found = AssertSweepsAgree(items, collides);

        var expected = new List<(int, int)>();
        for (int i = 0; i < items.Count; i++)
        for (int j = i + 1; j < items.Count; j++)
        {
            var a = items[i];
            var b = items[j];
            float dx = a.CX - b.CX, dy = a.CY - b.CY, r = a.HX + b.HX;
            if (dx * dx + dy * dy >= r * r) continue;
            int listen = a.Flags | b.Flags;
            int need = (listen & ColliderItem.TriggerFlag) != 0 ? (int)ContactListeners.Trigger : (int)ContactListeners.Collision;
            if (a.Body == b.Body || (collides[a.Layer] & (1u << b.Layer)) == 0 || (listen & need) == 0) continue;
            expected.Add((i, j));
        }
        Assert.NotEmpty(expected);
        Assert.Equal(expected.OrderBy(p => p), found.OrderBy(p => p));
    }

    /// <summary>Shapes that all can touch: the sweeps find exactly the overlapping pairs, each once.</summary>
    private static void AssertFindsExactlyTheOverlaps(List<WorldShape> shapes)
    {
        var items = shapes.Select((s, i) => Item(s, id: i + 1, body: i + 1, layer: 0, Listening)).ToList();

        var found = AssertSweepsAgree(items, AllLayers());

        var expected = new List<(int, int)>();
        for (int i = 0; i < shapes.Count; i++)
        for (int j = i + 1; j < shapes.Count; j++)
            if (shapes[i].AabbOverlaps(shapes[j]) && ShapeTests.Overlap(shapes[i], shapes[j])) expected.Add((i, j));
        Assert.NotEmpty(expected);
        Assert.Equal(found.Count, found.Distinct().Count());
        Assert.Equal(expected.OrderBy(p => p), found.OrderBy(p => p));
    }

    private static uint[] AllLayers() => Enumerable.Repeat(uint.MaxValue, 32).ToArray();

    private static ColliderItem Item(in WorldShape s, int id, int body, int layer, int flags) => ColliderItem.Of(s, id, body, layer, flags);

    /// <summary>Runs both sweeps twice over the items; returns the pairs found (item numbers, lower first).</summary>
    private static List<(int, int)> AssertSweepsAgree(List<ColliderItem> items, uint[] collides)
    {
        var lists = new List<(int, int, ulong, int)>[2];
        for (int v = 0; v < 2; v++)
        {
            var sweep = new PairSweep { UseVectors = v == 0 };
            var all = items.ToArray();
            var order = Enumerable.Range(0, all.Length).ToArray();
            var keys = all.Select(c => c.MinY).ToArray();
            sweep.Load(all, order, keys, all.Length);
            sweep.FindTouching(collides);
            sweep.FindTouching(collides);
            var t = sweep.Touching;
            lists[v] = Enumerable.Range(0, t.Count).Select(k => (t.A[k], t.B[k], t.Key[k], t.Listen[k])).ToList();
        }
        Assert.Equal(lists[1], lists[0]);
        foreach (var (a, b, key, listen) in lists[0])
        {
            Assert.Equal(ContactTable.KeyOf(items[a].Id, items[b].Id), key);
            Assert.Equal(items[a].Flags | items[b].Flags, listen);
        }
        return lists[0].Select(p => (Math.Min(p.Item1, p.Item2), Math.Max(p.Item1, p.Item2))).ToList();
    }
}
