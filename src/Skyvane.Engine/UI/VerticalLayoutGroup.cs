namespace Skyvane.Engine.UI;

/// <summary>Children in a column from the top, <see cref="HorizontalOrVerticalLayoutGroup.Spacing"/> apart.</summary>
public sealed class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override int MainAxis => 1;
}
