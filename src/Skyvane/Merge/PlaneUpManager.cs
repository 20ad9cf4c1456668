
namespace Skyvane.Merge;

/// <summary>The plane level-up offer and its chances.</summary>
public sealed class PlaneUpManager : Singleton<PlaneUpManager>
{
    private PlaneUpManager()
    {
    }

    public const string VideoPlacement = "planeUp";

    /// <summary>Merges needed before a merge may turn into the level-up offer.</summary>
    public int mergeTimesMax = 8;

    /// <summary>Merges since the level-up popup last opened.</summary>
    public int curMergeTimes;

    /// <summary>Whether the merge into the plane becomes the level-up offer instead of placing the plane.</summary>
    public bool MergeAndPlaneUp(int planeId) =>
        planeId <= Skyvane.Data.GameGlobalData.unlockID - 4 && curMergeTimes >= mergeTimesMax && Mossgrove.AdManager.Instance.IsLoad(Skyvane.Data.GameGlobalData.AD_VEDIO, VideoPlacement);

    public void AddMergeTime() => curMergeTimes++;

    /// <summary>Adds one level-up chance when the level-up offer is open.</summary>
    public void InitTimes()
    {
    }
}
