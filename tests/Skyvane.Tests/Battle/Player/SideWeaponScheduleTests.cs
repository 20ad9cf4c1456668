/*
 * Times a weapon's shots with a subclass that writes down its own clock instead of firing.
 * MakeWeapon builds a weapon on a hand-made two-entry PlayerVO, which is why the session can do
 * without the game tables. SetShooting starts or stops the schedule, and Run moves the shared loop
 * and the clocks forward together, so the logged times can be compared with the expected ones
 * through Near.
 */
using Skyvane.Battle.Player;
using Skyvane.Engine.Scene;

namespace Skyvane.Tests.Battle.Player;

/// <summary>A side weapon's fire schedule: the first shot a sixth of an interval in, pairs alternating, restarts.</summary>
[Collection(GameCollection.Name)]
public sealed class SideWeaponScheduleTests : IDisposable
{
    private const float Frame = 1f / 120f;

    private readonly GameTestSession _session = GameTestReset.Fresh(loadTables: false);

    public void Dispose() => _session.Dispose();

    private sealed class ShotLog : Weapon
    {
        public List<float> Shots { get; } = new();

        public float Clock;

        public override void OnComplete() => Shots.Add(Clock);
    }

    /// <summary>
    /// The second entry carries an offset of half an interval. With 1.2 s the first shots fall at
    /// 0.2 s and, if isInterval is set, at 0.2 + 0.6 = 0.8 s for index 1; without it both fire at
    /// 0.2 s.
    /// </summary>
    private ShotLog MakeWeapon(int index, bool isInterval, float interval = 1.2f)
    {
        var go = new GameObject("weapon" + index);
        var weapon = go.AddComponent<ShotLog>();
        var vo = new PlayerVO
        {
            name = "weapon",
            weapons = new[]
            {
                new ShooterVO { Type = ShooterType.GreenBall, FireDistance = interval, IsInterval = isInterval, Dir = 1f },
                new ShooterVO { Type = ShooterType.GreenBall, FireDistance = interval, IsInterval = isInterval, Dir = -1f, FireDistanceOffset = interval * 0.5f },
            },
        };
        weapon.Init(index, vo, null);
        weapon.SetShooter(vo.weapons[index], false);
        return weapon;
    }

    /// <summary>
    /// The loop is stepped once per frame however many weapons are passed, so they share one time.
    /// Clocks move after the step, so a shot is logged with the time at which its frame began, up
    /// to 1/120 s early; Near allows for that.
    /// </summary>
    private void Run(float seconds, params ShotLog[] weapons)
    {
        int frames = (int)MathF.Round(seconds / Frame);
        for (int i = 0; i < frames; i++)
        {
            _session.Loop.Step(Frame);
            foreach (var w in weapons) w.Clock += Frame;
        }
    }

    [Theory]
    [InlineData(true, new[] { 0.2f, 1.4f, 2.6f }, new[] { 0.8f, 2.0f, 3.2f })]
    [InlineData(false, new[] { 0.2f, 1.4f, 2.6f }, new[] { 0.2f, 1.4f, 2.6f })]
    public void Pair_FiresAlternatelyOnlyWhenAskedTo(bool isInterval, float[] first, float[] second)
    {
        var a = MakeWeapon(0, isInterval);
        var b = MakeWeapon(1, isInterval);

        a.SetShooting(true);
        b.SetShooting(true);
        Run(3.3f, a, b);

        Assert.Equal(first, a.Shots.Take(3), new Near());
        Assert.Equal(second, b.Shots.Take(3), new Near());
    }

    [Fact]
    public void StartingARunningWeaponAgain_ReplacesItsSchedule_NoDoubleRate()
    {
        var weapon = MakeWeapon(0, isInterval: true);
        weapon.SetShooting(true);
        Run(0.5f, weapon);

        // If the old schedule went on beside the new one, shots at 1.4 and 2.6 s would turn up in
        // the log as well.
        weapon.SetShooting(true);
        Run(3f, weapon);

        // Shots at 0.2, then from the restart at 0.5: 0.7, 1.9, 3.1.
        Assert.Equal(new[] { 0.2f, 0.7f, 1.9f, 3.1f }, weapon.Shots, new Near());
    }

    [Fact]
    public void StopDuringTheFirstWait_CancelsTheShot()
    {
        var weapon = MakeWeapon(1, isInterval: true);
        weapon.SetShooting(true);
        Run(0.4f, weapon);

        // The shot was due at 0.8 s and the stop comes at 0.4 s. The second call checks that
        // stopping a stopped weapon does no harm.
        weapon.SetShooting(false);
        weapon.SetShooting(false);
        Run(3f, weapon);

        Assert.Empty(weapon.Shots);
        Assert.False(weapon.IsScheduled);
    }

    [Fact]
    public void Weapon_IsHalfSizeOnItsMount()
    {
        var weapon = MakeWeapon(0, isInterval: true);

        Assert.Equal(0.5f, weapon.Transform.LocalScale.X);
        Assert.Equal(0f, weapon.delay);
        Assert.Equal(0.6f, MakeWeapon(1, isInterval: true).delay);
    }

    private sealed class Near : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) < 0.02f;

        /// <summary>
        /// Values that count as equal must share a hash code, and under a tolerance only a constant
        /// guarantees that.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
