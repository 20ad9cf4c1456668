/*
 * Checks the effect templates by instantiating them in a live game session and stepping its loop.
 * xUnit builds a new instance of the class for each test case, so the constructor registers the
 * templates into a fresh session and Dispose ends it. A test loads a template by path,
 * instantiates it and reads the EffectBehaviour on the copy.
 */
using Skyvane.Art.Effects;
using Skyvane.Engine.Effects;
using Skyvane.Engine.Scene;

namespace Skyvane.Tests.Art;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, which matters here because
/// EffectManager.Instance is static.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class EffectTemplatesTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the loop's resources exist when the
    /// templates are registered. The data tables stay unloaded.
    /// </summary>
    private readonly GameTestSession _session = GameTestReset.Fresh(loadTables: false);

    public EffectTemplatesTests()
    {
        EffectTemplates.Register(_session.Loop.Resources);
    }

    public void Dispose() => _session.Dispose();

    public static IEnumerable<object[]> Paths => EffectTemplates.Paths.Select(p => new object[] { p });

    [Theory]
    [MemberData(nameof(Paths))]
    public void EveryTemplate_MakesAPooledEffectKeyedByItsName_ThatEndsByItself(string path)
    {
        var template = _session.Loop.Resources.Load<Template>(path);
        Assert.NotNull(template);

        var go = GameObject.Instantiate(template!);
        var effect = go.GetComponent<EffectBehaviour>();

        Assert.NotNull(effect);
        Assert.Equal(Path.GetFileName(path), effect!.effectOrder);
        Assert.InRange(effect.deathtimer, 0.1f, 3f);
        // Nothing may be pooled under this key yet. Otherwise the last check could not show that
        // this very effect went back to the pool.
        Assert.Null(EffectManager.Instance.GetEffect(effect.effectOrder));
        // Turns seconds into frames at 60 a second. A deathtimer of 0.5 gives 30 + 2 = 32 steps,
        // and the two extra frames cover the fraction dropped by the cast.
        _session.Loop.StepFrames((int)(effect.deathtimer * 60f) + 2);
        Assert.False(go.ActiveSelf);
        Assert.Same(effect, EffectManager.Instance.GetEffect(effect.effectOrder));
    }

    [Fact]
    public void VirusBurst_HasTheFourBurstAnimations()
    {
        var go = GameObject.Instantiate(_session.Loop.Resources.Load<Template>(EffectTemplates.BombRoot + "eff_venom_bomb")!);
        var effect = go.GetComponent<EffectBehaviour>()!;

        Assert.NotNull(effect.animCtrl);
        Assert.All(EffectTemplates.BombStates, s => Assert.True(effect.animCtrl!.HasState(s)));
        effect.Play(EffectTemplates.BombStates[2]);
        Assert.True(effect.animCtrl!.IsInState(EffectTemplates.BombStates[2]));
    }

    [Theory]
    [InlineData(EffectTemplates.HitRoot + "eff_player_main1_hit")]
    [InlineData(EffectTemplates.BombRoot + "eff_venom_bomb_chip")]
    public void RecolouredEffects_CarryAParticleWidget(string path)
    {
        var go = GameObject.Instantiate(_session.Loop.Resources.Load<Template>(path)!);
        var effect = go.GetComponent<EffectBehaviour>()!;

        Assert.NotNull(effect.particleWidget);
        Assert.NotEmpty(effect.particleWidget!.particleSystems);
    }

    [Fact]
    public void MainHitFlash_HasASpriteToTurn()
    {
        var go = GameObject.Instantiate(_session.Loop.Resources.Load<Template>(EffectTemplates.HitRoot + "eff_player_main1_hit_light")!);

        Assert.NotNull(go.GetComponent<EffectBehaviour>()!.GetSpriteRenderer(0));
    }

    [Fact]
    public void AnEffectShowsParticlesOnTheFrameAfterItIsMade()
    {
        var go = GameObject.Instantiate(_session.Loop.Resources.Load<Template>(EffectTemplates.HitRoot + "eff_player_weapon3_hit")!);

        _session.Loop.StepFrames(2);

        // One emitter with live particles among the children is enough.
        Assert.Contains(go.GetComponentsInChildren<ParticleEmitter>(), e => e.ParticleCount > 0);
    }
}
