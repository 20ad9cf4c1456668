namespace Skyvane.Battle.Cube;

/// <summary>What a cube is spawned with.</summary>
public struct CubeArg
{
    public float hp;

    /// <summary>Lane 0 to 4.</summary>
    public int columnIndex;

    /// <summary>Row of the wave grid, 0 the first.</summary>
    public int rowIndex;

    public bool _isBossCreate;
    public float _offsetInitY;
    public float _moveSpeed;
}
