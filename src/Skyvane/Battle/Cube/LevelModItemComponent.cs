using Skyvane.Engine.Scene;

namespace Skyvane.Battle.Cube;

/// <summary>Layout tool only: the height and row of one laid-out module.</summary>
public sealed class LevelModItemComponent : Component
{
    public float height;
    public int row;
}
