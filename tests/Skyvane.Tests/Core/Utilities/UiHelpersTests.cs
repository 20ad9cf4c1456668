/*
 * Checks the UI helpers for sliding panels, rolling numbers, buttons with a click sound and
 * relayed pointer events. Every test gets its own GameLoop with a fake clock and a fixed seed, and
 * tweens move only when Seconds steps that loop, so the results do not depend on real time.
 */
using Microsoft.Xna.Framework;
using Skyvane.Engine.Host;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Tests.Core.Utilities;

public sealed class UiHelpersTests : IDisposable
{
    private readonly GameLoop _loop = new(new GameLoopOptions { Clock = new FakeClock(), Seed = 1 });

    public void Dispose() => _loop.Release();

    private void Seconds(float seconds) => _loop.StepFrames((int)MathF.Round(seconds * 60f));

    [Fact]
    public void SetDOAnchorPosIn_JumpsByTheOffsetAndComesBackAfterTheDelay()
    {
        var rect = (RectTransform)new GameObject("panel", rect: true).Transform;
        rect.AnchoredPosition = new Vector2(10, 20);

        var tween = GameUtils.SetDOAnchorPosIn(rect, 0, -300, 0.4f, 0.2f);

        // The offset is applied at once, before any frame runs: 20 - 300 = -280.
        Assert.Equal(new Vector2(10, -280), rect.AnchoredPosition);
        Seconds(0.15f);
        // 0.15 s is still within the 0.2 s delay, so the panel has not moved.
        Assert.Equal(new Vector2(10, -280), rect.AnchoredPosition);
        // The total is now 0.75 s, past the 0.6 s of delay and movement.
        Seconds(0.6f);
        Assert.Equal(new Vector2(10, 20), rect.AnchoredPosition);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void SetDOAnchorPosOut_EasesToThePoint()
    {
        var rect = (RectTransform)new GameObject("panel", rect: true).Transform;
        GameUtils.SetDOAnchorPosOut(rect, 50, 60, 0.3f, 0f);
        Seconds(0.5f);
        Assert.Equal(new Vector2(50, 60), rect.AnchoredPosition);
    }

    [Fact]
    public void RollNumber_ReportsTheValuesUpToTheNewOne_AndIsKept()
    {
        var values = new List<float>();
        var roll = GameUtils.RollNumber(100, 200, 0.5f, values.Add);

        Seconds(1f);

        Assert.True(values.Count > 5);
        Assert.All(values, v => Assert.InRange(v, 100f, 200f));
        // The last report must be exactly the target, or the shown number would stop short of it.
        Assert.Equal(200f, values[^1]);
        Assert.True(roll.IsComplete);
        // A finished roll stays active, unlike the panel tween above, which is no longer active
        // once it ends.
        Assert.True(roll.IsActive);
    }

    [Fact]
    public void ButtonWithSound_RunsTheActionOnClick()
    {
        var button = new GameObject("button", rect: true).AddComponent<Button>();
        int clicks = 0;
        button.AddListenerWithSound(() => clicks++, "Sound/button");
        // A null action is accepted, and the click must still get through both listeners without
        // throwing.
        button.AddListenerWithSound(null, "Sound/button");
        button.OnClick.Invoke();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void CustomEventHandler_RelaysEachEventToItsCallback()
    {
        var handler = new GameObject("start", rect: true).AddComponent<CustomEventHandler>();
        var seen = new List<string>();
        handler.ActionPointerDown = _ => seen.Add("down");
        handler.ActionDrag = _ => seen.Add("drag");
        handler.ActionPointerUp = _ => seen.Add("up");
        var data = new PointerEventData();

        // Only three callbacks are set. The end of the drag, the click, enter and exit have none,
        // so they must pass without an error and add nothing to the list.
        handler.OnPointerDown(data);
        handler.OnDrag(data);
        handler.OnEndDrag(data);
        handler.OnPointerClick(data);
        handler.OnPointerUp(data);
        handler.OnPointerEnter(data);
        handler.OnPointerExit(data);

        Assert.Equal(new[] { "down", "drag", "up" }, seen);
    }
}
