namespace Skyvane.Battle.Player;

/// <summary>Main-gun bullet kinds: the pool key of the main gun and the kind bosses test for piercing.</summary>
public enum SmallBulletType
{
    small = 0,
    shotgun = 1,
    curve = 2,
    rebound = 3,
    through = 4,
}
