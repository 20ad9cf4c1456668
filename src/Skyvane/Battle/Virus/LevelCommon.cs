using Microsoft.Xna.Framework;
using Skyvane.Data;
using Skyvane.Data.Tables;
using Skyvane.Engine.Host;
using Skyvane.Engine.Logging;

namespace Skyvane.Battle.Virus;

/// <summary>
/// The spawner of a common virus level: prepares the level's records, then releases them round by round in bursts
/// of five, waits between rounds until the screen has cleared enough, shows the last-round tip, splits dying
/// viruses into their children and makes viruses at run time.
/// </summary>
public class LevelCommon : LevelBase
{
    public enum MadeMonsterType
    {
        Init = 0,
        Made = 1,
        WaitMade = 2,
        WaitNextRound = 3,
        EndRound = 4,
        MadePause = 5,
        MadeFinish = 6,
        GamePause = 7,
        GameResume = 8,
        GameOver = 9,
    }

    protected MadeMonsterType _curMadeMonsterType = MadeMonsterType.Init;
    protected MadeMonsterType _recodLastTyp = MadeMonsterType.Init;
    protected float _curTime;
    protected float _timeMax = 1.5f;
    protected int _listLength;
    protected int _showBound;
    protected int[] _rounds = Array.Empty<int>();
    protected int _roundsIndex;
    protected LevelDataHandle? handle;

    /// <summary>Release times within a burst, seconds from its start.</summary>
    protected readonly float[] _testTime = { 0.2f, 0.4f, 0.55f, 0.65f, 0.7f };

    /// <summary>Pause between two bursts, seconds.</summary>
    protected float _nextTime = 1f;

    protected int _madeId;

    /// <summary>Records released up to the end of the current round.</summary>
    protected int _curLengh;

    public float bossTipTime = 1.5f;

    /// <summary>Height unit of the start positions, fixed when the spawner is made.</summary>
    public readonly float screenH;

    public LevelCommon()
    {
        screenH = UIViewManager.Instance.screenHeightHalf / GameGlobalData.SCENE_HEIGHT_HALF;
    }

    public MadeMonsterType State => _curMadeMonsterType;

    public int RoundsIndex => _roundsIndex;

    public IReadOnlyList<int> RoundSizes => _rounds;

    public LevelDataHandle? Handle => handle;

    public int ShowBound => _showBound;

    public override void SetLevelData(int curLevel, VenomModuleLevelStruct level)
    {
        if (!Prepare(curLevel, level, logMissingCombine: true, out _)) return;
        StartLevel();
    }

    /// <summary>
    /// The level's preparation: a combine picked from the row, the rounds generated for the unlocked plane, the
    /// colour scale and the records. False when there is no combine to play.
    /// </summary>
    protected bool Prepare(int curLevel, VenomModuleLevelStruct level, bool logMissingCombine, out VenomModuleBarrierCombineStruct combine)
    {
        base.SetLevelData(curLevel, level);
        combine = default;
        var ids = level.CombineIDs ?? Array.Empty<int>();
        int id = ids.Length > 0 ? ids[Rng.Range(0, ids.Length)] : 0;
        var combines = GameGlobalData.venomModuleBarrierCombineConifg;
        if (id < 1 || id > combines.Length)
        {
            if (logMissingCombine) Log.Error("combineJson is null:" + id);
            _dataList = null;
            return false;
        }
        var plane = GameDataHelper.Instance.GetPlaneStruct(GameGlobalData.unlockID);
        handle = new LevelDataHandle(combines[id - 1]);
        handle.Init((int)plane.Speed, (int)plane.Atk, curLevel);
        handle.SetRounds();
        combine = handle.RefreshBarrierCombineJson(curLevel);
        GameGlobalData.BallRedValue = handle.RedAve;
        _dataList = CreateBattleData(combine, level);
        return true;
    }

    /// <summary>The spawner's start; a level without records never leaves its first state.</summary>
    protected void StartLevel()
    {
        if (_dataList == null || _dataList.Count == 0) return;
        _listLength = _dataList.Count;
        _levelProgress = 0;
        _roundsIndex = 0;
        _curTime = _timeMax;
        SetCurBattleType(MadeMonsterType.Init);
    }

    public override void SetTimer(float time) => UpdateSpawn(time);

    /// <summary>Smallest kills over the kills needed; 0 before anything is needed.</summary>
    public override float GetCurProgress()
    {
        int need = GameGlobalData.NeedHitCount;
        return need > 0 ? (float)GameGlobalData.HitCount / need : 0f;
    }

    /// <summary>One tick; the state is read again after each step, so a tick may run several.</summary>
    public virtual void UpdateSpawn(float time)
    {
        if (_curMadeMonsterType == MadeMonsterType.GamePause) return;
        if (_curMadeMonsterType == MadeMonsterType.Made) MadeMonster(time);
        if (_curMadeMonsterType == MadeMonsterType.WaitMade) WaitMadeNext(time);
        if (_curMadeMonsterType == MadeMonsterType.EndRound) BossTip(time);
        if (_curMadeMonsterType == MadeMonsterType.WaitNextRound && GameGlobalData.ShowValue <= _showBound)
            SetCurBattleType(_roundsIndex < _rounds.Length - 1 ? MadeMonsterType.Made : MadeMonsterType.EndRound);
    }

    public virtual void SetCurBattleType(MadeMonsterType state)
    {
        _curMadeMonsterType = state;
        switch (state)
        {
            case MadeMonsterType.Init:
                StartInit();
                break;
            case MadeMonsterType.WaitNextRound:
                WaitNextRound();
                break;
            case MadeMonsterType.EndRound:
                EndRoundTips();
                break;
            case MadeMonsterType.GameResume:
                _curMadeMonsterType = _recodLastTyp;
                break;
        }
    }

    public virtual void StartInit()
    {
        _curTime = 0f;
        _madeId = 0;
        _curLengh += RoundSize(_roundsIndex);
        SetCurBattleType(MadeMonsterType.Made);
    }

    /// <summary>One burst slot: the next record is released when its time has come (at most one per tick).</summary>
    public virtual void MadeMonster(float time)
    {
        _curTime += time;
        if (_curTime < _testTime[_madeId]) return;
        NewInvading();
        _madeId += 1;
        if (_madeId >= _testTime.Length)
        {
            _curTime = 0f;
            _madeId = 0;
            SetCurBattleType(MadeMonsterType.WaitMade);
        }
    }

    public virtual void WaitMadeNext(float time)
    {
        _curTime += time;
        if (_curTime < _nextTime) return;
        _curTime = 0f;
        SetCurBattleType(MadeMonsterType.Made);
    }

    /// <summary>The last-round tip stays for its time, then closes and the last round begins.</summary>
    public virtual void BossTip(float time)
    {
        _curTime += time;
        if (_curTime < bossTipTime) return;
        _curTime = 0f;
        SetCurBattleType(MadeMonsterType.Made);
        ApplicationFacade.Instance.SendNotification("BATTLE_VIEW_SHOWBOSSTIP", HideTip);
    }

    public virtual void WaitNextRound()
    {
        _curTime = 0f;
        _madeId = 0;
        _roundsIndex += 1;
        _curLengh += RoundSize(_roundsIndex);
    }

    // Boxed once: the tip's notifications carry them at every last wave.
    private static readonly object ShowTip = true;
    private static readonly object HideTip = false;

    public virtual void EndRoundTips()
    {
        ApplicationFacade.Instance.SendNotification("BATTLE_VIEW_SHOWBOSSTIP", ShowTip);
    }

    private int RoundSize(int index) => index >= 0 && index < _rounds.Length ? _rounds[index] : 0;

    /// <summary>The next record onto the field, or the end of the round or of the level.</summary>
    public virtual void NewInvading()
    {
        if (_levelProgress >= _listLength)
        {
            SetCurBattleType(MadeMonsterType.MadeFinish);
            return;
        }
        if (_levelProgress >= _curLengh)
        {
            SetCurBattleType(MadeMonsterType.WaitNextRound);
            return;
        }
        var record = _dataList![_levelProgress];
        _levelProgress++;
        var virus = GetVenomState(record.Type);
        if (virus == null)
        {
            // A virus that cannot be made is not waited for; if it was the last one needed, the level is won.
            GameGlobalData.SetCleanVenomNeedHitCount(record.DivideCount);
            BallLevelHelp.CheckWin();
            return;
        }
        PutIntoLayer(virus);
        virus.Spawn(record);
    }

    /// <summary>A pooled virus of the kind (its template by kind).</summary>
    public override BarrierBase? GetVenomState(int type) => type switch
    {
        (int)Venom.Healer => GetBall<VenomHealer>(ResourcePath.VENOM_HEALER),
        (int)Venom.Slower => GetBall<VenomSlower>(ResourcePath.VENOM_SLOWER),
        (int)Venom.Spawner => GetBall<VenomSpawner>(ResourcePath.VENOM_SPAWNER),
        (int)Venom.Tracker => GetBall<VenomTracker>(ResourcePath.VENOM_TRACKER),
        (int)Venom.Rengenerationer => GetBall<VenomRegenerationer>(ResourcePath.VENOM_REGENERATIONER),
        (int)Venom.Splasher => GetBall<VenomSplasher>(ResourcePath.VENOM_SPLASHER),
        (int)Venom.Sprinter => GetBall<VenomSprinter>(ResourcePath.VENOM_SPRINTER),
        (int)Venom.Blaster => GetBall<VenomBlaster>(ResourcePath.VENOM_BLASTER),
        (int)Venom.Obstacle => GetBall<VenomObstacle>(ResourcePath.VENOM_OBSTACLE),
        (int)Venom.Teamer => GetBall<VenomTeamer>(ResourcePath.VENOM_TEAMER),
        (int)Venom.Copy => GetBall<VenomCopy>(ResourcePath.VENOM_COPY),
        _ => GetBall<VenomCommon>(ResourcePath.VENOM_0),
    };

    /// <summary>
    /// The two children of a dying virus, of its kind and of its children's row, at its place: half its spawn hit
    /// points each (the larger half to the first on an odd number), heading off to either side with a boost.
    /// </summary>
    public override void Divide(Vector3 pos, BallVO vo)
    {
        var table = GameGlobalData.venomConifg;
        if (vo.DivideID < 1 || vo.DivideID > table.Length)
        {
            Log.Error("BarrierConfigStruct data is null:" + vo.DivideID);
            // The children that cannot be made are not waited for.
            GameGlobalData.SetCleanVenomNeedHitCount(vo.DivideCount);
            return;
        }
        var row = table[vo.DivideID - 1];
        float h = vo.HitCount / 2f;
        float baseHp = MathF.Max(h, 1f);
        float f = h >= 1f ? h - MathF.Floor(h) : 0f;
        for (int u = 1; u >= -1; u -= 2)
        {
            var child = RecordOf(row, vo.DivideID, baseHp + f * u, new Vector3(pos.X, pos.Y, 0f));
            child.Type = vo.Type;
            child.Scale = (float)row.Scale;
            child.DivideValue = vo.DivideValue * 2 + (u > 0 ? 0 : 1);
            child.Dir = u;
            child.CoinDatas = vo.CoinDatas;
            child.HasItem = vo.HasItem;
            child.ChildFlag = vo.ChildFlag;
            child.isLaserHit = vo.isLaserHit;
            var virus = GetVenomState(vo.Type);
            if (virus == null)
            {
                GameGlobalData.SetCleanVenomNeedHitCount(row.DivideCount);
                continue;
            }
            PutIntoLayer(virus);
            virus.Divide(child);
            (virus as VenomCommon)?.SetDivideSpeed();
        }
    }

    /// <summary>One virus of a table row made during play; it adds its kills to the level's need.</summary>
    public override BarrierBase? CreateOneBall(Vector3 pos, int venomID, float hitCount, int childFlag)
    {
        var table = GameGlobalData.venomConifg;
        if (venomID < 1 || venomID > table.Length)
        {
            Log.Error("BarrierConfigStruct data is null:" + venomID);
            return null;
        }
        var row = table[venomID - 1];
        var virus = GetVenomState(row.Type);
        if (virus == null) return null;
        GameGlobalData.SetNeedHitCount(row.DivideCount);
        var vo = RecordOf(row, venomID, hitCount, new Vector3(pos.X, pos.Y, 0f));
        vo.Scale = (float)row.Scale;
        vo.ChildFlag = childFlag;
        PutIntoLayer(virus);
        virus.Spawn(vo);
        return virus;
    }

    private static BallVO RecordOf(VenomStruct row, int id, float hitCount, Vector3 pos) => new()
    {
        InitPos = pos,
        BallID = id,
        Type = row.Type,
        DivideCount = row.DivideCount,
        DivideID = row.DivideID,
        ShowValue = row.ShowValue,
        HitEffect = (float)row.HitEffect,
        BombScale = (float)row.BombScale,
        Shake = (float)row.Shake,
        RatateSpeed = (float)row.RotateSpeed,
        MoveSpeed = (float)row.MoveSpeed,
        Scale = row.DivideCount,
        HitCount = hitCount,
    };

    public override void Pause()
    {
        base.Pause();
        if (_curMadeMonsterType != MadeMonsterType.GamePause) _recodLastTyp = _curMadeMonsterType;
        SetCurBattleType(MadeMonsterType.GamePause);
    }

    public override void Continue()
    {
        base.Continue();
        SetCurBattleType(MadeMonsterType.GameResume);
    }

    public override void Destroy()
    {
        base.Destroy();
        SetCurBattleType(MadeMonsterType.GameOver);
    }

    /// <summary>Start position of a round virus: one of the row's lanes on a random side, above the top edge.</summary>
    public virtual Vector3 GetInitPos(VenomModuleLevelStruct level, int num, int divideCount)
    {
        var lanes = level.InitPos ?? Array.Empty<double>();
        int index = Rng.Range(0, Math.Max(lanes.Length, 1));
        int r = Rng.Range(0, 100);
        bool low = r <= 49;
        float side = low ? -1f : 1f;
        float lane = lanes.Length > 0 ? (float)lanes[index] : 0f;
        float x, y;
        if (divideCount <= 2)
        {
            x = side * lane;
            y = (low ? GameGlobalData.BALL_INIT_Y3 : GameGlobalData.BALL_INIT_Y2) * screenH;
        }
        else if (divideCount == 5)
        {
            x = 0f;
            y = (low ? GameGlobalData.BALL_INIT_Y3 : GameGlobalData.BALL_INIT_Y2) * screenH;
        }
        else
        {
            x = side * lane;
            y = (low ? GameGlobalData.BALL_INIT_Y2 : GameGlobalData.BALL_INIT_Y) * screenH;
        }
        return new Vector3(x, y, 0f);
    }

    public virtual void SetIosPosInit(int index)
    {
    }

    /// <summary>
    /// The level's records in round order from the generated combine: each with its lane, its row's values and
    /// divide count as its size; item carriers marked. None when the lists disagree or a row is missing.
    /// </summary>
    public virtual List<BallVO>? CreateBattleData(VenomModuleBarrierCombineStruct combine, VenomModuleLevelStruct level)
    {
        var ids = combine.BallID ?? Array.Empty<int>();
        var texts = combine.HitCont ?? Array.Empty<string>();
        var dirs = combine.Dir ?? Array.Empty<int>();
        if (ids.Length > 0 && (texts.Length % ids.Length != 0 || dirs.Length % ids.Length != 0 || texts.Length == 0 || dirs.Length == 0))
            return null;
        _showBound = level.ShowBound;
        _rounds = combine.Rounds ?? Array.Empty<int>();
        var lists = new List<List<BallVO>>(_rounds.Length);
        for (int i = 0; i < _rounds.Length; i++) lists.Add(new List<BallVO>());
        var table = GameGlobalData.venomConifg;
        for (int n = 0; n < ids.Length; n++)
        {
            if (ids[n] >= 1 && ids[n] <= table.Length) continue;
            Log.Error("BarrierConfigStruct data is null:" + ids[n]);
            return null;
        }
        for (int n = 0; n < ids.Length; n++)
        {
            int id = ids[n];
            var row = table[id - 1];
            var vo = RecordOf(row, id, GameUtils.UnitToFloat(texts[n]), GetInitPos(level, n, row.DivideCount));
            for (int k = 0; k < lists.Count; k++)
            {
                if (lists[k].Count >= _rounds[k]) continue;
                lists[k].Add(vo);
                // Only a record that is played counts towards the kills needed.
                GameGlobalData.SetNeedHitCount(row.DivideCount);
                break;
            }
        }
        GenerateItem(lists);
        var result = new List<BallVO>(ids.Length);
        foreach (var list in lists) result.AddRange(list);
        return result;
    }

    /// <summary>Every second record of a round carries an item, as many as the round drops; round 3 only with three rounds.</summary>
    public virtual List<List<BallVO>> GenerateItem(List<List<BallVO>> lists)
    {
        for (int k = 1; k <= Math.Min(3, lists.Count); k++)
        {
            if (k == 3 && lists.Count != 3) break;
            int c = ItemDropManager.Instance.DropItemCount(k);
            var round = lists[k - 1];
            for (int i = 1; i < round.Count && c > 0; i += 2)
            {
                var vo = round[i];
                vo.HasItem = 1;
                round[i] = vo;
                c--;
            }
        }
        return lists;
    }
}
