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
        CopyStartTimer = Timer.Register(_copyStartTime, _onCopyStart, autoDestroyOwner: this);
    }

    private void CopyStartCompelte()
    {
        _isCanCopy = true;
        CopyStartTimer = null;
    }

    /// <summary>The needles bob up and down by the distance, 0.3 s a leg.</summary>
    public void MoveYTweenDis(float d)
    {
        Bob(Needle1, d);
        Bob(Needle2, -d);
    }

    private static void Bob(Transform? needle, float d)
    {
        if (needle == null) return;
        needle.LocalPosition = Vector3.Zero;
        Tween.Kill(needle);
        needle.DoLocalMoveY(d, 0.3f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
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
        CopyStatTimer = Timer.Register(_copyPowerTime, _onCopyStay, autoDestroyOwner: this);
        CantCopyTimer = Timer.Register(_copyStayTime, _onCantCopy, autoDestroyOwner: this);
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
        var body = copy.GetParent;
        if (body == null) return;
        var size = copy.TargetScale;
        body.LocalScale = Vector3.Zero;
        body.DoScale(size, 0.4f).SetEase(Ease.InOutBack);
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
        if (Needle1 != null) Tween.Kill(Needle1);
        if (Needle2 != null) Tween.Kill(Needle2);
    }
}
