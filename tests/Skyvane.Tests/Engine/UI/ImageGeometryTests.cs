/*
 * Checks the quads that an Image emits when it is sliced, filled or kept to its aspect, and the
 * size that SetNativeSize gives it. DrawImage builds a canvas with one image, lets the test
 * configure it and returns a RecordingDrawContext holding what was drawn. The tests then turn
 * world corners and texture coordinates into canvas units and atlas pixels through ToCell, or into
 * the rect's unit square through Unit. World positions are a hundredth of canvas units, and V runs
 * downwards, so the sprite's bottom edge has the larger V.
 */
using Microsoft.Xna.Framework;
using Skyvane.Engine.Render;
using Skyvane.Engine.UI;

namespace Skyvane.Tests.Engine.UI;

public class ImageGeometryTests
{
    // A 30 x 30 sprite inside a 64 x 64 atlas page, so texture coordinates that forget the region show up.
    private static readonly Texture Atlas = new("atlas", 64, 64);

    /// <summary>
    /// The region spans x 10 to 40 and y 4 to 34 in the atlas, which is where the 10, 40, 34 and 4
    /// in the expected values come from. Border is ordered left, bottom, right, top.
    /// </summary>
    private static Sprite MakeSprite(Vector4 border = default, float pixelsPerUnit = 100f) =>
        new("frame", Atlas, new Rectangle(10, 4, 30, 30), pixelsPerUnit: pixelsPerUnit, border: border);

    /// <summary>One recorded quad in canvas units: its x/y range and the texture coordinates at its bottom-left and top-right.</summary>
    private readonly record struct Cell(float X0, float X1, float Y0, float Y1, float U0, float U1, float VBottom, float VTop);

    /// <summary>
    /// Corners 0 and 2 are the bottom-left and top-right, which describe a quad fully only while it
    /// is an upright rectangle. The radial tests therefore read the corners themselves.
    /// </summary>
    private static Cell ToCell(RecordingDrawContext.Quad q) => new(
        Round(q.Corners[0].X * 100f), Round(q.Corners[2].X * 100f), Round(q.Corners[0].Y * 100f), Round(q.Corners[2].Y * 100f),
        Round(q.Uvs[0].X * 64f), Round(q.Uvs[2].X * 64f), Round(q.Uvs[0].Y * 64f), Round(q.Uvs[2].Y * 64f));

    /// <summary>
    /// Rounding removes float noise from the scaling, so that cells can be compared with plain
    /// record equality.
    /// </summary>
    private static float Round(float v) => MathF.Round(v, 3);

    /// <summary>
    /// The setup runs after the image has its rect and before the draw, so it may replace any
    /// property. The fixture is disposed on return, but the recorded quads stay readable because
    /// the context holds them in its own lists. Without a size the rect is 100 x 60 around the
    /// origin, -50..50 by -30..30, and Unit depends on exactly that rect.
    /// </summary>
    private static RecordingDrawContext DrawImage(Action<Image> setup, Vector2? size = null)
    {
        using var ui = new UiFixture();
        var canvas = ui.RootCanvas("Canvas");
        var image = UiFixture.Add<Image>(canvas, "image", Vector2.Zero, size ?? new Vector2(100f, 60f));
        setup(image);
        return ui.Draw();
    }

    /// <summary>
    /// The four cuts on each axis give nine cells. On x the left border ends at -50 + 10 = -40 and
    /// the right one starts at 50 - 8 = 42, while the texture is cut at 10 + 10 = 20 and 40 - 8 =
    /// 32.
    /// </summary>
    [Fact]
    public void Sliced_CornersKeepTheirBorderSize_EdgesAndCentreStretch()
    {
        // Borders: left 10, bottom 5, right 8, top 6 pixels; the sprite's rows run from 4 (top) to 34 (bottom).
        var context = DrawImage(i =>
        {
            i.Sprite = MakeSprite(new Vector4(10, 5, 8, 6));
            i.Type = ImageType.Sliced;
        });

        float[] xs = { -50, -40, 42, 50 }, us = { 10, 20, 32, 40 };
        float[] ys = { -30, -25, 24, 30 }, vs = { 34, 29, 10, 4 };
        // The comparison is by sequence, so the drawing order counts too: rows from the bottom up,
        // and columns from left to right within a row.
        var expected = new List<Cell>();
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
                expected.Add(new Cell(xs[col], xs[col + 1], ys[row], ys[row + 1], us[col], us[col + 1], vs[row], vs[row + 1]));
        Assert.Equal(expected, context.Quads.Select(ToCell));
    }

    /// <summary>
    /// The borders want 10 + 8 = 18 units but the rect has 9, so both are halved to 5 and 4 and
    /// meet at -4.5 + 5 = 0.5. The middle column has no width left and is not emitted, which leaves
    /// two columns by three rows, or 6 quads.
    /// </summary>
    [Fact]
    public void Sliced_RectNarrowerThanBothBorders_ShrinksThemInProportion_AndDropsTheMiddle()
    {
        var context = DrawImage(i =>
        {
            i.Sprite = MakeSprite(new Vector4(10, 5, 8, 6));
            i.Type = ImageType.Sliced;
        }, new Vector2(9f, 60f));

        var cells = context.Quads.Select(ToCell).ToList();
        Assert.Equal(6, cells.Count);
        Assert.Equal(new[] { -4.5f, 0.5f }, cells.Select(c => c.X0).Distinct().OrderBy(x => x));
        Assert.Equal(new[] { 0.5f, 4.5f }, cells.Select(c => c.X1).Distinct().OrderBy(x => x));
    }

    [Fact]
    public void Sliced_WithoutCentre_DrawsTheFrameOnly()
    {
        var context = DrawImage(i =>
        {
            i.Sprite = MakeSprite(new Vector4(10, 5, 8, 6));
            i.Type = ImageType.Sliced;
            i.FillCenter = false;
        });

        var cells = context.Quads.Select(ToCell).ToList();
        Assert.Equal(8, cells.Count);
        // The centre cell is the one that starts where the left and bottom borders end, at (-40,
        // -25).
        Assert.DoesNotContain(cells, c => c.X0 == -40 && c.Y0 == -25);
    }

    /// <summary>
    /// Ten border pixels at 200 pixels per unit are 0.05 world units, or 5 canvas units, so the
    /// bottom-left cell spans -50 to -45 rather than -50 to -40.
    /// </summary>
    [Fact]
    public void Sliced_DenserSprite_HasThinnerBordersOnTheCanvas()
    {
        var context = DrawImage(i =>
        {
            i.Sprite = MakeSprite(new Vector4(10, 10, 10, 10), pixelsPerUnit: 200f);
            i.Type = ImageType.Sliced;
        });

        var first = ToCell(context.Quads[0]);
        Assert.Equal((-50f, -45f), (first.X0, first.X1));
    }

    /// <summary>
    /// Origin 0 fills from the left or the bottom, origin 1 from the right or the top. With origin
    /// 1 and a share of 0.25 the quad covers x 25..50, so U must run from 10 + 75 * 0.3 = 32.5 to
    /// 40: the sprite is cropped and not squeezed into the smaller quad.
    /// </summary>
    [Theory]
    // method, origin, amount -> x0, x1, y0, y1 of the drawn part in canvas units (the rect is -50..50 x -30..30)
    [InlineData(FillMethod.Horizontal, 0, 0.25f, -50f, -25f, -30f, 30f)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 25f, 50f, -30f, 30f)]
    [InlineData(FillMethod.Vertical, 0, 0.5f, -50f, 50f, -30f, 0f)]
    [InlineData(FillMethod.Vertical, 1, 0.5f, -50f, 50f, 0f, 30f)]
    public void FilledAlongAnAxis_DrawsThatShareOfTheRectAndOfTheSprite(FillMethod method, int origin, float amount,
        float x0, float x1, float y0, float y1)
    {
        var context = DrawImage(i =>
        {
            i.Sprite = MakeSprite();
            i.Type = ImageType.Filled;
            i.FillMethod = method;
            i.FillOrigin = origin;
            i.FillAmount = amount;
        });

        var cell = Assert.Single(context.Quads.Select(ToCell));
        Assert.Equal((x0, x1, y0, y1), (cell.X0, cell.X1, cell.Y0, cell.Y1));
        // The sprite is cut the same way: 30 pixels over 100 x 60 canvas units.
        Assert.Equal(10f + (x0 + 50f) * 0.3f, cell.U0, 3);
        Assert.Equal(10f + (x1 + 50f) * 0.3f, cell.U1, 3);
        Assert.Equal(34f - (y0 + 30f) * 0.5f, cell.VBottom, 3);
        Assert.Equal(34f - (y1 + 30f) * 0.5f, cell.VTop, 3);
    }

    /// <summary>
    /// In the unit square the covered area equals the fill amount in these cases, so one number
    /// checks the sweep's size and the two probes check its place. For Radial360, origins 0 to 3
    /// start at the bottom, right, top and left. An eighth turn clockwise from the top ends at the
    /// top-right corner and covers the triangle (0.5, 0.5), (0.5, 1), (1, 1), whose area is 0.125.
    /// </summary>
    [Theory]
    // Probes are in the rect's unit square (0,0 bottom-left).
    [InlineData(FillMethod.Radial360, 2, true, 0.25f, 0.25f, 0.75f, 0.7f, 0.25f, 0.7f)]
    [InlineData(FillMethod.Radial360, 2, false, 0.25f, 0.25f, 0.25f, 0.7f, 0.75f, 0.7f)]
    [InlineData(FillMethod.Radial360, 0, true, 0.25f, 0.25f, 0.25f, 0.3f, 0.75f, 0.3f)]
    [InlineData(FillMethod.Radial360, 1, true, 0.25f, 0.25f, 0.75f, 0.3f, 0.75f, 0.7f)]
    [InlineData(FillMethod.Radial360, 3, true, 0.5f, 0.5f, 0.3f, 0.9f, 0.3f, 0.1f)]
    [InlineData(FillMethod.Radial360, 2, true, 0.125f, 0.125f, 0.55f, 0.9f, 0.9f, 0.55f)]
    [InlineData(FillMethod.Radial360, 2, true, 0.75f, 0.75f, 0.1f, 0.1f, 0.3f, 0.7f)]
    [InlineData(FillMethod.Radial90, 0, true, 0.5f, 0.5f, 0.2f, 0.8f, 0.8f, 0.2f)]
    [InlineData(FillMethod.Radial90, 0, false, 0.5f, 0.5f, 0.8f, 0.2f, 0.2f, 0.8f)]
    [InlineData(FillMethod.Radial90, 2, true, 0.5f, 0.5f, 0.8f, 0.2f, 0.2f, 0.8f)]
    [InlineData(FillMethod.Radial180, 0, true, 0.5f, 0.5f, 0.25f, 0.5f, 0.75f, 0.5f)]
    [InlineData(FillMethod.Radial180, 0, false, 0.5f, 0.5f, 0.75f, 0.5f, 0.25f, 0.5f)]
    [InlineData(FillMethod.Radial180, 1, true, 0.5f, 0.5f, 0.5f, 0.75f, 0.5f, 0.25f)]
    [InlineData(FillMethod.Radial180, 2, true, 0.5f, 0.5f, 0.75f, 0.5f, 0.25f, 0.5f)]
    public void FilledRadially_CoversTheSweptShare_FromTheOriginInTheTurningDirection(FillMethod method, int origin, bool clockwise,
        float amount, float expectedArea, float inX, float inY, float outX, float outY)
    {
        var context = DrawImage(i =>
        {
            i.Sprite = MakeSprite();
            i.Type = ImageType.Filled;
            i.FillMethod = method;
            i.FillOrigin = origin;
            i.FillClockwise = clockwise;
            i.FillAmount = amount;
        });

        // Each quad is read as the triangle of its first three corners, so the area sum is right
        // for pieces whose fourth corner adds no area.
        var triangles = context.Quads.Select(q => new[] { Unit(q.Corners[0]), Unit(q.Corners[1]), Unit(q.Corners[2]) }).ToList();
        Assert.Equal(expectedArea, triangles.Sum(t => MathF.Abs(Cross(t[1] - t[0], t[2] - t[0])) * 0.5f), 3);
        // The small margins allow for rounding at the rect's edges. A sweep that followed a circle
        // around the rect instead of being cut to it would go beyond them.
        Assert.All(triangles.SelectMany(t => t), p => Assert.InRange(p.X, -1e-4f, 1.0001f));
        Assert.All(triangles.SelectMany(t => t), p => Assert.InRange(p.Y, -1e-4f, 1.0001f));
        Assert.Contains(triangles, t => Inside(t, new Vector2(inX, inY)));
        Assert.DoesNotContain(triangles, t => Inside(t, new Vector2(outX, outY)));
        // Every corner samples the sprite where it stands on the rect.
        foreach (var q in context.Quads)
        {
            for (int k = 0; k < 4; k++)
            {
                var p = Unit(q.Corners[k]);
                Assert.Equal((10f + p.X * 30f) / 64f, q.Uvs[k].X, 4);
                Assert.Equal((34f - p.Y * 30f) / 64f, q.Uvs[k].Y, 4);
            }
        }
    }

    /// <summary>
    /// At zero not even a zero-sized quad may be emitted, and at one the fill must come out as a
    /// single plain quad. The fill method is left at its default.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 1)]
    public void Filled_EmptyDrawsNothing_FullDrawsTheWholeSprite(float amount, int quads)
    {
        var context = DrawImage(i =>
        {
            i.Sprite = MakeSprite();
            i.Type = ImageType.Filled;
            i.FillAmount = amount;
        });

        Assert.Equal(quads, context.Quads.Count);
    }

    /// <summary>
    /// A square sprite in a 100 x 60 rect is limited by the height, so it is drawn 60 x 60 and
    /// leaves 20 units free on either side.
    /// </summary>
    [Fact]
    public void PreserveAspect_CentresTheSpriteAtItsProportions()
    {
        var context = DrawImage(i =>
        {
            i.Sprite = MakeSprite();
            i.PreserveAspect = true;
        });

        var cell = Assert.Single(context.Quads.Select(ToCell));
        Assert.Equal((-30f, 30f, -30f, 30f), (cell.X0, cell.X1, cell.Y0, cell.Y1));
    }

    /// <summary>
    /// Thirty pixels at 50 pixels per unit are 0.6 world units, or 60 canvas units. The starting
    /// size of 10 x 10 must be replaced.
    /// </summary>
    [Fact]
    public void SetNativeSize_TakesTheSpritesPixels()
    {
        using var ui = new UiFixture();
        var canvas = ui.RootCanvas("Canvas");
        var image = UiFixture.Add<Image>(canvas, "icon", Vector2.Zero, new Vector2(10f, 10f));
        image.Sprite = MakeSprite(pixelsPerUnit: 50f);

        image.SetNativeSize();

        Assert.Equal(new Vector2(60f, 60f), image.RectTransform.Size);
    }

    /// <summary>
    /// Maps a world corner to 0..1 across the default 100 x 60 rect centred on the origin. A test
    /// that passes another size to DrawImage can't use it.
    /// </summary>
    private static Vector2 Unit(Vector3 world) => new((world.X * 100f + 50f) / 100f, (world.Y * 100f + 30f) / 60f);

    /// <summary>
    /// The result is twice the signed area of the triangle spanned by a and b, hence the factor 0.5
    /// in the area sum. Its sign tells on which side of a the vector b lies.
    /// </summary>
    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>
    /// A point is inside when it does not lie on different sides of the three edges, so either
    /// winding works and points on an edge count as inside. A triangle collapsed to a single point
    /// would contain every probe, because all three products are zero.
    /// </summary>
    private static bool Inside(Vector2[] t, Vector2 p)
    {
        float d1 = Cross(t[1] - t[0], p - t[0]), d2 = Cross(t[2] - t[1], p - t[1]), d3 = Cross(t[0] - t[2], p - t[2]);
        bool neg = d1 < 0 || d2 < 0 || d3 < 0, pos = d1 > 0 || d2 > 0 || d3 > 0;
        return !(neg && pos);
    }
}
