/*
 * Lets a board plane be dragged by means of a copy of its sprite, while the plane itself stays
 * where it is. Mouse down makes the copy, drag events move it, and mouse up acts on the nearest
 * place in range: a free one takes the plane, and a touchable plane there goes to OnMerge. With no
 * place near, a drop on the sale place removes the plane.
 */
using Microsoft.Xna.Framework;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;

namespace Skyvane.Merge;

/// <summary>
/// A plain board plane: it earns no gold and shows its raw earning text as a label each tick; dragged with the main
/// camera, it moves, merges, is sold or returns without tips or sounds. The game's planes are <see cref="PlaneMTarget"/>.
/// </summary>
public sealed class DefaultMTarget : MergeTarget
{
    /// <summary>
    /// Refilled on each tick; DefaultEarningTip reads it inside OnShow and keeps no reference.
    /// </summary>
    private readonly EarningTipArg _arg = new();

    public override void OnEarning(float time)
    {
        var tip = MergeSystem.Instance.earingTipMgr.Spawn<DefaultEarningTip>();
        if (tip == null) return;
        _arg.pos = Transform.Position;
        _arg.msg = data?.earning ?? "";
        tip.OnShow(_arg);
    }

    public override void OnMouseDownEvent()
    {
        // Drops any copy left from an earlier press before dragObj is overwritten.
        OnDestroyDragObj();
        isDraging = true;
        var copy = new GameObject("drag");
        copy.Transform.SetParent(MergeSystem.Instance.parent, worldPositionStays: false);
        copy.Transform.LocalScale = Transform.LocalScale;
        var renderer = copy.AddComponent<SpriteRenderer>();
        renderer.Sprite = dragSprite?.Sprite;
        renderer.Size = dragSprite?.Size;
        dragObj = copy.Transform;
        OnMouseDragEvent();
    }

    public override void OnMouseDragEvent()
    {
        if (dragObj == null) return;
        var cam = Camera.Main;
        var p = Skyvane.Engine.Host.GameLoop.Current.Input.Position;
        if (cam == null) return;
        var w = cam.ScreenToWorldPoint(new Vector3(p.X, p.Y, 0f));
        dragObj.Position = new Vector3(w.X, w.Y, 0f);
    }

    public override void OnMouseUpEvent()
    {
        if (dragObj == null) return;
        var board = MergeSystem.Instance;
        var at = dragObj.Position;
        // Measured from the copy, not the plane. Its own place can be the nearest, and then
        // neither branch below runs.
        var near = board.placeMgr.GetNearestPlace(at, PlaneMTarget.DropDistance);
        if (near != null && near != place)
        {
            if (near.IsEmptyAndFree) UpatePlace(near, false, true);
            else if (near.GetPiece() is MergeTarget other && other.canTouch) board.OnMerge(other, this);
        }
        else if (near == null && board.placeMgr.IsSalePlace(at) && !board.IsCurMaxLevelPlane(id))
        {
            OnDestroyDragObj();
            board.Remove(this);
            return;
        }
        OnDestroyDragObj();
    }

    public override void UpatePlace(MergePlace newPlace, bool isAnim, bool activeLevel)
    {
        base.UpatePlace(newPlace, isAnim, activeLevel);
        Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
    }

    public override void OnClear()
    {
        OnDestroyDragObj();
        // Marked even when the object is already gone; only a live one is destroyed.
        isDirty = true;
        if (GameObject.IsAlive(this)) GameObject.Destroy(GameObject);
    }
}
