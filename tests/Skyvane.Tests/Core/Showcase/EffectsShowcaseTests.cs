/*
 * Checks the "--test" launch flag and the effects showcase that a test run plays over the main
 * screen. The second test boots to that screen, then steps the loop while collecting the sounds
 * and effects seen, until the EffectsShowcase object is gone.
 */
using Skyvane.Engine.Scene;

namespace Skyvane.Tests.Core.Showcase;

[Collection(GameCollection.Name)]
public sealed class EffectsShowcaseTests : IDisposable
{
    private readonly GameTestSession _session = GameTestReset.Fresh(loadTables: false);

    public void Dispose() => _session.Dispose();

    [Fact]
    public void TestFlag_SetsTheTestSwitch()
    {
        Assert.True(LaunchOptions.Parse(new[] { "--test" }, out _)!.Test);
        Assert.False(LaunchOptions.Parse(Array.Empty<string>(), out _)!.Test);
    }

    [Fact]
    public void InATestRun_TheBattleEffectsPlayOverTheMainScreen_WithTheirSounds_ThenTheRoundEnds()
    {
        TestBoot.ToMainScreen(_session, new MainSceneSwitches { IsTest = true });
        var played = new HashSet<string>();
        var shown = new HashSet<string>();

        _session.Loop.StepUntil(() =>
        {
            // Sounds and effects are sampled while the loop runs, because one that has ended or
            // been hidden could not be found afterwards. The sets keep each name once, however
            // many samples see it.
            foreach (var source in AudioManager.Instance.SoundSources)
                if (source.IsPlaying && source.Clip != null) played.Add(source.Clip.Name);
            foreach (var layer in UIViewManager.Instance.Layers.Values)
                foreach (var child in layer.Tran.Children)
                    if (child.GameObject.ActiveSelf && child.GameObject.GetComponent<EffectBehaviour>() is { } effect) shown.Add(effect.effectOrder);
            return GameObject.Find("EffectsShowcase") == null;
        }, 900);

        // Checked again so that using up the limit of 900 with the showcase still present cannot
        // pass.
        Assert.Null(GameObject.Find("EffectsShowcase"));
        Assert.Contains("eff_player_weapon4_hit", shown);
        Assert.Contains("eff_venom_bomb_chip", shown);
        Assert.Contains("eff_player_upgarde", shown);
        Assert.Contains("tnt", played);
        Assert.Contains("getcoins", played);
        Assert.True(played.Count >= 8, string.Join(", ", played));
    }
}
