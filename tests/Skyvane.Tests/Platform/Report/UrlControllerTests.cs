/*
 * Checks the reports that UrlController posts as forms, from the address it is given to the fields
 * that arrive. A LoopbackServer plays the report server, and Controller builds a UrlController
 * whose settings point at it. Reports are sent either directly or through AnalyzeManager, and the
 * test then takes the request from the server with Next. Other tests cover an error status,
 * addresses that cannot be used and a game started without settings.
 */
using Skyvane.Data;
using Skyvane.Engine.Logging;
using Skyvane.Engine.Scene;
using Skyvane.Platform;
using Skyvane.Platform.Analytics;
using Skyvane.Platform.Report;
using Skyvane.Tests.Core;

namespace Skyvane.Tests.Platform.Report;

/// <summary>Reports posted to a report server listening on the loopback address.</summary>
[Collection(GameCollection.Name)]
public sealed class UrlControllerTests : IDisposable
{
    /// <summary>
    /// Every report checked here opens with these three fields, which is why the tests skip three
    /// to reach a report's own.
    /// </summary>
    private const string DeviceFields = "mac,gameName,version";

    private readonly GameTestSession _session = GameTestReset.Fresh(loadTables: false);
    private readonly LoopbackServer _server = new();

    public void Dispose()
    {
        _server.Dispose();
        _session.Dispose();
    }

    [Fact]
    public void TheLevelReport_PostsTheDeviceFieldsThenItsOwn_InOrder_ToTheBasePlusItsName()
    {
        // The added slash must not double up: the path has to be /skyvaneLv, with one slash.
        var report = Controller(_server.BaseUrl + "/");

        report.SendLv(11, 2, 1, 0, 3, 1, 5, 9, 74);

        var request = _server.Next();
        Assert.Equal(("POST", "/skyvaneLv"), (request.Method, request.Path));
        Assert.StartsWith("application/x-www-form-urlencoded", request.ContentType);
        Assert.Equal(DeviceFields + ",failedTimes,lvId,isSuc,revive,maxWeapon,partner,planeId,unlockPlaneId,battleTime", request.FieldNames);
        // The form does not follow the order of the parameters. SendLv takes the level 11 first
        // and the failures 2 second, while the form sends failedTimes before lvId.
        Assert.Equal("2,11,1,0,3,1,5,9,74", string.Join(",", request.Fields.Skip(3).Select(f => f.Value)));
        Assert.Equal("Skyvane", request.Field("gameName"));
        Assert.False(string.IsNullOrEmpty(request.Field("version")));
    }

    [Fact]
    public void TheLoginReport_SendsAnInstallIdKeptInTheSavedState_AndNoDeviceName()
    {
        var report = Controller(_server.BaseUrl);

        report.SendLogin();
        var first = _server.Next();
        report.SendLogin();
        var second = _server.Next();

        Assert.Equal("/skyvaneLogin", first.Path);
        Assert.Equal(DeviceFields + ",ip,deviceName,deviceType,country", first.FieldNames);
        // These are ip, deviceName, deviceType and country. They are fixed texts, so nothing about
        // the real device leaves the machine.
        Assert.Equal(new[] { "1", "None", "1", "None" }, first.Fields.Skip(3).Select(f => f.Value));
        string id = first.Field("mac");
        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.Equal(id, second.Field("mac"));
        // Read back from the saved file: the id must outlast the running game, or each start would
        // look like a new install.
        Assert.Equal(id, new Skyvane.Engine.Prefs.PreferencesStore(_session.PrefsPath).GetString(UrlController.InstallIdKey, ""));
    }

    [Theory]
    [InlineData(true, "10")]
    [InlineData(false, "11")]
    public void TheEventLayersLevelReport_NamesThePassedLevel(bool passed, string reported)
    {
        // The controller is not used by name here, since AnalyzeManager finds it by itself, but it
        // must exist before the event is sent.
        Controller(_server.BaseUrl);
        GameGlobalData.levelFailCount = 3;
        GameGlobalData.planeID = 4;
        GameGlobalData.unlockID = 8;

        // A passed level 11 is reported as 10 and a failed one as 11. The call supplies the level,
        // the result, the revive and the 95 seconds, while failedTimes, planeId and unlockPlaneId
        // come from the global values set above.
        AnalyzeManager.Instance.EndLevelAndSendDataServer(11, passed, true, 2, 0, 95);

        var request = _server.Next();
        Assert.Equal(reported, request.Field("lvId"));
        Assert.Equal((passed ? "1" : "0") + ",1,3,4,8,95",
            string.Join(",", new[] { "isSuc", "revive", "failedTimes", "planeId", "unlockPlaneId", "battleTime" }.Select(request.Field)));
    }

    [Fact]
    public void AGrantedVideoAndANewPlane_AreReportedAfterTheirEvents()
    {
        Controller(_server.BaseUrl);

        AnalyzeManager.Instance.ShowVedio("revive");
        // Each report is collected before the next is sent, because Next returns the latest
        // request.
        var ads = _server.Next();
        AnalyzeManager.Instance.UnLockNewPlane(12);
        var plane = _server.Next();

        Assert.Equal(("/skyvaneAds", "revive", "video"), (ads.Path, ads.Field("path"), ads.Field("adsType")));
        Assert.Equal(("/skyvanePlane", "12"), (plane.Path, plane.Field("planeId")));
    }

    [Fact]
    public void AnErrorStatus_WritesOneLine_OnTheMainThread()
    {
        // Set before sending, since the server reads it when it answers.
        _server.Status = 500;
        var report = Controller(_server.BaseUrl);
        using var capture = Log.Capture();

        report.SendPlane(3);
        _server.Next();
        // The answer comes back on a pool thread: step frames until it reaches the main thread, bounded by real time
        // rather than a frame count, since a busy machine can take longer than a few hundred fast frames.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!capture.Contains("[UrlController]request.responseCode = ") && waited.Elapsed < TimeSpan.FromSeconds(10))
        {
            _session.Loop.StepFrames(1);
            Thread.Sleep(1);
        }
        Assert.True(capture.Contains("[UrlController]request.responseCode = "));
        // Ten further frames give a second log line or a repeated request the chance to appear
        // before both are counted as one.
        _session.Loop.StepFrames(10);

        Assert.Single(capture.Entries, e => e.Message.StartsWith("[UrlController]request.responseCode = HTTP/500", StringComparison.Ordinal));
        Assert.Single(_server.Requests);
    }

    /// <summary>
    /// The rows are no address at all, a scheme other than http or https, plain text, and an
    /// address with a query. All four leave the controller off.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("ftp://127.0.0.1/reports")]
    [InlineData("not an address")]
    [InlineData("http://127.0.0.1:1/?a=1")]
    public void WithoutAUsableAddress_NothingIsSent(string address)
    {
        using var capture = Log.Capture();
        var report = Controller(address);

        report.SendLogin();
        report.SendLv(1, 0, 1, 0, 0, 0, 1, 1, 1);

        Assert.False(report.IsOn);
        Assert.True(_server.NothingWithin(TimeSpan.FromMilliseconds(200)));
        Assert.True(capture.Contains("skyvaneLogin not sent"));
        // An empty address means that reporting is simply switched off, so it gives no warning; a
        // text that cannot be used does.
        Assert.Equal(address.Length > 0, capture.Warnings.Any(w => w.StartsWith("[UrlController]", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Outer spaces and all trailing slashes go, while a path such as /base stays, so a report's
    /// name can be added after a single slash.
    /// </summary>
    [Theory]
    [InlineData("http://reports.example:8102", "http://reports.example:8102")]
    [InlineData("https://reports.example:8102/", "https://reports.example:8102")]
    [InlineData(" http://10.0.0.2:8102/base// ", "http://10.0.0.2:8102/base")]
    public void TheBaseAddress_AcceptsHttpAndHttps_WithoutATrailingSlash(string text, string expected)
    {
        Assert.Equal(expected, ReportAddress.Parse(text, out string? problem));
        Assert.Null(problem);
    }

    [Fact]
    public void TheGameStartedWithoutSettings_SendsItsLoginNowhere()
    {
        using var capture = Log.Capture();

        // Booting sends the login report by itself, so the log line below shows that the attempt
        // was made and dropped.
        TestBoot.ToMainScreen(_session);

        Assert.False(UrlController.Instance!.IsOn);
        Assert.True(capture.Contains("[UrlController] no report address; skyvaneLogin not sent"));
        Assert.True(_server.NothingWithin(TimeSpan.FromMilliseconds(100)));
        // Analytics events are still written to the file when reporting is off.
        Assert.Contains("UIViewOpen", AnalyticsFile.Names(UmSdk.SinkName));
    }

    private static UrlController Controller(string address)
    {
        // The settings must be in place before the component is created and initialised, because
        // its address comes from them.
        PlatformSettings.Current = new PlatformSettings { ReportUrl = address };
        var report = new GameObject("UrlController").AddComponent<UrlController>();
        report.Init();
        return report;
    }
}
