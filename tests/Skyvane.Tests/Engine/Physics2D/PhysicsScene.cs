/*
 * Gives physics tests a game loop of their own, run by a fake clock and a fixed seed. Circle and
 * Box both let Place make and position the object, then add the matching collider, while Shape
 * chooses between them by a word. Step runs the loop's frames, and Dispose releases the loop, so
 * tests hold the scene in a using declaration.
 */
using Microsoft.Xna.Framework;
using Skyvane.Engine.Host;
using Skyvane.Engine.Physics2D;
using Skyvane.Engine.Scene;

namespace Skyvane.Tests.Engine.Physics2D;

/// <summary>A loop of its own with helpers to place colliders; steps at 1/60 s.</summary>
public sealed class PhysicsScene : IDisposable
{
    public PhysicsScene()
    {
        Loop = new GameLoop(new GameLoopOptions { Clock = new FakeClock(), Seed = 7 });
    }

    public GameLoop Loop { get; }

    public PhysicsWorld2D Physics => Loop.Physics;

    public GameObject Circle(string name, Vector2 position, float radius, bool body = false, bool trigger = false)
    {
        var go = Place(name, position, body);
        var c = go.AddComponent<CircleCollider2D>();
        c.Radius = radius;
        c.IsTrigger = trigger;
        return go;
    }

    public GameObject Box(string name, Vector2 position, Vector2 size, bool body = false, bool trigger = false, float angle = 0f)
    {
        var go = Place(name, position, body);
        go.Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
        var c = go.AddComponent<BoxCollider2D>();
        c.Size = size;
        c.IsTrigger = trigger;
        return go;
    }

    /// <summary>
    /// Both kinds are one unit across (radius 0.5, or a side of 1), so one set of positions suits
    /// either. Another word throws.
    /// </summary>
    public GameObject Shape(string kind, string name, Vector2 position, bool body = false, bool trigger = false) => kind switch
    {
        "circle" => Circle(name, position, 0.5f, body, trigger),
        "box" => Box(name, position, Vector2.One, body, trigger),
        _ => throw new ArgumentException(kind),
    };

    private static GameObject Place(string name, Vector2 position, bool body)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(position, 0f);
        // Kinematic, so gravity leaves the object where the test put it.
        if (body) go.AddComponent<Rigidbody2D>().IsKinematic = true;
        return go;
    }

    /// <summary>
    /// Keeps Z, so only the position in the plane changes.
    /// </summary>
    public static void MoveTo(GameObject go, float x, float y) => go.Transform.Position = new Vector3(x, y, go.Transform.Position.Z);

    public void Step(int frames = 1) => Loop.StepFrames(frames);

    public void Dispose() => Loop.Release();
}
