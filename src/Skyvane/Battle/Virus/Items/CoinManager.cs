using Microsoft.Xna.Framework;
using Skyvane.Data;
using Skyvane.Engine.Host;
using Skyvane.Engine.Logging;
using Skyvane.Engine.Scene;

namespace Skyvane.Battle.Virus;

/// <summary>The spawner of the virus mode's items (layer 75) and coins (layer 120, over the battle).</summary>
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

    private readonly GameItemManager _gameItemMgr = GameItemManager.Instance;
    private Transform? _parent;
    private readonly Vector3[] _path = new Vector3[2];

    private CoinManager()
    {
    }

    private Transform? CoinLayer
    {
        get
        {
            if (_parent == null || !GameObject.IsAlive(_parent.GameObject)) _parent = UIViewManager.Instance.GetLayerTran(GameGlobalData.LAYER_SPRITE_120);
            return _parent;
        }
    }

    private static readonly ItemType[] Forward =
    {
        ItemType.WeakenVenom, ItemType.FastFireRate, ItemType.EnhanceBulletDamage, ItemType.CoinBullet, ItemType.ItemWingman,
    };

    /// <summary>The kinds that may drop, in weight order, as a new list.</summary>
    public static List<ItemType> ForwardItem() => new(Forward);

    /// <summary>Whether the kind is one that may drop.</summary>
    public static bool IsForward(ItemType type) => Array.IndexOf(Forward, type) >= 0;

    /// <summary>The template of an item kind (the wingman kind drops the shield); none for other kinds.</summary>
    public static string? TemplateOf(ItemType type) => type switch
    {
        ItemType.WeakenVenom => ResourcePath.ITEM_WEAKEN_VENOM,
        ItemType.FastFireRate => ResourcePath.ITEM_FAST_FIRERATE,
        ItemType.EnhanceBulletDamage => ResourcePath.ITEM_ENHANCED_BULLET_DAMAGE,
        ItemType.CoinBullet => ResourcePath.ITEM_COIN_BULLET,
        ItemType.SlowPlayer => ResourcePath.ITEM_SLOW_PLAYER,
        ItemType.EnhanceVenom => ResourcePath.ITEM_ENHANCE_VENOM,
        ItemType.ExpandVenom => ResourcePath.ITEM_EXPAND_VENOM,
        ItemType.ItemWingman => ResourcePath.ITEM_SHIELD,
        _ => null,
    };

    /// <summary>One item of the kind at the point, drifting away from the direction (or down from the plane).</summary>
    public ItemBase? Sqawn(Vector2 pos, ItemType type, Vector2 dir, bool isPlayer)
    {
        ItemBase? item = type switch
        {
            ItemType.WeakenVenom => _gameItemMgr.Spawn<ItemWeakenVenom>(ResourcePath.ITEM_WEAKEN_VENOM, ResourcePath.ITEM_WEAKEN_VENOM),
            ItemType.FastFireRate => _gameItemMgr.Spawn<ItemFastFireRate>(ResourcePath.ITEM_FAST_FIRERATE, ResourcePath.ITEM_FAST_FIRERATE),
            ItemType.EnhanceBulletDamage => _gameItemMgr.Spawn<ItemEnhanceBulletDamage>(ResourcePath.ITEM_ENHANCED_BULLET_DAMAGE, ResourcePath.ITEM_ENHANCED_BULLET_DAMAGE),
            ItemType.CoinBullet => _gameItemMgr.Spawn<ItemCoinBullet>(ResourcePath.ITEM_COIN_BULLET, ResourcePath.ITEM_COIN_BULLET),
            ItemType.SlowPlayer => _gameItemMgr.Spawn<ItemSlowPlayer>(ResourcePath.ITEM_SLOW_PLAYER, ResourcePath.ITEM_SLOW_PLAYER),
            ItemType.EnhanceVenom => _gameItemMgr.Spawn<ItemEnhanceVenom>(ResourcePath.ITEM_ENHANCE_VENOM, ResourcePath.ITEM_ENHANCE_VENOM),
            ItemType.ExpandVenom => _gameItemMgr.Spawn<ItemExpandVenom>(ResourcePath.ITEM_EXPAND_VENOM, ResourcePath.ITEM_EXPAND_VENOM),
            ItemType.ItemWingman => _gameItemMgr.Spawn<ItemShield>(ResourcePath.ITEM_SHIELD, ResourcePath.ITEM_SHIELD),
            _ => null,
        };
        if (TemplateOf(type) == null)
        {
            Log.Error("ItemBase Type is nil");
            return null;
        }
        item?.Init(new Vector3(pos.X, pos.Y, 0f), type, dir, isPlayer);
        return item;
    }

    /// <summary>The most coins one kill pays (<see cref="VenomCommon.SpawnCoinCount"/>).</summary>
    public const int MostCoinsPerKill = 7;

    /// <summary>
    /// Kills whose coins are in the air together. The autopilot's battles of levels 3 to 17 had at most 55 coins out
    /// at once, the coins of 8 kills; this is that with half again as margin.
    /// </summary>
    public const int KillsInFlight = 12;

    /// <summary>Plain coins a kill pays for each coin while coin bullets are on.</summary>
    public const int CoinBulletShare = 3;

    /// <summary>
    /// Fills both coin pools before a battle: the coins of <see cref="KillsInFlight"/> kills, and on a boss level the
    /// boss's three rings of 20 as well; the plain coins of coin bullets three times that.
    /// </summary>
    public void ReserveCoins(bool bossLevel)
    {
        int coins = MostCoinsPerKill * KillsInFlight + (bossLevel ? VirusBoss.CoinRings * VirusBoss.CoinsPerRing : 0);
        _gameItemMgr.Reserve(ResourcePath.FLOATCOIN, ResourcePath.FLOATCOIN, CoinLayer, coins);
        _gameItemMgr.Reserve(ResourcePath.NoAnimCoin, ResourcePath.NoAnimCoin, CoinLayer, CoinBulletShare * coins);
    }

    /// <summary>
    /// Items of one kind out at once that the pools are filled for. The autopilot's seven battles of the allocation
    /// benchmark had at most 2 of a kind out (drifting or in effect); this is one more.
    /// </summary>
    public const int ItemsPerKind = 3;

    /// <summary>
    /// Fills the item pools before a battle: <see cref="ItemsPerKind"/> of every kind the level drops, parked with
    /// their timers made, so that drops and pickups in play make none.
    /// </summary>
    public void ReserveItems()
    {
        var weights = ItemDropManager.Instance.DropItemWeight();
        for (int i = 0; i < weights.Length; i++)
        {
            if (weights[i] <= 0) continue;
            string? path = TemplateOf((ItemType)(i + 1));
            if (path == null) continue;
            _gameItemMgr.Reserve(path, path, _gameItemMgr.ItemLayer, ItemsPerKind);
            var pool = _gameItemMgr.Pool(path);
            for (int k = 0; k < pool.Count; k++)
                if (pool[k] is ItemBase { IsDirty: true } item && GameObject.IsAlive(item)) item.WarmTimers();
        }
    }

    /// <summary>
    /// The coins of a kill from a random start angle, <paramref name="splitAngle"/> degrees apart; with coin bullets
    /// three times as many plain coins a third of the angle apart (each pays half).
    /// </summary>
    public void SpawnFloatCoin(int coinCount, Vector2 pos, float splitAngle)
    {
        int a = Rng.Range(0, 360);
        bool coinBullets = GameGlobalData.IsPlayerCoinBullet;
        int count = coinBullets ? CoinBulletShare * coinCount : coinCount;
        string path = coinBullets ? ResourcePath.NoAnimCoin : ResourcePath.FLOATCOIN;
        float step = coinBullets ? splitAngle / CoinBulletShare : splitAngle;
        for (int i = 0; i < count; i++)
        {
            var coin = _gameItemMgr.Spawn<VenomFloatGold>(path, path, CoinLayer);
            if (coin == null) return;
            coin.SetInit(1f);
            coin.Moving(pos, step * i + a);
        }
    }

    /// <summary>The coin of a coin-bullet hit, along a bend to the gold counter in 0.4 s; nothing for 0.</summary>
    public void SpawnCoinBulletCoin(int money, Vector2 pos)
    {
        if (money == 0) return;
        var coin = _gameItemMgr.Spawn<VenomFloatGold>(ResourcePath.NoAnimCoin, ResourcePath.NoAnimCoin, CoinLayer);
        if (coin == null) return;
        coin.SetInit(money);
        var r = GameGlobalData.CoinRecoverPos;
        var jitter = Rng.InsideUnitCircle * 0.5f;
        _path[0] = new Vector3(r.X + (pos.X - r.X) * 0.25f + jitter.X, r.Y - 2f + jitter.Y, 0f);
        _path[1] = new Vector3(r.X, r.Y, 0f);
        coin.Moving(pos, 0.4f, _path);
    }
}
