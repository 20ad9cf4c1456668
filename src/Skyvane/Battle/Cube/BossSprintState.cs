using Microsoft.Xna.Framework;
using VodozOzuv.Framework.Fsm;

namespace Skyvane.Battle.Cube;

/// <summary>
/// The dash: the warning overlay blinks for the skill's delay, then the boss rushes down until its lower edge is
/// on the bottom of the screen, stays there a second, climbs back to its line at the same speed and the next skill
/// starts. A plane in its way without protection is lost.
/// </summary>
public sealed class BossSprintState : BossState
{
    /// <summary>Seconds the boss stays at the bottom.</summary>
    public const float StayTime = 1f;

    private readonly float _bossHeight;
    private float _curTime;
    private float _dealySkillTime;
    private float _skillPlayTime;
    private readonly float _skillStatyTime = StayTime;
    private bool _isFinish;
    private bool _isTrriWarning;
    private bool _isTrriSprint;
    private bool _isFinishSprint;

    public BossSprintState(BossCube boss)
        : base(boss) => _bossHeight = boss.height;

    /// <summary>Seconds of the dash down (and of the climb back).</summary>
    public float skillPlayTime => _skillPlayTime;

    public float curTime => _curTime;

    public bool isWarning => _isTrriWarning;

    public override void OnEnter(IFsm<BossCube> fsm)
    {
        base.OnEnter(fsm);
        _dealySkillTime = (float)_bossSkillConfig.SprintDelay;
        float speed = (float)_bossSkillConfig.SprintSpeed;
        _curTime = 0f;
        _skillPlayTime = speed > 0f ? MathF.Abs(_startInitY - _borderH) / speed : 0f;
        _isFinish = _isTrriWarning = _isTrriSprint = _isFinishSprint = false;
    }

    public override void OnUpdate(IFsm<BossCube> fsm, float elapseSeconds, float realElapseSeconds)
    {
        _curTime += elapseSeconds;
        float d = _dealySkillTime, p = _skillPlayTime, s = _skillStatyTime;
        float speed = (float)_bossSkillConfig.SprintSpeed;
        float y = _tran.LocalPosition.Y;
        if (_curTime < d)
        {
            if (_isTrriWarning) return;
            _isTrriWarning = true;
            _boss.StartBlink();
        }
        else if (_curTime < d + p)
        {
            if (!_isTrriSprint)
            {
                _isTrriSprint = true;
                AudioManager.Instance.PlaySound(ResourcePath.RUSH);
            }
            if (y > _borderH) SetY(MathF.Max(_borderH, y - speed * elapseSeconds));
        }
        else if (_curTime < d + p + s)
        {
            if (_isFinishSprint) return;
            _isFinishSprint = true;
            if (MathF.Abs(y - _borderH) > 0.01f) SetY(_borderH);
        }
        else if (_curTime < d + 2f * p + s)
        {
            if (y <= _startInitY) SetY(MathF.Min(_startInitY, y + speed * elapseSeconds));
        }
        else if (!_isFinish)
        {
            _isFinish = true;
            _boss.StopBlink();
            _boss.FinishSkill();
        }
    }

    public override void OnLeave(IFsm<BossCube> fsm, bool isShutdown)
    {
        if (isShutdown || _isFinish) return;
        _boss.StopBlink();
    }
}
