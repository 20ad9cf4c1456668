/*
 * Lays a sprite along the segment between two stored points by setting its centre, length and
 * angle. SetPosition only stores a point, and LateUpdate applies both. HealerModule can therefore
 * set the two ends one after the other in Update without a half-moved line being laid out.
 */
using Microsoft.Xna.Framework;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;

namespace Skyvane.Battle.Virus;

/// <summary>A sprite stretched between two world points after the frame's updates.</summary>
public sealed class LineSprite : Component
{
    public Vector3[] Positions = new Vector3[2];

    private SpriteRenderer? _spriteRenderer;

    public SpriteRenderer? Renderer => _spriteRenderer;

    protected override void Awake() => _spriteRenderer = GetComponent<SpriteRenderer>();

    public void SetPosition(int index, Vector3 point)
    {
        if (index >= 0 && index < Positions.Length) Positions[index] = point;
    }

    protected override void LateUpdate()
    {
        if (Positions.Length < 2) return;
        var a = Positions[0];
        var b = Positions[1];
        var v = new Vector2(b.X - a.X, b.Y - a.Y);
        var tran = Transform;
        var z = tran.Position.Z;
        tran.Position = new Vector3((a.X + b.X) * 0.5f, (a.Y + b.Y) * 0.5f, z);
        var sprite = _spriteRenderer?.Sprite;
        if (sprite == null) return;
        var parent = tran.Parent;
        // The parent's scale is divided out below so that it does not stretch the line; 0 counts
        // as 1 to avoid dividing by zero.
        float px = parent != null && parent.LocalScale.X != 0f ? parent.LocalScale.X : 1f;
        float py = parent != null && parent.LocalScale.Y != 0f ? parent.LocalScale.Y : 1f;
        float width = sprite.Rect.Width / sprite.PixelsPerUnit;
        // A sprite 2 units wide on a 6-unit segment under a parent scale of 1.5 gets 6 / 2 / 1.5 =
        // 2.
        tran.LocalScale = new Vector3(v.Length() / width / px, 1f / py, 1f);
        tran.LocalEulerAngles = new Vector3(0f, 0f, MathHelper.ToDegrees(MathF.Atan2(v.Y, v.X)));
    }
}
