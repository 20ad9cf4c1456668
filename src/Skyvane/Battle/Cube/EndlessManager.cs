using Skyvane.Battle.Cube;
using Skyvane.Data;

namespace Mossgrove;

/// <summary>The unlock rule of the endless run.</summary>
public sealed class EndlessManager : Singleton<EndlessManager>
{
    /// <summary>The virus-mode level number above which the endless run opens.</summary>
    public const int ENDLESS_LEVEL_LOCK = Condition.ENDLESS_LEVEL_LOCK;

    private EndlessManager()
    {
    }

    public bool CanOpen() => GameGlobalData.actualVenomLevelID > ENDLESS_LEVEL_LOCK;
}
