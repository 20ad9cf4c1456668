/*
 * Bends a virus's flight towards a player object reported by its scanner. The scanner's events
 * only set or clear the target; each update runs down the opening hold, resizes the scanner, then
 * steers if a target is held. InitState must run for each new life, since it drops the old target
 * and restarts the hold.
 */
using Microsoft.Xna.Framework;
using Skyvane.Data;
using Skyvane.Engine.Scene;

namespace Skyvane.Battle.Virus;

/// <summary>The tracker: a second after it appears it steers towards the plane while the plane is within 4 × its own radius.</summary>
public class VenomTracker : VenomCommon
{
    public VenomScanner? Scanner;

    public float ScanSmallestRadius = 4f;

    /// <summary>A marker of the scan circle, shown while <see cref="IsShowScannerRadius"/> is set.</summary>
    public Transform? TestScannerRadius;

    public bool IsShowScannerRadius;

    private Skyvane.Battle.Player.Player? _target;
    private bool _isPauseTracking;
    private float _pauseTrackingLeft;

    public bool GetIsTracked => _target != null;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Scanner == null) return;
        Scanner.EventOnTargetStay.AddListener(OnPlayerStay);
        Scanner.EventOnRemoveTarget.AddListener(OnPlayerRemove);
    }

    public override void InitState(BallVO vo)
    {
        base.InitState(vo);
        _target = null;
        _isPauseTracking = true;
        // Scanner reports are ignored until this second has run down, and it runs down only while
        // the virus is not paused.
        _pauseTrackingLeft = 1f;
    }

    public virtual void OnPlayerStay(GameObject target)
    {
        // The first target is kept until it is removed or destroyed; an object without a Player
        // leaves the field null, so a later report can still set it.
        if (_isPauseTracking || _target != null) return;
        _target = target.GetComponent<Skyvane.Battle.Player.Player>();
    }

    public virtual void OnPlayerRemove(GameObject target)
    {
        if (_isPauseTracking || target.GetComponent<Skyvane.Battle.Player.Player>() == null) return;
        _target = null;
    }

    protected override void OnUpdate(float dt)
    {
        base.OnUpdate(dt);
        if (_isPauseTracking && !_isPaused)
        {
            _pauseTrackingLeft -= dt;
            if (_pauseTrackingLeft <= 0f) _isPauseTracking = false;
        }
        // Recomputed each update so the scan follows the collider: a radius of 0.5 gives 2 at the
        // default factor.
        float radius = ScanSmallestRadius * (_circleCollider2D?.Radius ?? CircleRadius);
        if (Scanner != null) Scanner.Radius = radius;
        if (IsShowScannerRadius && TestScannerRadius != null)
        {
            TestScannerRadius.LocalScale = new Vector3(radius, radius, 1f);
            if (!TestScannerRadius.GameObject.ActiveSelf) TestScannerRadius.GameObject.SetActive(true);
        }
        if (_target == null || _isDie || _isPaused || GameGlobalData.GameState != GameState.Gaming) return;
        if (!GameObject.IsAlive(_target))
        {
            _target = null;
            return;
        }
        var to = _target.Transform.Position - _tran.Position;
        var flat = new Vector3(to.X, to.Y, 0f);
        // Normalizing a zero vector would put NaN into both velocities.
        if (flat == Vector3.Zero) return;
        var desired = Vector3.Normalize(flat) * _moveSpeed.Length();
        // The blend share grows with frame time: 0.02 s gives 0.1, and from 0.2 s it stays at 1,
        // so the turn cannot overshoot.
        float k = Math.Clamp(dt * 5f, 0f, 1f);
        _curMoveSpeed = Vector3.Lerp(_curMoveSpeed, desired, k);
        _originMoveSpeed = Vector3.Lerp(_originMoveSpeed, desired, k);
    }

    public void ClearTentacles()
    {
    }

    public void InitTentacles()
    {
    }

    public void PlayFindTargetAnim()
    {
    }

    public void PlayMissTargetAnim()
    {
    }
}
