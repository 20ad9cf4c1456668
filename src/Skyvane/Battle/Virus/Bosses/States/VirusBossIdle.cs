/*
 * Moves a boss from side to side until its skill row's duration has passed, then asks the boss for
 * its next behaviour. OnEnter loads the row and picks the movement, and each update corrects the
 * height, turns at the edge, moves, aims the eyes and checks the time, in that order. Subclasses
 * add their own parts through the empty hooks.
 */
using Microsoft.Xna.Framework;
using Skyvane.Battle.Virus;
using Skyvane.Data.Tables;
using Skyvane.Engine.Host;
using Skyvane.Engine.Scene;

namespace VodozOzuv.Framework.Fsm;

/// <summary>
/// A virus boss patrolling for its behaviour's duration: level along its hover line (movement type 0), or bobbing
/// between the heights 3.5 and 6 (type 1), turning at the screen edge less half its width.
/// </summary>
public abstract class VirusBossIdle<T> : FsmState<T> where T : VirusBoss
{
    public const float BobLow = 3.5f;
    public const float BobHigh = 6f;

    protected int _direction = 1;
    protected Transform? _tran;
    protected float _startInitY;
    protected float _borderW;
    protected float _borderH;
    protected int _skillTypeIndex;
    protected float _curTime;
    protected float _skillDuration;
    protected bool _isFinish;
    protected VenomBossSkillConfigStruct _bossSkillConfig;
    protected int _moveType = 1;
    /// <summary>
    /// The bob's own position, taken from the body on entry. It has to be kept apart because
    /// OnUpdate pulls the body back to the hover line before each step.
    /// </summary>
    protected Vector2 _movePos;
    /// <summary>
    /// False while rising, true while sinking; entry does not reset it, so a later patrol resumes
    /// the last direction.
    /// </summary>
    protected bool isTop;

    /// <summary>When set, every entry takes this movement type instead of a random one (tests and replays).</summary>
    public static int? ForcedMoveType;

    public int MoveTypeInUse => _moveType;

    public int Direction => _direction;

    public float BorderW => _borderW;

    public override void OnInit(IFsm<T> fsm)
    {
        var owner = fsm.owner;
        _tran = owner.Transform;
        // The farthest the centre may go: a half screen of 5 and a width of 2 give 4. The boss's
        // width must be measured before this runs.
        _borderW = UIViewManager.Instance.screenWideHalf - owner.bossWide / 2f;
        _borderH = owner.bossHeight / 2f - UIViewManager.Instance.screenHeightHalf;
        _startInitY = owner.StartInitY;
    }

    public override void OnEnter(IFsm<T> fsm)
    {
        var owner = fsm.owner;
        _bossSkillConfig = owner.BossSkillConfig;
        _startInitY = owner.StartInitY;
        _curTime = 0f;
        _direction = 1;
        _skillDuration = (float)_bossSkillConfig.SkillDuration;
        _isFinish = false;
        if (_tran != null) _movePos = new Vector2(_tran.LocalPosition.X, _tran.LocalPosition.Y);
        _moveType = ForcedMoveType ?? Rng.Range(0, 2);
        OnEnterKind(owner);
    }

    protected virtual void OnEnterKind(T owner)
    {
    }

    public override void OnUpdate(IFsm<T> fsm, float elapseSeconds, float realElapseSeconds)
    {
        if (_tran == null) return;
        var pos = _tran.LocalPosition;
        if (MathF.Abs(pos.Y - _startInitY) > 0.01f) _tran.LocalPosition = new Vector3(pos.X, _startInitY, 0f);
        float x = _tran.LocalPosition.X;
        // Testing the direction too prevents jitter: at 4.1 past an edge of 4 the boss turns once,
        // and at 4.05 on the next frame it does not turn back.
        if (_direction < 0 && x <= -_borderW) _direction = 1;
        else if (_direction > 0 && x >= _borderW) _direction = -1;
        MoveType(elapseSeconds);
        UpdateEyes(fsm.owner);
        // The time is tested before it is added to, so a duration of 1 s at 0.5 s per frame ends
        // on the third update.
        if (_curTime >= _skillDuration) StateFinish(fsm);
        else _curTime += elapseSeconds;
    }

    /// <summary>One step of the patrol.</summary>
    public void MoveType(float elapse)
    {
        float speed = (float)_bossSkillConfig.MoveSpeed;
        if (_moveType == 0)
        {
            _tran!.LocalPosition += new Vector3(_direction * elapse * speed, 0f, 0f);
            return;
        }
        _movePos.X += _direction * elapse * speed;
        if (!isTop && _movePos.Y < BobHigh)
        {
            // Clamped to the limit, so a long frame cannot overshoot; the full rise takes 2.5 / 4
            // = 0.625 s, the descent about 0.83 s.
            _movePos.Y = MathF.Min(BobHigh, _movePos.Y + 4f * elapse);
            if (_movePos.Y >= BobHigh) isTop = true;
        }
        else if (isTop && _movePos.Y > BobLow)
        {
            _movePos.Y = MathF.Max(BobLow, _movePos.Y - 3f * elapse);
            if (_movePos.Y <= BobLow) isTop = false;
        }
        else isTop = !isTop;
        _tran!.LocalPosition = new Vector3(_movePos.X, _movePos.Y, 0f);
    }

    protected virtual void UpdateEyes(T owner)
    {
    }

    protected virtual void BeforeFinish(T owner)
    {
    }

    /// <summary>Once per entry: the next behaviour of the boss's list.</summary>
    public void StateFinish(IFsm<T> fsm)
    {
        if (_isFinish) return;
        // Set before NextBehaviour, since an entry made inside that call clears it again. If the
        // boss stays in this state, it keeps later updates from advancing the list.
        _isFinish = true;
        BeforeFinish(fsm.owner);
        fsm.owner.NextBehaviour();
    }
}
