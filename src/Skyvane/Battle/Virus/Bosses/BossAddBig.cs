/*
 * Supplies what the shared skill-item boss leaves open: the fixed row, the skill id, the item path
 * and the tip animation that the attack state shows; spawning and cleaning the item stay in the
 * base class.
 */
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
public class BossAddBig : SkillItemBoss<BossAddBig, BossIdle_AddBig<BossAddBig>, BossAtk_AddBig<BossAddBig>, ItemExpandVenom>
{
    public enum CurSkillType
    {
        None = 0,
        Move = 1,
        AddBig = 4,
    }

    /// <summary>
    /// A plain cast of the base's number, so AddBig has to stay equal to OwnSkillId.
    /// </summary>
    public CurSkillType skillType => (CurSkillType)_skillType;

    public override int FixedRow => 2;

    public override int OwnSkillId => 4;

    public FrameAnimator? SkillTipAnim;

    protected override string BossItemPath => ResourcePath.ITEM_EXPAND_VENOM;
}
