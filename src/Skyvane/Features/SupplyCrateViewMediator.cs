using Microsoft.Xna.Framework;
using Mossgrove;
using Skyvane.Data;
using Skyvane.Engine.Mvc;
using Skyvane.Engine.Tweening;
using Skyvane.Engine.UI;
using Skyvane.Platform.Analytics;

namespace Skyvane.Features;

/// <summary>
/// The supply crate popup: the board's ad crate is opened by a rewarded video or for diamonds. The screen only
/// answers the crate: its callback with true (opened) or false (closed unopened), once, and the board's dim goes off.
/// The close control always works, even when the screen was opened without a crate to answer.
/// </summary>
public sealed class SupplyCrateViewMediator : Mediator
{
    public const string CALLBACK = "SUPPLYCRATE_VIEW_CALLBACK";
    public const string VideoPlacement = DataAnalysisConfig.VEDIO_TYPE_SUPPLY;

    /// <summary>Seconds the buttons ignore taps after the screen opens.</summary>
    public const float UnlockDelay = 0.1f;

    private static readonly string[] Interests = { CALLBACK, "AD_VIDEO_ONLOAD_NOTICE" };

    public readonly float cost = 20f;
    public readonly Color color1 = new(1f, 1f, 1f, 1f);
    public readonly Color color2 = new(1f, 0.33333334f, 0.33333334f, 1f);

    public bool isInit;
    public Action<bool>? clickAction;

    private readonly SupplyCrateViewComponent? _view;
    private Timer? _unlock;
    private Tween? _pulse;
    private bool _unlocked;

    public SupplyCrateViewMediator(SupplyCrateViewComponent? viewComponent)
        : base(nameof(SupplyCrateViewMediator), viewComponent)
    {
        _view = viewComponent;
    }

    public override void OnRegister()
    {
        if (_view == null) return;
        if (_view.btnClose != null) _view.btnClose.OnClick.AddListener(ClickClose);
        if (_view.btnAds != null) _view.btnAds.button.OnClick.AddListener(ClickAds);
        if (_view.btnDiamond != null)
        {
            _view.btnDiamond.button.OnClick.AddListener(ClickDiamond);
            _view.btnDiamond.SetPrice(((int)cost).ToString(System.Globalization.CultureInfo.InvariantCulture), affordable: true);
        }
        SetText(_view.txtTitle, LanguageConfig.supplyCrate_title);
        SetText(_view.txtDetial, LanguageConfig.supplyCrate_detial);
        SetText(_view.txtIntroduce, LanguageConfig.supplyCrate_Introduce);
    }

    public override void OnRemove()
    {
        _unlock?.Cancel();
        _pulse?.Kill();
    }

    public override IEnumerable<string> ListNotificationInterests() => Interests;

    public override void HandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case CALLBACK:
                Init(notification.Body as Action<bool>);
                break;
            case "AD_VIDEO_ONLOAD_NOTICE":
                if (isInit && _unlocked) RefreshAds();
                break;
        }
    }

    /// <summary>Whether the buttons take taps (false during the first moment and without a crate).</summary>
    public bool Unlocked => _unlocked;

    private void Init(Action<bool>? callback)
    {
        isInit = true;
        _unlock?.Cancel();
        _unlock = null;
        Lock();
        clickAction = callback;
        if (callback != null) _unlock = Timer.Register(UnlockDelay, Unlock, useRealTime: true);
        if (_view?.btnDiamond != null)
            _view.btnDiamond.SetPrice(((int)cost).ToString(System.Globalization.CultureInfo.InvariantCulture), cost <= GameGlobalData.diamond);
    }

    // Nothing but the close control answers while locked; the close control stays usable so the player is never stuck.
    private void Lock()
    {
        _unlocked = false;
        if (_view == null) return;
        if (_view.btnClose != null) _view.btnClose.Interactable = false;
        if (_view.btnDiamond != null) _view.btnDiamond.Interactable = false;
        if (_view.btnAds != null) _view.btnAds.Interactable = false;
        SetText(_view.txtAds, LanguageConfig.common_loading + "...");
        StopPulse();
        // Without a crate to answer the close control comes back at once.
        if (clickAction == null && _view.btnClose != null) _view.btnClose.Interactable = true;
    }

    private void Unlock()
    {
        _unlock = null;
        if (!isInit) return;
        _unlocked = true;
        if (_view?.btnClose != null) _view.btnClose.Interactable = true;
        if (_view?.btnDiamond != null) _view.btnDiamond.Interactable = true;
        RefreshAds();
    }

    private static bool VideoLoaded() => AdManager.Instance.IsLoad(GameGlobalData.AD_VEDIO, VideoPlacement);

    private void RefreshAds()
    {
        if (_view == null) return;
        bool loaded = VideoLoaded();
        _view.btnDiamond?.GameObject.SetActive(true);
        _view.AdIcon?.GameObject.SetActive(true);
        SetText(_view.txtAds, loaded ? LanguageConfig.common_vedioFree : LanguageConfig.common_loading);
        if (_view.btnAds != null)
        {
            _view.btnAds.caption = _view.txtAds?.Content ?? "";
            _view.btnAds.SetLoaded(loaded);
            _view.btnAds.Interactable = loaded;
            _view.btnAds.LayoutIconAndLabel();
        }
        if (loaded) StartPulse();
        else StopPulse();
    }

    private void StartPulse()
    {
        if (_pulse is { IsActive: true } || _view?.btnAds == null) return;
        var t = _view.btnAds.Transform;
        t.LocalScale = Vector3.One;
        _pulse = t.DoScale(1.06f, 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetIgnoreTimeScale();
    }

    private void StopPulse()
    {
        if (_pulse == null) return;
        _pulse.Kill();
        _pulse = null;
        if (_view?.btnAds != null) _view.btnAds.Transform.LocalScale = Vector3.One;
    }

    public void ClickAds()
    {
        if (!isInit || !_unlocked || clickAction == null) return;
        if (!VideoLoaded())
        {
            SendNotification("TIP_VIEW_SHOW", LanguageConfig.common_noVedio);
            return;
        }
        var offered = clickAction;
        AdManager.Instance.ShowVideo(GameGlobalData.AD_VEDIO, VideoPlacement, rewarded =>
        {
            // A video that ends after the offer was answered, or without its reward, changes nothing.
            if (!rewarded || !isInit || !ReferenceEquals(offered, clickAction)) return;
            AnalyzeManager.Instance.SupplyVedio();
            AnalyzeManager.Instance.ShowVedio(VideoPlacement);
            Open();
        });
    }

    public void ClickDiamond()
    {
        if (!isInit || !_unlocked || clickAction == null) return;
        if (cost > GameGlobalData.diamond)
        {
            SendNotification("TIP_VIEW_SHOW", LanguageConfig.common_notEnoughDiamond);
            return;
        }
        Open();
        AnalyzeManager.Instance.SupplyDiamond();
        SendNotification("DIAMOND_UPDATE", -cost);
    }

    public void ClickClose()
    {
        var callback = Finish();
        callback?.Invoke(false);
    }

    // The crate opens: it is told once, the screen goes and the board's dim goes off.
    private void Open()
    {
        var callback = Finish();
        callback?.Invoke(true);
    }

    // Hides the screen and hands back the crate's callback, cleared first so no second answer can follow.
    private Action<bool>? Finish()
    {
        var callback = clickAction;
        clickAction = null;
        isInit = false;
        _unlocked = false;
        _unlock?.Cancel();
        _unlock = null;
        StopPulse();
        UIViewManager.Instance.HideView<SupplyCrateView>();
        UIViewManager.Instance.SetSpriteMarkActive(false);
        return callback;
    }

    // A text the language has not filled keeps the layout's own.
    private static void SetText(Text? text, string? content)
    {
        if (text != null && !string.IsNullOrEmpty(content)) text.Content = content;
    }
}
