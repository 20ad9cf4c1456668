/*
 * Drives the player's plane with a scripted pointer in a fully booted game and checks where it
 * goes, how fast it follows and how it leans. Each test starts a battle of some type, presses or
 * drags in world coordinates and steps frames until the plane has caught up. A recorder of
 * BATTLE_GAMING_MARK messages shows when the pointer changes the virus-mode clock, which the cube
 * modes must leave alone.
 */
using Microsoft.Xna.Framework;
using Skyvane.Battle.Player;
using Skyvane.Data;
using Skyvane.Engine.Host;
using Skyvane.Tests.Core;

namespace Skyvane.Tests.Battle.Player;

/// <summary>The plane under the pointer: relative drag within its bounds, its follow speed, its bank and the virus-mode clock.</summary>
[Collection(GameCollection.Name)]
public sealed class PlaneControlTests : IDisposable
{
    private readonly PlaneBattle _battle = new();
    /// <summary>
    /// Field initialisers run in order, so listening starts after the boot and only messages from
    /// the test itself are recorded.
    /// </summary>
    private readonly NotificationRecorder _marks = NotificationRecorder.Listen("BATTLE_GAMING_MARK");

    public void Dispose() => _battle.Dispose();

    [Fact]
    public void Battle_StartsWithThePlaneAtItsStartPointOnTheBattleLayer_TaggedForTheTargets()
    {
        _battle.Start(LevelType.Level);

        var leader = _battle.Leader;
        Assert.Equal(new Vector3(0f, -7f, 0f), _battle.PlanePos);
        Assert.Equal(UIViewManager.Instance.GetLayerTran(GameGlobalData.LAYER_SPRITE_75), leader.Transform.Parent);
        Assert.Equal("Plane", leader.GameObject.Tag);
        Assert.Equal(ResourcePath.PLAYER_PLANE, leader.GameObject.Name);
        // These are the limits the drag test meets: 4.8 to either side, 8.5 below the centre and 9
        // above it.
        Assert.Equal(4.8f, Skyvane.Battle.Player.Player.BORDER_X, 4);
        Assert.Equal(8.5f, Skyvane.Battle.Player.Player.BottomY, 4);
        Assert.Equal(9f, Skyvane.Battle.Player.Player.BottomYY, 4);
    }

    /// <summary>
    /// In the first row the pointer goes from (2, 0) to (3, 1), a move of (1, 1), so the plane goes
    /// from (0, -7) to (1, -6). The last four rows drag past each edge and stop at the bounds.
    /// </summary>
    [Theory]
    // press point, drag to, where the plane ends (it moves by the drag, wherever the press was)
    [InlineData(2f, 0f, 3f, 1f, 1f, -6f)]
    [InlineData(-3f, 5f, -4.5f, 6f, -1.5f, -6f)]
    [InlineData(0f, -7f, 10f, -7f, 4.8f, -7f)]
    [InlineData(0f, -7f, -10f, -7f, -4.8f, -7f)]
    [InlineData(0f, -7f, 0f, -20f, 0f, -8.5f)]
    [InlineData(0f, -7f, 0f, 20f, 0f, 9f)]
    public void Drag_MovesThePlaneByThePointersMove_WithinItsBounds(float pressX, float pressY, float toX, float toY, float endX, float endY)
    {
        _battle.Start(LevelType.Level);

        _battle.Press(pressX, pressY);
        // A press alone only sets the reference point; the plane must not jump to the pointer.
        Assert.Equal(new Vector3(0f, -7f, 0f), _battle.PlanePos);
        // In steps, as a finger moves.
        for (int i = 1; i <= 10; i++) _battle.DragTo(pressX + (toX - pressX) * i / 10f, pressY + (toY - pressY) * i / 10f);
        // The plane follows with a lag, so half a second passes before its final place is
        // compared.
        _battle.Step(30);

        Assert.Equal(endX, _battle.PlanePos.X, 2);
        Assert.Equal(endY, _battle.PlanePos.Y, 2);
    }

    [Fact]
    public void PressFarOutside_ClampsTheReference_SoTheFirstDragMovesByTheDistanceFromTheClampedPoint()
    {
        _battle.Start(LevelType.Level);

        // Without the clamp the drag from 5.3 to 4.3 would move the plane by a full unit.
        _battle.Press(5.3f, -7f);
        _battle.DragTo(4.3f, -7f, 30);

        // The reference was clamped to 4.8, but the pointer itself is not: it moved 0.5 from there.
        Assert.Equal(-0.5f, _battle.PlanePos.X, 2);
    }

    [Fact]
    public void SlowDowns_MakeThePlaneLagBehindTheDrag()
    {
        _battle.Start(LevelType.Level);
        _battle.Leader.SlowDown("ItemSlowPlayer", 0.07f);
        // The actual speed moves towards its target over time, so a second passes for the
        // slow-down to take hold before the drag.
        _battle.Step(60);

        _battle.Press(0f, -7f);
        _battle.DragTo(3f, -7f, 1);
        float afterOneFrame = _battle.PlanePos.X;
        _battle.Step(120);

        // After one frame the plane has started but covered at most half a unit of the three; 120
        // more frames bring it all the way.
        Assert.InRange(afterOneFrame, 0.01f, 0.5f);
        Assert.Equal(3f, _battle.PlanePos.X, 2);
    }

    /// <summary>
    /// The plane's own factors multiply: 60 × 0.5 × 0.5 = 15. Viruses give one shared factor by
    /// their number, 0.07 for one, 0.06 for two and 0.05 from three on, which multiplies with the
    /// rest: 60 × 0.5 × 0.06 = 1.8.
    /// </summary>
    [Theory]
    // the plane's own factors, slowing viruses, the speed the plane settles at
    [InlineData(new float[0], 0, 60f)]
    [InlineData(new[] { 0.07f }, 0, 4.2f)]
    [InlineData(new[] { 0.5f, 0.5f }, 0, 15f)]
    [InlineData(new float[0], 1, 4.2f)]
    [InlineData(new float[0], 2, 3.6f)]
    [InlineData(new float[0], 3, 3f)]
    [InlineData(new float[0], 5, 3f)]
    [InlineData(new[] { 0.5f }, 2, 1.8f)]
    public void FollowSpeed_Is60TimesTheFactors_AndMuchSlowerWhileVirusesHoldIt(float[] factors, int venoms, float speed)
    {
        _battle.Start(LevelType.Virus);
        var leader = _battle.Leader;
        for (int i = 0; i < factors.Length; i++) leader.SlowDown("factor" + i, factors[i]);
        for (int i = 0; i < venoms; i++) leader.SlowVenomDown("VenomSlower_" + i);
        // The same virus again counts once.
        if (venoms > 0) leader.SlowVenomDown("VenomSlower_0");

        _battle.Step(240);

        Assert.Equal(speed, leader.TargetApproachSpeed(), 3);
        // TargetApproachSpeed is computed at once, while ApproachSpeed nears it frame by frame,
        // hence the 240 frames and the looser comparison.
        Assert.Equal(speed, leader.ApproachSpeed, 1);
    }

    [Fact]
    public void RecoverSpeed_RemovesTheKeyFromBothKinds()
    {
        _battle.Start(LevelType.Virus);
        var leader = _battle.Leader;
        leader.SlowDown("k", 0.5f);
        leader.SlowVenomDown("k");

        leader.RecoverSpeed("k");

        Assert.Empty(leader.ApproachSpeedFactors);
        Assert.Empty(leader.ApproachVenomSpeedFactors);
        Assert.Equal(60f, leader.TargetApproachSpeed());
    }

    [Fact]
    public void Reset_ClearsEverySlowDown_TheVirusesToo()
    {
        _battle.Start(LevelType.Virus);
        _battle.Leader.SlowDown("ItemSlowPlayer", 0.07f);
        _battle.Leader.SlowVenomDown("VenomSlower_3");

        // Going back to the main screen and starting again must bring the actual speed back to 60
        // too, with no leftover easing from the slowed battle.
        ApplicationFacade.Instance.SendNotification("GAME_MAIN");
        _battle.Start(LevelType.Virus);

        Assert.Equal(60f, _battle.Leader.TargetApproachSpeed());
        Assert.Equal(60f, _battle.Leader.ApproachSpeed);
    }

    [Fact]
    public void Virus_PressRunsTheClock_ReleaseSlowsItToATenth()
    {
        _battle.Start(LevelType.Virus);

        _battle.Press(0f, -7f);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(_battle.Leader.CurIsFire);
        _battle.Release();
        Assert.Equal(0.1f, Time.TimeScale);
        Assert.False(_battle.Leader.CurIsFire);
        _battle.Press(0f, -7f);

        Assert.Equal(1f, Time.TimeScale);
        // A press sends false and a release sends true, so the three pointer actions give exactly
        // these three messages in order.
        Assert.Equal(new (string, object?)[] { ("BATTLE_GAMING_MARK", false), ("BATTLE_GAMING_MARK", true), ("BATTLE_GAMING_MARK", false) },
            _marks.Received);
    }

    [Fact]
    public void Virus_APressWhileTouching_StartsNoSecondFireRoutine()
    {
        _battle.Start(LevelType.Virus);
        // Touch steering switched on from outside (a screen's start), which starts the gun.
        PlayerManager.Instance.SetTouchState(true, false);
        // Half speed is a value neither press nor release sets, so the 1 checked below can only
        // come from the press.
        Time.TimeScale = 0.5f;
        _battle.Press(0f, -7f);

        Assert.Equal(1f, Time.TimeScale);
        // The baseline is taken after the press, so only bullets made during the next 0.4 seconds
        // are counted.
        int before = BulletManager.Instance.Count(SmallBulletType.small);
        _battle.StepSeconds(0.4f);
        int fired = BulletManager.Instance.Count(SmallBulletType.small) - before;
        // One routine at 0.1 s a bullet (speed 8): four or five bullets, not twice that.
        Assert.InRange(fired, 3, 5);
    }

    [Theory]
    [InlineData(LevelType.Level)]
    [InlineData(LevelType.Gold)]
    [InlineData(LevelType.Endless)]
    public void CubeModes_ThePointerNeverTouchesTheClock(LevelType type)
    {
        _battle.Start(type);
        // A value that differs from both 1 and 0.1 would reveal either a press or a release
        // writing to the clock.
        Time.TimeScale = 0.7f;

        _battle.Press(0f, -7f);
        _battle.DragTo(1f, -6f, 5);
        _battle.Release();

        Assert.Equal(0.7f, Time.TimeScale);
        Assert.Empty(_marks.Received);
        Time.TimeScale = 1f;
    }

    [Fact]
    public void CubeModes_TheGunFiresFromTheStart_RowsCentredOnTheMount()
    {
        _battle.Start(LevelType.Level);
        // Twenty frames are a third of a second, enough for at least two bullets at this gun's
        // rate.
        _battle.Step(20);

        Assert.True(_battle.Leader.CurIsFire);
        Assert.True(BulletManager.Instance.LiveCount(SmallBulletType.small) >= 2);
        float mountX = _battle.Leader.Transform.Position.X;
        Assert.All(LiveBullets(), b => Assert.Equal(mountX, b.Transform.LocalPosition.X, 3));
    }

    [Fact]
    public void Bank_TurnsThePlaneAgainstASideMove_AndBringsItBack()
    {
        _battle.Start(LevelType.Level);
        var sprite = _battle.Leader.sprPlaneRenderer!.Transform;

        _battle.Press(0f, -7f);
        // The pointer moves 0.15 units right each frame, 3 in all, a steady side move that keeps
        // the plane leaning.
        for (int i = 1; i <= 20; i++) _battle.DragTo(i * 0.15f, -7f);
        // Euler angles may be read as 0 to 360, so DeltaAngle turns them into a signed angle: 310
        // becomes -50, inside the expected range.
        float banked = Skyvane.Engine.Maths.Mathf.DeltaAngle(0f, sprite.LocalEulerAngles.Y);
        _battle.Release();
        _battle.Step(60);

        Assert.InRange(banked, -60f, -40f);
        Assert.InRange(Skyvane.Engine.Maths.Mathf.DeltaAngle(0f, sprite.LocalEulerAngles.Y), -6f, 6f);
        Assert.False(_battle.Leader.isBacke);
    }

    /// <summary>
    /// Bullets marked dirty are already spent and may lie anywhere, so they are left out of the
    /// position check.
    /// </summary>
    private static IEnumerable<Bullet> LiveBullets() =>
        UIViewManager.Instance.GetLayerTran(GameGlobalData.LAYER_SPRITE_75)!.GameObject.GetComponentsInChildren<Bullet>().Where(b => !b.isDirty);
}
