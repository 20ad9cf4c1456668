using Skyvane.Engine.Physics2D;
using Skyvane.Engine.Scene;

namespace Skyvane.Battle.Virus;

/// <summary>A weapon part of a virus boss (a hand, a missile): touching the plane fails the level like the boss body.</summary>
public sealed class BossWeaponCollion : Component
{
    public VenomCommon? VenomBoss;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (VenomBoss != null) VenomBoss.WeaponAttakck(other);
    }
}
