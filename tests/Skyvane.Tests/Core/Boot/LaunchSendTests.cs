/*
 * Follows --send from the command line to its effect in the game. The first class checks that
 * LaunchOptions.Parse turns NAME[:INT] into a notification name and a body of the right type. The
 * second passes parsed options to GameBoot.Start and then steps the loop, because screens and
 * notifications appear only as frames run. Each wait is bounded by TestBoot.LoadingFrames, and its
 * result is asserted afterwards.
 */
using Skyvane.Data;
using Skyvane.Engine.Scene;
using Skyvane.Screens.Battle;

namespace Skyvane.Tests.Core.Boot;

public class LaunchSendParseTests
{
    /// <summary>
    /// The name decides what the number becomes: 3 after GAME_START is LevelType.Virus, 1 after
    /// GAME_RESULT is true, and 120 after OFFLINE_VIEW_INIT stays an int. Without a number the body
    /// is null. The trailing --headless shows that parsing carries on after the value.
    /// </summary>
    [Theory]
    [InlineData("GAME_START:3", "GAME_START", LevelType.Virus)]
    [InlineData("GAME_START:0", "GAME_START", LevelType.Level)]
    [InlineData("GAME_RESULT:1", "GAME_RESULT", true)]
    [InlineData("GAME_RESULT:0", "GAME_RESULT", false)]
    [InlineData("GAME_SUCCESS:0", "GAME_SUCCESS", false)]
    [InlineData("GAME_PAUSE", "GAME_PAUSE", null)]
    [InlineData("OFFLINE_VIEW_INIT:120", "OFFLINE_VIEW_INIT", 120)]
    [InlineData("Video_Close", "Video_Close", null)]
    public void Send_NamesANotification_WithTheBodyItsReceiverExpects(string text, string name, object? body)
    {
        var options = LaunchOptions.Parse(new[] { "--send", text, "--headless" }, out string? error);

        Assert.Null(error);
        Assert.Equal(name, options!.Send!.Name);
        Assert.Equal(body, options.Send.Body);
        Assert.True(options.Headless);
    }

    /// <summary>
    /// A body can fail by being absent, out of range (4 and -1 for a level type) or not a number. A
    /// name can fail by being empty, holding a space or starting with a digit.
    /// </summary>
    [Theory]
    [InlineData("GAME_START", "level type")]
    [InlineData("GAME_START:4", "level type")]
    [InlineData("GAME_START:-1", "level type")]
    [InlineData("GAME_RESULT", "0 (lost) or 1 (passed)")]
    [InlineData("GAME_RESULT:2", "0 (lost) or 1 (passed)")]
    [InlineData("GAME_SUCCESS:5", "GAME_SUCCESS")]
    [InlineData("GAME_START:x", "whole number")]
    [InlineData(":3", "not a notification name")]
    [InlineData("GAME START", "not a notification name")]
    [InlineData("3D:1", "not a notification name")]
    public void Send_RejectsWhatNoReceiverCouldTake(string text, string reason)
    {
        Assert.Null(LaunchOptions.Parse(new[] { "--send", text }, out string? error));
        Assert.Contains(reason, error);
    }

    [Fact]
    public void Send_WithoutAValue_IsRejected_AndWithoutTheFlagIsUnset()
    {
        Assert.Null(LaunchOptions.Parse(new[] { "--send" }, out string? error));
        Assert.Contains("--send needs", error);
        Assert.Null(LaunchOptions.Parse(Array.Empty<string>(), out _)!.Send);
        Assert.Contains("--send NAME[:INT]", LaunchOptions.Usage);
    }
}

/// <summary>
/// In the shared collection because booting changes static state such as UIViewManager.Instance and
/// GameGlobalData, which parallel tests would disturb.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class LaunchSendBootTests : IDisposable
{
    private readonly GameTestSession _session = GameTestReset.Fresh(loadTables: false);

    public void Dispose() => _session.Dispose();

    [Fact]
    public void Show_OpensTheScreenFirst_SoItsInitNotificationReachesIt()
    {
        var options = LaunchOptions.Parse(new[] { "--show", "SettingView", "--send", "SETTING_VIEW_INIT" }, out _)!;
        GameBoot.Start(_session.Loop, new MainSceneSwitches(), options.Send, show: options.Show);

        // The view is null until it has been created, hence the null-conditional test. StepUntil
        // gives false when the frames run out.
        bool shown = _session.Loop.StepUntil(() => UIViewManager.Instance.GetView<SettingView>()?.IsShow == true, TestBoot.LoadingFrames);
        // Leaves time for the notification to go out once the screen is showing.
        _session.Loop.StepFrames(2);

        Assert.True(shown);
        // The init notification put up the board's touch mask, so the screen's mediator heard it.
        Assert.True(UIViewManager.Instance.SpriteMark!.ActiveSelf);
        // The object that sends the notification must be gone once its work is done.
        Assert.Null(GameObject.Find("LaunchSender"));
    }

    [Fact]
    public void Show_TheKitSheet_PutsEveryPartOverTheTopLayer()
    {
        GameBoot.Start(_session.Loop, new MainSceneSwitches(), null, show: Skyvane.Core.Showcase.KitSheet.Name);

        bool built = _session.Loop.StepUntil(() => GameObject.Find("KitSheet") != null, TestBoot.LoadingFrames);

        Assert.True(built);
        var sheet = GameObject.Find("KitSheet")!;
        Assert.Same(UIViewManager.Instance.GetLayerTran(GameGlobalData.LAYER_UI_130), sheet.Transform.Parent);
        Assert.NotNull(sheet.Transform.FindDeep("btn_video_wait"));
        Assert.NotNull(sheet.Transform.FindDeep("img_Crown"));
    }

    [Fact]
    public void TheNotification_IsSentOnce_AfterTheMainScreenIsUp()
    {
        var send = LaunchOptions.Parse(new[] { "--send", "GAME_START:3" }, out _)!.Send;
        // Listening starts before the boot, or the early MAIN_VIEW_INIT would be missed.
        var recorder = NotificationRecorder.Listen("MAIN_VIEW_INIT", "GAME_START", "BATTLE_VEMON_VIEW_INIT");
        GameBoot.Start(_session.Loop, new MainSceneSwitches(), send);

        bool sent = _session.Loop.StepUntil(() => recorder.Count("GAME_START") > 0, TestBoot.LoadingFrames);
        // The wait ends at the first GAME_START. The extra frames give a second one the chance to
        // appear, and the exact list below would then fail.
        _session.Loop.StepFrames(5);

        Assert.True(sent);
        // The command runs before the listeners hear the name, so the HUD's notification comes first.
        Assert.Equal(new[] { "MAIN_VIEW_INIT", "BATTLE_VEMON_VIEW_INIT", "GAME_START" }, recorder.Names);
        // The body must have arrived too: the 3 in the option selects the virus battle, not merely
        // a started game.
        Assert.Equal(GameState.Gaming, GameGlobalData.GameState);
        Assert.Equal(LevelType.Virus, GameGlobalData.gameType);
        Assert.True(UIViewManager.Instance.GetView<VenomBattleView>()!.IsShow);
        Assert.False(UIViewManager.Instance.GetLayerTran(GameGlobalData.LAYER_SPRITE_70)!.GameObject.ActiveSelf);
        Assert.Null(GameObject.Find("LaunchSender"));
    }
}
