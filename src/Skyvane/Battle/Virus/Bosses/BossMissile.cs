using Microsoft.Xna.Framework;
using Skyvane.Data;
using Skyvane.Engine.Effects;
using Skyvane.Engine.Render;
using Skyvane.Engine.Resources;
using Skyvane.Engine.Scene;
using Skyvane.Engine.Tweening;
using VodozOzuv.Framework.Fsm;

namespace Skyvane.Battle.Virus;

/// <summary>The virus boss that marks a lane with a warning stripe, then fires one of its two missiles down it.</summary>
public class BossMissile : VirusBoss
{
    public enum CurSkillType
    {
        None = 0,
        Move = 1,
        Missile = 5,
    }

    public CurSkillType skillType => (CurSkillType)_skillType;

    public override int FixedRow => 3;

    public override int OwnSkillId => 5;

    public Transform[] AtkMissiles = Array.Empty<Transform>();

    /// <summary>The exhaust of each missile.</summary>
    public GameObject?[] weiqi = Array.Empty<GameObject?>();

    /// <summary>The warning stripe of each missile.</summary>
    public SpriteRenderer?[] ErrorRenders = Array.Empty<SpriteRenderer?>();

    private Vector3[] _missileRest = Array.Empty<Vector3>();

    protected override void OnCreate()
    {
        base.OnCreate();
        _missileRest = RestOf(AtkMissiles);
    }

    protected override void ResetParts()
    {
        RestParts(AtkMissiles, _missileRest);
        foreach (var exhaust in weiqi) exhaust?.SetActive(false);
        HideMarkers();
    }

    protected override void HideMarkers()
    {
        foreach (var stripe in ErrorRenders)
        {
            if (stripe == null) continue;
            Tween.Kill(stripe);
            Tween.Kill(stripe.Transform);
            SetAlpha(stripe, 0f);
            var s = stripe.Transform.LocalScale;
            stripe.Transform.LocalScale = new Vector3(0f, s.Y, s.Z);
        }
    }

    private IFsm<BossMissile>? _fsmBoss;

    public IFsm<BossMissile>? fsm => _fsmBoss;

    public override bool HasMachine => _fsmBoss != null && !_fsmBoss.isDestroyed;

    public override string? CurrentStateName => HasMachine ? _fsmBoss!.currentState?.GetType().Name : null;

    protected override bool CreateMachine()
    {
        var registry = GameManager.FsmMgr;
        if (registry == null) return false;
        registry.DestroyFsm<BossMissile>();
        _fsmBoss = registry.CreateFsm(this, new BossIdle_Missile<BossMissile>(), new BossAtk_Missile<BossMissile>());
        _fsmBoss.Start<BossIdle_Missile<BossMissile>>();
        return true;
    }

    protected override void ToIdle() => _fsmBoss?.ChangeState<BossIdle_Missile<BossMissile>>();

    protected override void ToAtk() => _fsmBoss?.ChangeState<BossAtk_Missile<BossMissile>>();

    protected override void ShutdownMachine()
    {
        if (_fsmBoss == null) return;
        GameManager.FsmMgr?.DestroyFsm<BossMissile>();
        (_fsmBoss as FsmBase)?.Shutdown();
        _fsmBoss = null;
    }
}
