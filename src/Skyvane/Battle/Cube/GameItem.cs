using Microsoft.Xna.Framework;
using Skyvane.Battle.Player;
using Skyvane.Data;
using Skyvane.Engine.Host;
using Skyvane.Engine.Physics2D;
using Skyvane.Engine.Render;

namespace Skyvane.Battle.Cube;

/// <summary>
/// Base of the pooled pickups of the cube battles: launched sideways out of a broken cube, falling under gravity,
/// pushed back in by the side walls, pulled in by the magnet and granted when the plane touches it. It lives until
/// it is collected, falls off the bottom or the battle ends.
/// </summary>
public abstract class GameItem : GameBaseObject, IPoolBehaviour
{
    public const string TAG_MAGNET = "Magnet";
    public const string TAG_WALL = "Wall";

    /// <summary>Where a recycled pickup waits, in its layer's local coordinates.</summary>
    public static readonly Vector3 RecyclePos = new(Condition.GAME_ITEM_HIDE_POS.X, Condition.GAME_ITEM_HIDE_POS.Y, 0f);

    /// <summary>The launch angle base in degrees from straight up.</summary>
    public const float DefaultAngle = 60f;

    /// <summary>The spread added to the launch angle.</summary>
    public const float AngleSpread = 40f;

    public SpriteRenderer? sprRenderer;
    public Rigidbody2D? rigidbodyItem;
    public float angle = DefaultAngle;
    public float velocity = 350f;

    public float wide;
    public float height;

    /// <summary>The pickup id (the Item row's ID).</summary>
    public int id;

    protected float _border;
    protected bool _isKinematic;

    public bool isRecycled { get; set; }

    /// <summary>Held by the magnet: the body is kinematic and the pickup homes on the plane.</summary>
    public bool isHeld => rigidbodyItem != null && rigidbodyItem.IsKinematic;

    public override void OnAwake()
    {
        var size = sprRenderer?.Sprite?.Bounds ?? Vector2.One;
        var scale = sprRenderer?.Transform.LocalScale ?? Vector3.One;
        wide = size.X * scale.X;
        height = size.Y * scale.Y;
        _border = -height * 0.5f - CubeObject.ScreenHeightHalf;
    }

    public override void OnStart() => _border = -height * 0.5f - CubeObject.ScreenHeightHalf;

    /// <summary>The pool's hook: parks the pickup far off the field.</summary>
    public virtual void OnRecycle() => tran.LocalPosition = RecyclePos;

    /// <summary>Shows the pickup at a point of the battle layer with its value, and launches it.</summary>
    public virtual void OnShow(object? value, Vector2 pos)
    {
        GameObject.SetActive(true);
        StopBody(kinematic: false);
        tran.LocalPosition = new Vector3(pos.X, pos.Y, 0f);
        SetValue(value);
        AddForceRandom();
    }

    /// <summary>Takes the value the dropper passes (gold, diamonds or the effect's seconds).</summary>
    protected virtual void SetValue(object? value)
    {
    }

    /// <summary>Launches to the left or the right with equal chance, between the angle and 40 degrees more.</summary>
    public void AddForceRandom()
    {
        if (Rng.Range(0, 100) < 50) AddForce(-(angle + AngleSpread), -angle);
        else AddForce(angle, angle + AngleSpread);
    }

    /// <summary>A push of the launch force, turned from straight up by a random angle in degrees (positive turns left).</summary>
    public void AddForce(float min, float max)
    {
        if (rigidbodyItem == null) return;
        rigidbodyItem.AddForce(LaunchDirection(Rng.Range(min, max)) * velocity);
    }

    /// <summary>Straight up turned by <paramref name="degrees"/> about the screen normal (positive to the left).</summary>
    public static Vector2 LaunchDirection(float degrees)
    {
        float rad = MathHelper.ToRadians(degrees);
        return new Vector2(-MathF.Sin(rad), MathF.Cos(rad));
    }

    public virtual void OnUpdate(float time)
    {
        if (isRecycled) return;
        OnTick(time);
        if (isHeld) UpdateMagnet(time);
        if (!isRecycled && tran.LocalPosition.Y <= _border) Recycle();
    }

    /// <summary>The kind's own motion of a tick (the diamond spins, the coin animates).</summary>
    protected virtual void OnTick(float time)
    {
    }

    /// <summary>
    /// The magnet's pull: towards the lead plane at 800 units a second, each step no longer than the distance left
    /// so it never flies past. A dead player lets go and the pickup falls.
    /// </summary>
    protected virtual void UpdateMagnet(float time)
    {
        if (GameGlobalData.isDie)
        {
            if (rigidbodyItem != null) rigidbodyItem.IsKinematic = false;
            return;
        }
        var leader = PlayerManager.Instance.GetLeader();
        if (leader == null) return;
        var pos = tran.LocalPosition;
        tran.LocalPosition = StepToward(pos, leader.LocalPosition, time * Condition.MAGNET_VELOCITY);
    }

    /// <summary>A step of at most <paramref name="maxStep"/> from <paramref name="from"/> towards <paramref name="to"/> in the plane.</summary>
    public static Vector3 StepToward(Vector3 from, Vector3 to, float maxStep)
    {
        var d = new Vector2(to.X - from.X, to.Y - from.Y);
        float dist = d.Length();
        if (dist <= maxStep || dist < 1e-5f) return new Vector3(to.X, to.Y, from.Z);
        d *= maxStep / dist;
        return new Vector3(from.X + d.X, from.Y + d.Y, from.Z);
    }

    protected override void OnTriggerEnter2D(Collider2D other) => OnContact(other);

    /// <summary>A touch: the plane grants, the magnet's field catches; the side walls push a free pickup back in.</summary>
    public void OnContact(Collider2D col)
    {
        if (isRecycled) return;
        if (GameDataHelper.Instance.IsCanGetItem())
        {
            if (col.CompareTag(Skyvane.Battle.Player.Player.TAG))
            {
                TriggerPlane(col);
                return;
            }
            if (col.CompareTag(TAG_MAGNET) && rigidbodyItem != null) StopBody(kinematic: true);
        }
        if (col.CompareTag(TAG_WALL) && rigidbodyItem != null && !rigidbodyItem.IsKinematic)
        {
            rigidbodyItem.Velocity = Vector2.Zero;
            if (tran.LocalPosition.X > 0f) AddForce(angle, angle + AngleSpread);
            else AddForce(-angle, -AngleSpread - angle);
        }
    }

    /// <summary>The grant on touch.</summary>
    public virtual void TriggerPlane(Collider2D col) => Grant();

    /// <summary>The pickup's flash on the plane, its grant, its sound; then it goes back to its pool.</summary>
    protected abstract void Grant();

    /// <summary>Freezes or frees the body: kinematic or not, with no velocity.</summary>
    protected void StopBody(bool kinematic)
    {
        if (rigidbodyItem == null) return;
        rigidbodyItem.IsKinematic = kinematic;
        rigidbodyItem.Velocity = Vector2.Zero;
    }

    public virtual void OnPause()
    {
        if (rigidbodyItem == null) return;
        _isKinematic = rigidbodyItem.IsKinematic;
        rigidbodyItem.IsKinematic = true;
    }

    public virtual void OnResume()
    {
        if (rigidbodyItem != null) rigidbodyItem.IsKinematic = _isKinematic;
    }

    /// <summary>Ends the kind's timed effect; nothing for the kinds without one.</summary>
    public virtual void OnClear()
    {
    }

    /// <summary>Back to the pool: parked, hidden and flagged, so the manager drops it from the live list.</summary>
    public virtual void Recycle()
    {
        if (isRecycled) return;
        StopBody(kinematic: false);
        GameManager.itemMgr?.Recycle(this);
        if (!isRecycled)
        {
            // No pool for it (a test without the manager): park and flag it all the same.
            isRecycled = true;
            OnRecycle();
        }
        GameObject.SetActive(false);
    }

    /// <summary>The pickup's flash on the plane and its sound.</summary>
    protected static void GrantFeedback(string sound)
    {
        PlayerManager.Instance.SetItemFlash(true);
        AudioManager.Instance.PlaySound(sound);
    }

    protected static void Send(string name, object? body = null) => ApplicationFacade.Instance.SendNotification(name, body);
}
