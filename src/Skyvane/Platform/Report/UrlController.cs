using System.Globalization;
using Skyvane.Data;
using Skyvane.Engine.Host;
using Skyvane.Engine.Logging;
using Skyvane.Engine.Scene;
using Skyvane.Platform.Host;

namespace Skyvane.Platform.Report;

/// <summary>
/// Sends short progress reports to the game's report server as form posts to the base address followed by the
/// report's name. Off until a base address is set; posts run in the background with a time limit, are never
/// retried, and their outcome never reaches the game (an HTTP error is one log line).
/// </summary>
public sealed class UrlController : Component
{
    /// <summary>The saved key of this install's random report id.</summary>
    public const string InstallIdKey = "ReportInstallId";

    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(10);

    private static readonly HttpClient Client = new() { Timeout = Timeout };

    /// <summary>The base address of the report server; empty: reports are not sent.</summary>
    public string dataUrl = "";

    private readonly Dictionary<string, string> _postData = new();
    private MainThreadQueue? _mainThread;
    private string? _installId;

    /// <summary>The controller of the running game, set by <see cref="Init"/>.</summary>
    public static UrlController? Instance { get; private set; }

    /// <summary>Sets the instance and reads the base address from the settings.</summary>
    public void Init()
    {
        Instance = this;
        _mainThread = GameLoop.CurrentOrNull?.MainThread;
        string? url = ReportAddress.Parse(PlatformSettings.Current.ReportUrl, out string? problem);
        if (problem != null) Log.Warning("[UrlController] " + problem + "; reports are not sent");
        dataUrl = url ?? "";
    }

    public bool IsOn => dataUrl.Length > 0;

    /// <summary>The report of a start ("skyvaneLogin").</summary>
    public void SendLogin() => PostUrl("skyvaneLogin", new Dictionary<string, string>
    {
        ["ip"] = "1",
        ["deviceName"] = "None",
        ["deviceType"] = "1",
        ["country"] = "None",
    });

    public void SendLv(int lvId, int failedTimes, int isSuc, int revive, int maxWeapon, int partner, int planeId, int unlockPlaneId, long battleTime) =>
        PostUrl("skyvaneLv", new Dictionary<string, string>
        {
            ["failedTimes"] = Text(failedTimes),
            ["lvId"] = Text(lvId),
            ["isSuc"] = Text(isSuc),
            ["revive"] = Text(revive),
            ["maxWeapon"] = Text(maxWeapon),
            ["partner"] = Text(partner),
            ["planeId"] = Text(planeId),
            ["unlockPlaneId"] = Text(unlockPlaneId),
            ["battleTime"] = battleTime.ToString(CultureInfo.InvariantCulture),
        });

    public void SendPlane(int planeId) => PostUrl("skyvanePlane", new Dictionary<string, string> { ["planeId"] = Text(planeId) });

    public void SendADS(string path, string adsType) =>
        PostUrl("skyvaneAds", new Dictionary<string, string> { ["path"] = path, ["adsType"] = adsType });

    public void SendViewPath(string path) => PostUrl("skyvaneView", new Dictionary<string, string> { ["path"] = path });

    /// <summary>
    /// A random id made once per install and kept in the saved state. It stands where a device's own identifier
    /// would, which the game does not send.
    /// </summary>
    public string GetMac()
    {
        if (_installId != null) return _installId;
        var prefs = GamePrefsHelper.Instance.Prefs;
        string id = prefs.GetString(InstallIdKey, "");
        if (id.Length == 0)
        {
            id = Guid.NewGuid().ToString("N");
            prefs.SetString(InstallIdKey, id);
            GamePrefsHelper.Instance.Save();
        }
        return _installId = id;
    }

    public string GetGameName() => SdkUtils.ProductName();

    public string GetVersion() => SdkUtils.BuildVersion();

    /// <summary>A form post to the exact address; the reply text goes to the action when the status is 200.</summary>
    public Task Post(string url, IReadOnlyDictionary<string, string> postData, Action<string>? action)
    {
        if (!IsOn) return Task.CompletedTask;
        return Send(url, new List<KeyValuePair<string, string>>(postData), reply =>
        {
            if (reply.Status == 200) action?.Invoke(reply.Body ?? "");
            else DebugLine(reply.Error ?? reply.Status.ToString(CultureInfo.InvariantCulture));
        }, readBody: true);
    }

    /// <summary>A reachability probe: a plain GET of the report server's base address; the reply is read and dropped.</summary>
    public Task GetUrl(Action<string>? action)
    {
        if (!IsOn) return Task.CompletedTask;
        string url = dataUrl + "/";
        return Task.Run(async () =>
        {
            try
            {
                using var response = await Client.GetAsync(url).ConfigureAwait(false);
                await response.Content.ReadAsStringAsync().ConfigureAwait(false);
            }
            catch (Exception ex) when (ex is HttpRequestException or TaskCanceledException or InvalidOperationException)
            {
            }
        });
    }

    public void GetServerTime(Action<string>? action)
    {
    }

    public void GetConfig(Action<string>? action)
    {
    }

    public void GetConfig(string version, string buildId, string packName, Action<string>? action)
    {
    }

    /// <summary>Forgets the controller of an ended run (tests).</summary>
    internal static void ResetInstance() => Instance = null;

    /// <summary>Posts the device fields then the report's own to the base address + "/" + name; returns the transfer.</summary>
    internal Task PostUrl(string name, Dictionary<string, string> fields)
    {
        if (!IsOn)
        {
            Log.Debug("[UrlController] no report address; " + name + " not sent");
            return Task.CompletedTask;
        }
        var form = new List<KeyValuePair<string, string>>(3 + fields.Count)
        {
            new("mac", GetMac()),
            new("gameName", GetGameName()),
            new("version", GetVersion()),
        };
        // Dictionary order is insertion order while nothing is removed: the table's order.
        foreach (var pair in fields) form.Add(pair);
        return Send(dataUrl + "/" + name, form, reply =>
        {
            if (reply.Error != null) DebugLine(reply.Error);
        }, readBody: false);
    }

    private Task Send(string url, List<KeyValuePair<string, string>> form, Action<Reply> onDone, bool readBody)
    {
        var queue = _mainThread ?? GameLoop.CurrentOrNull?.MainThread;
        return Task.Run(async () =>
        {
            Reply reply;
            try
            {
                using var content = new FormUrlEncodedContent(form);
                using var response = await Client.PostAsync(url, content).ConfigureAwait(false);
                int status = (int)response.StatusCode;
                string? body = readBody ? await response.Content.ReadAsStringAsync().ConfigureAwait(false) : null;
                reply = response.IsSuccessStatusCode
                    ? new Reply(status, body, null)
                    : new Reply(status, body, "HTTP/" + status.ToString(CultureInfo.InvariantCulture) + " " + response.ReasonPhrase);
            }
            catch (Exception ex) when (ex is HttpRequestException or TaskCanceledException or InvalidOperationException)
            {
                // No network or no server: the report is lost without a line of its own.
                return;
            }
            if (queue != null) queue.Post(() => onDone(reply));
            else onDone(reply);
        });
    }

    private static void DebugLine(string error) => Log.Debug("[UrlController]request.responseCode = " + error);

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    private readonly record struct Reply(int Status, string? Body, string? Error);
}
