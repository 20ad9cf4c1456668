using Microsoft.Xna.Framework;
using Skyvane.Engine.Tweening;

namespace Skyvane.Battle.Player;

/// <summary>A main-gun bullet that bounces off its first target (or screen edge) and is spent at the second.</summary>
public sealed class ReboundBullet : HeadedBullet
{
    private float _reboundTimes = 1f;

    public float reboundTimes => _reboundTimes;

    protected override SmallBulletType Kind => SmallBulletType.rebound;

    /// <summary>Turns away from the target: mirrored about the line from a point just above the bullet to it.</summary>
    public override void SetNomalDir(Vector2 targetPos)
    {
        var world = _tran.Position;
        var from = new Vector2(world.X, world.Y + 0.4f);
        float a = BulletMath.UnsignedAngle(Vector2.UnitY, targetPos - from);
        float turn = 180f - 2f * a;
        if (targetPos.X < world.X) turn = -turn;
        _tran.LocalEulerAngles = new Vector3(0f, 0f, turn);
    }

    public override void Clean()
    {
        if (_reboundTimes == 0f)
        {
            ReboundClear();
            return;
        }
        _reboundTimes -= 1f;
    }

    private void ReboundClear()
    {
        _tran.DoKill();
        _isMove = false;
        Park();
        _reboundTimes = 1f;
    }
}
