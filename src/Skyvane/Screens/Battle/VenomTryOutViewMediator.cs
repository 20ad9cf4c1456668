/*
 * Runs the try-out offer from its init message to the return to battle. InitView stores the
 * offered type in curType and shows either the free button or the video and close buttons. A free
 * click calls Grant directly, while a video click calls it from the ad's callback; Grant applies
 * the effect if rewarded and ends in Close, as the close button does. Pausing is switched off in
 * InitView and back on in Close.
 */
using Skyvane.Battle.Player;
using Skyvane.Data;
using Skyvane.Engine.Mvc;
using Skyvane.Engine.UI;
using Skyvane.Platform.Analytics;
using Mossgrove;
using Skyvane.Features;

namespace Skyvane.Screens.Battle;

/// <summary>
/// The try-out popup at the start of a virus battle: a side weapon at its maximum or a wingman for this battle,
/// free the first time, then for a rewarded video. Closing it resumes the battle.
/// </summary>
public sealed class VenomTryOutViewMediator : Mediator
{
    public const string INIT = "TRYOUT_VIEW_INIT";
    public const string WeaponPlacement = "weaponmax";
    public const string WingmanPlacement = "tryoutwingman";

    private static readonly string[] Interests = { INIT, "AD_VIDEO_ONLOAD_NOTICE" };

    private readonly TryOutViewComponent? _view;

    /// <summary>
    /// Set by InitView and read again by Grant and Close. For a video that happens when the ad
    /// calls back, so it must still hold the offered type then.
    /// </summary>
    public TryOutType curType;

    public VenomTryOutViewMediator(TryOutViewComponent? viewComponent)
        : base(nameof(VenomTryOutViewMediator), viewComponent)
    {
        _view = viewComponent;
    }

    /// <summary>
    /// Every type other than WingMan, None included, uses the weapon placement.
    /// </summary>
    private string Placement => curType == TryOutType.WingMan ? WingmanPlacement : WeaponPlacement;

    public override void OnRegister()
    {
        if (_view == null) return;
        if (_view.txt_free != null && !string.IsNullOrEmpty(LanguageConfig.common_vedioFree)) _view.txt_free.Content = LanguageConfig.common_vedioFree;
        _view.btn_try_free?.AddListenerWithSound(ClickFree, ResourcePath.BUTTON);
        _view.btn_try_ad?.AddListenerWithSound(ClickVideo, ResourcePath.BUTTON);
        _view.btn_close?.AddListenerWithSound(Close, ResourcePath.BUTTON);
    }

    public override IEnumerable<string> ListNotificationInterests() => Interests;

    public override void HandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case INIT:
                // The body may be the enum or its number; an undefined number, null or another
                // type becomes None. With None neither panel is shown and Grant gives nothing, but
                // the popup still closes normally.
                InitView(notification.Body switch
                {
                    TryOutType type => type,
                    int number when Enum.IsDefined(typeof(TryOutType), number) => (TryOutType)number,
                    _ => TryOutType.None,
                });
                break;
            case "AD_VIDEO_ONLOAD_NOTICE":
                RefreshVideo();
                break;
        }
    }

    private void InitView(TryOutType type)
    {
        if (_view == null) return;
        GameGlobalData.isCanPause = false;
        curType = type;
        _view.obj_weaponParent?.SetActive(type == TryOutType.WeaponMax);
        _view.obj_wingmanParent?.SetActive(type == TryOutType.WingMan);
        // The used marks differ: ClickFree writes 2 for the wingman and 1 for the weapon, and any
        // other value means the free turn is still open. While it is open the close button is
        // hidden along with the video button.
        bool free = type == TryOutType.WingMan ? GameGlobalData.FirstUseWingman != 2 : GameGlobalData.FirstUseMax != 1;
        _view.btn_try_free?.GameObject.SetActive(free);
        _view.btn_try_ad?.GameObject.SetActive(!free);
        _view.btn_close?.GameObject.SetActive(!free);
        if (type == TryOutType.WingMan)
        {
            var plane = SpriteResHelper.Instance.GetSpriteRes("Sprite/sprites_plane")
                ?.GetSprite("plane_" + GameDataHelper.Instance.GetPlaneResID(GameGlobalData.planeID));
            if (plane != null && _view.img_plane != null) _view.img_plane.Sprite = plane;
            Set(_view.txt_headTips, LanguageConfig.patner_title);
            Set(_view.txt_introduce, LanguageConfig.patner_title_sec);
            Set(_view.txt_wingman_Attack, LanguageConfig.weapons_attack);
            Set(_view.txt_wingman_Rate, LanguageConfig.weapons_rate);
            AnalyzeManager.Instance.TryOutPartnerShow(GameGlobalData.levelFailCount);
        }
        else
        {
            int w = GameGlobalData.TempWeaponID;
            // Shows the one picture whose list position equals the weapon id; an id outside the
            // list hides them all.
            for (int i = 0; i < _view.obj_weaponList.Count; i++) _view.obj_weaponList[i].SetActive(i == w);
            Set(_view.txt_headTips, LanguageConfig.weapons_title);
            Set(_view.txt_introduce, LanguageConfig.weapons_title_sec);
            var rows = GameGlobalData.WeaponConfig;
            // An id outside the table gives null, and fewer than two title keys fail the length
            // test below; in both cases the attack and rate texts stay as they are.
            var names = w >= 0 && w < rows.Length ? rows[w].TitleName : null;
            var language = LanguageManager.Instance.GetLanguage();
            if (names is { Length: > 1 })
            {
                Set(_view.txt_weapon_Attack, language.GetTxt(names[0]) + "(MAX)");
                Set(_view.txt_weapon_Rate, language.GetTxt(names[1]) + "(MAX)");
            }
            AnalyzeManager.Instance.TryOutWeaponShow(w, GameGlobalData.levelFailCount);
        }
        RefreshVideo();
    }

    private void RefreshVideo()
    {
        // Acts only on a visible video button, so InitView calls this after choosing the buttons,
        // and a load notice during a free offer changes nothing.
        if (_view?.btn_try_ad == null || !_view.btn_try_ad.GameObject.ActiveSelf) return;
        bool loaded = AdManager.Instance.IsLoad(GameGlobalData.AD_VEDIO, Placement);
        // Until the ad is loaded the button is disabled and captioned as loading; the
        // AD_VIDEO_ONLOAD_NOTICE message runs this again.
        _view.btn_try_ad.Interactable = loaded;
        _view.adLook?.SetLoaded(loaded);
        Set(_view.txt_adtxt, loaded ? LanguageConfig.weapons_start : LanguageConfig.common_loading);
    }

    private void ClickFree()
    {
        _view?.btn_try_free?.GameObject.SetActive(false);
        // Copied before Grant, which closes the popup and sends notifications, so the bookkeeping
        // below does not depend on curType afterwards.
        var type = curType;
        // No video played for a free try-out, so none is reported.
        Grant(true, reportVideo: false);
        if (type == TryOutType.WeaponMax)
        {
            GameGlobalData.FirstUseMax = 1;
            GameGlobalData.SetTryOut(TryOutType.WeaponMax);
            TryOutProp.Instance.MustMax = true;
            AnalyzeManager.Instance.TryOutWeaponFree(GameGlobalData.TempWeaponID, GameGlobalData.levelFailCount);
        }
        else if (type == TryOutType.WingMan)
        {
            GameGlobalData.FirstUseWingman = 2;
            GameGlobalData.SetTryOut(TryOutType.WingMan);
            TryOutProp.Instance.MustWingman = true;
            AnalyzeManager.Instance.TryOutPartnerFree(GameGlobalData.levelFailCount);
        }
    }

    private void ClickVideo()
    {
        string placement = Placement;
        // Asked again at the click, because the button only reflects the state at the last
        // refresh. Without an ad the player gets a tip and the popup stays open.
        if (!AdManager.Instance.IsLoad(GameGlobalData.AD_VEDIO, placement))
        {
            SendNotification("TIP_VIEW_SHOW", LanguageConfig.common_noVedio);
            return;
        }
        AdManager.Instance.ShowVideo(GameGlobalData.AD_VEDIO, placement, rewarded => Grant(rewarded, reportVideo: true));
    }

    /// <summary>Gives the try-out when rewarded, then closes the popup in every case.</summary>
    public void Grant(bool rewarded, bool reportVideo)
    {
        // An unrewarded video or type None matches neither branch and goes straight to Close.
        if (rewarded && curType == TryOutType.WeaponMax)
        {
            GameGlobalData.MaxWeaponState = 1;
            PlayerManager.Instance.ChangeLeaderWeapon();
            if (reportVideo)
            {
                AnalyzeManager.Instance.TryOutWeaponVideo(GameGlobalData.TempWeaponID, GameGlobalData.levelFailCount);
                AnalyzeManager.Instance.ShowVedio(WeaponPlacement);
            }
            GameGlobalData.CurMaxWeapon = GameGlobalData.TempWeaponID;
        }
        else if (rewarded && curType == TryOutType.WingMan)
        {
            GameGlobalData.UsePartner = 1;
            PlayerManager.Instance.WingmanSpawn();
            if (reportVideo)
            {
                AnalyzeManager.Instance.TryOutPartnerVideo(GameGlobalData.levelFailCount);
                AnalyzeManager.Instance.ShowVedio(WingmanPlacement);
            }
        }
        Close();
    }

    /// <summary>
    /// The common way out for the close button and for Grant. It sends GAME_CONTINUE and restores
    /// isCanPause, so another exit that bypassed it would leave pausing switched off.
    /// </summary>
    private void Close()
    {
        UIViewManager.Instance.ShowView<GuidelineView>("GUIDELINE_VIEW_INIT", null);
        // The offer as the body: the battle resumes without counting a revive.
        SendNotification("GAME_CONTINUE", curType);
        GameGlobalData.isCanPause = true;
        PlayerManager.Instance.UseWeaponSlip();
        UIViewManager.Instance.HideView<VenomTryOutView>();
    }

    private static void Set(Text? text, string? content)
    {
        // An empty or missing translation keeps the text already in the widget.
        if (text != null && !string.IsNullOrEmpty(content)) text.Content = content;
    }
}
