using Skyvane.Data;

namespace Skyvane.Battle.Cube;

/// <summary>The drop rules of the gold level: only item cubes drop, from the gold row's table.</summary>
public class GoldGameItemHelp : IGameItemHelp
{
    protected GameItemRate[] _giftRates = Array.Empty<GameItemRate>();

    public GameItemRate[] giftRates => _giftRates;

    public virtual void OnInit()
    {
        var row = TableRows.AtOrLast(GameGlobalData.goldLevelJson, 0);
        _giftRates = GameItemDrops.Build(row.ItemID, row.ItemWeight);
    }

    public virtual int GetDropID(int type) =>
        type == 1 ? GameItemDrops.Draw(TableRows.AtOrLast(GameGlobalData.goldLevelJson, 0).ItemRate, _giftRates) : -1;
}
