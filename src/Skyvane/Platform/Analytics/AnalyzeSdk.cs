/*
 * Passes game events and level progress on to two analytics sinks, both created by Init. Until
 * Init has run their fields are null, so the forwarding calls do nothing and raise no error.
 * SetUmDebug has to come before Init, because the flag reaches the sinks only through their
 * constructors. GetABTestKey takes another route: it asks SdkUtils and needs no Init.
 */
using Skyvane.Platform.Host;

namespace Skyvane.Platform.Analytics;

/// <summary>The two analytics services behind the event layer: every event goes to both, in a fixed order.</summary>
public sealed class AnalyzeSdk : Singleton<AnalyzeSdk>
{
    public bool IsDebugUm;

    private UmSdk? _umSdk;
    private GameFlurrySDK? _flurrySdk;
    private char _splitChar;

    private AnalyzeSdk()
    {
    }

    /// <summary>
    /// Tests the sink that Init assigns second, so true means both exist.
    /// </summary>
    public bool IsInit => _umSdk != null;

    public char SplitChar => _splitChar;

    public void SetUmDebug(bool flag) => IsDebugUm = flag;

    /// <summary>
    /// GameFlurrySDK writes its sample events while being built, so they precede UmSdk's "start"
    /// line. Calling Init again writes them all again.
    /// </summary>
    public void Init()
    {
        _flurrySdk = new GameFlurrySDK(IsDebugUm);
        _umSdk = new UmSdk(IsDebugUm);
        _splitChar = '@';
    }

    public void OnEventByArgs(string name, IReadOnlyList<string> args)
    {
        _umSdk?.OnEvent(name, args, _splitChar);
        _flurrySdk?.OnEventArr(name, args, _splitChar);
    }

    /// <summary>A counted event: the first service gets the value, the second the event without it.</summary>
    public void OnEventValue(string name, IReadOnlyList<string> args, int value)
    {
        _umSdk?.OnEventValue(name, args, _splitChar, value);
        _flurrySdk?.OnEventArr(name, args, _splitChar);
    }

    /// <summary>
    /// UmSdk records a level's start, finish and failure as different kinds; GameFlurrySDK writes
    /// the same "event" line for all three.
    /// </summary>
    public void StartLevel(string level)
    {
        _umSdk?.StartLevel(level);
        _flurrySdk?.StartLevel(level);
    }

    public void FinishLevel(string level)
    {
        _umSdk?.FinishLevel(level);
        _flurrySdk?.FinishLevel(level);
    }

    public void FailLevel(string level)
    {
        _umSdk?.FailLevel(level);
        _flurrySdk?.FailLevel(level);
    }

    /// <summary>
    /// GameFlurrySDK goes first here, the reverse of the other forwarding methods.
    /// </summary>
    public void OnEvent(string name)
    {
        _flurrySdk?.OnEvent(name);
        _umSdk?.OnEvent(name);
    }

    public void OnEventByLabel(string name, string label)
    {
        _umSdk?.OnEvent(name, label);
        _flurrySdk?.OnEvent(name, label);
    }

    public string GetABTestKey(string key) => SdkUtils.Instance.GetABTestAndroid(key);

    public void FireBaseOnEvent()
    {
    }
}
