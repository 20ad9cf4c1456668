/*
 * Runs one plane piece on the board: its drag, its payouts, its merge bounce and its removal.
 * During a drag the plane itself stays on its place; OnMouseDownEvent builds a separate sprite in
 * dragObj, OnMouseDragEvent moves it, and OnMouseUpEvent reads its position to choose the outcome.
 * Auto merging is paused on the press and resumed on the release, so the two must stay paired.
 * SetSprite has to run after id or data changes, because it also caches the rate that OnEarning
 * pays.
 */
using System.Globalization;
using Microsoft.Xna.Framework;
using Skyvane.Battle.Cube;
using Skyvane.Data;
using Skyvane.Engine.Render;
using Skyvane.Engine.Resources;
using Skyvane.Engine.Scene;
using Skyvane.Engine.Tweening;

namespace Skyvane.Merge;

/// <summary>
/// The game's plane on the board. A press makes a half-transparent drag copy that follows the pointer and rings the
/// places of equal planes; the release moves, swaps, merges, sells or returns it. It pays its gold each cycle.
/// </summary>
public sealed class PlaneMTarget : MergeTarget
{
    public const string PlaneAtlas = "Sprite/sprites_plane";
    public const string MergeEffect = "fx_hebing";

    /// <summary>Drop radius around a place (world units).</summary>
    public const float DropDistance = 1.5f;

    public const int BounceSortingOrder = 77;

    /// <summary>
    /// Each 0.82 channel is stored as a byte of about 209, so the test for 255 in SetRaycast can
    /// tell a tinted plane from a white one.
    /// </summary>
    public static readonly Color RaycastGrey = new(0.82f, 0.82f, 0.82f, 1f);

    public SpriteRenderer? sprPlane;

    /// <summary>The plane highlighted as the drop target, none when there is none.</summary>
    public PlaneMTarget? raycastTargets;

    /// <summary>Board time of the current earning cycle.</summary>
    public float curTime;

    private static readonly Vector3 PlaceOffset = new(0f, 0.3f, 0f);
    /// <summary>
    /// Boxed once because OnSelected takes an object; passing a plain true would allocate a box for
    /// each highlighted entry.
    /// </summary>
    private static readonly object BoxedTrue = true;

    /// <summary>
    /// Reused for each payout. PlaneEarningTip.OnShow takes the text and works out its start point
    /// during the call, so a later overwrite does not disturb a label that is still rising.
    /// </summary>
    private readonly EarningTipArg _tipArg = new();
    private double _earning;
    // The last payout's text and boxed amount, so a repeated payout makes nothing new.
    private double _lastAmount = double.NaN;
    private object? _boxedAmount;
    private int _baseOrder;

    public override void OnAwake()
    {
        base.OnAwake();
        if (sprPlane != null) _baseOrder = sprPlane.SortingOrder;
    }

    /// <summary>
    /// Looks the sprite up by resource id rather than plane id and gives the drag sprite the same
    /// picture. The earning text is parsed here so that OnEarning does not parse it each cycle;
    /// without data the rate is 0.
    /// </summary>
    public override void SetSprite()
    {
        var set = SpriteResHelper.Instance.GetSpriteRes(PlaneAtlas);
        var sprite = set?.GetSprite(Skyvane.Art.Planes.PlaneArt.SpriteNamePrefix + GameDataHelper.Instance.GetPlaneResID(id));
        if (sprPlane != null) sprPlane.Sprite = sprite;
        if (dragSprite != null) dragSprite.Sprite = sprite;
        _earning = data == null ? 0 : MergeTargetMgr.ParseEarning(data);
    }

    public override void OnMouseDownEvent()
    {
        if (MergeAutoManager.Instance.Merging)
        {
            // Nothing is dragged, so nothing ends the drag: the plane stays free for the next press.
            isDraging = false;
            return;
        }
        // A copy may still be gliding home from the last release. It has to go before dragObj is
        // overwritten, and before the half-transparent colour is set below, because this call
        // turns the plane white again.
        OnDestroyDragObj();
        isDraging = true;
        var board = MergeSystem.Instance;
        var copy = new GameObject("drag_" + id.ToString(CultureInfo.InvariantCulture));
        copy.Transform.SetParent(board.parent, worldPositionStays: false);
        copy.Transform.LocalScale = Transform.LocalScale;
        var renderer = copy.AddComponent<SpriteRenderer>();
        renderer.Sprite = dragSprite?.Sprite ?? sprPlane?.Sprite;
        renderer.Size = dragSprite?.Size ?? sprPlane?.Size;
        renderer.SortingOrder = (sprPlane?.SortingOrder ?? 0) + 3;
        dragObj = copy.Transform;
        // Puts the new copy under the pointer at once instead of leaving it at its parent's origin
        // until the first drag event.
        OnMouseDragEvent();
        if (sprPlane != null) sprPlane.Color = Condition.COLOR_WHITE_ALPHA_05;
        ApplicationFacade.Instance.SendNotification("MAIN_VIEW_SALE");
        board.ResetAllPlace();
        var same = board.GetPlaces<MergeTarget>(this, false);
        for (int i = 0; i < same.Count; i++) same[i].OnSelected(BoxedTrue);
        // Undone by ResumAuto in OnMouseUpEvent, which runs only if a copy exists by then.
        MergeAutoManager.Instance.PauseAuto();
    }

    public override void OnMouseDragEvent()
    {
        if (dragObj == null)
        {
            OnDestroyDragObj();
            return;
        }
        // The board's layer sits at the world origin in x and y: the pointer's world point is the copy's local one.
        dragObj.LocalPosition = PointerWorld();
        var near = MergeSystem.Instance.placeMgr.GetNearestPlace(dragObj.Position, DropDistance);
        // Hovering over no place or over the plane's own place is not a drop, so the old target
        // loses its tint.
        if (near == null || near == place)
        {
            ClearRaycast();
            return;
        }
        // The comparison with raycastTargets skips the work while the pointer stays over the same
        // plane; on a change the old target is whitened before the new one is tinted.
        if (near.GetPiece() is PlaneMTarget other && other != raycastTargets)
        {
            ClearRaycast();
            raycastTargets = other;
            other.SetRaycast(true);
        }
    }

    public void SetRaycast(bool isCast)
    {
        if (sprPlane == null) return;
        if (!isCast) sprPlane.Color = Color.White;
        else if (sprPlane.Color.R == 255) sprPlane.Color = RaycastGrey;
    }

    /// <summary>
    /// Tests the drop point in a fixed order: a place within DropDistance wins over the sale area,
    /// which wins over the model area, and anything else sends the copy home. A release without a
    /// copy, as after a refused press, only does the clean-up at the end.
    /// </summary>
    public override void OnMouseUpEvent()
    {
        var board = MergeSystem.Instance;
        if (dragObj != null)
        {
            MergeAutoManager.Instance.ResumAuto();
            var at = dragObj.Position;
            var near = board.placeMgr.GetNearestPlace(at, DropDistance);
            if (near != null)
            {
                // A release over the plane's own place changes nothing on the board; only the copy
                // is removed.
                if (near != place) DropOn(near);
                OnDestroyDragObj();
            }
            else if (board.placeMgr.IsSalePlace(at))
            {
                if (!board.IsCurMaxLevelPlane(id))
                {
                    // Must come before the copy is destroyed, because OnSale starts the coin
                    // animation at the copy's position.
                    OnSale();
                    OnDestroyDragObj();
                    board.Remove(this);
                }
                else
                {
                    ApplicationFacade.Instance.SendNotification("TIP_VIEW_SHOW", LanguageConfig.common_cannotsell_plane);
                    OnUnset();
                }
            }
            else if (board.placeMgr.IsShowModel(at))
            {
                board.placeMgr.DragUpAction(id);
                OnUnset();
            }
            else
            {
                OnUnset();
            }
        }
        board.ResetAllPlace();
        ApplicationFacade.Instance.SendNotification("MAIN_VIEW_BUY");
        ClearRaycast();
    }

    /// <summary>
    /// Handles a drop on another place. An empty, unlocked place takes the plane only while no
    /// tutorial step is active; a touchable piece is handed to OnMerge without comparing ids here;
    /// everything else returns the plane.
    /// </summary>
    private void DropOn(MergePlace target)
    {
        var piece = target.GetPiece();
        if (piece == null && !target.IsLock && GameGlobalData.NewPlayerGuideIndex == -1)
        {
            // No animation, so the plane jumps to the new place where the copy was dropped; the
            // last argument clears the old place's badge.
            UpatePlace(target, false, true);
            AudioManager.Instance.PlaySound(ResourcePath.CHANGE);
        }
        // A plane in its merge bounce is already taken: a second drop on it would merge it twice.
        else if (piece is MergeTarget other && other.canTouch)
        {
            MergeSystem.Instance.OnMerge(other, this);
        }
        else
        {
            OnUnset();
        }
    }

    public override void OnUnset()
    {
        if (dragObj != null && place != null)
        {
            var copy = dragObj;
            // The copy is held in a local because a new press within the 0.2 s can put another one
            // in dragObj. The callback then leaves the newer drag alone and destroys its own copy
            // only if that is still alive.
            copy.DoMove((place.tran ?? place.Transform).Position, 0.2f).SetEase(Ease.Linear).OnComplete(() =>
            {
                if (dragObj == copy) OnDestroyDragObj();
                else if (GameObject.IsAlive(copy.GameObject)) GameObject.Destroy(copy.GameObject);
            });
        }
        // A negative mergeID marks a plane with no further merge, so its return also shows the
        // top-level notice.
        if (data != null && data.mergeID < 0)
            ApplicationFacade.Instance.SendNotification("TIP_VIEW_SHOW", LanguageConfig.common_maxlevel_plane);
    }

    public override void OnDestroyDragObj()
    {
        base.OnDestroyDragObj();
        if (sprPlane != null) sprPlane.Color = Color.White;
    }

    /// <summary>
    /// Plays the merge bounce along x while canTouch is false, which keeps DropOn from using this
    /// plane. With pos.X 2, offset.X -1 and offset2.X 0.2 it starts at 1, reaches 2.2 after 0.1 s
    /// and is back at 2 after 0.2 s. Only x is tweened, so y stays at the start height.
    /// </summary>
    public override void DomoveX(Vector3 pos, Vector3 offset, Vector3 offset2)
    {
        canTouch = false;
        if (sprPlane != null) sprPlane.SortingOrder = BounceSortingOrder;
        var t = Transform;
        t.Position = pos + offset + PlaceOffset;
        t.DoMoveX((pos + offset2).X, 0.1f).SetEase(Ease.OutCubic);
        t.DoMoveX(pos.X, 0.1f).SetDelay(0.1f);
    }

    public override void UpatePlace(MergePlace newPlace, bool isAnim, bool activeLevel)
    {
        // Clears the old badge while place still names the old place, and before the new one is
        // set, so a move onto the same place still ends with the level shown.
        if (activeLevel && place is PlaneMPlace old) old.SetLevel(-1);
        if (newPlace is PlaneMPlace next) next.SetLevel(id);
        base.UpatePlace(newPlace, isAnim, activeLevel);
        if (isAnim) Transform.DoLocalMove(PlaceOffset, 0.2f);
        else Transform.LocalPosition = PlaceOffset;
    }

    /// <summary>
    /// Makes at most one payout per call and carries the rest over. With a cycle of 3 s, curTime
    /// 2.9 and a tick of 0.2, it reaches 3.1, pays and keeps 0.1. A cycle length of zero or less
    /// never pays.
    /// </summary>
    public override void OnEarning(float time)
    {
        if (data == null || data.earningDistance <= 0f) return;
        curTime += time;
        if (curTime < data.earningDistance) return;
        curTime -= data.earningDistance;
        double amount = _earning * data.earningDistance * EarningBuffManager.Instance.GetBuff();
        // The initial NaN is unequal to every number, so the first payout always builds the text
        // and the box.
        if (amount != _lastAmount)
        {
            _lastAmount = amount;
            _tipArg.msg = GameUtils.DoubleToUnit3(amount);
            _boxedAmount = amount;
        }
        var board = MergeSystem.Instance;
        var tip = board.earingTipMgr.Spawn<PlaneEarningTip>();
        if (tip != null)
        {
            _tipArg.pos = Transform.Position;
            tip.OnShow(_tipArg);
        }
        // Sent even when the pool gave no label, so the gold does not depend on the visual.
        ApplicationFacade.Instance.SendNotification("GOLD_UPDATE", _boxedAmount);
    }

    public override void OnSale()
    {
        double price = MergeSystem.Instance.mergeRule?.GetSaleCost(id) ?? 0;
        var at = dragObj?.Position ?? Transform.Position;
        ApplicationFacade.Instance.SendNotification("GOLD_UPDATE_ANIM", new CoinAnimArg { value = price, start = new Vector2(at.X, at.Y) });
    }

    public override void OnShow()
    {
        var board = MergeSystem.Instance;
        var effect = EffectHelper.Instance.SpawnEffect<EffectComponent>(ResourceLoader.Load<Template>(MergeEffect));
        if (effect != null)
        {
            effect.tran.SetParent(board.parent, worldPositionStays: false);
            effect.tran.Position = Transform.Position + new Vector3(0f, 0.1f, 0f);
            effect.OnPlay();
        }
        // Both callbacks below run later and need the id as it is now, so it is copied.
        int shownId = id;
        // The popup timer is set for 0.05 s, while unlockID rises only when the bounce ends after
        // 2 x 0.2 = 0.4 s.
        if (shownId > GameGlobalData.unlockID)
            Skyvane.Engine.Timers.Timer.Register(0.05f, () => UIViewManager.Instance.ShowView<NewPlaneView>("NEW_PLANE_VIEW_INIT", shownId));
        var baseScale = Transform.LocalScale;
        Transform.DoScale(0.6f, 0.2f).SetLoops(2, LoopType.Yoyo).OnComplete(() =>
        {
            Transform.LocalScale = baseScale;
            // Checked again because another plane may have raised unlockID during the bounce;
            // writing a smaller id would take the unlock back.
            if (shownId <= GameGlobalData.unlockID) return;
            GameGlobalData.unlockID = shownId;
            GameGlobalData.planeID = shownId;
            GamePrefsHelper.Instance.SetUnlockID(shownId);
            ApplicationFacade.Instance.SendNotification("MAIN_VIEW_SET_CUR_PLANE");
            board.UnlockPlaceByPlaceId(shownId);
        });
    }

    public override void OnClear()
    {
        OnDestroyDragObj();
        isDirty = true;
        if (place is PlaneMPlace p) p.SetLevel(-1);
        if (GameObject.IsAlive(this)) GameObject.Destroy(GameObject);
    }

    private void ClearRaycast()
    {
        // The target may have been destroyed by a merge or sale since it was tinted, so it is
        // touched only while alive.
        if (raycastTargets != null && GameObject.IsAlive(raycastTargets)) raycastTargets.SetRaycast(false);
        raycastTargets = null;
    }

    private static Vector3 PointerWorld()
    {
        var cam = UIViewManager.Instance.mainCamera ?? Camera.Main;
        var p = Skyvane.Engine.Host.GameLoop.Current.Input.Position;
        // Without a camera, 100 pixels count as one unit and the middle of a 1080 x 1920 screen is
        // the origin: pointer (540, 960) gives (0, 0).
        if (cam == null) return new Vector3(p.X / 100f - 5.4f, p.Y / 100f - 9.6f, 0f);
        var w = cam.ScreenToWorldPoint(new Vector3(p.X, p.Y, 0f));
        return new Vector3(w.X, w.Y, 0f);
    }
}
