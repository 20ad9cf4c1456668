/*
 * Swaps, zooms and speeds up the battle background in answer to notifications. BG_INIT and
 * BG_CHANGE both go through SetBg, which asks ChooseBackground for an id and lets ShowBg replace
 * the item under the view's root. The place in the virus ring is kept in bgId and copied to
 * GameGlobalData.BG_ID, from which BG_INIT reads it back.
 */
using Microsoft.Xna.Framework;
using Skyvane.Data;
using Skyvane.Engine.Mvc;
using Skyvane.Engine.Resources;
using Skyvane.Engine.Scene;
using Skyvane.Engine.Tweening;

namespace Skyvane.Screens.Battle;

/// <summary>
/// Chooses the battle background by the battle's kind: normal levels change it every five levels, the gold level and
/// the endless run have their own, and the virus mode moves round its ring of three every fifth level once.
/// </summary>
public sealed class BackgroundViewMediator : Mediator
{
    public const string TEMPLATE_PATH = "UI/BackgroundView/ui_bg_";
    public const float ZOOM_0 = 1.5f;
    public const float ZOOM_1 = 1.1f;
    public const float ZOOM_DURATION = 0.5f;

    private static readonly string[] Interests = { "BG_INIT", "BG_CHANGE", "BG_VIEW_SPEEDUP" };

    private readonly BackgroundView? _view;
    private int curID = -1;
    private int bgId = 2;
    /// <summary>
    /// The virus level at which the ring last moved; it starts at the level current when the
    /// mediator is made, so that level alone does not move it.
    /// </summary>
    private int curLvId;

    public BackgroundViewMediator(BackgroundView? view)
        : base(nameof(BackgroundViewMediator), view)
    {
        _view = view;
        curLvId = GameGlobalData.actualVenomLevelID;
    }

    /// <summary>The id of the background on show; −1 before the first.</summary>
    public int CurrentID => curID;

    public override IEnumerable<string> ListNotificationInterests() => Interests;

    public override void HandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case "BG_INIT":
                bgId = GameGlobalData.BG_ID;
                SetBg();
                ZoomTo(ZOOM_1);
                break;
            case "BG_CHANGE":
                SetBg();
                SetSpeedUp(false);
                break;
            case "BG_VIEW_SPEEDUP":
                if (notification.Body is bool on) SetSpeedUp(on);
                break;
        }
    }

    public void SetZoomBg(bool isZoomIn) => ZoomTo(isZoomIn ? ZOOM_0 : ZOOM_1);

    public void SetSpeedUp(bool isActive)
    {
        var item = _view?.item;
        if (GameObject.IsAlive(item)) item!.SpeedUp(isActive);
    }

    private void ZoomTo(float scale)
    {
        var root = _view?.rootItem;
        if (root == null) return;
        // Ends a zoom still running, so that two tweens do not pull the same scale towards
        // different targets.
        root.DoKill();
        root.DoScale(scale, ZOOM_DURATION);
    }

    private void SetBg()
    {
        int n = ChooseBackground();
        if (n > 0) ShowBg(n);
    }

    /// <summary>The background id for the battle starting; 0 keeps the one on show.</summary>
    public int ChooseBackground()
    {
        switch (GameGlobalData.gameType)
        {
            case LevelType.Level:
                // Whole-number division holds each id for five levels: 0 to 4 give 1, 5 to 9 give
                // 2, 15 to 19 give 4, and 20 starts again at 1.
                return GameGlobalData.levelID / 5 % 4 + 1;
            case LevelType.Gold:
                return 4;
            case LevelType.Endless:
                return 6;
            case LevelType.Virus:
                // Asking has a side effect here: the ring steps 2, 4, 6 and back to 2, since 6 + 2
                // is not below 7. Storing the level in curLvId makes a second call for the same
                // level return the same id without another step.
                if (GameGlobalData.venomLevelID % 5 == 0 && GameGlobalData.actualVenomLevelID > curLvId)
                {
                    bgId = bgId + 2 < 7 ? bgId + 2 : 2;
                    curLvId = GameGlobalData.actualVenomLevelID;
                    GameGlobalData.BG_ID = bgId;
                }
                return bgId;
            default:
                return 0;
        }
    }

    private void ShowBg(int n)
    {
        // The same id keeps the item already running, so its scrolling is not restarted when
        // consecutive battles share a background.
        if (n == curID || _view == null) return;
        curID = n;
        if (GameObject.IsAlive(_view.item)) _view.item!.SetDestroy();
        _view.item = null;
        var template = ResourceLoader.Load<Template>(TEMPLATE_PATH + n);
        if (template == null || _view.rootItem == null) return;
        var go = GameObject.Instantiate(template, _view.rootItem);
        _view.item = go.GetComponent<UIBackgroundItem>();
        _view.item?.Play();
    }
}
