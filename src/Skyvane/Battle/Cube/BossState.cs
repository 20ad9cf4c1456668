using Microsoft.Xna.Framework;
using Skyvane.Data.Tables;
using Skyvane.Engine.Scene;
using VodozOzuv.Framework.Fsm;

namespace Skyvane.Battle.Cube;

/// <summary>
/// Base of the cube boss's skill states: each takes the boss's transform, line and size when the machine is made,
/// and the current skill row on entry.
/// </summary>
public abstract class BossState : FsmState<BossCube>
{
    protected readonly BossCube _boss;
    protected readonly Transform _tran;
    protected readonly float _startInitY;
    protected readonly float _borderW;
    protected readonly float _borderH;
    protected int _direction = 1;
    protected BossSkillConfigStruct _bossSkillConfig;

    protected BossState(BossCube boss)
    {
        _boss = boss;
        _tran = boss.tran;
        _startInitY = boss.StartInitY;
        _borderW = CubeObject.ScreenWideHalf - boss.wide * 0.5f;
        _borderH = boss.height * 0.5f - CubeObject.ScreenHeightHalf;
    }

    /// <summary>The boss's line: its height while it patrols.</summary>
    public float startInitY => _startInitY;

    /// <summary>The boss's height with its lower edge on the bottom of the screen.</summary>
    public float borderH => _borderH;

    public float borderW => _borderW;

    public override void OnEnter(IFsm<BossCube> fsm) => _bossSkillConfig = _boss.BossSkillConfig;

    protected void SetY(float y)
    {
        var p = _tran.LocalPosition;
        _tran.LocalPosition = new Vector3(p.X, y, p.Z);
    }

    protected void MoveY(float dy)
    {
        var p = _tran.LocalPosition;
        _tran.LocalPosition = new Vector3(p.X, p.Y + dy, p.Z);
    }
}
