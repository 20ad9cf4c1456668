/*
 * Checks what a canvas tree sends to the renderer: its placement, group alpha, mask clipping, draw
 * order and grey flag. Each drawing test builds a small tree through UiFixture, calls Draw once,
 * and reads the recorded quads, texts and clip log in the order they were issued. Layout is given
 * in design pixels from the centre, and 100 of them make one world unit, so expected rectangles
 * are the layout numbers divided by 100.
 */
using Microsoft.Xna.Framework;
using Skyvane.Engine.Render;
using Skyvane.Engine.UI;

namespace Skyvane.Tests.Engine.UI;

public class CanvasDrawTests
{
    [Fact]
    public void RootCanvas_LaysItselfOverTheDesignScreen()
    {
        using var ui = new UiFixture();
        var canvas = ui.RootCanvas("Canvas");
        var rt = canvas.GameObject.RectTransform!;

        Assert.Equal(new Vector2(1080f, 1920f), rt.Size);
        Assert.Equal(new Vector3(0.01f, 0.01f, 1f), rt.LocalScale);
        var corner = UiFixture.Element(canvas, "corner", Vector2.Zero, new Vector2(10f, 10f)).RectTransform!;
        // Anchoring both corners to (1, 1) with a zero offset puts the element on the canvas's top
        // right corner. Half of 1080 by 1920 scaled by 0.01 gives (5.4, 9.6), which also proves
        // the canvas is centred on the world origin.
        corner.AnchorMin = corner.AnchorMax = Vector2.One;
        Assert.Equal(5.4f, corner.Position.X, 4);
        Assert.Equal(9.6f, corner.Position.Y, 4);
    }

    [Fact]
    public void CanvasGroups_MultiplyTheirAlphaDownTheTree()
    {
        using var ui = new UiFixture();
        var canvas = ui.RootCanvas("Canvas");
        var panel = UiFixture.Add<Image>(canvas, "panel", Vector2.Zero, new Vector2(100f, 100f));
        panel.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var icon = UiFixture.Add<Image>(panel, "icon", Vector2.Zero, new Vector2(10f, 10f));
        icon.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        icon.Color = new Color(255, 255, 255, 200);

        var quads = ui.Draw().Quads;

        // The panel has 255 * 0.5 = 127.5, rounded to 128. The icon multiplies its own alpha by
        // both groups: 200 * 0.5 * 0.5 = 50.
        Assert.Equal(new[] { 128, 50 }, quads.Select(q => (int)q.Color.A));
    }

    [Fact]
    public void GroupAtZeroAlpha_DrawsNothingBelowIt()
    {
        using var ui = new UiFixture();
        var canvas = ui.RootCanvas("Canvas");
        var panel = UiFixture.Add<Image>(canvas, "panel", Vector2.Zero, new Vector2(100f, 100f));
        panel.GameObject.AddComponent<CanvasGroup>().Alpha = 0f;
        UiFixture.Add<Text>(panel, "label", Vector2.Zero, new Vector2(100f, 100f)).Content = "hidden";

        var context = ui.Draw();

        Assert.Empty(context.Quads);
        Assert.Empty(context.Texts);
    }

    [Fact]
    public void Mask_ClipsItsChildren_AndSkipsRowsEntirelyOutside()
    {
        using var ui = new UiFixture();
        var canvas = ui.RootCanvas("Canvas");
        var before = UiFixture.Add<Image>(canvas, "before", Vector2.Zero, new Vector2(10f, 10f));
        var view = UiFixture.Add<Image>(canvas, "view", new Vector2(100f, 0f), new Vector2(200f, 100f));
        var mask = view.GameObject.AddComponent<Mask>();
        // Hides the view's own white image while it still clips, so the only white quad expected
        // below is "before".
        mask.ShowMaskGraphic = false;
        UiFixture.Add<Image>(view, "visibleRow", Vector2.Zero, new Vector2(200f, 40f)).Color = Color.Red;
        // Centred 300 above a view that reaches only 50 up, so no part of this row overlaps the
        // clip and no quad is expected for it.
        UiFixture.Add<Image>(view, "hiddenRow", new Vector2(0f, 300f), new Vector2(200f, 40f)).Color = Color.Blue;
        UiFixture.Add<Image>(canvas, "after", Vector2.Zero, new Vector2(10f, 10f)).Color = Color.Green;

        var context = ui.Draw();

        // The view spans x 0 to 200 and y -50 to 50 in design pixels, which is 0,-0.5 with size
        // 2,1 in world units. A single push and pop shows the clip is closed before "after" is
        // drawn.
        Assert.Equal(new[] { "push 0,-0.5,2,1", "pop" }, context.ClipLog);
        Assert.Equal(new[] { Color.White, Color.Red, Color.Green }, context.Quads.Select(q => q.Color));
        Assert.Null(context.Quads[0].Clip);
        Assert.NotNull(context.Quads[1].Clip);
        Assert.Null(context.Quads[2].Clip);
        _ = before;
    }

    [Fact]
    public void NestedCanvas_DrawsInItsOwnPlace_WithTheAlphaAndClipAboveIt()
    {
        using var ui = new UiFixture();
        var main = ui.RootCanvas("MainCanvas", 0);
        main.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var view = UiFixture.Element(main, "view", Vector2.Zero, new Vector2(200f, 200f));
        view.AddComponent<Mask>();
        var layer = ui.Layer(view, "Layer", 100);
        UiFixture.Add<Image>(layer, "inLayer", Vector2.Zero, new Vector2(50f, 50f)).Color = Color.Red;
        // Added after the nested layer, yet expected first: the layer leaves the hierarchy order
        // of its parent and is sorted by its own order of 100, with the world sprite at 50 falling
        // between the two.
        UiFixture.Add<Image>(main, "onMain", Vector2.Zero, new Vector2(50f, 50f)).Color = Color.Blue;
        var world = new Skyvane.Engine.Scene.GameObject("sprite");
        var sprite = world.AddComponent<SpriteRenderer>();
        sprite.Sprite = Sprite.White;
        sprite.SortingOrder = 50;

        var context = ui.Draw();

        // Alpha is dropped from the comparison because the group on the main canvas halves it for
        // both images; only the order matters here.
        Assert.Equal(new[] { Color.Blue, Color.White, Color.Red }, context.Quads.Select(q => new Color(q.Color.R, q.Color.G, q.Color.B)));
        Assert.Equal(128, context.Quads[2].Color.A);
        // The mask sits above the nested canvas, outside it, and must still clip it: 200 by 200
        // around the centre becomes -1 to 1 on both axes.
        Assert.Equal(new Skyvane.Engine.Maths.RectF(-1f, -1f, 2f, 2f), context.Quads[2].Clip);
    }

    [Theory]
    [InlineData(ImageType.Simple)]
    [InlineData(ImageType.Sliced)]
    [InlineData(ImageType.Filled)]
    public void GreyImage_AsksForTheGreyLookInEveryPart(ImageType type)
    {
        using var ui = new UiFixture();
        var canvas = ui.RootCanvas("Canvas");
        var sprite = new Sprite("frame", new Texture("frame", 32, 32), border: new Vector4(8f));
        UiFixture.Add<Image>(canvas, "normal", Vector2.Zero, new Vector2(10f, 10f));
        var greyed = UiFixture.Add<Image>(canvas, "greyed", Vector2.Zero, new Vector2(100f, 100f));
        greyed.Sprite = sprite;
        greyed.Type = type;
        greyed.FillAmount = 0.6f;
        greyed.Grey = true;

        var quads = ui.Draw().Quads;

        Assert.False(quads[0].Grey);
        // One quad belongs to the normal image. Sliced and filled images must add at least two
        // more, otherwise the check on the remaining quads would not cover an image made of
        // several parts.
        Assert.True(quads.Count > (type == ImageType.Simple ? 1 : 2));
        Assert.All(quads.Skip(1), q => Assert.True(q.Grey));
    }
}
