using Microsoft.Xna.Framework;
using Skyvane.Data;
using Skyvane.Engine.Effects;
using Skyvane.Engine.Render;
using Skyvane.Engine.Resources;
using Skyvane.Engine.Scene;
using Skyvane.Engine.Tweening;
using VodozOzuv.Framework.Fsm;

namespace Skyvane.Battle.Virus;

/// <summary>The virus boss that makes every virus grow 1.5 times for a while.</summary>
public class BossAddBig : VirusBoss
{
    public enum CurSkillType
    {
        None = 0,
        Move = 1,
        AddBig = 4,
    }

    public CurSkillType skillType => (CurSkillType)_skillType;

    public override int FixedRow => 2;

    public override int OwnSkillId => 4;

    public FrameAnimator? SkillTipAnim;

    /// <summary>The skill item, waiting unseen until the skill runs it.</summary>
    public ItemExpandVenom? bossItem;

    protected void SpawnBossItem()
    {
        if (bossItem != null && !bossItem.IsDirty) return;
        bossItem = GameItemManager.Instance.Spawn<ItemExpandVenom>(ResourcePath.ITEM_EXPAND_VENOM, ResourcePath.ITEM_EXPAND_VENOM);
        if (bossItem == null) return;
        var hide = GameGlobalData.GameItemHidePos;
        bossItem.Transform.LocalPosition = new Vector3(hide.X, hide.Y, 0f);
    }

    // Cleaning the item ends a skill still in effect.
    protected void CleanBossItem()
    {
        if (bossItem != null && !bossItem.IsDirty) bossItem.Clean();
        bossItem = null;
    }

    protected override void SetUpSkillParts() => SpawnBossItem();

    protected override void EndFight()
    {
        CleanBossItem();
        ShutdownMachine();
    }

    private IFsm<BossAddBig>? _fsmBoss;

    public IFsm<BossAddBig>? fsm => _fsmBoss;

    public override bool HasMachine => _fsmBoss != null && !_fsmBoss.isDestroyed;

    public override string? CurrentStateName => HasMachine ? _fsmBoss!.currentState?.GetType().Name : null;

    protected override bool CreateMachine()
    {
        var registry = GameManager.FsmMgr;
        if (registry == null) return false;
        registry.DestroyFsm<BossAddBig>();
        _fsmBoss = registry.CreateFsm(this, new BossIdle_AddBig<BossAddBig>(), new BossAtk_AddBig<BossAddBig>());
        _fsmBoss.Start<BossIdle_AddBig<BossAddBig>>();
        return true;
    }

    protected override void ToIdle() => _fsmBoss?.ChangeState<BossIdle_AddBig<BossAddBig>>();

    protected override void ToAtk() => _fsmBoss?.ChangeState<BossAtk_AddBig<BossAddBig>>();

    protected override void ShutdownMachine()
    {
        if (_fsmBoss == null) return;
        GameManager.FsmMgr?.DestroyFsm<BossAddBig>();
        (_fsmBoss as FsmBase)?.Shutdown();
        _fsmBoss = null;
    }
}
