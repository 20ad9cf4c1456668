using Microsoft.Xna.Framework;
using Skyvane.Battle.Cube;
using Skyvane.Data;
using Skyvane.Engine.Scene;
using Skyvane.Engine.Tweening;

namespace Skyvane.Battle.Virus;

/// <summary>
/// The copy virus: from 2 s after it appears it swallows a smaller virus in range, and 2 s after the swallowed one
/// arrives gives birth to a copy of itself with the swallowed virus's start hit points; at least 6 s lie between
/// two swallows. The swallowed virus's kills leave the level's target, the newborn's join it.
/// </summary>
public class VenomCopy : VenomCommon
{
    public VenomScanner? Scanner;

    public Transform? Needle1;

    public Transform? Needle2;

    private float _normalDistance = 0.15f;
    private float _copyStateDistance = 0.45f;
    private float _scanSmallestRadius = 1f;
    private float _copyStayTime = 6f;
    private float _copyPowerTime = 2f;
    private float _copyStartTime = 2f;
    private bool _canTeam = true;
    private BallVO _copyTargetBallVo;
    private Vector2 _copySpeed;

    public Timer? CopyStartTimer;
    public Timer? CopyStatTimer;
    public Timer? CantCopyTimer;

    public bool isMoveInit;

    // Whether "stay" is listened to; the listener stays attached and this gate stands in for adding and removing it.
    private bool _isListening;
    private bool _isSwallowing;
    private Action? _onCopyStart;
    private Action? _onCopyStay;
    private Action? _onCantCopy;
    private int _swallowGeneration;

    // Kept, so that swallows and births make no timers or tweens once the copy is warm: one timer per wait (each
    // restarted where a new one was registered), one bob per needle and distance, and the grow of a newborn.
    private Timer? _startWait, _powerWait, _stayWait;
    private readonly Tween?[] _bobs = new Tween?[4];
    private Tween? _grow;

    public bool IsCanTeamrHand => _canTeam;

    public bool IsSwallowing => _isSwallowing;

    protected override void OnCreate()
    {
        base.OnCreate();
        _onCopyStart = CopyStartCompelte;
        _onCopyStay = CopyStayCompelte;
        _onCantCopy = CantCopyCompelte;
        Scanner?.EventOnTargetStay.AddListener(TargetStay);
    }

    public override void InitState(BallVO vo)
    {
        DropSwallow(checkWin: false);
        CancelTimers();
        base.InitState(vo);
        _isSwallowing = false;
        if (Scanner != null && _circleCollider2D != null)
        {
            float want = _circleCollider2D.Radius + _scanSmallestRadius;
            if (MathF.Abs(Scanner.Radius - want) > 0.01f) Scanner.Radius = want;
        }
        _isListening = true;
        _isCanCopy = false;
        _canTeam = true;
        isMoveInit = true;
        MoveYTweenDis(_normalDistance);
        CopyStartTimer = Wait(ref _startWait, _copyStartTime, _onCopyStart);
    }

    /// <summary>The waits, the bobs and the grow are made with the pooled copy and parked.</summary>
    public override void WarmUp(int digits)
    {
        base.WarmUp(digits);
        Park(ref _startWait, _copyStartTime, _onCopyStart);
        Park(ref _powerWait, _copyPowerTime, _onCopyStay);
        Park(ref _stayWait, _copyStayTime, _onCantCopy);
        for (int i = 0; i < _bobs.Length; i++)
        {
            var needle = i < 2 ? Needle1 : Needle2;
            if (needle == null || _bobs[i] is { IsActive: true }) continue;
            float d = i % 2 == 0 ? _normalDistance : _copyStateDistance;
            _bobs[i] = Bob(needle, i < 2 ? d : -d, kept: true);
        }
        if (GetParent != null && _grow is not { IsActive: true })
        {
            _grow = GetParent.DoScale(GetParent.LocalScale, 0.4f).SetEase(Ease.InOutBack).SetAutoKill(false);
            _grow.Pause();
        }
    }

    private void Park(ref Timer? kept, float seconds, Action? done)
    {
        if (kept != null) return;
        kept = Timer.Register(seconds, done, autoDestroyOwner: this);
        kept.Cancel();
    }

    // The kept timer counted again from now, as a newly registered one would be; a new one when there is none.
    private Timer Wait(ref Timer? kept, float seconds, Action? done)
    {
        if (kept != null && kept.Restart(seconds)) return kept;
        kept = Timer.Register(seconds, done, autoDestroyOwner: this);
        return kept;
    }

    private void CopyStartCompelte()
    {
        _isCanCopy = true;
        CopyStartTimer = null;
    }

    /// <summary>The needles bob up and down by the distance, 0.3 s a leg.</summary>
    public void MoveYTweenDis(float d)
    {
        Bob(Needle1, 0, d);
        Bob(Needle2, 2, -d);
    }

    // The needle's kept bob of that distance played again from the middle, the other one held; a new bob for any
    // other distance, as before.
    private void Bob(Transform? needle, int first, float d)
    {
        if (needle == null) return;
        needle.LocalPosition = Vector3.Zero;
        HoldBobs(first);
        float size = MathF.Abs(d);
        int at = size == _normalDistance ? first : size == _copyStateDistance ? first + 1 : -1;
        if (at >= 0 && _bobs[at] is { } kept && kept.Replay()) return;
        Tween.Kill(needle);
        var bob = Bob(needle, d, kept: at >= 0);
        if (at >= 0)
        {
            _bobs[at] = bob;
            bob.Play();
        }
    }

    private static Tween Bob(Transform needle, float d, bool kept)
    {
        var bob = needle.DoLocalMoveY(d, 0.3f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        if (kept) bob.SetAutoKill(false).Pause();
        return bob;
    }

    private void HoldBobs(int first)
    {
        _bobs[first]?.Pause();
        _bobs[first + 1]?.Pause();
    }

    /// <summary>A newborn grows from nothing to its size in 0.4 s.</summary>
    public void Grow(Vector3 size)
    {
        var body = GetParent;
        if (body == null) return;
        body.LocalScale = Vector3.Zero;
        if (_grow != null && _grow.Replay(size)) return;
        _grow = body.DoScale(size, 0.4f).SetEase(Ease.InOutBack).SetAutoKill(false);
    }

    public virtual void TargetStay(GameObject target)
    {
        if (!_isListening || _isDie || _isPaused) return;
        if (GameGlobalData.isDie || GameGlobalData.GameState != GameState.Gaming) return;
        var venom = target.GetComponent<VenomCommon>();
        if (venom == null || venom is VenomCopy || !_isCanCopy) return;
        if (venom.GetBallVO().DivideCount >= _ballVO.DivideCount || !venom.GetCanCopy) return;
        if (venom.GetIsDie || venom.GetIsPause || !venom.GameObject.ActiveInHierarchy) return;
        var views = UIViewManager.Instance;
        var pos = _tran.LocalPosition;
        if (MathF.Abs(pos.Y) > views.screenHeightHalf - 2f || MathF.Abs(pos.X) > UIViewManager.Screen_WF - 2f) return;
        Swallow(venom);
    }

    // Apart from the checks above, which run for every object in range at every scan: the closure made here would
    // otherwise be allocated on each of those calls.
    private void Swallow(VenomCommon venom)
    {
        _isListening = false;
        _copyTargetBallVo = venom.GetBallVO();
        var v = venom.GetCurrMoveSpeed;
        _copySpeed = new Vector2(v.X, v.Y);
        _isSwallowing = true;
        // A swallow is rare: the callback may capture which swallow it belongs to, so a late arrival at a copy that
        // died (or was reused) meanwhile is ignored.
        int generation = ++_swallowGeneration;
        venom.HandleCopyProess(_tran.Position, () =>
        {
            if (generation == _swallowGeneration) HandlerCopy();
        }, this);
        ReleaseTeamrCaptured();
        _isCanCopy = false;
        _canTeam = false;
        IgnoreWallCollision(true);
        IgnoreBulletCollision(true);
        _originMoveSpeed = Vector3.Zero;
        _curMoveSpeed = Vector3.Zero;
        isMoveInit = false;
    }

    /// <summary>The swallowed virus has arrived.</summary>
    public virtual void HandlerCopy()
    {
        MoveYTweenDis(_copyStateDistance);
        CopyStatTimer = Wait(ref _powerWait, _copyPowerTime, _onCopyStay);
        CantCopyTimer = Wait(ref _stayWait, _copyStayTime, _onCantCopy);
        if (_isPaused)
        {
            CopyStatTimer.Pause();
            CantCopyTimer.Pause();
        }
    }

    private void CopyStayCompelte()
    {
        CopyStatTimer = null;
        _canTeam = true;
        IgnoreWallCollision(false);
        IgnoreBulletCollision(false);
        MoveYTweenDis(_normalDistance);
        NewHeading();
        isMoveInit = true;
        SpawnChild();
    }

    private void NewHeading()
    {
        int min = GameGlobalData.BarrierDivideAngleMin, max = GameGlobalData.BarrierDivideAngleMax;
        if (_ballVO.Dir < 0) ChangeDirection(-max, -min);
        else ChangeDirection(min, max);
    }

    /// <summary>The newborn, of the copy's own row with the swallowed virus's start hit points.</summary>
    public virtual void SpawnChild()
    {
        var level = GameManager.cubeMgr?.GetLevelHelp<ILevelHelp>() as BallLevelHelp;
        var pos = _tran.LocalPosition;
        var born = level?.CreateOne(new Vector3(pos.X, pos.Y, 0f), _ballVO.BallID, _copyTargetBallVo.HitCount, 0);
        ForgetSwallowed();
        if (born is not VenomCopy copy) return;
        var away = -_copySpeed;
        if (away != Vector2.Zero) copy.SetHeading(HeadingOf(away));
        copy.Grow(copy.TargetScale);
    }

    // The swallowed virus will never be killed: its kills leave the target (and may end the level; inside a death
    // the dying virus checks the win itself).
    private void ForgetSwallowed(bool checkWin = true)
    {
        if (!_isSwallowing) return;
        _isSwallowing = false;
        GameGlobalData.ShowValue -= _copyTargetBallVo.ShowValue;
        GameGlobalData.SetCleanVenomNeedHitCount(_copyTargetBallVo.DivideCount);
        if (checkWin) BallLevelHelp.CheckWin();
    }

    private void CantCopyCompelte()
    {
        CantCopyTimer = null;
        _isCanCopy = true;
        _isListening = true;
    }

    /// <summary>The copy gives up its capture and goes back to normal.</summary>
    public virtual void CopyCanel()
    {
        CancelTimer(ref CopyStatTimer);
        CancelTimer(ref CantCopyTimer);
        _isSwallowing = false;
        _swallowGeneration++;
        _canTeam = true;
        IgnoreWallCollision(false);
        IgnoreBulletCollision(false);
        MoveYTweenDis(_normalDistance);
        NewHeading();
        _isCanCopy = true;
        isMoveInit = true;
        _isListening = true;
    }

    private static void CancelTimer(ref Timer? timer)
    {
        if (timer != null && !timer.IsDone) timer.Cancel();
        timer = null;
    }

    private void CancelTimers()
    {
        CancelTimer(ref CopyStartTimer);
        CancelTimer(ref CopyStatTimer);
        CancelTimer(ref CantCopyTimer);
    }

    /// <summary>The copy does not spin.</summary>
    public override void SetRotate()
    {
    }

    protected override void OnUpdate(float dt)
    {
        base.OnUpdate(dt);
        if (isMoveInit && !_isDie && _curMoveSpeed == Vector3.Zero) NewHeading();
    }

    // The timers are held, not dropped: a swallow under way finishes after the pause.
    public override void Pause()
    {
        base.Pause();
        CopyStartTimer?.Pause();
        CopyStatTimer?.Pause();
        CantCopyTimer?.Pause();
    }

    public override void Continue()
    {
        base.Continue();
        CopyStartTimer?.Resume();
        CopyStatTimer?.Resume();
        CantCopyTimer?.Resume();
    }

    // A copy that dies (or is reused) before its birth gives up the swallowed virus's kills.
    private void DropSwallow(bool checkWin)
    {
        if (!_isSwallowing) return;
        _swallowGeneration++;
        ForgetSwallowed(checkWin);
    }

    public override void OnDie()
    {
        base.OnDie();
        DropSwallow(checkWin: false);
        CancelTimers();
        HoldBobs(0);
        HoldBobs(2);
    }
}
