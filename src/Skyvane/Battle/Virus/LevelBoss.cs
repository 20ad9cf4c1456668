using Skyvane.Data;
using Skyvane.Data.Tables;
using Skyvane.Engine.Logging;

namespace Skyvane.Battle.Virus;

/// <summary>
/// The spawner of a boss level: the common rounds (the first two empty), the boss made as the last-round tip
/// closes, and a spawn hold after every 25 units released until no more than 15 are left on screen.
/// </summary>
public class LevelBoss : LevelCommon
{
    protected float _bossHp;
    protected int _bossTypeID;
    protected int _curValue;
    protected int _maxValue = 25;
    protected int _makeValue = 15;
    protected bool _isValueStop;

    public float BossHp => _bossHp;

    public int BossTypeID => _bossTypeID;

    public bool IsValueStop => _isValueStop;

    public override void SetLevelData(int curLevel, VenomModuleLevelStruct level)
    {
        if (!Prepare(curLevel, level, logMissingCombine: false, out var combine)) return;
        _bossTypeID = combine.BossID;
        _bossHp = (handle?.Dps ?? 0f) * (float)combine.BossHPMul;
        StartLevel();
    }

    // Walked by index, in the order of PooledViruses, so the shield's tint makes no enumerator.
    public override void AllChangeColor(bool isSkill)
    {
        for (int p = 0; p < PoolCount; p++)
        {
            var pool = Pool(p);
            for (int i = 0; i < pool.Count; i++) pool[i].BossSkillColor(isSkill);
        }
    }

    public override void UpdateSpawn(float time)
    {
        if (_curMadeMonsterType == MadeMonsterType.MadePause && _isValueStop && GameGlobalData.ShowValue <= _makeValue)
        {
            SetCurBattleType(GameGlobalData.BossIsDie ? MadeMonsterType.MadeFinish : MadeMonsterType.Made);
            _isValueStop = false;
        }
        base.UpdateSpawn(time);
    }

    public override void StartInit()
    {
        _curValue = 0;
        _isValueStop = false;
        base.StartInit();
    }

    public override void MadeMonster(float time)
    {
        if (GameGlobalData.BossIsDie)
        {
            SetCurBattleType(MadeMonsterType.MadeFinish);
            return;
        }
        base.MadeMonster(time);
    }

    public override void BossTip(float time)
    {
        bool closing = _curTime + time >= bossTipTime;
        base.BossTip(time);
        if (closing) CreateBoss();
    }

    public override void NewInvading()
    {
        int before = _levelProgress;
        base.NewInvading();
        if (_levelProgress == before) return;
        _curValue += _dataList![before].ShowValue;
        if (_curValue < _maxValue) return;
        _isValueStop = true;
        _recodLastTyp = _curMadeMonsterType;
        SetCurBattleType(MadeMonsterType.MadePause);
        _curValue = 0;
    }

    /// <summary>The boss of the level's boss row, with its hit points; it counts as one more kill.</summary>
    public virtual void CreateBoss()
    {
        var boss = TakeBoss(logMissing: true);
        if (boss == null) return;
        PutIntoLayer(boss);
        boss.Init(_bossHp);
        GameGlobalData.BossIsDie = false;
        GameGlobalData.NeedHitCount += 1;
    }

    /// <summary>The rounds' viruses, and the level's boss parked ready with its number's characters.</summary>
    public override void Reserve()
    {
        base.Reserve();
        var boss = TakeBoss(logMissing: false);
        if (boss == null) return;
        PutIntoLayer(boss);
        boss.WarmUp(VirusReserve.Digits(_bossHp));
        boss.GameObject.SetActive(false);
        if (boss is BossAddBig) WarmExpands();
    }

    // The add-big skill grows and shrinks every virus pooled for the level, parked ones too (they all listen to it), so
    // each gets its grow and its shrink now. The pools hold what the level's records can have alive at once (see
    // VirusReserve); a virus made past them in the battle makes its own at its first grow.
    private void WarmExpands()
    {
        for (int p = 0; p < PoolCount; p++)
        {
            var pool = Pool(p);
            for (int i = 0; i < pool.Count; i++)
                if (pool[i] is VenomCommon virus) virus.WarmExpand();
        }
    }

    // A pooled boss of the level's boss row, handed out active; none for a missing row or kind.
    private VirusBoss? TakeBoss(bool logMissing)
    {
        var rows = GameGlobalData.VenomBossConfig;
        if (_bossTypeID < 1 || _bossTypeID > rows.Length)
        {
            if (logMissing) Log.Error("VenomBossConfig row is null:" + _bossTypeID);
            return null;
        }
        return rows[_bossTypeID - 1].BossType switch
        {
            1 => GetBall<BossSelfSpeed>(ResourcePath.VENOM_boss_selfSpeed),
            2 => GetBall<BossSpeedUp>(ResourcePath.VENOM_boss_speedUp),
            3 => GetBall<BossAddBig>(ResourcePath.VENOM_boss_addBig),
            4 => GetBall<BossMissile>(ResourcePath.VENOM_boss_missile),
            5 => GetBall<BossShield>(ResourcePath.VENOM_boss_shield),
            _ => null,
        };
    }
}
