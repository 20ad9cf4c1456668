namespace Skyvane.Battle.Player;

/// <summary>One gun's description, copied on every hand-over.</summary>
public struct ShooterVO
{
    /// <summary>Main gun: the plane's fire speed, bullets per 0.8 s before the cap.</summary>
    public float FireBulletCount;

    /// <summary>Damage of one bullet.</summary>
    public float FirePower;

    /// <summary>Main gun: the shortest interval between volleys, in seconds.</summary>
    public float FireSpeedMax;

    public float BulletMoveSpeed;

    /// <summary>Size factor of the bullet (the laser's beam width).</summary>
    public float FireScale;

    /// <summary>Thunder: size of the blast net.</summary>
    public float NetScale;

    /// <summary>Side weapons: the fire interval in seconds.</summary>
    public float FireDistance;

    /// <summary>Side weapons: extra wait before the first shot, used when <see cref="IsInterval"/> is set.</summary>
    public float FireDistanceOffset;

    /// <summary>+1 or −1, the side of the weapon.</summary>
    public float Dir;

    public bool IsInterval;

    public float MoveDistance;

    public float AngleMin;

    public float AngleMax;

    public ShooterType Type;
}
