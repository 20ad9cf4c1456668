/*
 * Checks analytics by sending events through AnalyzeManager and reading back the lines that UmSdk
 * and GameFlurrySDK leave in the analytics file. xUnit builds the class anew for every test case,
 * so each starts from a fresh session with known gold, diamonds and level, which the events carry
 * as common arguments. The constructor starts the sinks and only then deletes the file, so their
 * start-up lines do not count as events. AnalyticsFile parses what is written afterwards, and the
 * tests rely on the order of its lines. Dispose restores the size cap and ends the session.
 */
using System.Globalization;
using System.Text.Json;
using Skyvane.Data;
using Skyvane.Engine.Host;
using Skyvane.Platform;
using Skyvane.Platform.Analytics;

namespace Skyvane.Tests.Platform.Analytics;

/// <summary>The analytics events as both sinks write them to the data folder.</summary>
[Collection(GameCollection.Name)]
public sealed class AnalyticsEventTests : IDisposable
{
    private readonly GameTestSession _session = GameTestReset.Fresh(loadTables: false);

    public AnalyticsEventTests()
    {
        // These three values fix the common arguments: gold 12345 is written as 12.345K, diamond
        // 1250 as 1.2K, and venomLevelID 4 as level 5, one above the stored id.
        GameGlobalData.gold = 12345;
        GameGlobalData.diamond = 1250f;
        GameGlobalData.venomLevelID = 4;
        AnalyzeSdk.Instance.Init();
        AnalyticsFile.Clear();
    }

    public void Dispose()
    {
        // MaxBytes is static and the rolling test lowers it to 2000, so it goes back to 1 MiB
        // before another test writes.
        AnalyticsLines.MaxBytes = 1024 * 1024;
        _session.Dispose();
    }

    private static AnalyzeManager Events => AnalyzeManager.Instance;

    /// <summary>
    /// A row holds a label, the call, the expected event names in order, and the arguments the
    /// first event adds after the common ones. The calls are lambdas because xUnit reads the rows
    /// before the constructor has prepared the game. Names are spelled out since they can differ
    /// from the method: LoadVideoAndNoFill sends ShowVideoAndNoFill. Level 100 also sends
    /// levelEnter100, while 101 and 0 do not. The value a@b adds no argument, because its text
    /// splits into more than two parts at the @.
    /// </summary>
    public static TheoryData<string, Action, string[], string> Cases => new()
    {
        { "SelectPlane(3)", () => Events.SelectPlane(3), new[] { "SelectPlane" }, "planeId@3" },
        { "NormalBattleEnter(100)", () => Events.NormalBattleEnter(100), new[] { "NormalBattleEnter", "levelEnter100" }, "lv@100" },
        { "NormalBattleEnter(101)", () => Events.NormalBattleEnter(101), new[] { "NormalBattleEnter" }, "lv@101" },
        { "NormalBattleEnter(0)", () => Events.NormalBattleEnter(0), new[] { "NormalBattleEnter" }, "lv@0" },
        { "NormalBattleFail(7)", () => Events.NormalBattleFail(7), new[] { "NormalBattleFail", "level7" }, "lv@7" },
        { "WeaponUpPowerVideo(2, 5)", () => Events.WeaponUpPowerVideo(2, 5), new[] { "WeaponUpPowerVideo0" }, "weaponCurLv@5" },
        { "WeaponUpRateNor(1, 3)", () => Events.WeaponUpRateNor(1, 3), new[] { "WeaponUpRateNor1" }, "weaponCurLv@3" },
        { "WeaponUnlock(1)", () => Events.WeaponUnlock(1), new[] { "WeaponUnlock1" }, "" },
        { "ResultReward lost", () => Events.ResultReward(4, false, 2, 1), new[] { "ResultReward" }, "lv@4,isWin@0,diamondNum@2,planeGiftNum@1" },
        { "NormalBattleWin", () => Events.NormalBattleWin(5, 40, 2, 1, 3), new[] { "NormalBattleWin" }, "lvid@5,cubeNum@40,goldTimes@2,diamondTimes@1,planeGiftTimes@3" },
        { "LoadVideoAndNoFill", () => Events.LoadVideoAndNoFill("revive"), new[] { "ShowVideoAndNoFill" }, "path@revive" },
        { "FirstMergePlane", () => Events.FirstMergePlane(), new[] { "MergePlaneNewGuide" }, "" },
        { "ShowVedioByNewGuide", () => Events.ShowVedioByNewGuide("speedup"), new[] { "ShowVedioNewGuide" }, "path@speedup" },
        { "ShareEvent", () => Events.ShareEvent("ClickShare", "Continue"), new[] { "ShareEvent" }, "ClickShare@Continue" },
        { "MapVenomReward", () => Events.MapVenomReward(2, 1.5f), new[] { "MapVenomReward" }, "indexId@2,num@1.5" },
        { "TryOutWeaponShow", () => Events.TryOutWeaponShow(3, 2), new[] { "TryOutWeaponShow" }, "weaponId@3,failedTimes@2" },
        { "a value holding @", () => Events.UIViewOpen("a@b"), new[] { "UIViewOpen" }, "" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AnEvent_GoesToBothSinksInOrder_WithTheCommonKeysFirst(string what, Action send, string[] names, string ownArgs)
    {
        send();

        var lines = AnalyticsFile.Read();
        Assert.True(lines.Count == names.Length * 2, what);
        // Every name takes two lines, UmSdk first. NormalBattleEnter(100) has two names and so
        // four lines: 0 and 1 for NormalBattleEnter, 2 and 3 for levelEnter100.
        for (int i = 0; i < names.Length; i++)
        {
            Assert.Equal((UmSdk.SinkName, names[i]), (lines[2 * i].Sink, lines[2 * i].Name));
            Assert.Equal((GameFlurrySDK.SinkName, names[i]), (lines[2 * i + 1].Sink, lines[2 * i + 1].Name));
            Assert.Equal(lines[2 * i].ArgText, lines[2 * i + 1].ArgText);
        }
        string common = "gold@12.345K,diamond@1.2K,level@5";
        Assert.Equal(ownArgs.Length == 0 ? common : common + "," + ownArgs, lines[0].ArgText);
        if (names.Length > 1) Assert.Equal(common, lines[2].ArgText);
    }

    [Theory]
    [InlineData(new[] { "path@revive" }, "path@revive")]
    [InlineData(new[] { "nokey", "a@b@c", "k@v" }, "k@v")]
    [InlineData(new[] { "k@1", "other@2", "k@3" }, "k@3,other@2")]
    [InlineData(new string[0], "")]
    [InlineData(new[] { "@empty", "empty@" }, "@empty,empty@")]
    public void TheSplitRule_KeepsOnlyTextsOfExactlyTwoParts(string[] args, string expected)
    {
        var map = AnalyticsArgs.ToMap(args, '@');

        Assert.Equal(expected, string.Join(",", map.Select(p => p.Key + "@" + p.Value)));
    }

    [Fact]
    public void UsageTime_SendsWholeSecondsWithTheValueToTheFirstSinkOnly_AndNothingUnderASecond()
    {
        var clock = _session.Clock;
        GameGlobalData._tempTimeMainStart = GameUtils.GetCurrentTime();
        // The fraction is dropped, not rounded: 75.6 seconds must arrive as 75.
        clock.Advance(TimeSpan.FromSeconds(75.6));

        Events.UploadMainTime();
        // 0.9 holds no whole second, so UploadBattleTime writes no line, and the two lines read
        // below both come from UploadMainTime. The counter is expected to be zero afterwards all
        // the same.
        GameGlobalData._tempTimeGame = 0.9;
        Events.UploadBattleTime();

        var lines = AnalyticsFile.Read();
        Assert.Equal(2, lines.Count);
        Assert.Equal(("UploadMainTime", "eventValue", 75), (lines[0].Name, lines[0].Kind, lines[0].Value.GetInt32()));
        Assert.Equal("time@使用时长", lines[0].ArgText);
        Assert.Equal(("UploadMainTime", JsonValueKind.Null), (lines[1].Name, lines[1].Value.ValueKind));
        Assert.Equal("time@使用时长", lines[1].ArgText);
        Assert.Equal(0, GameGlobalData._tempTimeMain);
        Assert.Equal(0, GameGlobalData._tempTimeGame);
        Assert.Equal(0, GameGlobalData._tempTimeMainStart);
    }

    [Fact]
    public void UsageTime_AClockSetBack_CountsAsNoTime()
    {
        GameGlobalData._tempTimeMain = 30;
        GameGlobalData._tempTimeMainStart = GameUtils.GetCurrentTime();
        // The running span is now minus two hours. It must add nothing to the 30 seconds already
        // gathered, rather than pull the total below zero.
        _session.Clock.Advance(TimeSpan.FromHours(-2));

        Events.UploadMainTime();

        // Only the UmSdk line is picked, since the other sink's line has a null value and GetInt32
        // would throw on it.
        var line = Assert.Single(AnalyticsFile.Read(), l => l.Sink == UmSdk.SinkName);
        Assert.Equal(30, line.Value.GetInt32());
    }

    [Fact]
    public void LevelEvents_SendTheLevelTextAsName_ToBothSinks()
    {
        Events.StartLevel();
        Events.EndLevel(true);
        Events.FailLevel();

        // UmSdk tells start, finish and fail apart by the kind of line, while GameFlurrySDK writes
        // the kind event each time. The name is the level text 5 in all six lines.
        Assert.Equal(new[] { "UmSdk startLevel 5", "GameFlurrySDK event 5", "UmSdk finishLevel 5", "GameFlurrySDK event 5", "UmSdk failLevel 5", "GameFlurrySDK event 5" },
            AnalyticsFile.Read().Select(l => l.Sink + " " + l.Kind + " " + l.Name));
    }

    [Fact]
    public void TheFile_RollsToOneOldFileAtItsCap()
    {
        AnalyticsLines.MaxBytes = 2000;
        // Forty events make eighty lines, well past 2000 bytes, so the file has to roll more than
        // once and still leave just the current and one old file.
        for (int i = 0; i < 40; i++) Events.SelectPlane(i);

        string folder = AnalyticsLines.Folder;
        Assert.Equal(_session.DataDir, folder);
        Assert.True(new FileInfo(AnalyticsLines.FilePath).Length <= 2000);
        Assert.True(new FileInfo(Path.Combine(folder, AnalyticsLines.OldFileName)).Length <= 2000);
        Assert.Equal(2, Directory.GetFiles(folder, "analytics*").Length);
        Assert.Contains("\"planeId\":\"39\"", File.ReadAllText(AnalyticsLines.FilePath));
    }

    [Fact]
    public void TheSinks_WriteNoKeyOrSecret()
    {
        // Init runs again after the clear because the constructor deleted the first start-up
        // lines, and those are the ones checked here. Finding the channel and Author entries shows
        // that they were really written, so the missing secrets mean something.
        AnalyticsFile.Clear();
        AnalyzeSdk.Instance.Init();
        Events.Offline();

        string text = File.ReadAllText(AnalyticsLines.FilePath);
        var settings = PlatformSettings.Current;
        foreach (string secret in new[] { settings.FlurryApiKey, settings.UmengKey, settings.AdSecret, settings.AdAppKey })
            Assert.DoesNotContain(secret, text, StringComparison.Ordinal);
        Assert.Contains("\"channel\":\"umeng\"", text);
        Assert.Contains("\"Author\":\"Flurry\"", text);
        Assert.DoesNotContain("location", text, StringComparison.OrdinalIgnoreCase);
        Assert.DoesNotContain("crash", text, StringComparison.OrdinalIgnoreCase);
    }
}
