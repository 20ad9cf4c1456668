/*
 * Carries a virus kind's numbers by value; it holds no references, so a copy is fully independent
 * of its row.
 */
namespace Skyvane.Data.Tables;

/// <summary>A virus kind (row BallID − 1).</summary>
public struct VenomStruct
{
    public int Type;

    public double MoveSpeed;

    public double MoveSpeedOld;

    public double RotateSpeed;

    public int DivideCount;

    public int DivideID;

    public double Scale;

    public int ShowValue;

    public double HitEffect;

    public double BombScale;

    public double Shake;
}
