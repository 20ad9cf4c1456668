namespace Skyvane.Engine.UI;

/// <summary>Children in a row from the left, <see cref="HorizontalOrVerticalLayoutGroup.Spacing"/> apart.</summary>
public sealed class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override int MainAxis => 0;
}
