using Skyvane.Core;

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
}
