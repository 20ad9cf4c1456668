using Skyvane.Core;

namespace Skyvane.Data;

/// <summary>Lookups and formulas over the configuration tables.</summary>
public sealed class GameDataHelper : Singleton<GameDataHelper>
{
    private GameDataHelper()
    {
    }

    /// <summary>Applies the buffs of the background scenes bought; once, at start-up, after the saved state is loaded.</summary>
    public void SetSceneBuffs()
    {
    }
}
