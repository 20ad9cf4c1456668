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
                GameGlobalData.gold += gold;
                SendNotification("SET_GOLD");
                break;
            case "DIAMOND_UPDATE":
                if (!TryBody(notification, out float diamond)) return;
                GameGlobalData.diamond += diamond;
                SendNotification("SET_DIAMOND");
                break;
            case "TEMP_GOLD_ADD":
                if (!TryBody(notification, out double picked)) return;
                GameGlobalData.tempGold += picked * GameGlobalData.sceneBuffBattleGold;
                SendNotification("SET_TEMP_GOLD");
                break;
        }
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
