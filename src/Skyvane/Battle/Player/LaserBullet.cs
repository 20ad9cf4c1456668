using Microsoft.Xna.Framework;
using Skyvane.Engine.Physics2D;
using Skyvane.Engine.Render;

namespace Skyvane.Battle.Player;

/// <summary>
/// The laser weapon's beam from just above the leader to the top of the field: it opens in 0.1 s, closes in 0.3 s
/// and is parked. Its collider is half a unit narrower than the picture and hits only at its first contact.
/// </summary>
public sealed class LaserBullet : WeaponBullet
{
    /// <summary>How much narrower than the picture the collider is.</summary>
    public const float ColliderInset = 0.5f;

    public SpriteRenderer? sprRenderer;
    public BoxCollider2D? collider2d;

    private float _zoomOutTime = 0.3f;
    private float _zoomInTime = 0.1f;
    private Vector3 _origin = new(0f, 1f, 1f);

    // 0 idle, 1 opening, 2 closing.
    private int _zoom;
    private float _zoomTime;

    protected override BulletType Kind => BulletType.Lase;

    /// <summary>The beam's whole life in seconds.</summary>
    public float lifeTime => _zoomInTime + _zoomOutTime;

    protected override void OnCreate()
    {
        sprRenderer ??= FirstRenderer;
        collider2d ??= GetComponent<BoxCollider2D>();
        _wideHalf = HalfWidth(sprRenderer);
    }

    public void SetProperty(float atk) => SetAttack(atk, _speed);

    /// <summary>Sizes the beam from where it stands to the top of the field, <paramref name="wide"/> units wide, and opens it.</summary>
    public void SetSize(float wide)
    {
        float y = _tran.LocalPosition.Y;
        float h = FieldTop - y;
        if (sprRenderer != null)
        {
            sprRenderer.Transform.LocalScale = _origin;
            sprRenderer.Size = new Vector2(wide, h);
        }
        if (collider2d != null)
        {
            collider2d.Size = new Vector2(MathF.Max(wide - ColliderInset, 0f), h);
            collider2d.Offset = new Vector2(0f, h / 2f);
        }
        ZoomIn();
    }

    public void ZoomIn()
    {
        _zoom = 1;
        _zoomTime = 0f;
    }

    public void ZoomOut()
    {
        _zoom = 2;
        _zoomTime = 0f;
    }

    protected override void Move(float dt)
    {
        if (_zoom == 0 || sprRenderer == null) return;
        _zoomTime += dt;
        var tran = sprRenderer.Transform;
        if (_zoom == 1)
        {
            float t = MathF.Min(_zoomTime / _zoomInTime, 1f);
            tran.LocalScale = new Vector3(Ease(t), 1f, 1f);
            if (t >= 1f) ZoomOut();
            return;
        }
        float u = MathF.Min(_zoomTime / _zoomOutTime, 1f);
        tran.LocalScale = new Vector3(1f - Ease(u), 1f, 1f);
        if (u >= 1f) Clean();
    }

    public override void SetColliderEnable(bool isEnable)
    {
        if (collider2d != null) collider2d.Enabled = isEnable;
    }

    public override void Clean()
    {
        _zoom = 0;
        base.Clean();
    }

    private static float Ease(float t) => 1f - (1f - t) * (1f - t);
}
