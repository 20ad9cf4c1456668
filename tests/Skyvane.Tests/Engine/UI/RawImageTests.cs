using Microsoft.Xna.Framework;
using Skyvane.Engine.Maths;
using Skyvane.Engine.Render;
using Skyvane.Engine.UI;

namespace Skyvane.Tests.Engine.UI;

public class RawImageTests
{
    [Fact]
    public void WholeTexture_DrawsOneQuad()
    {
        using var ui = new UiFixture();
        var image = UiFixture.Add<RawImage>(ui.RootCanvas("Canvas"), "bg", Vector2.Zero, new Vector2(100f, 200f));
        image.Texture = new Texture("t", 4, 4);

        var quads = ui.Draw().Quads;

        var quad = Assert.Single(quads);
        Assert.Equal(new Vector2(0f, 1f), quad.Uvs[0]);
        Assert.Equal(new Vector2(1f, 0f), quad.Uvs[2]);
    }

    [Fact]
    public void ScrolledUp_WrapsIntoTwoPieces_ThatMeetWhereTheTextureRepeats()
    {
        using var ui = new UiFixture();
        var image = UiFixture.Add<RawImage>(ui.RootCanvas("Canvas"), "bg", Vector2.Zero, new Vector2(100f, 200f));
        image.Texture = new Texture("t", 4, 4);
        image.UvRect = new RectF(0f, 0.25f, 1f, 1f);

        var quads = ui.Draw().Quads;

        Assert.Equal(2, quads.Count);
        float height = quads[0].Corners[1].Y - quads[0].Corners[0].Y + quads[1].Corners[1].Y - quads[1].Corners[0].Y;
        Assert.Equal(2f, height, 3);
        // The lower piece shows the picture from a quarter up (rows from 0.75 of the way down to its top).
        Assert.Equal(0.75f, quads[0].Uvs[0].Y, 3);
        Assert.Equal(0f, quads[0].Uvs[1].Y, 3);
        // Where they meet (a quarter from the top of the element) the upper piece starts again from the bottom rows.
        Assert.Equal(quads[0].Corners[1].Y, quads[1].Corners[0].Y, 3);
        Assert.Equal(1f, quads[1].Uvs[0].Y, 3);
        Assert.Equal(0.75f, quads[1].Uvs[1].Y, 3);
    }
}
