/*
 * Checks how rigid bodies move under gravity, forces and impulses, when they stand still, and how
 * colliders find the body they belong to. Each test opens its own PhysicsScene before making
 * objects, steps it a known number of frames of 1/60 s, and compares the result with values worked
 * out by hand.
 */
using Microsoft.Xna.Framework;
using Skyvane.Engine.Physics2D;
using Skyvane.Engine.Scene;

namespace Skyvane.Tests.Engine.Physics2D;

public class RigidbodyTests
{
    [Fact]
    public void DynamicBody_FallsWithItsGravityScale()
    {
        using var scene = new PhysicsScene();
        var heavy = new GameObject("Heavy").AddComponent<Rigidbody2D>();
        var light = new GameObject("Light").AddComponent<Rigidbody2D>();
        light.GravityScale = 0.5f;

        // Sixty steps make one second, so full gravity gives a speed near 9.81 and half the scale
        // near 4.905.
        scene.Step(60);

        Assert.InRange(heavy.Velocity.Y, -9.82f, -9.80f);
        Assert.InRange(light.Velocity.Y, -4.91f, -4.90f);
        // Semi-implicit steps land a little below the exact half g t squared.
        Assert.InRange(heavy.Position.Y, -5.1f, -4.9f);
    }

    [Fact]
    public void Force_IsSpreadOverOneStep_AndImpulseActsAtOnce()
    {
        using var scene = new PhysicsScene();
        scene.Physics.Gravity = Vector2.Zero;
        var pushed = new GameObject("Pushed").AddComponent<Rigidbody2D>();
        var kicked = new GameObject("Kicked").AddComponent<Rigidbody2D>();
        kicked.Mass = 2f;

        // The force adds 60 / 60 = 1 to the speed during the first step. The second step must add
        // nothing, or the speed would end at 2. The impulse gives 4 / 2 = 2 before any step runs.
        pushed.AddForce(new Vector2(60f, 0f));
        kicked.AddForce(new Vector2(4f, 0f), ForceMode2D.Impulse);
        Assert.Equal(2f, kicked.Velocity.X);
        scene.Step();
        scene.Step();

        Assert.Equal(1f, pushed.Velocity.X, 4);
        Assert.Equal(2f, kicked.Velocity.X, 4);
    }

    [Fact]
    public void KinematicBody_KeepsItsVelocity_ButStandsStill_UntilReleased()
    {
        using var scene = new PhysicsScene();
        var body = new GameObject("Pickup").AddComponent<Rigidbody2D>();
        body.Velocity = new Vector2(3f, 0f);
        body.IsKinematic = true;
        // A force on a kinematic body must not change its stored velocity, which is still 3 after
        // ten steps.
        body.AddForce(new Vector2(100f, 0f));

        scene.Step(10);
        Assert.Equal(Vector2.Zero, body.Position);
        Assert.Equal(new Vector2(3f, 0f), body.Velocity);

        body.IsKinematic = false;
        scene.Step();
        // One step at speed 3 moves the body 3 / 60 = 0.05, just over the limit.
        Assert.True(body.Position.X > 0.04f);
    }

    [Fact]
    public void PausedTime_StopsDynamicBodies()
    {
        using var scene = new PhysicsScene();
        var body = new GameObject("Coin").AddComponent<Rigidbody2D>();
        // The frames still run, but no game time passes in them, so gravity adds no speed.
        scene.Loop.Time.TimeScale = 0f;

        scene.Step(30);

        Assert.Equal(Vector2.Zero, body.Position);
        Assert.Equal(Vector2.Zero, body.Velocity);
    }

    [Fact]
    public void FallingPickup_EntersTheWallTrigger()
    {
        using var scene = new PhysicsScene();
        var pickup = scene.Circle("Pickup", new Vector2(0f, 1f), 0.2f, trigger: true);
        pickup.AddComponent<Rigidbody2D>();
        var recorder = pickup.AddComponent<ContactRecorder>();
        scene.Box("Wall", new Vector2(0f, -1f), new Vector2(10f, 0.5f)).Tag = "Wall";

        // The pickup's lower edge starts at 0.8 and the wall's top is at -0.75, a fall of 1.55
        // that takes a little over half a second. By the end it has dropped right through, so the
        // test reads the recorded calls.
        scene.Step(60);

        Assert.Contains("TriggerEnter:Wall", recorder.Calls);
    }

    [Fact]
    public void AttachedRigidbody_IsFoundOnTheObjectOrAnAncestor_AndFollowsRemoval()
    {
        using var scene = new PhysicsScene();
        var root = new GameObject("Root");
        var body = root.AddComponent<Rigidbody2D>();
        var child = scene.Circle("Child", Vector2.Zero, 0.5f);
        child.Transform.SetParent(root.Transform);
        var collider = child.GetComponent<CircleCollider2D>()!;

        Assert.Same(body, collider.AttachedRigidbody);
        // Switching the body off counts as removal: the child's collider must stop reporting it.
        body.Enabled = false;
        Assert.Null(collider.AttachedRigidbody);
    }

    [Fact]
    public void CopiedObject_KeepsColliderAndBodySettings()
    {
        using var scene = new PhysicsScene();
        var original = scene.Box("Bullet", Vector2.Zero, new Vector2(0.2f, 0.6f), body: true, trigger: true);
        original.GetComponent<BoxCollider2D>()!.Offset = new Vector2(0f, 0.3f);
        original.GetComponent<Rigidbody2D>()!.GravityScale = 0.25f;

        var copy = GameObject.Instantiate(original);

        var box = copy.GetComponent<BoxCollider2D>()!;
        Assert.Equal(new Vector2(0.2f, 0.6f), box.Size);
        Assert.Equal(new Vector2(0f, 0.3f), box.Offset);
        Assert.True(box.IsTrigger);
        Assert.True(copy.GetComponent<Rigidbody2D>()!.IsKinematic);
        Assert.Equal(0.25f, copy.GetComponent<Rigidbody2D>()!.GravityScale);
    }
}
