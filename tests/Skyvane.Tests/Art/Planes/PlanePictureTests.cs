/*
 * Draws planes at 256 by 256 pixels and judges the pictures by their pixels. Picture builds the
 * level's mesh and renders it with the look's colours into a flat array, stored row by row from
 * the top. The tests read alpha to find the silhouette, then check its margins, symmetry, nose and
 * dark rim.
 */
using Microsoft.Xna.Framework;
using Skyvane.Art.Planes;

namespace Skyvane.Tests.Art.Planes;

public class PlanePictureTests
{
    private const int Size = 256;

    private static Color[] Picture(int level)
    {
        var look = PlaneLooks.For(level);
        return PlanePicture.Draw(PlaneMeshBuilder.Build(look, "test"), look.Colors, Size);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    [InlineData(15)]
    [InlineData(22)]
    [InlineData(29)]
    [InlineData(36)]
    [InlineData(43)]
    [InlineData(50)]
    public void Picture_ShowsTheWholePlaneOnATransparentSquare(int level)
    {
        var px = Picture(level);

        Assert.Equal(Size * Size, px.Length);
        // One pass covers the top row, bottom row, left column and right column, which must be
        // fully clear so that no part of the plane is cut off.
        for (int i = 0; i < Size; i++)
        {
            Assert.Equal(0, px[i].A);
            Assert.Equal(0, px[(Size - 1) * Size + i].A);
            Assert.Equal(0, px[i * Size].A);
            Assert.Equal(0, px[i * Size + Size - 1].A);
        }
        int solid = px.Count(c => c.A > 128);
        // With 65536 pixels the solid count must lie between 6553 and 45875.
        Assert.InRange(solid, Size * Size / 10, Size * Size * 7 / 10);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(12)]
    [InlineData(19)]
    [InlineData(26)]
    [InlineData(40)]
    public void Picture_IsSeenFromAboveNoseUpAndOutlined(int level)
    {
        var px = Picture(level);

        // The plane is mirror symmetric, so its silhouette is too; only the light differs left and right.
        long diff = 0;
        // Pairs each pixel in the left half with its mirror, column 0 with 255, and compares alpha
        // only. The total is averaged over 32768 pairs, so slight edge differences pass.
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size / 2; x++)
                diff += Math.Abs(px[y * Size + x].A - px[y * Size + Size - 1 - x].A);
        Assert.True(diff / (double)(Size * Size / 2) < 1.0, $"mean left/right alpha difference {diff / (double)(Size * Size / 2)}");

        // The nose is the top of the picture, narrow and on the centre line.
        int top = Enumerable.Range(0, Size).First(y => Row(px, y).Any(c => c.A > 128));
        var covered = Enumerable.Range(0, Size).Where(x => px[top * Size + x].A > 128).ToList();
        Assert.True(covered.Count < 16, $"top row {top} is {covered.Count} pixels wide");
        Assert.InRange(covered.Average(), Size / 2 - 8, Size / 2 + 8);
        // The widest row is the wings' row. It must lie more than 20 rows below the nose, which
        // would fail for a plane drawn upside down.
        int widest = Enumerable.Range(0, Size).MaxBy(y => Row(px, y).Count(c => c.A > 128));
        Assert.True(widest > top + 20, $"the widest row {widest} is at the nose {top}");

        // The silhouette has a dark rim (these levels glow nowhere near their wingtips).
        int mid = widest;
        // The higher limit of 200 skips the soft edge pixels, so the colour read is that of the
        // rim itself.
        int first = Enumerable.Range(0, Size).First(x => px[mid * Size + x].A > 200);
        var rim = px[mid * Size + first];
        Assert.True(rim.R + rim.G + rim.B < 180, $"rim {rim} is not dark");
    }

    [Fact]
    public void Pictures_DifferFromLevelToLevel()
    {
        var a = Picture(20);
        var b = Picture(21);
        // Assert.NotEqual compares the arrays element by element, so one differing pixel is
        // enough.
        Assert.NotEqual(a, b);
    }

    private static IEnumerable<Color> Row(Color[] px, int y) => px.Skip(y * Size).Take(Size);
}
