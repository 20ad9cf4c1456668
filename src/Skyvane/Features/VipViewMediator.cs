/*
 * Shows the player's VIP level, read from VipManager, and changes none of it. OnRegister binds the
 * close button and writes the fixed captions; the INIT notification then runs Fill, once per
 * showing. Close hides the view and clears _isInit, so a later INIT fills it afresh. Progress made
 * while the screen is open is not drawn until then.
 */
using System.Globalization;
using Microsoft.Xna.Framework;
using Skyvane.Data;
using Skyvane.Engine.Mvc;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Features;

/// <summary>The VIP screen: the perks of the current level and, below the top, what the next level brings.</summary>
public sealed class VipViewMediator : Mediator
{
    public const string INIT = "VIP_VIEW_INIT";
    public const float ProgressWidth = 550f;
    public const float ProgressHeight = 50f;
    /// <summary>
    /// Opens a colour tag; each text that uses it must append the closing tag itself.
    /// </summary>
    private const string Accent = "<color=#e39b00>";

    private static readonly string[] Interests = { INIT };

    private readonly VipComponent? _view;
    private bool _isInit;

    public VipViewMediator(VipComponent? viewComponent)
        : base(nameof(VipViewMediator), viewComponent)
    {
        _view = viewComponent;
    }

    public override void OnRegister()
    {
        if (_view == null) return;
        _view.close?.AddListenerWithSound(Close, ResourcePath.BUTTON);
        SetText(_view.txtVipEarning, LanguageConfig.vip_VipEarning);
        SetText(_view.txtBottom, LanguageConfig.vip_Bottom);
        SetText(_view.txtTitleTips, LanguageConfig.vip_Titletips);
        SetText(_view.txtEarningPlace, LanguageConfig.vip_EarningPlace);
        SetText(_view.txtMax, LanguageConfig.vip_MaxDetail);
    }

    public override IEnumerable<string> ListNotificationInterests() => Interests;

    public override void HandleNotification(INotification notification)
    {
        if (notification.Name != INIT) return;
        // Comes before the _isInit check, so a repeated INIT still turns the mark on though it
        // does not refill.
        UIViewManager.Instance.SetSpriteMarkActive(true);
        if (_isInit) return;
        _isInit = true;
        Fill();
    }

    private void Fill()
    {
        if (_view == null) return;
        var vip = VipManager.Instance;
        int lv = vip.GetLv();
        // Falls back to row 0 when the table has no row for the level.
        var c = vip.GetJsonByLv(lv);
        SetText(_view.txtEarningGold, LanguageConfig.vip_EarningGold + Accent + "+" + Invariant(c.earing) + "%</color>");
        SetText(_view.txtEarningOffline, LanguageConfig.vip_EarningOffline + Accent + GameUtils.FormatText(LanguageConfig.offline_mid, c.offline) + "</color>");
        // True when no row exists for lv + 1. The else branch relies on this: there the lookup of
        // lv + 1 finds the real next row, not the row 0 fallback.
        bool top = vip.IsMaxLv();
        _view.rootMax?.SetActive(top);
        _view.root1?.SetActive(!top);
        if (top)
        {
            _view.imgNext1?.SetActive(false);
            _view.imgNext2?.SetActive(false);
            _view.imgNext3?.SetActive(false);
            SetText(_view.txtEarningGoldNext, LanguageConfig.vip_Max);
            SetText(_view.txtEarningOfflineNext, LanguageConfig.vip_Max);
            SetText(_view.txtEarningPlaceNext, LanguageConfig.vip_Max);
        }
        else
        {
            var n = vip.GetJsonByLv(lv + 1);
            int progress = vip.GetProgress();
            _view.imgNext1?.SetActive(true);
            _view.imgNext2?.SetActive(true);
            SetText(_view.txtVip1, "VIP" + Invariant(lv));
            SetText(_view.txtVip2, "VIP" + Invariant(lv + 1));
            SetText(_view.txtProgress, Invariant(progress) + "/" + Invariant(n.video));
            SetText(_view.txtDiamond, Invariant(n.diamond));
            // Never below zero: with 5 videos needed and 7 counted it shows 0, not -2.
            SetText(_view.txtVedioDetail, GameUtils.FormatText(LanguageConfig.vip_VedioDetail, Math.Max(0, n.video - progress)));
            // The bar grows by width alone: 3 of 10 videos gives 0.3 * 550 = 165 wide, at a fixed
            // height.
            if (_view.imgProgress != null)
                _view.imgProgress.RectTransform.SizeDelta = new Vector2(ProgressShare(progress, n.video) * ProgressWidth, ProgressHeight);
            SetText(_view.txtEarningGoldNext, "+" + Invariant(n.earing) + "%");
            SetText(_view.txtEarningOfflineNext, GameUtils.FormatText(LanguageConfig.offline_mid, n.offline));
            // Filled in but not seen, since the text's object is switched off at the end of Fill.
            SetText(_view.txtEarningPlaceNext, "+" + Invariant(n.place));
        }
        // The table grants no places: that line stays hidden.
        Hide(_view.txtEarningPlace);
        Hide(_view.txtEarningPlaceNext);
        _view.imgNext3?.SetActive(false);
    }

    /// <summary>The filled share of the bar; a row needing no videos shows it full.</summary>
    public static float ProgressShare(int progress, int needed) => needed <= 0 ? 1f : Math.Clamp((float)progress / needed, 0f, 1f);

    private void Close()
    {
        UIViewManager.Instance.HideView<VipView>();
        // Without this reset, a later INIT to the same mediator would return early and leave old
        // values on screen.
        _isInit = false;
        UIViewManager.Instance.SetSpriteMarkActive(false);
    }

    private static string Invariant(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static void Hide(Text? text)
    {
        if (text != null) text.GameObject.SetActive(false);
    }

    private static void SetText(Text? text, string? content)
    {
        // Only null keeps the layout's text; an empty string is written and blanks it.
        if (text != null && content != null) text.Content = content;
    }
}
