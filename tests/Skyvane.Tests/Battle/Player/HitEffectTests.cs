/*
 * Exercises the battle's impact effects by spawning them through their actions and inspecting what
 * then shows on the battle layer. Actions come from the shared EffectManager by numeric key, and
 * the shown instances are found again by their effect order, so each test joins a spawn to its
 * visible result. A WeaponField supplies the scene and moves time on, which matters because an
 * effect must go idle before it can be reused. The main hit gets extra tests since it shows sparks
 * and a flash as a pair, and its hits must allocate nothing once pairs are reserved.
 */
using Microsoft.Xna.Framework;
using Skyvane.Battle.Player;
using Skyvane.Battle.Virus;
using Skyvane.Core.Effects;
using Skyvane.Engine.Effects;
using Skyvane.Engine.Scene;

namespace Skyvane.Tests.Battle.Player;

/// <summary>The hit flashes, the revive's shock wave and the virus bursts: their caps, reuse, colours and chips.</summary>
[Collection(GameCollection.Name)]
public sealed class HitEffectTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so every test gets its own field and
    /// Dispose ends it. The collection attribute keeps these tests from running in parallel with
    /// others of that collection, which would share EffectManager.Instance.
    /// </summary>
    private readonly WeaponField _field = new();

    public void Dispose() => _field.Dispose();

    private static IEffectAction Action(uint key) => EffectManager.Instance.GetEffAction(key)!;

    /// <summary>The effects of the key on the battle layer that are showing.</summary>
    private static List<EffectBehaviour> Showing(string order)
    {
        // Walks only the direct children of the layer, in child order, so the list keeps that
        // order; hidden instances waiting for reuse are skipped by the ActiveSelf check.
        var list = new List<EffectBehaviour>();
        foreach (var t in WeaponField.Layer75.Children)
            if (t.GameObject.ActiveSelf && t.GameObject.GetComponent<EffectBehaviour>() is { } e && e.effectOrder == order) list.Add(e);
        return list;
    }

    /// <summary>
    /// Inactive emitters are included so that a colour check covers the whole effect, not just the
    /// parts switched on at that moment.
    /// </summary>
    private static ParticleEmitter[] Emitters(EffectBehaviour effect) =>
        effect.GameObject.GetComponentsInChildren<ParticleEmitter>(includeInactive: true);

    [Theory]
    [InlineData(2u, ResourcePath.HIT_EFFECT_0, 35, true)]
    [InlineData(3u, ResourcePath.HIT_EFFECT_1, 10, false)]
    [InlineData(4u, ResourcePath.HIT_EFFECT_2, 10, false)]
    [InlineData(5u, ResourcePath.HIT_EFFECT_3, 10, false)]
    [InlineData(6u, ResourcePath.HIT_EFFECT_4, 20, false)]
    [InlineData(8u, ResourcePath.HIT_MAIN_THREE, 35, true)]
    public void HitEffect_ShowsAtMostItsCap_AndIsReusedOnceIdle(uint key, string order, int cap, bool coloured)
    {
        var action = Action(key);
        void Hit(float x)
        {
            var at = new Vector3(x, 1f, 0f);
            if (coloured) action.Spawn(at, Color.Red);
            else action.Spawn(at);
        }

        // The bound is inclusive, so cap + 1 hits are made: with a cap of 10, eleven hits are
        // spawned and the eleventh must add nothing to the ten showing.
        for (int i = 0; i <= cap; i++) Hit(i * 0.1f);
        Assert.Equal(cap, Showing(order).Count);

        // After 1.5 seconds without hits all the instances have gone idle, which is the condition
        // for the next hit to reuse one.
        _field.StepSeconds(1.5f);
        Assert.Empty(Showing(order));
        Hit(-2f);
        var again = Assert.Single(Showing(order));
        Assert.Equal(new Vector3(-2f, 1f, 0f), again.tran.LocalPosition);
        // The live count still equals the cap after the extra hit, so an idle instance was moved
        // to the new place and no new one was made.
        Assert.Equal(cap, EffectManager.Instance.LiveCount(order));
    }

    [Fact]
    public void WeaponHit_WithAScale_TakesIt()
    {
        Action(6).Spawn(new Vector3(1f, 2f, 0f), new Vector3(0.7f));

        var net = Assert.Single(Showing(ResourcePath.HIT_EFFECT_4));
        Assert.Equal(new Vector3(0.7f), net.tran.LocalScale);
    }

    [Fact]
    public void MainHit_IsTintedLikeItsTarget_WithAFlashTurnedByWholeDegrees()
    {
        var main = Action(2);
        main.Spawn(new Vector3(1f, 2f, 0f), Color.Orange);

        var sparks = Assert.Single(Showing(ResourcePath.HIT_EFFECT_0));
        var flash = Assert.Single(Showing(ResourcePath.HIT_MAIN_LIGHT));
        // Both halves of the pair must sit at the same point.
        Assert.Equal(flash.tran.LocalPosition, sparks.tran.LocalPosition);
        Assert.All(Emitters(sparks), e => Assert.Equal(Color.Orange, e.StartColor));
        float turn = flash.GetSpriteRenderer(0)!.LocalEulerAngles.Z;
        // Comparing the angle with its own rounded value proves a whole number of degrees without
        // knowing which turn was picked; two decimals absorb the float error of reading Euler
        // angles.
        Assert.Equal(MathF.Round(turn), turn, 2);
    }

    [Fact]
    public void MainHit_IdleWhileItsFlashIsStillBusy_ShowsWithoutAFlash()
    {
        var main = Action(2);
        main.Spawn(Vector3.Zero, Color.White);
        // Cleaning the sparks alone breaks the pair on purpose: the sparks are free for reuse
        // while their flash is still showing.
        Assert.Single(Showing(ResourcePath.HIT_EFFECT_0))!.Clean();

        main.Spawn(new Vector3(2f, 0f, 0f), Color.Blue);

        Assert.Equal(new Vector3(2f, 0f, 0f), Assert.Single(Showing(ResourcePath.HIT_EFFECT_0)).tran.LocalPosition);
        // The flash stays at the first hit's position, so the second hit neither moved the busy
        // flash nor made another; the live count of 1 confirms it.
        Assert.Equal(Vector3.Zero, Assert.Single(Showing(ResourcePath.HIT_MAIN_LIGHT)).tran.LocalPosition);
        Assert.Equal(1, EffectManager.Instance.LiveCount(ResourcePath.HIT_MAIN_LIGHT));
    }

    [Fact]
    public void MainHitPairsHeldAhead_ShowAsNewPairsWould_AndTheHitsMakeNone()
    {
        // The cast gives access to Reserve and Count on the concrete action.
        var main = (EffectAction)Action(2);
        main.Reserve();
        // Reserved pairs must stay invisible and out of the live count until a hit takes them, or
        // the caps would be used up before the first hit.
        Assert.Empty(Showing(ResourcePath.HIT_EFFECT_0));
        Assert.Equal(0, EffectManager.Instance.LiveCount(ResourcePath.HIT_MAIN_LIGHT));
        main.Spawn(Vector3.Zero, Color.White);
        Assert.Single(Showing(ResourcePath.HIT_EFFECT_0))!.Clean();
        // Idle sparks whose flash is still busy: still no flash for this hit.
        main.Spawn(new Vector3(2f, 0f, 0f), Color.Blue);
        Assert.Equal(Vector3.Zero, Assert.Single(Showing(ResourcePath.HIT_MAIN_LIGHT)).tran.LocalPosition);

        // One new pair a frame, as a stream of hits makes them.
        long bytes = 0;
        // The pair already showing plus these four hits gives the five expected below. Only Spawn
        // lies between the two byte readings, so what the frame step allocates is not charged to
        // the hits.
        for (int i = 0; i < 4; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            main.Spawn(new Vector3(i, 1f, 0f), Color.Red);
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            _field.Step();
        }

        var sparks = Showing(ResourcePath.HIT_EFFECT_0);
        var flashes = Showing(ResourcePath.HIT_MAIN_LIGHT);
        Assert.Equal(5, sparks.Count);
        Assert.Equal(5, flashes.Count);
        // Each new pair is last in the layer, as a pair made then would be.
        Assert.Equal(new Vector3(3f, 1f, 0f), WeaponField.Layer75.GetChild(WeaponField.Layer75.ChildCount - 1).LocalPosition);
        Assert.Equal(5, EffectManager.Instance.LiveCount(ResourcePath.HIT_MAIN_LIGHT));
        Assert.Equal(5, main.Count);
        Assert.Equal(0L, bytes);
    }

    [Fact]
    public void MainHitPairs_UpToTheCapAtOnce_AreAllHeldAhead_SoACrowdsHitsMakeNone()
    {
        var main = (EffectAction)Action(2);
        // A first battle's crowd reaches the cap; its pairs are destroyed with its scene before the next battle.
        CapRound(main);
        // Removing both orders empties the first battle's pairs, so the second round cannot pass
        // by reusing them and depends on what its own Reserve prepares.
        EffectManager.Instance.Destroy(ResourcePath.HIT_EFFECT_0, ResourcePath.HIT_MAIN_LIGHT);
        _field.Step();
        Assert.Empty(Showing(ResourcePath.HIT_EFFECT_0));

        // Only the second round's bytes are checked; the first round serves to bring the action to
        // its cap beforehand.
        long bytes = CapRound(main);

        Assert.Equal(HitMainEffect.CountMax, Showing(ResourcePath.HIT_EFFECT_0).Count);
        Assert.Equal(HitMainEffect.CountMax, Showing(ResourcePath.HIT_MAIN_LIGHT).Count);
        Assert.Equal(HitMainEffect.CountMax, main.Count);
        Assert.Equal(0L, bytes);
        // Past the cap a hit shows nothing, as before.
        main.Spawn(Vector3.One, Color.Red);
        Assert.Equal(HitMainEffect.CountMax, Showing(ResourcePath.HIT_EFFECT_0).Count);
    }

    // The battle start's reserve, then as many hits at once as the cap allows; the bytes of the hits.
    private long CapRound(EffectAction main)
    {
        // Reserving happens before any byte reading, so the cost of making the pairs is left out
        // of the sum.
        main.Reserve();
        long bytes = 0;
        for (int i = 0; i < HitMainEffect.CountMax; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            // No frame is stepped between the hits, so no pair can go idle and each hit needs one
            // of its own.
            main.Spawn(new Vector3(i * 0.1f, 1f, 0f), Color.Red);
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        return bytes;
    }

    [Fact]
    public void ImpactWave_GrowsItsTriggerUpTheFieldInThreeSeconds_ASecondReviveMakesASecondWave()
    {
        var wave = new ImpactWaveEffect();
        wave.Spawn(new Vector3(1f, -5f, 0f));
        var first = wave.current!;
        var trigger = wave.colliderImpactWave!;
        // The wave shows half a unit above the spawn point: -5 becomes -4.5. Its trigger starts
        // with no height and grows from there.
        Assert.Equal(new Vector3(1f, -4.5f, 0f), first.tran.LocalPosition);
        Assert.Equal("ImpactWave", trigger.GameObject.Tag);
        Assert.Equal(0f, trigger.LocalScale.Y);

        _field.StepSeconds(1.5f);
        // Half of the three seconds has passed, so the height should be near 1.5 / 3 = 0.5.
        Assert.InRange(trigger.LocalScale.Y, 0.45f, 0.55f);
        wave.Spawn(new Vector3(-1f, -5f, 0f));
        // The fields current and colliderImpactWave now point at the second wave, which is why the
        // first wave's objects were kept in locals.
        Assert.NotSame(first, wave.current);
        Assert.NotSame(trigger, wave.colliderImpactWave);

        // The first wave is now 3.1 seconds old and its trigger has shrunk to zero, while the
        // second is 1.6 seconds old, near 1.6 / 3 = 0.53.
        _field.StepSeconds(1.6f);
        Assert.Equal(Vector3.Zero, trigger.LocalScale);
        Assert.InRange(wave.colliderImpactWave!.LocalScale.Y, 0.5f, 0.6f);
    }

    [Fact]
    public void VirusBurst_ElevenDeathsShowTen_ChipsMatchTheBurstAndOnlyTwoSprays()
    {
        var burst = (BombEffect)Action(1);
        var colours = new List<Color>();
        for (int i = 0; i < 11; i++)
        {
            burst.Spawn(new Vector3(i * 0.3f - 1.5f, 2f, 0f), new Vector3(1.2f));
            // LastIndex belongs to the latest burst, so the colour has to be read straight after
            // each spawn. Only the first two are kept, because only two bursts get chips.
            if (i < 2) colours.Add(ChipEffect.colors[burst.LastIndex]);
        }

        Assert.Equal(10, Showing(ResourcePath.VENOM_BOMB_EFFECT).Count);
        var chips = Showing(ResourcePath.BOMB_EFFECT_CHIP);
        Assert.Equal(2, chips.Count);
        // The comparison is ordered: the first chip spray must have the first burst's colour, and
        // the second the second's.
        Assert.Equal(colours, chips.Select(c => Emitters(c)[0].StartColor));
        Assert.All(chips, c => Assert.Equal(new Vector3(0.3f), c.tran.LocalScale));
        Assert.Equal(2, Showing(ResourcePath.BOMB_EFFECT_LIGHT).Count);
    }

    [Fact]
    public void VirusBurst_PlaysTheAnimationOfItsChipColour()
    {
        var burst = (BombEffect)Action(1);
        burst.Spawn(Vector3.Zero, Vector3.One);

        var shown = Assert.Single(Showing(ResourcePath.VENOM_BOMB_EFFECT));
        // The index counts from 0 and the animation names from 1, so index 0 plays
        // anim_venom_bomb_1.
        Assert.True(shown.animCtrl!.IsInState("anim_venom_bomb_" + (burst.LastIndex + 1)));
    }

    [Fact]
    public void BossBurst_ShowsAtTheExpandScale_WithNoChips()
    {
        Action(7).Spawn(new Vector3(0f, 3f, 0f), new Vector3(1.5f));

        var boom = Assert.Single(Showing(ResourcePath.VENOM_BOSS_EFFECT));
        Assert.Equal(new Vector3(1.5f), boom.tran.LocalScale);
        Assert.Empty(Showing(ResourcePath.BOMB_EFFECT_CHIP));
    }
}
