using Skyvane.Data;
using Skyvane.Data.Tables;
using Skyvane.Engine.Host;
using Skyvane.Engine.Logging;

namespace Skyvane.Merge;

/// <summary>The game's economy rule over the plane table.</summary>
public sealed class GameMergeRule : IMergeRule
{
    private static MergeTargetStruct[] Rows => GameGlobalData.mergeTargetJson;

    // Row at a 0-based index; past the table the last row answers.
    private static MergeTargetStruct RowAt(int index) => TableRows.AtOrLast(Rows, index);

    private static MergeTargetStruct UnlockedRow => GameDataHelper.Instance.GetPlaneStruct(GameGlobalData.unlockID);

    public int GetID4Gift(int type)
    {
        var r = UnlockedRow;
        switch (type)
        {
            case 1:
                return Math.Max(1, r.BattleMinLevel + Bonus());
            case 2:
                var list = GameGlobalData.planeAirdropGift;
                if (list.Count == 0)
                {
                    Log.Error("空投掉落的飞机错误");
                    return 1;
                }
                int id = list[0];
                list.RemoveAt(0);
                return id;
            case 3:
                return r.AirDropLevel;
            case 4:
                return GameGlobalData.tempPlaneUpId;
            default:
                return r.AutoBagMinLevel + Bonus();
        }
    }

    // One level more a little under half the time.
    private static int Bonus() => Rng.Range(0, 100) > 50 ? 1 : 0;

    public double GetOfflineEarning(double totalEarning, float earningDistance, double offlineTime)
    {
        if (earningDistance == 0) return 0;
        return Math.Floor(offlineTime / earningDistance) * totalEarning;
    }

    /// <summary>The next gold price after paying <paramref name="earning"/>: grown by the following row's factor.</summary>
    public double GetBuyCost(int id, double earning) => Grow(earning, RowAt(id).GoldDistance);

    public double GetBuyCostByDiamond(int id, double earning) => Grow(earning, RowAt(id).DiamondDistance);

    private static double Grow(double price, double factor) => factor == 0 ? price : price * factor;

    public BuyState GetBuyState(int id, int unlockID)
    {
        var r = GameDataHelper.Instance.GetPlaneStruct(unlockID);
        if (id == unlockID)
        {
            if (id == 1) return BuyState.BuyGold;
            return r.UnLockBuyLevel == id ? BuyState.Lock : BuyState.Lock2;
        }
        if (id > unlockID) return BuyState.Lock;
        if (id == r.DiamondMaxLevel) return BuyState.BuyDiamond;
        if (id == r.VideoMaxLevel) return BuyState.BuyAds;
        return id <= r.GoldMaxLevel ? BuyState.BuyGold : BuyState.Lock2;
    }

    public int GetRecommendBuy(int maxUnLockID) => maxUnLockID <= 12 ? maxUnLockID / 4 : maxUnLockID - 9;

    /// <summary>A third of the base price of the plane after it (the last plane's own price past the table).</summary>
    public double GetSaleCost(int id)
    {
        var datas = MergeSystem.Instance.datas;
        if (datas.Length == 0) return 0;
        int index = Math.Clamp(id, 0, datas.Length - 1);
        return MergeUtils.UnitToFloat(datas[index].goldCost) / 3.0;
    }

    public List<int> GetBuyIdByGold()
    {
        var ids = new List<int>();
        var rows = Rows;
        int unlock = GameGlobalData.unlockID;
        for (int i = 0; i < rows.Length; i++)
            if (GetBuyState(rows[i].ID, unlock) == BuyState.BuyGold) ids.Add(rows[i].ID);
        return ids;
    }

    public int GetOpenBuyLevel(int id) => RowAt(id).UnLockBuyLevel;

    public int GetMinBuyID() => Math.Max(0, GameGlobalData.unlockID - 9) + 1;

    /// <summary>The price of the 2^(maxId − startId) planes of startId that merge into one maxId, in first prices.</summary>
    public float GetMostFavorableCostRatio(int startId, int maxId)
    {
        float g = (float)RowAt(startId - 1).GoldDistance;
        float n = MathF.Pow(2f, maxId - startId);
        // A factor of 1 grows nothing: n planes cost n first prices (the limit of the sum).
        if (g == 1f) return n;
        return (1f - MathF.Pow(g, n)) / (1f - g);
    }
}
