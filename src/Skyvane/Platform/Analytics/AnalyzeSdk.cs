
namespace Skyvane.Platform.Analytics;

/// <summary>The two analytics services behind the event layer.</summary>
public sealed class AnalyzeSdk : Singleton<AnalyzeSdk>
{
    private AnalyzeSdk()
    {
    }

    public bool IsDebugUm { get; private set; }

    public bool IsInit { get; private set; }

    public void SetUmDebug(bool flag) => IsDebugUm = flag;

    public void Init() => IsInit = true;
}
