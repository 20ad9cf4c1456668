using Skyvane.Data;
using Skyvane.Engine.Host;

namespace Skyvane.Merge;

/// <summary>
/// When a bought or merged plane is offered a few levels higher instead (the level-up popup): on purchases by a
/// counted chance and then a cadence, on merges after enough merges with a video ready. Nothing of it is saved.
/// </summary>
public sealed class PlaneUpManager : Singleton<PlaneUpManager>
{
    public const string VideoPlacement = "planeUp";

    private PlaneUpManager()
    {
    }

    /// <summary>Levels the offer adds.</summary>
    public int addLv = 4;

    /// <summary>Distance the offered plane keeps below the highest unlocked plane.</summary>
    public int maxLv = 2;

    /// <summary>The offer exists once this plane is unlocked.</summary>
    public int openPlaneUpLv = 6;

    /// <summary>Purchase counter; −1 until the first login opens it.</summary>
    public int times = -1;

    /// <summary>Chance thresholds (0 … 98) of the second and third counted purchases; entry 0 is not read.</summary>
    public readonly int[] rateArr = { -1, 50, 50 };

    /// <summary>Cadence counter after the chance phase.</summary>
    public int superposition;

    /// <summary>Merges needed before a merge may turn into the offer.</summary>
    public int mergeTimesMax = 8;

    /// <summary>Merges since the level-up popup last opened.</summary>
    public int curMergeTimes;

    /// <summary>Rolls 0 … 98 for the chance phase; the game's seeded random source unless a test sets it.</summary>
    public Func<int> Roll = static () => Rng.Range(0, 99);

    public bool CheckOpenPlaneUpLv() => GameGlobalData.unlockID >= openPlaneUpLv;

    /// <summary>One more counted chance (at login and on closing the new-plane popup) once the offer exists.</summary>
    public void InitTimes()
    {
        if (CheckOpenPlaneUpLv()) times++;
    }

    public void AddTimes() => times++;

    /// <summary>Asked by every gold purchase of a plane: whether it becomes the level-up offer.</summary>
    public bool CheckShowPlaneUp() => CheckOpenPlaneUpLv() && Open();

    /// <summary>The plane the offer gives for the plane id.</summary>
    public int GetNextId(int id) => Math.Min(GameGlobalData.unlockID - maxLv, id + addLv);

    /// <summary>Whether the merge into the plane becomes the level-up offer instead of placing the plane.</summary>
    public bool MergeAndPlaneUp(int planeId) =>
        planeId <= GameGlobalData.unlockID - 4 && curMergeTimes >= mergeTimesMax
        && Mossgrove.AdManager.Instance.IsLoad(GameGlobalData.AD_VEDIO, VideoPlacement);

    public void AddMergeTime() => curMergeTimes++;

    public void ResetMergeTime() => curMergeTimes = 0;

    public int GetAddLv() => addLv;

    public int GetMaxLv() => maxLv;

    private bool Open()
    {
        if (times == -1) return false;
        int old = times;
        times++;
        if (old == 0) return false;
        if (times <= 3)
        {
            if (Roll() <= rateArr[times - 1])
            {
                times = 3;
                return true;
            }
            rateArr[2] = 100;
            return false;
        }
        int unlock = Math.Max(1, GameGlobalData.unlockID);
        if (superposition >= 100 / unlock)
        {
            superposition = 1;
            return true;
        }
        superposition++;
        return false;
    }
}
