/*
 * Tests two ways of reusing visual effects, together with the components that drive them. An
 * EffectAction takes objects from the pool that EffectManager keeps under a name, up to an
 * optional cap, and puts them on a sprite layer; EffectHelper keeps component-based effects per
 * template. In both, an effect that has run its lifetime is switched off and can be handed out
 * again. These tests do not boot the game, so the constructor registers the templates and creates
 * the layers that the actions need. Lifetimes advance as the session's loop is stepped, and
 * destroyed objects are checked after a further frame.
 */
using Microsoft.Xna.Framework;
using Skyvane.Art.Effects;
using Skyvane.Data;
using Skyvane.Engine.Effects;
using Skyvane.Engine.Logging;
using Skyvane.Engine.Maths;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;

namespace Skyvane.Tests.Core.Effects;

[Collection(GameCollection.Name)]
public sealed class PooledEffectsTests : IDisposable
{
    /// <summary>
    /// The last part of the path is also the pool's key and the name of the object, which is why
    /// RocketOrder repeats it.
    /// </summary>
    private const string RocketPath = EffectTemplates.HitRoot + "eff_player_weapon4_hit";
    private const string RocketOrder = "eff_player_weapon4_hit";
    // The rocket template's lifetime is 0.9 s.
    private const int RocketLifetimeFrames = 60;

    private readonly GameTestSession _session = GameTestReset.Fresh(loadTables: false);

    /// <summary>
    /// Stands in for the parts of the start-up that effects rely on. Without the two layers, Layer
    /// would find nothing and the effects would have no parent.
    /// </summary>
    public PooledEffectsTests()
    {
        EffectTemplates.Register(_session.Loop.Resources);
        UIViewManager.Instance.SpawnLayer(GameGlobalData.LAYER_SPRITE_75, GameGlobalData.LAYER_SPRITE_75, UIViewManager.Type.Sprite);
        UIViewManager.Instance.SpawnLayer(GameGlobalData.LAYER_SPRITE_120, GameGlobalData.LAYER_SPRITE_120, UIViewManager.Type.Sprite);
    }

    public void Dispose() => _session.Dispose();

    private static Transform Layer(int key) => UIViewManager.Instance.GetLayerTran(key)!;

    /// <summary>
    /// Matches the "(Clone)" suffix that instantiated objects carry and skips those already marked
    /// for destruction. The result is a snapshot, so callers may destroy objects while going
    /// through it or watch the same ones later.
    /// </summary>
    private static List<GameObject> Effects(int layer, string name) =>
        Layer(layer).Children.Select(c => c.GameObject).Where(g => g.Name == name + "(Clone)" && !g.IsPendingDestroy).ToList();

    /// <summary>A capped action shaped like the weapon hit effects: take or make, then place and scale.</summary>
    private sealed class RocketHits : EffectAction
    {
        /// <summary>
        /// The last argument is the cap: at most 10 of these effects may exist at once.
        /// </summary>
        public RocketHits()
            : base(RocketPath, GameGlobalData.LAYER_SPRITE_75, 10)
        {
        }

        public override void Spawn(Vector3 pos, Vector3 scale)
        {
            var effect = Take();
            // At the cap, with no idle effect left, Take gives null and the hit is dropped without
            // an error.
            if (effect == null) return;
            effect.tran.LocalPosition = pos;
            effect.tran.LocalScale = scale;
        }
    }

    [Fact]
    public void ElevenRocketHitsWithinOneLifetime_ShowTen_AndAFinishedOneIsReusedByTheNextHit()
    {
        var action = new RocketHits();

        // The eleventh call finds ten busy effects and shows nothing.
        for (int i = 0; i < 11; i++) action.Spawn(new Vector3(i * 0.5f, 2f, 0f), Vector3.One);

        var shown = Effects(GameGlobalData.LAYER_SPRITE_75, RocketOrder);
        Assert.Equal(10, shown.Count);
        Assert.All(shown, e => Assert.True(e.ActiveSelf));
        Assert.Equal(10, action.Count);

        // Sixty frames are a full second, longer than the 0.9 s lifetime, so the ten effects have
        // run out and gone idle.
        _session.Loop.StepFrames(RocketLifetimeFrames);
        Assert.All(shown, e => Assert.False(e.ActiveSelf));
        action.Spawn(new Vector3(-1f, -1f, 0f), new Vector3(2f, 2f, 1f));

        // The search runs over the earlier snapshot, so the active effect must be one of the first
        // ten and not a new object.
        var reused = Assert.Single(shown, e => e.ActiveSelf);
        Assert.Equal(new Vector3(-1f, -1f, 0f), reused.Transform.LocalPosition);
        Assert.Equal(new Vector3(2f, 2f, 1f), reused.Transform.LocalScale);
        Assert.Equal(10, Effects(GameGlobalData.LAYER_SPRITE_75, RocketOrder).Count);
    }

    [Fact]
    public void AnActionWhoseEffectsWereDestroyed_MakesThemAgain()
    {
        var action = new RocketHits();
        for (int i = 0; i < 10; i++) action.Spawn(Vector3.Zero, Vector3.One);

        EffectManager.Instance.Destroy(RocketOrder);
        // Destruction takes hold at the end of a frame, so one has to run before the layer is
        // looked at.
        _session.Loop.StepFrames(1);
        Assert.Empty(Effects(GameGlobalData.LAYER_SPRITE_75, RocketOrder));
        // Had the action gone on counting the ten destroyed effects, it would be at its cap and
        // give nothing.
        for (int i = 0; i < 3; i++) action.Spawn(Vector3.Zero, Vector3.One);

        Assert.Equal(3, Effects(GameGlobalData.LAYER_SPRITE_75, RocketOrder).Count);
        Assert.Equal(3, EffectManager.Instance.LiveCount(RocketOrder));
    }

    [Fact]
    public void EffectsTakenByASceneSwitch_NoLongerCountAgainstTheCap()
    {
        var action = new RocketHits();
        for (int i = 0; i < 10; i++) action.Spawn(Vector3.Zero, Vector3.One);
        // Destroys the objects directly, as a scene switch does, so neither the action nor the
        // manager is told about it.
        foreach (var effect in Effects(GameGlobalData.LAYER_SPRITE_75, RocketOrder)) GameObject.Destroy(effect);
        _session.Loop.StepFrames(1);

        // Succeeds only if the ten lost objects have been dropped from the count; otherwise Take
        // would give null at the cap.
        action.Spawn(Vector3.Zero, Vector3.One);

        Assert.Single(Effects(GameGlobalData.LAYER_SPRITE_75, RocketOrder));
    }

    [Fact]
    public void EffectOnALayer_DrawsAsManyOrdersHigherAsTheLayerIsDeep()
    {
        new RocketHits().Spawn(Vector3.Zero, Vector3.One);

        var effect = Assert.Single(Effects(GameGlobalData.LAYER_SPRITE_75, RocketOrder));
        // An untouched copy of the template supplies the original sorting orders to compare with.
        var template = GameObject.Instantiate(_session.Loop.Resources.Load<Template>(RocketPath)!);
        var orders = effect.GetComponentsInChildren<Renderer>(true).Select(r => r.SortingOrder);
        // The layer's depth of 75 is added to each renderer's own order, so the parts of an effect
        // keep their order among themselves.
        var templateOrders = template.GetComponentsInChildren<Renderer>(true).Select(r => r.SortingOrder + 75);
        Assert.Equal(templateOrders, orders);
    }

    [Fact]
    public void ScaledLifetime_StopsWithTheGame_WhileARealTimeEffectRunsOut()
    {
        new RocketHits().Spawn(Vector3.Zero, Vector3.One);
        var pooled = Assert.Single(Effects(GameGlobalData.LAYER_SPRITE_75, RocketOrder));
        var template = new Template("eff_realtime", go => go.AddComponent<EffectComponent>().duration = 0.5f);
        var helperEffect = EffectHelper.Instance.SpawnEffect<EffectComponent>(template)!;
        helperEffect.OnPlay();

        // With the time scale at 0 game time stands still. The pooled effect lives on game time
        // and stays, whereas the helper's 0.5 s effect counts real time and ends within the 120
        // frames.
        _session.Loop.Time.TimeScale = 0f;
        _session.Loop.StepFrames(120);

        Assert.True(pooled.ActiveSelf);
        Assert.False(helperEffect.isDirty);
        Assert.False(helperEffect.GameObject.ActiveSelf);
    }

    [Fact]
    public void RealTimeEffect_ReportsItselfOnceWhenItsLifetimeEnds()
    {
        var template = new Template("eff_report", go => go.AddComponent<EffectComponent>().duration = 0.2f);
        var effect = EffectHelper.Instance.SpawnEffect<EffectComponent>(template)!;
        var reported = new List<EffectComponent>();
        effect.onComplete = reported.Add;
        effect.OnPlay();

        // Half a second of frames for a lifetime of 0.2 s leaves room to catch a second report.
        _session.Loop.StepFrames(30);

        Assert.Equal(new[] { effect }, reported);
    }

    [Fact]
    public void EffectHelper_WithFiftyOneBusyInstances_GivesNothing_AndAClearedOneIsReused()
    {
        // A duration of -1 means endless, so the instances stay busy until they are cleared.
        var template = new Template("eff_busy", go => go.AddComponent<ParticleEffectComponent>().duration = -1f);
        var made = new List<ParticleEffectComponent>();
        for (int i = 0; i < 51; i++)
        {
            var effect = EffectHelper.Instance.SpawnEffect<ParticleEffectComponent>(template);
            Assert.NotNull(effect);
            // Playing is part of taking an instance: it makes it busy, so the next request has to
            // create another.
            effect!.OnPlay();
            made.Add(effect);
        }

        // With 51 instances busy the helper refuses to make more and returns null, so callers must
        // be ready for that.
        Assert.Null(EffectHelper.Instance.SpawnEffect<ParticleEffectComponent>(template));
        // Clearing one from the middle shows that the helper searches its instances for an idle
        // one, whatever its position.
        made[7].OnClear();
        var again = EffectHelper.Instance.SpawnEffect<ParticleEffectComponent>(template);

        Assert.Same(made[7], again);
        Assert.True(again!.GameObject.ActiveSelf);
        Assert.Equal(51, EffectHelper.Instance.Count("eff_busy"));
        // A missing template also gives null instead of throwing.
        Assert.Null(EffectHelper.Instance.SpawnEffect<ParticleEffectComponent>(null));
    }

    [Fact]
    public void EffectHelper_Clean_EndsEveryPooledEffect()
    {
        var template = new Template("eff_clean", go => go.AddComponent<EffectComponent>().duration = -1f);
        var a = EffectHelper.Instance.SpawnEffect<EffectComponent>(template)!;
        a.OnPlay();
        var b = EffectHelper.Instance.SpawnEffect<EffectComponent>(template)!;
        b.OnPlay();

        // Both effects are endless, so only this call can have ended them.
        EffectHelper.Instance.Clean();

        Assert.False(a.isDirty || b.isDirty);
        Assert.False(a.GameObject.ActiveSelf || b.GameObject.ActiveSelf);
    }

    [Fact]
    public void ParticleEffect_LivesAsLongAsItsLongestEmitter_UnlessEndless_AndDrawsItsOrderHigher()
    {
        // Builds an effect whose single emitter lasts 1.25 s and draws at order 4, below a
        // component with the given duration and an order of 6.
        static void Build(GameObject go, float duration)
        {
            var child = new GameObject("e");
            child.Transform.SetParent(go.Transform, false);
            child.AddComponent<ParticleEmitter>().Duration = 1.25f;
            child.GetComponent<ParticleEmitter>()!.SortingOrder = 4;
            var effect = go.AddComponent<ParticleEffectComponent>();
            effect.duration = duration;
            effect.order = 6;
        }

        var timed = EffectHelper.Instance.SpawnEffect<ParticleEffectComponent>(new Template("eff_timed", go => Build(go, 0f)))!;
        var endless = EffectHelper.Instance.SpawnEffect<ParticleEffectComponent>(new Template("eff_endless", go => Build(go, -1f)))!;

        // A duration of 0 is filled in from the longest emitter, while -1 is kept as the mark for
        // endless.
        Assert.Equal(1.25f, timed.duration);
        Assert.Equal(-1f, endless.duration);
        // The component's order is added to the emitter's own: 4 + 6 = 10.
        Assert.Equal(10, timed.GetComponentInChildren<ParticleEmitter>()!.SortingOrder);
    }

    [Fact]
    public void AnimatorEffect_LivesAsLongAsItsAnimation()
    {
        var template = new Template("eff_anim", go =>
        {
            go.AddComponent<SpriteRenderer>().SortingOrder = 2;
            // Six frames at 12 a second last 0.5 s, which must become the duration of the effect.
            go.AddComponent<FrameAnimator>().AddState("play", new AnimationClip("play", 6, 12f));
            go.AddComponent<AnimatorEffectComponent>().order = 3;
        });

        var effect = EffectHelper.Instance.SpawnEffect<AnimatorEffectComponent>(template)!;

        Assert.Equal(0.5f, effect.duration, 4);
        // The sprite's own order 2 plus the component's 3 gives 5.
        Assert.Equal(5, effect.GetComponent<SpriteRenderer>()!.SortingOrder);
    }

    [Fact]
    public void AddEffAction_TheFirstRegistrationOfAKeyWins()
    {
        var first = new RocketHits();

        EffectManager.Instance.AddEffAction(2, first);
        // A second registration under a used key is ignored without an error, so replacing an
        // action this way has no effect.
        EffectManager.Instance.AddEffAction(2, new RocketHits());

        Assert.Same(first, EffectManager.Instance.GetEffAction(2));
        Assert.Null(EffectManager.Instance.GetEffAction(9));
    }

    [Fact]
    public void CleanByKey_ReturnsTheBusyEffectsToIdleAtOnce()
    {
        var action = new RocketHits();
        for (int i = 0; i < 3; i++) action.Spawn(Vector3.Zero, Vector3.One);

        // Cleaning switches the busy effects off without waiting for their lifetime but keeps the
        // pool known to the manager; Remove, further down, is what makes the manager forget it.
        EffectManager.Instance.Clean(RocketOrder);

        Assert.All(Effects(GameGlobalData.LAYER_SPRITE_75, RocketOrder), e => Assert.False(e.ActiveSelf));
        Assert.NotNull(EffectManager.Instance.GetEffect(RocketOrder));
        EffectManager.Instance.Remove(RocketOrder);
        Assert.Null(EffectManager.Instance.GetEffect(RocketOrder));
    }

    [Fact]
    public void UpgradeEffect_ShowsOnTheFloatingRewardsLayer_WithoutACap_AndIsReused()
    {
        var upgrade = new UpGradeEffect();

        // Fifteen is more than the cap of ten used by the rocket hits, so it shows that upgrades
        // have no such limit.
        for (int i = 0; i < 15; i++) upgrade.Spawn(new Vector3(1f, 2f, 0f), new Vector3(2f, 2f, 2f));

        var shown = Effects(GameGlobalData.LAYER_SPRITE_120, UpGradeEffect.Order);
        Assert.Equal(15, shown.Count);
        Assert.All(shown, e => Assert.Equal(new Vector3(2f, 2f, 2f), e.Transform.LocalScale));
        Assert.All(shown[0].GetComponentsInChildren<Renderer>(true), r => Assert.True(r.SortingOrder >= 120));
        // Seventy frames, about 1.2 s, let the effects finish, so the next call reuses one and the
        // total stays at 15.
        _session.Loop.StepFrames(70);
        upgrade.Spawn(Vector3.Zero, Vector3.One);
        Assert.Equal(15, Effects(GameGlobalData.LAYER_SPRITE_120, UpGradeEffect.Order).Count);
    }

    [Fact]
    public void ParticleWidget_RecoloursItsSystems_AndTheSameColourAgainDoesNothing()
    {
        var go = new GameObject("widget");
        var child = new GameObject("sparks");
        child.Transform.SetParent(go.Transform, false);
        var emitter = child.AddComponent<ParticleEmitter>();
        var widget = go.AddComponent<ParticleSystemWidget>();

        widget.SetColor(Color.Red);
        Assert.Equal(Color.Red, emitter.StartColor);
        // Changing the emitter behind the widget's back reveals whether the repeated red is
        // applied again; blue remains because the widget compares with the last colour it was
        // given.
        emitter.StartColor = Color.Blue;
        widget.SetColor(Color.Red);
        Assert.Equal(Color.Blue, emitter.StartColor);
        widget.SetColor(Color.Green);
        Assert.Equal(Color.Green, emitter.StartColor);

        widget.SetOrderInLayer(5);
        Assert.Equal(5, emitter.SortingOrder);
    }

    [Fact]
    public void ParticleSystemMask_ClipsTheSpritesUnderItsTargetsToTheRectangle()
    {
        var rectObject = new GameObject("viewport", rect: true);
        // A size of 4 by 2 centred on (1, 1) reaches from 1 - 2 = -1 to 3 across and from 0 to 2
        // upwards, the rectangle expected below.
        rectObject.RectTransform!.SizeDelta = new Vector2(4f, 2f);
        rectObject.Transform.LocalPosition = new Vector3(1f, 1f, 0f);
        var venom = new GameObject("venom");
        var inner = new GameObject("body");
        inner.Transform.SetParent(venom.Transform, false);
        var sprite = inner.AddComponent<SpriteRenderer>();
        // This sprite is not under a registered target, so it must stay unclipped even though the
        // mask is at work.
        var outside = new GameObject("other").AddComponent<SpriteRenderer>();
        var mask = new GameObject("mask").AddComponent<ParticleSystemMask>();
        mask._maskRectTran = rectObject.RectTransform;
        mask._venoms.Add(venom.Transform);

        // The mask applies its rectangle while a frame runs, not when a target is added.
        _session.Loop.StepFrames(1);

        Assert.Equal(RectF.FromMinMax(new Vector2(-1f, 0f), new Vector2(3f, 2f)), sprite.ClipRect);
        Assert.Null(outside.ClipRect);
    }

    /// <summary>
    /// Layer 0 is accepted, while a number that is too high or negative is logged and replaced by 0
    /// instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(1, 0, true)]
    [InlineData(-1, 0, true)]
    public void AnimatorWidget_ALayerTheAnimatorDoesNotHave_IsLoggedAndLayerZeroUsed(int layer, int expected, bool logged)
    {
        var widget = new GameObject("anim").AddComponent<AnimatorWidget>();
        using var capture = Log.Capture();

        widget.AddStateInfo(layer);

        Assert.Equal(expected, widget.LayerIndex);
        Assert.Equal(logged, capture.Contains("动画层数错误：" + layer));
    }

    [Fact]
    public void AnimatorWidget_ReportsOnceWhenTheStateHasRunOut_ThenDestroysItsObjectWhenAsked()
    {
        var go = new GameObject("anim");
        var animator = go.AddComponent<FrameAnimator>();
        animator.AddState("idle", new AnimationClip("idle", 1, 12f, loop: true));
        animator.AddState("win", new AnimationClip("win", 6, 12f));
        var widget = go.AddComponent<AnimatorWidget>();
        // Asks the widget to destroy its object after the state has ended and the callback has
        // been made.
        widget.IsDestory = true;
        int calls = 0;
        _session.Loop.StepFrames(1);

        widget.Play("win", () => calls++);
        // The state lasts 6 / 12 = 0.5 s, or 30 frames; the 10 extra frames would expose a second
        // callback and give the destruction time to take hold.
        _session.Loop.StepFrames(40);

        Assert.Equal(1, calls);
        Assert.True(go.IsDestroyed);
    }
}
