using Microsoft.Xna.Framework;
using Skyvane.Battle.Cube;
using Skyvane.Engine.Physics2D;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;

namespace Skyvane.Battle.Player;

/// <summary>
/// Base of every bullet the player fires. Bullets are pooled for the whole run: a spent one is parked far off screen
/// and flagged <see cref="isDirty"/> until its pool hands it out again.
/// </summary>
/// <remarks>
/// What a target does on a contact: take the <see cref="Bullet"/> of the other collider and ignore it when there is
/// none or it <see cref="isDirty"/>; viruses and bosses call <see cref="PlaySound"/> (only at time scale 1) and
/// <see cref="SetNomalDir"/> with their world position; apply the hit from <see cref="type"/>, <see cref="atk"/>
/// (and, for bosses, <see cref="CurSmallBulletType"/>) at <see cref="stayPos"/>; call <see cref="OnTriggerLogic"/>
/// exactly once; viruses and bosses then call <see cref="SetColliderEnable"/> with false.
/// </remarks>
public abstract class Bullet : Component
{
    /// <summary>Parked and free for reuse; a target ignores a dirty bullet.</summary>
    public bool isDirty;

    /// <summary>The kind a target switches on.</summary>
    public BulletType type;

    /// <summary>Local position at the end of the last frame (and at hand-out and parking): the hit point.</summary>
    public Vector3 stayPos;

    public SmallBulletType CurSmallBulletType = SmallBulletType.small;

    protected Transform _tran = null!;

    protected float _atk;

    protected float _speed;

    protected Vector3 _curMoveSpeed;

    protected SpriteRenderer[] _renderers = Array.Empty<SpriteRenderer>();

    // Switched off while parked: every parked bullet waits at one point, and a pile of live colliders there costs
    // the contact pass a pair test for each two of them.
    private Collider2D[] _colliders = Array.Empty<Collider2D>();

    /// <summary>Where parked bullets wait, in the battle layer's local coordinates.</summary>
    public static Vector3 HidePos => new(Condition.GAME_ITEM_HIDE_POS.X, Condition.GAME_ITEM_HIDE_POS.Y, 0f);

    public Transform tran => _tran;

    /// <summary>Damage of one hit.</summary>
    public float atk => _atk;

    /// <summary>Called by the pool each time it hands the bullet out.</summary>
    public virtual void Init()
    {
        isDirty = false;
        stayPos = _tran.LocalPosition;
        SetParkedColliders(true);
    }

    /// <summary>Called once by a target after it has applied the hit; each kind consumes itself here.</summary>
    public virtual void OnTriggerLogic(float value)
    {
    }

    /// <summary>Parks the bullet for reuse.</summary>
    public virtual void Clean() => Park();

    /// <summary>Re-parents the bullet and raises its sprites by the parent's depth (the battle layers sit at their number).</summary>
    public virtual void SetParent(Transform parent)
    {
        _tran.SetParent(parent, false);
        int raise = (int)parent.LocalPosition.Z;
        for (int i = 0; i < _renderers.Length; i++) _renderers[i].SortingOrder += raise;
    }

    public virtual void PlaySound()
    {
    }

    public virtual void SetColliderEnable(bool isEnable)
    {
    }

    /// <summary>Told the world position of the target it touched.</summary>
    public virtual void SetNomalDir(Vector2 targetPos)
    {
    }

    /// <summary>Caches the transform and the active sprite renderers; run once at creation.</summary>
    protected void AwakeInit()
    {
        _tran = Transform;
        var renderers = new List<SpriteRenderer>();
        GameObject.GetComponentsInChildren(renderers);
        _renderers = renderers.ToArray();
        _colliders = GameObject.GetComponentsInChildren<Collider2D>(includeInactive: true);
    }

    /// <summary>Records the hit point, moves to the parking place and flags the bullet free.</summary>
    protected void Park()
    {
        stayPos = _tran.LocalPosition;
        _tran.LocalPosition = HidePos;
        isDirty = true;
        SetParkedColliders(false);
    }

    protected override void LateUpdate() => stayPos = _tran.LocalPosition;

    private void SetParkedColliders(bool on)
    {
        for (int i = 0; i < _colliders.Length; i++) _colliders[i].Enabled = on;
    }
}
