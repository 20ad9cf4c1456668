
namespace Skyvane.Platform.Analytics;

/// <summary>The analytics event layer: one operation per counted event.</summary>
public sealed class AnalyzeManager : Singleton<AnalyzeManager>
{
    private AnalyzeManager()
    {
    }

    /// <summary>Reports the whole seconds spent on the main screen since the last report.</summary>
    public void UploadMainTime()
    {
    }

    /// <summary>Reports the whole seconds spent in battle since the last report.</summary>
    public void UploadBattleTime()
    {
    }

    /// <summary>The first save on leaving the game, with the highest plane unlocked.</summary>
    public void FirstExitGame(int planeLv)
    {
    }

    /// <summary>A daily task was completed.</summary>
    public void MissionFinish(int type)
    {
    }

    /// <summary>A screen was shown; the name is its layout's.</summary>
    public void UIViewOpen(string path)
    {
    }

    /// <summary>A screen was hidden.</summary>
    public void UIViewClose(string path)
    {
    }

    /// <summary>A normal or virus battle starts.</summary>
    public void NormalBattleEnter(int id)
    {
    }

    /// <summary>A normal or virus battle was lost.</summary>
    public void NormalBattleFail(int id)
    {
    }

    /// <summary>A normal level was passed, with the battle's counts.</summary>
    public void NormalBattleWin(int id, int cubeNum, int goldTimes, int diamondTimes, int planeGiftTimes)
    {
    }

    /// <summary>A virus level was passed.</summary>
    public void NormalBattleVenomWin(int id)
    {
    }

    /// <summary>The gold level ended after this many seconds.</summary>
    public void GoldBattleOver(long time)
    {
    }

    /// <summary>The endless run's time in seconds.</summary>
    public void SpaceResultTime(long time)
    {
    }

    /// <summary>The endless run's distance.</summary>
    public void SpaceResultDistance(float distance)
    {
    }

    /// <summary>The plane level at the end of the endless run.</summary>
    public void SpaceResultGrade(int planeLv)
    {
    }

    /// <summary>A battle starts, counted per level.</summary>
    public void StartLevel()
    {
    }

    /// <summary>A battle ended (passed or not), counted per level.</summary>
    public void EndLevel(bool succ)
    {
    }

    /// <summary>A normal or virus battle was lost, counted per level.</summary>
    public void FailLevel()
    {
    }

    /// <summary>The level report to the report server.</summary>
    public void EndLevelAndSendDataServer(int lvId, bool isSuc, bool isRevive, int maxWeapon, int partner, long battleTime)
    {
    }
}
