/*
 * Pins down the arithmetic that turns a gun's fire speed into volleys: how long between them, how
 * many bullets each has and what fraction is carried to the next. Shooters are initialised without
 * a mount, so Fire only does the counting, and the tests read the resulting fields. A speed gives
 * speed / 0.8 bullets a second; when that asks for shorter intervals than the cap allows, the
 * volleys grow instead. The last tests cover the super gun's raised speed and the choice of
 * shooter by type.
 */
using Skyvane.Battle.Player;
using Skyvane.Data;
using Skyvane.Engine.Logging;

namespace Skyvane.Tests.Battle.Player;

/// <summary>The main gun's volleys: the cap by plane speed, bullets per volley, the interval and the carried fraction.</summary>
[Collection(GameCollection.Name)]
public sealed class MainGunScheduleTests : IDisposable
{
    private readonly GameTestSession _session = GameTestReset.Fresh(loadTables: false);

    public void Dispose() => _session.Dispose();

    /// <summary>
    /// The cap is looked up from the same speed, so a gun built here has a matching pair of values,
    /// and a changed cap table shows up in the schedules below.
    /// </summary>
    private static ShooterVO Gun(float speed) => new()
    {
        FireBulletCount = speed,
        FireSpeedMax = PlayerManager.GetFireSpeedMax(speed),
        FirePower = 10f,
        BulletMoveSpeed = PlayerManager.MainBulletMoveSpeed,
        Type = ShooterType.Change,
    };

    // No mount: the volleys are counted but no bullet is placed.
    private static ShooterChange Shooter(ShooterVO vo)
    {
        var shooter = new ShooterChange();
        shooter.Init(vo, null);
        return shooter;
    }

    /// <summary>
    /// Fire leaves the size of the volley just fired in curfireCountFrame, so it is read after each
    /// call, before the next one overwrites it.
    /// </summary>
    private static int[] Volleys(Shooter shooter, int count)
    {
        var sizes = new int[count];
        for (int i = 0; i < count; i++)
        {
            shooter.Fire();
            sizes[i] = (int)((ShooterChange)shooter).curfireCountFrame;
        }
        return sizes;
    }

    /// <summary>
    /// The upper bound of a row is exclusive: 19.9 still gets 0.0769, while 20 already gets 0.0714.
    /// From 200 on the last value holds.
    /// </summary>
    [Theory]
    [InlineData(8f, 0.0769f)]
    [InlineData(19.9f, 0.0769f)]
    [InlineData(20f, 0.0714f)]
    [InlineData(39.9f, 0.0714f)]
    [InlineData(40f, 0.0667f)]
    [InlineData(100f, 0.0556f)]
    [InlineData(159.9f, 0.05f)]
    [InlineData(160f, 0.0486f)]
    [InlineData(199.9f, 0.0475f)]
    [InlineData(200f, 0.0357f)]
    [InlineData(500f, 0.0357f)]
    public void Cap_IsTheFirstRowTheSpeedIsBelow(float speed, float cap)
    {
        Assert.Equal(cap, PlayerManager.GetFireSpeedMax(speed));
    }

    /// <summary>
    /// At speed 30 a bullet is due every 0.8 / 30 = 0.0267 s, shorter than the cap of 0.0714. One
    /// capped interval holds 0.0714 / 0.0267 = 2.6775 bullets, so 2 are fired and 0.6775 is
    /// carried. At speed 8 a bullet is due every 0.1 s, longer than the cap, so single bullets fire
    /// at that interval with nothing carried.
    /// </summary>
    [Theory]
    // speed, bullets per volley, interval, carried fraction per volley
    [InlineData(8f, 1f, 0.1f, 0f)]
    [InlineData(10f, 1f, 0.08f, 0f)]
    [InlineData(19.9f, 1f, 0.0769f, 0.913f)]
    [InlineData(20f, 1f, 0.0714f, 0.785f)]
    [InlineData(30f, 2f, 0.0714f, 0.6775f)]
    [InlineData(116f, 8f, 0.0556f, 0.062f)]
    [InlineData(199.9f, 11f, 0.0475f, 0.869f)]
    [InlineData(200f, 8f, 0.0357f, 0.925f)]
    public void Operation_SplitsTheSpeedIntoVolleysOfTheCap(float speed, float perVolley, float interval, float fraction)
    {
        var shooter = Shooter(Gun(speed));

        Assert.Equal(perVolley, shooter.fireCountFrame);
        Assert.Equal(interval, shooter.distance, 4);
        Assert.Equal(fraction, shooter.fireOffset, 3);
    }

    [Theory]
    [InlineData(10f)]
    [InlineData(20f)]
    [InlineData(30f)]
    [InlineData(116f)]
    [InlineData(199.9f)]
    [InlineData(250f)]
    public void Volleys_KeepTheMeanRateOfTheSpeed(float speed)
    {
        var shooter = Shooter(Gun(speed));
        const int count = 400;

        int bullets = Volleys(shooter, count).Sum();

        // Bullets divided by the time of 400 volleys must come within one percent of speed / 0.8,
        // for example 37.5 a second at speed 30. Dropping the fractions would give only 2 / 0.0714
        // = 28.
        float perSecond = bullets / (count * shooter.distance);
        Assert.Equal(speed / 0.8f, perSecond, speed / 0.8f * 0.01f);
    }

    [Fact]
    public void Speed30_FiresTwoOrThreeAsTheFractionsPassOne()
    {
        var shooter = Shooter(Gun(30f));

        // 0.6775 carried per volley: 0.68, 1.36 → 3, 1.03 → 3, 0.71, 1.39 → 3, 1.07 → 3, 0.74 ...
        Assert.Equal(new[] { 2, 3, 3, 2, 3, 3, 2 }, Volleys(shooter, 7));
    }

    [Fact]
    public void AFractionSummingToExactlyOne_AddsNoBulletUntilItIsPassed()
    {
        // Here 0.5 / (0.8 / 4) = 2.5, so each volley has 2 bullets and carries 0.5. The sums run
        // 0.5, 1.0, 1.5: the exact 1.0 adds nothing, the 1.5 adds a bullet and leaves 0.5, and the
        // pattern goes on.
        var shooter = Shooter(new ShooterVO { FireBulletCount = 4f, FireSpeedMax = 0.5f, Type = ShooterType.Change });
        Assert.Equal(0.5f, shooter.fireOffset);

        Assert.Equal(new[] { 2, 2, 3, 2, 3 }, Volleys(shooter, 5));
    }

    [Fact]
    public void OneBulletVolley_StartsItsRowAtTheMount()
    {
        var shooter = Shooter(Gun(10f));

        Assert.Equal(new[] { 1, 1, 1 }, Volleys(shooter, 3));
    }

    [Fact]
    public void Reset_ToAOneBulletGun_CarriesNothingFromTheGunBefore()
    {
        var shooter = Shooter(Gun(30f));
        // Four volleys leave about 0.71 carried. If Reset kept it, the new gun would start with a
        // leftover fraction and the check for zero would fail.
        Volleys(shooter, 4);

        shooter.Reset(Gun(10f));

        Assert.Equal(0f, shooter.curFireOffset);
        Assert.All(Volleys(shooter, 20), n => Assert.Equal(1, n));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-5f)]
    [InlineData(float.NaN)]
    public void NoFireSpeed_FiresAtTheSlowestRateInsteadOfNever(float speed)
    {
        // Capturing starts before the shooter is made, because the message is written while it is
        // being set up.
        using var log = Log.Capture();

        var shooter = Shooter(new ShooterVO { FireBulletCount = speed, FireSpeedMax = 0.0769f, Type = ShooterType.Change });

        // Dividing by a speed of zero, a negative one or NaN gives no usable interval, so the
        // fixed slowest interval and one bullet are expected instead.
        Assert.Equal(ShooterChange.SlowestFireSpeedMax, shooter.distance);
        Assert.Equal(1f, shooter.fireCountFrame);
        Assert.True(log.Contains("is not above 0"));
    }

    /// <summary>
    /// The expected counts fit the larger of speed times the factor and the extra value, then the
    /// cap: 10 × 2 = 20 gives way to 50, 40 × 2 = 80 beats 50, and 150 × 2 = 300 is cut to 220.
    /// </summary>
    [Theory]
    // speed, times, extra, expected count; the count is capped at 220
    [InlineData(150f, 2f, 50f, 220f)]
    [InlineData(10f, 2f, 50f, 50f)]
    [InlineData(40f, 2f, 50f, 80f)]
    [InlineData(40f, 1f, 0f, 40f)]
    public void SuperGun_RaisesTheSpeedUpToTheCap(float speed, float times, float extra, float count)
    {
        // Both globals must be set before Init, which is where the super gun works out its
        // schedule.
        GameGlobalData.Bullettimes = times;
        GameGlobalData.Addfirespeed = extra;
        var super = new ShooterSuper();
        var plain = new ShooterChange();
        var vo = Gun(speed);

        super.Init(vo, null);
        // The plain gun gets the raised count but keeps the cap looked up for the original speed,
        // so the super gun is expected to keep that cap too.
        plain.Init(vo with { FireBulletCount = count }, null);

        Assert.Equal(plain.distance, super.distance);
        Assert.Equal(plain.fireCountFrame, super.fireCountFrame);
        Assert.Equal(plain.fireOffset, super.fireOffset);
    }

    [Fact]
    public void ShooterManager_MakesTheShooterOfTheType_AndNoneForConstant()
    {
        var shooters = ShooterManager.Instance;

        Assert.IsType<ShooterChange>(shooters.Spawn(Gun(10f), null));
        Assert.IsType<ShooterSuper>(shooters.Spawn(Gun(10f) with { Type = ShooterType.Super }, null));
        Assert.IsType<ShooterGreenBall>(shooters.Spawn(new ShooterVO { Type = ShooterType.GreenBall }, null));
        Assert.IsType<ShooterAngle>(shooters.Spawn(new ShooterVO { Type = ShooterType.Angle }, null));
        Assert.IsType<ShootLaser>(shooters.Spawn(new ShooterVO { Type = ShooterType.Laser }, null));
        Assert.IsType<ShooterFollow>(shooters.Spawn(new ShooterVO { Type = ShooterType.Follow }, null));
        Assert.IsType<ShooterThunder>(shooters.Spawn(new ShooterVO { Type = ShooterType.Thunder }, null));
        Assert.Null(shooters.Spawn(new ShooterVO { Type = ShooterType.Constant }, null));
        // A value outside the handled types gives null, just as Constant does, and does not throw.
        Assert.Null(shooters.Spawn(new ShooterVO { Type = (ShooterType)42 }, null));
    }
}
