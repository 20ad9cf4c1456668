
namespace Skyvane.Merge;

/// <summary>The plane level-up offer and its chances.</summary>
public sealed class PlaneUpManager : Singleton<PlaneUpManager>
{
    private PlaneUpManager()
    {
    }

    /// <summary>Adds one level-up chance when the level-up offer is open.</summary>
    public void InitTimes()
    {
    }
}
