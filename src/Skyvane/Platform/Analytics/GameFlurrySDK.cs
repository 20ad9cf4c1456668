using Skyvane.Engine.Logging;

namespace Skyvane.Platform.Analytics;

/// <summary>
/// The second analytics service: here a sink that writes each call as one line of the analytics file. It records no
/// location and no crash reports.
/// </summary>
public sealed class GameFlurrySDK
{
    public const string SinkName = "GameFlurrySDK";
    public const string SampleEvent = "DesktopGL Sample Event";
    public const string TimedSampleEvent = "DesktopGL Timed Sample Event";

    public bool IsDebug;

    // The service's API key: kept for the service, never written or logged.
    private readonly string FLURRY_API_KEY;

    public GameFlurrySDK(bool isDebug)
    {
        FLURRY_API_KEY = PlatformSettings.Current.FlurryApiKey;
        Log.Debug("GameFlurrySDK isDebug " + isDebug);
        if (isDebug) Log.Debug("GameFlurrySDK starts in debug");
        AnalyticsLines.Write(SinkName, "event", SampleEvent, null);
        if (isDebug) Log.Debug("GameFlurrySDK sample event recorded");
        var sample = new[]
        {
            new KeyValuePair<string, string>("Author", "Flurry"),
            new KeyValuePair<string, string>("Status", "Registered"),
        };
        AnalyticsLines.Write(SinkName, "timedEventStart", TimedSampleEvent, sample);
        if (isDebug) Log.Debug("GameFlurrySDK timed sample event recorded");
        AnalyticsLines.Write(SinkName, "timedEventEnd", TimedSampleEvent, null);
        IsDebug = isDebug;
    }

    public bool HasKey => FLURRY_API_KEY.Length > 0;

    public void SetDebugLog(bool flag) => IsDebug = flag;

    public void OnEvent(string name)
    {
        AnalyticsLines.Write(SinkName, "event", name, null);
        Debug("GameFlurrySDK OnEvent " + name);
    }

    /// <summary>The service takes no label: the event goes by its name, the label only into the debug line.</summary>
    public void OnEvent(string name, string label)
    {
        AnalyticsLines.Write(SinkName, "event", name, null);
        Debug("GameFlurrySDK OnEvent " + name + " label " + label);
    }

    public void OnEventArr(string name, IReadOnlyList<string> args, char separator)
    {
        AnalyticsLines.Write(SinkName, "event", name, AnalyticsArgs.ToMap(args, separator));
        Debug("GameFlurrySDK OnEventArr " + name + " " + AnalyticsArgs.Joined(args));
    }

    public void OnEvent(string name, IReadOnlyList<string> args, char separator) =>
        AnalyticsLines.Write(SinkName, "event", name, AnalyticsArgs.ToMap(args, separator));

    public void OnEventDic(string name, IReadOnlyList<KeyValuePair<string, string>> map)
    {
        AnalyticsLines.Write(SinkName, "event", name, map);
        Debug("GameFlurrySDK OnEventDic " + name);
    }

    // Start, finish and failure of a level all send the level's text as the event name.
    public void StartLevel(string level) => LevelEvent(level);

    public void FinishLevel(string level) => LevelEvent(level);

    public void FailLevel(string level) => LevelEvent(level);

    private void LevelEvent(string level)
    {
        AnalyticsLines.Write(SinkName, "event", level, null);
        Debug("GameFlurrySDK level " + level);
    }

    private void Debug(string line)
    {
        if (IsDebug) Log.Debug(line);
    }
}
