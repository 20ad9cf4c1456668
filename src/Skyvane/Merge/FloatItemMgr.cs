using Skyvane.Engine.Scene;

namespace Skyvane.Merge;

/// <summary>The pools of the board's flying coins and diamonds.</summary>
public sealed class FloatItemMgr : Singleton<FloatItemMgr>
{
    public const string FloatCoinPath = "GameItem/float_coin";
    public const string FloatDiamondPath = "GameItem/float_diamond";

    private FloatItemMgr()
    {
    }

    public void Init(Transform? parent)
    {
        BehviourObjectPoolMgr.Instance.RegisterPool(new BehviourObjectPool<FloatGold>(FloatCoinPath, parent));
        BehviourObjectPoolMgr.Instance.RegisterPool(new BehviourObjectPool<FloatDiamond>(FloatDiamondPath, parent));
    }
}
