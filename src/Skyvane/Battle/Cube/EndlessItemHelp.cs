using Skyvane.Data;

namespace Skyvane.Battle.Cube;

/// <summary>The drop rules of the endless run: the tables of the endless row in use, moved on by the run's script.</summary>
public class EndlessItemHelp : IGameItemHelp
{
    protected GameItemRate[] _commonRates = Array.Empty<GameItemRate>();
    protected GameItemRate[] _giftRates = Array.Empty<GameItemRate>();
    protected int _index;

    public int index => _index;

    public GameItemRate[] commonRates => _commonRates;

    public GameItemRate[] giftRates => _giftRates;

    public virtual void OnInit() => Build(0);

    /// <summary>Both tables from endless row <paramref name="index"/>, which the draws then read their rates from.</summary>
    public void Refresh(int index)
    {
        Build(index);
        _index = index;
    }

    private void Build(int index)
    {
        var row = TableRows.AtOrLast(GameGlobalData.endlessJson, index);
        _commonRates = GameItemDrops.Build(row.ItemIDs1, row.ItemWeight1);
        _giftRates = GameItemDrops.Build(row.ItemIDs2, row.ItemWeight2);
    }

    public virtual int GetDropID(int type) => type switch
    {
        0 => GameItemDrops.Draw(TableRows.AtOrLast(GameGlobalData.endlessJson, _index).ItemRate1, _commonRates),
        1 => GameItemDrops.Draw(TableRows.AtOrLast(GameGlobalData.endlessJson, _index).ItemRate2, _giftRates),
        _ => -1,
    };
}
