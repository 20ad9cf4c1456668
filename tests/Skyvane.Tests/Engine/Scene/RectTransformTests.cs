/*
 * Checks how a rectangle's anchors, pivot, size and offsets turn into a local position and back.
 * Each test starts a loop, builds a canvas with the shared helper and parents elements under it
 * without keeping their world place. Expected numbers are measured from the parent's centre, so
 * the canvas spans -540 to 540 across and -960 to 960 up.
 */
using Microsoft.Xna.Framework;
using Skyvane.Engine.Host;
using Skyvane.Engine.Scene;

namespace Skyvane.Tests.Engine.Scene;

public class RectTransformTests
{
    private static RectTransform Canvas()
    {
        var canvas = new GameObject("canvas", rect: true).RectTransform!;
        canvas.SizeDelta = new Vector2(1080, 1920);
        canvas.LocalScale = new Vector3(0.01f, 0.01f, 1f);
        return canvas;
    }

    [Fact]
    public void Anchors_PlaceTheElementAgainstItsParent()
    {
        using var loop = new GameLoop();
        var canvas = Canvas();
        var top = new GameObject("top", rect: true).RectTransform!;
        top.SetParent(canvas, false);
        top.AnchorMin = new Vector2(0.5f, 1f);
        top.AnchorMax = new Vector2(0.5f, 1f);
        top.Pivot = new Vector2(0.5f, 1f);
        top.SizeDelta = new Vector2(400, 100);
        top.AnchoredPosition = new Vector2(0, -20);

        // The parent's top edge is at 1920 / 2 = 960, and the anchored offset of -20 brings the
        // pivot to 940.
        Assert.Equal(new Vector3(0, 940, 0), top.LocalPosition);
        // Canvas units are design pixels; the world sees them at 0.01.
        Assert.Equal(9.4f, top.Position.Y, 3);
    }

    [Fact]
    public void Stretch_FollowsParentSize_AndKeepsAnchoredPosition()
    {
        using var loop = new GameLoop();
        var canvas = Canvas();
        var panel = new GameObject("panel", rect: true).RectTransform!;
        panel.SetParent(canvas, false);
        panel.SizeDelta = new Vector2(600, 800);
        var fill = new GameObject("fill", rect: true).RectTransform!;
        fill.SetParent(panel, false);
        fill.Stretch();
        var corner = new GameObject("corner", rect: true).RectTransform!;
        corner.SetParent(panel, false);
        corner.AnchorMin = corner.AnchorMax = Vector2.One;
        corner.AnchoredPosition = new Vector2(-10, -10);

        Assert.Equal(new Vector2(600, 800), fill.Size);
        Assert.Equal(new Vector3(290, 390, 0), corner.LocalPosition);

        // Resizing the parent must move its children without any call on them. The corner anchor
        // goes from (300, 400) to (500, 100), and the unchanged offset of -10 gives (490, 90).
        panel.SizeDelta = new Vector2(1000, 200);
        Assert.Equal(new Vector2(1000, 200), fill.Size);
        Assert.Equal(new Vector2(-10, -10), corner.AnchoredPosition);
        Assert.Equal(new Vector3(490, 90, 0), corner.LocalPosition);
    }

    [Fact]
    public void AssigningLocalPosition_MovesAnchoredPosition()
    {
        using var loop = new GameLoop();
        var canvas = Canvas();
        var e = new GameObject("e", rect: true).RectTransform!;
        e.SetParent(canvas, false);
        e.AnchorMin = e.AnchorMax = new Vector2(0, 0);
        // The bottom-left anchor lies at (-540, -960), so the anchored position becomes -440 + 540
        // = 100 and -860 + 960 = 100. Z has no anchored counterpart and is kept as given.
        e.LocalPosition = new Vector3(-440, -860, -15);
        Assert.Equal(new Vector2(100, 100), e.AnchoredPosition);
        Assert.Equal(-15f, e.LocalPosition.Z);
    }

    [Fact]
    public void Offsets_DescribeTheCornersAgainstTheAnchors()
    {
        using var loop = new GameLoop();
        var canvas = Canvas();
        var e = new GameObject("e", rect: true).RectTransform!;
        e.SetParent(canvas, false);
        e.Stretch();
        // On a stretched element the offsets act as insets: 14 up from the bottom and 64 down from
        // the top leave 1920 - 78 = 1842 of height.
        e.OffsetMin = new Vector2(0, 14);
        e.OffsetMax = new Vector2(0, -64);
        Assert.Equal(new Vector2(1080, 1920 - 78), e.Size);
        Assert.Equal(new Vector2(0, 14), e.OffsetMin);
        Assert.Equal(new Vector2(0, -64), e.OffsetMax);
    }
}
