namespace Skyvane.Merge;

/// <summary>
/// Gold and diamonds already credited but still flying to the banner. The balance is paid in full when a flight
/// starts, so nothing is lost on quit; the banner shows the balance less what is still in the air, so its figure
/// steps up as the icons land.
/// </summary>
public static class FlyingCurrency
{
    public static double gold;

    public static double diamond;

    /// <summary>Gold the banner shows: the balance less what is still flying.</summary>
    public static double ShownGold => Skyvane.Data.GameGlobalData.gold - gold;

    public static double ShownDiamond => Skyvane.Data.GameGlobalData.diamond - diamond;

    public static void Reset()
    {
        gold = 0;
        diamond = 0;
    }
}
