using Microsoft.Xna.Framework;
using Skyvane.Engine.Effects;
using Skyvane.Engine.Host;
using Skyvane.Engine.Render;

namespace Skyvane.Battle.Player;

/// <summary>
/// Base of the side-weapon bullets: a bullet of one <see cref="BulletType"/>, made with its template's kind. Each kind
/// moves in its own <see cref="Move"/>, run every frame while it is in flight (not free in its pool).
/// </summary>
public abstract class WeaponBullet : Bullet
{
    /// <summary>Top edge of the battle field and half its width, in the battle layer's units.</summary>
    public const float FieldTop = 9.6f;
    public const float FieldHalfWide = 5.4f;

    protected abstract BulletType Kind { get; }

    // Trails (smoke, embers) run only while the bullet flies, not while it waits parked.
    private ParticleEmitter[] _trails = Array.Empty<ParticleEmitter>();

    /// <summary>Half the drawn width of the bullet's sprite at scale 1, in world units.</summary>
    protected float _wideHalf;

    public float speed => _speed;

    public float wideHalf => _wideHalf;

    /// <summary>Velocity in units per second.</summary>
    public Vector3 velocity => _curMoveSpeed;

    protected override void Awake()
    {
        AwakeInit();
        // Children are not yet active in the hierarchy while the root wakes: take their pictures too, so the layer's
        // raise reaches a picture on a child.
        _renderers = GameObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true);
        _trails = GameObject.GetComponentsInChildren<ParticleEmitter>(includeInactive: true);
        type = Kind;
        _wideHalf = HalfWidth(FirstRenderer);
        OnCreate();
    }

    public override void Init()
    {
        base.Init();
        for (int i = 0; i < _trails.Length; i++) _trails[i].Play(false);
    }

    public override void Clean()
    {
        for (int i = 0; i < _trails.Length; i++) _trails[i].Stop(false, ParticleStopBehavior.StopEmittingAndClear);
        base.Clean();
    }

    /// <summary>Runs once when the bullet is made, after the renderers are cached.</summary>
    protected virtual void OnCreate()
    {
    }

    protected override void Update()
    {
        if (isDirty) return;
        Move(GameLoop.Current.Time.DeltaTime);
    }

    /// <summary>One frame of flight, <paramref name="dt"/> seconds of scaled time.</summary>
    protected virtual void Move(float dt)
    {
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
        _tran.LocalScale = new Vector3(scale);
        return true;
    }

    protected SpriteRenderer? FirstRenderer => _renderers.Length > 0 ? _renderers[0] : null;

    /// <summary>Half the width of the renderer's picture at scale 1, in world units (100 pixels a unit).</summary>
    protected static float HalfWidth(SpriteRenderer? renderer) => (renderer?.Sprite?.Rect.Width ?? 0) / 100f * 0.5f;

    /// <summary>The up vector turned counter-clockwise by the angle in degrees.</summary>
    public static Vector3 Heading(float degrees)
    {
        float r = MathHelper.ToRadians(degrees);
        return new Vector3(-MathF.Sin(r), MathF.Cos(r), 0f);
    }
}
