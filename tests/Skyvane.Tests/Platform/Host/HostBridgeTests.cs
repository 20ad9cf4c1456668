/*
 * Checks the bridge between the game and its host: shares and their answers, the request to close,
 * and the flags and build details the host layer reports. A share started through SdkUtils sets
 * CallbackHandler.CurShareType, and the host's answer, sent as a named message, runs the action
 * registered for that type and clears it. The share and close tests need a CallbackHandler first,
 * either from Receiver or from booting to the main screen. Share state is held in static members
 * of CallbackHandler.
 */
using Skyvane.Data;
using Skyvane.Engine.Scene;
using Skyvane.Platform;
using Skyvane.Platform.Analytics;
using Skyvane.Platform.Host;
using Skyvane.Tests.Core;

namespace Skyvane.Tests.Platform.Host;

[Collection(GameCollection.Name)]
public sealed class HostBridgeTests : IDisposable
{
    private const string Link = "https://store.example/skyvane";

    private readonly GameTestSession _session = GameTestReset.Fresh(loadTables: false);

    public void Dispose() => _session.Dispose();

    /// <summary>
    /// The first answer settles the share and resets CurShareType to None, so a later one finds no
    /// share to act on. With ShareFail then ShareSuc, only the fail action runs and no ShareSuccese
    /// event is written.
    /// </summary>
    [Theory]
    // answers the host sends after one share of the revive screen → success actions run, fail actions run, share events
    [InlineData(new[] { "ShareSuc" }, 1, 0, 1)]
    [InlineData(new[] { "ShareSuc", "ShareSuc" }, 1, 0, 1)]
    [InlineData(new[] { "ShareFail", "ShareSuc" }, 0, 1, 0)]
    [InlineData(new[] { "ShareSuc", "ShareFail" }, 1, 0, 1)]
    public void AShare_IsAnsweredOnce_ThenAnyLateAnswerIsIgnored(string[] answers, int successes, int failures, int events)
    {
        var handler = Receiver();
        AnalyzeSdk.Instance.Init();
        int paid = 0, failed = 0;
        CallbackHandler.ShareSucceseEvent[ShareType.Continue] = () => paid++;
        CallbackHandler.ShareFailEvent[ShareType.Continue] = () => failed++;
        GameGlobalData.GARDE_URL = Link;

        SdkUtils.Instance.ShareFaceBook(GameGlobalData.GARDE_URL, ShareType.Continue);
        // SendMessage returns true even for a late answer: the message is delivered, it just has
        // no effect.
        foreach (string answer in answers) Assert.True(CallbackHandler.SendMessage(answer, "host"));

        Assert.Equal((successes, failures), (paid, failed));
        Assert.Equal(ShareType.None, CallbackHandler.CurShareType);
        var names = AnalyticsFile.Names(UmSdk.SinkName);
        Assert.Equal(events, names.Count(n => n == "ShareSuccese"));
        // ShareEvent is written once when the share starts, whatever the answer; ShareSuccese
        // depends on the answer.
        Assert.Equal(1, names.Count(n => n == "ShareEvent"));
        Assert.NotNull(handler);
    }

    [Fact]
    public void SharingTwice_NamesTheTypeOnce_AndWithoutALinkNothingStarts()
    {
        Receiver();
        Assert.False(SdkUtils.CanShare);
        // An empty link must leave CurShareType at None, otherwise a stray answer could pay out
        // for a share that never began.
        SdkUtils.Instance.ShareFaceBook("", ShareType.Clearing);
        Assert.Equal(ShareType.None, CallbackHandler.CurShareType);

        SdkUtils.Instance.ShareFaceBook(Link, ShareType.Clearing);
        SdkUtils.Instance.ShareFaceBook(Link, ShareType.Clearing);

        Assert.Equal("Clearing", Assert.Single(CallbackHandler.ShareDic).Value);
        Assert.Equal(ShareType.Clearing, CallbackHandler.CurShareType);
    }

    [Fact]
    public void TheDesktopShareDialog_ShowsTheLink_AndItsSharedButtonAnswersSuccess()
    {
        // The dialog and the tap need a running interface with a main camera, so this test boots
        // the game instead of using Receiver.
        TestBoot.ToMainScreen(_session);
        var touch = new ScriptedTouch(_session.Loop);
        int paid = 0;
        CallbackHandler.ShareSucceseEvent[ShareType.Clearing] = () => paid++;

        SdkUtils.Instance.ShareFaceBook(Link, ShareType.Clearing);
        var dialog = GameObject.Find("ShareDialog")!.GetComponent<ShareDialog>()!;
        Assert.Equal(Link, dialog.Transform.FindDeep("txt_link")!.GameObject.GetComponent<Skyvane.Engine.UI.Text>()!.Content);
        touch.Tap(dialog.SharedButton);

        Assert.Equal(1, paid);
        Assert.False(GameObject.IsAlive(dialog));
    }

    [Fact]
    public void CloseGame_SavesFirst_ThenClosesAtLeastATenthOfASecondLater()
    {
        TestBoot.ToMainScreen(_session);
        GameGlobalData.gold = 9876;
        var handler = GameObject.Find(CallbackHandler.ObjectName)!.GetComponent<CallbackHandler>()!;
        Assert.False(_session.Loop.QuitRequested);

        // The message comes from a pool thread first and from the test thread second. The saving
        // shows after the next frame, and the repeat must neither bring the closing forward nor
        // put it off.
        Task.Run(() => handler.OnMessage("CloseGame", "")).Wait();
        handler.OnMessage("CloseGame", "");
        _session.Loop.Step(1f / 60f);

        // A new store opened on the same path reads what reached the disk, not what the running
        // game holds in memory.
        Assert.Equal("9876", new Skyvane.Engine.Prefs.PreferencesStore(_session.PrefsPath).GetString("GameGold", ""));
        Assert.False(_session.Loop.QuitRequested);
        // Five frames of 1/60 s in all: not yet a tenth of a second.
        _session.Loop.StepFrames(4);
        Assert.False(_session.Loop.QuitRequested);
        // The sixth frame brings the total to 6/60, a tenth of a second, and only now may the loop
        // be asked to quit.
        _session.Loop.Step(1f / 60f);
        Assert.True(_session.Loop.QuitRequested);
    }

    [Fact]
    public void TheHostsFlagsAndBuildInformation_ComeFromTheSettingsAndTheProgram()
    {
        PlatformSettings.Current = new PlatformSettings { AdTest = true, AdDebug = false, UmDebug = false };

        Assert.True(SdkUtils.GetAdTest());
        Assert.False(SdkUtils.GetAdDebug());
        Assert.False(SdkUtils.GetUmDebug());
        Assert.True(SdkUtils.GetUmTest());
        Assert.Equal(5, SdkUtils.GetAdParam().Length);
        Assert.Equal("Skyvane", SdkUtils.Instance.GetPackName());
        // The pattern is open at its end, so a suffix after the dotted numbers is accepted.
        Assert.Matches(@"^\d+(\.\d+)*", SdkUtils.Instance.GetVersion());
    }

    /// <summary>
    /// Creating an SDKManager is enough to get a handler that receives messages, without booting
    /// the whole game.
    /// </summary>
    private static CallbackHandler Receiver() => new SDKManager().Handler;
}
