/*
 * Checks ParticleEmitter's emission, lifetimes, playback control, storage and drawing. Most tests
 * create an emitter with Burst, which configures and plays it, then step a loop with a fake clock
 * and a fixed seed and count the live particles. Drawing is checked through the quads that
 * QuadRecorder collects. Long lifetimes are used where a test needs no particle to expire, so that
 * the count shows emission alone.
 */
using Microsoft.Xna.Framework;
using Skyvane.Engine.Effects;
using Skyvane.Engine.Host;
using Skyvane.Engine.Scene;

namespace Skyvane.Tests.Engine.Effects;

public sealed class ParticleEmitterTests : IDisposable
{
    private readonly GameLoop _loop = new(new GameLoopOptions { Clock = new FakeClock(), Seed = 3 });

    public void Dispose() => _loop.Release();

    private static ParticleEmitter Burst(string name = "Burst", int count = 20, float lifetime = 0.5f, GameObject? parent = null,
        Action<ParticleEmitter>? setup = null)
    {
        var go = new GameObject(name);
        if (parent != null) go.Transform.SetParent(parent.Transform, false);
        var e = go.AddComponent<ParticleEmitter>();
        e.StartLifetime = lifetime;
        e.Duration = 0.2f;
        e.Bursts.Add(new ParticleBurst(0f, count));
        // Runs after the defaults, so a test can override them, and before Play, because Play
        // already emits the burst at time zero and sizes the store.
        setup?.Invoke(e);
        e.Play();
        return e;
    }

    [Fact]
    public void BurstAtZero_ShowsOnTheFrameItPlays_AndDiesAfterItsLifetime()
    {
        var e = Burst(lifetime: 0.5f);
        Assert.Equal(20, e.ParticleCount);

        // Step 20 is 0.33 s: past the 0.2 s duration, so emission is over, but short of the 0.5 s
        // lifetime. Twelve more steps pass it, and with no particle left the emitter counts as
        // stopped.
        _loop.StepFrames(20);
        Assert.Equal(20, e.ParticleCount);
        Assert.True(e.IsAlive);
        Assert.False(e.IsEmitting);

        _loop.StepFrames(12);
        Assert.Equal(0, e.ParticleCount);
        Assert.True(e.IsStopped);
    }

    [Fact]
    public void PlayingOnEnable_WaitsForTheFirstUpdate_SoSettingsMadeAfterAddingCount()
    {
        var e = new GameObject("Hit").AddComponent<ParticleEmitter>();
        // Added after the emitter began playing on enable; it still counts because the first
        // emission waits for the first update.
        e.Bursts.Add(new ParticleBurst(0f, 12));
        Assert.True(e.IsPlaying);
        Assert.Equal(0, e.ParticleCount);

        _loop.Step(1f / 60f);

        Assert.Equal(12, e.ParticleCount);
    }

    [Fact]
    public void Rate_EmitsPerSecondOfDuration_OrForeverWhenLooped()
    {
        var once = Burst("Once", count: 0, lifetime: 10f, setup: e =>
        {
            e.RateOverTime = 30f;
            e.Duration = 1f;
        });
        var looped = Burst("Looped", count: 0, lifetime: 10f, setup: e =>
        {
            e.RateOverTime = 30f;
            e.Duration = 1f;
            e.Loop = true;
        });

        _loop.StepFrames(120);

        // 30 per second for 1 s makes 30, and the looped emitter doubles that over 2 s; the lower
        // bound leaves room for one particle lost to rounding.
        Assert.InRange(once.ParticleCount, 29, 30);
        Assert.InRange(looped.ParticleCount, 59, 60);
        Assert.True(looped.IsEmitting);
    }

    [Fact]
    public void LoopedBursts_RepeatEveryCycle()
    {
        var e = Burst(count: 5, lifetime: 10f, setup: e =>
        {
            e.Duration = 0.5f;
            e.Loop = true;
            e.Bursts.Add(new ParticleBurst(0.25f, 1));
        });

        _loop.StepFrames(60);

        // Cycles start at 0, 0.5 and 1.0 s (the third one on the last frame): 5 + 1 + 5 + 1 + 5.
        Assert.Equal(17, e.ParticleCount);
    }

    [Theory]
    [InlineData(ParticleStopBehavior.StopEmitting, 20)]
    [InlineData(ParticleStopBehavior.StopEmittingAndClear, 0)]
    public void Stop_EndsEmission_AndClearsWhenAsked(ParticleStopBehavior behavior, int left)
    {
        var e = Burst(lifetime: 5f);
        // Without the Stop below, ten steps at this rate would add about 16 particles, so a count
        // of 20 shows that emission ended while the burst lived on.
        e.RateOverTime = 100f;
        e.Loop = true;
        e.Stop(behavior: behavior);

        _loop.StepFrames(10);

        Assert.Equal(left, e.ParticleCount);
        Assert.False(e.IsEmitting);
    }

    [Fact]
    public void PlayPauseStop_ReachTheChildEmitters()
    {
        var parent = Burst("Parent", lifetime: 5f);
        var child = Burst("Child", lifetime: 5f, parent: parent.GameObject);
        var grandChild = Burst("GrandChild", lifetime: 5f, parent: child.GameObject);

        parent.Pause();
        Assert.True(grandChild.IsPaused);
        parent.Play();
        Assert.True(grandChild.IsPlaying);
        parent.Stop(behavior: ParticleStopBehavior.StopEmittingAndClear);
        Assert.True(child.IsStopped);
        Assert.True(grandChild.IsStopped);

        // The whole tree was just cleared, so the parent's new 20 and the child's 0 show that the
        // call stayed with the parent.
        parent.Play(withChildren: false);
        Assert.Equal(20, parent.ParticleCount);
        Assert.Equal(0, child.ParticleCount);
        parent.Clear();
        Assert.Equal(0, parent.ParticleCount);
    }

    [Fact]
    public void Pause_FreezesLiveParticles_AndPlayResumes()
    {
        var e = Burst(lifetime: 0.5f);
        e.Pause();
        // A full second passes, twice the lifetime, without ageing anything. After resuming, 31
        // steps just exceed the 0.5 s that was still left.
        _loop.StepFrames(60);
        Assert.Equal(20, e.ParticleCount);

        e.Play();
        _loop.StepFrames(31);
        Assert.Equal(0, e.ParticleCount);
    }

    [Fact]
    public void ScaledTimeStops_UnscaledTimeRunsOn()
    {
        var scaled = Burst("Scaled", lifetime: 0.2f);
        var unscaled = Burst("Unscaled", lifetime: 0.2f);
        unscaled.UseUnscaledTime = true;
        // Stops scaled time entirely; 20 steps are 0.33 s of unscaled time, longer than the 0.2 s
        // lifetime.
        _loop.Time.TimeScale = 0f;

        _loop.StepFrames(20);

        Assert.Equal(20, scaled.ParticleCount);
        Assert.Equal(0, unscaled.ParticleCount);
    }

    [Fact]
    public void SetParticleColors_RecoloursTheLiving_AndColourOverLifeMultiplies()
    {
        var e = Burst();
        e.ColorOverLifetime = ParticleGradient.Constant(new Color(255, 255, 255, 128));
        e.SetParticleColors(new Color(255, 0, 0));

        var quads = QuadRecorder.Draw(e).Quads;

        Assert.Equal(20, quads.Count);
        // Opaque red multiplied by white at alpha 128 keeps the red and takes the alpha.
        Assert.All(quads, q => Assert.Equal(new Color(255, 0, 0, 128), q.Color));
    }

    [Fact]
    public void SizeOverLife_ShrinksParticles()
    {
        var e = Burst(lifetime: 1f, setup: e =>
        {
            e.StartSize = 0.4f;
            e.SizeOverLifetime = ParticleCurve.Linear(1f, 0f);
        });

        float before = QuadRecorder.Draw(e).Quads[0].Width;
        _loop.StepFrames(30);
        float after = QuadRecorder.Draw(e).Quads[0].Width;

        Assert.Equal(0.4f, before, 3);
        // Halfway through its 1 s life the curve stands at 0.5, so 0.4 shrinks to about 0.2.
        Assert.InRange(after, 0.19f, 0.21f);
    }

    [Theory]
    [InlineData(ParticleSpace.Local, 10f)]
    [InlineData(ParticleSpace.World, 0f)]
    public void MovingTheEmitter_CarriesLocalParticlesOnly(ParticleSpace space, float expectedX)
    {
        var go = new GameObject("Trail");
        var e = go.AddComponent<ParticleEmitter>();
        // Leaves Emit as the sole source of particles; with zero speed they stay where they
        // appear, so any shift in x comes from moving the emitter.
        e.PlayOnEnable = false;
        e.SimulationSpace = space;
        e.StartSpeed = 0f;
        e.StartLifetime = 5f;
        e.Emit(3);

        go.Transform.Position = new Vector3(10f, 0f, 0f);

        Assert.All(QuadRecorder.Draw(e).Quads, q => Assert.Equal(expectedX, q.Center.X, 3));
    }

    [Fact]
    public void Gravity_PullsParticlesDown()
    {
        var e = Burst(lifetime: 5f, setup: e =>
        {
            e.StartSpeed = 0f;
            e.GravityModifier = 1f;
        });

        _loop.StepFrames(30);

        // Free fall for 0.5 s at 9.81 covers about 1.23; the range allows for the error of moving
        // in steps.
        Assert.All(QuadRecorder.Draw(e).Quads, q => Assert.InRange(q.Center.Y, -1.35f, -1.1f));
    }

    /// <summary>
    /// Capacity is the burst plus what the rate adds during the 0.2 s duration: 40 + 100 × 0.2 =
    /// 60. MaxParticles caps it, 300 to 100, and small emitters still get 16.
    /// </summary>
    [Theory]
    [InlineData(40, 0f, 500, 40)]
    [InlineData(40, 100f, 500, 60)]
    [InlineData(300, 0f, 100, 100)]
    [InlineData(3, 0f, 500, 16)]
    public void TheFirstParticle_SizesTheStoreForAllThatCanLiveAtOnce(int burst, float rate, int max, int capacity)
    {
        var e = Burst(count: burst, lifetime: 0.5f, setup: p =>
        {
            p.RateOverTime = rate;
            p.MaxParticles = max;
        });
        Assert.Equal(capacity, e.Capacity);

        // 12 steps cover the whole duration, so the store must have held the full emission without
        // growing.
        _loop.StepFrames(12);
        Assert.Equal(capacity, e.Capacity);
    }

    [Theory]
    [InlineData(40, 0f, 500, 40)]
    [InlineData(40, 100f, 500, 60)]
    [InlineData(300, 0f, 100, 100)]
    [InlineData(3, 0f, 500, 16)]
    public void AReservedEmitter_HasTheStoreItsFirstParticleWouldMake_AndPlaysWithoutAllocating(int burst, float rate, int max,
        int capacity)
    {
        long bytes = 0;
        var e = Burst(count: burst, lifetime: 0.5f, setup: p =>
        {
            p.RateOverTime = rate;
            p.MaxParticles = max;
            p.Reserve();
            Assert.Equal(capacity, p.Capacity);
            // Read as the last act of setup, after Reserve has allocated, so the difference taken
            // below covers the Play call that Burst makes next.
            bytes = GC.GetAllocatedBytesForCurrentThread();
        });
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;

        Assert.True(e.ParticleCount > 0);
        Assert.Equal(capacity, e.Capacity);
        Assert.Equal(0L, bytes);
    }

    [Fact]
    public void Emission_StopsAtMaxParticles()
    {
        var e = Burst(count: 50, lifetime: 5f, setup: e => e.MaxParticles = 30);

        Assert.Equal(30, e.ParticleCount);
    }

    [Fact]
    public void ReactivatedEffect_PlaysAgainFromTheStart()
    {
        var e = Burst(lifetime: 5f);
        _loop.StepFrames(30);
        // Half a second into a 5 s lifetime, so the zero count comes from deactivation and not
        // from particles dying.
        e.GameObject.SetActive(false);
        Assert.Equal(0, e.ParticleCount);

        e.GameObject.SetActive(true);
        Assert.Equal(0f, e.Time);
        _loop.Step(1f / 60f);

        Assert.Equal(20, e.ParticleCount);
    }

    [Fact]
    public void CopiedEmitter_KeepsItsSettings()
    {
        var e = Burst(count: 7, lifetime: 3f);
        e.SortingOrder = 75;
        e.StartColor = Color.Gold;

        var copy = GameObject.Instantiate(e);
        _loop.Step(1f / 60f);

        // The copy plays its own burst on its first update; 14 would mean it had also taken over
        // the original's live particles.
        Assert.Equal(7, copy.ParticleCount);
        Assert.Equal(75, copy.SortingOrder);
        Assert.Equal(Color.Gold, copy.StartColor);
        Assert.Single(copy.Bursts);
    }
}
