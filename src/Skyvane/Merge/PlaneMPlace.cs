using System.Globalization;
using Microsoft.Xna.Framework;
using Mossgrove;
using Skyvane.Data;
using Skyvane.Engine.Physics2D;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;
using Skyvane.Engine.Tweening;
using Skyvane.Platform.Analytics;

namespace Skyvane.Merge;

/// <summary>The game's board place: the level badge of its plane, the lock of a locked place and the ring of a drop target.</summary>
public sealed class PlaneMPlace : MergePlace
{
    public const string VideoPlacement = "unlockPlace";

    /// <summary>The highlight ring shown while an equal plane is dragged.</summary>
    public Transform? tranLine;

    /// <summary>The level badge's number; its parent object is the badge.</summary>
    public WorldText? txtLevel;

    /// <summary>The caption on a locked place.</summary>
    public WorldText? txtFreeOpen;

    /// <summary>The click area, on only while the place is locked.</summary>
    public BoxCollider2D? placeBoxCollider2D;

    public GameObject? placeLockIcon;

    private int _shownLevel = int.MinValue;

    /// <summary>true: locked (the click area and lock on).</summary>
    public void SetPlaceEnableClick(bool isEnable)
    {
        if (placeBoxCollider2D != null) placeBoxCollider2D.Enabled = isEnable;
        placeLockIcon?.SetActive(isEnable);
        IsLock = isEnable;
        if (txtFreeOpen != null) txtFreeOpen.Text = LanguageConfig.main_freeopen ?? "";
    }

    public bool GetPlaceIsLock() => IsLock;

    /// <summary>Shows the level on the badge; a negative level hides the badge.</summary>
    public void SetLevel(int level)
    {
        var badge = txtLevel?.Transform.Parent?.GameObject;
        if (level < 0)
        {
            badge?.SetActive(false);
            return;
        }
        badge?.SetActive(true);
        if (txtLevel != null && level != _shownLevel) txtLevel.Text = level.ToString(CultureInfo.InvariantCulture);
        _shownLevel = level;
    }

    public override void OnSelected(object obj)
    {
        if (tranLine == null) return;
        tranLine.DoKill();
        if (obj is true)
        {
            tranLine.GameObject.SetActive(true);
            tranLine.LocalScale = Vector3.One;
            tranLine.DoScale(1.3f, 0.5f).SetLoops(-1, LoopType.Yoyo);
        }
        else
        {
            tranLine.GameObject.SetActive(false);
        }
    }

    /// <summary>A tap on a locked place offers a rewarded video that frees it (not during the tutorial).</summary>
    public override void OnMouseDownEvent()
    {
        if (!IsLock || GameGlobalData.NewPlayerGuideIndex != -1) return;
        var ads = AdManager.Instance;
        if (!ads.IsLoad(GameGlobalData.AD_VEDIO, VideoPlacement))
        {
            ApplicationFacade.Instance.SendNotification("TIP_VIEW_SHOW", LanguageConfig.common_noVedio);
            return;
        }
        ads.ShowVideo(GameGlobalData.AD_VEDIO, VideoPlacement, static rewarded =>
        {
            if (!rewarded) return;
            AnalyzeManager.Instance.UnlockPlaceVedio();
            AnalyzeManager.Instance.ShowVedio(VideoPlacement);
            MergeSystem.Instance.UnlockPlaceByAD();
        });
    }
}
