namespace Skyvane.Merge;

/// <summary>Pays for the time the game was away.</summary>
public class OfflineMgr
{
    public OfflineMgr(OfflineSetting setting)
    {
        this.setting = setting;
    }

    public OfflineSetting setting;

    /// <summary>Gold of the last check.</summary>
    public double curOfflineEarning;

    /// <summary>
    /// Calls <paramref name="onComplete"/> with the seconds away when offline income is due. An empty board earns
    /// nothing, so until planes stand on it no income is due.
    /// </summary>
    public virtual void CheckOfflineEarning(Action<int> onComplete)
    {
    }
}
