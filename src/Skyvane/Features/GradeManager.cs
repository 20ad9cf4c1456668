using Skyvane.Data;

namespace Mossgrove;

/// <summary>The rating prompt: after the 15th virus level won and after the first gold level finished, once.</summary>
public sealed class GradeManager : Singleton<GradeManager>
{
    /// <summary>The virus level number after whose win the prompt opens.</summary>
    public const int PromptVenomLevel = 15;

    /// <summary>Set when a battle is won.</summary>
    public bool winLv;

    /// <summary>1 until the first gold level has been finished.</summary>
    public int isFirstFinishGoldLv = 1;

    /// <summary>1 until the first endless run has been finished.</summary>
    public int isFirstFinishEndlessLv = 1;

    private GradeManager()
    {
    }

    public void Init()
    {
        var prefs = GamePrefsHelper.Instance.Prefs;
        isFirstFinishGoldLv = prefs.GetInt("isFirstFinishGoldLv", 1);
        isFirstFinishEndlessLv = prefs.GetInt("isFirstFinishEndlessLv", 1);
    }

    public void Save()
    {
        var prefs = GamePrefsHelper.Instance.Prefs;
        prefs.SetInt("isFirstFinishGoldLv", isFirstFinishGoldLv);
        prefs.SetInt("isFirstFinishEndlessLv", isFirstFinishEndlessLv);
    }

    /// <summary>After a won battle: the prompt when the virus level just finished was the 15th.</summary>
    public void GradeShowWin()
    {
        if (winLv && GameGlobalData.actualVenomLevelID == PromptVenomLevel) ShowGrade();
        winLv = false;
    }

    /// <summary>After the first finished gold level, and after the first finished endless run: the prompt, once each.</summary>
    public void GradeShowLevelType()
    {
        if (GameGlobalData.gradeGP) return;
        if (GameGlobalData.gameType == LevelType.Gold && isFirstFinishGoldLv == 1)
        {
            ShowGrade();
            isFirstFinishGoldLv = 0;
        }
        else if (GameGlobalData.gameType == LevelType.Endless && isFirstFinishEndlessLv == 1)
        {
            ShowGrade();
            isFirstFinishEndlessLv = 0;
        }
    }

    private static void ShowGrade()
    {
        if (GameGlobalData.gradeGP || string.IsNullOrEmpty(GameGlobalData.GARDE_URL)) return;
        UIViewManager.Instance.ShowView<Skyvane.Features.GradeView>("GRADE_VIEW_INIT", null);
    }
}
