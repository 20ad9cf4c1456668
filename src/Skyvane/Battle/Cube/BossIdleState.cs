/*
 * Slides the boss sideways between the base class's width limits each tick, then calls FinishSkill
 * once the skill's seconds have run, which picks the next state.
 */
using Microsoft.Xna.Framework;
using VodozOzuv.Framework.Fsm;

namespace Skyvane.Battle.Cube;

/// <summary>The patrol: side to side on the boss's line, turning at the edges, for the skill's seconds.</summary>
public sealed class BossIdleState : BossState
{
    private float _curTime;
    private float _skillDuration;
    private bool _isFinish;

    public BossIdleState(BossCube boss)
        : base(boss)
    {
    }

    public int direction => _direction;

    public override void OnEnter(IFsm<BossCube> fsm)
    {
        base.OnEnter(fsm);
        _skillDuration = (float)_bossSkillConfig.SkillDuration;
        _curTime = 0f;
        _isFinish = false;
        _direction = 1;
    }

    public override void OnUpdate(IFsm<BossCube> fsm, float elapseSeconds, float realElapseSeconds)
    {
        var p = _tran.LocalPosition;
        if (MathF.Abs(p.Y - _startInitY) > 0.01f) p.Y = _startInitY;
        // Testing the direction as well lets a boss that overshot the edge turn once instead of
        // flipping every tick.
        if (_direction < 0 && p.X <= -_borderW) _direction = 1;
        else if (_direction > 0 && p.X >= _borderW) _direction = -1;
        p.X += _direction * (float)_bossSkillConfig.MoveSpeed * elapseSeconds;
        _tran.LocalPosition = p;
        // The tick that fills the time still returns here, so the finish comes one tick later.
        if (_curTime < _skillDuration)
        {
            _curTime += elapseSeconds;
            return;
        }
        if (_isFinish) return;
        // Set before FinishSkill, which may choose the patrol again and have OnEnter clear this
        // flag.
        _isFinish = true;
        _boss.FinishSkill();
    }
}
