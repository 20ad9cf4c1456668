/*
 * Plays a session with known values, saves it, simulates a second launch and checks what comes
 * back from the prefs file. The usual path is InitData, changes to the GameGlobalData statics,
 * SaveData, then Relaunch, which wipes the statics and loads again from the same file. InitData
 * has to come before a save that is meant to reach the file; the last test covers a save without
 * it. The game state is static and shared, so the class joins GameCollection and works inside a
 * GameTestSession.
 */
using System.Globalization;
using Skyvane.Battle.Player;
using Skyvane.Data;
using G = Skyvane.Data.GameGlobalData;

namespace Skyvane.Tests.Data;

[Collection(GameCollection.Name)]
public sealed class SaveRoundTripTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so this initializer gives each
    /// culture row and each fact its own session, closed again by Dispose.
    /// </summary>
    private readonly GameTestSession _session = GameTestReset.Fresh();

    public void Dispose() => _session.Dispose();

    /// <summary>A second launch on the same device: fresh statics, the same saved file, the tables and the saved state loaded.</summary>
    private void Relaunch()
    {
        // Clearing comes first, so a value can reappear only by way of the file. The path is set
        // after the reset and before InitData, which reads from it.
        GameTestReset.ResetStatics();
        GamePrefs.FilePath = _session.PrefsPath;
        Assert.True(G.LoadTables(out string? error), error);
        GameDataManager.Instance.InitData();
    }

    /// <summary>
    /// Values such as gold, IsSupplyBoxFree and BG_ID differ from the fresh-install defaults (1000,
    /// false and 6), so a key lost on the way shows up as its default. A new saved field needs a
    /// line here and a matching assertion after the relaunch.
    /// </summary>
    private static void PlayASession()
    {
        G.gold = 123456789.25;
        G.diamond = 12.5f;
        G.unlockID = 7;
        G.planeID = 5;
        G.isSound = false;
        G.IsShake = false;
        G.speedUpRate = 2.5f;
        // The sum is 0.30000000000000004 as a double. Text cut to fifteen digits would come back
        // as 0.3 and fail the exact comparison later.
        G.speedupTime = 0.1 + 0.2;
        G.levelID = 13;
        G.levelDynamicRate = 3.75f;
        G.planeGift = new List<int> { 3, 4 };
        G.planeAirdropGift = new List<int> { 9 };
        G.goldLevelFreeCount = 1;
        G.goldLevelRefreshTime = 1780000000.123;
        G.isFirstGoldLevel = false;
        G.NewPlayerGuideIndex = -1;
        G.maxLevel = 42;
        G.luckDrawFreeCount = 0;
        G.luckDrawRefreshTime = 1.5e9 + 0.7;
        G.sceneBoughtIDs = new List<int> { 1, 4, 5 };
        G.endlessLevelFreeCount = 2;
        G.endlessLevelVideoCount = 1;
        G.isFirstEndless = false;
        G.endlessBestDistance = 123.5f;
        G.levelFailCount = 3;
        G.gradeGP = true;
        G.MergeAutoTime = 600;
        G.IsAirPlaneFree = false;
        G.IsSupplyBoxFree = true;
        G.IsPlaneLveleUpFree = false;
        G.venomLevelID = 17;
        G.WeaponID = 2;
        for (int i = 0; i < 5; i++)
        {
            G.WeaponRangeLevels[i] = i + 1;
            G.WeaponPowerLevels[i] = 10 + i;
        }
        G.FirstUseMax = 1;
        G.FirstUseWingman = 2;
        // Kill counts run from 100 to 110 and KillType from -1 to 9, so two map slots swapped on
        // save or load would not compare equal.
        for (int i = 0; i < G.MapCount; i++)
        {
            G.CurMapKillCount[i] = 100 + i;
            G.CurMapRewardId[i] = i % 3;
            G.MapArriveMax[i] = i % 2;
            G.KillType[i] = i - 1;
        }
        G.CurMapRewardType = 1;
        // One call with 1 and two with 0 leave counts of 1 and 2, which tells the two counters of
        // weapon "4" apart after loading.
        WeaponCostManager.Instance.AddCostTimes("4", 1);
        WeaponCostManager.Instance.AddCostTimes("4", 0);
        WeaponCostManager.Instance.AddCostTimes("4", 0);
        // At this size neighbouring doubles are 128 apart, so the final 123 survives only if the
        // value stays a 64-bit integer all the way through the file.
        G.SetTaskTime(638000000000000123L);
        G.SetTaskRefresh(1);
        G.SetTodayEaring("12.345M");
        G.BG_ID = 3;
        G.VenomModle = 1;
    }

    /// <summary>
    /// German and French write a decimal comma, so number text that followed the current culture on
    /// one side of the save, and not on the other, would fail to load.
    /// </summary>
    [Theory]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    [InlineData("ar-EG")]
    public void EveryKey_SurvivesASaveAndALaunch(string culture)
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
            CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo(culture);
            GameDataManager.Instance.InitData();
            // True on the session's first load and false after the relaunch at the end, so the
            // mark of an earlier run has to travel through the file.
            Assert.True(G.IsFirstExit);
            PlayASession();
            GameDataManager.Instance.SaveData();

            Relaunch();

            Assert.Equal(123456789.25, G.gold);
            Assert.Equal(12.5f, G.diamond);
            Assert.Equal((7, 5), (G.unlockID, G.planeID));
            Assert.False(G.isSound || G.IsShake);
            Assert.Equal(2.5f, G.speedUpRate);
            Assert.Equal(0.1 + 0.2, G.speedupTime);
            Assert.Equal((13, 3.75f), (G.levelID, G.levelDynamicRate));
            Assert.Equal(new[] { 3, 4 }, G.planeGift);
            Assert.Equal(new[] { 9 }, G.planeAirdropGift);
            Assert.Equal((1, 1780000000.123, false), (G.goldLevelFreeCount, G.goldLevelRefreshTime, G.isFirstGoldLevel));
            Assert.Equal((-1, 42, 0), (G.NewPlayerGuideIndex, G.maxLevel, G.luckDrawFreeCount));
            Assert.Equal(1.5e9 + 0.7, G.luckDrawRefreshTime);
            Assert.Equal(new[] { 1, 4, 5 }, G.sceneBoughtIDs);
            Assert.Equal((2, 1, false, 123.5f), (G.endlessLevelFreeCount, G.endlessLevelVideoCount, G.isFirstEndless, G.endlessBestDistance));
            Assert.Equal((3, true, 600), (G.levelFailCount, G.gradeGP, G.MergeAutoTime));
            Assert.Equal((false, true, false), (G.IsAirPlaneFree, G.IsSupplyBoxFree, G.IsPlaneLveleUpFree));
            Assert.Equal(17, G.venomLevelID);
            // PlayASession sets WeaponID alone; PreWeaponID gets the same 2 when the saved state
            // is loaded.
            Assert.Equal((2, 2), (G.WeaponID, G.PreWeaponID));
            Assert.Equal(new[] { 1, 2, 3, 4, 5 }, G.WeaponRangeLevels);
            Assert.Equal(new[] { 10, 11, 12, 13, 14 }, G.WeaponPowerLevels);
            Assert.Equal((1, 2), (G.FirstUseMax, G.FirstUseWingman));
            // The second argument of Range is a count, so this expects eleven values, 100 to 110,
            // and ties the test to a MapCount of 11.
            Assert.Equal(Enumerable.Range(100, 11), G.CurMapKillCount);
            Assert.Equal(Enumerable.Range(0, 11).Select(i => i % 3), G.CurMapRewardId);
            Assert.Equal(Enumerable.Range(0, 11).Select(i => i % 2), G.MapArriveMax);
            Assert.Equal(Enumerable.Range(-1, 11), G.KillType);
            Assert.Equal(1, G.CurMapRewardType);
            Assert.Equal(1, WeaponCostManager.Instance.GetWeaponCostTimes("4", 1));
            Assert.Equal(2, WeaponCostManager.Instance.GetWeaponCostTimes("4", 0));
            Assert.Equal(638000000000000123L, G.TaskTime);
            Assert.Equal(1, G.TaskRefresh);
            Assert.Equal("12.345M", G.TenMinutesEaring);
            Assert.Equal((3, 1), (G.BG_ID, G.VenomModle));
            Assert.False(G.IsFirstExit);
        }
        finally
        {
            // In finally, so that CurrentCulture goes back to its earlier value even when an
            // assertion throws.
            CultureInfo.CurrentCulture = saved;
            CultureInfo.CurrentUICulture = saved;
        }
    }

    [Fact]
    public void Setters_StayInMemoryUntilTheSaveWritesTheWholeState()
    {
        // Starts from a fresh install: no saved file until the first save.
        File.Delete(_session.PrefsPath);
        GameDataManager.Instance.InitData();
        GamePrefsHelper.Instance.SetGold(5);
        GamePrefsHelper.Instance.SetUnlockID(9);
        Assert.False(File.Exists(_session.PrefsPath));

        GameDataManager.Instance.SaveData();

        Assert.True(File.Exists(_session.PrefsPath));
        string text = File.ReadAllText(_session.PrefsPath);
        // Of these keys only the unlock ID was set above. The kill type of the last map slot and
        // the weapon key were not touched, so finding them shows that the save writes the whole
        // state and not just the changes.
        Assert.Contains("GameUnLockID", text);
        Assert.Contains("MapKillType10", text);
        Assert.Contains("weapon_0_fire", text);
    }

    /// <summary>
    /// The relaunch between the saves makes the second one compare 4 with the 8 read from the file,
    /// not with a value left in memory.
    /// </summary>
    [Fact]
    public void UnlockID_SavedLowerThanBefore_KeepsTheHighestPlane()
    {
        GameDataManager.Instance.InitData();
        G.unlockID = 8;
        GameDataManager.Instance.SaveData();
        Relaunch();
        G.unlockID = 4;
        GameDataManager.Instance.SaveData();
        Relaunch();
        Assert.Equal(8, G.unlockID);
    }

    [Fact]
    public void ShorterGiftList_ReadsBackAsSaved()
    {
        GameDataManager.Instance.InitData();
        G.planeGift = new List<int> { 1, 2, 3, 4, 5 };
        GameDataManager.Instance.SaveData();
        G.planeGift = new List<int> { 8 };
        GameDataManager.Instance.SaveData();
        Relaunch();
        Assert.Equal(new[] { 8 }, G.planeGift);
        // Index 3 of the five-entry list held 4. The shorter save leaves that key behind, and the
        // stored count of 1 keeps it from being read.
        Assert.Equal(4, GamePrefsHelper.Instance.Prefs.GetInt("GamingPlaneGiftID3", -1));
    }

    [Fact]
    public void SaveBeforeTheSavedStateWasRead_LeavesTheSavedGameAlone()
    {
        GameDataManager.Instance.InitData();
        G.gold = 5000;
        G.CurMapKillCount[1] = 40;
        GameDataManager.Instance.SaveData();

        // A later launch whose start-up stopped before reading the saved state still reaches the quit's save.
        GameTestReset.ResetStatics();
        GamePrefs.FilePath = _session.PrefsPath;
        // The statics hold reset values here, as neither LoadTables nor InitData has run. Writing
        // them would replace the 5000 gold and the 40 kills checked below.
        GameDataManager.Instance.SaveData();

        Relaunch();
        Assert.Equal(5000, G.gold);
        Assert.Equal(40, G.CurMapKillCount[1]);
    }
}
