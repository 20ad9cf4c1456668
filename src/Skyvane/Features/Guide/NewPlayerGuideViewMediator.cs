/*
 * Runs the tutorial one step at a time, with the current step kept in
 * GameGlobalData.NewPlayerGuideIndex. SHOW reads that index, fits the step's parts to the live
 * control, and starts its finger and mask. A press on a touch area goes through Down, which
 * announces the buy or start step. FINISH, with the step number as its body, takes the step down,
 * stores the next index and hides the view, so the following step needs another SHOW.
 */
using Skyvane.Data;
using Skyvane.Engine.Mvc;
using Skyvane.Engine.Scene;
using Skyvane.Engine.Tweening;
using Skyvane.Engine.UI;

namespace Skyvane.Features;

/// <summary>
/// The new player's tutorial: buy a plane, merge two, start a battle. Each step shows its panel, a pointing finger
/// and the mask whose hole is the only place the player can touch.
/// </summary>
public sealed class NewPlayerGuideViewMediator : Mediator
{
    /// <summary>
    /// The values index the component's per-step lists and are compared with the stored step, so
    /// their order must match the layout's.
    /// </summary>
    public enum GuideIndexType
    {
        None = -1,
        BuyPlane = 0,
        MergePlane = 1,
        StartGame = 2,
    }

    public const string SHOW = "NEWPLAYERGUIDE_VIEW_SHOW";
    public const string FINISH = "NEWPLAYERGUIDE_FINISH";
    public const string INDEXBUY = "NEWPLAYERGUIDE_INDEXBUY";
    public const string INDEXSTARTGAME = "NEWPLAYERGUIDE_INDEXSTARTGAME";

    private static readonly string[] Interests = { SHOW, FINISH };

    private readonly NewPlayerGuideViewComponent? _view;
    /// <summary>
    /// Each bobbing finger with its tween and the local position it had before moving.
    /// </summary>
    private readonly List<(Tween tween, Transform finger, Microsoft.Xna.Framework.Vector3 home)> _fingers = new();

    public NewPlayerGuideViewMediator(NewPlayerGuideViewComponent? viewComponent)
        : base(nameof(NewPlayerGuideViewMediator), viewComponent)
    {
        _view = viewComponent;
    }

    public override void OnRegister()
    {
        if (_view == null) return;
        SetText(_view.txt_tip1, LanguageConfig.guide_detail1);
        SetText(_view.txt_tip2, LanguageConfig.guide_detail2);
        SetText(_view.txt_tip3, LanguageConfig.guide_detail3);
        for (int i = 0; i < _view.GuideDownCustomEventHandler.Count; i++)
        {
            // A copy per pass, so each handler reports its own step and not the loop's final
            // value.
            int step = i;
            _view.GuideDownCustomEventHandler[i].OnDown = () => Down(step);
        }
    }

    public override void OnRemove() => StopFingers();

    public override IEnumerable<string> ListNotificationInterests() => Interests;

    public override void HandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case SHOW:
                Show();
                break;
            case FINISH:
                // A FINISH whose body is not an int is ignored.
                if (notification.Body is int step) Finish(step);
                break;
        }
    }

    /// <summary>
    /// Runs after GuideDownHandler has hidden the touch area. The merge step sends nothing from
    /// here.
    /// </summary>
    private void Down(int step)
    {
        if (step == (int)GuideIndexType.BuyPlane) SendNotification(INDEXBUY);
        else if (step == (int)GuideIndexType.StartGame) SendNotification(INDEXSTARTGAME);
    }

    private void Show()
    {
        if (_view == null) return;
        // Panels of other steps may still be active, so all are hidden before one is chosen.
        foreach (var panel in _view.GuideGameObjects) panel.SetActive(false);
        int step = GameGlobalData.NewPlayerGuideIndex;
        // The index is -1 once the tutorial is over; that or any step without a touch area closes
        // the view.
        if (step < 0 || step >= _view.GuideDownCustomEventHandler.Count)
        {
            GameGlobalData.NewPlayerGuideIndex = -1;
            UIViewManager.Instance.HideView<NewPlayerGuideView>();
            return;
        }
        // Must come before home is read below: showing a step again in mid-bob would otherwise
        // record a displaced finger as its resting place.
        StopFingers();
        FitToTarget(step);
        // The merge step gets no bobbing finger here, and below it is also the one step that turns
        // the sprite mark off.
        if (step != (int)GuideIndexType.MergePlane && step < _view.FingerIconTransforms.Count)
        {
            var finger = _view.FingerIconTransforms[step];
            var home = finger.LocalPosition;
            // Bobs 25 units up and back without end, 0.4 seconds each way.
            _fingers.Add((finger.DoLocalMoveY(home.Y + 25f, 0.4f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo), finger, home));
        }
        UIViewManager.Instance.SetSpriteMarkActive(step != (int)GuideIndexType.MergePlane);
        if (step < _view.GuideGameObjects.Count) _view.GuideGameObjects[step].SetActive(true);
        _view.GuideDownCustomEventHandler[step].GameObject.SetActive(true);
        _view.GuideMaskComponent?.StartGuide(step);
    }

    private void Finish(int step)
    {
        StopFingers();
        if (_view != null && step >= 0 && step < _view.GuideGameObjects.Count) _view.GuideGameObjects[step].SetActive(false);
        if (_view != null && step >= 0 && step < _view.GuideDownCustomEventHandler.Count) _view.GuideDownCustomEventHandler[step].GameObject.SetActive(false);
        UIViewManager.Instance.SetSpriteMarkActive(false);
        _view?.GuideMaskComponent?.StopGuide();
        // Finishing step 0 stores 1 and step 1 stores 2; step 2, the last, stores -1, which makes
        // a later SHOW close the view.
        GameGlobalData.NewPlayerGuideIndex = step >= (int)GuideIndexType.StartGame ? -1 : step + 1;
        UIViewManager.Instance.HideView<NewPlayerGuideView>();
    }

    // Lays the step's touch area, hole and tip over the control the step names on the live main screen.
    private void FitToTarget(int step)
    {
        // When the control can't be located, the touch area, hole and tip keep the positions they
        // already have.
        if (_view == null || !GuideTargets.TryGetWorldRect(step, out var world)) return;
        if (_view.GuideDownCustomEventHandler[step].Transform is RectTransform area) GuideTargets.Cover(area, world);
        // Hole and tip are optional per step, while the touch area indexed above is certain
        // because Show has checked the step against that list.
        if (step >= _view.HoleTransforms.Count) return;
        var hole = _view.HoleTransforms[step];
        GuideTargets.Cover(hole, world);
        if (step < _view.TipTransforms.Count)
        {
            // The tip stays centred on the screen, just above the hole and its finger.
            var tip = _view.TipTransforms[step];
            // The hole's top edge, whatever its pivot: at Y 100, height 80 and pivot 0.5 it is 100
            // + 80 * 0.5 = 140. Cover must have placed the hole first.
            float top = hole.AnchoredPosition.Y + hole.SizeDelta.Y * (1f - hole.Pivot.Y);
            tip.AnchoredPosition = new Microsoft.Xna.Framework.Vector2(0f, top + Skyvane.Art.Layouts.GuideLayout.TipGap);
        }
    }

    private void StopFingers()
    {
        // Each finger goes back where it started, so the next step's bob starts from there.
        foreach (var (tween, finger, home) in _fingers)
        {
            tween.Kill();
            // The finger may have been destroyed with its view, so its position is restored only
            // while its object is alive.
            if (GameObject.IsAlive(finger.GameObject)) finger.LocalPosition = home;
        }
        _fingers.Clear();
    }

    /// <summary>
    /// Empty or missing language text keeps the wording the layout came with.
    /// </summary>
    private static void SetText(Text? text, string? content)
    {
        if (text != null && !string.IsNullOrEmpty(content)) text.Content = content;
    }
}
