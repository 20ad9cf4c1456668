
/*
 * Keeps the game's progress, currencies, settings and timers under fixed string keys, one getter
 * and setter pair per value. Calls go through a single GamePrefs instance, and a setter changes
 * only the state in memory, so a change reaches the disk when Save runs. Ranged getters check on
 * reading, not on writing: a value outside its range is stored as given, then read as the default
 * with a warning. The key strings are the save format, so renaming one makes existing saves fall
 * back to that key's default.
 */
namespace Skyvane.Data;

/// <summary>The saved keys of the game state, each with its default; every setter writes through to the store.</summary>
public sealed class GamePrefsHelper : Singleton<GamePrefsHelper>
{
    private readonly GamePrefs _prefs;

    private GamePrefsHelper()
    {
        // The file path is taken from GamePrefs.FilePath here, once, so start-up has to set it
        // before this singleton is first used; a later change does not move the open store.
        _prefs = new GamePrefs();
    }

    /// <summary>The typed store under the keys.</summary>
    public IPrefsStore Prefs => _prefs;

    /// <summary>Writes the whole saved state to disk in one step; false (logged) when that failed.</summary>
    public bool Save() => _prefs.Save();

    /// <summary>
    /// The default is text because the amount is stored as a string: a save without the key starts
    /// with 1000 gold.
    /// </summary>
    public double GetGold() => PrefsText.ReadDouble(_prefs, "GameGold", "1000");

    /// <summary>Gold is kept as general text, so very large amounts are saved to 15 significant digits.</summary>
    public void SetGold(double value) => _prefs.SetString("GameGold", PrefsText.General(value));

    /// <summary>
    /// A negative, NaN or infinite balance reads as 0. The stored value is left alone, so the
    /// warning repeats on each read until a setter replaces it.
    /// </summary>
    public float GetDiamond() => _prefs.GetFloat("GameDiamond", 0f, 0f, float.MaxValue);

    public void SetDiamond(float value) => _prefs.SetFloat("GameDiamond", value);

    public int GetUnlockID() => _prefs.GetInt("GameUnLockID", 1, 1, int.MaxValue);

    /// <summary>Writes only a higher plane id, so the saved highest plane never goes down.</summary>
    public void SetUnlockID(int value)
    {
        // With 5 saved, 3 and 5 are ignored and 6 is written. On a new save the getter gives 1, so
        // setting 1 stores nothing and still reads back as 1.
        if (value > GetUnlockID()) _prefs.SetInt("GameUnLockID", value);
    }

    /// <summary>
    /// The default covers only a missing key; a stored int other than 1 reads as false.
    /// </summary>
    public bool GetSound() => _prefs.GetBool("GameSound", true);

    public void SetSound(bool value) => _prefs.SetBool("GameSound", value);

    public bool GetShake() => _prefs.GetBool("GameShake", true);

    public void SetShake(bool value) => _prefs.SetBool("GameShake", value);

    public float GetSpeedUpRate() => _prefs.GetFloat("SpeedUpRate", 1f, 0f, float.MaxValue);

    public void SetSpeedUpRate(float value) => _prefs.SetFloat("SpeedUpRate", value);

    public double GetSpeedUpTime() => PrefsText.ReadDouble(_prefs, "SpeedUpTime", "0");

    /// <summary>
    /// Stored as text through RoundTrip, not the General format used for gold, which keeps only 15
    /// digits.
    /// </summary>
    public void SetSpeedUpTime(double value) => _prefs.SetString("SpeedUpTime", PrefsText.RoundTrip(value));

    public int GetLevelID() => _prefs.GetInt("GameLevelID", 0, 0, int.MaxValue);

    public void SetLevelID(int value) => _prefs.SetInt("GameLevelID", value);

    public float GetLevelDynamicRate() => _prefs.GetFloat("GameLevelDynamicRate", 0f, 0f, float.MaxValue);

    public void SetLevelDynamicRate(float value) => _prefs.SetFloat("GameLevelDynamicRate", value);

    public List<int> GetPlaneGift() => _prefs.GetListInt("GamingPlaneGiftID", 0);

    /// <summary>
    /// The list [4, 7] becomes GamingPlaneGiftID0 = 4, GamingPlaneGiftID1 = 7 and
    /// GamingPlaneGiftIDCount = 2. An empty list writes only the count 0.
    /// </summary>
    public void SetPlaneGift(List<int> list) => _prefs.SetListInt("GamingPlaneGiftID", list);

    public List<int> GetPlaneAirdropGift() => _prefs.GetListInt("AirdropPlaneGiftID", 0);

    public void SetPlaneAirdropGift(List<int> list) => _prefs.SetListInt("AirdropPlaneGiftID", list);

    public int GetCurPlaneID() => _prefs.GetInt("GameCurPlaneID", 1, 1, int.MaxValue);

    public void SetCurPlaneID(int value) => _prefs.SetInt("GameCurPlaneID", value);

    /// <summary>
    /// A stored 0 is in range and stays 0; only a missing key or a negative value gives 2.
    /// </summary>
    public int GetGoldLevelFreeCount() => _prefs.GetInt("GoldLevelFreeCount", 2, 0, int.MaxValue);

    public void SetGoldLevelFreeCount(int value) => _prefs.SetInt("GoldLevelFreeCount", value);

    public double GetGoldLevelRefreshTime() => PrefsText.ReadDouble(_prefs, "GoldLevelRefreshTime", "0");

    public void SetGoldLevelRefreshTime(double value) => _prefs.SetString("GoldLevelRefreshTime", PrefsText.RoundTrip(value));

    public bool GetFirstGoldLevel() => _prefs.GetBool("FirstGoldLevel", true);

    public void SetFirstGoldLevel(bool value) => _prefs.SetBool("FirstGoldLevel", value);

    /// <summary>
    /// Read without a range, so a negative index comes back unchanged.
    /// </summary>
    public int GetPlayerNewGuideIndex() => _prefs.GetInt("PlayerNewGuideIndex", 0);

    public void SetPlayerNewGuideIndex(int value) => _prefs.SetInt("PlayerNewGuideIndex", value);

    public int GetMaxLevel() => _prefs.GetInt("MaxLevel", 0, 0, int.MaxValue);

    /// <summary>
    /// Writes the value as given, without the comparison SetUnlockID makes, so a lower level
    /// replaces a higher one.
    /// </summary>
    public void SetMaxLevel(int value) => _prefs.SetInt("MaxLevel", value);

    public int GetLuckDrawFreeCount() => _prefs.GetInt("LuckDrawFreeCount", 3, 0, int.MaxValue);

    public void SetLuckDrawFreeCount(int value) => _prefs.SetInt("LuckDrawFreeCount", value);

    public double GetLuckDrawRefreshTime() => PrefsText.ReadDouble(_prefs, "LuckDrawRefreshTime", "0");

    public void SetLuckDrawRefreshTime(double value) => _prefs.SetString("LuckDrawRefreshTime", PrefsText.RoundTrip(value));

    public List<int> GetBoughtSceneIDs() => _prefs.GetListInt("BoughtSceneIDs", 0);

    public void SetBoughtSceneIDs(List<int> list) => _prefs.SetListInt("BoughtSceneIDs", list);

    public int GetEndlessFreeCount() => _prefs.GetInt("EndlessFreeCount", 0, 0, int.MaxValue);

    public void SetEndlessFreeCount(int value) => _prefs.SetInt("EndlessFreeCount", value);

    public int GetEndlessVideoCount() => _prefs.GetInt("EndlessVideoCount", 0, 0, int.MaxValue);

    public void SetEndlessVideoCount(int value) => _prefs.SetInt("EndlessVideoCount", value);

    public bool GetFirstEndless() => _prefs.GetBool("FirstEndless", true);

    public void SetFirstEndless(bool value) => _prefs.SetBool("FirstEndless", value);

    public float GetEndlessBestDistance() => _prefs.GetFloat("EndlessBestDistance", 0f, 0f, float.MaxValue);

    public void SetEndlessBestDistance(float value) => _prefs.SetFloat("EndlessBestDistance", value);

    /// <summary>
    /// The spelling is part of the saved key.
    /// </summary>
    public int GetLevelFialCount() => _prefs.GetInt("LevelFialCount", 0, 0, int.MaxValue);

    public void SetLevelFialCount(int value) => _prefs.SetInt("LevelFialCount", value);

    public bool GetGradeGP() => _prefs.GetBool("GradeGP", false);

    public void SetGradeGP(bool value) => _prefs.SetBool("GradeGP", value);

    /// <summary>The running auto-merge's start in UTC Unix seconds, kept as text (0: none runs).</summary>
    public long GetMergeAutoTime() => Math.Max(0L, PrefsText.ReadLong(_prefs, "MergeAutoTime", "0"));

    /// <summary>
    /// The value is a long and the store's number types are int and float, hence text. The getter
    /// raises a negative value to 0, which means no auto-merge runs.
    /// </summary>
    public void SetMergeAutoTime(long value) => _prefs.SetString("MergeAutoTime", PrefsText.Integer(value));

    public bool GetAirPlaneFree() => _prefs.GetBool("AirPlaneFree", true);

    public void SetAirPlaneFree(bool value) => _prefs.SetBool("AirPlaneFree", value);

    /// <summary>
    /// Defaults to false, unlike AirPlaneFree and PlaneLevelUpFree, so it stays off until set.
    /// </summary>
    public bool GetSupplyBoxFree() => _prefs.GetBool("SupplyBoxFree", false);

    public void SetSupplyBoxFree(bool value) => _prefs.SetBool("SupplyBoxFree", value);

    public bool GetPlaneLevelUpFree() => _prefs.GetBool("PlaneLevelUpFree", true);

    public void SetPlaneLevelUpFree(bool value) => _prefs.SetBool("PlaneLevelUpFree", value);

    public int GetVenomLevelID() => _prefs.GetInt("VenomLevelID", 0, 0, int.MaxValue);

    public void SetVenomLevelID(int value) => _prefs.SetInt("VenomLevelID", value);

    public double GetEndlessLevelRefreshTime() => PrefsText.ReadDouble(_prefs, "EndlessLevelRefreshTime", "0");

    public void SetEndlessLevelRefreshTime(double value) => _prefs.SetString("EndlessLevelRefreshTime", PrefsText.RoundTrip(value));
}
