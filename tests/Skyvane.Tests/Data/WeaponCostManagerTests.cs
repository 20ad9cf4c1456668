/*
 * Checks how per-weapon counters set the fire price and when CheckVedio answers true. Tests write
 * counts straight into costTimes or go through AddCostTimes, then read them back through
 * GetFireCost, GetWeaponCostTimes or the saved prefs. The manager is a shared instance, so a fresh
 * session and an Init call come before each test to keep one test's counts out of the next.
 */
using Skyvane.Battle.Player;
using Skyvane.Data;

namespace Skyvane.Tests.Data;

[Collection(GameCollection.Name)]
public sealed class WeaponCostManagerTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the game state is already reset when
    /// Instance is read and Init loads the counters.
    /// </summary>
    private readonly GameTestSession _session = GameTestReset.Fresh();
    private readonly WeaponCostManager _costs;

    public WeaponCostManagerTests()
    {
        _costs = WeaponCostManager.Instance;
        _costs.Init();
    }

    public void Dispose() => _session.Dispose();

    /// <summary>
    /// Track 1 selects the weapon_N_fire key, the counter GetFireCost prices by; writing it
    /// directly reaches a count like 5000 without thousands of AddCostTimes calls.
    /// </summary>
    private void SetPowerCount(int weapon, int count) => _costs.costTimes[WeaponCostManager.GetCostKey(weapon.ToString(), 1)] = count;

    /// <summary>
    /// Growth slows with the count: 500 to 800 is a factor of 1.6, 800 to 1278.4 is 1.598. From 100
    /// the price holds through 200 and jumps at 201. The tolerance is relative because prices run
    /// from hundreds to hundreds of millions.
    /// </summary>
    [Theory]
    [InlineData(0, 500.0, 1000.0)]
    [InlineData(1, 800.0, 1600.0)]
    [InlineData(2, 1278.4, 2556.8)]
    [InlineData(3, 2039.05, 4078.1)]
    [InlineData(10, 48141.6, 96283.1)]
    [InlineData(100, 52923864.0, 105847728.0)]
    [InlineData(101, 52923864.0, 105847728.0)]
    [InlineData(200, 52923864.0, 105847728.0)]
    [InlineData(201, 143149104.0, 286298208.0)]
    [InlineData(300, 143149104.0, 286298208.0)]
    public void GetFireCost_GrowsByStepsFromTheBasePrice(int count, double first, double second)
    {
        SetPowerCount(0, count);
        SetPowerCount(1, count);
        Assert.Equal(first, _costs.GetFireCost(0), first * 1e-5);
        Assert.Equal(second, _costs.GetFireCost(1), second * 1e-5);
    }

    [Theory]
    [InlineData("0", 0, 7)]
    [InlineData("3", 1, 12)]
    [InlineData("9", 0, 0)]
    public void GetWeaponCostTimes_ReadsTheCountOfTheKey_WithoutMakingIt(string weapon, int index, int count)
    {
        if (count > 0) _costs.costTimes[WeaponCostManager.GetCostKey(weapon, index)] = count;
        // A first call outside the measurement, so one-time costs of running the method are not
        // counted as allocations of the lookup.
        _costs.GetWeaponCostTimes(weapon, index);
        long before = GC.GetAllocatedBytesForCurrentThread();
        int read = _costs.GetWeaponCostTimes(weapon, index);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(count, read);
        // The other track must still match its own entry. Weapon "9" has no entry to index, so its
        // row compares with 0 instead.
        Assert.Equal(0, _costs.GetWeaponCostTimes(weapon, 1 - index) - (count > 0 ? _costs.costTimes[WeaponCostManager.GetCostKey(weapon, 1 - index)] : 0));
    }

    /// <summary>
    /// Counts are zero here, so the bare base price shows; 7 has no price of its own and falls back
    /// to 500, the same as weapon 0.
    /// </summary>
    [Theory]
    [InlineData(2, 2000f)]
    [InlineData(3, 4000f)]
    [InlineData(4, 8000f)]
    [InlineData(7, 500f)]
    public void GetFireCost_BasePriceByWeapon(int weapon, float expected) => Assert.Equal(expected, _costs.GetFireCost(weapon));

    [Fact]
    public void GetFireCost_StepsPastFiveHundredStayCapped()
    {
        SetPowerCount(0, 501);
        float at500 = _costs.GetFireCost(0);
        SetPowerCount(0, 5000);
        Assert.Equal(at500, _costs.GetFireCost(0));
        SetPowerCount(0, 401);
        Assert.True(_costs.GetFireCost(0) < at500);
    }

    /// <summary>
    /// Track 1 answers at multiples of 20 and track 0 at multiples of 15; zero is a multiple of
    /// both, yet must answer false.
    /// </summary>
    [Theory]
    [InlineData(1, 20, true)]
    [InlineData(1, 19, false)]
    [InlineData(1, 21, false)]
    [InlineData(1, 40, true)]
    [InlineData(1, 0, false)]
    [InlineData(0, 15, true)]
    [InlineData(0, 30, true)]
    [InlineData(0, 20, false)]
    [InlineData(0, 0, false)]
    public void CheckVedio_AtEveryMultipleOfTheTrack(int track, int count, bool expected)
    {
        _costs.costTimes[WeaponCostManager.GetCostKey("2", track)] = count;
        Assert.Equal(expected, _costs.CheckVedio("2", track));
    }

    [Fact]
    public void UnknownWeapon_IsNeverCountedAndCostsTheBase()
    {
        _costs.AddCostTimes("9", 1);
        Assert.Equal(0, _costs.GetWeaponCostTimes("9", 1));
        Assert.False(_costs.costTimes.ContainsKey("weapon_9_fire"));
        Assert.False(_costs.CheckVedio("9", 1));
    }

    [Fact]
    public void Counters_AreSavedUnderTheirKeysAndReadBack()
    {
        _costs.AddCostTimes("3", 0);
        _costs.AddCostTimes("3", 1);
        _costs.AddCostTimes("3", 1);
        _costs.Save();

        var prefs = GamePrefsHelper.Instance.Prefs;
        // The -1 default tells a missing key from a stored zero, which proves that untouched
        // counters are saved too.
        Assert.Equal(1, prefs.GetInt("weapon_3_rate", -1));
        Assert.Equal(2, prefs.GetInt("weapon_3_fire", -1));
        Assert.Equal(0, prefs.GetInt("weapon_0_fire", -1));
        Assert.Equal(10, _costs.costTimes.Count);

        // Init reads the prefs again: the 7 written behind the manager's back appears, and weapon
        // 3 keeps its 2 because Save ran earlier.
        prefs.SetInt("weapon_4_rate", 7);
        _costs.Init();
        Assert.Equal(7, _costs.GetWeaponCostTimes("4", 0));
        Assert.Equal(2, _costs.GetWeaponCostTimes("3", 1));
    }

    [Fact]
    public void GetCostKey_AnyTrackButOneIsTheRateKey()
    {
        Assert.Equal("weapon_1_fire", WeaponCostManager.GetCostKey("1", 1));
        Assert.Equal("weapon_1_rate", WeaponCostManager.GetCostKey("1", 0));
        Assert.Equal("weapon_1_rate", WeaponCostManager.GetCostKey("1", 5));
    }
}
