using Skyvane.Engine.Scene;

namespace Skyvane.Battle.Player;

/// <summary>Turns one gun description into volleys of pooled bullets; its role fires it every <see cref="distance"/> seconds.</summary>
public abstract class Shooter
{
    protected float _distance;
    protected float _fireCountFrame;
    protected float _buttleSpeed;
    protected float _atk;
    protected float _dir;
    protected float _fireOffset;
    protected float _moveIndex;
    protected Transform? _shootPoint;

    /// <summary>Seconds between two volleys.</summary>
    public float distance => _distance;

    /// <summary>Bullets in a volley before the carried fraction.</summary>
    public float fireCountFrame => _fireCountFrame;

    /// <summary>The fraction of a bullet carried over per volley.</summary>
    public float fireOffset => _fireOffset;

    public float atk => _atk;

    public abstract void Fire();

    public abstract void Operation(ShooterVO vo);

    public void Init(ShooterVO vo, Transform? mount)
    {
        Operation(vo);
        _shootPoint = mount;
    }

    /// <summary>Takes a new description and keeps the mount.</summary>
    public void Reset(ShooterVO vo) => Operation(vo);
}
