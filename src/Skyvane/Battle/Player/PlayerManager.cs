using Skyvane.Battle.Virus;
using Skyvane.Core;

namespace Skyvane.Battle.Player;

/// <summary>
/// Owns the leader plane, the side-weapon holder, the wingman and the items in effect. The game flow drives it
/// through these steps; they do nothing until the plane exists.
/// </summary>
public sealed class PlayerManager : Singleton<PlayerManager>
{
    private PlayerManager()
    {
    }

    /// <summary>The leader, made on the first call.</summary>
    public void LeaderSpawn()
    {
    }

    /// <summary>Prepares the leader for a battle.</summary>
    public void LeaderRest()
    {
    }

    public void PauseLeader(bool isMove, bool isUnActiveCollider)
    {
    }

    public void ContinueLeader(bool protect, bool isShoot)
    {
    }

    public void SetWeaponsShooting(bool shooting)
    {
    }

    public void SetLeaderStopShooting()
    {
    }

    /// <summary>The leader drops one virus-mode pickup of the kind.</summary>
    public void LeaderDropItems(CoinManager.ItemType type)
    {
    }

    public void WingmanOut()
    {
    }

    public void ResetWeaponSlip()
    {
    }

    public void ClearItemEffect()
    {
    }

    public void LeaderDie()
    {
    }

    /// <summary>The plane flies off; when done it sends "GAME_RESULT" with true.</summary>
    public void EndGameAnim()
    {
    }

    public void Reset(bool isTouch)
    {
    }
}
