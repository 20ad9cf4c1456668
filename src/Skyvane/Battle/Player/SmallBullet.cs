using Microsoft.Xna.Framework;
using Skyvane.Battle.Cube;
using Skyvane.Data;
using Skyvane.Engine.Host;
using Skyvane.Engine.Render;
using Skyvane.Engine.Resources;
using Skyvane.Engine.Scene;
using Skyvane.Engine.Tweening;

namespace Skyvane.Battle.Player;

/// <summary>The main-gun bullet: flies straight along its heading, is consumed by one hit and parked off screen.</summary>
public class SmallBullet : Bullet
{
    public Sprite? NormalStateSp;
    public Sprite? EnhancedStateSp;
    public Sprite? CoinBulletStateSp;
    public Sprite? EnhancedCoinBulletStateSp;

    protected SpriteRenderer? _renderer;

    protected float _wide;

    protected float _wideHalf;

    protected bool _isMove;

    /// <summary>Flight speed in world units per second.</summary>
    public float speed = 30f;

    /// <summary>The sprite's width in world units.</summary>
    public float wide => _wide;

    public float wideHalf => _wideHalf;

    /// <summary>Flying (not parked, not waiting to be launched).</summary>
    public bool IsMoving => _isMove;

    protected override void Awake() => OnAwake();

    protected override void Start() => OnStart();

    protected override void Update() => OnUpdate();

    /// <summary>The creation hook.</summary>
    public virtual void OnAwake()
    {
        AwakeInit();
        type = BulletType.SmallBullet;
        _renderer = _renderers.Length > 0 ? _renderers[0] : null;
        _wide = (_renderer?.Sprite?.Rect.Width ?? 0) / 100f;
        _wideHalf = _wide * 0.5f;
        isDirty = false;
    }

    public virtual void OnStart()
    {
    }

    /// <summary>Takes the damage and the look that matches the coin-bullet and enhanced-bullet items.</summary>
    public virtual void SetPropter(float atk)
    {
        _atk = atk;
        if (_renderer == null) return;
        var look = GameGlobalData.IsPlayerBulletEnhanced
            ? GameGlobalData.IsPlayerCoinBullet ? EnhancedCoinBulletStateSp : EnhancedStateSp
            : GameGlobalData.IsPlayerCoinBullet ? CoinBulletStateSp : NormalStateSp;
        if (look != null) _renderer.Sprite = look;
    }

    /// <summary>Each frame while flying: along its own up axis, parked once it is a unit past any screen edge.</summary>
    public virtual void OnUpdate()
    {
        if (!_isMove) return;
        _tran.Translate(new Vector3(0f, speed * GameLoop.Current.Time.DeltaTime, 0f));
        var views = UIViewManager.Instance;
        if (MathF.Abs(_tran.LocalPosition.X) > views.screenWideHalf + 1f) Clean();
        if (MathF.Abs(_tran.LocalPosition.Y) > views.screenHeightHalf + 1f) Clean();
    }

    /// <summary>Starts from just above <paramref name="pos"/>; the flight time is not used by this kind.</summary>
    public virtual void Launch(Vector2 pos, float moveTime)
    {
        _tran.LocalPosition = new Vector3(pos.X, pos.Y + 0.2f, 0f);
        Move();
    }

    public virtual void Move() => _isMove = true;

    /// <summary>The heading in degrees, for the kinds that fly at an angle.</summary>
    public virtual void SetBulletDir(float dir)
    {
    }

    /// <summary>
    /// The hit: in the virus mode the hit sound on its own source; elsewhere a spark burst in the colour of the
    /// cube (<paramref name="value"/> is its colour index) and the brick sound. The bullet is spent either way.
    /// </summary>
    public override void OnTriggerLogic(float value)
    {
        if (GameGlobalData.gameType == LevelType.Virus)
        {
            AudioManager.Instance.PlaySpeciSound(ResourcePath.HIT);
        }
        else
        {
            var template = ResourceLoader.Load<Template>(ResourcePath.EFF_PLANE_MAINGUN_HIT);
            var effect = EffectHelper.Instance.SpawnEffect<ParticleEffectComponent>(template);
            if (effect != null)
            {
                effect.tran.SetParent(UIViewManager.Instance.GetLayerTran(GameGlobalData.LAYER_SPRITE_75), false);
                effect.tran.Position = _tran.Position;
                int index = (int)value;
                var colors = CubeColor.cubeColor;
                if (index >= 0 && index < colors.Length) effect.SetColorParticles(colors[index]);
                effect.OnPlay();
            }
            AudioManager.Instance.PlaySound(ResourcePath.HITBRICK);
        }
        Clean();
    }

    public override void Clean()
    {
        _tran.DoKill();
        base.Clean();
        _isMove = false;
    }

    public override void PlaySound()
    {
    }
}
