using Skyvane.Data;
using Skyvane.Data.Tables;
using Skyvane.Engine.Host;
using Skyvane.Engine.Logging;

namespace Skyvane.Battle.Virus;

/// <summary>
/// Generates the three rounds of a virus level from its hit-point budget and the player's fire power, and writes
/// them into its own copy of the picked combine row (the table keeps its contents).
/// </summary>
public sealed class LevelDataHandle
{
    private VenomModuleBarrierCombineStruct _barrierCombineJson;
    private readonly List<List<RoundVO>> _roundList = new();
    private float _ave;
    private readonly List<RoundHpRangeVO> _roundHpRangeList = new();
    private readonly List<float> _roundHps = new();
    private readonly float[] _hpRate = new float[3];
    private readonly float[] _thridRoundRate = { 0.2f, 0.4f, 0.6f, 0.8f, 1f };

    /// <summary>Cap on the number of viruses per round (a round stops once it holds more).</summary>
    public int[] venomMaxRound = { 20, 25, 30 };

    /// <summary>Lower bound of spawn hit points per round, times the average fire power.</summary>
    public float[] minRates = { 0.05f, 0.01f, 0.2f };

    /// <summary>Upper bound of spawn hit points per round, times the average fire power.</summary>
    public float[] maxRates = { 1.88f, 1.5f, 2.5f };

    private float _totalHp;
    private int _coin;
    private int[] _venomIds = Array.Empty<int>();
    private float[] _venomWeights = Array.Empty<float>();
    private float _dps;
    private int _curLevel;

    public LevelDataHandle(VenomModuleBarrierCombineStruct json)
    {
        _barrierCombineJson = json;
    }

    /// <summary>Average fire power: the colour scale of the viruses' numbers.</summary>
    public float RedAve => _ave;

    /// <summary>Fire power of the unlocked plane.</summary>
    public float Dps => _dps;

    public float TotalHp => _totalHp;

    public int Coin => _coin;

    public int CurLevel => _curLevel;

    public IReadOnlyList<IReadOnlyList<RoundVO>> Rounds => _roundList;

    public IReadOnlyList<float> RoundHps => _roundHps;

    public IReadOnlyList<RoundHpRangeVO> RoundHpRanges => _roundHpRangeList;

    public IReadOnlyList<float> VenomWeights => _venomWeights;

    public void Init(int speed, int power, int curLevel)
    {
        int level = GameGlobalData.actualVenomLevelID;
        int fails = GameGlobalData.levelFailCount;
        maxRates = level switch
        {
            <= 4 => new[] { 0.6f, 0.65f, 0.7f },
            <= 9 => new[] { 0.6f, 0.75f, 1.2f },
            <= 19 => new[] { 1.88f, 1.5f, 2f },
            _ => new[] { 1.88f, 2f, 2.5f },
        };
        if (level < 5)
        {
            venomMaxRound = new[] { 4, 4, 8 };
        }
        else
        {
            int cut = fails switch
            {
                1 => 2,
                2 => 4,
                3 => 6,
                _ => 8,
            };
            venomMaxRound = new[] { 20 - cut, 25 - cut, 30 - cut };
        }

        var rates = _barrierCombineJson.RoundRate;
        double sum = 0;
        for (int i = 0; i < 3; i++) sum += RateAt(rates, i);
        for (int i = 0; i < 3; i++) _hpRate[i] = sum > 0 ? (float)(RateAt(rates, i) / sum) : 1f / 3f;
        if (rates == null || rates.Length < 3) Log.Error("combine RoundRate needs three entries");

        var help = GameDataHelper.Instance;
        _dps = help.GetPlaneNewSpeed(speed) * help.GetPlaneAtk(power);
        _ave = _dps * GameGlobalData.curDpsDve;
        _totalHp = GameUtils.UnitToFloat(_barrierCombineJson.TotalHp) * help.GetHpRateWithEasyGrade();

        _coin = _barrierCombineJson.CoinNum;
        _venomIds = _barrierCombineJson.VenomIDs ?? Array.Empty<int>();
        var weights = _barrierCombineJson.VenomWeights ?? Array.Empty<int>();
        _venomWeights = new float[weights.Length];
        float total = 0f;
        foreach (int w in weights) total += w;
        for (int i = 0; i < weights.Length; i++)
        {
            float share = total > 0f ? weights[i] / total * 100f : 0f;
            _venomWeights[i] = i == 0 ? share : _venomWeights[i - 1] + share;
        }

        _roundHps.Clear();
        _roundHpRangeList.Clear();
        for (int i = 0; i < 3; i++)
        {
            _roundHps.Add(MathF.Ceiling(_totalHp * _hpRate[i]));
            _roundHpRangeList.Add(new RoundHpRangeVO
            {
                minHp = MathF.Ceiling(_ave * minRates[i]),
                maxHp = MathF.Ceiling(_ave * maxRates[i]),
            });
        }
        _curLevel = curLevel;
    }

    private static double RateAt(double[]? rates, int i) => rates != null && i < rates.Length ? Math.Max(rates[i], 0) : 0;

    /// <summary>Round 1, 2 and 3 from their budgets.</summary>
    public void SetRounds()
    {
        _roundList.Clear();
        _roundList.Add(SetOneRound(BudgetOf(0)));
        _roundList.Add(SetSecondRound(BudgetOf(1)));
        _roundList.Add(SetThridRound(BudgetOf(2)));
    }

    private float BudgetOf(int round) => round < _roundHps.Count ? _roundHps[round] : 0f;

    private bool IsBossLevel => _barrierCombineJson.BossID >= 1;

    /// <summary>One virus of the third listed row at the round's lowest hit points; none on a boss level.</summary>
    public List<RoundVO> SetOneRound(float budget)
    {
        var round = new List<RoundVO>();
        if (!IsBossLevel && _venomIds.Length > 0)
        {
            int id = _venomIds[Math.Min(2, _venomIds.Length - 1)];
            round.Add(Make(id, Range(0).minHp));
        }
        Log.Debug("第1波怪物个数：" + round.Count + ", hp = " + budget);
        return round;
    }

    /// <summary>A first virus at the lowest hit points, then random ones until the budget or the cap is used up.</summary>
    public List<RoundVO> SetSecondRound(float budget)
    {
        var round = new List<RoundVO>();
        if (!IsBossLevel && _venomIds.Length > 0)
        {
            var range = Range(1);
            var first = Make(PickRow(), range.minHp);
            round.Add(first);
            float remaining = budget - first.hp;
            while (remaining > 0f)
            {
                var vo = Clipped(PickRow(), GetHitCount(range.minHp, range.maxHp), remaining);
                round.Add(vo);
                remaining -= vo.hp;
                if (round.Count > CapOf(1)) break;
            }
        }
        Log.Debug("第2波怪物个数：" + round.Count + ", hp = " + budget);
        return round;
    }

    /// <summary>Two free viruses on a boss level, five growing ones, then random ones until the budget or the cap is used up.</summary>
    public List<RoundVO> SetThridRound(float budget)
    {
        var round = new List<RoundVO>();
        if (_venomIds.Length > 0)
        {
            var range = Range(2);
            if (_barrierCombineJson.BossID > 0)
            {
                for (int i = 0; i < 2; i++) round.Add(Make(PickRow(), range.minHp));
            }
            float remaining = budget;
            foreach (float m in _thridRoundRate)
            {
                if (remaining <= 0f) break;
                var vo = Clipped(PickRow(), MathF.Ceiling(range.minHp * m), remaining);
                round.Add(vo);
                remaining -= vo.hp;
            }
            while (remaining > 0f)
            {
                var vo = Clipped(PickRow(), GetHitCount(range.minHp, range.maxHp), remaining);
                round.Add(vo);
                remaining -= vo.hp;
                if (round.Count > CapOf(2)) break;
            }
        }
        Log.Debug("第3波怪物个数：" + round.Count + ", hp = " + budget);
        return round;
    }

    private int CapOf(int round) => round < venomMaxRound.Length ? venomMaxRound[round] : 0;

    private RoundHpRangeVO Range(int round) => round < _roundHpRangeList.Count ? _roundHpRangeList[round] : default;

    private int PickRow() => _venomIds.Length == 0 ? 0 : _venomIds[Math.Clamp(GetVenomWeightIndex(), 0, _venomIds.Length - 1)];

    private RoundVO Make(int id, float hitCount) => new() { id = id, hitCount = hitCount, hp = GetSingleHp(id, hitCount) };

    // A virus whose total would overrun the remaining budget is shrunk to it.
    private RoundVO Clipped(int id, float hitCount, float remaining)
    {
        var vo = Make(id, hitCount);
        if (vo.hp > remaining)
        {
            vo.hitCount = SingleHpToHitCount(id, remaining);
            vo.hp = remaining;
        }
        return vo;
    }

    /// <summary>The rounds written into the copy's ball rows, texts, sides and round sizes; the copy is returned.</summary>
    public VenomModuleBarrierCombineStruct RefreshBarrierCombineJson(int level)
    {
        int count = 0;
        foreach (var round in _roundList) count += round.Count;
        var ids = new int[count];
        var texts = new string[count];
        var dirs = new int[count];
        var rounds = new int[_roundList.Count];
        int n = 0;
        for (int r = 0; r < _roundList.Count; r++)
        {
            var round = _roundList[r];
            rounds[r] = round.Count;
            foreach (var vo in round)
            {
                ids[n] = vo.id;
                texts[n] = GameUtils.FloatToUnit(vo.hitCount);
                dirs[n] = Rng.Range(0, 2);
                n++;
            }
        }
        _barrierCombineJson.BallID = ids;
        _barrierCombineJson.HitCont = texts;
        _barrierCombineJson.Dir = dirs;
        _barrierCombineJson.Rounds = rounds;
        return _barrierCombineJson;
    }

    /// <summary>
    /// A row index drawn by the cumulative weights, searched from the second entry: with two or more rows the first
    /// is never picked; with one row it always is.
    /// </summary>
    public int GetVenomWeightIndex()
    {
        int r = Rng.Range(0, 100);
        for (int i = 1; i < _venomWeights.Length; i++)
            if (_venomWeights[i] >= r) return i;
        return 0;
    }

    public float GetHitCount(float min, float max)
    {
        int r = Rng.Range(0, 100);
        return MathF.Ceiling((max - min) * r / 100f + min);
    }

    /// <summary>
    /// The hit points of a virus and all its descendants, k = id mod 5: rows 26 to 30 grow by half with each of
    /// k generations; every other row is k times the spawn hit points, rounded up.
    /// </summary>
    public float GetSingleHp(int id, float hitCount)
    {
        int k = id % 5;
        if (id >= 26 && id <= 30)
        {
            float sum = 0f, term = 1f;
            for (int i = 0; i < k; i++)
            {
                sum += term;
                term *= 1.5f;
            }
            return hitCount * sum;
        }
        return MathF.Ceiling(k * hitCount);
    }

    public float SingleHpToHitCount(int id, float hp)
    {
        int k = id % 5;
        return k == 0 ? MathF.Ceiling(hp) : MathF.Ceiling(hp / k);
    }
}
