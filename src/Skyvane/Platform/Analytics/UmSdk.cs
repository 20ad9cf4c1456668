/*
 * Turns analytics calls into lines written by AnalyticsLines.Write, tagged with SinkName and a
 * kind such as "event" or "failLevel". AnalyzeSdk creates the object and hands over the separator
 * with each argument list, which AnalyticsArgs.ToMap uses to build the map. IsDebug gates only the
 * extra log lines; the analytics lines are written either way.
 */
using Skyvane.Engine.Logging;

namespace Skyvane.Platform.Analytics;

/// <summary>The first analytics service: here a sink that writes each call as one line of the analytics file.</summary>
public sealed class UmSdk
{
    public const string SinkName = "UmSdk";
    public const string Channel = "umeng";

    public bool IsDebug;

    /// <summary>Starts the service with the app key (kept, never written) and the channel "umeng".</summary>
    public UmSdk(bool isDebug)
    {
        // Reads the parameter because IsDebug stays false until SetDebugLog runs at the end.
        if (isDebug) Log.Debug("UmSdk start, channel " + Channel);
        AnalyticsLines.Write(SinkName, "start", "start", new[] { new KeyValuePair<string, string>("channel", Channel) });
        SetDebugLog(isDebug);
    }

    public void SetDebugLog(bool flag) => IsDebug = flag;

    public void OnEvent(string name)
    {
        AnalyticsLines.Write(SinkName, "event", name, null);
        Debug("UmSdk OnEvent " + name);
    }

    /// <summary>
    /// The label travels as its own argument, with no map, under the same kind as an unlabelled
    /// event.
    /// </summary>
    public void OnEvent(string name, string label)
    {
        AnalyticsLines.Write(SinkName, "event", name, null, label);
        Debug("UmSdk OnEvent " + name + " label " + label);
    }

    /// <summary>
    /// Unlike the other event methods, this one adds no debug line.
    /// </summary>
    public void OnEvent(string name, IReadOnlyList<string> args, char separator) =>
        AnalyticsLines.Write(SinkName, "event", name, AnalyticsArgs.ToMap(args, separator));

    public void OnEventValue(string name, IReadOnlyList<string> args, char separator, int value)
    {
        // The value stays outside the map: value 5 is passed beside the arguments, not as one of
        // them.
        AnalyticsLines.Write(SinkName, "eventValue", name, AnalyticsArgs.ToMap(args, separator), value);
        Debug("UmSdk OnEventValue " + name + " " + AnalyticsArgs.Joined(args) + " value " + value);
    }

    /// <summary>
    /// The kind tells the level calls apart: level "3" gives "startLevel" with name "3", later
    /// "finishLevel" or "failLevel" with the same name.
    /// </summary>
    public void StartLevel(string level)
    {
        AnalyticsLines.Write(SinkName, "startLevel", level, null);
        Debug("UmSdk StartLevel " + level);
    }

    public void FinishLevel(string level)
    {
        AnalyticsLines.Write(SinkName, "finishLevel", level, null);
        Debug("UmSdk FinishLevel " + level);
    }

    public void FailLevel(string level)
    {
        AnalyticsLines.Write(SinkName, "failLevel", level, null);
        Debug("UmSdk FailLevel " + level);
    }

    private void Debug(string line)
    {
        if (IsDebug) Log.Debug(line);
    }
}
