using Skyvane.Data;
using Skyvane.Data.Tables;

namespace Skyvane.Battle.Cube;

/// <summary>The script of the levels past the last row of the level table: the last hundred rows are replayed.</summary>
public class MaxLevelHelp : CommonLevelHelp
{
    protected int _tempLevel;

    public int tempLevel => _tempLevel;

    public override void OnInit()
    {
        base.OnInit();
        _tempLevel = TableRows.ReplayLevelIndex(GameGlobalData.levelJson.Length, GameGlobalData.maxLevel);
        GameDataHelper.Instance.SetTotalLevelProgress(_tempLevel);
        ApplicationFacade.Instance.SendNotification("BATTLE_VIEW_PROGRESS");
    }

    public override LevelStruct GetLevelStruct() => GameDataHelper.Instance.GetLevelStruct(_tempLevel);
}
