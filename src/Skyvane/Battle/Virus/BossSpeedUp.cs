namespace Skyvane.Battle.Virus;

/// <summary>A virus boss; until its fight is added it only takes its hit points and shows them.</summary>
public class BossSpeedUp : VenomCommon, IVenomBoss
{
    /// <summary>The start of the fight.</summary>
    public virtual void Init(float hp)
    {
        _hitCount = hp;
        SetText();
    }
}
