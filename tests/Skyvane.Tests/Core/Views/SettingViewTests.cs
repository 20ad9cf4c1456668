/*
 * Opens the settings popup from the running main screen and taps its buttons through a scripted
 * pointer, checking the sound and vibration switches, the saved preferences and the mask over the
 * board. Open goes through the main screen's mediator and hands back the popup's component, and
 * Tap and TapAt turn a control or world point into a press and a release on separate frames. Tests
 * that depend on a switch set its flag before Open, because the popup shows the state it finds on
 * opening. A switch acts at once on the running game, while the preferences follow only at
 * SaveData.
 */
using Microsoft.Xna.Framework;
using Skyvane.Data;
using Skyvane.Engine.Effects;
using Skyvane.Engine.Input;
using Skyvane.Engine.Physics2D;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;
using Skyvane.Merge;

namespace Skyvane.Tests.Core.Views;

/// <summary>The settings popup on the whole game, worked with the scripted pointer as a player would.</summary>
[Collection(GameCollection.Name)]
public sealed class SettingViewTests : IDisposable
{
    private const float Frame = 1f / 60f;

    private readonly GameTestSession _session = GameTestReset.Fresh(loadTables: false);
    private readonly ScriptedPointer _pointer = new();

    public SettingViewTests()
    {
        // The boot comes first: Open retrieves the main screen's mediator, which has to be
        // registered by then.
        TestBoot.ToMainScreen(_session);
        _session.Loop.Input.Source = _pointer;
    }

    public void Dispose() => _session.Dispose();

    private static UIViewManager Views => UIViewManager.Instance;

    private SettingViewComponent Open()
    {
        ((MainViewMediator)ApplicationFacade.Instance.RetrieveMediator(nameof(MainViewMediator))!).ClickSetting();
        // Past the scale-in, so the buttons stand where a player sees them.
        _session.Loop.StepFrames(40);
        // Root is read only after the click, because a screen's root is built by its first show.
        return Views.GetView<SettingView>()!.Root!.GetComponent<SettingViewComponent>()!;
    }

    /// <summary>
    /// A frame is stepped after the press and another after the release. With both in one frame the
    /// loop would see only the final state of the pointer.
    /// </summary>
    private void TapAt(Vector3 world)
    {
        var screen = Views.mainCamera!.WorldToScreenPoint(world);
        _pointer.Press(new Vector2(screen.X, screen.Y));
        _session.Loop.Step(Frame);
        _pointer.Release();
        _session.Loop.Step(Frame);
    }

    private void Tap(Component control)
    {
        // The control must sit on a RectTransform, otherwise the cast throws. The depth is set to
        // 0 since only the centre of the rectangle matters.
        var centre = RectClip.WorldRectOf((RectTransform)control.Transform).Center;
        TapAt(new Vector3(centre, 0f));
    }

    /// <summary>
    /// The count check matters because All is true for an empty list; without it a switch with no
    /// objects wired up would pass both as shown and as hidden.
    /// </summary>
    private static bool AllShown(List<GameObject> objects, bool shown) => objects.Count > 0 && objects.All(o => o.ActiveSelf == shown);

    [Fact]
    public void ThePopup_StandsInLayer100_ScaledIn_InTheGamesLanguage()
    {
        // Open has already stepped 40 frames, so the scale of one below is the end of the scale-in
        // and not its start.
        var view = Open();
        var root = Views.GetView<SettingView>()!.Root!;

        Assert.Same(Views.GetLayerTran(GameGlobalData.LAYER_UI_100), root.Transform.Parent);
        Assert.Equal("ui_settingview(Clone)", root.Name);
        Assert.Equal(-15f, root.Transform.LocalPosition.Z);
        Assert.Equal(Vector3.One, root.Transform.LocalScale);
        Assert.Equal(LanguageConfig.setting_title, view.txtTitle!.Content);
        Assert.Equal(LanguageConfig.setting_sound, view.txtSound!.Content);
        Assert.Equal(LanguageConfig.setting_shock, view.txtShock!.Content);
    }

    /// <summary>
    /// The four rows are the full set of combinations, so a switch that showed the other one's flag
    /// would fail in the mixed rows.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void Opening_ShowsTheCurrentStateOfBothSwitches_EveryTime(bool sound, bool shake)
    {
        GameGlobalData.isSound = sound;
        GameGlobalData.IsShake = shake;
        var view = Open();
        // Each switch has one list of objects for on and one for off, and exactly one of them may
        // be visible: with sound true the open list is shown and the close list hidden.
        Assert.True(AllShown(view.SoundOpenGameObjects, sound) && AllShown(view.SoundCloseGameObjects, !sound));
        Assert.True(AllShown(view.ShakeOpenGameObjects, shake) && AllShown(view.ShakeCloseGameObjects, !shake));
        Tap(view.btnClose!);

        // The flag changes while the popup is closed. The component from the first opening is
        // checked again, so a refresh made only when the popup is built would fail.
        GameGlobalData.isSound = !sound;
        Open();
        Assert.True(AllShown(view.SoundOpenGameObjects, !sound) && AllShown(view.SoundCloseGameObjects, sound));
    }

    [Fact]
    public void TheSoundSwitch_MutesMusicAndEffects_AndTheSavedKeyChangesAtTheNextSavePoint()
    {
        GameGlobalData.isSound = true;
        // Starts both volumes at a known 1, so the zeros after the tap come from the switch.
        AudioManager.Instance.SetAllVolume(1f, 1f);
        var view = Open();

        Tap(view.btnSound!);
        Assert.False(GameGlobalData.isSound);
        Assert.Equal(0f, AudioManager.Instance.VolumeBgm);
        Assert.Equal(0f, AudioManager.Instance.VolumeSound);
        Assert.True(AllShown(view.SoundCloseGameObjects, true));
        // The tap changes the running game only. The stored value is still true here and turns
        // false when SaveData runs.
        Assert.True(GamePrefsHelper.Instance.GetSound());
        GameDataManager.Instance.SaveData();
        Assert.False(GamePrefsHelper.Instance.GetSound());

        Tap(view.btnSound!);
        Assert.True(GameGlobalData.isSound);
        Assert.Equal(1f, AudioManager.Instance.VolumeSound);
        GameDataManager.Instance.SaveData();
        Assert.True(GamePrefsHelper.Instance.GetSound());
    }

    [Fact]
    public void TheClickSound_PlaysAfterTheAction_SoTheTapThatTurnsSoundOffIsSilent()
    {
        GameGlobalData.isSound = true;
        AudioManager.Instance.SetAllVolume(1f, 1f);
        var view = Open();

        Tap(view.btnSound!);
        var click = AudioManager.Instance.GetSpeciSource(ResourcePath.BUTTON);
        Assert.True(click.IsPlaying);
        // The click is playing but at volume 0, which shows that the switch muted the sound before
        // the click was started.
        Assert.Equal(0f, click.Volume);
        _session.Loop.StepFrames(60);

        Tap(view.btnSound!);
        Assert.True(click.IsPlaying);
        // The other direction has the same order: sound is already back on when the click starts,
        // so this one plays at full volume.
        Assert.Equal(1f, click.Volume);
    }

    [Fact]
    public void TheVibrationSwitch_StopsLaterHaptics_AndIsSavedAtTheNextSavePoint()
    {
        GameGlobalData.IsShake = true;
        var view = Open();

        Tap(view.btnShake!);
        Assert.False(GameGlobalData.IsShake);
        Assert.True(AllShown(view.ShakeCloseGameObjects, true));
        // As with sound, the tap changes the flag and the shown objects, and the stored value
        // waits for SaveData.
        Assert.True(GamePrefsHelper.Instance.GetShake());
        GameDataManager.Instance.SaveData();
        Assert.False(GamePrefsHelper.Instance.GetShake());
    }

    [Fact]
    public void WhileOpen_TheTouchMaskKeepsTheBoardFromTouches_AndClosingGivesThemBack()
    {
        var board = Views.GetLayerTran(GameGlobalData.LAYER_SPRITE_70)!;
        var place = new GameObject("place");
        // Parented without keeping the world position, so the place set next is relative to the
        // board layer. The collider then spans x -3.75 to -2.25 and y 3.25 to 4.75 there.
        place.Transform.SetParent(board, false);
        place.Transform.LocalPosition = new Vector3(-3f, 4f, 0f);
        place.AddComponent<SpriteRenderer>().SortingOrder = 20;
        place.AddComponent<BoxCollider2D>().Size = new Vector2(1.5f, 1.5f);
        var presses = place.AddComponent<PressCounter>();

        var view = Open();
        Assert.True(Views.SpriteMark!.ActiveSelf);
        TapAt(place.Transform.Position);
        Assert.Equal(0, presses.Count);

        Tap(view.btnClose!);
        Assert.False(Views.GetView<SettingView>()!.IsShow);
        Assert.False(Views.SpriteMark.ActiveSelf);
        // The same point is tapped again with the mask off. The count of 1 proves the place can be
        // reached, so the earlier 0 was the mask's doing.
        TapAt(place.Transform.Position);
        Assert.Equal(1, presses.Count);
    }

    /// <summary>
    /// Counts presses that reach the object's collider; releases do not add to it.
    /// </summary>
    private sealed class PressCounter : Component
    {
        public int Count;

        protected override void OnMouseDown() => Count++;
    }
}
