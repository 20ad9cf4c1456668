/*
 * Shows one level-up offer at a time and hands out the plane it settles on. An INIT notification
 * opens an offer, or queues its id while isInit is true; the other notification only refreshes the
 * claim button. OnClose and Claim both call Add first and Close second, because Close sets tempId
 * to 0. Close then shows the view again with the next waiting id, which comes back through
 * HandleNotification.
 */
using Microsoft.Xna.Framework;
using Skyvane.Art.Planes;
using Skyvane.Data;
using Skyvane.Engine.Mvc;
using Skyvane.Engine.Tweening;
using Skyvane.Engine.UI;
using Skyvane.Platform.Analytics;

namespace Skyvane.Merge;

/// <summary>
/// The plane level-up offer: the plane about to be received and a higher one. The claim (free the first time, then
/// a rewarded video) gives the higher plane, closing gives the plane itself. An offer that arrives while one is open
/// waits its turn; every offered plane stays in the saved board until its offer is settled.
/// </summary>
public sealed class PlaneUpViewMediator : Mediator
{
    public const string INIT = "PLANE_UP_VIEW_INIT";

    private static readonly string[] Interests = { INIT, "AD_VIDEO_ONLOAD_NOTICE" };

    private readonly PlaneUpComponent? _view;
    private readonly Queue<int> _waiting = new();
    /// <summary>
    /// Kept for the mediator's life and only paused between offers, unlike _pulse, which is killed
    /// and made anew.
    /// </summary>
    private Tween? tweener;
    private Tween? _pulse;

    public bool isInit;

    /// <summary>The plane of the open offer; 0 when closed.</summary>
    public int tempId;

    public PlaneUpViewMediator(PlaneUpComponent? view)
        : base(nameof(PlaneUpViewMediator), view)
    {
        _view = view;
    }

    /// <summary>Offers waiting behind the open one.</summary>
    public int WaitingCount => _waiting.Count;

    public override IEnumerable<string> ListNotificationInterests() => Interests;

    public override void OnRegister()
    {
        var v = _view;
        if (v == null) return;
        v.close?.OnClick.AddListener(OnClose);
        v.ads?.button.OnClick.AddListener(OnClickAds);
        SetText(v.txtTitle, LanguageConfig.planeUp_title);
        SetText(v.txtIntroduce, LanguageConfig.planeUp_introduce);
    }

    public override void HandleNotification(INotification notification)
    {
        if (notification.Name == INIT)
        {
            // A body that is not an int is dropped before the mark is switched on, since no offer
            // would open to switch it off again.
            if (notification.Body is not int id) return;
            UIViewManager.Instance.SetSpriteMarkActive(true);
            if (isInit)
            {
                _waiting.Enqueue(id);
                return;
            }
            Open(id);
        }
        else if (isInit)
        {
            RefreshAd();
        }
    }

    private void Open(int id)
    {
        isInit = true;
        tempId = id;
        Fill();
        AnalyzeManager.Instance.PlaneUpShow();
        // Merges are counted afresh from an offer's opening; one that waits in the queue resets
        // the count only when its turn comes.
        PlaneUpManager.Instance.ResetMergeTime();
    }

    private void Fill()
    {
        var v = _view;
        if (v == null) return;
        if (v.imgBg != null)
        {
            // Created on the first offer and restarted on later ones, which needs auto-kill off.
            // Each 5 s loop adds 100 degrees to the last angle, so the rays turn at a steady 20
            // degrees per second without jumping back.
            tweener ??= v.imgBg.Transform.DoLocalRotate(new Vector3(0f, 0f, 100f), 5f, RotateMode.LocalAxisAdd)
                .SetLoops(-1, LoopType.Incremental).SetEase(Ease.Linear).SetAutoKill(false);
            tweener.Restart();
        }
        RefreshAd();
        // The gain is capped below the highest unlocked plane. With unlockID 10 and the default
        // settings, plane 3 gives min(8, 7) = 7 and plane 6 gives min(8, 10) = 8.
        int next = PlaneUpManager.Instance.GetNextId(tempId);
        var set = SpriteResHelper.Instance.GetSpriteRes(PlaneMTarget.PlaneAtlas);
        SetText(v.txtNext, GameUtils.FormatText("LV.{0}", GameDataHelper.Instance.GetPlaneStruct(next).Level));
        if (v.imgNext != null) v.imgNext.Sprite = set?.GetSprite(PlaneArt.SpriteNamePrefix + GameDataHelper.Instance.GetPlaneResID(next));
        SetText(v.txtCur, GameUtils.FormatText("LV.{0}", GameDataHelper.Instance.GetPlaneStruct(tempId).Level));
        if (v.imgCur != null) v.imgCur.Sprite = set?.GetSprite(PlaneArt.SpriteNamePrefix + GameDataHelper.Instance.GetPlaneResID(tempId));
    }

    private void RefreshAd()
    {
        var v = _view;
        if (!isInit || v == null) return;
        // The free claim needs no video, so the button counts as loaded whatever the ad state, and
        // the caption moves to the centre because the icon beside it is hidden.
        if (GameGlobalData.IsPlaneLveleUpFree)
        {
            if (v.ads != null)
            {
                v.ads.SetLoaded(true);
                v.ads.caption = LanguageConfig.common_vedioFree;
            }
            SetText(v.txtAds, LanguageConfig.common_vedioFree);
            SetText(v.txtAdsAnim, "");
            v.AdIcon?.SetActive(false);
            if (v.txtAds != null)
            {
                v.txtAds.Alignment = Skyvane.Engine.Render.TextAnchor.MiddleCenter;
                v.txtAds.RectTransform.AnchoredPosition = new Vector2(0f, v.txtAds.RectTransform.AnchoredPosition.Y);
            }
            Pulse(true);
            return;
        }
        v.AdIcon?.SetActive(true);
        if (v.txtAds != null) v.txtAds.Alignment = Skyvane.Engine.Render.TextAnchor.MiddleLeft;
        bool loaded = PopupVideo.Refresh(v.ads, PlaneUpManager.VideoPlacement, LanguageConfig.common_vedioFree);
        Pulse(loaded);
    }

    private void Pulse(bool on)
    {
        var target = _view?.anim_AdbtnAnim;
        if (target == null) return;
        if (!on)
        {
            _pulse?.Kill();
            _pulse = null;
            // Killing the tween can leave the button at any size between 1 and 1.06, so the scale
            // is put back by hand.
            target.Transform.LocalScale = Vector3.One;
            return;
        }
        // RefreshAd can run many times during one offer; a pulse already running is kept, so two
        // tweens never work on the same scale.
        if (_pulse is { IsActive: true }) return;
        _pulse = target.Transform.DoScale(1.06f, 0.5f).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>Places the plane: in a level-up box on a free place, or in the gift queue while the board is full.</summary>
    public static void Add(int planeId)
    {
        var board = MergeSystem.Instance;
        if (!board.IsFull())
        {
            board.SpawnNewGift(PlaneMGiftHelper.SpecialGift, planeId);
            return;
        }
        // The queue entry carries the plane id itself, and PlaneMGiftHelper sets tempPlaneUpId
        // back to 0 when it serves such an entry.
        GameGlobalData.tempPlaneUpId = planeId;
        board.giftMgr.GetHelper<PlaneMGiftHelper>()?.AddCache(PlaneMGiftHelper.CacheWeight.PlaneUp, planeId);
    }

    public void OnClose()
    {
        if (!isInit) return;
        Add(tempId);
        Close();
    }

    public void OnClickAds()
    {
        if (!isInit) return;
        if (GameGlobalData.IsPlaneLveleUpFree)
        {
            Claim(true);
            return;
        }
        var ads = Mossgrove.AdManager.Instance;
        if (!ads.IsLoad(GameGlobalData.AD_VEDIO, PlaneUpManager.VideoPlacement))
        {
            SendNotification("TIP_VIEW_SHOW", LanguageConfig.common_noVedio);
            return;
        }
        // The callback runs after the video, when tempId may already be 0 or belong to the next
        // offer, so the id is copied for the comparison.
        int offer = tempId;
        ads.ShowVideo(GameGlobalData.AD_VEDIO, PlaneUpManager.VideoPlacement, rewarded =>
        {
            // A video of an offer already settled pays nothing.
            if (isInit && tempId == offer) Claim(rewarded);
        });
    }

    private void Claim(bool rewarded)
    {
        // An unfinished video leaves the offer open, and the player can try again or close it.
        if (!rewarded) return;
        AnalyzeManager.Instance.PlaneUpVedio();
        AnalyzeManager.Instance.ShowVedio(PlaneUpManager.VideoPlacement);
        Add(PlaneUpManager.Instance.GetNextId(tempId));
        Close();
        GameGlobalData.IsPlaneLveleUpFree = false;
    }

    private void Close()
    {
        MergeSystem.Instance.targetMgr.SettlePending();
        UIViewManager.Instance.HideView<PlaneUpView>();
        // Must be false before the next offer is shown below; otherwise HandleNotification would
        // put that id back in the queue instead of opening it.
        isInit = false;
        tempId = 0;
        tweener?.Pause();
        Pulse(false);
        UIViewManager.Instance.SetSpriteMarkActive(false);
        if (_waiting.Count == 0) return;
        UIViewManager.Instance.ShowView<PlaneUpView>(INIT, _waiting.Dequeue());
    }

    private static void SetText(Text? text, string? content)
    {
        // Null content, such as a missing language text, leaves what the label already shows.
        if (text != null && content != null) text.Content = content;
    }
}
