/*
 * Reacts to three notifications by name and ignores other names. The login case refreshes the
 * timed systems, then sends the airdrop notification that the second case handles by queuing one
 * cached gift per pending airdrop. The background case restarts the gold level timer and announces
 * its state.
 */
using Mossgrove;
using Skyvane.Battle.Cube;
using Skyvane.Data;
using Skyvane.Engine.Logging;
using Skyvane.Engine.Mvc;
using Skyvane.Features;
using Skyvane.Merge;

namespace Skyvane.Core.Flow;

/// <summary>The start of play on the main screen, the return from the background and the queued airdrop gifts.</summary>
public sealed class LoginCommand : SimpleCommand
{
    public override void Execute(INotification notification)
    {
        switch (notification.Name)
        {
            case "MAIN_LOGIN":
                TimeRefreshTask.Instance.DoRefresh();
                AirdropManager.Instance.InitAirdrop();
                // Sent after InitAirdrop, so that call has finished before the pending gifts are
                // counted.
                SendNotification("PLANE_GIFT_AIRDROP_INIT");
                PlaneUpManager.Instance.InitTimes();
                EarningBuffManager.Instance.RestartTimer();
                DailyTaskHandle.Instance.Init();
                DailyTaskHandle.Instance.AddProgress(DailyTaskType.DailyLogin, 1);
                break;
            case "PLANE_GIFT_AIRDROP_INIT":
                // Read once, so the loop adds this many gifts even if the list changes meanwhile.
                int count = GameGlobalData.planeAirdropGift.Count;
                if (count <= 0) break;
                var helper = MergeSystem.Instance.giftMgr.GetHelper<PlaneMGiftHelper>();
                if (helper == null)
                {
                    Log.Error("PLANE_GIFT_AIRDROP_INIT: the board has no plane-gift helper");
                    break;
                }
                for (int i = 0; i < count; i++) helper.AddCache(PlaneMGiftHelper.CacheWeight.Airdrop);
                break;
            case "MAIN_LOGIN_Background":
                Log.Debug("Background===================00");
                // Without a facade or this proxy the timer steps are skipped, but the notification
                // below still goes out.
                if (Facade?.RetrieveProxy(nameof(GoldLevelProxy)) is GoldLevelProxy proxy)
                {
                    proxy.ResetTimer();
                    proxy.TimerPlay();
                }
                SendNotification("MAIN_VIEW_GOLD_LEVEL_STATE");
                break;
        }
    }
}
