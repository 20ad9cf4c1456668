namespace Skyvane.Battle.Virus;

/// <summary>Coin data of a virus record (never filled in this mode).</summary>
public struct CoinVO
{
    public int Cost;

    public int Count;

    public float RotateSpeed;

    public float DisappearSpeed;

    public int ItemType;

    public int Probability;
}
