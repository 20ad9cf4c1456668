/*
 * Times a frame of the shared contact scene in the Aether physics library, to set beside the other
 * contact benchmarks. Setup turns each scene item into a body with one sensor fixture; from then
 * on the bodies hold the positions and velocities, and the scene's arrays are no longer read.
 * Iterate turns bodies back at the field's edges, steps the world and counts the touching contacts
 * that Note averages.
 */
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Skyvane.Bench;

/// <summary>A library reference: the same scene as sensors on dynamic bodies, moved by the library's own step.</summary>
internal sealed class ContactBenchAether : IBenchmark
{
    private ContactBenchScene _scene = null!;
    private World _world = null!;
    private Body[] _bodies = null!;
    private long _contactSum;
    private int _frames;

    // The same frames for the three passes; the long warm-up also lets the contact pools reach their peak.
    public int WarmupIterations => 3000;

    public int Iterations => 500;

    /// <summary>
    /// The average takes in the warm-up frames too, since Iterate counts them alike; Max keeps it
    /// at 0 before the first frame.
    /// </summary>
    public string Note => $"touching pairs/frame {(double)_contactSum / Math.Max(1, _frames):F0}";

    public void Setup()
    {
        _scene = new ContactBenchScene();
        _world = new World(AVector2.Zero);
        _bodies = new Body[_scene.Count];
        for (int i = 0; i < _scene.Count; i++)
        {
            var body = _world.CreateBody(new AVector2(_scene.X[i], _scene.Y[i]), _scene.Angle[i] * MathF.PI / 180f, BodyType.Dynamic);
            var fixture = ContactBenchScene.IsCircle(i)
                ? body.CreateCircle(_scene.Radius[i], 1f)
                : body.CreateRectangle(0.2f, 0.8f, 1f, AVector2.Zero);
            // Sensors report contacts without a collision response, so bodies pass through each
            // other and keep their velocities.
            fixture.IsSensor = true;
            body.FixedRotation = true;
            body.SleepingAllowed = false;
            body.LinearVelocity = new AVector2(_scene.VX[i], _scene.VY[i]);
            _bodies[i] = body;
        }
    }

    public void Iterate()
    {
        var scene = _scene;
        for (int i = 0; i < scene.Count; i++)
        {
            var body = _bodies[i];
            var p = body.Position;
            var v = body.LinearVelocity;
            // Looks ahead to where the step would put the body and flips the velocity first: at x
            // 5.39 with speed 3, nx is 5.44, past 5.4, so the step moves it to 5.34 instead.
            // ContactBenchScene.Move flips only after stepping out, so the paths differ slightly.
            float nx = p.X + v.X * ContactBenchScene.Dt, ny = p.Y + v.Y * ContactBenchScene.Dt;
            bool bounce = false;
            if (nx < -ContactBenchScene.HalfWidth || nx > ContactBenchScene.HalfWidth)
            {
                v.X = -v.X;
                bounce = true;
            }
            if (ny < -ContactBenchScene.HalfHeight || ny > ContactBenchScene.HalfHeight)
            {
                v.Y = -v.Y;
                bounce = true;
            }
            if (bounce) body.LinearVelocity = v;
        }
        _world.Step(ContactBenchScene.Dt);
        int touching = 0;
        // The contact list is a ring whose head holds no contact: the walk starts after the head
        // and ends on meeting it again. Pairs whose bounds merely overlap are listed too, hence
        // the IsTouching test.
        for (var c = _world.ContactList.Next; c != _world.ContactList; c = c.Next)
            if (c.IsTouching) touching++;
        _contactSum += touching;
        _frames++;
    }
}
