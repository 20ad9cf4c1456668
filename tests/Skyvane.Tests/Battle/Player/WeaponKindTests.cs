/*
 * Puts each side weapon on the plane in a running virus battle and checks its firing times, its
 * animations and the state it is left in when stopped. Battle builds the field, attaches the
 * holder and steps past its entry. A test then either switches the weapon on with SetShooting and
 * reads the shots through ShotTimes, or calls OnComplete to make one shot happen at once. The
 * battle lives in static game data and singleton managers, so every test disposes its field
 * through using, and the shared collection keeps these classes from running in parallel.
 */
using Microsoft.Xna.Framework;
using quillnest;
using Skyvane.Battle.Player;
using Skyvane.Data;

namespace Skyvane.Tests.Battle.Player;

/// <summary>The five side weapons as the plane carries them in a virus battle: when each fires, and what each shows.</summary>
[Collection(GameCollection.Name)]
public sealed class WeaponKindTests
{
    /// <summary>
    /// Indexed by weapon id, so the order must match the ids in the InlineData rows: id 3, for
    /// instance, is checked against rockets.
    /// </summary>
    private static readonly BulletType[] Fired =
    {
        BulletType.GreenBall, BulletType.FireBall, BulletType.Lase, BulletType.Rocket, BulletType.Thunder,
    };

    /// <summary>A battle with the weapon on the plane, the holder flown in and trailing it.</summary>
    private static WeaponField Battle(int weaponId)
    {
        var field = new WeaponField(weaponId);
        // The holder has to be attached before time is stepped, because the 1.1 seconds (66
        // frames) are there to let it finish flying in.
        PlayerManager.Instance.UseWeaponSlip();
        field.StepSeconds(1.1f);
        return field;
    }

    /// <summary>The moments (seconds after the start) at which new bullets of the kind appear.</summary>
    private static List<float> ShotTimes(WeaponField field, BulletType type, float seconds, Action? atStart = null)
    {
        // A shot is seen as a rise in the live count from one frame to the next. A bullet that
        // leaves in the frame another appears hides that shot, and two appearing together count as
        // one. The baseline is read before atStart runs, so a bullet made by atStart itself is
        // dated to the first frame.
        var times = new List<float>();
        int live = BulletManager.Instance.LiveCount(type);
        atStart?.Invoke();
        for (int i = 1; i <= (int)(seconds / WeaponField.Frame); i++)
        {
            field.Step();
            int now = BulletManager.Instance.LiveCount(type);
            if (now > live) times.Add(i * WeaponField.Frame);
            live = now;
        }
        return times;
    }

    /// <summary>
    /// Each row gives weapon id, index on the plane, and the first two shot times, with −1 for a
    /// weapon that must stay silent. Index 1 runs half a period behind index 0: weapon 0 repeats
    /// after 0.6 s, so its pair fires at 0.1, 0.4, 0.7 and 1.0. For weapons 2 and 4 only index 0
    /// fires.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0.1f, 0.7f)]
    [InlineData(0, 1, 0.4f, 1.0f)]
    [InlineData(1, 0, 0.1333f, 0.9333f)]
    [InlineData(1, 1, 0.5333f, 1.3333f)]
    [InlineData(2, 0, 1.2f, 2.4f)]
    [InlineData(2, 1, -1f, -1f)]
    [InlineData(3, 0, 0.1667f, 1.1667f)]
    [InlineData(3, 1, 0.6667f, 1.6667f)]
    [InlineData(4, 0, 2.75f, 5.25f)]
    [InlineData(4, 1, -1f, -1f)]
    public void EachWeapon_FiresOnItsSchedule_ThePairAlternating(int weaponId, int index, float first, float second)
    {
        using var field = Battle(weaponId);
        var weapon = field.Leader.GetWeapon(index);
        Assert.NotNull(weapon);

        // The window of 5.5 s has to reach past the latest expected time, the second thunder shot
        // at 5.25 s.
        var times = ShotTimes(field, Fired[weaponId], 5.5f, () => weapon!.SetShooting(true));

        if (first < 0f)
        {
            Assert.Empty(times);
            return;
        }
        Assert.True(times.Count >= 2, $"shots at {string.Join(", ", times)}");
        // The tolerance of 0.035 s allows about two frames of 1/60 s.
        Assert.Equal(first, times[0], 0.035f);
        Assert.Equal(second, times[1], 0.035f);
    }

    [Fact]
    public void GreenBallWeapon_RegrowsItsBallAfterAShot_ThenPulses()
    {
        using var field = Battle(0);
        var weapon = (GreenBallWeapon)field.Leader.GetWeapon(0)!;
        var ball = weapon.tranBullet!;
        Assert.InRange(ball.LocalScale.X, 0.17f, 0.2f);

        // Calling OnComplete directly takes the shot without waiting for the schedule, so the
        // regrowth is timed from exactly here: 0.3 s later the ball is partly grown, and by 0.65 s
        // the regrowth must be over.
        weapon.OnComplete();
        Assert.Equal(0.05f, ball.LocalScale.X, 4);
        field.StepSeconds(0.3f);
        Assert.InRange(ball.LocalScale.X, 0.11f, 0.14f);
        field.StepSeconds(0.35f);
        Assert.False(weapon.IsRegrowing);

        // Half a second of samples must come near both ends of the pulse, so a ball standing still
        // at either size fails one of the two range checks.
        var seen = new List<float>();
        for (int i = 0; i < 30; i++)
        {
            field.Step();
            seen.Add(ball.LocalScale.X);
        }
        Assert.InRange(seen.Min(), 0.169f, 0.18f);
        Assert.InRange(seen.Max(), 0.19f, 0.201f);
    }

    [Fact]
    public void FireBallWeapon_SendsEachBallOffAtFiveToTenDegreesToItsSide()
    {
        using var field = Battle(1);
        var angles = new List<float>();
        for (int index = 0; index < 2; index++)
        {
            var weapon = field.Leader.GetWeapon(index)!;
            for (int i = 0; i < 8; i++)
            {
                weapon.OnComplete();
                var ball = LastLive<FireBallBullet>(BulletType.FireBall, ResourcePath.BULLET_FIRE_BULLET);
                float z = ball.tran.LocalEulerAngles.Z;
                // Euler angles may be read as 0 to 360, so a turn to the other side is folded back
                // to a negative number: 353 becomes −7.
                angles.Add(z > 180f ? z - 360f : z);
                // Cleaned before the next shot, so that LastLive does not have to tell this ball
                // from the following one.
                ball.Clean();
            }
        }

        // The first eight angles belong to index 0 and the other eight to index 1, in the order
        // the loops added them.
        Assert.All(angles.Take(8), a => Assert.InRange(a, 5f, 10f));
        Assert.All(angles.Skip(8), a => Assert.InRange(a, -10f, -5f));
    }

    [Fact]
    public void LaserWeapon_StoppedFiring_PutsItsGlowBackToIdle()
    {
        using var field = Battle(2);
        var weapon = (LaserWeapon)field.Leader.GetWeapon(0)!;
        weapon.SetShooting(true);
        // Runs just past the first laser shot at 1.2 s, so the stop comes while the weapon is
        // still busy with it and not at rest already.
        field.StepSeconds(1.3f);

        weapon.SetShooting(false);

        Assert.False(weapon.IsScheduled);
        Assert.True(weapon.anim!.Animer!.IsInState(LaserWeapon.IDEL));
        Assert.Equal(0.2f, weapon.point!.LocalScale.X, 4);
        // The plane carries the laser weapon's glow; no other weapon has one.
        var glow = field.Leader.WeaponParticle!.parDic[3];
        Assert.True(glow.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void ThunderWeapon_BothTurn_OnlyIndexZeroFires_AndAStopMidTurnFiresNothing()
    {
        using var field = Battle(4);
        var first = (ThunderWeapon)field.Leader.GetWeapon(0)!;
        var second = (ThunderWeapon)field.Leader.GetWeapon(1)!;
        first.SetShooting(true);
        second.SetShooting(true);
        // Both weapons are 0.2 s short of the 2.75 s at which index 0 would fire, and both must
        // already be in the turn's animation, although index 1 never sends a ball.
        field.StepSeconds(2.55f);

        Assert.True(first.anim!.IsInState(ThunderWeapon.ANIM_SCALE));
        Assert.True(second.anim!.IsInState(ThunderWeapon.ANIM_SCALE));

        // Stopped before the turn's firing moment: no ball follows.
        var times = ShotTimes(field, BulletType.Thunder, 1f, () =>
        {
            first.SetShooting(false);
            second.SetShooting(false);
        });
        // The one-second watch extends beyond the moment the ball was due, so an empty list means
        // the stop cancelled it.
        Assert.Empty(times);
    }

    [Fact]
    public void RocketWeapon_HidesItsRocketAtAShot_AndShowsItTwoSecondsLaterOrAtAStop()
    {
        using var field = Battle(3);
        var weapon = (FollowRocketWeapon)field.Leader.GetWeapon(0)!;
        var rocket = weapon.ObjRocket!;

        weapon.OnComplete();
        Assert.False(rocket.ActiveSelf);
        // Brackets the two-second delay from both sides: still hidden at 1.9 s, visible again at
        // 2.05 s.
        field.StepSeconds(1.9f);
        Assert.False(rocket.ActiveSelf);
        field.StepSeconds(0.15f);
        Assert.True(rocket.ActiveSelf);

        weapon.OnComplete();
        field.StepSeconds(0.5f);
        // Only 0.5 s into the delay, so the rocket can be visible here only because the stop
        // showed it. The pending show must be dropped as well.
        weapon.SetShooting(false);
        Assert.True(rocket.ActiveSelf);
        Assert.False(weapon.IsShowPending);
    }

    [Fact]
    public void Holder_DoesNotFollowThePlaneOutsideTheVirusMode()
    {
        using var field = Battle(0);
        var holder = PlayerManager.Instance.WeaponSlip!;
        // Checked first, since an unused holder would also stand still and the comparison at the
        // end would prove nothing.
        Assert.True(holder.isUse);
        var at = holder.Transform.LocalPosition;

        GameGlobalData.gameType = LevelType.Level;
        field.Leader.Transform.LocalPosition += new Vector3(2f, 1f, 0f);
        field.StepSeconds(0.5f);

        Assert.Equal(at, holder.Transform.LocalPosition);
    }

    // The newest bullet of the kind in flight.
    private static T LastLive<T>(BulletType type, string path) where T : Bullet
    {
        // Later matches overwrite earlier ones, so the result is the last bullet in child order
        // that is not dirty. Finding none fails the test.
        T? last = null;
        foreach (var t in WeaponField.Layer75.Children)
            if (t.GameObject.GetComponent<T>() is { isDirty: false } b) last = b;
        Assert.NotNull(last);
        return last!;
    }
}
