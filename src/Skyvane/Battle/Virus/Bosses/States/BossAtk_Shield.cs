/*
 * Fills the timeline of VirusBossAtk with a shield: each entry reloads the row's times in
 * SetPhases, then the base runs the tip, the skill start and the recovery in turn. The start step
 * sets off the item and announces the shield, and the recovery step announces its end.
 */
using Microsoft.Xna.Framework;
using Skyvane.Battle.Virus;
using Skyvane.Engine.Effects;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;
using Skyvane.Engine.Tweening;

namespace VodozOzuv.Framework.Fsm;

/// <summary>The shield: after its tip, bullets do no damage to the viruses for the row's time, and they turn blue.</summary>
public sealed class BossAtk_Shield<T> : VirusBossAtk<T> where T : BossShield
{
    private GameObject? _skillAnim;
    private Transform? _eyes;
    private ItemShieldVenom? _bossItemSkill;

    public override void OnInit(IFsm<T> fsm)
    {
        base.OnInit(fsm);
        _skillAnim = fsm.owner.SkilAnim;
        _eyes = fsm.owner.Eyes;
    }

    protected override void SetPhases(T owner)
    {
        _bossItemSkill = owner.bossItem;
        // With a delay of 2 s and a shield of 5 s, the skill starts at 2, recovery at 2 + 0.5 + 5
        // = 7.5, and the state ends at 8.
        _dealySkillTime = (float)_bossSkillConfig.ShieldDelay;
        _skillPlayTime = 0.5f;
        _skillStatyTime = (float)_bossSkillConfig.ShieldContinuous;
        if (_bossItemSkill != null) _bossItemSkill.SkillTime = _skillStatyTime;
    }

    /// <summary>
    /// Called before the timeline step on each update, so the eye turns in every phase while the
    /// plane is 1 to 9 units below it and within 4.6 sideways; outside that box it keeps its last
    /// rotation.
    /// </summary>
    protected override void EveryFrame(T owner, float elapse) => BossEyes.LookAtLeader(_eyes, -4.6f, 4.6f, -9f, -1f);

    public override void SprintDelayPlay(T owner)
    {
        if (ErrorRender != null) _skillAnim?.SetActive(true);
    }

    public override void PlaySprintSkill(T owner)
    {
        _skillAnim?.SetActive(false);
        _bossItemSkill?.BossSkill();
        (GameManager.cubeMgr?.GetLevelHelp<Skyvane.Battle.Cube.ILevelHelp>() as BallLevelHelp)?.BossChangeColor(true);
        ApplicationFacade.Instance.SendNotification("VENOMBATTLE_BOSS_SKILL", BossShield.SkillOn);
        AudioManager.Instance.PlaySpeciSound(ResourcePath.RUSH);
    }

    public override void PlaySprintBackPos(T owner)
    {
        if (ErrorRender != null) ApplicationFacade.Instance.SendNotification("VENOMBATTLE_BOSS_SKILL", BossShield.SkillOff);
    }
}
