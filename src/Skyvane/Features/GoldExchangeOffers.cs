using Skyvane.Merge;

namespace Skyvane.Features;

/// <summary>
/// The four gold offers: a share of one hour of the board's offline income, for a video (offer 0) or diamonds.
/// </summary>
public static class GoldExchangeOffers
{
    public const int Count = 4;
    public const string VideoPlacement = "goldexchange";

    /// <summary>Diamond price of each offer (the video offer costs none).</summary>
    public static readonly int[] costArr = { 0, 20, 36, 64 };

    /// <summary>The share of an hour's gold each offer shows.</summary>
    public static readonly double[] eraingArr = { 0.25, 0.25, 0.5, 1.0 };

    /// <summary>How many quarters of an hour each offer grants.</summary>
    private static readonly int[] Quarters = { 1, 1, 2, 4 };

    /// <summary>Gold of one hour of offline income at the board's present earning.</summary>
    public static double HourGold() => MergeSystem.Instance.offlineMgr.GetOfflineByTime(3600);

    /// <summary>Gold the offer shows, from one hour's gold.</summary>
    public static double Shown(int offer, double hour) => hour * eraingArr[offer];

    /// <summary>Gold the offer grants, from one hour's gold.</summary>
    public static double Granted(int offer, double hour) => hour * 0.25 * Quarters[offer];
}
