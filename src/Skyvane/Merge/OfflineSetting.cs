namespace Skyvane.Merge;

/// <summary>How offline time is paid: seconds counted, and the gift boxes it brings.</summary>
public sealed class OfflineSetting
{
    public int offlineMinTime = 300;
    public int offlineMaxTime = 3600;
    public int offlineGiftDistance = 300;
    public int offlineGiftCount = 1;
    public int offlineGiftMaxCount = 4;
    public bool isGift = true;
}
