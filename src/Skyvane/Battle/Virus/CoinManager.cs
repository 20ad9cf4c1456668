using Microsoft.Xna.Framework;

namespace Skyvane.Battle.Virus;

/// <summary>The spawner of the virus mode's items and coins.</summary>
public sealed class CoinManager : Singleton<CoinManager>
{
    /// <summary>The item kinds; 1 to 8 can drop, the rest are markers.</summary>
    public enum ItemType
    {
        ITEM_INDEX = 0,
        WeakenVenom = 1,
        FastFireRate = 2,
        EnhanceBulletDamage = 3,
        CoinBullet = 4,
        SlowPlayer = 5,
        EnhanceVenom = 6,
        ExpandVenom = 7,
        ItemWingman = 8,
        COUNT = 9,
        NONE = 10,
    }

    private CoinManager()
    {
    }

    /// <summary>One item of the kind at the point, drifting along the direction; no item kinds exist yet.</summary>
    public void Sqawn(Vector2 pos, ItemType type, Vector2 dir, bool isPlayer)
    {
    }

    /// <summary>The coins of a kill, <paramref name="splitAngle"/> degrees apart; no coins exist yet.</summary>
    public void SpawnFloatCoin(int coinCount, Vector2 pos, float splitAngle)
    {
    }

    /// <summary>The coin of a coin-bullet hit; no coins exist yet.</summary>
    public void SpawnCoinBulletCoin(int money, Vector2 pos)
    {
    }
}
