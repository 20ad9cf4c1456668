using Microsoft.Xna.Framework;
using Skyvane.Engine.Scene;

namespace Skyvane.Battle.Player;

/// <summary>
/// A side weapon of the virus mode on one mount of the weapon holder: fires its shooter a sixth of an interval
/// after it is started, then once every interval; the second of an alternating pair waits half an interval more.
/// All its timers run in scaled time.
/// </summary>
public class Weapon : RoleBase
{
    protected Timer? _timer;
    protected Timer? _delayTimer;
    protected float _delay;
    protected bool _isInterval;
    public bool isFirst = true;
    public Timer? FirstFireOne;
    public Timer? FirstFireTwo;

    private Action? _fireOnce;

    public float delay => _delay;

    public bool isInterval => _isInterval;

    /// <summary>Whether a wait or the fire loop is pending.</summary>
    public bool IsScheduled => Live(_timer) || Live(_delayTimer) || Live(FirstFireOne) || Live(FirstFireTwo);

    /// <summary>The fire schedule on or off. Starting again replaces the running schedule rather than adding one.</summary>
    public override void SetShooting(bool isShooting)
    {
        TimerCancel();
        if (!isShooting || _shooter == null) return;
        float first = _shooter.distance / 6f;
        if (_delay != 0f && _isInterval)
        {
            _delayTimer = Timer.Register(_delay, () => FirstFireTwo = Timer.Register(first, StartLoop));
            return;
        }
        FirstFireOne = Timer.Register(first, StartLoop);
    }

    /// <summary>Parents to the mount and draws above the layer that holds the weapon holder.</summary>
    public override void SetParent(Transform? parent, int orderInLayer)
    {
        var layer = parent?.Parent?.Parent;
        if (parent != null) _tran.SetParent(parent, false);
        base.SetParent(null, layer != null ? (int)layer.LocalPosition.Z : 0);
    }

    public virtual void Init(int index, PlayerVO vo, Transform? parent)
    {
        if (vo.weapons != null && index >= 0 && index < vo.weapons.Length)
        {
            _delay = vo.weapons[index].FireDistanceOffset;
            _isInterval = vo.weapons[index].IsInterval;
        }
        Init(vo, parent);
        _tran.LocalScale = new Vector3(0.5f);
    }

    /// <summary>One shot.</summary>
    public virtual void OnComplete() => _shooter?.Fire();

    public virtual void TimerCancel()
    {
        _delayTimer.CancelGracefully();
        _timer.CancelGracefully();
        FirstFireOne.CancelGracefully();
        FirstFireTwo.CancelGracefully();
    }

    private void StartLoop()
    {
        OnComplete();
        StartFireLoop();
    }

    /// <summary>The looped fire timer alone: one shot at the end of every interval.</summary>
    protected void StartFireLoop()
    {
        if (_shooter == null) return;
        _timer = Timer.Register(_shooter.distance, _fireOnce ??= OnComplete, isLooped: true);
    }

    /// <summary>Whether the looped fire timer runs.</summary>
    protected bool IsFiring => Live(_timer);

    protected static bool Live(Timer? timer) => timer is { IsDone: false };
}
