/*
 * Stands in for a virus in bullet tests: a trigger circle that reacts to a bullet entering it and
 * keeps a record of the hit. Place builds the object under a given parent, and the trigger
 * callback then fills Hits, which a test reads afterwards.
 */
using Microsoft.Xna.Framework;
using Skyvane.Battle.Player;
using Skyvane.Engine.Host;
using Skyvane.Engine.Physics2D;
using Skyvane.Engine.Scene;

namespace Skyvane.Tests.Battle.Player;

/// <summary>A round test target that takes bullets as viruses do and writes down each hit.</summary>
internal sealed class HitProbe : Component
{
    public float Value;

    public List<(BulletType Type, float Atk, Vector3 At, SmallBulletType Kind)> Hits { get; } = new();

    public static HitProbe Place(Transform parent, Vector2 at, float radius = 0.5f, float value = 0f)
    {
        var go = new GameObject("HitProbe");
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        var circle = go.AddComponent<CircleCollider2D>();
        circle.Radius = radius;
        circle.IsTrigger = true;
        var probe = go.AddComponent<HitProbe>();
        probe.Value = value;
        return probe;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var bullet = other.GetComponent<Bullet>();
        // Other colliders and bullets already marked dirty are ignored, so a spent bullet is not
        // recorded.
        if (bullet == null || bullet.isDirty) return;
        // The sound plays only at exactly normal speed; a slowed clock keeps hits silent.
        if (GameLoop.Current.Time.TimeScale == 1f) bullet.PlaySound();
        var world = Transform.Position;
        bullet.SetNomalDir(new Vector2(world.X, world.Y));
        // Recorded before OnTriggerLogic runs, so the entry holds the bullet's state as it
        // arrived.
        Hits.Add((bullet.type, bullet.atk, bullet.stayPos, bullet.CurSmallBulletType));
        bullet.OnTriggerLogic(Value);
        bullet.SetColliderEnable(false);
    }
}
