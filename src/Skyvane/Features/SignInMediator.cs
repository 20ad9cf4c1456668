/*
 * Shows the sign-in state that SignInManager holds and passes claims to it. INIT opens the popup
 * and runs Fill, which redraws cells, buttons and glow from the manager; ClickGet and a rewarded
 * video call Signin and then Fill again. The flag _isInit marks the popup as open: it keeps a
 * repeated INIT from refilling and ad notices from touching a closed popup, and ClickClose clears
 * it. The manager decides whether today is claimed, so no claim is tracked here.
 */
using System.Globalization;
using Mossgrove;
using Skyvane.Data;
using Skyvane.Engine.Mvc;
using Skyvane.Engine.Scene;
using Skyvane.Engine.Tweening;
using Skyvane.Engine.UI;
using Skyvane.Platform.Analytics;

namespace Skyvane.Features;

/// <summary>The sign-in popup: seven day cells (claimed, today's, to come), a claim, a doubled claim by video, and "got".</summary>
public sealed class SignInMediator : Mediator
{
    public const string INIT = "SIGN_IN_VIEW_INIT";
    public const string VideoPlacement = DataAnalysisConfig.VEDIO_TYPE_SIGNIN;

    private static readonly string[] Interests = { INIT, "AD_VIDEO_ONLOAD_NOTICE" };

    public readonly int days = SignInManager.Days;

    private readonly SignInComponent? _view;
    /// <summary>
    /// One tween for each entry of imgBg, in the same order, so index 0 is the glow of day 1.
    /// </summary>
    private readonly List<Tween> _glows = new();
    private bool _isInit;
    private bool _glowsMade;

    public SignInMediator(SignInComponent? viewComponent)
        : base(nameof(SignInMediator), viewComponent)
    {
        _view = viewComponent;
    }

    public bool IsOpen => _isInit;

    public override void OnRegister()
    {
        if (_view == null) return;
        SetText(_view.txtTitle, LanguageConfig.signin_title);
        for (int i = 0; i < days; i++)
        {
            string day = Format(LanguageConfig.signin_days, i + 1);
            SetText(At(_view.txtShowcurDay, i), day);
            SetText(At(_view.txtGotDay, i), day);
            SetText(At(_view.txtShowDay, i), day);
            SetText(At(_view.txtGot, i), LanguageConfig.common_got);
        }
        SetText(_view.txtBtnGet, LanguageConfig.common_getReward);
        SetText(_view.txtBtnGot, LanguageConfig.common_got);
        _view.close?.AddListenerWithSound(ClickClose, ResourcePath.BUTTON);
        _view.ads?.button.AddListenerWithSound(ClickAds, ResourcePath.BUTTON);
        _view.btnGet?.button.AddListenerWithSound(ClickGet, ResourcePath.BUTTON);
    }

    public override void OnRemove()
    {
        // The glows loop without end and have auto-kill off, so they would not finish by
        // themselves.
        foreach (var tween in _glows) tween.Kill();
        _glows.Clear();
    }

    public override IEnumerable<string> ListNotificationInterests() => Interests;

    public override void HandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case INIT:
                UIViewManager.Instance.SetSpriteMarkActive(true);
                if (!_isInit)
                {
                    _isInit = true;
                    Fill();
                }
                break;
            case "AD_VIDEO_ONLOAD_NOTICE":
                if (_isInit) RefreshVideo();
                break;
        }
    }

    private void Fill()
    {
        if (_view == null) return;
        MakeGlows();
        RefreshVideo();
        // Fill runs again after a claim, so every state is switched off first; otherwise the cell
        // just claimed would still show as today's as well.
        for (int i = 0; i < days; i++)
        {
            At(_view.showcur, i)?.SetActive(false);
            At(_view.got, i)?.SetActive(false);
            At(_view.show, i)?.SetActive(false);
            At(_view.imgBg, i)?.GameObject.SetActive(false);
        }
        // This getter also writes: a count of 7 or more is set back to 0 and saved, so d is below
        // 7 from here on.
        int d = SignInManager.Instance.GetSignInDays();
        bool signed = SignInManager.Instance.IsSignIn();
        // With d = 2 and today unclaimed, days 1 and 2 show as got, day 3 as today's and days 4 to
        // 7 as to come. After that claim d is 3, so days 1 to 3 are got and day 4 stays to come
        // until the next day.
        for (int i = 0; i < days; i++)
        {
            if (i < d) At(_view.got, i)?.SetActive(true);
            else if (i == d && !signed) At(_view.showcur, i)?.SetActive(true);
            else At(_view.show, i)?.SetActive(true);
        }
        _view.ads?.GameObject.SetActive(!signed);
        _view.btnGet?.GameObject.SetActive(!signed);
        _view.btnGot?.SetActive(signed);
        if (d < days && !signed)
        {
            At(_view.imgBg, d)?.GameObject.SetActive(true);
            // Starts the glow from its first angle; the count check covers a layout with fewer
            // glows than days.
            if (d < _glows.Count) _glows[d].Restart();
        }
    }

    // Each glow turns a tenth of a turn and more every 3 s, for ever; made once, paused while not shown.
    private void MakeGlows()
    {
        if (_glowsMade || _view == null) return;
        _glowsMade = true;
        foreach (var glow in _view.imgBg)
        {
            // Incremental loops add up, 100 degrees after 3 s and 200 after 6 s, so with linear
            // easing the turn runs on without jumping back. Auto-kill is off so that Fill can
            // restart the same tween.
            var tween = glow.Transform.DoLocalRotate(new Microsoft.Xna.Framework.Vector3(0f, 0f, 100f), 3f, RotateMode.LocalAxisAdd)
                .SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental).SetAutoKill(false).SetIgnoreTimeScale();
            tween.Pause();
            _glows.Add(tween);
        }
    }

    private static bool VideoLoaded() => AdManager.Instance.IsLoad(GameGlobalData.AD_VEDIO, VideoPlacement);

    private void RefreshVideo()
    {
        if (_view?.ads == null) return;
        bool loaded = VideoLoaded();
        SetText(_view.txtBtnAds, loaded ? LanguageConfig.common_getReward2 : LanguageConfig.common_loading);
        // Taken from the text and not from the language, since SetText keeps the old wording when
        // the language has none.
        _view.ads.caption = _view.txtBtnAds?.Content ?? "";
        _view.ads.SetLoaded(loaded);
        _view.ads.LayoutIconAndLabel();
    }

    public void ClickGet()
    {
        // A negative answer means today was already claimed, so nothing has changed and there is
        // nothing to redraw.
        if (SignInManager.Instance.Signin(1) < 0) return;
        Fill();
    }

    public void ClickAds()
    {
        if (!VideoLoaded())
        {
            SendNotification("TIP_VIEW_SHOW", LanguageConfig.common_noVedio);
            return;
        }
        AdManager.Instance.ShowVideo(GameGlobalData.AD_VEDIO, VideoPlacement, rewarded =>
        {
            // A video that ends after the popup closed still pays: the claim is the player's, and it is once a day.
            if (!rewarded) return;
            // Reported before the claim, so a watched video counts even when the claim is refused.
            AnalyzeManager.Instance.ShowVedio(VideoPlacement);
            // The 2 doubles the day's diamonds, so day 3 pays 10 × 2 = 20. The claim is refused if
            // today's was taken before the video ended.
            if (SignInManager.Instance.Signin(2) < 0) return;
            if (_isInit) Fill();
        });
    }

    public void ClickClose()
    {
        UIViewManager.Instance.HideView<SignInView>();
        // Lets the next INIT fill the popup afresh, perhaps on a later day.
        _isInit = false;
        if (_view != null)
        {
            foreach (var glow in _view.imgBg) glow.GameObject.SetActive(false);
        }
        foreach (var tween in _glows) tween.Pause();
        UIViewManager.Instance.SetSpriteMarkActive(false);
    }

    /// <summary>
    /// Gives null past the end of the list, so a layout with fewer cells than days is skipped by
    /// the callers' null checks.
    /// </summary>
    private static T? At<T>(List<T> list, int i) where T : class => i < list.Count ? list[i] : null;

    /// <summary>
    /// An empty format gives the bare number, and a malformed one is shown as it stands instead of
    /// throwing out of OnRegister.
    /// </summary>
    private static string Format(string? format, int value)
    {
        if (string.IsNullOrEmpty(format)) return value.ToString(CultureInfo.InvariantCulture);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, value);
        }
        catch (FormatException)
        {
            return format;
        }
    }

    // A text the language has not filled keeps the layout's own.
    private static void SetText(Text? text, string? content)
    {
        if (text != null && !string.IsNullOrEmpty(content)) text.Content = content;
    }
}
