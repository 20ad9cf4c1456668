/*
 * Runs the add-big skill by filling in the steps of the base attack state: SetPhases takes the
 * item and the times, the delay step shows the tip, the skill step starts the item and the back
 * step hides the tip. Without an item the sound still plays.
 */
using Microsoft.Xna.Framework;
using Skyvane.Battle.Virus;
using Skyvane.Engine.Effects;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;
using Skyvane.Engine.Tweening;

namespace VodozOzuv.Framework.Fsm;

/// <summary>The add-big: after its tip, every virus grows 1.5 times for the row's time.</summary>
public sealed class BossAtk_AddBig<T> : VirusBossAtk<T> where T : BossAddBig
{
    private ItemExpandVenom? _bossItemSkill;
    private FrameAnimator? _skillTip;

    public override void OnInit(IFsm<T> fsm)
    {
        base.OnInit(fsm);
        _skillTip = fsm.owner.SkillTipAnim;
    }

    protected override void SetPhases(T owner)
    {
        _bossItemSkill = owner.bossItem;
        _dealySkillTime = (float)_bossSkillConfig.BigDelay;
        _skillPlayTime = 0.5f;
        _skillStatyTime = (float)_bossSkillConfig.BigContinuous;
        // The item lasts as long as the state's stay phase: a BigContinuous of 5 sets both to 5.
        if (_bossItemSkill != null) _bossItemSkill.SkillTime = _skillStatyTime;
    }

    public override void SprintDelayPlay(T owner) => _skillTip?.GameObject.SetActive(true);

    public override void PlaySprintSkill(T owner)
    {
        _bossItemSkill?.BossSkill();
        AudioManager.Instance.PlaySpeciSound(ResourcePath.RUSH);
    }

    public override void PlaySprintBackPos(T owner) => _skillTip?.GameObject.SetActive(false);
}
