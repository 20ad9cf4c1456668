/*
 * Plays one short level per virus kind through the real game loop and checks that it is won at
 * exactly the number of kills it asks for. The constructor puts a scripted pointer in place of the
 * loop's input and records every win or loss together with the kill counts at that moment.
 * StartKindLevel writes a single level row into the global tables, starts the battle and presses
 * on the plane. The test then alternates one drag, steered by the autopilot, with one field step
 * until an end is recorded or the frame limit is reached.
 */
using Microsoft.Xna.Framework;
using Skyvane.Battle.Player;
using Skyvane.Battle.Virus;
using Skyvane.Data;
using Skyvane.Data.Tables;
using Skyvane.Engine.Input;
using Skyvane.Engine.Logging;
using Skyvane.Engine.Mvc;
using Skyvane.Tests.Core;

namespace Skyvane.Tests.Battle.Virus;

/// <summary>A virus level made of one kind of virus, played headless to its end with the plane steered by the autopilot.</summary>
[Collection(GameCollection.Name)]
public sealed class VirusKindLevelPlayTests : IDisposable
{
    /// <summary>
    /// At 60 steps a second this is 240 s of play, 14400 frames. A level that never ends leaves the
    /// loop here and then fails on the empty list of ends instead of hanging.
    /// </summary>
    private const int MaxFrames = 60 * 240;

    private readonly VirusField _field = new();
    private readonly ScriptedPointer _pointer = new();
    private readonly NotificationRecorder _recorder = NotificationRecorder.Listen("GAME_SUCCESS", "GAME_FAIL");
    private readonly List<(string Name, int Hits, int Need)> _ends = new();

    public VirusKindLevelPlayTests()
    {
        // The counts are copied inside the callback because they are global and may change after
        // the notification.
        _field.Session.Loop.Input.Source = _pointer;
        _recorder.OnReceive = n => _ends.Add((n.Name, GameGlobalData.HitCount, GameGlobalData.NeedHitCount));
    }

    public void Dispose() => _field.Dispose();

    private static Skyvane.Battle.Player.Player Plane => PlayerManager.Instance.Leader!;

    private static Vector2 Screen(Vector3 world)
    {
        var s = UIViewManager.Instance.mainCamera!.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>
    /// The step is in field units: the finger's screen point is turned into a world point, shifted,
    /// and turned back, so the distance dragged does not depend on the screen's scale.
    /// </summary>
    private void Drag(Vector2 step)
    {
        var camera = UIViewManager.Instance.mainCamera!;
        var world = camera.ScreenToWorldPoint(new Vector3(_pointer.Position, 0f));
        _pointer.MoveTo(Screen(world + new Vector3(step, 0f)));
    }

    /// <summary>The table's copy family (kind 11) on rows 56 to 60, for the test only.</summary>
    internal static void AddCopyRows()
    {
        var rows = GameGlobalData.venomConifg;
        // The table is global and several tests call this, so a table that already has the rows is
        // left alone.
        if (rows.Length > 55) return;
        var more = new VenomStruct[60];
        Array.Copy(rows, more, rows.Length);
        for (int i = 0; i < 5; i++)
        {
            var r = rows[i];
            r.Type = (int)Venom.Copy;
            // Each copy divides into the row before it: i = 2 fills row 58 and names row 57. The
            // smallest, row 56, gets 0.
            r.DivideID = i == 0 ? 0 : 55 + i;
            more[55 + i] = r;
        }
        GameGlobalData.venomConifg = more;
    }

    /// <summary>The level of one kind: size-2 and size-3 viruses of its family (row 5k + 2, 5k + 3), a small budget.</summary>
    private BallLevelHelp StartKindLevel(Venom kind)
    {
        AddCopyRows();
        int family = kind switch
        {
            Venom.Common => 0, Venom.Healer => 1, Venom.Slower => 2, Venom.Spawner => 3, Venom.Tracker => 4,
            Venom.Splasher => 5, Venom.Rengenerationer => 6, Venom.Sprinter => 7, Venom.Blaster => 8, Venom.Obstacle => 9,
            Venom.Teamer => 10, _ => 11,
        };
        // The blaster, family 8, gives rows 42 and 43.
        int two = family * 5 + 2, three = family * 5 + 3;
        var row = VirusField.UseCombine(new VenomModuleBarrierCombineStruct
        {
            VenomIDs = new[] { two, two, three }, VenomWeights = new[] { 0, 30, 30 }, TotalHp = "600", RoundRate = new[] { 1.0, 1.0, 1.0 },
        });
        GameGlobalData.venomModuleLevelConifg = new[] { row };
        GameGlobalData.venomLevelID = 0;
        VirusField.Send("GAME_START", LevelType.Virus);
        _field.Step();
        // The press waits for the first step and lands on the plane; later drags move on from this
        // point.
        _pointer.Press(Screen(Plane.Transform.Position));
        return GameManager.cubeMgr!.GetLevelHelp<BallLevelHelp>()!;
    }

    [Theory]
    [InlineData(Venom.Common)]
    [InlineData(Venom.Healer)]
    [InlineData(Venom.Slower)]
    [InlineData(Venom.Spawner)]
    [InlineData(Venom.Tracker)]
    [InlineData(Venom.Rengenerationer)]
    [InlineData(Venom.Splasher)]
    [InlineData(Venom.Sprinter)]
    [InlineData(Venom.Blaster)]
    [InlineData(Venom.Obstacle)]
    [InlineData(Venom.Teamer)]
    [InlineData(Venom.Copy)]
    public void ALevelOfOneKind_PlayedByTheAutopilot_IsWonAtExactlyTheKillsNeeded(Venom kind)
    {
        using var log = Log.Capture();
        // Our plane keeps its item shield up: the test is about the kinds' bookkeeping, not the pilot's skill.
        GameGlobalData.IsHurt = true;
        var help = StartKindLevel(kind);
        Assert.True(GameGlobalData.NeedHitCount > 0);
        for (int frame = 0; frame < MaxFrames && _ends.Count == 0; frame++)
        {
            // Set again before each step, in case play has cleared it.
            GameGlobalData.IsHurt = true;
            var plane = Plane.Transform.Position;
            Drag(new Vector2(VirusAutopilot.Steer(help.CurrentLevel, new Vector2(plane.X, plane.Y)), 0f));
            _field.Step();
        }

        var expected = LevelBase.TemplateOf((int)kind);
        // Proves that the kind under test really appeared; a level of other viruses could be won
        // too.
        Assert.Contains(help.CurrentLevel!.PooledViruses, v => LevelBase.TemplateOf(v.GetBallVO().Type) == expected);
        var success = Assert.Single(_ends);
        Assert.Equal("GAME_SUCCESS", success.Name);
        Assert.Equal(success.Need, success.Hits);
        Assert.False(log.Contains("Resource not found"));
        Assert.False(log.Contains("Exception"));
    }
}
