/*
 * Checks UI widgets by building small object trees, calling the widget and stepping a game loop
 * until its delayed or animated effect should have happened. Ui makes the objects with a
 * RectTransform, optionally under a parent. Most expectations turn on time: a test looks at a
 * value straight after the call, partway through, and again once the effect must be over. The row
 * arithmetic of the scroll navigation is also checked directly, without a loop.
 */
using Microsoft.Xna.Framework;
using Skyvane.Engine.Host;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Tests.Core.Widgets;

public class WidgetTests
{
    private static GameObject Ui(string name, Transform? parent = null)
    {
        var go = new GameObject(name, rect: true);
        if (parent != null) go.Transform.SetParent(parent, false);
        return go;
    }

    /// <summary>
    /// The row comes from rounding the centre's distance to a whole number of pitches, and the
    /// target is rebuilt from that row. For -951: (951 - 20 - 50) / 110 is about 8.01, so row 8 and
    /// target 20 + 8 * 110 = 900; the stray unit does not carry over.
    /// </summary>
    [Theory]
    // Rows 100 high under a top inset of 20 with 10 between them: row i's centre is at -(20 + 110 i + 50).
    [InlineData(-70f, 100f, 20f, 10f, 0, 20f)]
    [InlineData(-400f, 100f, 20f, 10f, 3, 350f)]
    [InlineData(-951f, 100f, 20f, 10f, 8, 900f)]
    // Without a layout group: no inset, no spacing.
    [InlineData(-550f, 100f, 0f, 0f, 5, 500f)]
    public void Navigation_FindsTheRowByItsPitch_AndPutsItAtTheTop(float centreY, float height, float inset, float spacing,
        int row, float target)
    {
        Assert.Equal(row, UIScrollViewNevigation.RowIndex(centreY, height, inset, spacing));
        Assert.Equal(target, UIScrollViewNevigation.TargetY(centreY, height, inset, spacing), 3);
    }

    [Fact]
    public void NevigateVertical_ScrollsTheContentToTheItemsRow_AFrameLater()
    {
        using var loop = new GameLoop();
        var canvas = Ui("Canvas");
        canvas.AddComponent<Canvas>();
        var content = Ui("Content", canvas.Transform).RectTransform!;
        // Anchors and pivot at the top centre make an anchored Y of 0 mean the top of the content,
        // so scrolling down to a row is a positive Y.
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = new Vector2(400f, 2000f);
        var group = content.GameObject.AddComponent<VerticalLayoutGroup>();
        group.Padding = new RectOffset(0f, 0f, 30f, 0f);
        group.Spacing = 12f;
        RectTransform? fifth = null;
        for (int i = 0; i < 10; i++)
        {
            var row = Ui("row" + i, content).RectTransform!;
            row.SizeDelta = new Vector2(400f, 150f);
            if (i == 4) fifth = row;
        }
        // The rows get their positions here. The navigation works from a row's centre, so without
        // this layout it would have no real position to start from.
        group.SetLayoutNow();
        var nav = canvas.AddComponent<UIScrollViewNevigation>();
        nav.content = content;

        nav.NevigateVertical(fifth);
        // Nothing has moved yet when the call returns; the scroll happens in the steps that
        // follow.
        Assert.Equal(0f, content.AnchoredPosition.Y);
        loop.StepFrames(2);

        // The fifth row has index 4: top padding 30 plus four pitches of 150 + 12 gives 678.
        Assert.Equal(30f + 4f * 162f, content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void SpeedUpOff_CancelsTheComingEaseBack_AndASecondSpeedUpStartsItsThreeSecondsAgain()
    {
        using var loop = new GameLoop();
        var widget = Ui("bg").AddComponent<RawImageWidget>();

        widget.SpeedUp(true);
        loop.StepFrames(60);
        widget.SpeedUp(false);
        // Four seconds have now passed since the first speed-up, and the factor is back at 1.
        loop.StepFrames(180);
        Assert.Equal(1f, widget.speedUp);

        widget.SpeedUp(true);
        loop.StepFrames(120);
        widget.SpeedUp(true);
        // This is 4.5 s after the first of the two calls but 2.5 s after the second. The factor
        // still holds, so the second call must have restarted the three-second wait.
        loop.StepFrames(150);
        Assert.Equal(RawImageWidget.SpeedUpFactor, widget.speedUp);
        // 3.75 s after the second call the ease back is under way, so the value lies strictly
        // between 6 and 1. At 4.5 s it has arrived.
        loop.StepFrames(75);
        Assert.InRange(widget.speedUp, 1.01f, 5.99f);
        loop.StepFrames(45);
        Assert.Equal(1f, widget.speedUp);
    }

    [Fact]
    public void ScrollingImage_MovesUpBySpeedTimesSpeedUp_AndStopPutsItBack()
    {
        using var loop = new GameLoop();
        var image = Ui("bg").AddComponent<RawImage>();
        image.Texture = new Texture("t", 2, 2);
        var widget = image.GameObject.AddComponent<RawImageWidget>();
        widget.rimgBg = image;
        widget.speed = 0.1f;

        // Half a second without Play must leave the image still: setting a speed does not start
        // it.
        loop.StepFrames(30);
        Assert.Equal(0f, image.UvRect.Y);
        widget.Play();
        loop.StepFrames(60);
        Assert.Equal(0.1f, image.UvRect.Y, 3);
        widget.SpeedUp(true);
        loop.StepFrames(60);
        // One second at normal speed gave 0.1; a second at six times that adds 0.6.
        Assert.Equal(0.7f, image.UvRect.Y, 3);

        widget.Stop();
        // Further steps show that Stop both resets the offset and ends the scrolling, which would
        // otherwise move it off 0 again.
        loop.StepFrames(10);
        Assert.Equal(0f, image.UvRect.Y);
    }

    [Fact]
    public void SliderButton_SetStateWithoutAnim_StillSlidesOverATenthOfASecondInRealTime()
    {
        using var loop = new GameLoop();
        // A time scale of 0 freezes scaled time, so a slide that still moves must run on real
        // time.
        loop.Time.TimeScale = 0f;
        var go = Ui("switch");
        var slider = go.AddComponent<Slider>();
        var text = Ui("txt", go.Transform).AddComponent<Text>();
        var button = go.AddComponent<SliderButton>();
        button.sliderArea = slider;
        button.txtContent = text;
        button.openContent = "ON";
        button.offContent = "OFF";

        button.SetState(true, false);
        // The text changes within the call, while the slider takes its time.
        Assert.Equal("ON", text.Content);
        loop.Step(0.05f);
        // 0.07 s of the 0.1 s slide have passed, so the slider is between its ends. The ten frames
        // after this add about 0.17 s and finish it.
        loop.Step(0.02f);
        Assert.InRange(slider.Value, 0.01f, 0.99f);
        loop.StepFrames(10);
        Assert.Equal(1f, slider.Value);

        // With the second argument left at its default, the slider is at its end when the call
        // returns, with no step needed.
        button.SetState(false);
        Assert.Equal(0f, slider.Value);
        Assert.Equal("OFF", text.Content);
    }

    [Fact]
    public void PagePoints_FewerAfterMore_HidesTheRestAndKeepsThem()
    {
        using var loop = new GameLoop();
        var root = Ui("points");
        var dot = Ui("dot", root.Transform).AddComponent<Image>();
        var points = root.AddComponent<UIPagePoint>();
        points.imgPoint = dot;

        points.OnInit(5);
        points.SetSelectState(2, true);
        // The template dot is itself the first point, so five points mean four copies beside it.
        Assert.Equal(5, root.Transform.ChildCount);
        Assert.Equal(UIPagePoint.SelectColor, points.Points[2].Color);

        // Surplus points are deactivated, not destroyed, and the one left showing is the template.
        points.OnInit(1);
        Assert.Equal(5, root.Transform.ChildCount);
        Assert.Equal(1, points.Points.Count(p => p.GameObject.ActiveSelf));
        Assert.True(dot.GameObject.ActiveSelf);

        points.OnInit(3);
        Assert.Equal(3, points.Points.Count(p => p.GameObject.ActiveSelf));
        // Point 2 was selected earlier; finding it unselected shows that OnInit clears old
        // selections when it reuses points.
        Assert.All(points.Points, p => Assert.Equal(UIPagePoint.UnSelectColor, p.Color));
    }

    [Fact]
    public void ButtonWithMultiple_ShowsOneLook_AndTheShownIndexChangesNothing()
    {
        using var loop = new GameLoop();
        var root = Ui("btn");
        // The object is inactive while its images and start index are filled in, so activation
        // finds them complete and shows image 1 alone.
        root.SetActive(false);
        var multiple = root.AddComponent<UIButtonWithMultiple>();
        for (int i = 0; i < 3; i++) multiple.imgContents.Add(Ui("img" + i, root.Transform).AddComponent<Image>());
        multiple.initIndex = 1;
        root.SetActive(true);
        Assert.Equal(new[] { false, true, false }, multiple.imgContents.Select(i => i.GameObject.ActiveSelf));

        multiple.SetEnable(1);
        Assert.Equal(new[] { false, true, false }, multiple.imgContents.Select(i => i.GameObject.ActiveSelf));
        multiple.SetEnable(2);
        Assert.Equal(new[] { false, false, true }, multiple.imgContents.Select(i => i.GameObject.ActiveSelf));
        // initIndex follows the image on show, so it does not keep the starting value after a
        // switch.
        Assert.Equal(2, multiple.initIndex);
    }
}
