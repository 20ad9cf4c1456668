using Microsoft.Xna.Framework;
using Skyvane.Data;
using Skyvane.Engine.Effects;
using Skyvane.Engine.Render;
using Skyvane.Engine.Resources;
using Skyvane.Engine.Scene;
using Skyvane.Engine.Tweening;
using VodozOzuv.Framework.Fsm;

namespace Skyvane.Battle.Virus;

/// <summary>The virus boss that throws one of its two hands at the spot where the plane was.</summary>
public class BossSelfSpeed : MachineBoss<BossSelfSpeed, BossIdle_SelfSpeed<BossSelfSpeed>, BossAtk_selfSpeed<BossSelfSpeed>>
{
    public enum CurSkillType
    {
        None = 0,
        Move = 1,
        Sprint = 2,
    }

    public CurSkillType skillType => (CurSkillType)_skillType;

    public override int FixedRow => 0;

    public override int OwnSkillId => 2;

    public Transform[] AtkHand = Array.Empty<Transform>();

    public FrameAnimator?[] handAnim = Array.Empty<FrameAnimator?>();

    public FrameAnimator? handIdle;

    public Transform[] Eyes = Array.Empty<Transform>();

    private Vector3[] _handRest = Array.Empty<Vector3>();

    protected override void OnCreate()
    {
        base.OnCreate();
        _handRest = RestOf(AtkHand);
    }

    protected override void ResetParts()
    {
        RestParts(AtkHand, _handRest);
        foreach (var anim in handAnim)
            if (anim != null) anim.Enabled = false;
    }
}
