/*
 * Adds a particle effect to the shared skill-item boss. SetUpSkillParts readies the item and a
 * hidden effect, and EndFight cleans the item, hides the effect and shuts the machine down. The
 * effect is hidden rather than destroyed, so a later set-up of the same boss can use it again.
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

/// <summary>The virus boss that makes every virus move 1.5 times as fast for a while.</summary>
public class BossSpeedUp : SkillItemBoss<BossSpeedUp, BossIdle_SpeedUp<BossSpeedUp>, BossAtk_SpeedUp<BossSpeedUp>, ItemEnhanceVenom>
{
    public enum CurSkillType
    {
        None = 0,
        Move = 1,
        SpeedUp = 3,
    }

    public CurSkillType skillType => (CurSkillType)_skillType;

    public override int FixedRow => 1;

    public override int OwnSkillId => 3;

    public ParticleEffectComponent? skillPar;

    public GameObject? SkilAnim;

    public Transform? Eyes;

    protected override string BossItemPath => ResourcePath.ITEM_ENHANCE_VENOM;

    protected override void SetUpSkillParts()
    {
        SpawnBossItem();
        // A missing or destroyed effect is loaded anew; if that fails, the field stays null and
        // the item still works.
        if (skillPar != null && GameObject.IsAlive(skillPar)) return;
        var template = ResourceLoader.Load<Template>(ResourcePath.EFF_ITEM_RUSH_LINE);
        skillPar = template == null ? null : EffectHelper.Instance.SpawnEffect<ParticleEffectComponent>(template);
        if (skillPar == null) return;
        skillPar.tran.SetParent(UIViewManager.Instance.GetLayerTran(GameGlobalData.LAYER_SPRITE_75), false);
        skillPar.tran.LocalPosition = Vector3.Zero;
        skillPar.GameObject.SetActive(false);
    }

    /// <summary>
    /// Does not call the base version, so the item cleaning and the machine shutdown are repeated
    /// here.
    /// </summary>
    protected override void EndFight()
    {
        CleanBossItem();
        if (skillPar != null && GameObject.IsAlive(skillPar)) skillPar.GameObject.SetActive(false);
        ShutdownMachine();
    }
}
