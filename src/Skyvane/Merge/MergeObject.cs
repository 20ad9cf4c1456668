using Microsoft.Xna.Framework;
using Skyvane.Engine.Scene;

namespace Skyvane.Merge;

/// <summary>A piece on the board (a plane or a gift box) with the board's life-cycle hooks.</summary>
public class MergeObject : Component
{
    public MergePlace? place;

    public Transform? tran;

    /// <summary>Cleared and waiting for its manager to drop it.</summary>
    public bool isDirty;

    /// <summary>Plane id for a plane, gift id for a gift.</summary>
    public int id;

    public bool canTouch = true;

    protected override void Awake() => OnAwake();

    protected override void Start() => OnStart();

    public virtual void OnAwake() => tran = Transform;

    public virtual void OnStart()
    {
    }

    public virtual void OnClear()
    {
    }

    public virtual void OnShow()
    {
    }

    public virtual void OnMerge(Vector3 pos, Vector3 offset)
    {
    }

    public virtual void DomoveX(Vector3 pos, Vector3 offset, Vector3 offset2)
    {
    }

    public virtual void OnUnset()
    {
    }

    public virtual void OnEarning(float time)
    {
    }

    public virtual void OnSale()
    {
    }

    public virtual void OnDestroyDragObj()
    {
    }

    public virtual void OnMouseDragEvent()
    {
    }

    public virtual void OnMouseUpEvent()
    {
    }

    public virtual void OnMouseDownEvent()
    {
    }

    /// <summary>Puts the piece on the place (a child of its transform).</summary>
    public virtual void UpatePlace(MergePlace place, bool isAnim, bool activeLevel)
    {
        this.place = place;
        (tran ?? Transform).SetParent(place.tran ?? place.Transform, worldPositionStays: false);
    }
}
