using System.Globalization;
using Skyvane.Battle.Player;
using Skyvane.Data;
using Skyvane.Engine.Host;
using Skyvane.Screens.Battle;

namespace Skyvane.Tests.Screens;

/// <summary>The rules of the virus mode's screens on the real tables: level row, weapon cells and tracks, try-outs, map tiers, plane bars.</summary>
[Collection(GameCollection.Name)]
public sealed class VirusScreenRuleTests : IDisposable
{
    private readonly GameTestSession _session = GameTestReset.Fresh();

    public VirusScreenRuleTests()
    {
        GameGlobalData.InitWeaponLevel();
        WeaponCostManager.Instance.Init();
        TryOutProp.Instance.Init();
        if (GameGlobalData.CurMapKillCount.Count == 0) GameGlobalData.GetMapAttribute();
        TryOutProp.Instance.MustMax = false;
        TryOutProp.Instance.MustWingman = false;
    }

    public void Dispose()
    {
        TryOutProp.Instance.Draw = static () => Rng.Value;
        TryOutProp.Instance.MustMax = false;
        TryOutProp.Instance.MustWingman = false;
        _session.Dispose();
    }

    [Theory]
    // At the first level there is no previous cell.
    [InlineData(0, 0, "0", false, "1", false, "2")]
    [InlineData(3, 0, "3", true, "4", false, "5")]
    // Every fifth row is a boss: the mark stands in the current number, the next number still shows.
    [InlineData(4, 0, "4", true, "", true, "6")]
    [InlineData(198, 0, "198", true, "199", false, "200")]
    // Past the table the battle plays the last row (a boss row), so the row shows the boss mark.
    [InlineData(200, 0, "200", true, "", true, "202")]
    [InlineData(200, 37, "237", true, "", true, "239")]
    public void TheLevelRow_ShowsPreviousCurrentAndNext_WithTheBossMarkOfThePlayedRow(int level, int beyond, string pre, bool showPre,
        string cur, bool boss, string next)
    {
        var row = BattleReadyViewMediator.LevelRow(level, beyond);
        Assert.Equal(new LevelRowTexts(pre, showPre, cur, boss, next), row);
    }

    [Theory]
    [InlineData(0, 1, 0, "fupao_hui_1")]
    [InlineData(1, 1, 0, "fupao_1")]
    [InlineData(5, 1, 3, "fupao_4")]
    [InlineData(5, 1, -1, null)]
    public void TheWeaponButtonIcon_IsGreyBelowTheOpenLevel_ElseTheChosenWeapons(int level, int open, int weapon, string? sprite) =>
        Assert.Equal(sprite, BattleReadyViewMediator.WeaponIconName(level, open, weapon));

    [Theory]
    // A cell opens one level early when the screen is built, and on its own level on a later refresh.
    [InlineData(0, 2, true, false)]
    [InlineData(1, 2, false, false)]
    [InlineData(2, 2, false, true)]
    [InlineData(10, 12, true, false)]
    [InlineData(11, 12, false, false)]
    [InlineData(29, 30, false, false)]
    [InlineData(30, 30, false, true)]
    public void WeaponCells_AreLockedByLevel(int level, int unlock, bool lockedAtBuild, bool opensOnRefresh)
    {
        Assert.Equal(lockedAtBuild, VenomWeaponViewMediator.CellLockedAtBuild(level, unlock));
        Assert.Equal(opensOnRefresh, VenomWeaponViewMediator.CellOpensOnRefresh(level, unlock));
    }

    [Theory]
    // Weapon 0 at its first levels: range 8 diamonds, power 500 gold.
    [InlineData(0, 0, 0, "(Lv1)", "(Lv1)", "8", "500", true, true)]
    // One below each cap the track stops: no price, no button.
    [InlineData(0, 29, 99, "(Lv30)", "(Lv100)", "", "", false, false)]
    [InlineData(3, 28, 98, "(Lv29)", "(Lv99)", null, null, true, true)]
    public void UpgradeTracks_ShowLevelsAndPrices_AndStopOneBelowTheCap(int w, int r, int p, string rangeLevel, string powerLevel,
        string? rangePrice, string? powerPrice, bool rangeOpen, bool powerOpen)
    {
        var t = VenomWeaponViewMediator.TrackTexts(w, r, p);
        Assert.EndsWith(rangeLevel, t.RangeName);
        Assert.EndsWith(powerLevel, t.PowerName);
        Assert.Equal(rangeOpen, t.RangeOpen);
        Assert.Equal(powerOpen, t.PowerOpen);
        if (rangePrice != null) Assert.Equal(rangePrice, t.RangePriceText);
        if (powerPrice != null) Assert.Equal(powerPrice, t.PowerPriceText);
        if (rangeOpen) Assert.NotEqual("", t.RangePriceText);
    }

    [Fact]
    public void ThePowerPrice_GrowsWithEveryPaidUpgrade()
    {
        float first = VenomWeaponViewMediator.TrackTexts(0, 0, 0).PowerPrice;
        WeaponCostManager.Instance.AddCostTimes("0", 1);
        float second = VenomWeaponViewMediator.TrackTexts(0, 0, 1).PowerPrice;
        Assert.Equal(500f, first);
        Assert.Equal(800f, second);
    }

    [Theory]
    // Power: every 20th paid upgrade offers a video upgrade, but never at the cap (100 rows, the last index 99).
    [InlineData(1, 20, 97, true)]
    [InlineData(1, 20, 98, true)]
    [InlineData(1, 20, 99, false)]
    [InlineData(1, 19, 50, false)]
    [InlineData(1, 40, 50, true)]
    // Range: every 15th, cap 30.
    [InlineData(0, 15, 28, true)]
    [InlineData(0, 15, 29, false)]
    [InlineData(0, 16, 10, false)]
    public void TheVideoUpgrade_IsOfferedAtTheCountsOnlyBelowTheCap(int track, int bought, int level, bool offered)
    {
        GameGlobalData.WeaponID = 0;
        for (int i = 0; i < bought; i++) WeaponCostManager.Instance.AddCostTimes("0", track);
        if (track == 0) GameGlobalData.WeaponRangeLevels[0] = level;
        else GameGlobalData.WeaponPowerLevels[0] = level;
        Assert.Equal(offered, VenomWeaponViewMediator.VideoOffered(0, track));
    }

    private static void Draws(params float[] draws)
    {
        var queue = new Queue<float>(draws);
        TryOutProp.Instance.Draw = () => queue.Count > 0 ? queue.Dequeue() : 0.999f;
    }

    [Theory]
    // Ordinary levels: a max weapon when the draw is under its weight (20 % after a win, 50 % after a loss) ...
    [InlineData(3, true, 0, 0.1f, TryOutType.WeaponMax)]
    [InlineData(3, false, 0, 0.45f, TryOutType.WeaponMax)]
    // ... else a wingman when the draw, less that weight, is under the wingman's.
    [InlineData(3, true, 0, 0.3f, TryOutType.WingMan)]
    [InlineData(3, true, 0, 0.4f, TryOutType.None)]
    [InlineData(3, false, 0, 0.9f, TryOutType.WingMan)]
    [InlineData(3, true, 0, 0.999f, TryOutType.None)]
    // Up to level index 2 nothing is offered.
    [InlineData(2, false, 3, 0.1f, TryOutType.None)]
    [InlineData(0, false, 0, 0.0f, TryOutType.None)]
    // Every fifth level: only a wingman, and only from the second fail in a row.
    [InlineData(4, false, 0, 0.0f, TryOutType.None)]
    [InlineData(4, false, 1, 0.0f, TryOutType.None)]
    [InlineData(4, false, 2, 0.9f, TryOutType.WingMan)]
    [InlineData(9, true, 2, 0.3f, TryOutType.WingMan)]
    [InlineData(9, true, 2, 0.45f, TryOutType.None)]
    public void TryOutOffers_ForGivenDrawsAndFailCounts(int level, bool won, int fails, float draw, TryOutType expected)
    {
        GameGlobalData.venomLevelID = level;
        GameGlobalData.isPass = won;
        GameGlobalData.levelFailCount = fails;
        Draws(draw, 0f);
        Assert.Equal(expected, TryOutProp.Instance.GetCurTryOut());
    }

    [Fact]
    public void ForcedOffers_ComeBeforeTheDraws_AndAreUsedOnce()
    {
        GameGlobalData.venomLevelID = 1;
        GameGlobalData.TempWeaponID = 3;
        TryOutProp.Instance.MustMax = true;
        Draws(0.999f, 0.999f);
        Assert.Equal(TryOutType.WeaponMax, TryOutProp.Instance.GetCurTryOut());
        Assert.Equal(3, GameGlobalData.TempWeaponID);
        Assert.Equal(TryOutType.None, TryOutProp.Instance.GetCurTryOut());

        // On a fifth level a forced wingman comes after the first fail.
        GameGlobalData.venomLevelID = 4;
        GameGlobalData.levelFailCount = 1;
        TryOutProp.Instance.MustWingman = true;
        Assert.Equal(TryOutType.WingMan, TryOutProp.Instance.GetCurTryOut());
        Assert.False(TryOutProp.Instance.MustWingman);
    }

    [Theory]
    // The weighted pick over rows 3, 4, 5, 2, 1 with weights 30, 20, 10, 10, 5 (sum 75).
    [InlineData(0.0f, 2)]
    [InlineData(0.39f, 2)]
    [InlineData(0.41f, 3)]
    [InlineData(0.7f, 4)]
    [InlineData(0.8f, 1)]
    [InlineData(0.95f, 0)]
    public void TheMaxWeaponPick_FollowsTheWeights(float draw, int weaponRow)
    {
        Draws(draw);
        Assert.Equal(weaponRow, TryOutProp.Instance.MaxProp());
        Assert.Equal(5, TryOutProp.Instance.NoMaxWeapon.Count);
    }

    [Fact]
    public void WithEveryWeaponAtItsMaximum_NoMaxWeaponIsOffered()
    {
        var prefs = GamePrefsHelper.Instance.Prefs;
        for (int id = 0; id < 5; id++)
        {
            prefs.SetInt("WeaponRangeLevel" + id.ToString(CultureInfo.InvariantCulture), 30);
            prefs.SetInt("WeaponPowerLevel" + id.ToString(CultureInfo.InvariantCulture), 100);
        }
        GameGlobalData.venomLevelID = 3;
        GameGlobalData.isPass = true;
        Draws(0.1f, 0.1f);
        Assert.Equal(TryOutType.None, TryOutProp.Instance.GetCurTryOut());
        Assert.Equal(-1, GameGlobalData.TempWeaponID);
        Assert.Empty(TryOutProp.Instance.NoMaxWeapon);
    }

    [Theory]
    // Kind 3's tiers: 15, 75, 250, 750, 2000 kills for 5, 10, 20, 30, 50 diamonds.
    [InlineData(0, 0, 0, 0f, false, 15, 5)]
    [InlineData(7, 0, 0, 7f / 15f, false, 15, 5)]
    [InlineData(15, 0, 0, 1f, true, 15, 5)]
    [InlineData(100, 1, 0, 100f / 75f, true, 75, 10)]
    [InlineData(100, 2, 0, 100f / 250f, false, 250, 20)]
    // Past the last tier the last goal stays, and a finished kind is never ready again.
    [InlineData(5000, 5, 1, 2.5f, false, 2000, 50)]
    public void MapProgress_ByKillsAndClaimedTiers(int kills, int claimed, int finished, float progress, bool ready, int goal, int diamonds)
    {
        GameGlobalData.CurMapKillCount[3] = kills;
        GameGlobalData.CurMapRewardId[3] = claimed;
        GameGlobalData.MapArriveMax[3] = finished;
        var tier = VirusMapTier.Of(3);
        Assert.Equal(progress, tier.Progress, 4);
        Assert.Equal(ready, tier.Ready);
        Assert.Equal(goal, tier.Goal);
        Assert.Equal(diamonds, tier.Diamonds);
    }

    [Fact]
    public void MapClaims_AlternateFreeAndVideo_OverTheWholeMap_AndTheLastTierFinishesTheKind()
    {
        GameGlobalData.CurMapRewardType = 0;
        GameGlobalData.CurMapKillCount[3] = 5000;
        GameGlobalData.CurMapKillCount[0] = 5000;
        Assert.Equal((true, false, true), MapRewardViewMediator.Claims(VirusMapTier.Of(3), GameGlobalData.CurMapRewardType));
        VirusMapTier.Claim(3);
        // The next claim of any kind needs a video.
        Assert.Equal((false, true, true), MapRewardViewMediator.Claims(VirusMapTier.Of(0), GameGlobalData.CurMapRewardType));
        for (int i = 1; i < 5; i++) VirusMapTier.Claim(3);
        var done = VirusMapTier.Of(3);
        Assert.True(done.AllClaimed);
        Assert.Equal(2000, done.Goal);
        Assert.Equal((false, false, true), MapRewardViewMediator.Claims(done, GameGlobalData.CurMapRewardType));
        // A goal not met shows the free claim, disabled.
        GameGlobalData.CurMapKillCount[5] = 1;
        Assert.Equal((true, false, false), MapRewardViewMediator.Claims(VirusMapTier.Of(5), 1));
    }

    [Theory]
    [InlineData(5, 0.0f, 0)]
    [InlineData(5, 0.2f, 1)]
    // Exactly between two pages the lower one wins.
    [InlineData(5, 0.375f, 1)]
    [InlineData(5, 0.6f, 2)]
    [InlineData(5, 1.2f, 4)]
    [InlineData(50, 0.5f, 24)]
    [InlineData(1, 0.7f, 0)]
    public void TheCarouselPage_FromWhereADragIsLetGo(int pages, float position, int page) =>
        Assert.Equal(page, UICenterOnChild.NearestPage(UICenterOnChild.PageArray(pages), position));

    [Theory]
    [InlineData(0)]
    [InlineData(24)]
    [InlineData(49)]
    public void ThePlaneBars_AreShareOfTheLastPlaneAndLevelOverFifty(int index)
    {
        var rows = GameGlobalData.mergeTargetJson;
        var widths = SelectViewMediator.BarWidths(rows, index);
        var last = rows[^1];
        Assert.Equal((float)(rows[index].Atk / last.Atk * 376.0), widths.X, 3);
        Assert.Equal((float)(rows[index].Speed / last.Speed * 376.0), widths.Y, 3);
        Assert.Equal((float)Math.Min(rows[index].Level * 376.0 / 50.0, 376.0), widths.Z, 3);
        if (index == rows.Length - 1) Assert.Equal(new Microsoft.Xna.Framework.Vector3(376f, 376f, 376f), widths);
    }

    [Theory]
    // Locked planes offer no button; the flying plane shows "in use"; any other unlocked plane can be chosen.
    [InlineData(5, 3, 1, false, false)]
    [InlineData(2, 3, 3, false, true)]
    [InlineData(1, 3, 3, true, false)]
    public void ThePlaneButtons_ByLockAndUse(int index, int unlock, int plane, bool select, bool used) =>
        Assert.Equal((select, used), SelectViewMediator.ButtonsFor(GameGlobalData.mergeTargetJson, index, unlock, plane));
}
