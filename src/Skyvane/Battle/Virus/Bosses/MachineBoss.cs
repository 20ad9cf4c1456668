using VodozOzuv.Framework.Fsm;

namespace Skyvane.Battle.Virus;

/// <summary>
/// A virus boss run by a two-state machine of its own kind: <typeparamref name="TIdle"/> while it patrols,
/// <typeparamref name="TAtk"/> while it uses its skill. One machine per boss kind lives in the battle's registry.
/// </summary>
public abstract class MachineBoss<TBoss, TIdle, TAtk> : VirusBoss
    where TBoss : MachineBoss<TBoss, TIdle, TAtk>
    where TIdle : FsmState<TBoss>, new()
    where TAtk : FsmState<TBoss>, new()
{
    private IFsm<TBoss>? _fsmBoss;

    public IFsm<TBoss>? fsm => _fsmBoss;

    public override bool HasMachine => _fsmBoss != null && !_fsmBoss.isDestroyed;

    public override string? CurrentStateName => HasMachine ? _fsmBoss!.currentState?.GetType().Name : null;

    protected override bool CreateMachine()
    {
        var registry = GameManager.FsmMgr;
        if (registry == null) return false;
        registry.DestroyFsm<TBoss>();
        _fsmBoss = registry.CreateFsm((TBoss)this, new TIdle(), new TAtk());
        _fsmBoss.Start<TIdle>();
        return true;
    }

    protected override void ToIdle() => _fsmBoss?.ChangeState<TIdle>();

    protected override void ToAtk() => _fsmBoss?.ChangeState<TAtk>();

    protected override void ShutdownMachine()
    {
        if (_fsmBoss == null) return;
        GameManager.FsmMgr?.DestroyFsm<TBoss>();
        (_fsmBoss as FsmBase)?.Shutdown();
        _fsmBoss = null;
    }
}
