using Microsoft.Xna.Framework;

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
}
