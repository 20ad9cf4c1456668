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
public class BossAddBig : MachineBoss<BossAddBig, BossIdle_AddBig<BossAddBig>, BossAtk_AddBig<BossAddBig>>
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
}
