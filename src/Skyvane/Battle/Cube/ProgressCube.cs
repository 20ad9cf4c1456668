using Skyvane.Data;

namespace Skyvane.Battle.Cube;

/// <summary>An invisible marker in lane 2 of every grid row: 1.5 cube heights above the bottom edge it moves the progress bar on.</summary>
public sealed class ProgressCube : MarkerCube
{
    protected override float GetBorder() => 1.5f * height - ScreenHeightHalf;

    protected override void OnPassBorder()
    {
        OnClear();
        GameDataHelper.Instance.AddLevelProgress(1f);
    }
}
