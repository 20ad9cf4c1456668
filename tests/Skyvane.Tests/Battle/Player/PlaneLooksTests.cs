/*
 * Plays whole battles through PlaneBattle and checks how the plane looks and behaves in them:
 * model, trails, death, reset, fly-out and pause. xUnit builds a new instance for each test, so
 * each has its own battle and its own GAME_RESULT recorder. A test calls Start, acts through a
 * scripted finger, a manager or a game notification, steps frames where time matters, and reads
 * the plane through Leader. A chosen planeID must be set before Start, which mounts the model for
 * it.
 */
using Microsoft.Xna.Framework;
using Skyvane.Battle.Player;
using Skyvane.Data;
using Skyvane.Engine.Host;
using Skyvane.Engine.Render;
using Skyvane.Tests.Core;

namespace Skyvane.Tests.Battle.Player;

/// <summary>The plane's model per plane, its trails, death and reset, and the fly-out at the end of a won level.</summary>
[Collection(GameCollection.Name)]
public sealed class PlaneLooksTests : IDisposable
{
    private readonly PlaneBattle _battle = new();
    private readonly NotificationRecorder _results = NotificationRecorder.Listen("GAME_RESULT");

    public void Dispose() => _battle.Dispose();

    /// <summary>
    /// The type is written in full because inside this namespace the bare name Player means the
    /// namespace itself, which hides the imported class.
    /// </summary>
    private Skyvane.Battle.Player.Player Leader => _battle.Leader;

    [Theory]
    [InlineData(1, "1")]
    [InlineData(23, "23")]
    [InlineData(50, "50")]
    public void TheChosenPlanesModel_IsMountedOnThePlaneSprite(int planeId, string resId)
    {
        GameGlobalData.planeID = planeId;

        _battle.Start(LevelType.Level);

        var model = Leader.CurModel!;
        Assert.Equal(ResourcePath.PLANE_MODEL + resId, Leader.CurDicId);
        Assert.Same(Leader.sprPlaneRenderer!.Transform, model.Transform.Parent);
        Assert.Equal(new Vector3(0.01f), model.Transform.LocalScale);
        var angles = model.Transform.LocalEulerAngles;
        Assert.Equal(270f, angles.X, 2);
        var mesh = model.GetComponent<MeshRenderer>()!;
        // Over the battle sky (layer 20), under the HUD (layer 100).
        Assert.Equal(Leader.sprPlaneRenderer.SortingOrder, mesh.SortingOrder);
        Assert.InRange(mesh.SortingOrder, 76, 99);
    }

    [Fact]
    public void ABetterPlaneNextBattle_ShowsItsOwnModel_AndHidesTheOldOne()
    {
        GameGlobalData.planeID = 1;
        _battle.Start(LevelType.Level);
        // Kept in hand so that it can still be examined after the second Start: the old model must
        // be switched off then, or two planes would show at once.
        var first = Leader.CurModel!;
        ApplicationFacade.Instance.SendNotification("GAME_MAIN");

        GameGlobalData.planeID = 40;
        _battle.Start(LevelType.Level);

        var second = Leader.CurModel!;
        Assert.NotSame(first, second);
        Assert.False(first.ActiveSelf);
        Assert.True(second.ActiveSelf);
        Assert.NotSame(first.GetComponent<MeshRenderer>()!.Mesh, second.GetComponent<MeshRenderer>()!.Mesh);
    }

    [Fact]
    public void Battle_ShowsTheJetTrail_TheFlyOutTheVapourTrails()
    {
        _battle.Start(LevelType.Level);
        Assert.True(Leader.playerTail!.ActiveSelf);
        Assert.False(Leader.modelTail!.ActiveSelf);

        Leader.EndAnim();

        Assert.False(Leader.playerTail.ActiveSelf);
        Assert.True(Leader.modelTail.ActiveSelf);
    }

    [Fact]
    public void Death_PlaysTheFallAndTheBlast_AndPutsTheClockBack()
    {
        _battle.Start(LevelType.Virus);
        // The clock is slowed to a tenth so that the later check for 1 proves the death restored
        // it. At normal speed that check would pass even if nothing were put back.
        Time.TimeScale = 0.1f;

        PlayerManager.Instance.LeaderDie();
        _battle.Step();

        Assert.True(Leader.PlayerDead);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(Leader.anim!.IsInState(Skyvane.Battle.Player.Player.DIE));
        Assert.Equal(1, EffectHelper.Instance.Count("eff_plane_die"));
    }

    [Fact]
    public void Reset_BringsThePlaneBackToTheStartOfABattle()
    {
        _battle.Start(LevelType.Level);
        // The plane is dragged off its start and then killed, so the reset has a position, a death
        // flag and an animation state to undo.
        _battle.Press(0f, -7f);
        _battle.DragTo(2f, -5f, 10);
        PlayerManager.Instance.LeaderDie();

        PlayerManager.Instance.Reset(true);
        _battle.Step();

        Assert.False(Leader.PlayerDead);
        Assert.False(Leader.Enabled);
        Assert.True(Leader.IsTouch);
        Assert.Equal(new Vector3(0f, -7f, 0f), _battle.PlanePos);
        Assert.True(Leader.BodyCollider!.Enabled);
        Assert.False(Leader.objFire!.ActiveSelf);
        Assert.True(Leader.anim!.IsInState(Skyvane.Battle.Player.Player.RECOVER));
        Assert.Equal(Quaternion.Identity, Leader.sprPlaneRenderer!.Transform.LocalRotation);
    }

    /// <summary>
    /// The start height picks the path: y −7 and −2 go by the bottom, y 5 by the top. The two
    /// bottom rows differ in the sign of x, which picks the end side: x −2 ends at 0.5, x 2 at
    /// −0.5.
    /// </summary>
    [Theory]
    // start point of the plane, the path it takes and which way the model turns
    [InlineData(-2f, -7f, "bottom")]
    [InlineData(2f, -2f, "bottom")]
    [InlineData(1f, 5f, "top")]
    public void Win_FliesThePlaneOut_AndSendsTheResultHalfASecondIntoTheSecondPhase(float x, float y, string path)
    {
        _battle.Start(LevelType.Level);
        _battle.Press(0f, -7f);
        _battle.DragTo(x, y, 30);
        _battle.Release();
        float h = UIViewManager.Instance.screenHeightHalf;
        var from = Leader.Transform.Position;

        ApplicationFacade.Instance.SendNotification("GAME_SUCCESS");
        Assert.Equal(Skyvane.Battle.Player.Player.RenderLayerFlyOut, Leader.RenderLayer);

        // The first target lies on the middle line, at two thirds of the half height for the
        // bottom path and at the full half height for the top one. The leg averages 80 units a
        // second: with h = 9.6, a start at (−2, −7, 0) is about 13.9 units away and takes about
        // 0.17 s.
        var a = path == "bottom" ? new Vector3(0f, h - h / 3f, -3f) : new Vector3(0f, h, -3f);
        float firstPhase = Vector3.Distance(from, a) / 80f;
        // Just before the climb ends (it eases out, so the plane is all but there).
        _battle.StepSeconds(firstPhase - 0.02f);
        Assert.InRange(_battle.PlanePos.Y, a.Y - 0.05f, a.Y + 0.01f);
        Assert.InRange(_battle.PlanePos.Z, -3.01f, -2.95f);
        // The clock stands 0.02 s before the second phase here. This step leads to 0.38 s into it,
        // too early for the result, and the next to 0.58 s, just past the half second.
        _battle.StepSeconds(0.4f);
        Assert.Empty(_results.Received);
        _battle.StepSeconds(0.2f);
        Assert.Equal(new (string, object?)[] { ("GAME_RESULT", true) }, _results.Received);

        _battle.StepSeconds(4f);
        var end = path == "bottom" ? new Vector3(x < 0f ? 0.5f : -0.5f, -2.5f, -19f) : new Vector3(1f, -2f - h, -28f);
        Assert.Equal(end.X, _battle.PlanePos.X, 2);
        Assert.Equal(end.Y, _battle.PlanePos.Y, 2);
        Assert.Equal(end.Z, _battle.PlanePos.Z, 2);
    }

    [Theory]
    [InlineData(-2f, -7f)]
    [InlineData(1f, 5f)]
    public void FlyOut_EndsWithThePlaneOffTheScreen(float x, float y)
    {
        _battle.Start(LevelType.Level);
        _battle.Press(0f, -7f);
        _battle.DragTo(x, y, 30);
        _battle.Release();

        ApplicationFacade.Instance.SendNotification("GAME_SUCCESS");
        _battle.StepSeconds(5f);

        var view = Leader.sprPlaneRenderer!.Transform.Parent!;
        var seen = view.Position;
        bool hidden = !Leader.sprPlaneRenderer.GameObject.ActiveInHierarchy;
        // 5.4 and 9.6 are half the width and height of the field. The extra unit keeps a plane
        // whose centre has only just crossed the edge from counting as gone.
        bool outside = MathF.Abs(seen.X) > 5.4f + 1f || MathF.Abs(seen.Y) > 9.6f + 1f;
        Assert.True(hidden || outside, $"the plane is seen at {seen}");

        ApplicationFacade.Instance.SendNotification("GAME_MAIN");
        _battle.Start(LevelType.Level);
        Assert.True(Leader.sprPlaneRenderer.GameObject.ActiveInHierarchy);
        Assert.Equal(Vector3.Zero, view.LocalPosition);
        Assert.Equal(Vector3.One, view.LocalScale);
        Assert.Equal(Skyvane.Battle.Player.Player.RenderLayerBattle, Leader.RenderLayer);
    }

    [Fact]
    public void WinWithoutFlyOut_LeavesThePlaneWhereItIs()
    {
        _battle.Start(LevelType.Level);

        // With false as the body the win skips the fly-out. One second is far longer than the
        // first phase, so a flight would show in the position.
        ApplicationFacade.Instance.SendNotification("GAME_SUCCESS", false);
        _battle.StepSeconds(1f);

        Assert.Equal(new Vector3(0f, -7f, 0f), _battle.PlanePos);
        Assert.Equal(Skyvane.Battle.Player.Player.RenderLayerBattle, Leader.RenderLayer);
    }

    [Fact]
    public void PauseAndContinue_StopTheGunAndTheDrag_ThenStartThemAgain()
    {
        _battle.Start(LevelType.Level);

        ApplicationFacade.Instance.SendNotification("GAME_PAUSE", false);
        Assert.False(Leader.CurIsFire);
        Assert.False(Leader.Enabled);
        Assert.Equal(0, BulletManager.Instance.LiveCount(SmallBulletType.small));
        // The finger drags while the game is paused, and x staying 0 shows it was ignored. It is
        // released before the continue, so no held touch carries over into the resumed game.
        _battle.Press(0f, -7f);
        _battle.DragTo(2f, -7f, 10);
        Assert.Equal(0f, _battle.PlanePos.X);
        _battle.Release();

        ApplicationFacade.Instance.SendNotification("GAME_CONTINUE");
        _battle.Step(5);

        Assert.True(Leader.CurIsFire);
        Assert.True(Leader.Enabled);
        Assert.True(BulletManager.Instance.LiveCount(SmallBulletType.small) > 0);
    }
}
