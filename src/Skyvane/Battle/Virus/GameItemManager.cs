
namespace Skyvane.Battle.Virus;

/// <summary>The pools of the virus mode's items; nothing is pooled until items drop.</summary>
public sealed class GameItemManager : Singleton<GameItemManager>
{
    private GameItemManager()
    {
    }

    public void PauseAllItems()
    {
    }

    public void ContinueAllItems()
    {
    }

    /// <summary>Parks every item in play.</summary>
    public void CleanAllItems()
    {
    }
}
