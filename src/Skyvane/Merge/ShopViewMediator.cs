/*
 * Runs the plane shop: it builds one row per entry of GameGlobalData.mergeTargetJson, keeps prices
 * and locks current, and carries out purchases with gold, diamonds or a video. Notices drive the
 * display, while taps on a row arrive with a plane id and pass the full-board check before
 * anything is charged. Rows and table entries are paired by position. A row is drawn from the
 * global state of that moment, so a change to money or prices shows only after another RefreshAll.
 */
using System.Globalization;
using Microsoft.Xna.Framework;
using Mossgrove;
using Skyvane.Data;
using Skyvane.Data.Tables;
using Skyvane.Engine.Logging;
using Skyvane.Engine.Mvc;
using Skyvane.Engine.Resources;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;
using Skyvane.Features;
using Skyvane.Platform.Analytics;

namespace Skyvane.Merge;

/// <summary>
/// The plane shop: one row per plane, each with its gold, diamond or video price, a lock, or the plane to own first.
/// A purchase drops a gift box with the plane on a free place.
/// </summary>
public sealed class ShopViewMediator : Mediator
{
    public const string INIT = "SHOP_VIEW_INIT";
    public const string BUY_STATUS = "SHOP_VIEW_BUY_PLANE_STATUS";
    public const string AD_LOADED = "AD_VIDEO_ONLOAD_NOTICE";
    public const string VideoPlacement = "shopbuy";
    public const string ItemTemplate = "UI/ShopView/ui_shopview_item";
    public const float BarHeight = 10f;
    public static readonly Color lockColor = new(0.24705882f, 0.25490198f, 0.27450982f, 1f);
    public static readonly Color Unaffordable = new(1f, 0.33333334f, 0.33333334f);

    private static readonly string[] Interests = { INIT, BUY_STATUS, AD_LOADED };

    private readonly ShopViewComponent? _view;

    public int tabIndex;
    /// <summary>
    /// True from the first INIT until ClickClose. Rows can exist while it is false, either from an
    /// earlier opening or because a loaded video had them built.
    /// </summary>
    public bool isInit;
    /// <summary>Status notices since the last refresh (0 to 5).</summary>
    public int times;
    /// <summary>
    /// Filled by Build and kept when the shop closes. Row i shows table entry i, and its buttons
    /// send id i + 1.
    /// </summary>
    public readonly List<ShopPlaneItem> planeList = new();

    public ShopViewMediator(ShopViewComponent? viewComponent)
        : base(nameof(ShopViewMediator), viewComponent)
    {
        _view = viewComponent;
    }

    public override void OnRegister()
    {
        tabIndex = 0;
        if (_view == null) return;
        _view.objPlane?.SetActive(true);
        _view.objOther?.SetActive(false);
        _view.btnClose?.AddListenerWithSound(ClickClose, ResourcePath.BUTTON);
        SetText(_view.txtTitle, LanguageConfig.main_shop);
        SetText(_view.txtIntroduce, LanguageConfig.shop_introduce);
    }

    public override IEnumerable<string> ListNotificationInterests() => Interests;

    public override void HandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case INIT:
                UIViewManager.Instance.SetSpriteMarkActive(true);
                if (!isInit)
                {
                    isInit = true;
                    times = 0;
                    // Rows built at an earlier opening show that opening's prices: bring them up to date.
                    if (planeList.Count > 0) RefreshAll();
                    else Build();
                    // Only an opening scrolls. An INIT while the shop is already open refreshes
                    // the rows and leaves the list where the player moved it.
                    ScrollToUnlocked();
                }
                else RefreshAll();
                break;
            case BUY_STATUS:
                if (!isInit) return;
                // One refresh for every six notices: times runs 0, 1, 2, 3, 4, 5 and back to 0, so
                // the first, seventh and thirteenth notices redraw the rows and those between only
                // count.
                if (times == 0) RefreshAll();
                times = times >= 5 ? 0 : times + 1;
                break;
            case AD_LOADED:
                // A video that loads while the shop is shut builds its rows ahead; the opening still counts as the
                // first, so it scrolls to the newest planes.
                if (!isInit) Build();
                else RefreshAll();
                break;
        }
    }

    // The tab buttons of the shop do nothing: there is only the plane tab.
    public void ClickTabPlane()
    {
    }

    public void ClickTabOther()
    {
    }

    private void ScrollToUnlocked()
    {
        int unlock = GameGlobalData.unlockID;
        if (tabIndex != 0 || unlock < 4) return;
        // Row i holds id i + 1, so this aims three planes below the newest one: unlocked plane 10
        // gives index 6, the row of plane 7.
        int index = unlock - 4;
        if ((uint)index >= (uint)planeList.Count) return;
        // Rows made this frame are placed by the list's layout first, so the navigator finds the row where it will be.
        _view?.tranPlaneParent?.GameObject.GetComponent<VerticalLayoutGroup>()?.SetLayoutNow();
        _view?.navigator?.NevigateVertical(planeList[index].GameObject.RectTransform);
    }

    private void Build()
    {
        // Existing rows are never built twice, so the click listeners below are added once per
        // row.
        if (planeList.Count > 0 || _view?.tranPlaneParent == null) return;
        var rows = GameGlobalData.mergeTargetJson;
        // Asked once here and passed on, so the rows of one pass agree about the video.
        bool loaded = VideoLoaded();
        for (int i = 0; i < rows.Length; i++)
        {
            var item = MakeItem<ShopPlaneItem>(ItemTemplate, _view.tranPlaneParent);
            if (item == null) return;
            // Declared inside the loop so that each listener captures its own value; capturing i
            // would give them all its final value. The buttons use this id while the icon and
            // prices use rows[i].ID, so the table has to list the ids from 1 upwards without gaps.
            int id = i + 1;
            item.btnBuyGold?.button.OnClick.AddListener(() => ClickItemBuyGold(id));
            item.btnBuyDiamond?.button.OnClick.AddListener(() => ClickItemBuyDiamond(id));
            item.btnBuyAds?.button.OnClick.AddListener(() => ClickItemFree(id));
            SetIcon(item.imgIcon, rows[i].ID);
            SetText(item.txtPropertyFire, LanguageConfig.select_PropertyFire);
            SetText(item.txtPropertySpeed, LanguageConfig.select_PropertySpeed);
            SetText(item.txtPropertyGold, LanguageConfig.select_PropertyGold);
            // Level and earning are written only here, since Refresh leaves both texts alone.
            SetText(item.txtLevel, rows[i].Level.ToString(CultureInfo.InvariantCulture));
            SetText(item.txtEarning, GameUtils.FormatText(LanguageConfig.shop_earning, EarningText(rows[i].Earning)));
            planeList.Add(item);
            Refresh(item, rows[i], loaded);
        }
    }

    /// <summary>A row made from its template under the list; none (logged) when the template is missing.</summary>
    public static T? MakeItem<T>(string path, Transform parent) where T : Component
    {
        var template = ResourceLoader.Load<Template>(path);
        // Null tells the calling loop to stop; the scene shop makes its tiles through this method
        // too.
        if (template == null) return null;
        var go = GameObject.Instantiate(template);
        go.Transform.SetParent(parent, false);
        var item = go.GetComponent<T>();
        if (item == null) Log.Error(path + " has no " + typeof(T).Name);
        return item;
    }

    /// <summary>A stored earning as unit text ("12300000" reads "12.3M").</summary>
    public static string EarningText(string? stored)
    {
        // Plain numbers, including forms such as "1e6", are read directly. Text that does not
        // parse this way is taken as unit text and converted to a number first, so both kinds end
        // in the same format.
        if (double.TryParse(stored, NumberStyles.Float, CultureInfo.InvariantCulture, out double value)) return MergeUtils.FloatToUnit(value);
        return MergeUtils.FloatToUnit(MergeUtils.UnitToFloat(stored));
    }

    private static bool VideoLoaded() => AdManager.Instance.IsLoad(GameGlobalData.AD_VEDIO, VideoPlacement);

    public void RefreshAll()
    {
        var rows = GameGlobalData.mergeTargetJson;
        bool loaded = VideoLoaded();
        for (int i = 0; i < planeList.Count && i < rows.Length; i++) Refresh(planeList[i], rows[i], loaded);
    }

    /// <summary>The buy state of a plane row at the present unlocked plane.</summary>
    public static BuyState StateOf(int id) => (MergeSystem.Instance.mergeRule ?? new GameMergeRule()).GetBuyState(id, GameGlobalData.unlockID);

    /// <summary>The gold a plane costs now: its stored price less the scene discount.</summary>
    public static double GoldPrice(int id) => GameDataHelper.Instance.GetPlaneCost(MergeSystem.Instance.GetTargetCost(id));

    private static void Refresh(ShopPlaneItem item, MergeTargetStruct r, bool loaded)
    {
        // Rows are reused and their state can change between refreshes, so everything a state may
        // show is cleared first and each case below turns on only its own part.
        SetBar(item.imgPropertyFire, 0f);
        SetBar(item.imgPropertySpeed, 0f);
        SetBar(item.imgPropertyGold, 0f);
        item.btnBuyGold?.GameObject.SetActive(false);
        item.btnBuyDiamond?.GameObject.SetActive(false);
        item.btnBuyAds?.GameObject.SetActive(false);
        item.btnLock?.SetActive(false);
        item.btnLock2?.SetActive(false);

        var rows = GameGlobalData.mergeTargetJson;
        // The last table entry sets the scale for fire and speed: a plane with half its Atk gets
        // half the full width. The tests for zero below avoid a division by zero.
        var last = rows[^1];
        float w = item.imgPropertyMax?.RectTransform.SizeDelta.X ?? 0f;
        float fire = last.Atk > 0 ? (float)(w * r.Atk / last.Atk) : 0f;
        float speed = last.Speed > 0 ? (float)(w * r.Speed / last.Speed) : 0f;
        // Gold is scaled by level against a fixed 50 and cut at the full width: with a width of
        // 200, level 10 gives 40, and level 60 would give 240 but stays at 200.
        float gold = MathF.Min(w, w * r.Level / 50f);

        var state = StateOf(r.ID);
        switch (state)
        {
            case BuyState.Lock:
                item.imgDiscountIcon?.SetActive(false);
                item.btnLock?.SetActive(true);
                if (item.imgIcon != null) item.imgIcon.Color = lockColor;
                SetText(item.txtName, "?????");
                // Leaving here keeps the bars at zero and skips the white tint and the real name
                // set after the switch.
                return;
            case BuyState.BuyGold:
                item.imgDiscountIcon?.SetActive(GameGlobalData.sceneBuffBuyCost != 0);
                if (item.btnBuyGold != null)
                {
                    item.btnBuyGold.GameObject.SetActive(true);
                    double price = GoldPrice(r.ID);
                    // The test uses the same discounted price that ClickItemBuyGold charges, and
                    // gold equal to the price is enough.
                    item.btnBuyGold.SetPrice(MergeUtils.FloatToUnit(price), GameGlobalData.gold >= price);
                }
                break;
            case BuyState.BuyAds:
                item.imgDiscountIcon?.SetActive(false);
                if (item.btnBuyAds != null)
                {
                    item.btnBuyAds.GameObject.SetActive(true);
                    item.btnBuyAds.SetLoaded(loaded);
                }
                SetText(item.txtAds, loaded ? LanguageConfig.common_vedioFree : LanguageConfig.common_loading);
                break;
            case BuyState.BuyDiamond:
                item.imgDiscountIcon?.SetActive(false);
                if (item.btnBuyDiamond != null)
                {
                    item.btnBuyDiamond.GameObject.SetActive(true);
                    float price = MergeSystem.Instance.GetTargetDiamondCost(r.ID);
                    item.btnBuyDiamond.SetPrice(Math.Floor(price).ToString(CultureInfo.InvariantCulture), GameGlobalData.diamond >= price);
                }
                break;
            // The remaining states show the plane to own first. UnLockBuyLevel serves both as the
            // number shown and as the id for its icon.
            default:
                item.imgDiscountIcon?.SetActive(false);
                item.btnLock2?.SetActive(true);
                SetText(item.txtLockPlane, r.UnLockBuyLevel.ToString(CultureInfo.InvariantCulture));
                SetIcon(item.imgLockPlane, r.UnLockBuyLevel);
                break;
        }
        // Takes away the lockColor tint that an earlier refresh may have left on this row.
        if (item.imgIcon != null) item.imgIcon.Color = Color.White;
        SetText(item.txtName, PlaneConfig.Instance.GetPlaneName(r.Level));
        SetBar(item.imgPropertyFire, fire);
        SetBar(item.imgPropertySpeed, speed);
        SetBar(item.imgPropertyGold, gold);
    }

    private static void SetBar(Image? bar, float width)
    {
        if (bar != null) bar.RectTransform.SizeDelta = new Vector2(width, BarHeight);
    }

    private static void SetIcon(Image? image, int planeId)
    {
        if (image == null || planeId <= 0) return;
        var sprite = SpriteResHelper.Instance.GetSpriteRes(PlaneMTarget.PlaneAtlas)?
            .GetSprite(Skyvane.Art.Planes.PlaneArt.SpriteNamePrefix + GameDataHelper.Instance.GetPlaneResID(planeId));
        // An id of zero or less, or a sprite that is not found, leaves the image unchanged.
        if (sprite != null) image.Sprite = sprite;
    }

    /// <summary>
    /// True means the purchase must stop, and the player has already been told by sound and tip.
    /// The three click handlers call it first, so no price is taken when there is no place for the
    /// box.
    /// </summary>
    private bool RefuseFullBoard()
    {
        if (!MergeSystem.Instance.IsFull()) return false;
        AudioManager.Instance.PlaySound(ResourcePath.NOTENOUGH);
        SendNotification("TIP_VIEW_SHOW", LanguageConfig.shop_placeFull);
        return true;
    }

    public void ClickItemBuyGold(int id)
    {
        if (RefuseFullBoard()) return;
        var board = MergeSystem.Instance;
        // Two amounts are needed: the stored cost goes back to SetTargetCost, while the discounted
        // price is what the player pays. Both are read before SetTargetCost runs, so the sum
        // charged is the one compared with the gold.
        double cost = board.GetTargetCost(id);
        double price = GameDataHelper.Instance.GetPlaneCost(cost);
        if (GameGlobalData.gold < price)
        {
            // Too little gold leads to the exchange offer instead of a tip, and nothing has been
            // changed yet.
            GoldExchangeManager.Instance.CheckAndShow();
            return;
        }
        AnalyzeManager.Instance.ShopBuyByGold(id);
        // With a level-up offer due, the purchase is still paid in full, but no box drops here:
        // the plane is held as pending and its id goes to PlaneUpView. The return keeps the normal
        // path below from charging a second time.
        if (PlaneUpManager.Instance.CheckShowPlaneUp())
        {
            board.SetTargetCost(id, cost);
            // The bought plane waits in the saved board until the level-up offer is settled.
            board.targetMgr.HoldPending(id);
            Pay("GOLD_UPDATE", -price);
            AudioManager.Instance.PlaySound(ResourcePath.PAYMENT);
            UIViewManager.Instance.ShowView<PlaneUpView>("PLANE_UP_VIEW_INIT", id);
            return;
        }
        board.SetTargetCost(id, cost);
        // A free place was confirmed by RefuseFullBoard at the top of this handler.
        board.SpawnNewGift(PlaneMGiftHelper.SpecialGift, id);
        Pay("GOLD_UPDATE", -price);
        AudioManager.Instance.PlaySound(ResourcePath.PAYMENT);
    }

    public void ClickItemBuyDiamond(int id)
    {
        if (RefuseFullBoard()) return;
        var board = MergeSystem.Instance;
        float cost = board.GetTargetDiamondCost(id);
        if (cost <= GameGlobalData.diamond)
        {
            AnalyzeManager.Instance.ShopBuyByDiamond(id);
            board.SetTargetDiamondCost(id, cost);
            board.SpawnNewGift(PlaneMGiftHelper.SpecialGift, id);
            SendNotification("DIAMOND_UPDATE", -cost);
            // Comes after the new price is set and the diamonds are charged, because the rows are
            // redrawn from those values.
            RefreshAll();
            AudioManager.Instance.PlaySound(ResourcePath.PAYMENT);
        }
        else
        {
            AudioManager.Instance.PlaySound(ResourcePath.NOTENOUGH);
            SendNotification("TIP_VIEW_SHOW", LanguageConfig.common_notEnoughDiamond);
        }
    }

    public void ClickItemFree(int id)
    {
        if (RefuseFullBoard()) return;
        // Asked again at the tap, since the button shows the answer from the last refresh, which
        // may be out of date.
        if (!VideoLoaded())
        {
            SendNotification("TIP_VIEW_SHOW", LanguageConfig.common_noVedio);
            return;
        }
        // The callback grants nothing unless the video was rewarded. The board may have changed
        // since the check above, so GrantAfterVideo tests for a free place once more.
        AdManager.Instance.ShowVideo(GameGlobalData.AD_VEDIO, VideoPlacement, rewarded =>
        {
            if (!rewarded) return;
            AnalyzeManager.Instance.ShopBuyByADS(id);
            AnalyzeManager.Instance.ShowVedio(VideoPlacement);
            GrantAfterVideo(id);
            RefreshAll();
            AudioManager.Instance.PlaySound(ResourcePath.PAYMENT);
        });
    }

    /// <summary>
    /// The plane of a watched video: on a free place at once; when boxes filled the board while the video ran, it
    /// waits in the box queue and drops when a place frees.
    /// </summary>
    public static void GrantAfterVideo(int id)
    {
        var board = MergeSystem.Instance;
        // The box is tried only on a board with room. A full board and a spawn that returns null
        // both fall through to the queue, so a watched video still earns its plane.
        if (!board.IsFull() && board.SpawnNewGift(PlaneMGiftHelper.SpecialGift, id) != null) return;
        var helper = board.giftMgr.GetHelper<PlaneMGiftHelper>();
        if (helper == null)
        {
            Log.Error("Shop video purchase: the board has no plane-gift helper; plane " + id + " not queued");
            return;
        }
        helper.AddCache(PlaneMGiftHelper.CacheWeight.PlaneUp, id);
    }

    /// <summary>
    /// Takes the signed change, so buyers pass a negative value: a price of 1500 arrives as -1500.
    /// The rows are redrawn last, after the notices about the gold have gone out.
    /// </summary>
    private void Pay(string name, double price)
    {
        SendNotification(name, price);
        SendNotification("MAIN_VIEW_SET_COST");
        RefreshAll();
    }

    public void ClickClose()
    {
        UIViewManager.Instance.HideView<ShopView>();
        UIViewManager.Instance.SetSpriteMarkActive(false);
        // Makes the next INIT count as an opening, with its refresh and scroll. Until then
        // BUY_STATUS is ignored, and the rows stay in planeList for reuse.
        isInit = false;
        times = 0;
    }

    private static void SetText(Text? text, string? content)
    {
        // Null content keeps the text already shown, so a missing translation does not blank a
        // label.
        if (text != null && content != null) text.Content = content;
    }
}
