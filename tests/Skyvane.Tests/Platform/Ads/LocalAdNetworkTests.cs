/*
 * Plays the built-in ad network through the whole started game, from AdManager down to the
 * overlay's buttons. TestBoot brings the game to its main screen, after which the network is taken
 * from the installed adapter and videos fill, run and refill as the loop steps frames.
 * ScriptedTouch ends a video through Skip or Close, and the answer arrives in the callback given
 * to ShowVideo.
 */
using Mossgrove;
using Skyvane.Data;
using Skyvane.Engine.Scene;
using Skyvane.Platform;
using Skyvane.Platform.Analytics;
using Skyvane.Tests.Core;

namespace Skyvane.Tests.Platform.Ads;

/// <summary>The game as started: the local network in the first adapter's slot, its videos watched or skipped by touch.</summary>
[Collection(GameCollection.Name)]
public sealed class LocalAdNetworkTests : IDisposable
{
    private const string Placement = DataAnalysisConfig.VEDIO_TYPE_SHOP;

    private readonly GameTestSession _session = GameTestReset.Fresh(loadTables: false);

    public void Dispose() => _session.Dispose();

    private static string Unit => GameGlobalData.AD_VEDIO;

    private static AdManager Ads => AdManager.Instance;

    [Fact]
    public void AVideo_FillsAfterItsDelay_SkipPaysNothing_CloseAfterTheCountPays_AndEachCloseRefills()
    {
        TestBoot.ToMainScreen(_session);
        var touch = new ScriptedTouch(_session.Loop);
        var recorder = NotificationRecorder.Listen("AD_VIDEO_ONLOAD_NOTICE", "Video_Close");
        var network = Assert.IsType<LocalAdSDK>(Ads.Advertisement).Network;
        Assert.True(_session.Loop.StepUntil(() => Ads.IsLoad(Unit, Placement), 200));
        // One more frame lets the queued load notice go out before it is looked for.
        _session.Loop.StepFrames(1);
        Assert.Contains(recorder.Received, r => r.Name == "AD_VIDEO_ONLOAD_NOTICE" && (string?)r.Body == Unit);

        var answers = new List<bool>();
        Ads.ShowVideo(Unit, Placement, answers.Add);
        var overlay = network.Overlay!;
        Assert.Equal("LocalAdOverlay", overlay.GameObject.Name);
        Assert.False(overlay.CloseButton.GameObject.ActiveSelf);
        touch.Tap(overlay.SkipButton);
        Assert.Equal(new[] { false }, answers);
        Assert.Null(network.Overlay);
        // IsLoad alone may still be true here, because the other unit can serve the request; this
        // unit's own readiness has to be part of the check.
        Assert.False(Ads.IsLoad(Unit, Placement) && network.HasAdReady(Unit));

        // The skipped unit fills again; the next video is watched to its end.
        Assert.True(_session.Loop.StepUntil(() => network.HasAdReady(Unit), 200));
        Ads.ShowVideo(Unit, Placement, answers.Add);
        overlay = network.Overlay!;
        // After 240 frames, 4 s, the count is still running; at 305 frames, just over 5 s, it has
        // ended and Close has replaced Skip.
        _session.Loop.StepFrames(4 * 60);
        Assert.False(overlay.HasRun);
        _session.Loop.StepFrames(65);
        Assert.True(overlay.HasRun);
        Assert.False(overlay.SkipButton.GameObject.ActiveSelf);
        touch.Tap(overlay.CloseButton);

        Assert.Equal(new[] { false, true }, answers);
        Assert.Equal(new object[] { Unit, true }, (object[])recorder.Received.Last(r => r.Name == "Video_Close").Body!);
        Assert.True(GameObject.IsAlive(overlay) == false);
        Assert.True(_session.Loop.StepUntil(() => network.HasAdReady(Unit), 200));
    }

    [Fact]
    public void WithNoFill_IsLoadIsFalse_AShowAnswersFalse_AndTheUnitIsAskedAgain15SecondsLater()
    {
        // Set before the boot, so that the first requests made while starting already go unfilled.
        PlatformSettings.Current = new PlatformSettings { AdNoFillRate = 1f };
        TestBoot.ToMainScreen(_session);
        var network = Assert.IsType<LocalAdSDK>(Ads.Advertisement).Network;
        _session.Loop.StepFrames(200);
        var action = (AdVideoAction)Ads.GetAction(Unit)!;
        // Events from the boot are cleared, leaving the one that IsLoad sends below. The show that
        // follows adds none.
        AnalyticsFile.Clear();

        Assert.False(Ads.IsLoad(Unit, Placement));
        // The reload is only checked to be pending; the test does not wait for it to run.
        Assert.NotNull(action.requestLoadTimer);
        var answers = new List<bool>();
        Ads.ShowVideo(Unit, Placement, answers.Add);
        _session.Loop.StepFrames(2);

        Assert.Equal(new[] { false }, answers);
        Assert.Null(network.Overlay);
        Assert.Equal(new[] { "ShowVideoAndNoFill" }, AnalyticsFile.Names(UmSdk.SinkName));
    }

    [Fact]
    public void TheOtherUnit_ServesARequestWhenItsOwnHasNothingReady()
    {
        TestBoot.ToMainScreen(_session);
        var network = Assert.IsType<LocalAdSDK>(Ads.Advertisement).Network;
        Assert.True(_session.Loop.StepUntil(() => network.HasAdReady(Unit) && network.HasAdReady(GameGlobalData.AD_VEDIO2), 200));
        var answers = new List<bool>();
        Ads.ShowVideo(Unit, Placement, answers.Add);
        new ScriptedTouch(_session.Loop).Tap(network.Overlay!.SkipButton);
        // The unit has been used up and its refill takes time, so from here only the other unit
        // has a video.
        Assert.False(network.HasAdReady(Unit));

        Assert.True(Ads.IsLoad(Unit, Placement));
        Ads.ShowVideo(Unit, Placement, answers.Add);

        Assert.NotNull(network.Overlay);
        // The other unit is no longer ready, which shows that its video was the one used.
        Assert.False(network.HasAdReady(GameGlobalData.AD_VEDIO2));
    }
}
