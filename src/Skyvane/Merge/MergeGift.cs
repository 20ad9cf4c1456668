using Skyvane.Engine.Scene;

namespace Skyvane.Merge;

/// <summary>A gift box on the board: it waits on its place and opens into the plane it holds.</summary>
public class MergeGift : MergeObject
{
    public float waitTime;

    /// <summary>The box's opening timer, once it has landed.</summary>
    public Skyvane.Engine.Timers.Timer? timer;

    /// <summary>The plane inside.</summary>
    public int targetID;

    public override void OnClear() => OnDestroyDragObj();

    public override void OnShow()
    {
        if (place != null) (tran ?? Transform).Position = (place.tran ?? place.Transform).Position;
    }

    /// <summary>A box has no drag copy: the box itself goes at once.</summary>
    public override void OnDestroyDragObj()
    {
        isDirty = true;
        if (GameObject.IsAlive(this)) GameObject.Destroy(GameObject);
    }
}
