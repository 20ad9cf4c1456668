using Skyvane.Data;

namespace Skyvane.Merge;

/// <summary>Auto-merge: the board merges planes by itself at an interval while it is on.</summary>
public sealed class MergeAutoManager : Singleton<MergeAutoManager>
{
    public const string AutoMergeTimesKey = "AutoMergeTimes";

    /// <summary>Seconds between two automatic merges.</summary>
    public const float AutoInterval = 1.7f;

    private MergeAutoManager()
    {
    }

    /// <summary>How many auto-merges were bought or granted.</summary>
    public int autoMergeTimes;

    public bool isAuto;

    /// <summary>While the auto-merge moves planes, the player's presses on planes are ignored.</summary>
    public bool Merging;

    public float interval;

    public float elapsed;

    public void Init() => autoMergeTimes = GamePrefsHelper.Instance.Prefs.GetInt(AutoMergeTimesKey, 0);

    public void Save() => GamePrefsHelper.Instance.Prefs.SetInt(AutoMergeTimesKey, autoMergeTimes);

    public void PauseAuto() => isAuto = false;

    public void ResumAuto()
    {
        isAuto = true;
        interval = AutoInterval;
        elapsed = 0f;
    }
}
