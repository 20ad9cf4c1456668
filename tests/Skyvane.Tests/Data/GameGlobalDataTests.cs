/*
 * Pins the start values of GameGlobalData and the small calculations that live beside its fields:
 * hit counts, weapon unlocks and levels, upgrade prices and map rewards. The fields are static, so
 * each test begins with a fresh session, sets the fields it needs, calls a method and reads the
 * result or the changed field. Order matters in several places: weapon levels, weapon costs and
 * map attributes have to be initialised before the queries that read them.
 */
using Skyvane.Battle.Player;
using Skyvane.Data;
using Skyvane.Data.Tables;

namespace Skyvane.Tests.Data;

[Collection(GameCollection.Name)]
public sealed class GameGlobalDataTests : IDisposable
{
    private readonly GameTestSession _session = GameTestReset.Fresh();

    public void Dispose() => _session.Dispose();

    /// <summary>
    /// Checks the state a fresh session leaves behind. Other tests rely on it without setting it,
    /// for example curDpsMax of 2.7 in the weapon text test.
    /// </summary>
    [Fact]
    public void StartValues()
    {
        Assert.Equal(GameState.Main, GameGlobalData.GameState);
        Assert.Equal(LevelType.Level, GameGlobalData.gameType);
        Assert.True(GameGlobalData.isPass && GameGlobalData.isCanPause && GameGlobalData.IsMusice);
        Assert.Equal((1.0, 0.0, 1.0), (GameGlobalData.sceneBuffBattleGold, GameGlobalData.sceneBuffBuyCost, GameGlobalData.sceneBuffItemTime));
        Assert.Equal(-1, GameGlobalData.NewPlayerGuideIndex);
        Assert.Equal(-1, GameGlobalData.endlessBossCount);
        Assert.Equal(220f, GameGlobalData.BulletCountMax);
        Assert.Equal((2.7f, 2.7f), (GameGlobalData.curDpsDve, GameGlobalData.curDpsMax));
        Assert.Equal((0, -1, -1, -1, 1), (GameGlobalData.WeaponID, GameGlobalData.PreWeaponID, GameGlobalData.TempWeaponID, GameGlobalData.UsePartner, GameGlobalData.OpenWeaponLevel));
        Assert.Equal(new[] { 1, 1, 1, 1, 1 }, GameGlobalData.WeaponMaxLevelFree);
        Assert.Equal(9, GameGlobalData.BallColors.Length);
        Assert.Equal(new Microsoft.Xna.Framework.Color(239, 31, 68), GameGlobalData.BallColors[8]);
        Assert.Equal("Sound/bd5", GameGlobalData.VenomDieSounds[4]);
        Assert.Equal((150, 180, -40, 40), (GameGlobalData.BarrierBackAngleMin, GameGlobalData.BarrierBackAngleMax, GameGlobalData.BarrierGreenBallAngleMin, GameGlobalData.BarrierGreenBallAngleMax));
        Assert.Equal(5000f, GameGlobalData.GameItemHidePos.X);
        Assert.Equal("0", GameGlobalData.TaskFirePowerCost);
        Assert.Equal(BulletType.SmallBullet, GameGlobalData.PlayerBulletType);
    }

    [Fact]
    public void ShownLevelNumbersCountFromOne()
    {
        GameGlobalData.levelID = 4;
        GameGlobalData.venomLevelID = 9;
        Assert.Equal((5, 10), (GameGlobalData.actualLevelID, GameGlobalData.actualVenomLevelID));
    }

    /// <summary>
    /// A virus of divide count n takes 2^(n-1) hits, as each step doubles the pieces: 3 gives 4 and
    /// 5 gives 16.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 4)]
    [InlineData(5, 16)]
    public void NeedHitCount_CountsTheSmallestViruses(int divideCount, int hits)
    {
        GameGlobalData.SetNeedHitCount(divideCount);
        // Calls add up, so a second virus of count 1 raises the total by one. Cleaning the first
        // virus then takes its hits off again and leaves 1.
        GameGlobalData.SetNeedHitCount(1);
        Assert.Equal(hits + 1, GameGlobalData.NeedHitCount);
        GameGlobalData.SetCleanVenomNeedHitCount(divideCount);
        Assert.Equal(1, GameGlobalData.NeedHitCount);
    }

    private static void UseWeaponTable(params int[] unlockLevels)
    {
        // IDs are the array index as text, counted from 0. LevelMax is the same for each weapon.
        GameGlobalData.WeaponConfig = unlockLevels
            .Select((level, i) => new WeaponStruct { ID = i.ToString(), UnLockLevel = level, LevelMax = new[] { 3, 4 } })
            .ToArray();
    }

    /// <summary>
    /// The return value is the index of the weapon whose unlock level equals the given level, or -1
    /// if there is none. OpenWeaponCount is set by the same call and counts the weapons at or below
    /// that level: level 9 returns index 2 with 3 open, level 50 returns -1 with all 5 open.
    /// </summary>
    [Theory]
    [InlineData(9, 2, 3)]
    [InlineData(2, 0, 1)]
    [InlineData(4, -1, 1)]
    [InlineData(0, -1, 0)]
    [InlineData(50, -1, 5)]
    public void GetWeaponUnlock_CountsUnlockedWeaponsAndFindsTheOneOfTheLevel(int level, int weapon, int open)
    {
        UseWeaponTable(2, 5, 9, 14, 20);
        Assert.Equal(weapon, GameGlobalData.GetWeaponUnlock(level));
        Assert.Equal(open, GameGlobalData.OpenWeaponCount);
    }

    [Fact]
    public void WeaponLevels_StopBelowTheTableMaximum()
    {
        UseWeaponTable(2, 5, 9, 14, 20);
        // The levels have to be set up after the table is replaced and before they are queried or
        // raised.
        GameGlobalData.InitWeaponLevel();
        GameGlobalData.WeaponID = 1;

        Assert.True(GameGlobalData.GetCurRange());
        GameGlobalData.WeaponRangeLevelUp();
        Assert.True(GameGlobalData.GetCurRange());
        GameGlobalData.WeaponRangeLevelUp();
        // Range starts at 0 and two upgrades bring it to 2, the last level below the table's 3.
        // Power is counted apart and is still 0.
        Assert.False(GameGlobalData.GetCurRange());
        Assert.Equal(2, GameGlobalData.GetWeaponRangeLevel(1));
        Assert.Equal(0, GameGlobalData.GetWeaponPowerLevel(1));
        Assert.True(GameGlobalData.GetCurPower());

        // Neither -1 nor 7 is an index of the five weapons. Queries must answer false, and an
        // upgrade must leave the level reading as 0 instead of throwing.
        GameGlobalData.WeaponID = -1;
        Assert.False(GameGlobalData.GetCurRange());
        Assert.False(GameGlobalData.IsDiamondLvUp());
        Assert.False(GameGlobalData.IsGoldLvUp());
        GameGlobalData.WeaponID = 7;
        Assert.False(GameGlobalData.GetCurPower());
        GameGlobalData.WeaponPowerLevelUp();
        Assert.Equal(0, GameGlobalData.GetWeaponPowerLevel(7));
    }

    [Fact]
    public void UpgradeAffordability_ComparesDiamondsAndGoldWithTheNextPrice()
    {
        GameGlobalData.InitWeaponLevel();
        WeaponCostManager.Instance.Init();
        GameGlobalData.WeaponID = 2;
        // The first level row holds the price of the next range upgrade, because the weapon has
        // not been raised yet. Having exactly the price is enough, one less is not.
        float rangePrice = GameGlobalData.GetWeaponScaleCostTxt(2, GameGlobalData.WeaponLevelConfig[0]);
        Assert.True(rangePrice > 0);

        GameGlobalData.diamond = rangePrice - 1;
        Assert.False(GameGlobalData.IsDiamondLvUp());
        GameGlobalData.diamond = rangePrice;
        Assert.True(GameGlobalData.IsDiamondLvUp());

        // Gold is compared with a price of 2000 for weapon 2 that comes from the loaded data, so
        // changing that data means changing these numbers.
        GameGlobalData.gold = 1999;
        Assert.False(GameGlobalData.IsGoldLvUp());
        GameGlobalData.gold = 2000;
        Assert.True(GameGlobalData.IsGoldLvUp());
    }

    /// <summary>
    /// Weapon indexes count from 0 and column suffixes from 1, so weapon 4 reads the _5 columns.
    /// Its scale comes from FireNetScale_5, not FireScale_5, and weapon 1 uses FireDistance_2.
    /// Indexes without a column give 0.
    /// </summary>
    [Fact]
    public void WeaponLevelRowTexts_ReadTheColumnOfTheWeapon()
    {
        var row = new WeaponLevelStruct
        {
            FireScale_1 = 1.25, FireScale_5 = 9, FireNetScale_5 = 2.5, FireDistance_2 = 8,
            FirePower_1 = "1.5K", FirePower_5 = "270", FireScaleCost_5 = "2K", FirePowerCost_3 = "12",
        };
        Assert.Equal("1.25", GameGlobalData.GetWeaponScaleTxt(0, row));
        Assert.Equal("2.5", GameGlobalData.GetWeaponScaleTxt(4, row));
        Assert.Equal("8", GameGlobalData.GetWeaponScaleTxt(1, row));
        Assert.Equal("0", GameGlobalData.GetWeaponScaleTxt(5, row));
        // The K suffix stands for thousands, so 1.5K is read as 1500.
        Assert.Equal(1500f, GameGlobalData.GetWeaponFire(0, row));
        // The power of weapon 4 is scaled by curDpsDve over curDpsMax, here 1.35 / 2.7 = 0.5,
        // which turns 270 into 135.
        GameGlobalData.curDpsDve = 1.35f;
        Assert.Equal(135f, GameGlobalData.GetWeaponFire(4, row), 0.01f);
        Assert.Equal("135", GameGlobalData.GetWeaponFireTxt(4, row));
        Assert.Equal(0f, GameGlobalData.GetWeaponFire(-1, row));
        Assert.Equal(2000f, GameGlobalData.GetWeaponScaleCostTxt(4, row));
        Assert.Equal(12f, GameGlobalData.GetWeaponFireCostTxt(2, row));
        Assert.Equal(0f, GameGlobalData.GetWeaponFireCostTxt(9, row));
    }

    [Fact]
    public void MapRewards_CapTheStepAndNeedTheKills()
    {
        GameGlobalData.GetMapAttribute();
        Assert.Equal(GameGlobalData.MapCount, GameGlobalData.KillType.Count);
        Assert.All(GameGlobalData.KillType, k => Assert.Equal(-1, k));
        Assert.False(GameGlobalData.HasReward());

        int thresholds = GameGlobalData.MapConfig[3].KillCount!.Length;
        // A stored step beyond the last threshold is read as the last one, so it can index the
        // KillCount array.
        GameGlobalData.CurMapRewardId[3] = thresholds + 2;
        Assert.Equal(thresholds - 1, GameGlobalData.GetRewardId(3));

        GameGlobalData.CurMapRewardId[3] = 0;
        // Reaching the threshold exactly earns the reward. Setting MapArriveMax to 1 then
        // withholds it, though the kills still suffice.
        GameGlobalData.CurMapKillCount[3] = GameGlobalData.MapConfig[3].KillCount![0];
        Assert.True(GameGlobalData.HasReward());
        GameGlobalData.MapArriveMax[3] = 1;
        Assert.False(GameGlobalData.HasReward());
    }

    [Fact]
    public void MapRewards_ADamagedNegativeStepReadsAsTheFirst()
    {
        // The value must be stored before GetMapAttribute, which loads it. Read as 0, the step
        // gives a valid index for the kill threshold; -3 would fall outside the array.
        GamePrefsHelper.Instance.Prefs.SetInt("GetMapRewardLevel2", -3);
        GameGlobalData.GetMapAttribute();

        Assert.Equal(0, GameGlobalData.GetRewardId(2));
        GameGlobalData.CurMapKillCount[2] = GameGlobalData.MapConfig[2].KillCount![0];
        Assert.True(GameGlobalData.HasReward());
    }
}
