using Skyvane.Battle.Cube;
using Skyvane.Battle.Player;
using Skyvane.Battle.Virus;
using Skyvane.Core.Views;
using Skyvane.Data;

namespace Skyvane.Tests.Battle.Virus;

/// <summary>
/// The main-gun pool filled at the virus battle's start: a battle whose gun fires harder than any earlier one (the
/// fast-fire item's pattern, the wingman beside the plane) makes no bullet.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class VirusBulletReserveTests : IDisposable
{
    private readonly VirusField _field = new();

    public void Dispose()
    {
        GameGlobalData.Addfirespeed = 0f;
        GameGlobalData.Bullettimes = 1f;
        _field.Dispose();
    }

    private void Seconds(float s) => _field.Step((int)MathF.Round(s * 60f));

    // A quiet battle as the game flow starts one (its pools filled), its screens settled.
    private void StartBattle()
    {
        (GameManager.cubeMgr!.GetLevelHelp<ILevelHelp>() as BallLevelHelp)?.ResleaseLevel();
        _field.StartQuietBattle();
        Seconds(1f);
    }

    private static int Live => BulletManager.Instance.LiveCount(SmallBulletType.small);

    private readonly record struct Round(long Bytes, int MostLive, int Made);

    // The guns fire for a whole flight and more; the switch to them is made before the measure.
    private Round FireRound(bool hard)
    {
        StartBattle();
        if (hard)
        {
            GameGlobalData.Addfirespeed = ItemFastFireRate.FireSpeedRaise;
            GameGlobalData.Bullettimes = ItemFastFireRate.BulletTimes;
            PlayerManager.Instance.WingmanSpawn();
            PlayerManager.Instance.ChangeLeaderShooter(ShooterType.Super, true, true);
            // The wingman flies in and fires from then on.
            Seconds(0.8f);
        }
        int made = BulletManager.Instance.Count(SmallBulletType.small);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        int most = 0;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 120; i++)
        {
            _field.Step();
            most = Math.Max(most, Live);
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        var round = new Round(bytes, most, BulletManager.Instance.Count(SmallBulletType.small) - made);
        PlayerManager.Instance.WingmanOut();
        GameGlobalData.Addfirespeed = 0f;
        GameGlobalData.Bullettimes = 1f;
        return round;
    }

    [Fact]
    public void AHarderGunThanAnyBattleBefore_FiresOnlyBulletsTheBattleStartParked()
    {
        var warm = FireRound(hard: false);
        var round = FireRound(hard: true);
        Assert.True(round.MostLive > warm.MostLive);
        Assert.Equal(0, round.Made);
        Assert.Equal(0, round.Bytes);
        Assert.True(round.MostLive <= VirusBattleReserve.MainBulletsFor(PlayerManager.Instance.CreateShooterVO(), UIViewManager.Instance.screenHeightHalf));
    }

    // A slow gun: one bullet every 0.08 s, 13 volleys in a 1 s flight and one more. A fast one: every 0.0557 s, six
    // bullets and a carried seventh, 18 volleys in the flight and one more.
    [Theory]
    [InlineData(10f, 0.0769f, 14)]
    [InlineData(100f, 0.0557f, 19 * 7)]
    public void TheGunsBound_CountsEveryVolleyOfAFlightAndOneMore_AtItsFullestVolley(float speed, float cap, int most)
    {
        var gun = new ShooterChange();
        gun.Reset(new ShooterVO { FireBulletCount = speed, FireSpeedMax = cap, BulletMoveSpeed = PlayerManager.MainBulletMoveSpeed });
        Assert.Equal(most, gun.MostInFlight(1f));
    }
}
