/*
 * Times the engine's own contact pass on the shared scene. Setup builds one kinematic trigger
 * object per scene item and steps the loop once. Iterate then advances the scene's arrays, copies
 * each position into the transform of the same index and runs the physics step by itself. Built
 * with stepContacts false, it stops after the moves, which gives the cost of the scaffolding
 * alone.
 */
using Microsoft.Xna.Framework;
using Skyvane.Engine.Host;
using Skyvane.Engine.Physics2D;
using Skyvane.Engine.Scene;

namespace Skyvane.Bench;

/// <summary>Our contact pass: the objects are moved through their transforms, then the world's step finds contacts.</summary>
internal sealed class ContactBenchOurs : IBenchmark
{
    private readonly bool _stepContacts;
    private ContactBenchScene _scene = null!;
    private GameLoop _loop = null!;
    private Transform[] _transforms = null!;
    private long _contactSum;
    private int _frames;

    public ContactBenchOurs(bool stepContacts)
    {
        _stepContacts = stepContacts;
    }

    // The same frames for the three passes; the long warm-up also lets the contact pools reach their peak.
    public int WarmupIterations => 3000;

    public int Iterations => 500;

    /// <summary>
    /// Without the contact step both counters stay 0, so the note says what was timed instead of an
    /// average. With it, the average covers the warm-up frames as well.
    /// </summary>
    public string Note => _stepContacts
        ? $"touching pairs/frame {(double)_contactSum / Math.Max(1, _frames):F0}, colliders {_loop.Physics.ColliderCount}"
        : "moves the 600 transforms only (the scaffolding inside the line above)";

    public void Setup()
    {
        _scene = new ContactBenchScene();
        _loop = new GameLoop(new GameLoopOptions { Clock = new FakeClock(), Seed = 1 });
        _transforms = new Transform[_scene.Count];
        for (int i = 0; i < _scene.Count; i++)
        {
            var go = new GameObject("Item" + i);
            go.Transform.Position = new Vector3(_scene.X[i], _scene.Y[i], 0f);
            go.Transform.LocalEulerAngles = new Vector3(0f, 0f, _scene.Angle[i]);
            go.AddComponent<Rigidbody2D>().IsKinematic = true;
            if (ContactBenchScene.IsCircle(i))
            {
                var c = go.AddComponent<CircleCollider2D>();
                c.Radius = _scene.Radius[i];
                c.IsTrigger = true;
            }
            else
            {
                var b = go.AddComponent<BoxCollider2D>();
                // Full width and height, the same box that ContactBenchBruteForce gives as half
                // extents 0.1 and 0.4.
                b.Size = new Vector2(0.2f, 0.8f);
                b.IsTrigger = true;
            }
            go.AddComponent<ContactCounter>();
            _transforms[i] = go.Transform;
        }
        // Wake the components before measuring.
        _loop.Step(0f);
    }

    public void Iterate()
    {
        var scene = _scene;
        for (int i = 0; i < scene.Count; i++)
        {
            scene.Move(i);
            // Only the position is written: Move never changes Angle, so the rotation given in
            // Setup holds for the whole run.
            _transforms[i].Position = new Vector3(scene.X[i], scene.Y[i], 0f);
        }
        if (!_stepContacts) return;
        // Steps the physics directly and not through _loop.Step, so the rest of a game frame stays
        // out of the measured time.
        _loop.Physics.Step();
        _contactSum += _loop.Physics.ContactCount;
        _frames++;
    }

    public void Teardown() => _loop.Release();
}
