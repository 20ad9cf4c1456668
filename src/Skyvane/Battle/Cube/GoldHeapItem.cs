using Skyvane.Data;

namespace Skyvane.Battle.Cube;

/// <summary>Pickup: a heap of gold, doubled while double gold runs.</summary>
public sealed class GoldHeapItem : GameItem
{
    private double _gold;

    public double gold => _gold;

    protected override void SetValue(object? value) => _gold = value is double d ? d : 0d;

    protected override void Grant()
    {
        GrantFeedback(ResourcePath.GETCOIN);
        GameGlobalData.goldGainCount += 1;
        Send("TEMP_GOLD_ADD", _gold * GameGlobalData.doubleGold);
        Recycle();
    }
}
