namespace Skyvane.Merge;

/// <summary>How a plane can be bought for the highest unlocked plane.</summary>
public enum BuyState
{
    Lock = 0,
    BuyGold = 1,
    BuyAds = 2,
    BuyDiamond = 3,
    /// <summary>Not yet.</summary>
    Lock2 = 4,
}
