namespace Skyvane.Core.Flow;

/// <summary>Test mode of the debug tools.</summary>
public enum GameTestState
{
    NoTest = 0,
    Record = 1,
    RecordUnlimitCoin = 2,
    GreenColor = 3,
}
