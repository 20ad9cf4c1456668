using Microsoft.Xna.Framework;
using Skyvane.Engine.Physics2D;
using Skyvane.Engine.Scene;

namespace Skyvane.Tests.Engine.Physics2D;

public class ContactFieldTests
{
    private sealed class PairLog : Component
    {
        public HashSet<(string, string)> Touching = null!;

        protected override void OnTriggerEnter2D(Collider2D other) => Add(other, true);

        protected override void OnTriggerExit2D(Collider2D other) => Add(other, false);

        private void Add(Collider2D other, bool enter)
        {
            var key = string.CompareOrdinal(Name, other.Name) < 0 ? (Name, other.Name) : (other.Name, Name);
            if (enter) Touching.Add(key);
            else Touching.Remove(key);
        }
    }

    // A crowded moving field: after every step the tracked contacts are exactly the pairs whose shapes overlap.
    [Fact]
    public void MovingCrowd_TracksExactlyTheOverlappingPairs()
    {
        using var scene = new PhysicsScene();
        var random = new Random(5);
        var objects = new List<(GameObject Go, Vector2 Velocity)>();
        var touching = new HashSet<(string, string)>();
        for (int i = 0; i < 150; i++)
        {
            var at = new Vector2(random.NextSingle() * 10.8f - 5.4f, random.NextSingle() * 19.2f - 9.6f);
            var go = i % 3 == 0
                ? scene.Circle("C" + i, at, 0.3f + random.NextSingle() * 1.2f, body: true, trigger: true)
                : scene.Box("B" + i, at, new Vector2(0.2f, 0.8f), body: true, trigger: true, angle: random.NextSingle() * 360f);
            go.AddComponent<PairLog>().Touching = touching;
            objects.Add((go, new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * 6f));
        }
        var colliders = objects.Select(o => o.Go.GetComponent<Collider2D>()!).ToList();
        for (int frame = 0; frame < 40; frame++)
        {
            foreach (var (go, v) in objects) go.Transform.Position += new Vector3(v / 60f, 0f);
            scene.Step();
            var expected = new HashSet<(string, string)>();
            for (int i = 0; i < colliders.Count; i++)
            for (int j = i + 1; j < colliders.Count; j++)
            {
                if (!ShapeTests.Overlap(colliders[i].CurrentShape(), colliders[j].CurrentShape())) continue;
                var (a, b) = (colliders[i].Name, colliders[j].Name);
                expected.Add(string.CompareOrdinal(a, b) < 0 ? (a, b) : (b, a));
            }
            Assert.Equal(expected.Count, scene.Physics.ContactCount);
            Assert.True(expected.SetEquals(touching), $"frame {frame}");
        }
    }
}
