using Skyvane.Core;

namespace Skyvane.Battle.Player;

/// <summary>Owns the leader plane, the side-weapon holder, the wingman and the items in effect.</summary>
public sealed class PlayerManager : Singleton<PlayerManager>
{
    private PlayerManager()
    {
    }
}
