using Skyvane.Battle.Virus;
using Skyvane.Data.Tables;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;

namespace VodozOzuv.Framework.Fsm;

/// <summary>
/// A virus boss using its skill: a warning of d seconds, the skill start of p, the skill held for s, a recovery of
/// p, then the next behaviour. Each step runs once per entry; the body stays where the patrol left it.
/// </summary>
public abstract class VirusBossAtk<T> : FsmState<T> where T : VirusBoss
{
    protected int _direction = 1;
    protected Transform? _tran;
    protected SpriteRenderer? ErrorRender;
    protected float _startInitY;
    protected float _borderW;
    protected float _borderH;
    protected float _bossHeight;
    protected VenomBossSkillConfigStruct _bossSkillConfig;
    protected float _curTime;
    protected float _dealySkillTime;
    protected float _skillPlayTime;
    protected float _skillStatyTime = 1f;
    protected bool _isFinish;
    protected bool _isTrriWarning;
    protected bool _isTrriSprint;
    protected bool _isFinishSprint;

    public float WarningTime => _dealySkillTime;

    public float SkillStartTime => _skillPlayTime;

    public float HoldTime => _skillStatyTime;

    /// <summary>Seconds from entry to the next behaviour.</summary>
    public virtual float TotalTime => _dealySkillTime + 2f * _skillPlayTime + _skillStatyTime;

    /// <summary>Whether the state has its hold and recovery rows (the missile's finish recovers on its own).</summary>
    protected virtual bool HasRecovery => true;

    public override void OnInit(IFsm<T> fsm)
    {
        var owner = fsm.owner;
        _tran = owner.Transform;
        ErrorRender = owner.ErrorRender;
        _startInitY = owner.StartInitY;
        _borderW = UIViewManager.Instance.screenWideHalf - owner.bossWide / 2f;
        _borderH = owner.bossHeight / 2f - UIViewManager.Instance.screenHeightHalf;
        _bossHeight = owner.bossHeight;
    }

    public override void OnEnter(IFsm<T> fsm)
    {
        _bossSkillConfig = fsm.owner.BossSkillConfig;
        _curTime = 0f;
        _isFinish = false;
        _isTrriWarning = false;
        _isTrriSprint = false;
        _isFinishSprint = false;
        SetPhases(fsm.owner);
    }

    /// <summary>Sets d, p and s (and the item's time) from the skill row.</summary>
    protected abstract void SetPhases(T owner);

    public override void OnUpdate(IFsm<T> fsm, float elapseSeconds, float realElapseSeconds)
    {
        _curTime += elapseSeconds;
        EveryFrame(fsm.owner, elapseSeconds);
        HandleSprintTime(fsm);
    }

    protected virtual void EveryFrame(T owner, float elapse)
    {
    }

    /// <summary>The step of the timeline at the current time; a step a long frame jumped over still runs, in order.</summary>
    public void HandleSprintTime(IFsm<T> fsm)
    {
        var owner = fsm.owner;
        float t = _curTime, d = _dealySkillTime, p = _skillPlayTime, s = _skillStatyTime;
        if (!_isTrriWarning)
        {
            _isTrriWarning = true;
            SprintDelayPlay(owner);
        }
        if (t < d) return;
        if (!_isTrriSprint)
        {
            _isTrriSprint = true;
            PlaySprintSkill(owner);
        }
        if (!HasRecovery)
        {
            SkillFrame(owner);
            if (t >= d + p && CanFinish) StateFinish(fsm);
            return;
        }
        if (t < d + p) return;
        if (t < d + p + s)
        {
            Holding(owner);
            return;
        }
        if (!_isFinishSprint)
        {
            _isFinishSprint = true;
            PlaySprintBackPos(owner);
        }
        if (t >= d + 2f * p + s) StateFinish(fsm);
    }

    /// <summary>Whether the state may hand over once its time is up.</summary>
    protected virtual bool CanFinish => true;

    public abstract void SprintDelayPlay(T owner);

    public abstract void PlaySprintSkill(T owner);

    /// <summary>Each frame of the skill phase of a state without hold (the missile's flight).</summary>
    protected virtual void SkillFrame(T owner)
    {
    }

    protected virtual void Holding(T owner)
    {
    }

    public virtual void PlaySprintBackPos(T owner)
    {
    }

    protected virtual void BeforeFinish(T owner)
    {
    }

    /// <summary>Once per entry: the next behaviour of the boss's list.</summary>
    public void StateFinish(IFsm<T> fsm)
    {
        if (_isFinish) return;
        _isFinish = true;
        BeforeFinish(fsm.owner);
        fsm.owner.NextBehaviour();
    }

    protected static void PlaySound(string path) => AudioManager.Instance.PlaySound(path);
}
