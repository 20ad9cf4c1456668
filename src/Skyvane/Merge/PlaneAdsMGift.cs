using Skyvane.Data;
using Skyvane.Features;

namespace Skyvane.Merge;

/// <summary>
/// The ad crate: it falls like a box but does not open by itself; a tap offers the supply crate, which either opens
/// it into up to four special boxes (the rest queued) or closes it.
/// </summary>
public sealed class PlaneAdsMGift : PlaneCommonMGift
{
    /// <summary>Special boxes one crate gives.</summary>
    public const int MaxBoxes = 4;

    public new bool isClick;

    public override void OnShow()
    {
        GameGlobalData.isAdsGift = true;
        PlayFall(startWait: false);
    }

    public override void OnMouseDownEvent()
    {
        if (isClick || isDirty) return;
        isClick = true;
        UIViewManager.Instance.SetSpriteMarkActive(true);
        Action<bool> callback = open =>
        {
            if (open) onOpenComplete();
            else TimeOut();
        };
        UIViewManager.Instance.ShowView<SupplyCrateView>("SUPPLYCRATE_VIEW_CALLBACK", callback);
    }

    /// <summary>The crate goes: the supply screen is told, the crate leaves the board and another may drop.</summary>
    public void TimeOut()
    {
        ApplicationFacade.Instance.SendNotification("SUPPLYCRATE_VIEW_CALLBACK");
        if (!isDirty) MergeSystem.Instance.giftMgr.OnDestroy(this);
        timer.CancelGracefully();
        GameGlobalData.isAdsGift = false;
    }

    /// <summary>The crate goes and up to four special boxes drop on free places; the ones without a place are queued.</summary>
    public void onOpenComplete()
    {
        TimeOut();
        var board = MergeSystem.Instance;
        var places = board.placeMgr.GetEmptyPlaces(MaxBoxes);
        var helper = board.giftMgr.GetHelper<PlaneMGiftHelper>();
        for (int i = places.Count; i < MaxBoxes; i++) helper?.AddCache(PlaneMGiftHelper.CacheWeight.Supply);
        var rule = board.mergeRule ?? new GameMergeRule();
        for (int i = 0; i < places.Count; i++) board.SpawnNewGift(places[i], PlaneMGiftHelper.SpecialGift, rule.GetID4Gift(3));
    }
}
