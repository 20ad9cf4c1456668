using Skyvane.Engine.Render;

namespace Skyvane.Battle.Player;

/// <summary>
/// Base of the side-weapon bullets: a bullet of one <see cref="BulletType"/>, made with its template's kind. Their
/// flight and blasts belong to each kind.
/// </summary>
public abstract class WeaponBullet : Bullet
{
    protected abstract BulletType Kind { get; }

    /// <summary>Half the drawn width of the first sprite at scale 1, in world units.</summary>
    protected float _wideHalf;

    public float speed => _speed;

    protected override void Awake()
    {
        AwakeInit();
        type = Kind;
        var first = _renderers.Length > 0 ? _renderers[0] : null;
        _wideHalf = (first?.Sprite?.Rect.Width ?? 0) / 100f * 0.5f;
    }

    /// <summary>Stores the attack, and with it the speed, only when the attack changes.</summary>
    protected bool SetAttack(float atk, float speed)
    {
        if (atk == _atk) return false;
        _atk = atk;
        _speed = speed;
        return true;
    }

    /// <summary>Applies a uniform scale only when it differs from the current one.</summary>
    protected bool SetScale(float scale)
    {
        if (_tran.LocalScale.X == scale) return false;
        _tran.LocalScale = new Microsoft.Xna.Framework.Vector3(scale);
        return true;
    }

    protected SpriteRenderer? FirstRenderer => _renderers.Length > 0 ? _renderers[0] : null;
}
