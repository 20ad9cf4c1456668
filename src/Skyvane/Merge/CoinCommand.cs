using System.Globalization;
using Skyvane.Data;
using Skyvane.Engine.Logging;
using Skyvane.Engine.Mvc;

namespace Skyvane.Merge;

/// <summary>Every change of gold, diamonds and plane gifts goes through here.</summary>
public sealed class CoinCommand : SimpleCommand
{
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
            case "TEMP_GOLD_ADD":
                if (!TryBody(notification, out double picked)) return;
                GameGlobalData.tempGold = FiniteSum(GameGlobalData.tempGold, picked * GameGlobalData.sceneBuffBattleGold, notification.Name);
                SendNotification("SET_TEMP_GOLD");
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

    private static bool TryBody<T>(INotification notification, out T value) where T : struct
    {
        if (notification.Body is T v)
        {
            value = v;
            return true;
        }
        Log.Error($"{notification.Name}: body is not a {typeof(T).Name} ({notification.Body ?? "none"})");
        value = default;
        return false;
    }
}
