/*
 * Moves an escort in three phases: a tween from InitPos to StartPos, a trailing motion in Update,
 * and a tween back out that ends by deactivating the object. Init takes the leader and starts the
 * first phase, during which _isCheckingIn keeps Update from moving the plane. Firing runs beside
 * this as one coroutine, started by SetShooter or SetShooting and guarded by isFiring.
 */
using System.Collections;
using Microsoft.Xna.Framework;
using Skyvane.Data;
using Skyvane.Engine.Effects;
using Skyvane.Engine.Host;
using Skyvane.Engine.Scene;
using Skyvane.Engine.Tweening;

namespace Skyvane.Battle.Player;

/// <summary>The escort plane of one virus battle: flies in from below, trails the leader and copies its main gun.</summary>
public sealed class Wingman : RoleBase
{
    public Vector2 InitPos = new(0f, -13f);
    public Vector2 StartPos = new(0f, -5f);
    public float CheckInTime = 0.7f;
    public float ApproachLeaderRadius = 1f;
    public float ApproachSpeed = 5f;
    public FrameAnimator? animGunFire;
    public bool isFiring;

    private Transform? _leader;
    private WaitForSeconds? _waitForSeconds;
    private Vector2 _cachedPos;
    private bool _isCheckingIn;
    private float _cacheSpeed;
    private float _speed;
    private Vector2 _normalized;
    private Tween? _stopTweener;
    private Coroutine? _fireRoutine;

    public bool IsCheckingIn => _isCheckingIn;

    public override void Init(PlayerVO vo, Transform? parent)
    {
        SetParent(parent, GameGlobalData.LAYER_SPRITE_75);
        _tran.LocalPosition = new Vector3(InitPos, 0f);
        _isCheckingIn = true;
        _speed = ApproachSpeed;
        // A leftover departure tween would pull the plane back down and deactivate it on
        // completion.
        _stopTweener?.Kill();
        _stopTweener = null;
        _tran.DoLocalMove(new Vector3(StartPos, 0f), CheckInTime).SetEase(Ease.InQuad).OnComplete(() => _isCheckingIn = false);
        _leader = PlayerManager.Instance.GetLeader();
    }

    /// <summary>Always a new shooter; a running routine takes it and its interval from its next pass.</summary>
    public override void SetShooter(ShooterVO vo, bool isChange)
    {
        _shooter = ShooterManager.Instance.Spawn(vo, _shooterTran);
        // Without a shooter the routine still runs, at the slowest interval, and fires nothing.
        _waitForSeconds = new WaitForSeconds(_shooter?.distance ?? ShooterChange.SlowestFireSpeedMax);
        SetShooting(true);
    }

    /// <summary>Starts or stops the firing routine; it never starts after the run is lost or while the wingman is away.</summary>
    public new void SetShooting(bool isPlay)
    {
        if (!isPlay)
        {
            objFire?.SetActive(false);
            StopCoroutine(_fireRoutine);
            _fireRoutine = null;
            isFiring = false;
            return;
        }
        if (GameGlobalData.isDie || !GameObject.ActiveInHierarchy || isFiring) return;
        isFiring = true;
        objFire?.SetActive(true);
        _fireRoutine = StartCoroutine(FireRoutine());
    }

    /// <summary>Stops firing and flies back below the screen, then leaves.</summary>
    public void Stop()
    {
        SetShooting(false);
        // DoMove works in world space while InitPos is local to the parent, hence the conversion.
        var target = _tran.Parent != null ? _tran.Parent.TransformPoint(new Vector3(InitPos, 0f)) : new Vector3(InitPos, 0f);
        _stopTweener = _tran.DoMove(target, CheckInTime).SetEase(Ease.OutQuad).OnComplete(() => GameObject.SetActive(false));
    }

    protected override void Update()
    {
        float dt = GameLoop.Current.Time.DeltaTime;
        if (_leader != null && !_isCheckingIn)
        {
            var d = _tran.LocalPosition - _leader.LocalPosition;
            float r2 = ApproachLeaderRadius * ApproachLeaderRadius;
            float d2 = d.LengthSquared();
            // Measured to the leader, not to the aim point. With radius 1 and speed 5: beyond 1
            // unit gives 5, from about 0.71 to 1 gives 0.05, closer gives 0.
            float aimed = d2 > r2 ? ApproachSpeed : d2 > r2 * 0.5f ? ApproachSpeed * 0.01f : 0f;
            var l = _leader.LocalPosition;
            float length = l.Length();
            var n = length > 0f ? new Vector2(l.X / length, l.Y / length) : Vector2.Zero;
            // Two units past the leader, on the line from the parent's origin: a leader at (3, 4)
            // gives (4.2, 5.6). At the origin n is zero and the aim is the leader itself.
            var aim = new Vector2(l.X, l.Y) + 2f * n;
            _cachedPos = new Vector2(l.X, l.Y);
            _normalized = n;
            _cacheSpeed = aimed;
            float t = Math.Clamp(dt * _speed, 0f, 1f);
            var p = _tran.LocalPosition;
            _tran.LocalPosition = new Vector3(MathHelper.Lerp(p.X, aim.X, t), MathHelper.Lerp(p.Y, aim.Y, t), p.Z);
        }
        // The speed eases towards the aimed one instead of jumping, and also does so during the
        // check-in.
        _speed = MathHelper.Lerp(_speed, _cacheSpeed, Math.Clamp(dt, 0f, 1f));
    }

    private IEnumerator FireRoutine()
    {
        // Fires before the first wait, so the first shot is immediate; the loop has no end of its
        // own and relies on SetShooting(false).
        while (true)
        {
            _shooter?.Fire();
            yield return _waitForSeconds;
        }
    }
}
