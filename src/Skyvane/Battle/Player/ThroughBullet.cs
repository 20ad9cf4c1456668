using Microsoft.Xna.Framework;
using Skyvane.Engine.Host;
using Skyvane.Engine.Tweening;

namespace Skyvane.Battle.Player;

/// <summary>A slow piercing main-gun bullet that swells as it flies and passes 999 targets.</summary>
public sealed class ThroughBullet : HeadedBullet
{
    private const float StartScale = 0.4f;

    private float _reboundTimes = 999f;

    private float _scale = 1f;

    public float reboundTimes => _reboundTimes;

    protected override SmallBulletType Kind => SmallBulletType.through;

    public override void OnAwake()
    {
        base.OnAwake();
        speed = 20f;
    }

    /// <summary>Starts at <paramref name="pos"/> small and grows to six times <paramref name="moveTime"/> in half a second.</summary>
    public override void Launch(Vector2 pos, float moveTime)
    {
        _tran.LocalPosition = new Vector3(pos.X, pos.Y, 0f);
        _tran.LocalScale = new Vector3(StartScale);
        _scale = moveTime;
        Move();
        _tran.DoScale(6f * _scale, 0.5f);
    }

    /// <summary>Flies like the small kind, but leaving the screen parks it at once.</summary>
    public override void OnUpdate()
    {
        if (!_isMove) return;
        _tran.Translate(new Vector3(0f, speed * GameLoop.Current.Time.DeltaTime, 0f));
        var views = UIViewManager.Instance;
        var p = _tran.LocalPosition;
        if (MathF.Abs(p.X) > views.screenWideHalf + 1f || MathF.Abs(p.Y) > views.screenHeightHalf + 1f) ThroughClear();
    }

    public override void Clean()
    {
        if (_reboundTimes == 0f)
        {
            ThroughClear();
            return;
        }
        _reboundTimes -= 1f;
    }

    private void ThroughClear()
    {
        _tran.DoKill();
        _isMove = false;
        Park();
        _reboundTimes = 999f;
        _tran.LocalScale = new Vector3(StartScale);
    }
}
