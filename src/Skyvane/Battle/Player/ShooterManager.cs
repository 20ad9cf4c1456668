using Skyvane.Engine.Scene;

namespace Skyvane.Battle.Player;

/// <summary>Makes the shooter of a gun description's type.</summary>
public sealed class ShooterManager : Singleton<ShooterManager>
{
    private ShooterManager()
    {
    }

    /// <summary>A new shooter for the description at the mount; none for <see cref="ShooterType.Constant"/> or an unknown type.</summary>
    public Shooter? Spawn(ShooterVO vo, Transform? mount) => vo.Type switch
    {
        ShooterType.Change => Spawn<ShooterChange>(vo, mount),
        ShooterType.Super => Spawn<ShooterSuper>(vo, mount),
        ShooterType.GreenBall => Spawn<ShooterGreenBall>(vo, mount),
        ShooterType.Angle => Spawn<ShooterAngle>(vo, mount),
        ShooterType.Laser => Spawn<ShootLaser>(vo, mount),
        ShooterType.Follow => Spawn<ShooterFollow>(vo, mount),
        ShooterType.Thunder => Spawn<ShooterThunder>(vo, mount),
        _ => null,
    };

    private static T Spawn<T>(ShooterVO vo, Transform? mount) where T : Shooter, new()
    {
        var shooter = new T();
        shooter.Init(vo, mount);
        return shooter;
    }
}
