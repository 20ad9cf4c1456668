/*
 * Tests the notification hub: which name runs which command, in what order commands and mediators
 * hear a send, and what some of the commands do to the game data. A test gets the hub from
 * ApplicationFacade.Instance, sends by name, and then reads the outcome from the static
 * GameGlobalData, from a NotificationRecorder registered as a mediator, or from captured log
 * lines. Sends are plain nested calls, so the effects can be asserted on the next line without
 * stepping a loop. Recorders and captures have to be set up before the send they are meant to see.
 */
using Skyvane.Battle.Cube;
using Skyvane.Data;
using Skyvane.Engine.Logging;
using Skyvane.Engine.Mvc;
using Skyvane.Features;
using Skyvane.Merge;
using Skyvane.Platform.Ads;

namespace Skyvane.Tests.Core.Flow;

/// <summary>
/// The hub, the game data and the probe's run list are static, and xUnit does not run tests of one
/// collection in parallel, so they cannot disturb each other through that state.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class ApplicationFacadeTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so this initializer gives every theory row
    /// its own session before the body runs.
    /// </summary>
    private readonly GameTestSession _session = GameTestReset.Fresh();

    public void Dispose() => _session.Dispose();

    /// <summary>
    /// Serves two tests: the rows feed the theory below, and their order is compared with
    /// CommandMap. A new mapping therefore needs a row at the same position here, with the name
    /// spelled in the same case.
    /// </summary>
    public static TheoryData<string, Type> Mapped => new()
    {
        { "COIN_OFFLINE_ADD", typeof(CoinCommand) },
        { "COIN_OFFLINE_ADD_ANIM", typeof(CoinCommand) },
        { "GOLD_UPDATE", typeof(CoinCommand) },
        { "GOLD_UPDATE_ANIM", typeof(CoinCommand) },
        { "DIAMOND_UPDATE", typeof(CoinCommand) },
        { "DIAMOND_UPDATE_ANIM", typeof(CoinCommand) },
        { "COIN_ADD_ANIM", typeof(CoinCommand) },
        { "PLANE_GIFT_ADD", typeof(CoinCommand) },
        { "TEMP_GOLD_ADD", typeof(CoinCommand) },
        { "TEMP_DIAMOND_ADD", typeof(CoinCommand) },
        { "TEMP_PLANE_GIFT_ADD", typeof(CoinCommand) },
        { "TIMER_SPEED_UP", typeof(TimerCommand) },
        { "TIMER_SPEED_UP_INT", typeof(TimerCommand) },
        { "TIMER_EARNING_RATE_UP", typeof(TimerCommand) },
        { "GAME_START", typeof(GameCommand) },
        { "GAME_FAIL", typeof(GameCommand) },
        { "GAME_CONTINUE", typeof(GameCommand) },
        { "GAME_RESULT", typeof(GameCommand) },
        { "GAME_MAIN", typeof(GameCommand) },
        { "GAME_BATTLEREADY", typeof(GameCommand) },
        { "GAME_SUCCESS", typeof(GameCommand) },
        { "GAME_PAUSE", typeof(GameCommand) },
        { "MAIN_LOGIN", typeof(LoginCommand) },
        { "MAIN_LOGIN_Background", typeof(LoginCommand) },
        { "PLANE_GIFT_AIRDROP_INIT", typeof(LoginCommand) },
        { "Video_Close", typeof(VideoCommand) },
    };

    [Theory]
    [MemberData(nameof(Mapped))]
    public void EveryMappedName_IsRegisteredWithItsCommand_AndEachSendMakesANewOne(string name, Type command)
    {
        var hub = ApplicationFacade.Instance;
        // Asked before the probe is registered, because that registration would make the answer
        // true whatever the map holds.
        Assert.True(hub.HasCommand(name));
        // The hub registers its map as it stands; a probe put in the place of the command sees every send.
        Assert.Contains((name, command), ApplicationFacade.CommandMap);
        hub.RegisterCommand<CommandProbe>(name);
        // The list is static and keeps the runs of earlier rows, so without this the count of 2
        // would fail from the second row on.
        CommandProbe.Runs.Clear();

        hub.SendNotification(name, 7);
        hub.SendNotification(name, 8);

        Assert.Equal(2, CommandProbe.Runs.Count);
        // A hub that kept one command object and reused it would note the same reference twice.
        Assert.NotSame(CommandProbe.Runs[0].Command, CommandProbe.Runs[1].Command);
        Assert.Equal(name, CommandProbe.Runs[0].Name);
        Assert.Equal(7, CommandProbe.Runs[0].Body);
    }

    [Fact]
    public void TheMap_HasExactlyTheTwentySixNamesInTheirOrder()
    {
        // Sequences are compared element by element, so a missing, extra, doubled or swapped name
        // fails.
        Assert.Equal(Mapped.Select(row => (string)row[0]), ApplicationFacade.CommandMap.Select(m => m.Name));
        Assert.False(ApplicationFacade.Instance.HasCommand("SET_GOLD"));
    }

    [Fact]
    public void Instance_IsOneHub_WithItsProxiesBeforeTheFirstSend()
    {
        var hub = ApplicationFacade.Instance;

        Assert.Same(hub, ApplicationFacade.Instance);
        // This test sends nothing first, so the proxies must be there once Instance has returned.
        // IsType wants the exact class and also fails on null.
        Assert.IsType<LuckDrawProxy>(hub.RetrieveProxy("LuckDrawProxy"));
        Assert.IsType<SceneProxy>(hub.RetrieveProxy("SceneProxy"));
        Assert.IsType<GoldLevelProxy>(hub.RetrieveProxy("GoldLevelProxy"));
        Assert.Same(hub, hub.RetrieveProxy("GoldLevelProxy")!.Facade);
    }

    [Fact]
    public void TheCommandRunsFirst_ThenTheMediatorsInTheOrderTheyRegistered()
    {
        var order = new List<string>();
        var first = NotificationRecorder.ListenAs("First", "GOLD_UPDATE", "SET_GOLD");
        var second = NotificationRecorder.ListenAs("Second", "GOLD_UPDATE");
        // The gold is read at the moment of delivery: 125 instead of 100 shows that the command
        // had added its 25 before this mediator heard anything.
        first.OnReceive = n => order.Add("first " + n.Name + " gold=" + GameGlobalData.gold);
        second.OnReceive = n => order.Add("second " + n.Name);
        GameGlobalData.gold = 100;

        ApplicationFacade.Instance.SendNotification("GOLD_UPDATE", 25d);

        // The command adds the gold and sends "SET_GOLD" from inside; that send is delivered before the mediators
        // of "GOLD_UPDATE" hear of it.
        Assert.Equal(new[] { "first SET_GOLD gold=125", "first GOLD_UPDATE gold=125", "second GOLD_UPDATE" }, order);
    }

    [Fact]
    public void ASendFromAMediator_IsDeliveredCompletely_BeforeTheOuterDeliveryGoesOn()
    {
        var order = new List<string>();
        var outer = NotificationRecorder.ListenAs("Outer", "OUTER");
        var inner = NotificationRecorder.ListenAs("Inner", "OUTER", "INNER");
        var late = NotificationRecorder.ListenAs("Late", "OUTER");
        outer.OnReceive = _ =>
        {
            order.Add("outer OUTER");
            // The inner send returns only after its listeners have run. So "Inner" hears INNER
            // before OUTER, although OUTER was sent first, and "Late" comes last.
            ApplicationFacade.Instance.SendNotification("INNER");
        };
        inner.OnReceive = n => order.Add("inner " + n.Name);
        late.OnReceive = n => order.Add("late " + n.Name);

        ApplicationFacade.Instance.SendNotification("OUTER");

        Assert.Equal(new[] { "outer OUTER", "inner INNER", "inner OUTER", "late OUTER" }, order);
    }

    [Fact]
    public void AMediatorAddedDuringADelivery_HearsOnlyTheNextSend()
    {
        var adder = NotificationRecorder.ListenAs("Adder", "PING");
        NotificationRecorder? added = null;
        // The ??= registers the second recorder on the first PING alone; on the second PING it is
        // already set and is left as it is.
        adder.OnReceive = _ => added ??= NotificationRecorder.ListenAs("Added", "PING");

        ApplicationFacade.Instance.SendNotification("PING");
        // A delivery goes to the mediators known when it began, so registering from inside a
        // handler does not disturb the one under way.
        Assert.Empty(added!.Received);

        ApplicationFacade.Instance.SendNotification("PING");
        Assert.Single(added.Received);
    }

    [Fact]
    public void AFailingMediator_IsLogged_AndTheOthersStillHear()
    {
        // Registered ahead of "Other" on purpose: the exception has to come before the other's
        // turn, or the test would show nothing.
        var failing = NotificationRecorder.ListenAs("Failing", "PING");
        var other = NotificationRecorder.ListenAs("Other", "PING");
        failing.OnReceive = _ => throw new InvalidOperationException("broken screen");
        using var capture = Log.Capture();

        ApplicationFacade.Instance.SendNotification("PING");

        Assert.Single(other.Received);
        Assert.True(capture.Contains("Failing handling PING"));
    }

    [Fact]
    public void AirdropGifts_QueueOneAirdropGiftEach_EverySend()
    {
        var helper = new PlaneMGiftHelper();
        // Hands the merge system a helper the test holds, so the gifts queued by the command can
        // be read from its Cache.
        MergeSystem.Instance.InitGift(Array.Empty<MergeGiftData>(), helper);
        var hub = ApplicationFacade.Instance;

        hub.SendNotification("PLANE_GIFT_AIRDROP_INIT");
        Assert.Empty(helper.Cache);

        GameGlobalData.planeAirdropGift = new List<int> { 3, 5, 8 };
        hub.SendNotification("PLANE_GIFT_AIRDROP_INIT");
        Assert.Equal(Enumerable.Repeat(PlaneMGiftHelper.CacheWeight.Airdrop, 3), helper.Cache.Select(e => e.weight));

        // The command leaves the list as it was, so a repeated send queues the same gifts again: 3
        // + 3 = 6.
        hub.SendNotification("PLANE_GIFT_AIRDROP_INIT");
        Assert.Equal(6, helper.Cache.Count);
        Assert.Equal(new[] { 3, 5, 8 }, GameGlobalData.planeAirdropGift);
    }

    [Fact]
    public void MainLogin_RefreshesTheDay_AndSendsTheAirdropGifts()
    {
        // Listens before the login, because the login command sends the airdrop notification from
        // inside its own run.
        var recorder = NotificationRecorder.Listen("PLANE_GIFT_AIRDROP_INIT");

        ApplicationFacade.Instance.SendNotification("MAIN_LOGIN");

        Assert.Single(recorder.Received);
        // The first refresh of a fresh install only records today.
        Assert.True(Mossgrove.TimeRefreshTask.refreshTime > 0);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BackgroundLogin_RestartsTheGoldLevelCountdown_AndRefreshesItsState_EvenInABattle(bool inGame)
    {
        GameGlobalData.inGame = inGame;
        GameGlobalData.venomLevelID = 30;
        GameGlobalData.goldLevelFreeCount = 1;
        var proxy = (GoldLevelProxy)ApplicationFacade.Instance.RetrieveProxy(nameof(GoldLevelProxy))!;
        var recorder = NotificationRecorder.Listen("MAIN_VIEW_GOLD_LEVEL_STATE");
        using var capture = Log.Capture();

        ApplicationFacade.Instance.SendNotification("MAIN_LOGIN_Background");

        Assert.True(capture.Contains("Background===================00"));
        Assert.True(proxy.IsTimerRunning);
        // No frame is stepped after the send, so the countdown still stands at its full length.
        Assert.Equal(Condition.GOLD_LEVEL_REFRESH_TIME, GameGlobalData.goldLevelCurTime);
        Assert.Single(recorder.Received);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    [InlineData("True", 1)]
    [InlineData("no", 0)]
    public void VideoClose_RemembersTheTime_OnlyOfARewardedVideo(object rewarded, int remembered)
    {
        // The second element of the body tells whether the video was rewarded. It may be a bool or
        // text: "True" counts like true, while "no" leaves the time at 0.
        ApplicationFacade.Instance.SendNotification("Video_Close", new object[] { "", rewarded });

        Assert.Equal(remembered == 1 ? _session.Clock.UnixSeconds : 0, VideoCommand.lastVideoTime);
    }

    [Fact]
    public void CurrencyCommands_AddTheBodyAndAnnounceIt()
    {
        var recorder = NotificationRecorder.Listen("SET_GOLD", "SET_DIAMOND", "SET_TEMP_GOLD");
        GameGlobalData.gold = 10;
        GameGlobalData.diamond = 1;
        GameGlobalData.tempGold = 0;
        // Applies to the temporary gold alone: 4 * 1.5 = 6, while gold becomes 10 + 5 = 15 and
        // diamonds 1 + 2 = 3 without it.
        GameGlobalData.sceneBuffBattleGold = 1.5;
        var hub = ApplicationFacade.Instance;

        hub.SendNotification("GOLD_UPDATE", 5d);
        hub.SendNotification("DIAMOND_UPDATE", 2f);
        hub.SendNotification("TEMP_GOLD_ADD", 4d);

        Assert.Equal(15d, GameGlobalData.gold);
        Assert.Equal(3f, GameGlobalData.diamond);
        Assert.Equal(6d, GameGlobalData.tempGold);
        Assert.Equal(new[] { "SET_GOLD", "SET_DIAMOND", "SET_TEMP_GOLD" }, recorder.Names);
    }

    [Fact]
    public void ACurrencyChangeWithoutItsAmount_IsLoggedAndChangesNothing()
    {
        GameGlobalData.gold = 10;
        using var capture = Log.Capture();

        // Text is no amount, so the command must warn and leave the 10 gold alone instead of
        // throwing or adding something.
        ApplicationFacade.Instance.SendNotification("GOLD_UPDATE", "lots");

        Assert.Equal(10d, GameGlobalData.gold);
        Assert.Contains(capture.Warnings, e => e.StartsWith("GOLD_UPDATE", StringComparison.Ordinal));
    }

    /// <summary>Stands in for a mapped command and notes every run.</summary>
    private sealed class CommandProbe : SimpleCommand
    {
        /// <summary>
        /// Static because the hub creates the commands itself and the test never gets hold of an
        /// instance. The object is stored along with the name and body so that two runs can be
        /// compared by reference.
        /// </summary>
        public static readonly List<(CommandProbe Command, string Name, object? Body)> Runs = new();

        public override void Execute(INotification notification) => Runs.Add((this, notification.Name, notification.Body));
    }
}
