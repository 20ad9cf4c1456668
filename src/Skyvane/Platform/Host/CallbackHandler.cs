using Mossgrove;
using Skyvane.Data;
using Skyvane.Engine.Host;
using Skyvane.Engine.Logging;
using Skyvane.Engine.Scene;
using Skyvane.Platform.Analytics;

namespace Skyvane.Platform.Host;

/// <summary>
/// The receiver of the host's messages: share results and the request to close the game. A share is answered once:
/// the first answer to a share started is taken and the share is over, so a late or repeated success pays nothing.
/// </summary>
public sealed class CallbackHandler : Component
{
    /// <summary>The name of the object the host sends its messages to.</summary>
    public const string ObjectName = "CallbackHandler";

    /// <summary>The share waiting for its answer; none when no share is in progress.</summary>
    public static ShareType CurShareType = ShareType.None;

    public static readonly Dictionary<ShareType, string> ShareDic = new();
    public static readonly Dictionary<ShareType, Action> ShareSucceseEvent = new();
    public static readonly Dictionary<ShareType, Action> ShareFailEvent = new();

    private MainThreadQueue? _mainThread;
    private bool _closing;

    /// <summary>Delivers a host message to the receiver object, as the host would; false when there is none.</summary>
    public static bool SendMessage(string name, string text)
    {
        var handler = GameObject.Find(ObjectName)?.GetComponent<CallbackHandler>();
        if (handler == null)
        {
            Log.Warning("CallbackHandler: no receiver for " + name);
            return false;
        }
        handler.OnMessage(name, text);
        return true;
    }

    /// <summary>One named message from the host.</summary>
    public void OnMessage(string name, string text)
    {
        switch (name)
        {
            case "ShareSuc":
                ShareSuc(text);
                break;
            case "ShareFail":
                ShareFail(text);
                break;
            case "CloseGame":
                CloseGame(text);
                break;
            default:
                Log.Warning("CallbackHandler: unknown message " + name);
                break;
        }
    }

    public void ShareSuc(string text)
    {
        var type = CurShareType;
        Log.Debug("ShareSuc " + text + " " + type);
        if (type == ShareType.None)
        {
            Log.Debug("ShareSuc without a share in progress; ignored");
            return;
        }
        CurShareType = ShareType.None;
        if (ShareSucceseEvent.TryGetValue(type, out var action)) action();
        AnalyzeManager.Instance.ShareSuccese();
    }

    public void ShareFail(string text)
    {
        var type = CurShareType;
        if (type == ShareType.None) return;
        CurShareType = ShareType.None;
        if (ShareFailEvent.TryGetValue(type, out var action)) action();
    }

    /// <summary>The host asks the game to close: save everything, then close 0.1 s later. May come from any thread.</summary>
    public void CloseGame(string text)
    {
        var queue = _mainThread ?? GameLoop.CurrentOrNull?.MainThread;
        if (queue == null) return;
        queue.Post(() =>
        {
            if (_closing) return;
            _closing = true;
            GameDataManager.Instance.SaveData();
            // Real time: a game paused at time scale 0 still closes.
            Timer.Register(0.1f, SdkUtils.Instance.CloseGame, useRealTime: true);
        });
    }

    /// <summary>Puts the share state back (tests).</summary>
    internal static void ResetDefaults()
    {
        CurShareType = ShareType.None;
        ShareDic.Clear();
        ShareSucceseEvent.Clear();
        ShareFailEvent.Clear();
    }

    protected override void Awake() => _mainThread = GameLoop.CurrentOrNull?.MainThread;

    protected override void OnApplicationPause(bool pause)
    {
        if (AdManager.Instance.Advertisement is IronSourceSDK ironSource) ironSource.OnApplicationPause(pause);
    }
}
