using Microsoft.Xna.Framework;
using Skyvane.Battle.Player;
using Skyvane.Data;
using Skyvane.Engine.Host;
using Skyvane.Engine.Physics2D;
using Skyvane.Engine.Resources;
using Skyvane.Engine.Scene;
using Skyvane.Engine.Tweening;

namespace Skyvane.Battle.Virus;

/// <summary>
/// The blaster: at 0 hit points a smallest blaster shows "0", swells and trembles for 1 s, then explodes (the blast
/// fails an unshielded plane it touches) and only then dies; its death sets off weakened smallest blasters within
/// 3 units. A larger blaster splits at once.
/// </summary>
public class VenomBlaster : VenomCommon
{
    /// <summary>Physics layer mask of the viruses.</summary>
    public const int VenomLayerMask = 256;

    public Transform? Needle1;

    public Transform? Needle2;

    private float _threshold = 0.1f;
    private float _explodeRadius = 3f;
    private Tween? _explodeAnim;
    private Vector2 _pos;
    private bool _isExploding;
    private bool _isCleaning;
    private Action? _onExploding;
    private Action? _onVibrate;

    private static readonly Collider2D[] Near = new Collider2D[25];

    public bool IsExploding => _isExploding;

    public float ExplodeRadius => _explodeRadius;

    protected override void OnCreate()
    {
        base.OnCreate();
        _onExploding = Exploding;
        _onVibrate = Vibrate;
    }

    public override void InitState(BallVO vo)
    {
        StopAnim();
        _isExploding = false;
        base.InitState(vo);
    }

    /// <summary>A bullet hit; at 0 or below the swell begins instead of the death, with no burst.</summary>
    public override void Hitting(Vector2 pos, Bullet bullet)
    {
        if (_isDie || GameGlobalData.isDie) return;
        if (_ballVO.isLaserHit)
        {
            _ballVO.isLaserHit = false;
            return;
        }
        if (!GameGlobalData.IsBossShield) _hitCount -= bullet.atk * GameGlobalData.EnhanceBulletDamageFactor;
        HitEff(bullet, pos);
        if (_hitCount <= 0f)
        {
            _hitCount = 0f;
            SetTextZero();
            StartExplodeAnim();
            return;
        }
        SetText();
        SetSprite();
        HurtZoom();
        HitCoin();
    }

    public void StartExplodeAnim()
    {
        if (_isExploding || _isDie) return;
        StopAnim();
        if (_ballVO.DivideCount != 1)
        {
            ProcessDie();
            return;
        }
        var world = _tran.Position;
        _pos = new Vector2(world.X, world.Y);
        _isExploding = true;
        var body = _parentTran ?? _tran;
        _explodeAnim = body.DoScale(new Vector3(1.35f, 1.35f, 1.35f), 1f).SetEase(Ease.OutQuad).OnUpdate(_onVibrate!).OnComplete(_onExploding!);
        if (_isPaused) _explodeAnim.Pause();
    }

    // The swelling ball trembles in place.
    private void Vibrate()
    {
        if (_isPaused) return;
        var r = Rng.InsideUnitCircle * 0.05f;
        _tran.Position = new Vector3(_pos.X + r.X, _pos.Y + r.Y, _tran.Position.Z);
    }

    public virtual void Exploding()
    {
        _explodeAnim = null;
        var template = ResourceLoader.Load<Template>(ResourcePath.BLASTER_EXPLO);
        var layer = UIViewManager.Instance.GetLayerTran(GameGlobalData.LAYER_SPRITE_75);
        if (template != null && layer != null)
        {
            var go = GameObject.Instantiate(template, layer);
            var local = layer.InverseTransformPoint(new Vector3(_pos, layer.Position.Z));
            go.Transform.LocalPosition = new Vector3(local.X, local.Y, 0f);
        }
        ProcessDie();
    }

    /// <summary>Weakened smallest blasters near a smallest one that dies swell in turn.</summary>
    public void Explode()
    {
        if (_ballVO.DivideCount != 1) return;
        var world = _tran.Position;
        int n = GameLoop.Current.Physics.OverlapCircle(new Vector2(world.X, world.Y), _explodeRadius, VenomLayerMask, Near);
        for (int i = 0; i < n; i++)
        {
            var other = Near[i].GetComponent<VenomBlaster>();
            Near[i] = null!;
            if (other != null && other != this) other.TryExplode();
        }
    }

    public void TryExplode()
    {
        float full = _ballVO.HitCount;
        float share = full > 0f ? Math.Clamp(_hitCount / full, 0f, 1f) : 0f;
        if (!(share <= _threshold || _hitCount <= 1f)) return;
        if (_isDie || GameGlobalData.isDie) return;
        _hitCount = 0f;
        SetTextZero();
        StartExplodeAnim();
    }

    public void StopAnim()
    {
        _explodeAnim?.Kill();
        _explodeAnim = null;
    }

    /// <summary>A clean-up (the battle reset) stops the swell and sets nothing off.</summary>
    public override void Clean()
    {
        _isCleaning = true;
        StopAnim();
        _isExploding = false;
        base.Clean();
        _isCleaning = false;
    }

    public override void OnDie()
    {
        base.OnDie();
        StopAnim();
        _isExploding = false;
        if (!_isCleaning) Explode();
    }

    public override void Pause()
    {
        base.Pause();
        if (_explodeAnim != null && _explodeAnim.IsActive) _explodeAnim.Pause();
    }

    public override void Continue()
    {
        base.Continue();
        if (_explodeAnim != null && _explodeAnim.IsActive) _explodeAnim.Play();
    }
}
