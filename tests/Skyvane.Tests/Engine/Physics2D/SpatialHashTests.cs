/*
 * Compares the pairs SpatialHash finds with a plain test of every pair, over 300 random boxes and
 * several cell sizes. Boxes are known by their place in the list, which is also the order they are
 * added in, so any sorting has to come before the adding.
 */
using Skyvane.Engine.Physics2D;

namespace Skyvane.Tests.Engine.Physics2D;

public class SpatialHashTests
{
    // Random boxes (some far off, some huge, some in any order) must give exactly the overlapping pairs, each once.
    [Theory]
    [InlineData(1, 1.25f, true)]
    [InlineData(2, 0.3f, true)]
    [InlineData(3, 4f, false)]
    [InlineData(4, 1f, false)]
    public void FindPairs_MatchesEveryPairTest(int seed, float cellSize, bool sortedByLeftEdge)
    {
        var random = new Random(seed);
        var boxes = new List<(float MinX, float MinY, float MaxX, float MaxY)>();
        for (int i = 0; i < 300; i++)
        {
            float x = random.NextSingle() * 12f - 6f, y = random.NextSingle() * 20f - 10f;
            if (i % 50 == 0)
            {
                x += 5000f;
                y += 5000f;
            }
            // The huge boxes span many cells, and so may share several with a neighbour; such a
            // pair must still come out once.
            float w = i % 97 == 0 ? 150f : 0.05f + random.NextSingle() * 2f;
            float h = i % 89 == 0 ? 300f : 0.05f + random.NextSingle() * 2f;
            boxes.Add((x, y, x + w, y + h));
        }
        if (sortedByLeftEdge) boxes.Sort((a, b) => a.MinX.CompareTo(b.MinX));
        var hash = new SpatialHash { CellSize = cellSize };
        foreach (var b in boxes) hash.Add(b.MinX, b.MinY, b.MaxX, b.MaxY);
        var pairs = new PairBuffer();

        hash.FindPairs(pairs);
        // The second search must replace the first one's pairs; if it appended them, the check for
        // duplicates would fail.
        hash.FindPairs(pairs);

        var found = new List<(int, int)>();
        for (int i = 0; i < pairs.Count; i++) found.Add((Math.Min(pairs.A[i], pairs.B[i]), Math.Max(pairs.A[i], pairs.B[i])));
        var expected = new List<(int, int)>();
        for (int i = 0; i < boxes.Count; i++)
        for (int j = i + 1; j < boxes.Count; j++)
        {
            var a = boxes[i];
            var b = boxes[j];
            // Strict comparisons: boxes that only share an edge are no pair.
            if (a.MinX < b.MaxX && b.MinX < a.MaxX && a.MinY < b.MaxY && b.MinY < a.MaxY) expected.Add((i, j));
        }
        Assert.Equal(found.Count, found.Distinct().Count());
        Assert.Equal(expected.OrderBy(p => p), found.OrderBy(p => p));
    }
}
