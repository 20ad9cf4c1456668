/*
 * Checks the tween engine by playing tweens on a GameLoop and comparing the animated value with
 * one worked out by hand or with a second tween played beside it. xUnit builds a new instance for
 * each test case, so each gets its own _loop, and Dispose releases it afterwards. A test starts
 * tweens through an object's Do methods, Tween.To or _loop.Tweens, and then moves time on with
 * Frames, which steps the loop by a fixed amount, so results don't depend on the wall clock. The
 * Do methods are given no loop, so a test that builds another loop makes _loop current again
 * before it relies on it.
 */
using Microsoft.Xna.Framework;
using Skyvane.Engine.Host;
using Skyvane.Engine.Logging;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;
using Skyvane.Engine.Tweening;
using Skyvane.Engine.UI;

namespace Skyvane.Tests.Engine.Tweening;

public sealed class TweenTests : IDisposable
{
    /// <summary>
    /// Sixty frames make one second, so a frame count reads as time: Frames(30) is half of a
    /// one-second tween.
    /// </summary>
    private const float Frame = 1f / 60f;
    /// <summary>
    /// Shake_LeavesTheGamesRandomSequenceAlone builds a second loop with this same seed and
    /// compares their random values, so the two seeds must change together.
    /// </summary>
    private readonly GameLoop _loop = new(new GameLoopOptions { Seed = 11 });

    public void Dispose() => _loop.Release();

    private static Transform NewTransform(string name = "t") => new GameObject(name).Transform;

    private void Frames(int n, float dt = Frame)
    {
        for (int i = 0; i < n; i++) _loop.Step(dt);
    }

    [Fact]
    public void Move_ReachesHalfwayAtHalfTimeAndEndsExactlyOnTarget()
    {
        var t = NewTransform();
        int completions = 0;
        // The linear curve makes half the time give half the distance, so the value expected after
        // 30 frames is 5.
        var tween = t.DoMoveX(10f, 1f).SetEase(Ease.Linear).OnComplete(() => completions++);

        Frames(30);
        Assert.Equal(5f, t.Position.X, 3);
        Frames(30);
        // Compared without a precision, unlike the halfway check: the last frame has to write the
        // end value itself, not an interpolation that only comes close.
        Assert.Equal(10f, t.Position.X);
        // Ten frames past the end would expose a completion that runs again.
        Frames(10);
        Assert.Equal(1, completions);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void ZeroDuration_LandsOnTheEndAtTheNextFrame()
    {
        var t = NewTransform();
        t.LocalEulerAngles = new Vector3(0f, 0f, 40f);
        bool completed = false;
        t.DoLocalRotate(Vector3.Zero, 0f).OnComplete(() => completed = true);
        // Read before any frame has run: even a tween of no length writes nothing when it is made,
        // so the angle is still 40.
        Assert.Equal(40f, t.LocalEulerAngles.Z, 3);
        Frames(1);
        Assert.Equal(0f, t.LocalEulerAngles.Z, 3);
        Assert.True(completed);
    }

    /// <summary>
    /// OutQuad gives 1 - (1 - t)², so at t = 0.5 the value is 1 - 0.25 = 0.75, where a linear
    /// default would give 0.5.
    /// </summary>
    [Fact]
    public void NewTween_UsesTheDefaultCurve_OutQuad()
    {
        var t = NewTransform();
        t.DoMoveX(1f, 1f);
        Frames(30);
        Assert.Equal(0.75f, t.Position.X, 3);
    }

    [Fact]
    public void StartValue_IsReadWhenTheDelayEnds()
    {
        var t = NewTransform();
        t.DoLocalMoveX(10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f);
        // Fifteen frames are 0.25 s, halfway through the delay, so the move must not have touched
        // the position yet.
        Frames(15);
        Assert.Equal(0f, t.LocalPosition.X);
        t.LocalPosition = new Vector3(4f, 0f, 0f);
        // The first 15 frames use up the delay and the next 30 play half the move. From the 4 set
        // during the delay to 10, halfway is 7; a start read at creation would give 5.
        Frames(15 + 30);
        Assert.Equal(7f, t.LocalPosition.X, 3);
    }

    [Fact]
    public void Relative_AddsTheGivenChangeToTheStart()
    {
        var t = NewTransform();
        t.LocalPosition = new Vector3(2f, 3f, 0f);
        // The end is start plus change: (2 + 1, 3 - 1, 0) = (3, 2, 0). The 40 frames outlast the
        // 30 that the tween needs.
        t.DoLocalMove(new Vector3(1f, -1f, 0f), 0.5f).SetRelative();
        Frames(40);
        Assert.Equal(new Vector3(3f, 2f, 0f), t.LocalPosition);
    }

    // 0 -> 10 over 1 s, linear, 3 loops; sampled after whole quarter-second frames.
    [Theory]
    [InlineData(LoopType.Restart, 6, 5f)]
    [InlineData(LoopType.Restart, 12, 10f)]
    [InlineData(LoopType.Yoyo, 5, 7.5f)]
    [InlineData(LoopType.Yoyo, 6, 5f)]
    [InlineData(LoopType.Yoyo, 8, 0f)]
    [InlineData(LoopType.Yoyo, 10, 5f)]
    [InlineData(LoopType.Yoyo, 12, 10f)]
    [InlineData(LoopType.Incremental, 6, 15f)]
    [InlineData(LoopType.Incremental, 12, 30f)]
    public void Loops_PlayAsTheirTypeSays(LoopType type, int quarterFrames, float expected)
    {
        // Six quarter frames are 1.5 s, the middle of the second loop: Restart is at 5 again, Yoyo
        // is at 5 on its way back, and Incremental has added 5 to the 10 of the first loop. At 12
        // frames all three loops are over, and the value must rest on the end of the last one
        // instead of wrapping to a fourth.
        float value = 0f;
        _loop.Tweens.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear).SetLoops(3, type);
        Frames(quarterFrames, 0.25f);
        Assert.Equal(expected, value, 3);
    }

    [Fact]
    public void Yoyo_PlaysTheCurveBackwardsOnTheWayBack()
    {
        float value = 0f;
        _loop.Tweens.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.InQuad).SetLoops(2, LoopType.Yoyo);
        // Three quarters of the way out, InQuad gives 0.75² = 0.5625. Two more frames reach 1.25
        // s, a quarter into the way back, which mirrors to 0.75 again. Running the curve afresh
        // from 1 down to 0 would give 1 - 0.0625 = 0.9375 there.
        Frames(3, 0.25f);
        float forward = value;
        Frames(2, 0.25f);
        Assert.Equal(forward, value, 4);
        Assert.Equal(0.5625f, value, 4);
    }

    [Fact]
    public void EvenYoyoLoops_EndBackAtTheStart_AndCompleteOnce()
    {
        float value = 2f;
        int completions = 0;
        _loop.Tweens.To(() => value, v => value = v, 8f, 0.5f).SetLoops(4, LoopType.Yoyo).OnComplete(() => completions++);
        // Four loops of 0.5 s take 120 frames. The 80 left over show that the value stays at its
        // start of 2 and that the completion runs once, not once per loop.
        Frames(200);
        Assert.Equal(2f, value);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void InfiniteLoops_NeverComplete()
    {
        float value = 0f;
        bool completed = false;
        var tween = _loop.Tweens.To(() => value, v => value = v, 1f, 0.2f).SetLoops(-1, LoopType.Yoyo)
            .OnComplete(() => completed = true);
        Frames(600);
        // An endless tween has no end to jump to, so Complete must leave it running and must not
        // call the completion.
        tween.Complete();
        Assert.True(tween.IsActive);
        Assert.False(completed);
    }

    [Fact]
    public void LongFrame_SpanningSeveralLoops_LandsInTheRightLoop()
    {
        float value = 0f;
        _loop.Tweens.To(() => value, v => value = v, 1f, 0.1f).SetEase(Ease.Linear).SetLoops(10, LoopType.Incremental);
        // One step of 0.25 s covers two and a half loops of 0.1 s. Each finished incremental loop
        // adds 1, so the value is 2 + 0.5; stopping at a loop's edge within a frame would lose the
        // rest.
        _loop.Step(0.25f);
        Assert.Equal(2.5f, value, 3);
    }

    [Fact]
    public void UnscaledTween_RunsWhileTheTimeScaleIsZero_ScaledOneWaits()
    {
        var scaled = NewTransform("scaled");
        var real = NewTransform("real");
        scaled.DoScale(2f, 1f);
        real.DoScale(2f, 1f).SetIgnoreTimeScale();
        _loop.Time.TimeScale = 0f;
        // At time scale zero, 61 frames of real time pass, one more than the unscaled tween needs,
        // while the scaled one gets no time at all and must still be at its start.
        Frames(61);
        Assert.Equal(Vector3.One, scaled.LocalScale);
        Assert.Equal(new Vector3(2f), real.LocalScale);
        _loop.Time.TimeScale = 1f;
        Frames(61);
        Assert.Equal(new Vector3(2f), scaled.LocalScale);
    }

    [Fact]
    public void KillByTarget_MidTween_StopsItWhereItIs_OthersRunOn()
    {
        var a = NewTransform("a");
        var b = NewTransform("b");
        bool aCompleted = false;
        a.DoMoveX(10f, 1f).SetEase(Ease.Linear).OnComplete(() => aCompleted = true);
        a.DoScale(3f, 1f).SetEase(Ease.Linear);
        b.DoMoveX(10f, 1f).SetEase(Ease.Linear);
        Frames(30);

        // The count covers both tweens on a, the move and the scale, and leaves out the one on b.
        Assert.Equal(2, Tween.Kill(a));
        Frames(60);
        Assert.Equal(5f, a.Position.X, 3);
        // Scale runs from 1 to 3, so the kill at half time leaves it at 2. Sixty further frames
        // must not move it.
        Assert.Equal(2f, a.LocalScale.X, 3);
        Assert.False(aCompleted);
        Assert.False(Tween.IsTweening(a));
        Assert.Equal(10f, b.Position.X);
    }

    [Fact]
    public void KillByTarget_WithComplete_JumpsToTheEndAndRunsTheCompletion()
    {
        var a = NewTransform("a");
        bool completed = false;
        a.DoMoveX(10f, 1f).OnComplete(() => completed = true);
        Frames(10);
        // No frame runs between this call and the checks, so the jump to the end and the
        // completion both have to happen inside the call.
        a.DoKill(complete: true);
        Assert.Equal(10f, a.Position.X);
        Assert.True(completed);
    }

    [Fact]
    public void KillByTarget_BeforeTheFirstFrame_FindsTheNewTween()
    {
        var a = NewTransform();
        a.DoMoveX(10f, 1f);
        // The tween has not been stepped yet, so the search by target has to include tweens made
        // since the last frame.
        Assert.Equal(1, Tween.Kill(a));
        Frames(10);
        Assert.Equal(0f, a.Position.X);
    }

    [Fact]
    public void PauseAndPlayByTarget_HoldAndResume()
    {
        var a = NewTransform();
        a.DoMoveX(1f, 1f).SetEase(Ease.Linear);
        Frames(15);
        Tween.Pause(a);
        // Paused time must not count: 15 frames before and 15 after the pause give 30 played
        // frames, so the move ends up at 0.5 and doesn't jump ahead by the 30 held ones.
        Frames(30);
        Assert.Equal(0.25f, a.Position.X, 3);
        Tween.Play(a);
        Frames(15);
        Assert.Equal(0.5f, a.Position.X, 3);
    }

    [Fact]
    public void DestroyedTarget_StopsQuietly()
    {
        var go = new GameObject("doomed");
        var renderer = go.AddComponent<SpriteRenderer>();
        bool completed = false;
        // The two tweens have different targets, the transform and the renderer, and destroying
        // the game object must stop both.
        var move = go.Transform.DoMoveX(5f, 1f).OnComplete(() => completed = true);
        var fade = renderer.DoFade(0f, 1f).OnComplete(() => completed = true);
        Frames(10);
        // Capturing starts before the destroy, so an error logged while the tweens are being
        // stopped is caught as well.
        using var log = Log.Capture();
        GameObject.Destroy(go);
        Frames(90);
        Assert.False(completed);
        Assert.False(move.IsActive);
        Assert.False(fade.IsActive);
        Assert.Empty(log.Errors);
        // Being inactive is not enough: the stopped tweens must also have left the loop's
        // collection.
        Assert.Equal(0, _loop.Tweens.Count);
    }

    /// <summary>
    /// Only the renderer is destroyed and its game object lives on, so the tween has to follow the
    /// life of the component it animates.
    /// </summary>
    [Fact]
    public void DestroyedComponent_StopsItsTween()
    {
        var go = new GameObject("keeps");
        var renderer = go.AddComponent<SpriteRenderer>();
        var fade = renderer.DoFade(0f, 1f);
        Frames(5);
        GameObject.Destroy(renderer);
        Frames(5);
        Assert.False(fade.IsActive);
    }

    /// <summary>
    /// From 0 to 270 degrees the short way is 90 degrees backwards, so half time is at -45, read as
    /// 315. With FastBeyond360 the full 270 are turned, and half time is at 135. Both end at the
    /// same angle, so only the halfway reading tells them apart.
    /// </summary>
    [Fact]
    public void Rotate_Fast_TakesTheShortWay_Beyond360_TakesTheLongWay()
    {
        var fast = NewTransform("fast");
        var full = NewTransform("full");
        fast.DoLocalRotate(new Vector3(0f, 0f, 270f), 1f).SetEase(Ease.Linear);
        full.DoLocalRotate(new Vector3(0f, 0f, 270f), 1f, RotateMode.FastBeyond360).SetEase(Ease.Linear);
        Frames(30);
        Assert.Equal(315f, fast.LocalEulerAngles.Z, 2);
        Assert.Equal(135f, full.LocalEulerAngles.Z, 2);
        Frames(31);
        Assert.Equal(270f, fast.LocalEulerAngles.Z, 2);
        Assert.Equal(270f, full.LocalEulerAngles.Z, 2);
    }

    /// <summary>
    /// Both targets are the same orientation and equally far away, so no way is shorter. The sign
    /// decides: halfway to 180 is 90, and halfway to -180 is -90, read as 270.
    /// </summary>
    [Theory]
    [InlineData(180f, 90f)]
    [InlineData(-180f, 270f)]
    public void Rotate_HalfTurnTargets_TurnTheWayTheirSignSays(float target, float halfwayAngle)
    {
        var t = NewTransform();
        t.DoLocalRotate(new Vector3(0f, 0f, target), 1f).SetEase(Ease.Linear);
        Frames(30);
        Assert.Equal(halfwayAngle, t.LocalEulerAngles.Z, 2);
    }

    /// <summary>
    /// 2160 degrees are six whole turns, which an interpolation between start and end orientations
    /// would lose, as the two are equal. Over 3 s the spin covers 12 degrees a frame.
    /// </summary>
    [Fact]
    public void Rotate_ByManyTurnsAboutTheLocalAxis_KeepsEveryTurn()
    {
        var t = NewTransform();
        t.LocalEulerAngles = new Vector3(0f, 0f, 60f);
        var angles = new List<float>();
        t.DoLocalRotate(new Vector3(0f, 0f, 2160f), 3f, RotateMode.LocalAxisAdd).SetEase(Ease.Linear)
            .OnUpdate(() => angles.Add(t.LocalEulerAngles.Z));
        Frames(45);
        // After 45 of 180 frames a quarter is done, 540 degrees, which leaves 180 beyond a full
        // turn. The % binds before the +, so the expected angle is 60 + 180 = 240.
        Assert.Equal(60f + 2160f / 4f % 360f, t.LocalEulerAngles.Z, 1);
        Frames(200);
        Assert.Equal(60f, t.LocalEulerAngles.Z, 1);
        // The angle drops only where it passes 360. From 60 on through 2160 degrees that happens
        // six times, which counts the turns that the final angle can't show.
        int wraps = 0;
        for (int i = 1; i < angles.Count; i++)
            if (angles[i] < angles[i - 1]) wraps++;
        Assert.Equal(6, wraps);
    }

    [Fact]
    public void RelativeSpin_WithIncrementalLoops_KeepsTurning()
    {
        var t = NewTransform();
        t.DoLocalRotate(new Vector3(0f, 0f, 30f), 1f).SetRelative().SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
        // 150 frames are two and a half loops of 30 degrees, so the angle is 75: each loop goes on
        // from where the one before it ended.
        Frames(150);
        Assert.Equal(75f, t.LocalEulerAngles.Z, 1);
    }

    [Fact]
    public void Path_GoesThroughEveryPointAndEndsOnTheLast()
    {
        var t = NewTransform();
        var points = new[] { new Vector3(2f, 2f, 0f), new Vector3(4f, 0f, 0f) };
        var seen = new List<Vector3>();
        t.DoPath(points, 1f, 10).SetEase(Ease.Linear).OnUpdate(() => seen.Add(t.Position));
        Frames(61);

        Assert.Equal(new Vector3(4f, 0f, 0f), t.Position);
        // Frames needn't land exactly on the middle point, so the closest sample only has to come
        // within 0.1 of it.
        float nearest = seen.Min(p => Vector3.Distance(p, points[0]));
        Assert.True(nearest < 0.1f, $"closest pass to the middle point: {nearest}");
        // Even speed along the curve: every step covers about the same distance.
        var steps = seen.Zip(seen.Skip(1), Vector3.Distance).Take(59).ToList();
        // The curve is at least as long as its two straight legs, about 5.66, so a frame covers
        // 0.094 or more on average. A spread under 0.02 is therefore small beside the step itself,
        // and an uneven speed along the curve would exceed it.
        Assert.True(steps.Max() - steps.Min() < 0.02f, $"steps from {steps.Min()} to {steps.Max()}");
    }

    [Fact]
    public void Shake_StaysWithinStrength_AndEndsWhereItStarted()
    {
        var t = NewTransform();
        t.LocalPosition = new Vector3(1f, 2f, 3f);
        var offsets = new List<Vector3>();
        t.DoShakePosition(0.5f, new Vector3(0.3f, 0.2f, 0f), vibrato: 20, randomness: 45f, fadeOut: true)
            .OnUpdate(() => offsets.Add(t.LocalPosition - new Vector3(1f, 2f, 3f)));
        Frames(40);

        Assert.Equal(new Vector3(1f, 2f, 3f), t.LocalPosition);
        // Each axis has its own bound, with 0.0001 to spare for rounding in the subtraction. The Z
        // strength is zero, so Z must not move at all.
        Assert.All(offsets, o =>
        {
            Assert.InRange(MathF.Abs(o.X), 0f, 0.3001f);
            Assert.InRange(MathF.Abs(o.Y), 0f, 0.2001f);
            Assert.Equal(0f, o.Z);
        });
        // Single offsets are random and may be small at any time, so the largest of the first
        // third is compared with the largest of the last third.
        float early = offsets.Take(offsets.Count / 3).Max(o => o.Length());
        float late = offsets.Skip(2 * offsets.Count / 3).Max(o => o.Length());
        Assert.True(early > late, $"fade out: early {early}, late {late}");
    }

    [Fact]
    public void Shake_WithSnapping_WritesWholeNumbers()
    {
        var values = new List<Vector3>();
        var v = Vector3.Zero;
        _loop.Tweens.Shake(() => v, x => { v = x; values.Add(x); }, 0.3f, new Vector3(5f, 5f, 0f), snapping: true);
        Frames(30);
        Assert.All(values, x => Assert.Equal(x, new Vector3(MathF.Round(x.X), MathF.Round(x.Y), MathF.Round(x.Z))));
        // Without this, a shake that only ever wrote zero would also pass the whole-number check.
        Assert.Contains(values, x => x != Vector3.Zero);
        Assert.Equal(Vector3.Zero, v);
    }

    [Fact]
    public void AKeptShake_Reshaken_PlaysWhatANewShakeWouldHavePlayed()
    {
        // Plays a first shake and then a stronger one, either by reshaking the first or by making
        // a new one, and returns what the second wrote. Each call builds its own loop with the
        // same seed, so the two runs differ only in how the second shake comes about.
        List<Vector3> Second(bool reuse)
        {
            var loop = new GameLoop(new GameLoopOptions { Seed = 5 });
            loop.MakeCurrent();
            var values = new List<Vector3>();
            var v = Vector3.Zero;
            var first = loop.Tweens.Shake(() => Vector3.Zero, x => { v = x; values.Add(x); }, 0.3f, new Vector3(1f, 1f, 0f), 10, 45f, false, true);
            // The first shake has finished by the time it is reshaken, so it must be kept from
            // being killed at its end.
            if (reuse) first.SetAutoKill(false);
            for (int i = 0; i < 30; i++) loop.Step(Frame);
            values.Clear();
            if (reuse)
            {
                Assert.True(first.Reshake(new Vector3(3f, 2f, 0f), 10, 45f, true));
                first.Restart();
            }
            else loop.Tweens.Shake(() => Vector3.Zero, x => { v = x; values.Add(x); }, 0.3f, new Vector3(3f, 2f, 0f), 10, 45f, false, true);
            for (int i = 0; i < 30; i++) loop.Step(Frame);
            loop.Release();
            // The restart shows the start value at once; a new shake first writes in the next frame.
            if (reuse) values.RemoveAt(0);
            return values;
        }

        var fresh = Second(reuse: false);
        // The first shake's strength of 1 on two axes can't give an offset longer than about 1.41,
        // so a length above 1.5 shows that the second shake's strength is in use.
        Assert.Contains(fresh, x => x.Length() > 1.5f);
        Assert.Equal(fresh, Second(reuse: true));
        // Both runs made their own loop current and then released it, so _loop has to be made
        // current again.
        _loop.MakeCurrent();
    }

    [Fact]
    public void AShakeKeptAhead_WritesNothingUntilPlayed_ThenPlaysWhatANewShakeWouldPlay_WithoutAllocating()
    {
        List<Vector3> Play(bool ahead, out long bytes)
        {
            var loop = new GameLoop(new GameLoopOptions { Seed = 5 });
            loop.MakeCurrent();
            // Room for 40 values, more than the 30 measured frames can need at one write a frame,
            // so the list doesn't grow and add its own allocation to the count.
            var values = new List<Vector3>(40);
            // Both delegates are made before the measuring starts, so their allocation is not
            // counted.
            Action<Vector3> write = x => values.Add(x);
            Func<Vector3> rest = static () => Vector3.Zero;
            var kept = ahead ? loop.Tweens.KeptShake(rest, write, 0.3f, 10, 45f, false, true) : null;
            for (int i = 0; i < 10; i++) loop.Step(Frame);
            // Ten frames have run by now, so a shake kept ahead must sit idle until Restart.
            Assert.Empty(values);
            long before = GC.GetAllocatedBytesForCurrentThread();
            if (kept != null)
            {
                Assert.True(kept.Reshake(new Vector3(3f, 2f, 0f), 10, 45f, true));
                kept.Restart();
            }
            else loop.Tweens.Shake(rest, write, 0.3f, new Vector3(3f, 2f, 0f), 10, 45f, false, true);
            for (int i = 0; i < 30; i++) loop.Step(Frame);
            bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            loop.Release();
            return values;
        }

        var fresh = Play(ahead: false, out _);
        var ahead = Play(ahead: true, out long bytes);
        _loop.MakeCurrent();

        Assert.Contains(fresh, x => x.Length() > 1.5f);
        // No value is dropped here, unlike in the test above: starting a kept shake that has not
        // played yet must give the same writes as a new one, with no extra write of the start
        // value.
        Assert.Equal(fresh, ahead);
        Assert.Equal(0L, bytes);
    }

    [Fact]
    public void Reshake_RefusesARunningShake_AnotherShape_AndATweenThatIsNoShake()
    {
        var v = Vector3.Zero;
        var shake = _loop.Tweens.Shake(() => v, x => v = x, 0.3f, Vector3.One, 10, 45f, false, true).SetAutoKill(false);
        // Five frames into an 18-frame shake it is still running, and a matching Reshake is
        // refused for that reason alone.
        Frames(5);
        Assert.False(shake.Reshake(Vector3.One, 10, 45f, true));
        Frames(30);
        // The shake has finished, and each of these three calls changes one of its own values 10,
        // 45 and true. The call that repeats all three is accepted, so each refusal comes from the
        // changed value.
        Assert.False(shake.Reshake(Vector3.One, 20, 45f, true));
        Assert.False(shake.Reshake(Vector3.One, 10, 90f, true));
        Assert.False(shake.Reshake(Vector3.One, 10, 45f, false));
        Assert.True(shake.Reshake(Vector3.One, 10, 45f, true));
        var move = NewTransform().DoMove(Vector3.One, 0.1f).SetAutoKill(false);
        // The move has ended and is kept alive, so neither running nor being killed can be the
        // reason for the refusal; it is refused as it is no shake.
        Frames(10);
        Assert.False(move.Reshake(Vector3.One, 10, 45f, true));
    }

    [Fact]
    public void AKeptMove_ReplayedToANewEnd_PlaysWhatANewMoveFromThereWouldPlay_AndAllocatesNothing()
    {
        var end = new Vector3(-2f, 5f, 1f);
        var fresh = NewTransform("fresh");
        var kept = NewTransform("kept");
        int done = 0;
        Action count = () => done++;
        var move = kept.DoMove(new Vector3(3f, 1f, 0f), 0.25f).SetEase(Ease.InExpo).OnComplete(count).SetAutoKill(false);
        Frames(30);
        // The fresh move must start where the kept one now stands, as a replay takes its start
        // from the target's current position and not from the first play.
        fresh.Position = kept.Position;
        fresh.DoMove(end, 0.25f).SetEase(Ease.InExpo);

        // Sized for all 20 frames up front, so that Add allocates nothing inside the measured
        // stretch.
        var frames = new List<(Vector3 Fresh, Vector3 Kept)>(20);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Assert.True(move.Replay(end));
        for (int i = 0; i < 20; i++)
        {
            _loop.Step(Frame);
            frames.Add((fresh.Position, kept.Position));
        }
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.All(frames, f => Assert.Equal(f.Fresh, f.Kept));
        Assert.Equal(end, kept.Position);
        // One completion for the first play and one for the replay: the callback stays attached,
        // so it needn't be added again.
        Assert.Equal(2, done);
        Assert.Equal(0, made);
    }

    [Fact]
    public void AKeptSequence_ReplayedFromWhereItsTargetNowIs_PlaysWhatANewOneWouldPlay_AndAllocatesNothing()
    {
        int done = 0;
        Action count = () => done++;
        // Builds the same sequence for either transform. It joins a looping step to a plain one
        // and follows them with a move, so a replay has to read new starts for steps that begin at
        // different times.
        Sequence Squash(Transform t)
        {
            var s = _loop.Tweens.Sequence().SetAutoKill(false);
            s.Append(t.DoScaleY(0.8f, 0.2f));
            s.Join(t.DoScaleX(1.4f, 0.2f).SetLoops(2, LoopType.Yoyo));
            s.Append(t.DoMoveX(2f, 0.1f));
            return s;
        }
        var fresh = NewTransform("fresh");
        var kept = NewTransform("kept");
        var squash = Squash(kept).OnComplete(count);
        Frames(40);
        // Somewhere else than where the first play started.
        kept.LocalScale = new Vector3(0.5f, 2f, 1f);
        kept.Position = new Vector3(-1f, 0f, 0f);
        fresh.LocalScale = kept.LocalScale;
        fresh.Position = kept.Position;
        Squash(fresh);

        var frames = new List<(Vector3 Fresh, Vector3 Kept, Vector3 FreshAt, Vector3 KeptAt)>(40);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Called without an end, Replay keeps the ends of the steps and reads their starts anew
        // from the changed scale and position.
        Assert.True(squash.Replay());
        for (int i = 0; i < 40; i++)
        {
            _loop.Step(Frame);
            frames.Add((fresh.LocalScale, kept.LocalScale, fresh.Position, kept.Position));
        }
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.All(frames, f =>
        {
            Assert.Equal(f.Fresh, f.Kept);
            Assert.Equal(f.FreshAt, f.KeptAt);
        });
        // X goes out to 1.4 and back, so it ends at 0.5, the start it had for this play and not
        // the 1 of the first. Y ends on its fixed 0.8, and nothing animates Z.
        Assert.Equal(new Vector3(0.5f, 0.8f, 1f), kept.LocalScale);
        Assert.Equal(2, done);
        Assert.Equal(0, made);
    }

    [Fact]
    public void AKeptSequence_ItsStepsRetargeted_PlaysWhatANewOneToTheNewEndsWouldPlay_AndAllocatesNothing()
    {
        int done = 0;
        Action count = () => done++;
        (Sequence Whole, Tween Out, Tween Back) Pulse(Transform t, Vector3 far, Vector3 then)
        {
            // The steps are handed back beside the sequence because new ends are given to each
            // step, while the replay is asked of the whole.
            var step = t.DoScale(far, 0.3f);
            var back = t.DoScale(then, 0.2f);
            var s = _loop.Tweens.Sequence().SetAutoKill(false);
            s.Append(step);
            s.Append(back);
            return (s, step, back);
        }
        var fresh = NewTransform("fresh");
        var kept = NewTransform("kept");
        var pulse = Pulse(kept, new Vector3(2f), new Vector3(1.5f));
        pulse.Whole.OnComplete(count);
        Frames(40);
        // Once retargeted and replayed before it is measured.
        pulse.Out.Retarget(new Vector3(2.5f));
        pulse.Back.Retarget(Vector3.One);
        pulse.Whole.Replay();
        Frames(40);
        var far = new Vector3(3.6f);
        var then = Vector3.One * 2f;
        fresh.LocalScale = kept.LocalScale;
        Pulse(fresh, far, then);

        var frames = new List<(Vector3 Fresh, Vector3 Kept)>(40);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Both steps get their new ends before the whole is replayed, so that the replay runs to
        // them from the start.
        Assert.True(pulse.Out.Retarget(far));
        Assert.True(pulse.Back.Retarget(then));
        Assert.True(pulse.Whole.Replay());
        for (int i = 0; i < 40; i++)
        {
            _loop.Step(Frame);
            frames.Add((fresh.LocalScale, kept.LocalScale));
        }
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.All(frames, f => Assert.Equal(f.Fresh, f.Kept));
        // The earlier plays peaked at 2 and 2.5, so passing 3.4 shows that the new end of 3.6 is
        // really used and that the two transforms don't just agree on an old one.
        Assert.Contains(frames, f => f.Kept.X > 3.4f);
        Assert.Equal(then, kept.LocalScale);
        // Three plays, three completions: the first, the replay before measuring and the measured
        // one.
        Assert.Equal(3, done);
        Assert.Equal(0, made);
    }

    [Fact]
    public void Replay_RefusesAKilledTween_ASequencesStep_AndATweenOfNoPoint()
    {
        var t = NewTransform();
        var killed = t.DoMove(Vector3.One, 0.1f).SetAutoKill(false);
        killed.Kill();
        Assert.False(killed.Replay(Vector3.Zero));
        var step = t.DoScale(2f, 0.1f);
        // From here on the step belongs to the sequence, which plays it, so it can't be replayed
        // by itself, with or without an end.
        _loop.Tweens.Sequence().Append(step);
        Assert.False(step.Replay(Vector3.Zero));
        Assert.False(step.Replay());
        Assert.False(killed.Replay());
        // DoMoveX animates a single number, so a Vector3 end doesn't fit it. After ten frames it
        // has finished and is still alive, which leaves the kind of value as the reason for the
        // refusal.
        var axis = t.DoMoveX(3f, 0.1f).SetAutoKill(false);
        Frames(10);
        Assert.False(axis.Replay(Vector3.Zero));
        // A new end is taken by a step of a sequence, never by a killed tween or one of no point.
        Assert.True(step.Retarget(Vector3.Zero));
        Assert.False(killed.Retarget(Vector3.Zero));
        Assert.False(axis.Retarget(Vector3.Zero));
    }

    // Each case starts a half-second tween and returns how to read the animated value.
    [Fact]
    public void Shake_LeavesTheGamesRandomSequenceAlone()
    {
        // Seeded like _loop, this loop gives the first random value that a game without a shake
        // would draw.
        var quiet = new GameLoop(new GameLoopOptions { Seed = 11 });
        float expected = quiet.Random.Value;
        quiet.Release();
        // The shake is made through a transform, with no loop named, so _loop is made current
        // first.
        _loop.MakeCurrent();

        NewTransform().DoShakePosition(1f, 2f, vibrato: 30);
        Frames(10);
        // The shake ran for ten frames, and the first draw must still match the quiet loop's. One
        // number taken from the loop's own sequence would shift it.
        Assert.Equal(expected, _loop.Random.Value);
    }

    /// <summary>
    /// Each row holds a name for the failure message, a delegate that starts a 0.5 s tween, and the
    /// value to end on. The work sits in a delegate because the rows are built before the test's
    /// _loop exists; the objects may only be made once the test runs. The delegate returns a
    /// reader, and narrower values are padded with zeros so that all rows share Vector4.
    /// </summary>
    public static TheoryData<string, Func<Func<Vector4>>, Vector4> Properties() => new()
    {
        { "anchored position", () =>
            {
                var r = NewRect();
                r.DoAnchorPos(new Vector2(30f, -40f), 0.5f);
                return () => new Vector4(r.AnchoredPosition, 0f, 0f);
            }, new Vector4(30f, -40f, 0f, 0f) },
        { "anchored x", () =>
            {
                var r = NewRect();
                // The 7 on Y must come through unchanged, since only X is tweened.
                r.AnchoredPosition = new Vector2(0f, 7f);
                r.DoAnchorPosX(12f, 0.5f);
                return () => new Vector4(r.AnchoredPosition, 0f, 0f);
            }, new Vector4(12f, 7f, 0f, 0f) },
        { "sprite colour", () =>
            {
                var s = new GameObject("sprite").AddComponent<SpriteRenderer>();
                s.DoColor(new Color(255, 0, 0, 128), 0.5f);
                return () => s.Color.ToVector4();
            }, new Color(255, 0, 0, 128).ToVector4() },
        { "sprite fade keeps the colour", () =>
            {
                var s = new GameObject("sprite").AddComponent<SpriteRenderer>();
                // Yellow has no blue, so the expected (1, 1, 0, 0) shows that the fade changes
                // alpha and leaves the other channels as they were.
                s.Color = Color.Yellow;
                s.DoFade(0f, 0.5f);
                return () => s.Color.ToVector4();
            }, new Vector4(1f, 1f, 0f, 0f) },
        { "graphic fade", () =>
            {
                var g = new GameObject("image", rect: true).AddComponent<Image>();
                // Colours are stored in bytes, so half alpha, 127.5, is expected as 128. The
                // test's tolerance of 0.001 is finer than one byte step of about 0.004, so 127
                // would fail.
                g.DoFade(0.5f, 0.5f);
                return () => g.Color.ToVector4();
            }, new Vector4(1f, 1f, 1f, 128f / 255f) },
        { "graphic colour", () =>
            {
                var g = new GameObject("image", rect: true).AddComponent<Image>();
                g.DoColor(Color.Black, 0.5f);
                return () => g.Color.ToVector4();
            }, Color.Black.ToVector4() },
        { "scale one axis", () =>
            {
                var t = new GameObject("plain").Transform;
                t.DoScaleY(4f, 0.5f);
                return () => new Vector4(t.LocalScale, 0f);
            }, new Vector4(1f, 4f, 1f, 0f) },
        { "local move z", () =>
            {
                var t = new GameObject("plain").Transform;
                t.DoLocalMoveZ(-5f, 0.5f);
                return () => new Vector4(t.LocalPosition, 0f);
            }, new Vector4(0f, 0f, -5f, 0f) },
    };

    /// <summary>
    /// The cast holds because rect: true gives the game object a RectTransform as its transform.
    /// </summary>
    private static RectTransform NewRect() => (RectTransform)new GameObject("rect", rect: true).Transform;

    [Theory]
    [MemberData(nameof(Properties))]
    public void PropertyTween_EndsOnItsTarget(string what, Func<Func<Vector4>> start, Vector4 expected)
    {
        // Starts the row's tween and gets its reader; the value is only read after the frames
        // below, which outlast the 30 of the tween.
        var read = start();
        Frames(40);
        var actual = read();
        Assert.True(Vector4.Distance(expected, actual) < 1e-3f, $"{what}: {actual} instead of {expected}");
    }

    [Fact]
    public void FloatThroughGetterAndSetter_ReportsEveryFrame()
    {
        var reported = new List<float>();
        float value = 100f;
        Tween.To(() => value, v => { value = v; reported.Add(v); }, 200f, 0.5f).SetEase(Ease.Linear);
        Frames(40);
        // Half a second is 30 frames with one write each. The ten frames after the end must add
        // none.
        Assert.Equal(30, reported.Count);
        Assert.Equal(200f, reported[^1]);
        // Equal to its own sorted copy, so the value never steps back on its way to 200.
        Assert.Equal(reported.OrderBy(v => v), reported);
    }

    [Fact]
    public void KeptAlive_AfterCompletion_CanRestart()
    {
        float value = 0f;
        int completions = 0;
        var tween = _loop.Tweens.To(() => value, v => value = v, 1f, 0.25f).SetAutoKill(false).OnComplete(() => completions++);
        Frames(20);
        Assert.True(tween.IsComplete);
        // With auto-kill off, a finished tween is both complete and active, and that is what
        // allows the restart.
        Assert.True(tween.IsActive);
        tween.Restart();
        // Restart writes the start value at once; no frame has run since the call.
        Assert.Equal(0f, value);
        Frames(20);
        Assert.Equal(1f, value);
        Assert.Equal(2, completions);
    }

    [Fact]
    public void CreatedPaused_WaitsUntilPlayed()
    {
        var t = NewTransform();
        var tween = t.DoScale(2f, 0.25f);
        // Paused before its first frame, so it must not write even once before Play.
        tween.Pause();
        Frames(30);
        Assert.Equal(Vector3.One, t.LocalScale);
        tween.Play();
        Frames(30);
        Assert.Equal(new Vector3(2f), t.LocalScale);
    }

    [Fact]
    public void Callbacks_RunInOrder_StartOnceAfterTheDelay()
    {
        var events = new List<string>();
        float value = 0f;
        _loop.Tweens.To(() => value, v => value = v, 1f, 2f / 60f).SetDelay(2f / 60f)
            .OnStart(() => events.Add("start"))
            .OnUpdate(() => events.Add("update"))
            .OnComplete(() => events.Add("complete"));
        Frames(1);
        Assert.Empty(events);
        Frames(10);
        // The delay ends on the second frame, which brings the start and a first update with no
        // time played. The two frames of the tween bring the other updates, so there are three,
        // and the completion follows the last one.
        Assert.Equal(new[] { "start", "update", "update", "update", "complete" }, events);
    }

    [Fact]
    public void FailingCallback_IsLogged_AndOtherTweensRunOn()
    {
        using var log = Log.Capture();
        float a = 0f, b = 0f;
        // The throw comes after the end value is written, so a still reaches 1, and the tween
        // listed after it must still get its steps.
        _loop.Tweens.To(() => a, v => a = v, 1f, 0.1f).OnComplete(() => throw new InvalidOperationException("boom"));
        _loop.Tweens.To(() => b, v => b = v, 1f, 0.2f);
        Frames(20);
        Assert.Equal(1f, a);
        Assert.Equal(1f, b);
        Assert.True(log.Contains("boom"));
    }

    [Fact]
    public void FailingSetter_KillsOnlyThatTween()
    {
        using var log = Log.Capture();
        float b = 0f;
        var bad = _loop.Tweens.To(() => 0f, _ => throw new InvalidOperationException("setter"), 1f, 0.5f);
        _loop.Tweens.To(() => b, v => b = v, 1f, 0.2f);
        Frames(20);
        Assert.False(bad.IsActive);
        Assert.Equal(1f, b);
        // Exactly one error: the tween is killed at its first failing write, so the setter isn't
        // called again in the remaining frames.
        Assert.Single(log.Errors, e => e.Contains("setter"));
    }

    [Fact]
    public void TweenMadeInACompletion_FirstPlaysNextFrame()
    {
        float first = 0f, second = 0f;
        int frameOfFirstWrite = -1;
        // The first tween lasts one frame, so its completion makes the second while the loop is
        // still stepping its tweens. The new one must wait, or it would play in the frame that
        // made it.
        _loop.Tweens.To(() => first, v => first = v, 1f, Frame).OnComplete(() =>
            _loop.Tweens.To(() => second, v =>
            {
                second = v;
                // Keeps only the frame of the first write; later writes leave it alone.
                if (frameOfFirstWrite < 0) frameOfFirstWrite = _loop.Time.FrameCount;
            }, 1f, 1f));
        Frames(1);
        int completedOn = _loop.Time.FrameCount;
        Frames(3);
        Assert.Equal(completedOn + 1, frameOfFirstWrite);
    }

    [Fact]
    public void RunningTweens_AllocateNothingPerFrame()
    {
        var targets = new List<Transform>();
        for (int i = 0; i < 100; i++)
        {
            var t = NewTransform("t" + i);
            targets.Add(t);
            t.DoMove(new Vector3(i, 1f, 0f), 0.7f).SetLoops(-1, LoopType.Yoyo);
            t.DoLocalRotate(new Vector3(0f, 0f, 90f), 0.9f).SetLoops(-1, LoopType.Incremental);
            t.DoShakePosition(0.5f, 0.2f).SetLoops(-1);
        }
        var seq = _loop.Tweens.Sequence()
            .Append(targets[0].DoScale(2f, 0.3f))
            .AppendCallback(() => { })
            .Append(targets[1].DoScale(2f, 0.3f))
            .SetLoops(-1, LoopType.Yoyo);
        // Two seconds of warm-up take even the longest loop of 0.9 s through its turn twice, so
        // work done at first starts and loop changes is over before the measuring begins.
        for (int i = 0; i < 120; i++) StepTweens();

        // A real per-frame allocation shows in every window; a one-off (the runtime's own tier-up work on a busy
        // machine) shows in one at most, so the quietest of three windows is what counts.
        long allocated = long.MaxValue;
        for (int window = 0; window < 3 && allocated != 0; window++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 120; i++) StepTweens();
            allocated = Math.Min(allocated, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, allocated);
        // Had the sequence died earlier, the windows would have measured less than intended.
        Assert.True(seq.IsActive);
    }

    /// <summary>
    /// Steps only time and tweens, leaving out the rest of the loop's frame, so allocations
    /// elsewhere don't count. Time goes first because the tweens' Step is given no frame length.
    /// </summary>
    private void StepTweens()
    {
        _loop.Time.Advance(Frame);
        _loop.Tweens.Step();
    }
}
