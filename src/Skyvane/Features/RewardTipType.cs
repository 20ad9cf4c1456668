namespace Skyvane.Features;

/// <summary>The picture a reward tip shows.</summary>
public static class RewardTipType
{
    public const int gold = 0;
    public const int diamond = 1;
    public const int box = 2;
    public const int gold2 = 3;
    public const int earning = 4;
}
