using Microsoft.Xna.Framework;

namespace Skyvane.Battle.Player;

/// <summary>A main-gun kind with a heading of its own: launched where its pattern put it, turned to the heading.</summary>
public abstract class HeadedBullet : SmallBullet
{
    /// <summary>Heading in degrees, counter-clockwise from straight up.</summary>
    protected float _dir;

    protected abstract SmallBulletType Kind { get; }

    public override void OnAwake()
    {
        base.OnAwake();
        CurSmallBulletType = Kind;
    }

    public override void SetBulletDir(float dir) => _dir = dir;

    public override void Launch(Vector2 pos, float moveTime)
    {
        _tran.LocalEulerAngles = new Vector3(0f, 0f, _dir);
        Move();
    }
}
