/*
 * Checks the banner that an endless run shows once its distance passes the stored best. The
 * constructor goes to the main screen and registers one effect template for each of three language
 * codes, so the name of the effect tells which language was chosen. Distance, best distance and
 * language are global state and have to be set before the banner is asked for.
 */
using Microsoft.Xna.Framework;
using Mossgrove;
using Skyvane.Battle.Cube;
using Skyvane.Data;
using Skyvane.Engine.Scene;
using Skyvane.Tests.Core;

namespace Skyvane.Tests.Battle.Cube;

[Collection(GameCollection.Name)]
public sealed class EndLessLevelHelpTests : IDisposable
{
    private readonly GameTestSession _session = GameTestReset.Fresh(loadTables: false);

    public EndLessLevelHelpTests()
    {
        TestBoot.ToMainScreen(_session);
        foreach (string code in new[] { "cn", "kor", "en" })
        {
            string name = "eff_gaming_endless_bestdistance_" + code;
            _session.Loop.Resources.Register(EndLessLevelHelp.BestDistanceEffectPath + code,
                new Template(name, root => root.AddComponent<EffectComponent>()));
        }
    }

    public void Dispose() => _session.Dispose();

    /// <summary>
    /// Equality does not count as a new best: 100 against 100 shows nothing, while 100.5 against
    /// 100 does.
    /// </summary>
    [Theory]
    [InlineData(120f, 100f, "en", true)]
    [InlineData(100.5f, 100f, "kor", true)]
    [InlineData(100f, 100f, "en", false)]
    [InlineData(40f, 100f, "cn", false)]
    public void BestDistanceBanner_ShowsInTheRunsLanguage_OnlyBeyondTheBestDistance(float distance, float best, string language, bool shown)
    {
        GameGlobalData.curlevelProgress = distance;
        GameGlobalData.endlessBestDistance = best;
        LanguageManager.Instance.language = language;

        new EndLessLevelHelp().ShowBestDistanceEffect();

        string name = "eff_gaming_endless_bestdistance_" + language;
        Assert.Equal(shown ? 1 : 0, EffectHelper.Instance.Count(name));
        if (!shown) return;
        var banner = GameObject.Find(name + "(Clone)")!;
        Assert.Same(UIViewManager.Instance.GetLayerTran(GameGlobalData.LAYER_SPRITE_75), banner.Transform.Parent);
        Assert.Equal(Vector3.Zero, banner.Transform.LocalPosition);
        Assert.True(banner.GetComponent<EffectComponent>()!.isDirty);
    }
}
