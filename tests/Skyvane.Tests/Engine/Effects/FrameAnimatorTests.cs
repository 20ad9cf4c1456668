/*
 * Checks FrameAnimator's clock, sprites, events, triggers and state changes by stepping a loop
 * with a fake clock. Make builds an object with an event recorder and the given states; the state
 * added first is the one that plays at the start. Tests then step to just before and just after a
 * moment of interest, with 60 frames to the second, to pin down when it happens.
 */
using Microsoft.Xna.Framework;
using Skyvane.Engine.Effects;
using Skyvane.Engine.Host;
using Skyvane.Engine.Logging;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;

namespace Skyvane.Tests.Engine.Effects;

public sealed class FrameAnimatorTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly GameLoop _loop = new(new GameLoopOptions { Clock = new FakeClock(), Seed = 3 });

    public void Dispose() => _loop.Release();

    private sealed class EventLog : Component, IAnimationEventReceiver
    {
        public readonly List<string> Names = new();
        public Action<FrameAnimator, string>? OnEvent;

        public void OnAnimationEvent(FrameAnimator animator, string name)
        {
            // Recorded before the callback runs, so an event set off by a Play inside the callback
            // is listed after the one that caused it.
            Names.Add(name);
            OnEvent?.Invoke(animator, name);
        }
    }

    /// <summary>
    /// The sprites share one texture, so tests tell them apart by reference.
    /// </summary>
    private static Sprite[] Frames(int count) =>
        Enumerable.Range(0, count).Select(i => new Sprite("f" + i, Texture.White)).ToArray();

    private (FrameAnimator Animator, EventLog Log) Make(params (string Name, AnimationClip Clip)[] states)
    {
        var go = new GameObject("Animated");
        var log = go.AddComponent<EventLog>();
        var animator = go.AddComponent<FrameAnimator>();
        foreach (var (name, clip) in states) animator.AddState(name, clip);
        // A zero-length step lets the new object start without moving clip time, so the frame
        // counts in the tests begin at zero.
        _loop.Step(0f);
        return (animator, log);
    }

    [Fact]
    public void NormalizedTimeAndStateLength_FollowTheClipAndTheSpeeds()
    {
        var (animator, _) = Make(("Spin", new AnimationClip("spin", 10, 10f)));
        animator.GetState("Spin")!.Speed = 2f;

        // Ten frames at 10 per second last 1 s, or 0.5 s at state speed 2, so 15 steps reach the
        // middle. An animator speed of 0.5 then cancels the doubling, and 30 more steps add the
        // other half.
        _loop.StepFrames(15);

        Assert.Equal(0.5f, animator.StateLength, 4);
        Assert.Equal(0.5f, animator.NormalizedTime, 3);
        animator.Speed = 0.5f;
        _loop.StepFrames(30);
        Assert.Equal(1f, animator.NormalizedTime, 3);
    }

    [Fact]
    public void StateLength_IsKnownWhenATemplateWakes_BeforeTheFirstFrame()
    {
        float seen = -1f;
        var template = new Template("effect", root =>
        {
            root.AddComponent<FrameAnimator>().AddState("Burst", new AnimationClip("burst", 12, 24f));
            // Read is assigned after AddComponent returns, so this relies on Awake waiting until
            // the template is fully built; otherwise seen would stay at -1.
            root.AddComponent<LengthReader>().Read = a => seen = a.StateLength;
        });

        GameObject.Instantiate(template);

        Assert.Equal(0.5f, seen, 4);
    }

    private sealed class LengthReader : Component
    {
        public Action<FrameAnimator>? Read;

        protected override void Awake() => Read?.Invoke(GetComponent<FrameAnimator>()!);
    }

    [Fact]
    public void SpriteFrames_ShowOnTheSpriteRenderer_AndAOnceClipHoldsItsLastFrame()
    {
        var sprites = Frames(4);
        var go = new GameObject("Coin");
        var renderer = go.AddComponent<SpriteRenderer>();
        var animator = go.AddComponent<FrameAnimator>();
        animator.AddState("Turn", AnimationClip.FromSprites("turn", sprites, frameRate: 4f));
        Assert.Same(sprites[0], renderer.Sprite);

        // 31 steps are 0.517 s, or 2.07 clip frames at 4 per second; one step beyond the boundary
        // avoids rounding trouble at exactly 2.
        _loop.StepFrames(31);
        Assert.Same(sprites[2], renderer.Sprite);
        Assert.Equal(2, animator.CurrentFrame);

        _loop.StepFrames(120);
        Assert.Same(sprites[3], renderer.Sprite);
        // The picture holds on the last frame, but normalized time keeps counting past 1.
        Assert.True(animator.NormalizedTime > 1f);
    }

    [Fact]
    public void LoopedClip_WrapsAround()
    {
        var sprites = Frames(4);
        var go = new GameObject("Coin");
        var renderer = go.AddComponent<SpriteRenderer>();
        go.AddComponent<FrameAnimator>().AddState("Turn", AnimationClip.FromSprites("turn", sprites, frameRate: 4f, loop: true));

        // 80 steps are 1.33 s, or 5.33 clip frames, which wraps to index 1 of the second pass.
        _loop.StepFrames(80);

        Assert.Same(sprites[1], renderer.Sprite);
    }

    [Fact]
    public void Events_FireOncePerPass_AtTheirFrames_IncludingStartAndEnd()
    {
        // Frame 3 at 12 per second falls due at 0.25 s, step 15, hence the checks after 14 and 16.
        // Frame 6 equals the frame count, so "Clean" marks the end of the clip.
        var once = new AnimationClip("blast", 6, 12f).AddEvent(0, "Begin").AddEvent(3, "Mid").AddEvent(6, "Clean");
        var (animator, log) = Make(("Blast", once));

        _loop.StepFrames(14);
        Assert.Equal(new[] { "Begin" }, log.Names);
        _loop.StepFrames(2);
        Assert.Equal(new[] { "Begin", "Mid" }, log.Names);
        _loop.StepFrames(30);
        Assert.Equal(new[] { "Begin", "Mid", "Clean" }, log.Names);
        Assert.True(animator.IsInState("Blast"));
    }

    [Fact]
    public void LoopedEvents_RepeatEachPass()
    {
        var clip = new AnimationClip("pulse", 6, 12f, loop: true).AddEvent(0, "Tick");
        var (_, log) = Make(("Pulse", clip));

        _loop.StepFrames(61);

        // Passes start at 0, 0.5 and 1.0 s.
        Assert.Equal(3, log.Names.Count);
    }

    [Fact]
    public void PlayFromAnEvent_StopsTheOldClipsRemainingEvents()
    {
        // One clip frame lasts one step here, so "Late" would be due right after "Switch" if the
        // old clip went on.
        var first = new AnimationClip("first", 2, 60f).AddEvent(1, "Switch").AddEvent(2, "Late");
        var second = new AnimationClip("second", 10, 10f).AddEvent(0, "SecondStart");
        var (animator, log) = Make(("First", first), ("Second", second));
        log.OnEvent = (a, name) =>
        {
            if (name == "Switch") a.Play("Second");
        };

        _loop.StepFrames(10);

        Assert.Equal(new[] { "Switch", "SecondStart" }, log.Names);
        Assert.True(animator.IsInState("Second"));
    }

    [Fact]
    public void EndCallback_RunsOnceWhenTheClipFirstEnds_ThenTheNextStateFollows()
    {
        var (animator, _) = Make(
            ("Idle", new AnimationClip("idle", 4, 8f, loop: true)),
            ("Hit", new AnimationClip("hit", 3, 10f)));
        animator.GetState("Hit")!.Then("Idle");
        int ended = 0;

        animator.Play("Hit", () => ended++);
        // The hit lasts 0.3 s, which is 18 steps: still running after 17, finished after 19. The
        // last 60 steps loop Idle twice, and the callback must not fire for those passes.
        _loop.StepFrames(17);
        Assert.Equal(0, ended);
        Assert.True(animator.IsInState("Hit"));
        _loop.StepFrames(2);
        Assert.Equal(1, ended);
        Assert.True(animator.IsInState("Idle"));
        _loop.StepFrames(60);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void Trigger_TakesItsTransition_AndWaitsUntilOneMatches()
    {
        var (animator, _) = Make(
            ("Idle", new AnimationClip("idle", 4, 8f, loop: true)),
            ("GetCoin", new AnimationClip("getcoin", 6, 12f)));
        animator.GetState("Idle")!.OnTrigger("getCoin", "GetCoin");
        animator.GetState("GetCoin")!.Then("Idle");

        animator.SetTrigger("getCoin");
        _loop.Step(Frame);
        Assert.True(animator.IsInState("GetCoin"));

        // Set during the coin animation: kept until the animator is back in a state that takes it.
        animator.SetTrigger("getCoin");
        _loop.StepFrames(10);
        Assert.True(animator.IsInState("GetCoin"));
        // After 35 steps the 30-step coin clip has ended, Idle has taken the waiting trigger and
        // the clip has started over. Normalized time below 1 tells this second pass from a first
        // one held past its end.
        _loop.StepFrames(25);
        Assert.True(animator.IsInState("GetCoin"));
        Assert.True(animator.NormalizedTime < 1f);

        // With no trigger left waiting, the second pass ends in Idle and stays there.
        animator.ResetTrigger("getCoin");
        _loop.StepFrames(40);
        Assert.True(animator.IsInState("Idle"));
    }

    [Fact]
    public void AnyStateTransition_RestartsFromEveryState()
    {
        var (animator, _) = Make(
            ("Idle", new AnimationClip("idle", 4, 8f, loop: true)),
            ("Flash", new AnimationClip("flash", 30, 10f)));
        animator.AddAnyStateTransition("flash", "Flash");

        animator.SetTrigger("flash");
        _loop.StepFrames(30);
        // Fired while Flash is already playing. A restart leaves at most 1/180 of the 3 s clip
        // played, whereas carrying on would show about 0.17.
        animator.SetTrigger("flash");
        _loop.Step(Frame);

        Assert.True(animator.IsInState("Flash"));
        Assert.True(animator.NormalizedTime < 0.01f);
    }

    [Fact]
    public void UnknownState_IsLoggedAndIgnored()
    {
        var (animator, _) = Make(("Idle", new AnimationClip("idle", 4, 8f, loop: true)));
        using var log = Log.Capture();

        animator.Play("Missing");

        Assert.True(log.Contains("Animator state not found: Missing"));
        Assert.True(animator.IsInState("Idle"));
    }

    [Fact]
    public void DisablingTheAnimatorPauses_ButDeactivatingItsObjectStartsItOver()
    {
        var (animator, _) = Make(
            ("Idle", new AnimationClip("idle", 4, 8f, loop: true)),
            ("Out", new AnimationClip("out", 60, 10f)));
        animator.Play("Out");
        _loop.StepFrames(30);

        animator.Enabled = false;
        _loop.StepFrames(30);
        animator.Enabled = true;
        Assert.True(animator.IsInState("Out"));
        // Half a second of the 6 s clip was played; the half second spent disabled would have
        // doubled this value had it counted.
        Assert.Equal(0.5f / 6f, animator.NormalizedTime, 3);

        animator.GameObject.SetActive(false);
        animator.GameObject.SetActive(true);
        // Reactivating returns to the state added first, at time zero, without needing a step.
        Assert.True(animator.IsInState("Idle"));
        Assert.Equal(0f, animator.NormalizedTime);
    }

    [Fact]
    public void Sampler_PosesTheObjectAlongTheClip()
    {
        var slide = new AnimationClip("slide", 10, 10f)
        {
            Sampler = (target, _, t) => target.Transform.LocalPosition = new Vector3(0f, -5f + 5f * t, 0f),
        };
        var (animator, _) = Make(("In", slide));

        _loop.StepFrames(30);
        Assert.Equal(-2.5f, animator.Transform.LocalPosition.Y, 2);
        _loop.StepFrames(60);
        Assert.Equal(0f, animator.Transform.LocalPosition.Y, 3);
    }
}
