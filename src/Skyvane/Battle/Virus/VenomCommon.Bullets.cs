using Microsoft.Xna.Framework;
using Skyvane.Battle.Player;
using Skyvane.Data;
using Skyvane.Engine.Host;
using Skyvane.Engine.Physics2D;

namespace Skyvane.Battle.Virus;

public partial class VenomCommon
{
    /// <summary>A bullet's contact: a live bullet is told where the virus is, hits it once and is switched off.</summary>
    protected virtual void OnBulletTrigger(Collider2D other)
    {
        if (_isIgnoreBullet) return;
        var bullet = other.GetComponent<Bullet>();
        if (bullet == null || bullet.isDirty) return;
        if (Time.TimeScale == 1f) bullet.PlaySound();
        if (_circleCollider2D != null) triggerPos = other.ClosestPoint(_circleCollider2D);
        var world = _tran.Position;
        bullet.SetNomalDir(new Vector2(world.X, world.Y));
        var at = bullet.stayPos;
        Hitting(new Vector2(at.X, at.Y), bullet);
        bullet.SetColliderEnable(false);
    }

    /// <summary>
    /// A bullet hit: damage (none under a boss shield, none on the hit after a laser), the kind's effect on the
    /// virus, the bullet consumed, then death at 0 or the new number.
    /// </summary>
    public override void Hitting(Vector2 pos, Bullet bullet)
    {
        if (_isDie || GameGlobalData.isDie) return;
        if (_ballVO.isLaserHit)
        {
            _ballVO.isLaserHit = false;
            return;
        }
        if (!GameGlobalData.IsBossShield) _hitCount -= bullet.atk * GameGlobalData.EnhanceBulletDamageFactor;
        _hitCount = MathF.Floor(_hitCount);
        HitEff(bullet, pos);
        AfterDamage();
        if (_isDie)
        {
            float s = _ballVO.BombScale * GameGlobalData.ExpandVenomScaleFactor;
            _effBombAction?.Spawn(_tran.LocalPosition, new Vector3(s, s, s));
        }
    }

    /// <summary>What the bullet's kind does to the virus and shows, then the bullet consumes itself.</summary>
    public void HitEff(Bullet bullet, Vector2 pos)
    {
        var effects = EffectManager.Instance;
        var here = _tran.LocalPosition;
        switch (bullet.type)
        {
            case BulletType.SmallBullet:
            case BulletType.EnhancedSmallBullet:
                Slowing(SLOW_SPEED);
                effects.GetEffAction(2)?.Spawn(new Vector3(pos.X + _hitPos.X, pos.Y + 0.4f + _hitPos.Y, 0f), GetCurrentColor);
                bullet.OnTriggerLogic(0f);
                break;
            case BulletType.GreenBall:
                if (here.Y <= GameGlobalData.SCENE_HEIGHT_HALF)
                {
                    _isTop = true;
                    ChangeDirection(GameGlobalData.BarrierGreenBallAngleMin, GameGlobalData.BarrierGreenBallAngleMax);
                }
                bullet.OnTriggerLogic(_hitCount + bullet.atk);
                break;
            case BulletType.FireBall:
                Slowing(SLOW_SPEED);
                effects.GetEffAction(3)?.Spawn(new Vector3(pos.X, pos.Y, 0f));
                bullet.OnTriggerLogic(0f);
                break;
            case BulletType.Lase:
                _ballVO.isLaserHit = true;
                effects.GetEffAction(4)?.Spawn(here);
                break;
            case BulletType.Rocket:
            case BulletType.RocketBomb:
            case BulletType.Thunder:
                bullet.OnTriggerLogic(_hitCount);
                break;
            case BulletType.ThunderBomb:
                if (!_isDie)
                {
                    Slowing(0f);
                    float s = 0.5f * _tran.LocalScale.X;
                    effects.GetEffAction(6)?.Spawn(here, new Vector3(s, s, s));
                }
                bullet.OnTriggerLogic(_hitCount);
                break;
        }
    }
}
