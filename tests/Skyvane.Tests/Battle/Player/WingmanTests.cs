/*
 * Follows the wingman through its life: spawned below the screen, flown in, holding a place
 * relative to the leader, paused and resumed, and sent away. Commands go through PlayerManager and
 * the results are read from the Wingman object after stepping the field. The entry takes 0.7 s, so
 * tests about later behaviour step past that first.
 */
using Microsoft.Xna.Framework;
using Skyvane.Battle.Player;
using Skyvane.Data;

namespace Skyvane.Tests.Battle.Player;

/// <summary>The wingman: its entry from below, where it settles beside the leader, and its copy of the main gun.</summary>
[Collection(GameCollection.Name)]
public sealed class WingmanTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each one gets its own
    /// battle, which Dispose ends.
    /// </summary>
    private readonly WeaponField _field = new();

    public void Dispose() => _field.Dispose();

    private Wingman Spawn()
    {
        var wingman = PlayerManager.Instance.WingmanSpawn();
        Assert.NotNull(wingman);
        return wingman!;
    }

    private static Vector2 Local(Wingman w) => new(w.Transform.LocalPosition.X, w.Transform.LocalPosition.Y);

    [Fact]
    public void Wingman_FliesInFromBelowTheScreen_InSevenTenths()
    {
        var wingman = Spawn();
        Assert.Equal(new Vector2(0f, -13f), Local(wingman));
        Assert.True(wingman.IsCheckingIn);

        _field.StepSeconds(0.35f);
        Assert.InRange(wingman.Transform.LocalPosition.Y, -13f, -5.5f);
        // The two steps come to 43 frames, about 0.717 s, just over the entry time.
        _field.StepSeconds(0.37f);

        Assert.False(wingman.IsCheckingIn);
        Assert.True(wingman.isFiring);
        Assert.True(wingman.objFire!.ActiveSelf);
        Assert.True(wingman.GameObject.GetComponentsInChildren<Skyvane.Engine.Render.SpriteRenderer>(includeInactive: true)[0].SortingOrder > GameGlobalData.LAYER_SPRITE_75);
    }

    /// <summary>
    /// The aim lies on the line from the origin through the leader, two units beyond it. For (3,
    /// −4) the distance is 5 and the direction (0.6, −0.8), so 7 units out gives (4.2, −5.6).
    /// </summary>
    [Theory]
    [InlineData(0f, -5f, 0f, -7f)]
    [InlineData(3f, -4f, 4.2f, -5.6f)]
    public void Wingman_SettlesTwoUnitsFurtherOutThanTheLeader(float x, float y, float aimX, float aimY)
    {
        var wingman = Spawn();
        _field.StepSeconds(0.8f);
        for (int i = 0; i < 240; i++)
        {
            // The leader is put back on each of the 240 frames, so its own movement cannot shift
            // the aim while the wingman closes in. Its depth is kept.
            _field.Leader.Transform.LocalPosition = new Vector3(x, y, _field.Leader.Transform.LocalPosition.Z);
            _field.Step();
        }

        Assert.Equal(aimX, Local(wingman).X, 1);
        Assert.Equal(aimY, Local(wingman).Y, 1);
    }

    [Fact]
    public void Wingman_FiresTheLeadersMainGun_PausesAndRefusesOnceTheRunIsLost()
    {
        var wingman = Spawn();
        _field.StepSeconds(0.8f);
        int before = BulletManager.Instance.Count(SmallBulletType.small) + BulletManager.Instance.LiveCount(SmallBulletType.small);
        Assert.NotNull(wingman.shooter);
        Assert.Equal(_field.Leader.shooter!.GetType(), wingman.shooter!.GetType());

        PlayerManager.Instance.WingmanPause();
        Assert.False(wingman.isFiring);
        Assert.False(wingman.objFire!.ActiveSelf);

        // With the run lost, WingmanPlay must leave the wingman paused. Clearing the flag and
        // repeating the same call shows that the flag alone held it back.
        GameGlobalData.isDie = true;
        PlayerManager.Instance.WingmanPlay();
        Assert.False(wingman.isFiring);

        GameGlobalData.isDie = false;
        PlayerManager.Instance.WingmanPlay();
        Assert.True(wingman.isFiring);
        Assert.True(before > 0);
    }

    [Fact]
    public void Wingman_SentAway_FliesBackBelowTheScreenAndLeaves()
    {
        var wingman = Spawn();
        _field.StepSeconds(1f);

        PlayerManager.Instance.WingmanOut();
        // Firing stops at once on the order to leave, not when the flight ends.
        Assert.False(wingman.isFiring);
        _field.StepSeconds(0.75f);

        Assert.False(wingman.GameObject.ActiveSelf);
        // It ends at the height it spawned at, and by then its object is inactive.
        Assert.Equal(-13f, wingman.Transform.LocalPosition.Y, 2);
    }
}
