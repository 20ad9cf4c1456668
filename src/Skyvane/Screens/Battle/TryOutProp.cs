using System.Globalization;
using Skyvane.Data;
using Skyvane.Engine.Host;
using Skyvane.Data.Tables;

namespace Skyvane.Screens.Battle;

/// <summary>
/// Decides the try-out offered before a virus level: a side weapon raised to its maximum, or a wingman, for that one
/// battle. Ordinary levels offer either by chance (more often after a loss); every fifth level offers only the
/// wingman, and only after failing it twice in a row.
/// </summary>
public sealed class TryOutProp : Singleton<TryOutProp>
{
    /// <summary>Max-weapon offers only above this level index.</summary>
    public int maxOpenLevel = 2;

    /// <summary>Wingman offers only above this level index.</summary>
    public int wingmanOpenLevel = 2;

    /// <summary>Weapon rows (1-based) in the order of the weighted pick.</summary>
    public int[] PriorityQueue = { 3, 4, 5, 2, 1 };

    /// <summary>Pick weight of the same positions.</summary>
    public int[] weight = { 30, 20, 10, 10, 5 };

    /// <summary>Percent chance of a max-weapon offer after a won / a lost last battle.</summary>
    public int[] weaponTypeWeight = { 20, 50 };

    /// <summary>Percent chance of a wingman offer after a won / a lost last battle.</summary>
    public int[] wingmanTypeWeight = { 20, 50 };

    /// <summary>Candidates of the last weapon pick (weapon row indices).</summary>
    public readonly List<int> NoMaxWeapon = new();

    /// <summary>Forces the next offer of that kind (set after a free try-out).</summary>
    public bool MustMax;

    public bool MustWingman;

    /// <summary>While testing, a value above 0 replaces the weight of the weapon try-out offer.</summary>
    public int WeaponTryTest;

    /// <summary>While testing, a value above 0 replaces the weight of the wingman try-out offer.</summary>
    public int PartnerTest;

    public TryOutType CurTryOutType;

    /// <summary>The random source of the draws: uniform in [0, 1).</summary>
    public Func<float> Draw = static () => Rng.Value;

    private readonly List<int> _candidateWeights = new();

    private TryOutProp()
    {
    }

    /// <summary>The weapon table the offers are drawn from.</summary>
    public WeaponStruct[] weaponDatas { get; private set; } = Array.Empty<WeaponStruct>();

    public void Init() => weaponDatas = GameGlobalData.WeaponConfig;

    private float WeaponWeight()
    {
        if (GameGlobalData.IsGameTest && WeaponTryTest > 0) return Math.Min(WeaponTryTest, 100);
        return GameGlobalData.isPass ? weaponTypeWeight[0] : weaponTypeWeight[1];
    }

    private float WingmanWeight()
    {
        if (GameGlobalData.IsGameTest && PartnerTest > 0) return Math.Min(PartnerTest, 100);
        return GameGlobalData.isPass ? wingmanTypeWeight[0] : wingmanTypeWeight[1];
    }

    /// <summary>The offer for the level about to start; clears a forcing flag it uses and may pick the max weapon.</summary>
    public TryOutType GetCurTryOut()
    {
        int v = GameGlobalData.venomLevelID;
        int level = v + 1;
        float w = WeaponWeight() / 100f;
        float m = WingmanWeight() / 100f;
        float r;
        if (level % 5 != 0)
        {
            if (MustMax)
            {
                MustMax = false;
                return TryOutType.WeaponMax;
            }
            if (MustWingman)
            {
                MustWingman = false;
                return TryOutType.WingMan;
            }
            r = Draw();
            if (v > maxOpenLevel && r < w)
            {
                // With every weapon at its maximum there is nothing to try out.
                return MaxProp() >= 0 ? TryOutType.WeaponMax : TryOutType.None;
            }
        }
        else
        {
            if (GameGlobalData.levelFailCount < 1) return TryOutType.None;
            if (MustWingman)
            {
                MustWingman = false;
                return TryOutType.WingMan;
            }
            if (GameGlobalData.levelFailCount < 2) return TryOutType.None;
            r = Draw();
        }
        return v > wingmanOpenLevel && r - w < m ? TryOutType.WingMan : TryOutType.None;
    }

    /// <summary>Picks, by weight, a weapon not yet at its maximum into <see cref="GameGlobalData.TempWeaponID"/>; −1 when none.</summary>
    public int MaxProp()
    {
        GameGlobalData.TempWeaponID = -1;
        NoMaxWeapon.Clear();
        _candidateWeights.Clear();
        int sum = 0;
        var rows = weaponDatas.Length > 0 ? weaponDatas : GameGlobalData.WeaponConfig;
        for (int i = 0; i < PriorityQueue.Length && i < weight.Length; i++)
        {
            int k = PriorityQueue[i] - 1;
            if (k < 0 || k >= rows.Length) continue;
            var row = rows[k];
            if (!int.TryParse(row.ID, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id)) continue;
            int range = GameGlobalData.CurWeaponRangeLevel(id);
            int power = GameGlobalData.CurWeaponPowerLevel(id);
            var max = row.LevelMax;
            if (max == null || max.Length < 2) continue;
            if (range < max[0] || power < max[1])
            {
                NoMaxWeapon.Add(k);
                _candidateWeights.Add(weight[i]);
                sum += weight[i];
            }
        }
        if (NoMaxWeapon.Count == 0) return -1;
        float draw = Draw() * sum;
        for (int i = 0; i < NoMaxWeapon.Count; i++)
        {
            if (draw < _candidateWeights[i])
            {
                GameGlobalData.TempWeaponID = NoMaxWeapon[i];
                break;
            }
            draw -= _candidateWeights[i];
        }
        // A draw at the very top of the range falls to the last candidate.
        if (GameGlobalData.TempWeaponID < 0) GameGlobalData.TempWeaponID = NoMaxWeapon[^1];
        return GameGlobalData.TempWeaponID;
    }
}
