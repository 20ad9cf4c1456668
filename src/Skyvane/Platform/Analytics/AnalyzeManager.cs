using System.Globalization;
using Skyvane.Data;
using Skyvane.Merge;
using Skyvane.Engine.Logging;
using Skyvane.Platform.Report;

namespace Skyvane.Platform.Analytics;

/// <summary>
/// The analytics event layer: one operation per counted event. Every standard event carries the common keys gold,
/// diamond and level first, then its own keys, as "key@value" arguments to both analytics services; level results,
/// granted videos and new planes also go to the report server.
/// </summary>
public sealed class AnalyzeManager : Singleton<AnalyzeManager>
{
    /// <summary>The single argument of the usage-time events.</summary>
    public const string UsageTimeArg = "time@使用时长";

    private AnalyzeManager()
    {
    }

    // ---- Helpers ----

    /// <summary>A new ordered map holding the common keys when the flag is set, else empty.</summary>
    public List<KeyValuePair<string, string>> GetCommon(bool flag)
    {
        var map = new List<KeyValuePair<string, string>>(8);
        if (!flag) return map;
        map.Add(new("gold", GameUtils.DoubleToUnit3(GameGlobalData.gold)));
        map.Add(new("diamond", GameUtils.FloatToUnit(GameGlobalData.diamond)));
        map.Add(new("level", Text(GetCurLv())));
        return map;
    }

    /// <summary>Each entry as key + "@" + value, in order.</summary>
    public List<string> ParseList(List<KeyValuePair<string, string>>? map)
    {
        var list = new List<string>(map?.Count ?? 0);
        if (map == null) return list;
        foreach (var pair in map) list.Add(pair.Key + "@" + pair.Value);
        return list;
    }

    public int GetCurLv() => GameGlobalData.venomLevelID + 1;

    // ---- Events with the common keys only ----

    public void AirdropClick() => Send("AirdropClick");

    public void FirstMergePlane() => Send("MergePlaneNewGuide");

    public void Offline() => Send("Offline");

    public void OfflineOf3() => Send("OfflineOf3");

    public void SpeedUpDiamond() => Send("SpeedUpDiamond");

    public void SpeedUpADS() => Send("SpeedUpADS");

    public void GoldExchangeVedio() => Send("GoldExchangeVedio");

    public void GoldExchangeDiamond1() => Send("GoldExchangeDiamond1");

    public void GoldExchangeDiamond2() => Send("GoldExchangeDiamond2");

    public void GoldExchangeDiamond3() => Send("GoldExchangeDiamond3");

    public void GoldBattleResult() => Send("GoldBattleResult");

    public void GoldBattleResultFor3() => Send("GoldBattleResultFor3");

    public void UnlockPlaceVedio() => Send("UnlockPlaceVedio");

    public void PlaneUpShow() => Send("PlaneUpShow");

    public void PlaneUpVedio() => Send("PlaneUpVedio");

    public void SupplyDiamond() => Send("SupplyDiamond");

    public void SupplyVedio() => Send("SupplyVedio");

    public void LuckDraw() => Send("LuckDraw");

    public void SpaceRevive() => Send("SpaceRevive");

    public void SpaceResultReward() => Send("SpaceResultReward");

    public void SpaceResultFor3() => Send("SpaceResultFor3");

    public void VideoAddDiamond() => Send("VideoAddDiamond");

    public void ShareSuccese() => Send("ShareSuccese");

    public void AutoMergeDiamond() => Send("AutoMergeDiamond");

    public void AutoMergeVideo() => Send("AutoMergeVideo");

    public void AutoMergeFree() => Send("AutoMergeFree");

    public void WeaponUnlock(int weaponId) => Send(weaponId == 1 ? "WeaponUnlock1" : "WeaponUnlock0");

    // ---- Events with own keys ----

    public void AirdropReward(int id) => Send("AirdropReward", "AirdropId", Text(id));

    /// <summary>A rewarded video granted its reward; also reported to the report server.</summary>
    public void ShowVedio(string path)
    {
        Send("ShowVedio", "path", path);
        UrlController.Instance?.SendADS(path, "video");
    }

    public void ShowVedioByNewGuide(string path) => Send("ShowVedioNewGuide", "path", path);

    public void LoadVideoAndFill(string path) => Send("LoadVideoAndFill", "path", path);

    public void LoadVideoAndNoFill(string path) => Send("ShowVideoAndNoFill", "path", path);

    /// <summary>A screen was shown; the name is its layout's.</summary>
    public void UIViewOpen(string path) => Send("UIViewOpen", "path", path);

    /// <summary>A screen was hidden.</summary>
    public void UIViewClose(string path) => Send("UIViewClose", "path", path);

    /// <summary>A new plane was unlocked; also reported to the report server.</summary>
    public void UnLockNewPlane(int id)
    {
        Send("UnLockNewPlane", "newPlaneId", Text(id));
        UrlController.Instance?.SendPlane(id);
    }

    public void ShopBuyByGold(int id) => Send("ShopBuyByGold", "shopId", Text(id));

    public void ShopBuyByADS(int id) => Send("ShopBuyByADS", "shopId", Text(id));

    public void ShopBuyByDiamond(int id) => Send("ShopBuyByDiamond", "shopId", Text(id));

    public void SelectPlane(int id) => Send("SelectPlane", "planeId", Text(id));

    /// <summary>A normal or virus battle starts.</summary>
    public void NormalBattleEnter(int id)
    {
        Send("NormalBattleEnter", "lv", Text(id));
        NormalBattleEnterForLv(id);
    }

    public void NormalBattleRevive(int id) => Send("NormalBattleRevive", "lv", Text(id));

    /// <summary>A normal or virus battle was lost.</summary>
    public void NormalBattleFail(int id)
    {
        Send("NormalBattleFail", "lv", Text(id));
        NormalBattleFailForLv(id);
    }

    /// <summary>Levels 1 to 100 are also counted by their own event ("levelEnter7").</summary>
    public void NormalBattleEnterForLv(int id)
    {
        if (id >= 1 && id <= 100) Send("levelEnter" + Text(id));
    }

    /// <summary>Levels 1 to 100 also count their failures by their own event ("level7").</summary>
    public void NormalBattleFailForLv(int id)
    {
        if (id >= 1 && id <= 100) Send("level" + Text(id));
    }

    /// <summary>A normal level was passed, with the battle's counts.</summary>
    public void NormalBattleWin(int id, int cubeNum, int goldTimes, int diamondTimes, int planeGiftTimes)
    {
        var map = GetCommon(true);
        Put(map, "lvid", Text(id));
        Put(map, "cubeNum", Text(cubeNum));
        Put(map, "goldTimes", Text(goldTimes));
        Put(map, "diamondTimes", Text(diamondTimes));
        Put(map, "planeGiftTimes", Text(planeGiftTimes));
        Send("NormalBattleWin", map);
    }

    /// <summary>A virus level was passed.</summary>
    public void NormalBattleVenomWin(int id) => Send("NormalBattleVenomWin", "lvid", Text(id));

    public void ResultReward(int id, bool isWin, int diamondNum, int planeGiftNum) => Result("ResultReward", id, isWin, diamondNum, planeGiftNum);

    public void ResultRewardFor3(int id, bool isWin, int diamondNum, int planeGiftNum) => Result("ResultRewardFor3", id, isWin, diamondNum, planeGiftNum);

    public void ResultRewardFor6(int id, bool isWin, int diamondNum, int planeGiftNum) => Result("ResultRewardFor6", id, isWin, diamondNum, planeGiftNum);

    public void GoldBattleEnterFree(int curTimes) => Send("GoldBattleEnterFree", "curTimes", Text(curTimes));

    public void GoldBattleEnterVedio(int curTimes) => Send("GoldBattleEnterVedio", "curTimes", Text(curTimes));

    public void GoldBattleRevive(int reviveTimes) => Send("GoldBattleRevive", "reviveTimes", Text(reviveTimes));

    /// <summary>The gold level ended after this many seconds.</summary>
    public void GoldBattleOver(long time) => Send("GoldBattleOver", "time", Text(time));

    public void SignIn(int day) => Send("SignIn", "day", Text(day));

    public void SignInVedio(int day) => Send("SignInVedio", "day", Text(day));

    public void SceneBuy(int id) => Send("SceneBuy", "sceneId", Text(id));

    public void SpaceEnterFree(int times) => Send("SpaceEnterFree", "times", Text(times));

    public void SpaceEnterAD(int times) => Send("SpaceEnterAD", "times", Text(times));

    /// <summary>The endless run's time in seconds.</summary>
    public void SpaceResultTime(long time) => Send("SpaceResultTime", "time", Text(time));

    /// <summary>The endless run's distance.</summary>
    public void SpaceResultDistance(float distance) => Send("SpaceResultDistance", "distance", Text(distance));

    /// <summary>The plane level at the end of the endless run.</summary>
    public void SpaceResultGrade(int planeLv) => Send("SpaceResultGrade", "planelv", Text(planeLv));

    /// <summary>A share started: the key is the caller's ("ClickShare"), the value where it was started.</summary>
    public void ShareEvent(string key, string pos)
    {
        Log.Debug("分享位置：" + pos);
        Send("ShareEvent", key, pos);
    }

    public void TryOutWeaponShow(int weaponId, int failedTimes) => TryOutWeapon("TryOutWeaponShow", weaponId, failedTimes);

    public void TryOutWeaponFree(int weaponId, int failedTimes) => TryOutWeapon("TryOutWeaponFree", weaponId, failedTimes);

    public void TryOutWeaponVideo(int weaponId, int failedTimes) => TryOutWeapon("TryOutWeaponVideo", weaponId, failedTimes);

    public void TryOutPartnerShow(int failedTimes) => Send("TryOutPartnerShow", "failedTimes", Text(failedTimes));

    public void TryOutPartnerFree(int failedTimes) => Send("TryOutPartnerFree", "failedTimes", Text(failedTimes));

    public void TryOutPartnerVideo(int failedTimes) => Send("TryOutPartnerVideo", "failedTimes", Text(failedTimes));

    public void WeaponUpRateNor(int weaponId, int weaponCurLv) => WeaponUp("WeaponUpRateNor", weaponId, weaponCurLv);

    public void WeaponUpRateVideo(int weaponId, int weaponCurLv) => WeaponUp("WeaponUpRateVideo", weaponId, weaponCurLv);

    public void WeaponUpPowerNor(int weaponId, int weaponCurLv) => WeaponUp("WeaponUpPowerNor", weaponId, weaponCurLv);

    public void WeaponUpPowerVideo(int weaponId, int weaponCurLv) => WeaponUp("WeaponUpPowerVideo", weaponId, weaponCurLv);

    /// <summary>A daily task was completed.</summary>
    public void MissionFinish(int missionId) => Send("MissionFinish", "missionId", Text(missionId));

    public void MissionGetReward(int missionId) => Send("MissionGetReward", "missionId", Text(missionId));

    public void MissionGetRewardVideo(int missionId) => Send("MissionGetRewardVideo", "missionId", Text(missionId));

    /// <summary>The first save on leaving the game, with the highest plane unlocked.</summary>
    public void FirstExitGame(int planeLv) => Send("FirstExitGame", "PlaneLv", Text(planeLv));

    public void MapVenomReward(int indexId, float num) => MapReward("MapVenomReward", indexId, num);

    public void MapVenomRewardVideo(int indexId, float num) => MapReward("MapVenomRewardVideo", indexId, num);

    // ---- Levels ----

    /// <summary>A battle starts, counted per level.</summary>
    public void StartLevel() => AnalyzeSdk.Instance.StartLevel(Text(GetCurLv()));

    /// <summary>A battle ended (passed or not), counted per level; the flag is not passed on.</summary>
    public void EndLevel(bool succ) => AnalyzeSdk.Instance.FinishLevel(Text(GetCurLv()));

    /// <summary>A normal or virus battle was lost, counted per level.</summary>
    public void FailLevel() => AnalyzeSdk.Instance.FailLevel(Text(GetCurLv()));

    // ---- Usage time ----

    /// <summary>Reports the whole seconds spent on the main screen since the last report.</summary>
    public void UploadMainTime()
    {
        GameGlobalData._tempTimeMain = Accumulate(GameGlobalData._tempTimeMain, ref GameGlobalData._tempTimeMainStart);
        UploadTime("UploadMainTime", ref GameGlobalData._tempTimeMain);
    }

    /// <summary>Reports the whole seconds spent in battle since the last report.</summary>
    public void UploadBattleTime()
    {
        GameGlobalData._tempTimeGame = Accumulate(GameGlobalData._tempTimeGame, ref GameGlobalData._tempTimeGameStart);
        UploadTime("UploadBattleTime", ref GameGlobalData._tempTimeGame);
    }

    // ---- Report only ----

    /// <summary>
    /// The level report to the report server. A passed level has already moved the level id on by one, so it
    /// reports the level before.
    /// </summary>
    public void EndLevelAndSendDataServer(int lvId, bool isSuc, bool isRevive, int maxWeapon, int partner, long battleTime)
    {
        UrlController.Instance?.SendLv(isSuc ? lvId - 1 : lvId, GameGlobalData.levelFailCount, isSuc ? 1 : 0, isRevive ? 1 : 0,
            maxWeapon, partner, GameGlobalData.planeID, GameGlobalData.unlockID, battleTime);
    }

    // Time on the local clock can go back (the clock was set back): such a stretch counts as nothing.
    private static double Accumulate(double total, ref double start)
    {
        if (start > 0) total += Math.Max(0, MergeUtils.GetCurrentTime() - start);
        start = 0;
        return total;
    }

    private static void UploadTime(string name, ref double total)
    {
        long seconds = (long)Math.Max(0, Math.Truncate(total));
        total = 0;
        if (seconds <= 0) return;
        int value = seconds > int.MaxValue ? int.MaxValue : (int)seconds;
        AnalyzeSdk.Instance.OnEventValue(name, new[] { UsageTimeArg }, value);
    }

    private void Result(string name, int id, bool isWin, int diamondNum, int planeGiftNum)
    {
        var map = GetCommon(true);
        Put(map, "lv", Text(id));
        Put(map, "isWin", isWin ? "1" : "0");
        Put(map, "diamondNum", Text(diamondNum));
        Put(map, "planeGiftNum", Text(planeGiftNum));
        Send(name, map);
    }

    private void TryOutWeapon(string name, int weaponId, int failedTimes)
    {
        var map = GetCommon(true);
        Put(map, "weaponId", Text(weaponId));
        Put(map, "failedTimes", Text(failedTimes));
        Send(name, map);
    }

    private void WeaponUp(string name, int weaponId, int weaponCurLv) =>
        Send(name + (weaponId == 1 ? "1" : "0"), "weaponCurLv", Text(weaponCurLv));

    private void MapReward(string name, int indexId, float num)
    {
        var map = GetCommon(true);
        Put(map, "indexId", Text(indexId));
        Put(map, "num", Text(num));
        Send(name, map);
    }

    private void Send(string name) => Send(name, GetCommon(true));

    private void Send(string name, string key, string value)
    {
        var map = GetCommon(true);
        Put(map, key, value);
        Send(name, map);
    }

    private void Send(string name, List<KeyValuePair<string, string>> map) => AnalyzeSdk.Instance.OnEventByArgs(name, ParseList(map));

    // A key written again keeps its place and takes the new value.
    private static void Put(List<KeyValuePair<string, string>> map, string key, string value)
    {
        for (int i = 0; i < map.Count; i++)
        {
            if (map[i].Key != key) continue;
            map[i] = new KeyValuePair<string, string>(key, value);
            return;
        }
        map.Add(new KeyValuePair<string, string>(key, value));
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);
}
