using Microsoft.Xna.Framework;
using Skyvane.Battle.Player;
using Skyvane.Engine.Host;
using Skyvane.Engine.Scene;

namespace quillnest;

/// <summary>
/// The green-ball weapon: its loaded ball pulses while it waits; each shot fires the ball from the weapon's own mount
/// and a new one grows back over one interval.
/// </summary>
public sealed class GreenBallWeapon : Weapon
{
    /// <summary>Seconds of one swing of the idle pulse.</summary>
    public const float PulseTime = 0.1f;

    public Transform? tranBullet;

    private Vector2 _scaleFrom = new(0.05f, 0.05f);
    private Vector2 _scaleTo = new(0.2f, 0.2f);
    private Vector2 _originScale = new(0.17f, 0.17f);
    private float _distance;

    // The shown ball: pulsing (back and forth between the origin and full size) or growing back after a shot.
    private bool _regrowing;
    private float _time;

    public float distance => _distance;

    public bool IsRegrowing => _regrowing;

    public override void Init(int index, PlayerVO vo, Transform? parent)
    {
        base.Init(index, vo, parent);
        if (vo.weapons != null && index >= 0 && index < vo.weapons.Length) _distance = vo.weapons[index].FireDistance;
        BulletIdle();
    }

    /// <summary>Fires, then grows the shown ball back from a speck over one interval.</summary>
    public override void OnComplete()
    {
        base.OnComplete();
        if (tranBullet == null) return;
        tranBullet.LocalScale = new Vector3(_scaleFrom, 1f);
        _regrowing = true;
        _time = 0f;
    }

    /// <summary>The idle pulse of the shown ball.</summary>
    public void BulletIdle()
    {
        if (tranBullet == null) return;
        tranBullet.LocalScale = new Vector3(_originScale, 1f);
        _regrowing = false;
        _time = 0f;
    }

    protected override void Update()
    {
        if (tranBullet == null) return;
        _time += GameLoop.Current.Time.DeltaTime;
        if (_regrowing)
        {
            float t = _distance > 0f ? MathF.Min(_time / _distance, 1f) : 1f;
            tranBullet.LocalScale = new Vector3(Vector2.Lerp(_scaleFrom, _scaleTo, t), 1f);
            if (t >= 1f) BulletIdle();
            return;
        }
        // Back and forth: origin to full size in one swing, and back in the next.
        float swing = _time / PulseTime;
        float phase = swing - 2f * MathF.Floor(swing / 2f);
        float f = phase <= 1f ? phase : 2f - phase;
        tranBullet.LocalScale = new Vector3(Vector2.Lerp(_originScale, _scaleTo, f), 1f);
    }
}
