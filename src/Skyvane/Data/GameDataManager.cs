/*
 * Moves the player's progress between the preference store, reached through GamePrefsHelper, and
 * the static fields of GameGlobalData that the game works on. InitData must run first: it fills
 * the plain values, then starts the managers that keep state of their own, and only then opens the
 * gate for saving. SaveData goes the other way, from the merge board through the plain values to
 * the managers, and ends by flushing the store. A new persistent value needs a line in both
 * methods, or it is lost at the next launch.
 */
using Skyvane.Battle.Player;
using Skyvane.Engine.Logging;
using Skyvane.Features;
using Skyvane.Merge;

namespace Skyvane.Data;

/// <summary>Copies the saved state into the global state at start, and writes all of it back at every save point.</summary>
public sealed class GameDataManager : Singleton<GameDataManager>
{
    // Set once the saved state has been read, so a save never overwrites it with start-up defaults.
    private bool _loaded;

    private GameDataManager()
    {
    }

    /// <summary>Loads the saved state; runs once per launch, after the tables are loaded.</summary>
    public void InitData()
    {
        var p = GamePrefsHelper.Instance;
        GameGlobalData.gold = p.GetGold();
        GameGlobalData.diamond = p.GetDiamond();
        GameGlobalData.unlockID = p.GetUnlockID();
        GameGlobalData.planeID = p.GetCurPlaneID();
        GameGlobalData.isSound = p.GetSound();
        GameGlobalData.IsShake = p.GetShake();
        GameGlobalData.speedUpRate = p.GetSpeedUpRate();
        GameGlobalData.speedupTime = p.GetSpeedUpTime();
        GameGlobalData.levelID = p.GetLevelID();
        // GetBossSkillCubeHp multiplies by this stored rate outside the endless run and does not
        // work it out again from levelID, so the two are loaded and saved together.
        GameGlobalData.levelDynamicRate = p.GetLevelDynamicRate();
        GameGlobalData.planeGift = p.GetPlaneGift();
        GameGlobalData.planeAirdropGift = p.GetPlaneAirdropGift();
        GameGlobalData.goldLevelFreeCount = p.GetGoldLevelFreeCount();
        GameGlobalData.goldLevelRefreshTime = p.GetGoldLevelRefreshTime();
        GameGlobalData.isFirstGoldLevel = p.GetFirstGoldLevel();
        GameGlobalData.NewPlayerGuideIndex = p.GetPlayerNewGuideIndex();
        // Replay count that belongs with levelID: once levelID reaches the length of the level
        // table, AddLevel leaves it there and raises this instead. With 40 rows, AddLevel(1) at
        // levelID 39 gives 40, and the next call adds 1 here.
        GameGlobalData.maxLevel = p.GetMaxLevel();
        GameGlobalData.luckDrawFreeCount = p.GetLuckDrawFreeCount();
        GameGlobalData.luckDrawRefreshTime = p.GetLuckDrawRefreshTime();
        GameGlobalData.sceneBoughtIDs = p.GetBoughtSceneIDs();
        GameGlobalData.endlessLevelFreeCount = p.GetEndlessFreeCount();
        GameGlobalData.endlessLevelVideoCount = p.GetEndlessVideoCount();
        GameGlobalData.isFirstEndless = p.GetFirstEndless();
        GameGlobalData.endlessBestDistance = p.GetEndlessBestDistance();
        // Carries the easing of difficulty across launches: GetHpRateWithEasyGrade gives 1 for 0
        // or 1 failures, 0.93 for 2, about 0.865 for 3, and stays at 0.8 from 5 on.
        GameGlobalData.levelFailCount = p.GetLevelFialCount();
        GameGlobalData.gradeGP = p.GetGradeGP();
        GameGlobalData.MergeAutoTime = p.GetMergeAutoTime();
        GameGlobalData.IsAirPlaneFree = p.GetAirPlaneFree();
        GameGlobalData.IsSupplyBoxFree = p.GetSupplyBoxFree();
        GameGlobalData.IsPlaneLveleUpFree = p.GetPlaneLevelUpFree();
        // Also scales attack: GetPlaneAtk multiplies by 1.02 for each level above 50, so 52 gives
        // about 1.04 times the power.
        GameGlobalData.venomLevelID = p.GetVenomLevelID();

        GameGlobalData.WeaponID = GameGlobalData.GetCurWeaponID();
        GameGlobalData.TaskTime = GameGlobalData.GetTaskTime();
        GameGlobalData.TaskRefresh = GameGlobalData.GetTaskRefresh();
        GameGlobalData.TenMinutesEaring = GameGlobalData.GetTodayEaring();
        GameGlobalData.SetFirstExit();
        GameGlobalData.InitWeaponLevel();
        GameGlobalData.FirstUseMax = GameGlobalData.GetTryOut(TryOutType.WeaponMax);
        GameGlobalData.FirstUseWingman = GameGlobalData.GetTryOut(TryOutType.WingMan);
        // Copies the weapon loaded above, so it has to come after WeaponID is set; both start the
        // session equal.
        GameGlobalData.PreWeaponID = GameGlobalData.WeaponID;

        // Started after the plain values are in place, so whatever a manager reads from those
        // fields is the saved value and not a default.
        StartFeatureManagers();
        WeaponCostManager.Instance.Init();

        GameGlobalData.GetMapAttribute();
        // Stays last: if a step above throws, or a save is asked for while loading is under way,
        // SaveData still refuses to write a half-filled state.
        _loaded = true;
    }

    /// <summary>Writes the whole state and then puts it on disk in one step, so a kill mid-save leaves no mix.</summary>
    public void SaveData()
    {
        // The refusal is only logged, with no exception or return value, so a caller cannot tell
        // that nothing was saved.
        if (!_loaded)
        {
            Log.Error("SaveData: the saved state was not loaded; nothing is written");
            return;
        }
        SaveMergeBoard();

        var p = GamePrefsHelper.Instance;
        p.SetGold(GameGlobalData.gold);
        p.SetDiamond(GameGlobalData.diamond);
        p.SetUnlockID(GameGlobalData.unlockID);
        p.SetSound(GameGlobalData.isSound);
        p.SetShake(GameGlobalData.IsShake);
        p.SetSpeedUpRate(GameGlobalData.speedUpRate);
        p.SetSpeedUpTime(GameGlobalData.speedupTime);
        p.SetLevelID(GameGlobalData.levelID);
        p.SetLevelDynamicRate(GameGlobalData.levelDynamicRate);
        p.SetPlaneGift(GameGlobalData.planeGift);
        p.SetPlaneAirdropGift(GameGlobalData.planeAirdropGift);
        p.SetCurPlaneID(GameGlobalData.planeID);
        p.SetGoldLevelFreeCount(GameGlobalData.goldLevelFreeCount);
        p.SetGoldLevelRefreshTime(GameGlobalData.goldLevelRefreshTime);
        p.SetFirstGoldLevel(GameGlobalData.isFirstGoldLevel);
        p.SetPlayerNewGuideIndex(GameGlobalData.NewPlayerGuideIndex);
        p.SetMaxLevel(GameGlobalData.maxLevel);
        p.SetLuckDrawFreeCount(GameGlobalData.luckDrawFreeCount);
        p.SetLuckDrawRefreshTime(GameGlobalData.luckDrawRefreshTime);
        p.SetBoughtSceneIDs(GameGlobalData.sceneBoughtIDs);
        p.SetEndlessFreeCount(GameGlobalData.endlessLevelFreeCount);
        p.SetEndlessVideoCount(GameGlobalData.endlessLevelVideoCount);
        p.SetFirstEndless(GameGlobalData.isFirstEndless);
        p.SetEndlessBestDistance(GameGlobalData.endlessBestDistance);
        p.SetLevelFialCount(GameGlobalData.levelFailCount);
        p.SetGradeGP(GameGlobalData.gradeGP);
        p.SetMergeAutoTime(GameGlobalData.MergeAutoTime);
        p.SetAirPlaneFree(GameGlobalData.IsAirPlaneFree);
        p.SetSupplyBoxFree(GameGlobalData.IsSupplyBoxFree);
        p.SetPlaneLevelUpFree(GameGlobalData.IsPlaneLveleUpFree);
        p.SetVenomLevelID(GameGlobalData.venomLevelID);

        GameGlobalData.SetCurWeaponID(GameGlobalData.WeaponID, true);
        GameGlobalData.SaveWeaponRangePowerLeve();
        GameGlobalData.SetTryOut((TryOutType)GameGlobalData.FirstUseMax);
        GameGlobalData.SetTryOut((TryOutType)GameGlobalData.FirstUseWingman);

        SaveFeatureManagers();

        GameGlobalData.SetMapAttribute();

        // Must follow every setter: a value set on the helper after this call would have to wait
        // for the next save to reach the disk.
        p.Save();
    }

    // The merge board writes here, first: its place count, locked places, planes, gift boxes and the offline start time.
    private static void SaveMergeBoard() => MergeSystem.Instance.SaveBoard();

    // The reward features load in this order; the weapon costs follow them.
    private void StartFeatureManagers()
    {
        Mossgrove.AirdropManager.Instance.Init();
        // Brings back the buffs of bought earning scenes too, which is why
        // SetSceneBuffWithOutEarning skips effect type 1; applying those scenes again at start-up
        // would add a second buff.
        EarningBuffManager.Instance.Recovery();
        Mossgrove.SignInManager.Instance.Init();
        VipManager.Instance.Init();
        Mossgrove.NoticeManager.Instance.Init();
        Mossgrove.TimeRefreshTask.Instance.Init();
        Mossgrove.GradeManager.Instance.Init();
        Mossgrove.LuckDrawManager.Instance.Init();
        MergeAutoManager.Instance.Init();
    }

    // The reward features save in this order, then the weapon costs, then all daily tasks.
    private void SaveFeatureManagers()
    {
        // An earning scene with an effect value of 50 is held here as a 0.5 buff. Start-up does
        // not rebuild it from the bought scene ids, so without this step its effect would end with
        // the session.
        EarningBuffManager.Instance.Save();
        Mossgrove.SignInManager.Instance.Save();
        VipManager.Instance.Save();
        Mossgrove.GradeManager.Instance.Save();
        Mossgrove.LuckDrawManager.Instance.Save();
        MergeAutoManager.Instance.Save();
        // Saved here although its Init is called from InitData directly, so this list and the
        // start list do not mirror each other.
        WeaponCostManager.Instance.Save();
        DailyTaskHandle.Instance.SaveAllTaskPrefs();
    }
}
