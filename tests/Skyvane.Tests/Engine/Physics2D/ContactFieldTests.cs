using Microsoft.Xna.Framework;
using Skyvane.Engine.Physics2D;
using Skyvane.Engine.Scene;

namespace Skyvane.Tests.Engine.Physics2D;

public class ContactFieldTests
{
    private sealed class PairLog : Component
    {
        public HashSet<(string, string)> Touching = null!;
        public List<((string, string) Pair, bool Enter)>? Events;

        protected override void OnTriggerEnter2D(Collider2D other) => Add(other, true);

        protected override void OnTriggerExit2D(Collider2D other) => Add(other, false);

        private void Add(Collider2D other, bool enter)
        {
            var key = string.CompareOrdinal(Name, other.Name) < 0 ? (Name, other.Name) : (other.Name, Name);
            if (enter) Touching.Add(key);
            else Touching.Remove(key);
            Events?.Add((key, enter));
        }
    }

    // A crowded moving field: after every step the tracked contacts are exactly the pairs whose shapes overlap.
    [Fact]
    public void MovingCrowd_TracksExactlyTheOverlappingPairs()
    {
        using var scene = new PhysicsScene();
        var crowd = new Crowd(scene);
        var random = new Random(5);
        for (int i = 0; i < 150; i++)
        {
            var at = new Vector2(random.NextSingle() * 10.8f - 5.4f, random.NextSingle() * 19.2f - 9.6f);
            var go = i % 3 == 0
                ? scene.Circle("C" + i, at, 0.3f + random.NextSingle() * 1.2f, body: true, trigger: true)
                : scene.Box("B" + i, at, new Vector2(0.2f, 0.8f), body: true, trigger: true, angle: random.NextSingle() * 360f);
            crowd.Add(go, new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * 6f);
        }
        for (int frame = 0; frame < 40; frame++)
        {
            crowd.Move();
            scene.Step();
            crowd.AssertTracksOverlaps($"frame {frame}");
        }
    }

    // Walls far larger than the rest, a heap of parked objects far off the field and a moving crowd: the tracked
    // contacts stay exactly the overlapping pairs, wherever and however large the colliders are.
    [Fact]
    public void LargeAndFarColliders_TrackExactlyTheOverlappingPairs()
    {
        using var scene = new PhysicsScene();
        var crowd = new Crowd(scene);
        var random = new Random(9);
        crowd.Add(scene.Box("WallLeft", new Vector2(-5.4f, 0f), new Vector2(0.5f, 40f), body: true, trigger: true));
        crowd.Add(scene.Box("Floor", new Vector2(0f, -9.6f), new Vector2(30f, 0.5f), body: true, trigger: true, angle: 3f));
        crowd.Add(scene.Circle("Field", Vector2.Zero, 25f, body: true, trigger: true));
        for (int i = 0; i < 40; i++)
            crowd.Add(scene.Circle("Parked" + i, new Vector2(5000f + random.NextSingle(), 5000f + random.NextSingle()), 0.4f, body: true, trigger: true));
        for (int i = 0; i < 120; i++) crowd.AddRandom("M" + i, random);

        for (int frame = 0; frame < 30; frame++)
        {
            crowd.Move();
            scene.Step();
            crowd.AssertTracksOverlaps($"frame {frame}");
        }
    }

    // Whole batches switched off, switched on, parked far away, brought back, grown from nothing and newly made
    // within single frames: after every step the tracked contacts are exactly the overlapping pairs of the colliders
    // still on (a collider of no size touches nothing).
    [Fact]
    public void ManyCollidersComingAndGoingAtOnce_TrackExactlyTheOverlappingPairs()
    {
        using var scene = new PhysicsScene();
        var crowd = new Crowd(scene);
        var random = new Random(11);
        for (int i = 0; i < 250; i++) crowd.AddRandom("A" + i, random);
        var empty = new List<CircleCollider2D>();
        for (int i = 0; i < 30; i++)
        {
            var go = scene.Circle("E" + i, new Vector2(random.NextSingle() * 10f - 5f, random.NextSingle() * 18f - 9f), 0f, body: true, trigger: true);
            crowd.Add(go);
            empty.Add(go.GetComponent<CircleCollider2D>()!);
        }
        scene.Step();
        crowd.AssertTracksOverlaps("all made in one frame");

        for (int frame = 0; frame < 40; frame++)
        {
            crowd.Move();
            if (frame % 5 == 1)
            {
                // A third switched off or on at once.
                foreach (var c in crowd.Colliders.Where((_, i) => i % 3 == frame % 3)) c.Enabled = !c.Enabled;
            }
            if (frame % 7 == 3)
            {
                // A batch parked off the field, the last batch brought back.
                foreach (var c in crowd.Colliders.Where((_, i) => i % 4 == 0))
                {
                    var p = c.Transform.Position;
                    c.Transform.Position = p.X > 1000f ? new Vector3(p.X - 5000f, p.Y - 5000f, 0f) : new Vector3(p.X + 5000f, p.Y + 5000f, 0f);
                }
            }
            if (frame == 20)
            {
                for (int i = 0; i < 150; i++) crowd.AddRandom("B" + i, random);
            }
            if (frame == 30)
            {
                foreach (var c in empty.Where((_, i) => i % 2 == 0)) c.Radius = 0.6f;
            }
            scene.Step();
            crowd.AssertTracksOverlaps($"frame {frame}");
        }
    }

    /// <summary>
    /// Trigger colliders with bodies that log their pairs into one set, and the brute-force check of it: the set is
    /// the overlapping pairs, and each step's enters and exits are exactly the pairs that began or ended (both sides
    /// hear each, and a pair that goes on touching hears nothing).
    /// </summary>
    private sealed class Crowd
    {
        private readonly PhysicsScene _scene;
        private readonly HashSet<(string, string)> _touching = new();
        private readonly List<((string, string) Pair, bool Enter)> _events = new();
        private readonly List<Vector2> _velocities = new();
        private HashSet<(string, string)> _before = new();

        public Crowd(PhysicsScene scene) => _scene = scene;

        public List<Collider2D> Colliders { get; } = new();

        public void Add(GameObject go, Vector2 velocity = default)
        {
            var log = go.AddComponent<PairLog>();
            log.Touching = _touching;
            log.Events = _events;
            Colliders.Add(go.GetComponent<Collider2D>()!);
            _velocities.Add(velocity);
        }

        public void AddRandom(string name, Random random)
        {
            var at = new Vector2(random.NextSingle() * 10.8f - 5.4f, random.NextSingle() * 19.2f - 9.6f);
            var go = random.Next(3) == 0
                ? _scene.Circle(name, at, 0.3f + random.NextSingle() * 1.2f, body: true, trigger: true)
                : _scene.Box(name, at, new Vector2(0.2f, 0.8f), body: true, trigger: true, angle: random.NextSingle() * 360f);
            Add(go, new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * 6f);
        }

        public void Move()
        {
            for (int i = 0; i < Colliders.Count; i++)
            {
                var t = Colliders[i].Transform;
                t.Position += new Vector3(_velocities[i] / 60f, 0f);
            }
        }

        public void AssertTracksOverlaps(string when)
        {
            var on = Colliders.Where(c => c.IsActiveAndEnabled && !c.CurrentShape().Empty).ToList();
            var expected = new HashSet<(string, string)>();
            for (int i = 0; i < on.Count; i++)
            for (int j = i + 1; j < on.Count; j++)
            {
                if (!ShapeTests.Overlap(on[i].CurrentShape(), on[j].CurrentShape())) continue;
                var (a, b) = (on[i].Name, on[j].Name);
                expected.Add(string.CompareOrdinal(a, b) < 0 ? (a, b) : (b, a));
            }
            Assert.Equal(expected.Count, _scene.Physics.ContactCount);
            Assert.True(expected.SetEquals(_touching), when);
            var began = expected.Except(_before).SelectMany(p => new[] { (p, true), (p, true) });
            var ended = _before.Except(expected).SelectMany(p => new[] { (p, false), (p, false) });
            Assert.True(began.Concat(ended).OrderBy(e => e).SequenceEqual(_events.OrderBy(e => e)), when);
            _events.Clear();
            _before = expected;
        }
    }
}
