/*
 * Pins down the order in which the render system draws sprites and canvases, and where a sprite's
 * corners land. The tests build objects inside a live GameLoop, then draw a frame into a
 * RecordingDrawContext and compare the recorded calls as one list. Each sprite's texture carries
 * the sprite's own name, so a "quad:" entry identifies the object that drew it. Objects are
 * created after the loop.
 */
using Microsoft.Xna.Framework;
using Skyvane.Engine.Host;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Tests.Engine.Render;

public class DrawOrderTests
{
    /// <summary>
    /// Keeps the texture at 4 by 4 because only its name reaches the recorded calls. The creation
    /// order of these sprites matters, since it settles ties.
    /// </summary>
    private static SpriteRenderer SpriteAt(string name, int order, float z)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(0, 0, z);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = new Sprite(name, new Texture(name, 4, 4));
        r.SortingOrder = order;
        return r;
    }

    /// <summary>
    /// Uses a new context for each call, so two draws in one test never mix their records.
    /// </summary>
    private static List<string> Draw(GameLoop loop)
    {
        var ctx = new RecordingDrawContext();
        loop.Render.DrawAll(ctx, new List<DrawableComponent>());
        return ctx.Calls;
    }

    /// <summary>
    /// Order 70 comes first although "board" was added second. At order 75 the larger z, 85, goes
    /// before 10, and the two sprites equal in both keep the order in which they were created.
    /// </summary>
    [Fact]
    public void SortingOrderFirst_ThenFartherFirst_ThenFirstShown()
    {
        using var loop = new GameLoop();
        SpriteAt("bullet", 80, 75);
        SpriteAt("board", 70, 70);
        SpriteAt("near", 75, 10);
        SpriteAt("far", 75, 85);
        SpriteAt("sameA", 90, 0);
        SpriteAt("sameB", 90, 0);
        Assert.Equal(new[] { "quad:board", "quad:far", "quad:near", "quad:bullet", "quad:sameA", "quad:sameB" }, Draw(loop));
    }

    /// <summary>
    /// A hidden object and a disabled renderer both drop out without losing their sorting place.
    /// </summary>
    [Fact]
    public void HiddenOrDisabled_AreNotDrawn_AndComeBackInPlace()
    {
        using var loop = new GameLoop();
        var a = SpriteAt("a", 1, 0);
        var b = SpriteAt("b", 2, 0);
        var c = SpriteAt("c", 3, 0);
        b.GameObject.SetActive(false);
        c.Enabled = false;
        Assert.Equal(new[] { "quad:a" }, Draw(loop));
        b.GameObject.SetActive(true);
        c.Enabled = true;
        GameObject.Destroy(a.GameObject);
        // Destroy only marks the object; the step carries out the removal, so "a" is gone before
        // the second draw.
        loop.Step(0.016f);
        Assert.Equal(new[] { "quad:b", "quad:c" }, Draw(loop));
    }

    /// <summary>
    /// The layers are children of one root canvas, but each overrides sorting and so takes its own
    /// place among the sprites: 75, 90, 100, 200. The layer of order 90 is created last and still
    /// draws before the layer of order 100. Inside a layer, sorting plays no part: parents come
    /// before children and earlier siblings before later ones.
    /// </summary>
    [Fact]
    public void Canvas_DrawsItsElementsInHierarchyOrder_InItsOwnPlaceOfTheOrder()
    {
        using var loop = new GameLoop();
        SpriteAt("battle", 75, 75);
        SpriteAt("topmost", 200, 0);
        var root = new GameObject("MainCanvas", rect: true);
        root.AddComponent<Canvas>();
        var layer = new GameObject("LayerUI_100", rect: true);
        layer.Transform.SetParent(root.Transform, false);
        var layerCanvas = layer.AddComponent<Canvas>();
        layerCanvas.SortingOrder = 100;
        layerCanvas.OverrideSorting = true;
        Element(layer, "back", "popup background");
        Element(layer, "front", "popup title");
        var hud = new GameObject("LayerUI_90", rect: true);
        hud.Transform.SetParent(root.Transform, false);
        var hudCanvas = hud.AddComponent<Canvas>();
        hudCanvas.SortingOrder = 90;
        hudCanvas.OverrideSorting = true;
        Element(hud, "hud", "score");

        Assert.Equal(new[]
        {
            "quad:battle",
            "quad:hud", "text:score",
            "quad:back", "text:popup background",
            "quad:front", "text:popup title",
            "quad:topmost",
        }, Draw(loop));
    }

    /// <summary>
    /// Hangs the label under the image, so every element records its quad directly before its text.
    /// </summary>
    private static void Element(GameObject parent, string spriteName, string caption)
    {
        var go = new GameObject(spriteName, rect: true);
        go.Transform.SetParent(parent.Transform, false);
        go.AddComponent<Image>().Sprite = new Sprite(spriteName, new Texture(spriteName, 2, 2));
        var label = new GameObject(spriteName + "_label", rect: true);
        label.Transform.SetParent(go.Transform, false);
        label.AddComponent<Text>().Content = caption;
    }

    /// <summary>
    /// The 200 by 100 texture covers 2 by 1 units, which is 100 pixels per unit. Pivot (0.5, 0)
    /// puts the position (1, 2) at the middle of the bottom edge, so x runs from 0 to 2 and y from
    /// 2 to 3.
    /// </summary>
    [Fact]
    public void Sprite_IsDrawnAtItsPixelsPerUnitSize_AroundItsPivot()
    {
        using var loop = new GameLoop();
        var go = new GameObject("s");
        go.Transform.Position = new Vector3(1, 2, 0);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = new Sprite("s", new Texture("s", 200, 100), pivot: new Vector2(0.5f, 0f));
        var ctx = new RecordingDrawContext();
        loop.Render.DrawAll(ctx, new List<DrawableComponent>());
        Assert.Equal(new Vector3(0, 2, 0), ctx.Quads[0].BottomLeft);
        Assert.Equal(new Vector3(2, 3, 0), ctx.Quads[0].TopRight);
    }

    [Fact]
    public void BrokenRenderer_IsSkipped_OthersStillDraw()
    {
        using var loop = new GameLoop();
        SpriteAt("before", 1, 0);
        new GameObject("broken").AddComponent<ThrowingRenderer>().SortingOrder = 2;
        SpriteAt("after", 3, 0);
        using var capture = Skyvane.Engine.Logging.Log.Capture();
        Assert.Equal(new[] { "quad:before", "quad:after" }, Draw(loop));
        // The second draw throws again, yet the single captured error shows that a renderer's
        // failure is not logged every frame.
        Draw(loop);
        Assert.Single(capture.Errors);
    }

    private sealed class ThrowingRenderer : Renderer
    {
        protected override void DrawRenderer(IDrawContext context) => throw new InvalidOperationException("bad art");
    }
}
