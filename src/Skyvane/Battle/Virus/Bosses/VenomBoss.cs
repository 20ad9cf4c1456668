namespace Skyvane.Battle.Virus;

/// <summary>The virus bosses, the <c>BossType</c> of a boss row.</summary>
public enum VenomBoss
{
    SelfSpeed = 1,
    SpeedUp = 2,
    AddBig = 3,
    Missile = 4,
    Shield = 5,
}
