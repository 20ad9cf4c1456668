/*
 * Shows and pays the diamond reward of one virus kind. INIT carries the kind, and Fill draws the
 * popup from VirusMapTier. A free click or a finished video checks the tier again and goes to
 * Grant, which sends the diamonds, records the claim, redraws and plays the burst. The state
 * shared by these steps is curId, CurObj and isInit; isInit is true from INIT until Close and
 * makes late ad events harmless to a closed popup.
 */
using System.Globalization;
using Microsoft.Xna.Framework;
using Skyvane.Data;
using Skyvane.Engine.Host;
using Skyvane.Engine.Mvc;
using Skyvane.Engine.Tweening;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;
using Skyvane.Merge;
using Skyvane.Platform.Analytics;
using Mossgrove;

namespace Skyvane.Screens.Battle;

/// <summary>
/// The map reward popup of one virus kind: its kills against the goal of its current tier, the diamonds, tips, and
/// the claim, which over the whole map alternates between free and a rewarded video.
/// </summary>
public sealed class MapRewardViewMediator : Mediator
{
    public const string INIT = "MAPREWARD_VIEW_INIT";
    public const string Placement = "mapreward";

    /// <summary>
    /// Both colour tables are indexed by whether the goal is met: 0 for not yet, 1 for met.
    /// </summary>
    public static readonly Color[] bgColor = { new(0.8901961f, 0.93333334f, 0.99607843f, 1f), new(0.99607843f, 0.8901961f, 0.9764706f, 1f) };
    public static readonly Color[] TxtColor = { new(0.2509804f, 0.47058824f, 0.8117647f, 1f), new(0.8117647f, 0.2509804f, 0.7137255f, 1f) };

    private static readonly string[] Interests = { INIT, "AD_VIDEO_ONLOAD_NOTICE" };

    private readonly MapRewardViewComponent? _view;
    /// <summary>
    /// The images found under a figure, kept by kind so that the child search runs once for a kind
    /// during this mediator's life.
    /// </summary>
    private readonly Dictionary<int, List<Image>> imgColors = new();

    /// <summary>
    /// The kind on display. Video results are compared with it before they pay.
    /// </summary>
    public int curId;
    /// <summary>
    /// The figure on display, chosen by Fill and used by Burst; null when no child has the kind's
    /// figure name.
    /// </summary>
    public GameObject? CurObj;
    public bool isInit;
    /// <summary>The full bar width.</summary>
    public float weight = 324f;

    public MapRewardViewMediator(MapRewardViewComponent? viewComponent)
        : base(nameof(MapRewardViewMediator), viewComponent)
    {
        _view = viewComponent;
    }

    public override void OnRegister()
    {
        if (_view == null) return;
        Set(_view.txtGet, LanguageConfig.common_getReward);
        Set(_view.txtFeatures, LanguageConfig.MapFeatures);
        Set(_view.txtLittleTips, LanguageConfig.MapLittleTips);
        _view.btnClose?.AddListenerWithSound(Close, ResourcePath.BUTTON);
        _view.btnGet?.AddListenerWithSound(ClickGet, ResourcePath.BUTTON);
        _view.btnGetAds?.AddListenerWithSound(ClickGetAds, ResourcePath.BUTTON);
        // The full width has to be read here, before Fill first shortens the bar; read later, it
        // would already be scaled by some progress.
        if (_view.imgProgressBar != null) weight = _view.imgProgressBar.RectTransform.SizeDelta.X;
    }

    public override IEnumerable<string> ListNotificationInterests() => Interests;

    public override void HandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case INIT:
                isInit = true;
                // Runs before Fill because Fill reads the loaded state from adsLook. It still sees
                // the previous curId, but Fill then sets the video button again for the new kind.
                RefreshVideo();
                // A body that is not an int falls back to kind 0.
                curId = notification.Body is int kind ? kind : 0;
                Fill(curId);
                break;
            case "AD_VIDEO_ONLOAD_NOTICE":
                RefreshVideo();
                break;
        }
    }

    /// <summary>Which claim buttons show and whether they can be pressed, for a tier and the map's claim form.</summary>
    public static (bool Free, bool Video, bool Interactable) Claims(VirusMapTier tier, int rewardType)
    {
        // Order matters: a fully claimed kind shows neither button, even though its goal may be
        // met.
        if (tier.AllClaimed) return (false, false, tier.Met);
        // Below the goal the free button stays visible but cannot be pressed, whatever the claim
        // form is.
        if (!tier.Met) return (true, false, false);
        return rewardType == 1 ? (false, true, true) : (true, false, true);
    }

    private void Fill(int k)
    {
        if (_view == null) return;
        var tier = VirusMapTier.Of(k);
        bool killed = VirusMapTier.Killed(k);
        // 1. The kind's figure, red once one was killed.
        string figure = VirusMapViewMediator.FigureName(k);
        CurObj = null;
        if (_view.objVirusList != null)
        {
            foreach (var child in _view.objVirusList.Transform.Children)
            {
                // The CurObj test lets the first child with the right name win; a second one of
                // the same name is hidden.
                bool match = child.GameObject.Name == figure && CurObj == null;
                child.GameObject.SetActive(match);
                if (match) CurObj = child.GameObject;
            }
        }
        if (CurObj != null)
        {
            if (!imgColors.TryGetValue(k, out var images))
            {
                images = new List<Image>();
                // Inactive children are included, so hidden parts of the figure are tinted too.
                CurObj.GetComponentsInChildren(images, includeInactive: true);
                imgColors[k] = images;
            }
            VirusMapItem.Tint(images, killed);
        }
        // 2. Texts.
        Set(_view.txtKillCount, KillCountText(tier.Kills, tier.Goal));
        if (_view.txtDiamondCount != null) _view.txtDiamondCount.Content = tier.Diamonds.ToString(CultureInfo.InvariantCulture);
        // A kind outside the table leaves the text as it was, here and for the tip below.
        if (LanguageConfig.MapNams is { } names && k >= 0 && k < names.Length) Set(_view.txtTitle, names[k]);
        if (LanguageConfig.MapVirusTip1 is { } tips && k >= 0 && k < tips.Length) Set(_view.txtTips1, tips[k]);
        // Drawn anew on each Fill, so the tip can also change right after a claim.
        if (LanguageConfig.system_tips is { Length: > 0 } system) Set(_view.txtTips2, system[Rng.Range(0, system.Length)]);
        // 3 and 4. Buttons and the progress colours.
        var (free, video, interactable) = Claims(tier, GameGlobalData.CurMapRewardType);
        _view.btnGet?.GameObject.SetActive(free);
        _view.btnGetAds?.GameObject.SetActive(video);
        if (_view.btnGet != null) _view.btnGet.Interactable = interactable;
        // Without an adsLook part the video counts as loaded here; ClickGetAds still asks the ad
        // manager before showing anything.
        if (_view.btnGetAds != null) _view.btnGetAds.Interactable = interactable && (_view.adsLook?.Loaded ?? true);
        int met = tier.Met ? 1 : 0;
        if (_view.imgBg3 != null) _view.imgBg3.Color = bgColor[met];
        if (_view.txtDiamondCount != null) _view.txtDiamondCount.Color = TxtColor[met];
        if (_view.txtKillCount != null) _view.txtKillCount.Color = TxtColor[met];
        if (_view.imgProgressBar != null)
        {
            _view.imgProgressBar.Color = TxtColor[met];
            var rect = _view.imgProgressBar.RectTransform;
            // A met goal gives the full width and does not depend on Progress. Below it the bar is
            // proportional: with a width of 324 and a progress of 0.25 it is 81 wide.
            rect.SizeDelta = new Vector2(tier.Met ? weight : tier.Progress * weight, rect.SizeDelta.Y);
        }
    }

    /// <summary>The kill count line: the language's "{0}/{1}" pattern with the kills and the goal.</summary>
    public static string KillCountText(int kills, int goal)
    {
        // An empty language entry falls back to the plain form, so 12 kills of 50 read "12/50".
        string pattern = string.IsNullOrEmpty(LanguageConfig.MapKillCount) ? "{0}/{1}" : LanguageConfig.MapKillCount;
        return pattern.Replace("{0}", kills.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Replace("{1}", goal.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }

    private void RefreshVideo()
    {
        // An ad notice can arrive before INIT or after Close; it is dropped then, as there is no
        // kind on display.
        if (!isInit || _view == null) return;
        bool loaded = AdManager.Instance.IsLoad(GameGlobalData.AD_VEDIO, Placement);
        _view.adsLook?.SetLoaded(loaded);
        // Pressing needs both a loaded video and a met goal, so an ad notice alone cannot open the
        // claim.
        if (_view.btnGetAds != null) _view.btnGetAds.Interactable = loaded && VirusMapTier.Of(curId).Met;
        Set(_view.txtAds, loaded ? LanguageConfig.common_getReward : LanguageConfig.common_loading);
    }

    private void ClickGet()
    {
        // The tier is read again at the click instead of trusting the button state. Its amount is
        // used for both the payment and the analytics.
        var tier = VirusMapTier.Of(curId);
        if (!tier.Met || tier.AllClaimed) return;
        Grant(curId, tier.Diamonds);
        AnalyzeManager.Instance.MapVenomReward(curId, tier.Diamonds);
    }

    private void ClickGetAds()
    {
        if (!AdManager.Instance.IsLoad(GameGlobalData.AD_VEDIO, Placement))
        {
            SendNotification("TIP_VIEW_SHOW", LanguageConfig.common_noVedio);
            return;
        }
        // The kind is held in a local because curId may change while the video plays;
        // OnVideoClosed compares the two.
        int kind = curId;
        AdManager.Instance.ShowVideo(GameGlobalData.AD_VEDIO, Placement, rewarded => OnVideoClosed(kind, rewarded));
    }

    /// <summary>The video's close: pays the claim only while the popup is still open on the same kind.</summary>
    public void OnVideoClosed(int kind, bool rewarded)
    {
        // Close clears isInit, so a video that ends after the popup was closed pays nothing, nor
        // does one started for another kind.
        if (!rewarded || !isInit || kind != curId) return;
        var tier = VirusMapTier.Of(kind);
        if (!tier.Met || tier.AllClaimed) return;
        Grant(kind, tier.Diamonds);
        AnalyzeManager.Instance.MapVenomRewardVideo(kind, tier.Diamonds);
        AnalyzeManager.Instance.ShowVedio(Placement);
    }

    /// <summary>
    /// The caller passes the amount it read before Claim, so the payment belongs to the tier being
    /// claimed. Fill must follow Claim to draw the new state, and the REFRESH notification lets the
    /// map redraw this kind. Burst comes last because it animates the CurObj that Fill has just
    /// chosen.
    /// </summary>
    private void Grant(int k, int diamonds)
    {
        // The coins fly from the free button's position for video claims as well, or from zero
        // without that button.
        var start = _view?.btnGet != null ? _view.btnGet.Transform.Position : Vector3.Zero;
        SendNotification("DIAMOND_UPDATE_ANIM", new CoinAnimArg { value = diamonds, start = new Vector2(start.X, start.Y) });
        VirusMapTier.Claim(k);
        Fill(k);
        SendNotification(VirusMapViewMediator.REFRESH, k);
        Burst();
    }

    private void Burst()
    {
        AudioManager.Instance.PlaySound(ResourcePath.SOUND_VENOM_DIE_3);
        _view?.obj_bombPar?.SetActive(true);
        // The figure and the effect are held in locals, so the timer finishes on the same objects
        // even if another kind is shown within the half second.
        var figure = CurObj;
        if (figure != null) figure.Transform.LocalScale = Vector3.Zero;
        var burst = _view?.obj_bombPar;
        Timer.Register(0.5f, () =>
        {
            // The popup may have been destroyed while the timer ran, hence the checks. The figure
            // then grows from zero back to FigureScale over another 0.5 seconds.
            if (burst != null && GameObject.IsAlive(burst)) burst.SetActive(false);
            if (figure != null && GameObject.IsAlive(figure)) figure.Transform.DoScale(FigureScale, 0.5f);
        });
    }

    /// <summary>The figure's full size in the popup (its layout scale).</summary>
    public const float FigureScale = 2f;

    private void Close()
    {
        UIViewManager.Instance.HideView<MapRewardView>();
        // From here on RefreshVideo and OnVideoClosed do nothing until the next INIT.
        isInit = false;
    }

    private static void Set(Text? text, string? content)
    {
        if (text != null && !string.IsNullOrEmpty(content)) text.Content = content;
    }
}
