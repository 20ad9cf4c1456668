using Skyvane.Core;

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
}
