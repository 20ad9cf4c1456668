/*
 * Checks tween sequences: how children, intervals and callbacks are placed on a timeline, and how
 * that timeline plays, loops, pauses, restarts and dies. Each test builds a sequence on its own
 * loop, steps it by hand and compares values or the shared event list. Sequences are built before
 * the first step, since a tween or sequence that has started can no longer be joined or changed.
 */
using Microsoft.Xna.Framework;
using Skyvane.Engine.Host;
using Skyvane.Engine.Logging;
using Skyvane.Engine.Scene;
using Skyvane.Engine.Tweening;

namespace Skyvane.Tests.Engine.Tweening;

public sealed class SequenceTests : IDisposable
{
    /// <summary>
    /// A quarter is exact in binary floating point, so summed steps hit times such as 0.5 and 2
    /// precisely.
    /// </summary>
    private const float Quarter = 0.25f;
    private readonly GameLoop _loop = new(new GameLoopOptions { Seed = 5 });
    private readonly List<string> _events = new();

    public void Dispose() => _loop.Release();

    private void Quarters(int n)
    {
        for (int i = 0; i < n; i++) _loop.Step(Quarter);
    }

    /// <summary>
    /// Builds a linear tween that logs its start and end under a name, which lets tests compare the
    /// order of events across children.
    /// </summary>
    private Tween Value(Func<float> get, Action<float> set, float end, float duration, string name) =>
        _loop.Tweens.To(get, set, end, duration).SetEase(Ease.Linear)
            .OnStart(() => _events.Add(name + " start"))
            .OnComplete(() => _events.Add(name + " done"));

    [Fact]
    public void Append_OnOneTarget_TheSecondStartsWhereTheFirstEnded()
    {
        var t = new GameObject("t").Transform;
        var seq = _loop.Tweens.Sequence()
            .Append(t.DoMoveX(1f, 1f).SetEase(Ease.Linear))
            .Append(t.DoMoveX(3f, 1f).SetEase(Ease.Linear));

        Quarters(2);
        Assert.Equal(0.5f, t.Position.X, 4);
        Quarters(4);
        // At 1.5 s the second move is halfway from 1 to 3. Had it taken its start value when the
        // sequence was built, it would be halfway from 0 to 3, at 1.5.
        Assert.Equal(2f, t.Position.X, 4);
        Quarters(2);
        Assert.Equal(3f, t.Position.X);
        Assert.Equal(2f, seq.Duration);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void InsertJoinIntervalAndCallbacks_HappenAtTheirTimes()
    {
        float a = 0f, b = 0f, c = 0f;
        // Join starts b together with a. The inserted c runs from 0.5 to 1.5 and pushes the end
        // out, so the appended interval goes from 1.5 to 2 and the last callback sits at 2. Text
        // is formatted invariantly so that the decimal point does not depend on the machine's
        // culture.
        var seq = _loop.Tweens.Sequence()
            .InsertCallback(0f, () => _events.Add(FormattableString.Invariant($"cb0 at {_loop.Time.Time}")))
            .Append(Value(() => a, v => a = v, 1f, 1f, "a"))
            .Join(Value(() => b, v => b = v, 1f, 0.5f, "b"))
            .Insert(0.5f, Value(() => c, v => c = v, 1f, 1f, "c"))
            .AppendInterval(0.5f)
            .AppendCallback(() => _events.Add(FormattableString.Invariant($"cb1 at {_loop.Time.Time}")))
            .OnComplete(() => _events.Add("seq done"));

        Assert.Equal(2f, seq.Duration);
        Quarters(1);
        Assert.Equal(0.25f, a, 4);
        Assert.Equal(0.5f, b, 4);
        Assert.Equal(0f, c);
        Quarters(3);
        Assert.Equal(0.5f, c, 4);
        Quarters(4);

        // The callback placed at 0 runs on the first step, when the clock already reads 0.25. At
        // 0.5, where b ends and c begins, the end comes first.
        Assert.Equal(new[]
        {
            "cb0 at 0.25", "a start", "b start", "b done", "c start", "a done", "c done", "cb1 at 2", "seq done",
        }, _events);
    }

    [Fact]
    public void OneLongFrame_PlaysEveryChildAndCallbackInTimeOrder()
    {
        float a = 0f, b = 0f;
        _loop.Tweens.Sequence()
            .Append(Value(() => a, v => a = v, 1f, 0.1f, "a"))
            .AppendCallback(() => _events.Add("between"))
            .Append(Value(() => b, v => b = v, 2f, 0.1f, "b"))
            .OnComplete(() => _events.Add("seq done"));
        // The step is longer than the whole 0.2 s timeline, yet nothing may be skipped or
        // reordered, and both values must land on their ends.
        _loop.Step(0.3f);
        Assert.Equal(new[] { "a start", "a done", "between", "b start", "b done", "seq done" }, _events);
        Assert.Equal(1f, a);
        Assert.Equal(2f, b);
    }

    [Fact]
    public void RestartLoops_ReplayChildrenFromTheirFirstStart_AndCallbacksEachLoop()
    {
        var t = new GameObject("t").Transform;
        int calls = 0;
        var seq = _loop.Tweens.Sequence()
            .Append(t.DoMoveX(1f, 0.5f).SetEase(Ease.Linear))
            .AppendCallback(() => calls++)
            .Append(t.DoMoveX(2f, 0.5f).SetEase(Ease.Linear))
            .SetLoops(3);
        Quarters(5);
        // 1.25 s is a quarter second into the second loop. The first child replays from its
        // original 0 and is at 0.5; starting from the 2 where the first loop ended would give 1.5.
        Assert.Equal(0.5f, t.Position.X, 4);
        Quarters(7);
        Assert.Equal(2f, t.Position.X);
        Assert.Equal(3, calls);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void YoyoLoops_PlayTheTimelineBack()
    {
        var t = new GameObject("t").Transform;
        _loop.Tweens.Sequence()
            .Append(t.DoMoveX(1f, 0.5f).SetEase(Ease.Linear))
            .Append(t.DoMoveY(1f, 0.5f).SetEase(Ease.Linear))
            .SetLoops(2, LoopType.Yoyo);
        Quarters(4);
        Assert.Equal(new Vector3(1f, 1f, 0f), t.Position);
        // The way back undoes the last child first: Y falls to 0.5 while X still holds 1, and X
        // follows once Y is at 0.
        Quarters(1);
        Assert.Equal(new Vector3(1f, 0.5f, 0f), t.Position);
        Quarters(2);
        Assert.Equal(0.5f, t.Position.X, 4);
        Assert.Equal(0f, t.Position.Y, 4);
        Quarters(2);
        Assert.Equal(Vector3.Zero, t.Position);
    }

    [Fact]
    public void ChildDelay_CountsAsPartOfItsPlace()
    {
        float a = 0f;
        var seq = _loop.Tweens.Sequence().Append(Value(() => a, v => a = v, 1f, 0.5f, "a").SetDelay(0.5f));
        // 0.5 s of delay plus 0.5 s of movement. The value holds still through the delay and is
        // halfway at 0.75 s.
        Assert.Equal(1f, seq.Duration);
        Quarters(2);
        Assert.Equal(0f, a);
        Quarters(1);
        Assert.Equal(0.5f, a, 4);
    }

    [Fact]
    public void NumberRoll_KeptAlive_CanBeRestarted()
    {
        var seen = new List<float>();
        // Without switching off auto-kill, the sequence would be gone once complete and there
        // would be nothing to restart.
        var seq = _loop.Tweens.Sequence()
            .Insert(0f, _loop.Tweens.To(() => 0f, v => seen.Add(v), 100f, 0.5f).SetEase(Ease.Linear))
            .SetAutoKill(false);
        Quarters(4);
        Assert.True(seq.IsComplete);
        Assert.Equal(new[] { 50f, 100f }, seen);
        seen.Clear();
        seq.Restart();
        Quarters(2);
        // The two steps account for 50 and 100, so the leading 0 comes from Restart itself, which
        // writes the start value at once.
        Assert.Equal(new[] { 0f, 50f, 100f }, seen);
    }

    [Fact]
    public void PauseKillAndRestart_ControlTheWholeTimeline()
    {
        float a = 0f;
        int callbacks = 0;
        var seq = _loop.Tweens.Sequence()
            .Append(_loop.Tweens.To(() => a, v => a = v, 1f, 1f).SetEase(Ease.Linear))
            .AppendCallback(() => callbacks++);
        Quarters(1);
        seq.Pause();
        Quarters(4);
        Assert.Equal(0.25f, a, 4);
        seq.Play();
        Quarters(1);
        Assert.Equal(0.5f, a, 4);
        seq.Restart();
        Assert.Equal(0f, a);
        Quarters(2);
        Assert.Equal(0.5f, a, 4);
        // Kill without completing leaves the value where it stood and drops the callback that was
        // still to come at 1 s.
        seq.Kill();
        Quarters(8);
        Assert.Equal(0.5f, a, 4);
        Assert.Equal(0, callbacks);
    }

    [Fact]
    public void KillByTarget_ReachesASequenceGivenThatTarget()
    {
        var t = new GameObject("t").Transform;
        // The target is set on the sequence itself, which is what lets DoKill on the transform
        // find it. With complete set, the scale jumps to its end before the sequence goes.
        var seq = _loop.Tweens.Sequence().Append(t.DoScale(3f, 1f)).SetTarget(t);
        Quarters(1);
        t.DoKill(complete: true);
        Assert.Equal(new Vector3(3f), t.LocalScale);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void ChildWhoseTargetDies_IsSkipped_TheRestPlaysOn()
    {
        var doomed = new GameObject("doomed");
        var kept = new GameObject("kept").Transform;
        bool done = false;
        _loop.Tweens.Sequence()
            .Append(doomed.Transform.DoMoveX(1f, 0.5f))
            .Join(kept.DoMoveX(1f, 1f))
            .OnComplete(() => done = true);
        // The target is destroyed while its tween is halfway. The sequence must neither stop nor
        // fail, and the joined move still ends at 1 s.
        Quarters(1);
        GameObject.Destroy(doomed);
        Quarters(4);
        Assert.True(done);
        Assert.Equal(1f, kept.Position.X);
    }

    [Theory]
    [InlineData("started")]
    [InlineData("killed")]
    [InlineData("nested")]
    public void Adding_ATweenThatCannotJoin_IsRefusedWithAWarning(string state)
    {
        float a = 0f;
        var tween = _loop.Tweens.To(() => a, v => a = v, 1f, 1f);
        var other = _loop.Tweens.Sequence();
        switch (state)
        {
            case "started":
                Quarters(1);
                break;
            case "killed":
                tween.Kill();
                break;
            case "nested":
                other.Append(tween);
                break;
        }
        // Capturing starts after the setup, so a warning found here comes from the last Append.
        // The refusal adds no length and throws nothing.
        using var log = Log.Capture();
        var seq = _loop.Tweens.Sequence().Append(tween);
        Assert.Equal(0f, seq.Duration);
        Assert.NotEmpty(log.Warnings);
    }

    [Fact]
    public void AStartedSequence_CannotBeChanged()
    {
        float a = 0f, b = 0f;
        var seq = _loop.Tweens.Sequence().Append(_loop.Tweens.To(() => a, v => a = v, 1f, 1f));
        Quarters(1);
        using var log = Log.Capture();
        // The refused Append still returns a sequence, so the chained call is reached and has to
        // be refused as well. If the callback had been accepted, it would have set b to 99 within
        // the steps below.
        seq.Append(_loop.Tweens.To(() => b, v => b = v, 1f, 1f)).AppendCallback(() => b = 99f);
        Quarters(8);
        Assert.Equal(1f, seq.Duration);
        Assert.NotEqual(99f, b);
        Assert.NotEmpty(log.Warnings);
    }

    /// <summary>
    /// An endless child would leave the sequence without an end, so its loops are cut to a single
    /// play of 0.5 s and a warning tells the caller.
    /// </summary>
    [Fact]
    public void EndlessChild_PlaysOnceInsideASequence()
    {
        float a = 0f;
        using var log = Log.Capture();
        var seq = _loop.Tweens.Sequence().Append(_loop.Tweens.To(() => a, v => a = v, 1f, 0.5f).SetLoops(-1));
        Assert.Equal(0.5f, seq.Duration);
        Assert.NotEmpty(log.Warnings);
    }

    [Fact]
    public void NestedSequence_PlaysInsideItsParent()
    {
        float a = 0f, b = 0f;
        var inner = _loop.Tweens.Sequence()
            .Append(_loop.Tweens.To(() => a, v => a = v, 1f, 0.5f).SetEase(Ease.Linear))
            .Append(_loop.Tweens.To(() => b, v => b = v, 1f, 0.5f).SetEase(Ease.Linear));
        var outer = _loop.Tweens.Sequence().AppendInterval(0.5f).Append(inner);
        Assert.Equal(1.5f, outer.Duration);
        // 0.75 s less the 0.5 s interval is 0.25 s into the inner sequence: its first child is
        // halfway and its second has not begun.
        Quarters(3);
        Assert.Equal(0.5f, a, 4);
        Assert.Equal(0f, b);
        Quarters(3);
        Assert.Equal(1f, a);
        Assert.Equal(1f, b);
    }
}
