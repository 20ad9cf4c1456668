using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;

namespace Skyvane.Merge;

/// <summary>A plane on the board: dragged by the pointer, it moves, swaps, merges or is sold where it is dropped.</summary>
public class MergeTarget : MergeObject
{
    /// <summary>The picture the drag copy is made from.</summary>
    public SpriteRenderer? dragSprite;

    public MergeTargetData? data;

    /// <summary>The drag copy, none while not dragging.</summary>
    public Transform? dragObj;

    public bool isDraging;

    public virtual void SetSprite()
    {
    }

    public override void OnDestroyDragObj()
    {
        if (dragObj != null)
        {
            GameObject.Destroy(dragObj.GameObject);
            dragObj = null;
        }
        isDraging = false;
    }

    protected override void OnMouseDown()
    {
        if (!canTouch || isDraging) return;
        isDraging = true;
        OnMouseDownEvent();
    }

    protected override void OnMouseDrag()
    {
        if (canTouch) OnMouseDragEvent();
    }

    protected override void OnMouseUp()
    {
        if (canTouch) OnMouseUpEvent();
    }
}
