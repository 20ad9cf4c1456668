/*
 * Runs one showing of the popup, from the INIT notification with the plane id as its body to a
 * click on a close button. OnRegister binds the buttons and writes the fixed labels; INIT leads to
 * Fill, which draws the planes and bars, hides the flash and the late controls, and starts two
 * timers that reveal them. OnCloseBtnClick cancels the timers, hides the view and sets the board's
 * features going again. isInit marks the span between the two, and isNewPlace carries the unlock
 * from Fill to the close.
 */
using Microsoft.Xna.Framework;
using Mossgrove;
using Skyvane.Art.Planes;
using Skyvane.Data;
using Skyvane.Engine.Mvc;
using Skyvane.Engine.Timers;
using Skyvane.Engine.Tweening;
using Skyvane.Engine.UI;
using Skyvane.Features;
using Skyvane.Platform.Analytics;
using Skyvane.Platform.Host;

namespace Skyvane.Merge;

/// <summary>
/// The popup of a plane level reached for the first time: the two planes that merged, the new one with its name,
/// level and property bars, and the place it unlocks. Closing it restarts the board's features.
/// </summary>
public sealed class NewPlaneViewMediator : Mediator
{
    public const string INIT = "NEW_PLANE_VIEW_INIT";

    /// <summary>Full width of the property bars (design pixels).</summary>
    public const float BarWidth = 376f;

    /// <summary>Seconds until the flash, and until the close controls and the place notice show.</summary>
    public const float FlashDelay = 0.5f;
    public const float RevealDelay = 2.05f;

    private static readonly string[] Interests = { INIT };
    /// <summary>
    /// Boxed once here, so sending it as a notification body does not box the number again.
    /// </summary>
    private static readonly object GuideMergePlane = 1;

    private readonly NewPlaneViewComponent? _view;
    /// <summary>
    /// Pending reveals of the current showing; a refill or a close cancels them so that none fires
    /// into a popup already closed.
    /// </summary>
    private readonly List<Timer> _timers = new();

    /// <summary>
    /// True from the first accepted INIT until the close; it blocks a second fill and a second
    /// close.
    /// </summary>
    public bool isInit;
    public bool isNewPlace;

    public NewPlaneViewMediator(NewPlaneViewComponent? view)
        : base(nameof(NewPlaneViewMediator), view)
    {
        _view = view;
    }

    public override IEnumerable<string> ListNotificationInterests() => Interests;

    public override void OnRegister()
    {
        var v = _view;
        if (v == null) return;
        v.close?.AddListenerWithSound(OnCloseBtnClick, ResourcePath.BUTTON);
        v.btnCloseBottom?.OnClick.AddListener(OnCloseBtnClick);
        v.ShareBtn?.AddListenerWithSound(ClickShare, ResourcePath.BUTTON);
        SetText(v.Title, LanguageConfig.newPlane_title);
        SetText(v.txtPlace, LanguageConfig.newPlane_place);
        SetText(v.txtCloseBottom, LanguageConfig.newPlane_close);
        SetText(v.txtShare, LanguageConfig.newPlane_share);
        SetText(v.txt_fireValue, LanguageConfig.select_PropertyFire);
        SetText(v.txt_goldValue, LanguageConfig.select_PropertyGold);
    }

    public override void HandleNotification(INotification notification)
    {
        // A body that is not an int is ignored, so the sender must pass the plane id itself and
        // not text or a row.
        if (notification.Name != INIT || notification.Body is not int id) return;
        if (GameGlobalData.NewPlayerGuideIndex == 1) SendNotification("NEWPLAYERGUIDE_FINISH", GuideMergePlane);
        UIViewManager.Instance.SetSpriteMarkActive(true);
        // A repeated INIT while the popup is open still reaches the guide and the sprite mark
        // above, but does not fill again or restart the timers.
        if (isInit) return;
        isInit = true;
        Fill(id);
    }

    /// <summary>Fire bar share: the plane's fire rate against the top plane's.</summary>
    public static float FireShare(int id)
    {
        // The last row serves as the top plane, so the table's order matters. A speed of 30
        // against a top of 120 gives 0.25; an empty table or a top speed of 0 gives 0 rather than
        // a division by zero.
        var rows = GameGlobalData.mergeTargetJson;
        if (rows.Length == 0) return 0f;
        double top = rows[^1].Speed;
        double speed = GameDataHelper.Instance.GetPlaneStruct(id).Speed;
        return top > 0 ? (float)Math.Clamp(speed / top, 0, 1) : 0f;
    }

    /// <summary>Gold bar share: the level out of 50.</summary>
    public static float GoldShare(int level) => Math.Min(BarWidth, BarWidth * level / 50f) / BarWidth;

    private void Fill(int id)
    {
        var v = _view!;
        v.hecheng_01?.SetActive(false);
        v.planenew_txt?.GameObject.SetActive(false);
        v.place?.SetActive(false);
        var set = SpriteResHelper.Instance.GetSpriteRes(PlaneMTarget.PlaneAtlas);
        // The merged pair is one id below the new plane: id 7 shows plane 6 twice. Id 1 has
        // nothing below it and shows itself.
        var before = set?.GetSprite(PlaneArt.SpriteNamePrefix + GameDataHelper.Instance.GetPlaneResID(Math.Max(1, id - 1)));
        if (v.plane_1 != null) v.plane_1.Sprite = before;
        if (v.plane_2 != null) v.plane_2.Sprite = before;
        if (v.plane_new != null) v.plane_new.Sprite = set?.GetSprite(PlaneArt.SpriteNamePrefix + GameDataHelper.Instance.GetPlaneResID(id));
        var row = GameDataHelper.Instance.GetPlaneStruct(id);
        SetText(v.planenew_txt, PlaneConfig.Instance.GetPlaneName(id));
        if (v.planenext_nextTxt != null)
        {
            v.planenext_nextTxt.Content = PlaneConfig.Instance.GetPlaneDetail(id);
            v.planenext_nextTxt.DoFade(0f, 0.1f);
        }
        v.planenext?.SetActive(false);
        SetText(v.txt_planeName, PlaneConfig.Instance.GetPlaneName(row.Level));
        SetText(v.txt_planeLv, GameUtils.FormatText("Lv.{0}", row.Level));
        v.img_fireProgress?.SetValue(FireShare(id), null);
        // Level 20 fills 20 / 50 = 0.4 of the bar; from level 50 on it stays full.
        v.img_goldProgress?.SetValue(GoldShare(row.Level), null);

        CancelTimers();
        _timers.Add(Timer.Register(FlashDelay, () =>
        {
            v.hecheng_01?.SetActive(true);
            AudioManager.Instance.PlaySound(ResourcePath.NEWPLANE);
        }));
        bool newPlace = row.UnLockPlace > 0;
        // Hidden until RevealDelay has passed; the close button itself is not hidden here, so a
        // close can come before the reveal.
        v.txtCloseBottom?.GameObject.SetActive(false);
        v.btnCloseBottom?.GameObject.SetActive(false);
        v.obj_root?.SetActive(false);
        _timers.Add(Timer.Register(RevealDelay, () =>
        {
            if (newPlace) v.place?.SetActive(true);
            v.txtCloseBottom?.GameObject.SetActive(true);
            v.btnCloseBottom?.GameObject.SetActive(true);
            v.obj_root?.SetActive(true);
        }));
        // Kept for OnCloseBtnClick, which plays the place effect only after the popup is gone.
        isNewPlace = newPlace;
        AnalyzeManager.Instance.UnLockNewPlane(id);
    }

    public void OnCloseBtnClick()
    {
        // Two buttons lead here, so a second click after the first must not run the steps below
        // again.
        if (!isInit) return;
        CancelTimers();
        UIViewManager.Instance.HideView<NewPlaneView>();
        isInit = false;
        UIViewManager.Instance.SetSpriteMarkActive(false);
        AirdropManager.Instance.InitAirdrop();
        if (PlaneUpManager.Instance.CheckOpenPlaneUpLv()) PlaneUpManager.Instance.AddTimes();
        if (isNewPlace)
        {
            MergeSystem.Instance.PlayPlacePar();
            // Cleared so that the effect plays once for this unlock.
            isNewPlace = false;
        }
        SendNotification("MAIN_UPDATE_MERGEAUTO");
        if (GameGlobalData.NewPlayerGuideIndex != -1)
            UIViewManager.Instance.ShowView<NewPlayerGuideView>("NEWPLAYERGUIDE_VIEW_SHOW", null);
    }

    /// <summary>Shares the store link; the popup waits for its own close buttons whatever the host reports.</summary>
    public void ClickShare() => SdkUtils.Instance.ShareFaceBook(GameGlobalData.GARDE_URL, ShareType.NewPlaneCombine);

    private void CancelTimers()
    {
        foreach (var timer in _timers) timer.CancelGracefully();
        _timers.Clear();
    }

    /// <summary>
    /// Null content leaves the text as it was instead of blanking it.
    /// </summary>
    private static void SetText(Text? text, string? content)
    {
        if (text != null && content != null) text.Content = content;
    }
}
