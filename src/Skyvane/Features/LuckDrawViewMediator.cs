/*
 * Takes the wheel from a tap to the reward, one spin at a time. ClickFree or ClickAds sets isBusy,
 * Granted asks the proxy to play, the proxy's onPlay delegate leads into Turn with a sector index,
 * and ShowReward hands that index back to the proxy and clears isBusy. The spin count and the
 * remaining time are only read here, from GameGlobalData, and shown again on notifications and
 * through the proxy's onUpdate. Any path that ends a spin early must clear isBusy itself, or the
 * spin and close buttons stay dead.
 */
using System.Globalization;
using Microsoft.Xna.Framework;
using Mossgrove;
using Skyvane.Art.Sprites;
using Skyvane.Data;
using Skyvane.Data.Tables;
using Skyvane.Engine.Mvc;
using Skyvane.Engine.Tweening;
using Skyvane.Engine.UI;
using Skyvane.Platform.Analytics;

namespace Skyvane.Features;

/// <summary>
/// The lucky wheel: the spins left ("n/3") and the countdown to the next, a free first spin or a spin for a video,
/// six turns of the wheel onto the drawn sector, and the reward panel.
/// </summary>
public sealed class LuckDrawViewMediator : Mediator
{
    public const string INIT = "LUCK_DRAW_VIEW_INIT";
    public const string REFRESH = "LUCK_DRAW_VIEW_REFRESH";
    /// <summary>
    /// The body must be a string, which replaces the reward text; HandleNotification ignores any
    /// other body.
    /// </summary>
    public const string REWARD_CONTENT = "LUCK_DRAW_VIEW_REWARD_CONTENT";
    public const string VideoPlacement = DataAnalysisConfig.VEDIO_TYPE_LUCK_DRAW;

    /// <summary>Degrees the wheel turns past its start (six whole turns) and the seconds it takes.</summary>
    public const float SpinDegrees = 2160f;
    public const float SpinSeconds = 3f;
    /// <summary>
    /// Seconds between the wheel's stop and the reward panel, so the panel comes 3 + 0.2 = 3.2 s
    /// after the turn starts.
    /// </summary>
    public const float RewardDelay = 0.2f;

    /// <summary>
    /// Keep these names in step with the cases of HandleNotification.
    /// </summary>
    private static readonly string[] Interests = { INIT, REFRESH, REWARD_CONTENT, "AD_VIDEO_ONLOAD_NOTICE" };

    private readonly LuckDrawViewComponent? _view;
    private LuckDrawProxy? _proxy;
    private Tween? _spin;
    private Tween? _pulse;

    /// <summary>A spin is under way (from the tap to the reward panel).</summary>
    public bool isBusy;

    public LuckDrawViewMediator(LuckDrawViewComponent? viewComponent)
        : base(nameof(LuckDrawViewMediator), viewComponent)
    {
        _view = viewComponent;
    }

    /// <summary>
    /// Looked up on first use and then kept. A lookup that finds nothing is not remembered, so the
    /// next call tries again.
    /// </summary>
    private LuckDrawProxy? Proxy => _proxy ??= Facade?.RetrieveProxy(nameof(LuckDrawProxy)) as LuckDrawProxy;

    public override void OnRegister()
    {
        if (_view == null) return;
        _view.btnClose?.AddListenerWithSound(ClickClose, ResourcePath.BUTTON);
        _view.btnRewardClose?.button.AddListenerWithSound(ClickRewardClose, ResourcePath.BUTTON);
        _view.btnAds?.button.AddListenerWithSound(ClickAds, ResourcePath.BUTTON);
        _view.btnAdsFree?.button.AddListenerWithSound(ClickFree, ResourcePath.BUTTON);
        var proxy = Proxy;
        if (proxy != null)
        {
            // Labels and rows pair by index up to the end of the shorter list. ShowReward picks
            // its row by the same index, so the labels must stand in table order.
            for (int i = 0; i < _view.txtRewards.Count && i < proxy.Rows.Count; i++) _view.txtRewards[i].Content = RowText(proxy.Rows[i]);
            // The proxy reaches this mediator through these two delegates; OnRemove sets them back
            // to null so that it stops calling a removed one.
            proxy.onPlay = Turn;
            proxy.onUpdate = UpdateTime;
        }
        SetText(_view.txtTitle, LanguageConfig.main_luckdraw);
        SetText(_view.txtStart, LanguageConfig.luckdraw_start);
        SetText(_view.txtClose, LanguageConfig.newPlane_close);
        SetText(_view.txtFree, LanguageConfig.common_vedioFree);
        SetText(_view.title_Tips, LanguageConfig.title_tips);
    }

    public override void OnRemove()
    {
        _spin?.Kill();
        _pulse?.Kill();
        // Uses the field and not the property: if the proxy was never looked up, there are no
        // delegates to take back.
        if (_proxy != null)
        {
            _proxy.onPlay = null;
            _proxy.onUpdate = null;
        }
    }

    public override IEnumerable<string> ListNotificationInterests() => Interests;

    public override void HandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case INIT:
                Init();
                break;
            case REFRESH:
                RefreshCount();
                break;
            case REWARD_CONTENT:
                if (notification.Body is string text && _view?.txtReward != null) _view.txtReward.Content = text;
                break;
            case "AD_VIDEO_ONLOAD_NOTICE":
                RefreshVideo();
                break;
        }
    }

    /// <summary>The label of a table row: planes, diamonds or the earning boost.</summary>
    public static string RowText(LuckDrawStruct row) => row.ID switch
    {
        1 or 4 => Format(LanguageConfig.luckdraw_plane, row.ValueNum),
        2 or 5 => Format(LanguageConfig.luckdraw_diamond, row.ValueNum),
        3 or 6 => LanguageConfig.luckdraw_earningspeedNew ?? "",
        _ => "",
    };

    private void Init()
    {
        UIViewManager.Instance.SetSpriteMarkActive(true);
        RefreshCount();
        _view?.objWheelPanel?.SetActive(true);
        _view?.objRewardPanel?.SetActive(false);
        // The two buttons get opposite states. ClickFree runs Init again after Granted has called
        // SetNotFree, so the choice is made anew from CanShowFree.
        bool free = LuckDrawManager.Instance.CanShowFree();
        _view?.btnAdsFree?.GameObject.SetActive(free);
        _view?.btnAds?.GameObject.SetActive(!free);
        if (!free) RefreshVideo();
    }

    private void RefreshCount()
    {
        if (_view == null) return;
        int count = GameGlobalData.luckDrawFreeCount;
        SetText(_view.txtFreeTip, (LanguageConfig.luckdraw_freetip ?? "") +
            string.Format(CultureInfo.InvariantCulture, "{0}/{1}", count, LuckDrawProxy.MaxSpins));
        // With every spin in hand there is none to wait for, so the countdown is hidden.
        _view.txtTime?.GameObject.SetActive(count < LuckDrawProxy.MaxSpins);
        UpdateTime(GameGlobalData.luckDrawCurTime);
    }

    private void UpdateTime(double seconds)
    {
        if (_view?.txtTime == null) return;
        // Rounds up and stops at zero: 59.2 s shows as 60 and -1.5 as 0, so the clock reads zero
        // only when no time is left.
        string clock = GameUtils.ParseSecondToHHMMSS((int)Math.Max(0, Math.Ceiling(seconds)));
        _view.txtTime.Content = Format(LanguageConfig.luckdraw_freeAdd, clock);
    }

    private static bool VideoLoaded() => AdManager.Instance.IsLoad(GameGlobalData.AD_VEDIO2, VideoPlacement);

    private void RefreshVideo()
    {
        if (_view?.btnAds == null) return;
        bool loaded = VideoLoaded();
        SetText(_view.txtBtnFree, loaded ? LanguageConfig.common_vedioFree : LanguageConfig.common_loading);
        // Read back from the text, because SetText leaves the old wording in place when the
        // language has none.
        _view.btnAds.caption = _view.txtBtnFree?.Content ?? "";
        _view.btnAds.SetLoaded(loaded);
        _view.btnAds.LayoutIconAndLabel();
        // The ad notice can come again while a video is loaded, so a pulse that is still active is
        // left alone instead of stacking a second one on the same scale.
        if (loaded && _pulse is not { IsActive: true })
            _pulse = _view.btnAds.Transform.DoScale(1.06f, 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        else if (!loaded && _pulse != null)
        {
            _pulse.Kill();
            _pulse = null;
            // The pulse can be stopped anywhere between 1 and 1.06, so the size is put back by
            // hand.
            _view.btnAds.Transform.LocalScale = Vector3.One;
        }
    }

    public void ClickAds()
    {
        if (GameGlobalData.luckDrawFreeCount <= 0) return;
        if (isBusy) return;
        if (!VideoLoaded())
        {
            SendNotification("TIP_VIEW_SHOW", LanguageConfig.common_noVedio);
            return;
        }
        // Set before the video starts, so that further taps and ClickClose do nothing until the
        // callback has run. An unrewarded video clears it below; a rewarded one leaves that to
        // Granted and ShowReward.
        isBusy = true;
        AdManager.Instance.ShowVideo(GameGlobalData.AD_VEDIO2, VideoPlacement, rewarded =>
        {
            if (rewarded) Granted();
            else
            {
                LuckDrawManager.Instance.SetNotFree();
                isBusy = false;
            }
        });
    }

    public void ClickFree()
    {
        if (isBusy || GameGlobalData.luckDrawFreeCount <= 0) return;
        isBusy = true;
        Granted();
        Init();
    }

    private void Granted()
    {
        LuckDrawManager.Instance.SetNotFree();
        AnalyzeManager.Instance.LuckDraw();
        var proxy = Proxy;
        if (proxy == null || proxy.Rows.Count == 0)
        {
            // No turn follows without rows, so ShowReward will not run to clear the flag.
            isBusy = false;
            return;
        }
        proxy.OnPlay();
    }

    // The wheel stands on the sector, then turns six more times onto it; the reward shows a moment after.
    private void Turn(int index)
    {
        var wheel = _view?.wheel;
        if (wheel == null)
        {
            // Without a wheel there is nothing to animate, but the reward and the reset of isBusy
            // must still happen.
            ShowReward(index);
            return;
        }
        _spin?.Kill();
        // The stopping place is fixed before the turn begins. Index 2 stands at 2 × 60 = 120
        // degrees, and the 2160 added by the tween is six whole turns, so it ends at 120 again.
        // OutBack swings a little past that and returns.
        wheel.LocalEulerAngles = new Vector3(0f, 0f, index * 60f);
        _spin = wheel.DoLocalRotate(new Vector3(0f, 0f, SpinDegrees), SpinSeconds, RotateMode.LocalAxisAdd).SetEase(Ease.OutBack)
            .OnComplete(() => Timer.Register(RewardDelay, () => ShowReward(index)));
    }

    private void ShowReward(int index)
    {
        var proxy = Proxy;
        if (_view != null && proxy != null && index < proxy.Rows.Count)
        {
            var row = proxy.Rows[index];
            _view.objRewardPanel?.SetActive(true);
            if (_view.imgReward != null) _view.imgReward.Sprite = IconArt.Get(IconOf(row));
            SetText(_view.txtReward, RowText(row));
        }
        // Outside the check above, so the proxy gets the index and the spin ends even when the
        // panel could not be filled.
        proxy?.OnReward(index);
        isBusy = false;
        RefreshCount();
    }

    /// <summary>
    /// The icon goes by TypeId while RowText goes by ID, so a table row needs both to agree or its
    /// picture and label will differ. Types not listed get the gift box.
    /// </summary>
    private static KitIcon IconOf(LuckDrawStruct row) => (LuckDrawProxy.Type)row.TypeId switch
    {
        LuckDrawProxy.Type.Diamond => KitIcon.Diamond,
        LuckDrawProxy.Type.EarningSpeed => KitIcon.Lightning,
        LuckDrawProxy.Type.Offline => KitIcon.Coin,
        LuckDrawProxy.Type.Gold => KitIcon.Coin,
        _ => KitIcon.GiftBox,
    };

    /// <summary>
    /// Returns to the wheel without a full Init; the count and clock are read again after TimerPlay
    /// has run.
    /// </summary>
    public void ClickRewardClose()
    {
        _view?.objRewardPanel?.SetActive(false);
        Proxy?.TimerPlay();
        RefreshCount();
    }

    public void ClickClose()
    {
        // Refused during a video or a turn, so the view is not hidden before the reward has been
        // handed over.
        if (isBusy) return;
        UIViewManager.Instance.HideView<LuckDrawView>();
        UIViewManager.Instance.SetSpriteMarkActive(false);
    }

    /// <summary>
    /// An empty format gives the bare value, and a malformed one such as "x{0" comes back
    /// unchanged, so a bad language entry shows as odd text and does not throw.
    /// </summary>
    private static string Format(string? format, object value)
    {
        if (string.IsNullOrEmpty(format)) return Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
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
