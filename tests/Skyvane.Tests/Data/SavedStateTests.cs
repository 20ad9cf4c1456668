/*
 * Pins down how single values are stored: the defaults, the key names, the text form of numbers
 * and the fallback for bad text. Tests either write through GamePrefsHelper or GameGlobalData and
 * look at the raw key through Prefs, or plant a raw key and read it back through a getter or
 * InitData. They work on the store in memory and never call SaveData. Changing a key or format
 * that is checked here changes how existing saves are read.
 */
using Skyvane.Data;
using Skyvane.Engine.Logging;

namespace Skyvane.Tests.Data;

[Collection(GameCollection.Name)]
public sealed class SavedStateTests : IDisposable
{
    private readonly GameTestSession _session = GameTestReset.Fresh();

    public void Dispose() => _session.Dispose();

    /// <summary>
    /// Looked up on each use, not kept in a field, so it goes through whatever helper is the
    /// current Instance.
    /// </summary>
    private static IPrefsStore Prefs => GamePrefsHelper.Instance.Prefs;

    [Fact]
    public void FreshInstall_LoadsTheDefaults()
    {
        // A fresh install has no saved state at all, not even the session's finished tutorial.
        File.Delete(_session.PrefsPath);
        GameDataManager.Instance.InitData();

        Assert.Equal(1000d, GameGlobalData.gold);
        Assert.Equal(0f, GameGlobalData.diamond);
        Assert.Equal(1, GameGlobalData.unlockID);
        Assert.Equal(1, GameGlobalData.planeID);
        Assert.True(GameGlobalData.isSound);
        Assert.True(GameGlobalData.IsShake);
        Assert.Equal(1f, GameGlobalData.speedUpRate);
        Assert.Equal(2, GameGlobalData.goldLevelFreeCount);
        Assert.Equal(3, GameGlobalData.luckDrawFreeCount);
        Assert.True(GameGlobalData.isFirstGoldLevel && GameGlobalData.isFirstEndless);
        Assert.True(GameGlobalData.IsAirPlaneFree && GameGlobalData.IsPlaneLveleUpFree);
        Assert.False(GameGlobalData.IsSupplyBoxFree || GameGlobalData.gradeGP);
        Assert.Equal(0, GameGlobalData.NewPlayerGuideIndex);
        Assert.Empty(GameGlobalData.planeGift);
        Assert.Empty(GameGlobalData.sceneBoughtIDs);
        // The shipped weapons have IDs 0 to 4, so -1 lies outside them, whereas 0 would name a
        // real weapon.
        Assert.Equal(-1, GameGlobalData.WeaponID);
        Assert.Equal(-1, GameGlobalData.PreWeaponID);
        Assert.Equal(new[] { 0, 0, 0, 0, 0 }, GameGlobalData.WeaponPowerLevels);
        Assert.Equal(new[] { 0, 0, 0, 0, 0 }, GameGlobalData.WeaponRangeLevels);
        Assert.Equal(Enumerable.Repeat(-1, 11), GameGlobalData.KillType);
        Assert.Equal(Enumerable.Repeat(0, 11), GameGlobalData.CurMapKillCount);
        Assert.True(GameGlobalData.IsFirstExit);
        Assert.Equal("1K", GameGlobalData.TenMinutesEaring);
        Assert.Equal(0L, GameGlobalData.TaskTime);
        Assert.Equal((0, 0), (GameGlobalData.FirstUseMax, GameGlobalData.FirstUseWingman));
        Assert.Equal(6, GameGlobalData.BG_ID);
        Assert.Equal(0, GameGlobalData.VenomModle);
    }

    [Fact]
    public void FirstExit_IsTrueOnlyOnTheFirstRun()
    {
        GameGlobalData.SetFirstExit();
        Assert.True(GameGlobalData.IsFirstExit);
        // Cleared by hand so that the second SetFirstExit call has to leave it false; a call that
        // raised the flag each time would fail the last assertion.
        GameGlobalData.IsFirstExit = false;
        GameGlobalData.SetFirstExit();
        Assert.False(GameGlobalData.IsFirstExit);
    }

    [Fact]
    public void ShorterList_LeavesTheOldTailUnread()
    {
        var helper = GamePrefsHelper.Instance;
        helper.SetPlaneGift(new List<int> { 5, 6, 7, 8 });
        helper.SetPlaneGift(new List<int> { 9 });

        Assert.Equal(new[] { 9 }, helper.GetPlaneGift());
        Assert.Equal(1, Prefs.GetInt("GamingPlaneGiftIDCount", -1));
        Assert.Equal(9, Prefs.GetInt("GamingPlaneGiftID0", -1));
        // Still the 7 of the first list: the second call rewrites the count and entry 0 and
        // removes nothing. Readers must therefore go by the count and not by which keys exist.
        Assert.Equal(7, Prefs.GetInt("GamingPlaneGiftID2", -1));
    }

    [Fact]
    public void ListEntries_MissingFromTheStoreReadAsTheDefault()
    {
        // A count is believed up to the number of values saved; a real state holds many more than these.
        Prefs.SetInt("GameLevelID", 2);
        Prefs.SetInt("MaxLevel", 1);
        Prefs.SetInt("BoughtSceneIDsCount", 3);
        Prefs.SetInt("BoughtSceneIDs1", 4);
        Assert.Equal(new[] { 0, 4, 0 }, GamePrefsHelper.Instance.GetBoughtSceneIDs());
    }

    /// <summary>
    /// SetUnlockID keeps the larger number: 3 after 5 changes nothing, 6 after 5 is stored.
    /// </summary>
    [Fact]
    public void UnlockID_NeverGoesDown()
    {
        var helper = GamePrefsHelper.Instance;
        helper.SetUnlockID(5);
        helper.SetUnlockID(3);
        Assert.Equal(5, helper.GetUnlockID());
        helper.SetUnlockID(6);
        Assert.Equal(6, helper.GetUnlockID());
    }

    [Fact]
    public void Booleans_AreOneOrZero_AndOnlyOneReadsTrue()
    {
        GamePrefsHelper.Instance.SetSound(false);
        Assert.Equal(0, Prefs.GetInt("GameSound", -1));
        GamePrefsHelper.Instance.SetShake(true);
        Assert.Equal(1, Prefs.GetInt("GameShake", -1));
        // The default of this flag is true, so reading false shows that 2 is taken as a stored
        // value unequal to 1, not as a missing one.
        Prefs.SetInt("FirstEndless", 2);
        Assert.False(GamePrefsHelper.Instance.GetFirstEndless());
    }

    /// <summary>
    /// Gold keeps fifteen significant digits. 1234567.891 needs ten and stays whole, 0.1 + 0.2 is
    /// rounded to 0.3, and the eighteen-digit amount is rounded and turns to exponent form, so very
    /// large amounts do not come back exactly.
    /// </summary>
    [Theory]
    [InlineData(1234567.891, "1234567.891")]
    [InlineData(1e20, "1E+20")]
    [InlineData(0.1 + 0.2, "0.3")]
    [InlineData(123456789012345678.0, "1.23456789012346E+17")]
    public void Gold_IsSavedAsGeneralTextOfFifteenDigits(double gold, string text)
    {
        GamePrefsHelper.Instance.SetGold(gold);
        Assert.Equal(text, Prefs.GetString("GameGold", ""));
    }

    /// <summary>
    /// Unlike gold, a time keeps all the digits needed to get the same double back, hence the exact
    /// comparison with no tolerance.
    /// </summary>
    [Fact]
    public void Times_AreSavedAsRoundTripText()
    {
        double time = 0.1 + 0.2;
        GamePrefsHelper.Instance.SetSpeedUpTime(time);
        Assert.Equal("0.30000000000000004", Prefs.GetString("SpeedUpTime", ""));
        Assert.Equal(time, GamePrefsHelper.Instance.GetSpeedUpTime());
    }

    /// <summary>
    /// "1,5" must be refused, not read as 15 or 1.5, and "12.5" is no whole number for the long
    /// TaskTime. One key is damaged per row; the other two values asserted are at their defaults
    /// anyway.
    /// </summary>
    [Theory]
    [InlineData("GameGold", "lots")]
    [InlineData("GameGold", "1,5")]
    [InlineData("SpeedUpTime", "")]
    [InlineData("TaskTime", "12.5")]
    public void DamagedNumberText_FallsBackToTheDefaultWithAWarning(string key, string text)
    {
        Prefs.SetString(key, text);
        using var capture = Log.Capture();

        GameDataManager.Instance.InitData();

        Assert.Equal(1000d, GameGlobalData.gold);
        Assert.Equal(0d, GameGlobalData.speedupTime);
        Assert.Equal(0L, GameGlobalData.TaskTime);
        // The warning has to contain the key, so that a log shows which saved value was dropped.
        Assert.Contains(capture.Warnings, w => w.Contains(key, StringComparison.Ordinal));
    }

    /// <summary>
    /// The caller passes only the type, and the stored number follows from it: 2 for WingMan and 1
    /// for WeaponMax, each under the enum member's name. Renaming a member would change its key.
    /// </summary>
    [Fact]
    public void TryOut_StoresTheNumberUnderTheTypeName()
    {
        GameGlobalData.SetTryOut(TryOutType.WingMan);
        GameGlobalData.SetTryOut(TryOutType.WeaponMax);
        Assert.Equal(2, GameGlobalData.GetTryOut(TryOutType.WingMan));
        Assert.Equal(1, Prefs.GetInt("WeaponMax", 0));
    }

    /// <summary>
    /// With save false both statics become 3, but GetCurWeaponID reads the store and still gives
    /// the default -1. With save true the 2 reaches the store.
    /// </summary>
    [Fact]
    public void CurWeapon_IsWrittenOnlyWhenAsked()
    {
        GameGlobalData.SetCurWeaponID(3, save: false);
        Assert.Equal((3, 3), (GameGlobalData.WeaponID, GameGlobalData.PreWeaponID));
        Assert.Equal(-1, GameGlobalData.GetCurWeaponID());
        GameGlobalData.SetCurWeaponID(2, save: true);
        Assert.Equal(2, GameGlobalData.GetCurWeaponID());
    }
}
