using Skyvane.Engine.Scene;

namespace Skyvane.Merge;

/// <summary>A place of the board; it holds at most one piece, the first board piece among its children.</summary>
public class MergePlace : Component
{
    /// <summary>Position in the board order.</summary>
    public int index;

    public Transform? tran;

    public bool IsLock;

    protected override void Awake() => OnAwake();

    protected override void Start() => OnStart();

    public virtual void OnAwake() => tran = Transform;

    public virtual void OnStart()
    {
    }

    public virtual void OnMouseDownEvent()
    {
    }

    public virtual void OnSelect(object obj)
    {
    }

    /// <summary>obj: a boxed bool, the highlight on or off.</summary>
    public virtual void OnSelected(object obj)
    {
    }

    /// <summary>The piece on this place, none when it is empty; a piece cleared this frame no longer counts.</summary>
    public MergeObject? GetPiece()
    {
        var t = tran ?? Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var piece = t.GetChild(i).GameObject.GetComponent<MergeObject>();
            if (piece != null && !piece.isDirty && !piece.GameObject.IsPendingDestroy) return piece;
        }
        return null;
    }

    /// <summary>No piece and not locked.</summary>
    public bool IsEmptyAndFree => !IsLock && GetPiece() == null;

    protected override void OnMouseDown() => OnMouseDownEvent();
}
