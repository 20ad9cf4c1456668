namespace Skyvane.Merge;

/// <summary>The board's economy: gift planes, offline gold, prices, buy states and the sale price.</summary>
public interface IMergeRule
{
    int GetID4Gift(int type);

    double GetOfflineEarning(double totalEarning, float earningDistance, double offlineTime);

    double GetBuyCost(int id, double earning);

    double GetBuyCostByDiamond(int id, double earning);

    BuyState GetBuyState(int id, int unlockID);

    int GetRecommendBuy(int maxUnLockID);

    double GetSaleCost(int id);

    List<int> GetBuyIdByGold();

    int GetOpenBuyLevel(int id);

    int GetMinBuyID();

    float GetMostFavorableCostRatio(int startId, int maxId);
}
