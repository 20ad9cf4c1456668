/*
 * Plays the pause screen as a player would, with a scripted pointer that presses the real buttons
 * of a running battle. StartBattle opens a mode and clears its hint, Hud finds the root of that
 * mode's HUD, and Tap turns a named control into a screen position and presses it. Snapshot writes
 * the battle's state into one string, so that the state before, during and after a pause can be
 * compared. The steps inside Tap also advance the game, which matters to the tests that count
 * time.
 */
using Microsoft.Xna.Framework;
using Skyvane.Battle.Player;
using Skyvane.Data;
using Skyvane.Merge;
using Skyvane.Engine.Input;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;
using Skyvane.Screens.Battle;
using Skyvane.Tests.Battle.Cube;
using Skyvane.Tests.Core;

namespace Skyvane.Tests.Screens.Battle;

/// <summary>The pause screen reached by tapping a HUD's pause button, in every mode.</summary>
[Collection(GameCollection.Name)]
public sealed class PauseScreenTests : IDisposable
{
    private readonly CubeField _field = new();
    private readonly ScriptedPointer _pointer = new();

    public PauseScreenTests()
    {
        // From here on the game loop reads its input from the scripted pointer, so a press reaches
        // the screens through the normal input path.
        _field.Session.Loop.Input.Source = _pointer;
    }

    public void Dispose() => _field.Dispose();

    private static void Send(string name, object? body = null) => ApplicationFacade.Instance.SendNotification(name, body);

    /// <summary>
    /// Press and release are each followed by two frames, so the screens see the button down before
    /// it comes up. A tap therefore costs four frames of game time.
    /// </summary>
    private void Tap(GameObject root, string name)
    {
        var rect = (RectTransform)root.Transform.FindDeep(name)!;
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        // Corners 0 and 2 lie diagonally opposite, so half their sum is the centre of the control.
        // The pointer works in screen coordinates, hence the camera's conversion.
        var screen = Camera.Main!.WorldToScreenPoint((corners[0] + corners[2]) * 0.5f);
        _pointer.Press(new Vector2(screen.X, screen.Y));
        _field.Step(2);
        _pointer.Release();
        _field.Step(2);
    }

    private static GameObject Hud(LevelType type) => type switch
    {
        LevelType.Gold => UIViewManager.Instance.GetView<BattleGoldView>()!.Root!,
        LevelType.Endless => UIViewManager.Instance.GetView<BattleEndlessView>()!.Root!,
        LevelType.Virus => UIViewManager.Instance.GetView<VenomBattleView>()!.Root!,
        _ => UIViewManager.Instance.GetView<BattleView>()!.Root!,
    };

    // A cube battle opens with the "touch the screen" hint over the HUD: the player's first touch closes it.
    private void StartBattle(LevelType type)
    {
        Send("GAME_START", type);
        var hint = UIViewManager.Instance.GetView<Skyvane.Features.GuidelineView>()!;
        // In the cube modes the hint has to be there. In the virus mode it may be absent, so it is
        // tapped away only if it shows.
        if (type != LevelType.Virus) Assert.True(hint.IsShow, "a cube battle opens with its hint");
        if (hint.IsShow) Tap(hint.Root!, "btn_closeGuideline");
        Assert.False(hint.IsShow);
    }

    private static GameObject PauseRoot => UIViewManager.Instance.GetView<PauseView>()!.Root!;

    // What a paused battle must give back unchanged: the field, the clocks, the plane and the counters.
    private static string Snapshot()
    {
        // The state's name comes first in the string, which the last comparison of the pause test
        // relies on. Numbers use the round-trip format "R", so that even a tiny drift shows.
        var cubes = GameManager.cubeMgr!.Cubes;
        var parts = new List<string>
        {
            GameGlobalData.GameState.ToString(), GameGlobalData.curlevelProgress.ToString("R"), GameGlobalData.subLevelProgress.ToString(),
            GameGlobalData.cubeMoveSpeed.ToString("R"), GameGlobalData.cubeKillCount.ToString(), cubes.Count.ToString(),
            PlayerManager.Instance.Leader!.Transform.LocalPosition.ToString(),
        };
        foreach (var cube in cubes) parts.Add(cube.tran.LocalPosition.ToString());
        // The virus field.
        foreach (int layer in new[] { GameGlobalData.LAYER_SPRITE_85 })
        {
            var tran = UIViewManager.Instance.GetLayerTran(layer)!;
            // Children that are not active in the hierarchy are left out, so the snapshot follows
            // what is on the field and not hidden objects.
            for (int i = 0; i < tran.ChildCount; i++)
                if (tran.GetChild(i).GameObject.ActiveInHierarchy) parts.Add(tran.GetChild(i).LocalPosition.ToString());
        }
        return string.Join("|", parts);
    }

    [Theory]
    [InlineData(LevelType.Level)]
    [InlineData(LevelType.Gold)]
    [InlineData(LevelType.Endless)]
    [InlineData(LevelType.Virus)]
    public void PauseThenContinue_InEveryMode_GivesTheBattleBackExactly(LevelType type)
    {
        GameGlobalData.isShield = true;
        StartBattle(type);
        // Three seconds of play give the battle time to move on, so the snapshot holds more than a
        // starting position.
        _field.Step(60 * 3);

        Tap(Hud(type), "btn_pause");
        Assert.Equal(GameState.Pause, GameGlobalData.GameState);
        Assert.True(UIViewManager.Instance.GetView<PauseView>()!.IsShow);
        // Taken after the tap, because the battle still runs during the tap's own frames.
        string paused = Snapshot();
        _field.Step(60 * 5);
        Assert.Equal(paused, Snapshot());

        Tap(PauseRoot, "btn_continue");

        Assert.False(UIViewManager.Instance.GetView<PauseView>()!.IsShow);
        Assert.Equal(GameState.Gaming, GameGlobalData.GameState);
        Assert.False(GameGlobalData.isRevive, "a pause is no revive");
        _field.Step(30);
        // The state's name is evened out first. Otherwise "Pause" against "Gaming" would make the
        // strings differ even if the battle stood still after the continue.
        Assert.NotEqual(paused.Replace("Pause|", "Gaming|"), Snapshot());
    }

    [Fact]
    public void AGoldClockPaused_StandsStill_AndCountsOnAfterContinue()
    {
        GameGlobalData.isShield = true;
        var recorder = NotificationRecorder.Listen("BATTLE_GOLD_VIEW_TIME");
        StartBattle(LevelType.Gold);
        // The extra half second puts the pause between two ticks of the clock, so the few frames
        // of a tap do not push a tick over the edge.
        _field.Step(60 * 2 + 30);
        Tap(Hud(LevelType.Gold), "btn_pause");
        // The count already holds the ticks sent since the start, so what follows is measured as a
        // difference from it.
        int ticks = recorder.Count("BATTLE_GOLD_VIEW_TIME");

        _field.Step(60 * 10);
        Assert.Equal(ticks, recorder.Count("BATTLE_GOLD_VIEW_TIME"));
        Tap(PauseRoot, "btn_continue");
        _field.Step(60 * 2);
        // 120 frames are two seconds, so exactly two ticks follow. A clock that caught up on the
        // ten paused seconds would send more.
        Assert.Equal(ticks + 2, recorder.Count("BATTLE_GOLD_VIEW_TIME"));
    }

    [Fact]
    public void Back_LeavesTheBattleForTheMainScreen()
    {
        GameGlobalData.isShield = true;
        StartBattle(LevelType.Level);
        _field.Step(60);
        Tap(Hud(LevelType.Level), "btn_pause");

        Tap(PauseRoot, "btn_back");

        Assert.Equal(GameState.Main, GameGlobalData.GameState);
        Assert.False(GameGlobalData.inGame);
        Assert.True(UIViewManager.Instance.GetView<MainView>()!.IsShow);
        Assert.False(UIViewManager.Instance.GetView<BattleView>()!.IsShow);
    }

    [Fact]
    public void TheSoundSwitch_TurnsEverythingSilent_AndBackToFullVolume()
    {
        GameGlobalData.isShield = true;
        StartBattle(LevelType.Level);
        _field.Step(30);
        // Volumes other than 1 show what switching the sound on does: it goes to full volume and
        // not back to these values.
        AudioManager.Instance.SetAllVolume(0.3f, 0.4f);
        Tap(Hud(LevelType.Level), "btn_pause");
        var view = PauseRoot.GetComponent<PauseViewComponent>()!;
        Assert.Equal(GameGlobalData.isSound, view.btnSound!.isOn);

        // The first tap must switch the sound off, so the test counts on the sound being on when
        // the battle starts.
        Tap(PauseRoot, "btn_sound");
        Assert.False(GameGlobalData.isSound);
        Assert.Equal(0f, AudioManager.Instance.VolumeSound);
        Tap(PauseRoot, "btn_sound");
        // Ten frames give the switch's slider time to reach its end before its value is read.
        _field.Step(10);

        Assert.True(GameGlobalData.isSound);
        Assert.Equal(1f, AudioManager.Instance.VolumeSound);
        Assert.Equal(1f, AudioManager.Instance.VolumeBgm);
        Assert.Equal(1f, view.btnSound.sliderArea!.Value);

        // The shake setting is compared with its own earlier value, so either starting state will
        // do.
        bool shake = GameGlobalData.IsShake;
        Tap(PauseRoot, "btn_shake");
        Assert.Equal(!shake, GameGlobalData.IsShake);
        Assert.Equal(!shake, view.btnShake!.isOn);
    }

    [Fact]
    public void AReturnAfterALongAbsence_OpensThePauseScreen()
    {
        GameGlobalData.isShield = true;
        // Started without StartBattle, so the hint is not tapped away before the game goes to the
        // background.
        Send("GAME_START", LevelType.Endless);
        _field.Step(30);

        _field.Session.Loop.RaisePause(true);
        // The clock moves on by 30 seconds while no frame is stepped, so the absence can be
        // noticed only from the time between the two pause signals.
        _field.Session.Clock.AdvanceSeconds(30);
        _field.Session.Loop.RaisePause(false);
        _field.Step(2);

        Assert.Equal(GameState.Pause, GameGlobalData.GameState);
        Assert.True(UIViewManager.Instance.GetView<PauseView>()!.IsShow);
        Tap(PauseRoot, "btn_continue");
        Assert.Equal(GameState.Gaming, GameGlobalData.GameState);
    }
}
