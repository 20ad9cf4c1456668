using Microsoft.Xna.Framework;
using Skyvane.Battle.Player;
using Skyvane.Data;
using Skyvane.Engine.Host;
using Skyvane.Engine.Physics2D;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;
using Skyvane.Engine.Tweening;
using Skyvane.Features;

namespace Skyvane.Battle.Virus;

/// <summary>
/// A virus-mode item: it drifts at 2.5 units a second and bounces inside the field for DurationOffset + 10 s
/// (blinking its last 3 s); the plane touching it starts its effect for DurationOffset + 6 s, while it is hidden.
/// A second pickup of a running kind restarts that effect instead. Timers run in scaled time.
/// </summary>
public abstract class ItemBase : VodozOzuvItem
{
    public const string TAG_WALLTOP = "WallTop";
    public const string TAG_WALLLEFT = "WallLeft";
    public const string TAG_WALLRIGHT = "WallRight";
    public const string TAG_WALLBUTTOM = "WallButtom";
    public const string TAG_PLAYER = "Plane";

    /// <summary>Seconds an untouched item lives beyond its offset.</summary>
    public const float LifeTime = 10f;

    /// <summary>Seconds an effect lasts beyond its offset.</summary>
    public const float EffectTime = 6f;

    /// <summary>An untouched item blinks in its last seconds.</summary>
    public const float BlinkTime = 3f;

    /// <summary>Colour of the item's countdown line on the battle screen.</summary>
    public Color CDLineColor = Color.White;

    /// <summary>The item's icon on the battle screen.</summary>
    public Sprite? ItemIconSprite;

    public readonly EventItemCountDownUpdate EventItemCountDownUpdate = new();

    public readonly EventItemTimeOut EventItemTimeOut = new();

    /// <summary>Seconds added to the effect length and to the life of an untouched item.</summary>
    public int DurationOffset;

    protected Vector3 _originMoveSpeed;
    protected Vector3 _curMoveSpeed;
    protected Vector2 _moveSpeed = new(0f, 2.5f);
    protected int _initDirectAngle = 60;
    protected Timer? _closeTimer;
    protected Timer? _autoKillTimer;

    // The effect and life timers, kept and started again for every use of the pooled item.
    private Timer? _effectTimer, _lifeTimer;
    private Action? _effectDone;
    protected bool _isAffectingPlayer;
    protected bool _isPaused;
    protected SpriteRenderer? _icon;
    protected float _blinkPeriod = 0.17f;
    protected Skyvane.Battle.Player.Player? _target;
    protected CoinManager.ItemType _type;

    private Action? _onTimeOut;
    private Action? _onAutoKill;
    private Action<float>? _onAutoKillUpdate;
    private Action<float>? _onCountDown;

    public CoinManager.ItemType Type => _type;

    public bool IsAffectingPlayer => _isAffectingPlayer;

    public bool IsPaused => _isPaused;

    public Vector3 Velocity => _curMoveSpeed;

    public Skyvane.Battle.Player.Player? Target => _target;

    /// <summary>The drawn item; hidden during the off beats of its last-seconds blink.</summary>
    public SpriteRenderer? Icon => _icon;

    /// <summary>Seconds the effect lasts once started.</summary>
    public virtual float EffectLength => DurationOffset + EffectTime;

    public float Life => DurationOffset + LifeTime;

    protected abstract void OnInit();

    protected abstract void OnTouchPlayer(Skyvane.Battle.Player.Player? player);

    protected abstract void OnTimeOut();

    protected abstract void OnPause();

    protected abstract void OnContinue();

    protected abstract void OnClean();

    /// <summary>The creation hook: the icon child and the cached callbacks.</summary>
    public override void AwakeInit()
    {
        base.AwakeInit();
        _icon = Transform.Find("Icon")?.GameObject.GetComponent<SpriteRenderer>();
        _onTimeOut = TimeOut;
        _onAutoKill = Clean;
        _onAutoKillUpdate = AutoKillUpdate;
        _onCountDown = UpdateCountDown;
    }

    /// <summary>Starts the item at the point: leaving the plane downwards within 60°, or away from a dying virus.</summary>
    public virtual void Init(Vector3 pos, CoinManager.ItemType type, Vector2 normal, bool isPlayer)
    {
        _type = type;
        _isDirty = false;
        _isAffectingPlayer = false;
        _isPaused = false;
        SetActive(true);
        _tran.LocalPosition = pos;
        if (isPlayer)
        {
            int a = Rng.Range(-_initDirectAngle, _initDirectAngle);
            SetMoveSpeed(VenomCommon.RotationOf(a), -_moveSpeed);
        }
        else
        {
            var v = new Vector2(-normal.X, (int)type < 5 ? -1f : 1f);
            SetMoveSpeed(VenomCommon.RotationOf(VenomCommon.HeadingOf(v)), _moveSpeed);
        }
        if (_icon != null) _icon.Enabled = true;
        StopAutoKill();
        if (_lifeTimer == null || !_lifeTimer.Restart(Life)) _lifeTimer = Timer.Register(Life, _onAutoKill, _onAutoKillUpdate, autoDestroyOwner: this);
        _autoKillTimer = _lifeTimer;
        OnInit();
    }

    /// <summary>
    /// A parked item's life and effect timers made ahead and left stopped, so that its first drop and pickup start
    /// them again instead of making them. Timers it already has are left alone.
    /// </summary>
    public void WarmTimers()
    {
        if (_lifeTimer == null)
        {
            _lifeTimer = Timer.Register(Life, _onAutoKill!, _onAutoKillUpdate, autoDestroyOwner: this);
            _lifeTimer.Cancel();
        }
        if (_effectTimer == null)
        {
            _effectTimer = Timer.Register(EffectLength, _onTimeOut!, _onCountDown, autoDestroyOwner: this);
            _effectDone = _onTimeOut;
            _effectTimer.Cancel();
        }
    }

    /// <summary>The icon blinks, 0.17 s on and off, in the item's last 3 seconds.</summary>
    public virtual void AutoKillUpdate(float time)
    {
        if (_icon == null) return;
        float remaining = Life - time;
        bool hidden = remaining <= BlinkTime && (int)MathF.Floor(remaining / _blinkPeriod) % 2 == 1;
        _icon.Enabled = !hidden;
    }

    protected override void Update()
    {
        if (!_isPaused && !_isDirty && !_isAffectingPlayer) Moving();
    }

    protected override void OnCollisionEnter2D(Collision2D collision) => OnCollision(collision);

    /// <summary>The collision hook: a wall reflects the heading, at the same speed.</summary>
    protected virtual void OnCollision(Collision2D collision)
    {
        switch (collision.GameObject.Tag)
        {
            case TAG_WALLTOP:
            case TAG_WALLLEFT:
            case TAG_WALLRIGHT:
            case TAG_WALLBUTTOM:
                ChangeDirection(collision.Normal);
                break;
        }
    }

    public virtual void OnMoveToTop()
    {
    }

    protected override void OnTriggerEnter2D(Collider2D other) => OnTrigger(other);

    /// <summary>The trigger hook: the plane picks the item up, or refreshes the running item of its kind.</summary>
    protected virtual void OnTrigger(Collider2D other)
    {
        if (!other.CompareTag(TAG_PLAYER) || _isDirty || _isAffectingPlayer) return;
        if (GameGlobalData.isDie || GameGlobalData.GameState != GameState.Gaming) return;
        PickUp(other);
    }

    /// <summary>The pick-up by the plane on the collider (none: keep the last target).</summary>
    public void PickUp(Collider2D? collider)
    {
        var running = FindRunning();
        if (running != null)
        {
            running.RefreshEffectTime();
            _target = collider?.GameObject.GetComponentInParent<Skyvane.Battle.Player.Player>();
            running.OnTouchPlayer(_target);
            Clean();
        }
        else
        {
            PlayItem(collider, 0f);
        }
        DailyTaskHandle.Instance.AddProgress(DailyTaskType.GetItem_20, 1);
    }

    private ItemBase? FindRunning()
    {
        var list = PlayerManager.Instance.ItemsInEffect;
        var kind = GetType();
        for (int i = 0; i < list.Count; i++)
            if (list[i] != this && list[i].GetType() == kind) return list[i];
        return null;
    }

    /// <summary>The effect starts: listed as in effect, applied, announced, timed; the item leaves the field.</summary>
    public virtual void PlayItem(Collider2D? col, float itemTime)
    {
        var list = PlayerManager.Instance.ItemsInEffect;
        if (!list.Contains(this)) list.Add(this);
        _isAffectingPlayer = true;
        if (col != null) _target = col.GameObject.GetComponentInParent<Skyvane.Battle.Player.Player>();
        OnTouchPlayer(_target);
        ApplicationFacade.Instance.SendNotification("BATTLE_GAIN_ITEM", this);
        StartTimer(EffectLength + itemTime, _onTimeOut!);
        SetActive(false);
        StopAutoKill();
    }

    public virtual void TimeOut()
    {
        ProcessTimeOut();
        Clean();
    }

    public virtual void ProcessTimeOut()
    {
        _isAffectingPlayer = false;
        EventItemTimeOut.Invoke();
        OnTimeOut();
        _target = null;
    }

    public virtual void Moving()
    {
        float dt = Time.DeltaTime;
        if (dt > 0f) SetMovingPos(_curMoveSpeed * dt);
    }

    public virtual void SetMovingPos(Vector3 pos) => _tran.LocalPosition += pos;

    public virtual void UpdateCountDown(float time) => EventItemCountDownUpdate.Invoke(time, EffectLength);

    /// <summary>The running effect starts again at its full length.</summary>
    public virtual void RefreshEffectTime() => StartTimer(EffectLength, _onTimeOut!);

    public void StartTimer(float time, Action onComplete)
    {
        if (_closeTimer != null && !_closeTimer.IsDone && _closeTimer != _effectTimer) _closeTimer.Cancel();
        if (_effectTimer == null || _effectDone != onComplete || !_effectTimer.Restart(time))
        {
            _effectTimer?.Cancel();
            _effectTimer = Timer.Register(time, onComplete, _onCountDown, autoDestroyOwner: this);
            _effectDone = onComplete;
        }
        _closeTimer = _effectTimer;
    }

    /// <summary>Ends a running effect first, then drops the effect timer and the life timer.</summary>
    public void StopTimer()
    {
        if (_closeTimer != null && !_closeTimer.IsDone)
        {
            if (_isAffectingPlayer) ProcessTimeOut();
            _closeTimer.Cancel();
        }
        _closeTimer = null;
        _isDirty = true;
        StopAutoKill();
    }

    public void PauseTimer()
    {
        if (_closeTimer != null && !_closeTimer.IsCancelled) _closeTimer.Pause();
        if (_autoKillTimer != null && !_autoKillTimer.IsCancelled) _autoKillTimer.Pause();
    }

    public void ContinueTimer()
    {
        if (_closeTimer != null && _closeTimer.IsPaused) _closeTimer.Resume();
        if (_autoKillTimer != null && _autoKillTimer.IsPaused) _autoKillTimer.Resume();
    }

    public void StopAutoKill()
    {
        if (_autoKillTimer != null && !_autoKillTimer.IsDone) _autoKillTimer.Cancel();
        _autoKillTimer = null;
    }

    public void SetMoveSpeed(Quaternion rotation, Vector2 speed)
    {
        var v = Vector3.Transform(new Vector3(speed.X, speed.Y, 0f), rotation);
        _originMoveSpeed = v;
        _curMoveSpeed = v;
    }

    /// <summary>A random whole heading in [angleMin, angleMax), mirrored when dir is negative.</summary>
    public void ChangeDirection(int angleMin, int angleMax, float dir)
    {
        int a = Rng.Range(angleMin, angleMax);
        SetMoveSpeed(VenomCommon.RotationOf(dir < 0f ? -a : a), _moveSpeed);
    }

    /// <summary>The heading reflected about a wall's normal; one already leaving the wall keeps going.</summary>
    public void ChangeDirection(Vector2 normal)
    {
        var v = new Vector2(_curMoveSpeed.X, _curMoveSpeed.Y);
        if (normal == Vector2.Zero || Vector2.Dot(v, normal) >= 0f) return;
        var r = Vector2.Reflect(v, Vector2.Normalize(normal));
        SetMoveSpeed(VenomCommon.RotationOf(VenomCommon.HeadingOf(r)), _moveSpeed);
    }

    public void ChangeDirection(Collision2D point) => ChangeDirection(point.Normal);

    public override void SetActive(bool isActive)
    {
        if (GameObject.ActiveSelf != isActive) GameObject.SetActive(isActive);
    }

    public override void Pause()
    {
        _isPaused = true;
        Tween.Pause(_tran);
        PauseTimer();
        OnPause();
    }

    public override void Continue()
    {
        _isPaused = false;
        Tween.Play(_tran);
        ContinueTimer();
        OnContinue();
    }

    /// <summary>Back to the pool; a running effect is ended first, and its listeners are dropped.</summary>
    public override void Clean()
    {
        base.Clean();
        Tween.Kill(_tran);
        SetActive(false);
        StopTimer();
        OnClean();
        EventItemCountDownUpdate.RemoveAllListeners();
        EventItemTimeOut.RemoveAllListeners();
        PlayerManager.Instance.ItemsInEffect.Remove(this);
    }
}
