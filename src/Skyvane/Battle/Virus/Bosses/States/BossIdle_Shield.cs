using Microsoft.Xna.Framework;
using Skyvane.Battle.Virus;
using Skyvane.Engine.Effects;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;
using Skyvane.Engine.Tweening;

namespace VodozOzuv.Framework.Fsm;

/// <summary>The patrol of the shield boss: its eye follows the plane while the plane is below it.</summary>
public sealed class BossIdle_Shield<T> : VirusBossIdle<T> where T : BossShield
{
    private Transform? _eyes;

    public override void OnInit(IFsm<T> fsm)
    {
        base.OnInit(fsm);
        _eyes = fsm.owner.Eyes;
    }

    protected override void UpdateEyes(T owner) => BossEyes.LookAtLeader(_eyes, -4.6f, 4.6f, -9f, -1f);
}
