/*
 * Plays the first virus level through the game loop to a win and to a loss, and checks how the
 * autopilot component takes and returns the pointer. The constructor swaps in a scripted pointer
 * and records each win, loss and progress notification with the kill counts of that moment. The
 * first two tests start the level, then drag and step frame by frame until it ends, one steering
 * by the autopilot and the other chasing a virus. The last two add the autopilot component, which
 * replaces the input source itself.
 */
using Microsoft.Xna.Framework;
using Skyvane.Battle.Player;
using Skyvane.Battle.Virus;
using Skyvane.Data;
using Skyvane.Engine.Input;
using Skyvane.Engine.Mvc;
using Skyvane.Tests.Core;

namespace Skyvane.Tests.Battle.Virus;

/// <summary>Virus level 1 played headless from its start, the plane dragged by a scripted finger.</summary>
[Collection(GameCollection.Name)]
public sealed class VirusLevelPlayTests : IDisposable
{
    /// <summary>
    /// 60 steps a second for 180 s, 10800 frames; a level still running then fails the check for
    /// its end.
    /// </summary>
    private const int MaxFrames = 60 * 180;

    private readonly VirusField _field = new();
    private readonly ScriptedPointer _pointer = new();
    private readonly NotificationRecorder _recorder = NotificationRecorder.Listen("GAME_SUCCESS", "GAME_FAIL", "BATTLE_VENOM_VIEW_PROGRESS");
    private readonly List<(string Name, int Hits, int Need)> _ends = new();

    public VirusLevelPlayTests()
    {
        _field.Session.Loop.Input.Source = _pointer;
        _recorder.OnReceive = OnReceive;
    }

    public void Dispose() => _field.Dispose();

    /// <summary>
    /// The counts are read while the notification is being sent, so each entry shows the state that
    /// caused it.
    /// </summary>
    private void OnReceive(INotification n) => _ends.Add((n.Name, GameGlobalData.HitCount, GameGlobalData.NeedHitCount));

    private static Skyvane.Battle.Player.Player Plane => PlayerManager.Instance.Leader!;

    private static Vector2 Screen(Vector3 world)
    {
        var s = UIViewManager.Instance.mainCamera!.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>Moves the finger by a step in field units (the plane follows the finger's movement).</summary>
    private void Drag(Vector2 step)
    {
        var camera = UIViewManager.Instance.mainCamera!;
        var world = camera.ScreenToWorldPoint(new Vector3(_pointer.Position, 0f));
        _pointer.MoveTo(Screen(world + new Vector3(step, 0f)));
    }

    private BallLevelHelp StartLevelOne()
    {
        // Level numbers count from zero, so 0 is level 1.
        GameGlobalData.venomLevelID = 0;
        VirusField.Send("GAME_START", LevelType.Virus);
        _field.Step();
        // The finger goes down on the plane once the first step has run; each drag then continues
        // from there.
        _pointer.Press(Screen(Plane.Transform.Position));
        return GameManager.cubeMgr!.GetLevelHelp<BallLevelHelp>()!;
    }

    /// <summary>
    /// Progress entries share the list and must be left out, or the play loop would stop at the
    /// first kill.
    /// </summary>
    private bool Ended => _ends.Any(e => e.Name != "BATTLE_VENOM_VIEW_PROGRESS");

    [Fact]
    public void LevelOne_WithThePlaneDraggedUnderTheViruses_IsWonAtTheLastNeededKill()
    {
        var help = StartLevelOne();
        int need = GameGlobalData.NeedHitCount;
        Assert.True(need > 0);
        for (int frame = 0; frame < MaxFrames && !Ended; frame++)
        {
            var plane = Plane.Transform.Position;
            Drag(new Vector2(VirusAutopilot.Steer(help.CurrentLevel, new Vector2(plane.X, plane.Y)), 0f));
            _field.Step();
        }

        var success = Assert.Single(_ends, e => e.Name == "GAME_SUCCESS");
        Assert.DoesNotContain(_ends, e => e.Name == "GAME_FAIL");
        Assert.Equal(success.Need, success.Hits);
        // The need is the same at the start and the end, so children that viruses split into were
        // counted from the beginning.
        Assert.Equal(need, success.Need);
        var progress = _ends.Where(e => e.Name == "BATTLE_VENOM_VIEW_PROGRESS").ToList();
        // One progress notification comes per needed kill. Only the last may show the full count,
        // so it is left out of the next check.
        Assert.Equal(need, progress.Count);
        Assert.All(progress.SkipLast(1), p => Assert.True(p.Hits < need));
        Assert.Equal(GameState.Pass, GameGlobalData.GameState);
        Assert.Equal(1f, help.GetCurProgress());
        Assert.Equal(0, GameGlobalData.ShowValue);
    }

    [Fact]
    public void LevelOne_WithThePlaneDraggedIntoAVirus_IsLostOnce()
    {
        var help = StartLevelOne();
        for (int frame = 0; frame < MaxFrames && !Ended; frame++)
        {
            var plane = Plane.Transform.Position;
            var target = help.CurrentLevel!.GetBarrierTran();
            // With no virus to chase, the finger rests.
            var step = target == null ? Vector2.Zero : new Vector2(target.Position.X - plane.X, target.Position.Y - plane.Y);
            // Limits the drag to 0.25 units a frame. Only longer steps are normalized, so a zero
            // step is not divided by its length.
            if (step.Length() > 0.25f) step = Vector2.Normalize(step) * 0.25f;
            Drag(step);
            _field.Step();
        }
        Assert.Single(_ends, e => e.Name == "GAME_FAIL");

        // Viruses still touching the plane or dying afterwards change nothing.
        _field.Step(120);
        Assert.Single(_ends, e => e.Name == "GAME_FAIL");
        Assert.DoesNotContain(_ends, e => e.Name == "GAME_SUCCESS");
        Assert.Equal(GameState.Fail, GameGlobalData.GameState);
        Assert.True(GameGlobalData.isDie);
    }

    [Fact]
    public void TheAutopilotOfTheCommandLine_HoldsTheFingerDownInAVirusBattle()
    {
        var options = LaunchOptions.Parse(new[] { "--send", "GAME_START:3", "--autoplay" }, out _)!;
        Assert.True(options.Autoplay);
        // Parsing only sets the flag; the component is added by hand here.
        new Skyvane.Engine.Scene.GameObject("VirusAutopilot").AddComponent<VirusAutopilot>();
        VirusField.Send("GAME_START", LevelType.Virus);
        // Its first touch is a tap (which closes the battle hint); the hold starts after it.
        _field.Step(5);
        Assert.True(_field.Session.Loop.Input.Held);
        Assert.Equal(1f, Skyvane.Engine.Host.Time.TimeScale);
        _field.Step(60 * 4);
        // The held finger must also make the plane fire, and four seconds give the steering time
        // to move it off the middle.
        Assert.True(Plane.CurIsFire);
        Assert.True(MathF.Abs(Plane.Transform.Position.X) > 0.1f, "the plane was not steered");
    }

    [Fact]
    public void TheAutopilot_LetsGoOnceTheBattleIsOver_AndGivesThePointerBack()
    {
        var input = _field.Session.Loop.Input;
        // Kept from before the autopilot exists, to compare with what it gives back.
        var hand = input.Source;
        new Skyvane.Engine.Scene.GameObject("VirusAutopilot").AddComponent<VirusAutopilot>();
        VirusField.Send("GAME_START", LevelType.Virus);
        _field.Step(5);
        Assert.True(input.Held);
        Assert.NotSame(hand, input.Source);

        VirusField.Send("GAME_RESULT", false);
        // The release must be seen as an Up before the source changes. Only the step after that
        // ends the hold and restores the earlier pointer.
        _field.Step(2);
        Assert.True(input.Up);
        _field.Step();

        Assert.False(input.Held);
        Assert.Same(hand, input.Source);
    }
}
