namespace Skyvane.Merge;

/// <summary>A plain board place with nothing of its own; the game's places are <see cref="PlaneMPlace"/>.</summary>
public sealed class DefaultMPlace : MergePlace
{
}
