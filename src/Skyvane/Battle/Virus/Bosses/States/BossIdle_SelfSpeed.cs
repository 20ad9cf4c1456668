/*
 * Adds hands and eyes to the patrol of VirusBossIdle, through hooks the base calls on entry, after
 * each movement step and just before the next behaviour is picked.
 */
using Microsoft.Xna.Framework;
using Skyvane.Battle.Virus;
using Skyvane.Engine.Effects;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;
using Skyvane.Engine.Tweening;

namespace VodozOzuv.Framework.Fsm;

/// <summary>The patrol of the hand-throwing boss: its idle hands sway and its eyes follow the plane.</summary>
public sealed class BossIdle_SelfSpeed<T> : VirusBossIdle<T> where T : BossSelfSpeed
{
    private Transform[] _eyes = Array.Empty<Transform>();
    private FrameAnimator? _handIdle;

    public override void OnInit(IFsm<T> fsm)
    {
        base.OnInit(fsm);
        _eyes = fsm.owner.Eyes;
        _handIdle = fsm.owner.handIdle;
    }

    protected override void OnEnterKind(T owner)
    {
        if (_handIdle != null) _handIdle.Enabled = true;
    }

    protected override void UpdateEyes(T owner)
    {
        // The limits span the whole float range, so the eyes follow at any offset; without a
        // leader plane they keep their rotation.
        foreach (var eye in _eyes) BossEyes.LookAtLeader(eye, float.MinValue, float.MaxValue, float.MinValue, float.MaxValue);
    }

    protected override void BeforeFinish(T owner)
    {
        // Stopped before NextBehaviour; a following patrol starts it again in OnEnterKind.
        if (_handIdle != null) _handIdle.Enabled = false;
    }
}
