using Microsoft.Xna.Framework;
using Skyvane.Engine.Physics2D;
using Skyvane.Engine.Scene;

namespace Skyvane.Battle.Cube;

/// <summary>Base of every falling block of the cube field. A dirty cube has left play and ignores ticks, hits and contacts.</summary>
public abstract class CubeObject : GameBaseObject
{
    public bool isDirty;

    /// <summary>Size in world units.</summary>
    public float wide;
    public float height;

    protected float _hp;

    public float hp => _hp;

    public float wideHalf => wide * 0.5f;

    public float heightHalf => height * 0.5f;

    /// <summary>Half the field's width and height in world units.</summary>
    public static float ScreenWideHalf => UIViewManager.Instance.screenWideHalf;

    public static float ScreenHeightHalf => UIViewManager.Instance.screenHeightHalf;

    /// <summary>
    /// Where a cube of lane <paramref name="lane"/> and grid row <paramref name="row"/> starts, in the field's local
    /// space: lane 0 a small margin from the left edge, row 0 just above the top edge and later rows above it.
    /// </summary>
    public static Vector3 GetInitPos(int lane, int row, float w, float h, float offsetY = 0f) => new(
        Condition.cubePosXOffset - ScreenWideHalf + w * 0.5f + w * lane,
        ScreenHeightHalf + h * 0.5f + h * row + offsetY,
        0f);

    /// <summary>Measures the cube from its face (sprite bounds times the object's scale).</summary>
    protected void MeasureFrom(Skyvane.Engine.Render.SpriteRenderer? face)
    {
        var size = face?.Sprite?.Bounds ?? Vector2.One;
        var scale = face?.Transform.LocalScale ?? Vector3.One;
        wide = size.X * scale.X;
        height = size.Y * scale.Y;
    }

    /// <summary>A player bullet: tagged "Bullet", or (the pooled kinds are not tagged) carrying a bullet.</summary>
    public static bool IsBullet(Collider2D col) =>
        col.CompareTag("Bullet") || col.GameObject.GetComponent<Skyvane.Battle.Player.Bullet>() != null;

    public abstract void OnInit(CubeArg data);

    public abstract void OnUpdate(float time);

    public abstract void Hit(float atk);

    public abstract void OnTrigger(Collider2D col);

    /// <summary>Leaves play: dirty, object destroyed, removed from the field at its next tick.</summary>
    public virtual void OnClear()
    {
        isDirty = true;
        GameObject.Destroy(GameObject);
        GameManager.cubeMgr?.Remove(this);
    }

    protected override void OnTriggerEnter2D(Collider2D other) => OnTrigger(other);
}
