using Microsoft.Xna.Framework;
using Skyvane.Data;
using Skyvane.Engine.Effects;
using Skyvane.Engine.Render;
using Skyvane.Engine.Resources;
using Skyvane.Engine.Scene;
using Skyvane.Engine.Tweening;
using VodozOzuv.Framework.Fsm;

namespace Skyvane.Battle.Virus;

/// <summary>The virus boss that shields every other virus from bullets for a while.</summary>
public class BossShield : SkillItemBoss<BossShield, BossIdle_Shield<BossShield>, BossAtk_Shield<BossShield>, ItemShieldVenom>
{
    public enum CurSkillType
    {
        None = 0,
        Move = 1,
        Shield = 6,
    }

    public CurSkillType skillType => (CurSkillType)_skillType;

    public override int FixedRow => 4;

    public override int OwnSkillId => 6;

    public GameObject? SkilAnim;

    public Transform? Eyes;

    protected override string BossItemPath => ResourcePath.ITEM_SHIELD_VENOM;

    // Boxed once: the skill's notification carries one of them at every start and end of the shield.
    internal static readonly object SkillOn = true, SkillOff = false;

    // The shield goes with the boss: bullets hurt the viruses again and their tint comes off.
    protected override void EndFight()
    {
        GameGlobalData.IsBossShield = false;
        CleanBossItem();
        ShutdownMachine();
        ApplicationFacade.Instance.SendNotification("VENOMBATTLE_BOSS_SKILL", SkillOff);
        (GameManager.cubeMgr?.GetLevelHelp<Skyvane.Battle.Cube.ILevelHelp>() as BallLevelHelp)?.BossChangeColor(false);
    }
}
