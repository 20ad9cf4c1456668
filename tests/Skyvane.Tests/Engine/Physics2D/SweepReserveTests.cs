using Microsoft.Xna.Framework;
using Skyvane.Engine.Physics2D;
using Skyvane.Engine.Scene;

namespace Skyvane.Tests.Engine.Physics2D;

/// <summary>Room made ahead in the contact sweep, so a crowd's first gathering grows nothing.</summary>
public sealed class SweepReserveTests
{
    // Ten colliders in play, then a hundred more switched on: the step that first sweeps them all allocates only when
    // no room was made ahead.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACrowdGatheringForTheFirstTime_AllocatesNothing_OnceRoomWasMadeForIt(bool reserved)
    {
        using var scene = new PhysicsScene();
        var crowd = new List<Skyvane.Engine.Scene.GameObject>();
        for (int i = 0; i < 110; i++)
        {
            var go = scene.Circle("C" + i, new Vector2(i * 3f, 0f), 0.5f);
            if (i >= 10)
            {
                go.SetActive(false);
                crowd.Add(go);
            }
        }
        scene.Step(3);
        if (reserved) scene.Physics.Reserve(110);
        foreach (var go in crowd) go.SetActive(true);

        long before = GC.GetAllocatedBytesForCurrentThread();
        scene.Step();
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        if (reserved) Assert.Equal(0, made);
        else Assert.True(made > 0);
    }

    private sealed class Touches : Component
    {
        public int Enters, Exits;

        protected override void OnTriggerEnter2D(Collider2D other) => Enters++;

        protected override void OnTriggerExit2D(Collider2D other) => Exits++;

        protected override void OnCollisionEnter2D(Collision2D collision) => Enters++;

        protected override void OnCollisionExit2D(Collision2D collision) => Exits++;
    }

    // Fewer colliders than the live list holds from the start, so it never grows and makes no room of its own. Two
    // pairs touch and part first, so that the code on the way has run; then twenty pairs, solid and trigger, touch
    // for the first time and part in one step: the records, their contacts and the room for the ends are made only
    // when room was made ahead.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TwentyPairsTouchingAndPartingForTheFirstTime_AllocateNothing_OnceRoomWasMadeForThem(bool reserved)
    {
        using var scene = new PhysicsScene();
        var movers = new List<GameObject>();
        var touches = new List<Touches>();
        for (int i = 0; i < 20; i++)
        {
            var still = scene.Circle("S" + i, new Vector2(i * 3f, 0f), 0.5f, body: true, trigger: i % 2 == 0);
            touches.Add(still.AddComponent<Touches>());
            movers.Add(scene.Circle("M" + i, new Vector2(i * 3f, 5f), 0.5f, body: true));
        }
        scene.Step();
        var firstTwo = movers.GetRange(0, 2);
        MoveAll(firstTwo, 0.5f);
        scene.Step();
        MoveAll(firstTwo, 5f);
        scene.Step();
        if (reserved) scene.Physics.Reserve(40);

        long before = GC.GetAllocatedBytesForCurrentThread();
        MoveAll(movers, 0.5f);
        scene.Step();
        MoveAll(movers, 5f);
        scene.Step();
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        // The first two pairs touched and parted twice, the others once.
        var expected = Enumerable.Range(0, 20).Select(i => i < 2 ? 2 : 1).ToArray();
        Assert.Equal(expected, touches.Select(t => t.Enters));
        Assert.Equal(expected, touches.Select(t => t.Exits));
        if (reserved) Assert.Equal(0, made);
        else Assert.True(made > 0);
    }

    private static void MoveAll(List<GameObject> movers, float y)
    {
        for (int i = 0; i < movers.Count; i++) PhysicsScene.MoveTo(movers[i], movers[i].Transform.Position.X, y);
    }
}
