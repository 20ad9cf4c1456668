namespace Skyvane.Merge;

/// <summary>The rules of the board: what two planes merge into, earnings and prices.</summary>
public sealed class GameMergeRule
{
}
