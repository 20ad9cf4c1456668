/*
 * Builds two cumulative drop tables from the current level in OnInit and draws from them in
 * GetDropID. While a table is still empty, its draws give -1.
 */
using Skyvane.Data;

namespace Skyvane.Battle.Cube;

/// <summary>The drop rules of normal and boss levels: the level row's two tables and rates.</summary>
public class GameItemHelp : IGameItemHelp
{
    protected GameItemRate[] _commonRates = Array.Empty<GameItemRate>();
    protected GameItemRate[] _giftRates = Array.Empty<GameItemRate>();

    public GameItemRate[] commonRates => _commonRates;

    public GameItemRate[] giftRates => _giftRates;

    public virtual void OnInit()
    {
        var level = GameDataHelper.Instance.GetCurLevelStruct();
        SetCommonCubeWeight(level.Item1ID, level.Item1Weight);
        SetItemCubeWeight(level.Item2ID, level.Item2Weight);
    }

    /// <summary>
    /// Equal weights 1, 1, 1 become totals 34, 68, 102, so a draw of 35 picks the second id.
    /// </summary>
    public void SetCommonCubeWeight(int[]? ids, int[]? weights) => _commonRates = GameItemDrops.Build(ids, weights);

    public void SetItemCubeWeight(int[]? ids, int[]? weights) => _giftRates = GameItemDrops.Build(ids, weights);

    /// <summary>
    /// The rate is read from the current level at each draw, while the table stays as last built.
    /// </summary>
    public virtual int GetDropID(int type) => type switch
    {
        0 => GameItemDrops.Draw(GameDataHelper.Instance.GetCurLevelStruct().Item1Rate, _commonRates),
        1 => GameItemDrops.Draw(GameDataHelper.Instance.GetCurLevelStruct().Item2Rate, _giftRates),
        _ => -1,
    };
}
