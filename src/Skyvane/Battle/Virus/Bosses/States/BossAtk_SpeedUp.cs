/*
 * Fills the timeline of VirusBossAtk with a speed boost carried by the boss's item. SetPhases must
 * come first on each entry, as it fetches the item and the particle effect that the later steps
 * switch; the base then calls the tip, the start, the hold and the recovery by elapsed time.
 */
using Microsoft.Xna.Framework;
using Skyvane.Battle.Virus;
using Skyvane.Engine.Effects;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;
using Skyvane.Engine.Tweening;

namespace VodozOzuv.Framework.Fsm;

/// <summary>The speed-up: after its tip, every virus moves 1.5 times as fast for the row's time.</summary>
public sealed class BossAtk_SpeedUp<T> : VirusBossAtk<T> where T : BossSpeedUp
{
    private ItemEnhanceVenom? _bossItemSkill;
    private Skyvane.Core.Effects.ParticleEffectComponent? _skillPar;
    private GameObject? _skillAnim;
    private Transform? _eyes;

    public override void OnInit(IFsm<T> fsm)
    {
        base.OnInit(fsm);
        _skillAnim = fsm.owner.SkilAnim;
        _eyes = fsm.owner.Eyes;
    }

    protected override void SetPhases(T owner)
    {
        _bossItemSkill = owner.bossItem;
        _skillPar = owner.skillPar;
        _dealySkillTime = (float)_bossSkillConfig.SpeedDelayTime;
        _skillPlayTime = 0.5f;
        _skillStatyTime = (float)_bossSkillConfig.SpeedContinuous;
        // The item gets only the hold time, without the 0.5 s start phase: with a delay of 1 s and
        // a hold of 4 s it is told 4, while recovery begins at 5.5.
        if (_bossItemSkill != null) _bossItemSkill.SkillTime = _skillStatyTime;
    }

    public override void SprintDelayPlay(T owner) => _skillAnim?.SetActive(true);

    public override void PlaySprintSkill(T owner)
    {
        _bossItemSkill?.BossSkill();
        _skillAnim?.SetActive(false);
        // The field can outlast the effect's object, so a null test alone would not do.
        if (_skillPar != null && GameObject.IsAlive(_skillPar)) _skillPar.GameObject.SetActive(true);
        AudioManager.Instance.PlaySpeciSound(ResourcePath.RUSH);
    }

    /// <summary>
    /// Runs only between the start phase and recovery, so the eye stays still during the tip.
    /// </summary>
    protected override void Holding(T owner) => BossEyes.LookAtLeader(_eyes, -4.6f, 4.6f, -12.2f, -6.6f);

    public override void PlaySprintBackPos(T owner)
    {
        if (ErrorRender == null) return;
        if (_skillPar != null && GameObject.IsAlive(_skillPar)) _skillPar.GameObject.SetActive(false);
    }
}
