using System.Globalization;
using Microsoft.Xna.Framework;
using Skyvane.Data;
using Skyvane.Engine.Logging;
using Skyvane.Engine.Mvc;

namespace Skyvane.Merge;

/// <summary>
/// Every change of gold, diamonds and plane gifts goes through here. A body of the wrong type is logged and the
/// notification skipped. Flying rewards are credited in full when they take off; the banner's figure catches up in
/// five steps as the icons land.
/// </summary>
public sealed class CoinCommand : SimpleCommand
{
    /// <summary>Icons per flying reward; each lands a fifth of the amount.</summary>
    public const int FlyingIcons = 5;

    public const float IconRadius = 2f;
    public const float IconBurstSeconds = 0.2f;

    public override void Execute(INotification notification)
    {
        switch (notification.Name)
        {
            case "GOLD_UPDATE":
                if (!TryBody(notification, out double gold)) return;
                GameGlobalData.gold = FiniteSum(GameGlobalData.gold, gold, notification.Name);
                SendNotification("SET_GOLD");
                break;
            case "DIAMOND_UPDATE":
                if (!TryBody(notification, out float diamond)) return;
                GameGlobalData.diamond = (float)FiniteSum(GameGlobalData.diamond, diamond, notification.Name, float.MaxValue);
                SendNotification("SET_DIAMOND");
                break;
            case "GOLD_UPDATE_ANIM":
                if (!TryArg(notification, out var goldArg)) return;
                FlyGold(goldArg.value, goldArg.start);
                break;
            case "DIAMOND_UPDATE_ANIM":
                if (!TryArg(notification, out var diamondArg)) return;
                FlyDiamond((float)diamondArg.value, diamondArg.start);
                break;
            case "COIN_ADD_ANIM":
                if (!TryBody(notification, out double reward)) return;
                FlyGold(reward, Vector2.Zero);
                break;
            case "COIN_OFFLINE_ADD":
                if (!TryMultiplier(notification, out int times)) return;
                GameGlobalData.gold += TakeOfflineEarning() * times;
                SendNotification("SET_GOLD");
                break;
            case "COIN_OFFLINE_ADD_ANIM":
                if (!TryMultiplier(notification, out int animTimes)) return;
                FlyGold(TakeOfflineEarning() * animTimes, Vector2.Zero);
                break;
            case "TEMP_GOLD_ADD":
                if (!TryBody(notification, out double picked)) return;
                GameGlobalData.tempGold = FiniteSum(GameGlobalData.tempGold, picked * GameGlobalData.sceneBuffBattleGold, notification.Name);
                SendNotification("SET_TEMP_GOLD");
                break;
            case "TEMP_DIAMOND_ADD":
                if (!TryBody(notification, out float pickedDiamond)) return;
                GameGlobalData.tempDiamond += pickedDiamond;
                SendNotification("SET_TEMP_DIAMOND");
                break;
            case "TEMP_PLANE_GIFT_ADD":
                GameGlobalData.tempPlaneGift.Add(0);
                SendNotification("SET_TEMP_PLANE_GIFT");
                break;
            case "PLANE_GIFT_ADD":
                PlaneGiftAdd();
                break;
        }
    }

    /// <summary>Totals stay finite: a sum past the largest number stops there, and a change that is not a number is refused.</summary>
    private static double FiniteSum(double total, double change, string what, double largest = double.MaxValue)
    {
        double sum = total + change;
        if (double.IsNaN(sum))
        {
            Log.Warning($"{what}: the change {change.ToString(CultureInfo.InvariantCulture)} is not a number; ignored");
            return total;
        }
        return Math.Clamp(sum, -largest, largest);
    }

    // Offline gold is paid once: a second claim finds nothing.
    private static double TakeOfflineEarning() => MergeSystem.Instance.offlineMgr.TakeOfflineEarning();

    private void FlyGold(double total, Vector2 start)
    {
        GameGlobalData.gold = FiniteSum(GameGlobalData.gold, total, "gold");
        var end = BannerPoint(gold: true);
        if (end == null)
        {
            SendNotification("SET_GOLD");
            return;
        }
        FlyingCurrency.gold += total;
        double step = total / FlyingIcons;
        int landed = 0;
        var arg = new FloatItemArg { start = start, end = end.Value, circleRadius = IconRadius, moveDuration = IconBurstSeconds };
        arg.onComplete = () =>
        {
            // The last icon lands whatever rounding left in the air.
            FlyingCurrency.gold -= ++landed == FlyingIcons ? total - step * (FlyingIcons - 1) : step;
            Send("SET_GOLD");
        };
        int launched = FloatItemMgr.Instance.FloatRangeAngle<FloatGold>(FlyingIcons, arg);
        LandMissing(launched, arg.onComplete);
    }

    private void FlyDiamond(float total, Vector2 start)
    {
        GameGlobalData.diamond = (float)FiniteSum(GameGlobalData.diamond, total, "diamond", float.MaxValue);
        var end = BannerPoint(gold: false);
        if (end == null)
        {
            SendNotification("SET_DIAMOND");
            return;
        }
        FlyingCurrency.diamond += total;
        double step = total / (double)FlyingIcons;
        int landed = 0;
        var arg = new FloatItemArg { start = start, end = end.Value, circleRadius = IconRadius, moveDuration = IconBurstSeconds };
        arg.onComplete = () =>
        {
            FlyingCurrency.diamond -= ++landed == FlyingIcons ? total - step * (FlyingIcons - 1) : step;
            Send("SET_DIAMOND");
        };
        int launched = FloatItemMgr.Instance.FloatRangeAngle<FloatDiamond>(FlyingIcons, arg);
        LandMissing(launched, arg.onComplete);
    }

    // Icons that could not be made land at once, so the banner still reaches the full amount.
    private static void LandMissing(int launched, Action onLand)
    {
        for (int i = launched; i < FlyingIcons; i++) onLand();
    }

    private static void Send(string name) => ApplicationFacade.Instance.SendNotification(name);

    /// <summary>The world point of the banner's gold or diamond icon; none when the banner is not built.</summary>
    private static Vector2? BannerPoint(bool gold)
    {
        var banner = ApplicationFacade.Instance.RetrieveMediator(nameof(TopBannerMediate)) as TopBannerMediate;
        var component = banner?.Component;
        var tran = gold ? component?.tranGold : component?.tranDiamond;
        if (tran == null || !Skyvane.Engine.Scene.GameObject.IsAlive(tran.GameObject))
        {
            Log.Warning("The top banner is not built; the reward is credited without its flight");
            return null;
        }
        var p = tran.Position;
        return new Vector2(p.X, p.Y);
    }

    // Every battle box owed is queued on the board with the battle weight; the battle's own list is its sender's to clear.
    private static void PlaneGiftAdd()
    {
        GameGlobalData.planeGift.AddRange(GameGlobalData.tempPlaneGift);
        var helper = MergeSystem.Instance.giftMgr.GetHelper<PlaneMGiftHelper>();
        if (helper == null) Log.Error("PLANE_GIFT_ADD: the board has no plane-gift helper; " + GameGlobalData.planeGift.Count + " boxes not queued");
        else
            for (int i = 0; i < GameGlobalData.planeGift.Count; i++) helper.AddCache(PlaneMGiftHelper.CacheWeight.Height);
        GameGlobalData.planeGift.Clear();
    }

    private static bool TryBody<T>(INotification notification, out T value) where T : struct
    {
        if (notification.Body is T v)
        {
            value = v;
            return true;
        }
        Log.Warning($"{notification.Name}: body is not a {typeof(T).Name} ({Describe(notification.Body)}); ignored");
        value = default;
        return false;
    }

    private static bool TryArg(INotification notification, out CoinAnimArg arg)
    {
        if (notification.Body is CoinAnimArg a)
        {
            arg = a;
            return true;
        }
        Log.Warning($"{notification.Name}: body is not a CoinAnimArg ({Describe(notification.Body)}); ignored");
        arg = null!;
        return false;
    }

    // No body means once; anything else must be a whole number.
    private static bool TryMultiplier(INotification notification, out int times)
    {
        times = 1;
        if (notification.Body == null) return true;
        return TryBody(notification, out times);
    }

    private static string Describe(object? body) => body == null ? "none" : body.GetType().Name + " " + body;
}
