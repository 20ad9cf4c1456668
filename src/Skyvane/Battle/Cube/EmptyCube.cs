namespace Skyvane.Battle.Cube;

/// <summary>A placeholder cell: it falls with the field and touches nothing.</summary>
public sealed class EmptyCube : MarkerCube
{
    protected override float GetBorder() => -height * 0.5f - ScreenHeightHalf;
}
