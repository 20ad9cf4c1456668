/*
 * Checks the direct queries for overlaps and closest points, which give their answer at once
 * instead of through callbacks. Each test places shapes in its own PhysicsScene and asks the
 * physics world or a collider, mostly without calling Step first. Results go into an array, whose
 * length limits the count, or into a list.
 */
using Microsoft.Xna.Framework;
using Skyvane.Engine.Physics2D;

namespace Skyvane.Tests.Engine.Physics2D;

public class OverlapQueryTests
{
    /// <summary>
    /// Layer masks hold one bit per layer number, so layer 8 is bit 8 and not the value 8.
    /// </summary>
    private const int Layer8 = 1 << 8;

    [Fact]
    public void OverlapCircle_TakesOnlyTheMaskedLayers()
    {
        using var scene = new PhysicsScene();
        var near = scene.Circle("Near", new Vector2(1f, 0f), 0.3f);
        near.Layer = 8;
        var other = scene.Circle("OtherLayer", new Vector2(-1f, 0f), 0.3f);
        other.Layer = 9;
        var far = scene.Circle("Far", new Vector2(5f, 0f), 0.3f);
        far.Layer = 8;
        var results = new Collider2D[25];

        int count = scene.Physics.OverlapCircle(Vector2.Zero, 3f, Layer8, results);

        Assert.Equal(1, count);
        Assert.Equal("Near", results[0].Name);
        // With all layers allowed, OtherLayer joins Near. Far is still left out by distance, as
        // its near edge at x = 4.7 is beyond the radius of 3.
        Assert.Equal(2, scene.Physics.OverlapCircle(Vector2.Zero, 3f, PhysicsWorld2D.AllLayers, results));
    }

    /// <summary>
    /// The cubes run from x = -3 to 2.8, all within the query's reach of 10 to either side, so 30
    /// match but only 25 fit. The names must be distinct, so that no collider fills two places.
    /// </summary>
    [Fact]
    public void OverlapBox_StopsAtTheLimitOfTheResultArray()
    {
        using var scene = new PhysicsScene();
        for (int i = 0; i < 30; i++) scene.Box("Cube" + i, new Vector2(-3f + 0.2f * i, 0f), new Vector2(0.1f, 0.1f));
        var results = new Collider2D[25];

        int count = scene.Physics.OverlapBox(Vector2.Zero, new Vector2(20f, 1f), 0f, PhysicsWorld2D.AllLayers, results);

        Assert.Equal(25, count);
        Assert.Equal(25, results.Select(r => r.Name).Distinct().Count());
    }

    [Theory]
    [InlineData(0f, false)]   // a 4 x 0.2 bar along x misses the point above its middle
    [InlineData(90f, true)]   // turned upright it reaches it
    public void OverlapBox_TurnsByItsAngle(float angle, bool hits)
    {
        using var scene = new PhysicsScene();
        scene.Circle("Dot", new Vector2(0f, 1.5f), 0.05f);
        var results = new List<Collider2D>();

        int count = scene.Physics.OverlapBox(Vector2.Zero, new Vector2(4f, 0.2f), angle, PhysicsWorld2D.AllLayers, results);

        Assert.Equal(hits ? 1 : 0, count);
        Assert.Equal(count, results.Count);
    }

    /// <summary>
    /// No step runs between the move and the query, so the query has to use the ball's new position
    /// rather than the one from the last step.
    /// </summary>
    [Fact]
    public void Queries_SeeObjectsMovedSinceTheLastStep()
    {
        using var scene = new PhysicsScene();
        var ball = scene.Circle("Ball", new Vector2(8f, 8f), 0.5f);
        scene.Step();
        PhysicsScene.MoveTo(ball, 0f, 0f);
        var results = new List<Collider2D>();

        Assert.Equal(1, scene.Physics.OverlapCircle(Vector2.Zero, 0.1f, PhysicsWorld2D.AllLayers, results));
    }

    /// <summary>
    /// Mask at z = 20 comes before Board at z = 70, although Board was created first. Off and
    /// Hidden also cover the point (0.5, 0.5), about 0.71 from their centre with a radius of 1, so
    /// only their state excludes them.
    /// </summary>
    [Fact]
    public void OverlapPoint_ListsNearestTheCameraFirst_AndSkipsDisabledAndHidden()
    {
        using var scene = new PhysicsScene();
        var board = scene.Box("Board", Vector2.Zero, new Vector2(4f, 4f));
        board.Transform.Position = new Vector3(0f, 0f, 70f);
        var mask = scene.Box("Mask", Vector2.Zero, new Vector2(60f, 60f));
        mask.Transform.Position = new Vector3(0f, 0f, 20f);
        var off = scene.Circle("Off", Vector2.Zero, 1f);
        off.GetComponent<CircleCollider2D>()!.Enabled = false;
        var hidden = scene.Circle("Hidden", Vector2.Zero, 1f);
        hidden.SetActive(false);
        var elsewhere = scene.Circle("Elsewhere", new Vector2(3f, 3f), 0.5f);
        var results = new List<Collider2D>();

        int count = scene.Physics.OverlapPoint(new Vector2(0.5f, 0.5f), PhysicsWorld2D.AllLayers, results);

        Assert.Equal(2, count);
        Assert.Equal(new[] { "Mask", "Board" }, results.Select(r => r.Name));
        Assert.Equal(0, scene.Physics.OverlapPoint(new Vector2(0.5f, 0.5f), 1 << 5, results));
        // The list still held two colliders from the first query; one that finds nothing must
        // empty it.
        Assert.Empty(results);
    }

    /// <summary>
    /// The bullet's top edge is at y = -2 + 0.3 = -1.7 and its right edge at x = 0.1. The virus
    /// lies above and to the right, so the answer is on the top edge, between the middle and that
    /// corner.
    /// </summary>
    [Fact]
    public void ClosestPoint_OfABulletToAVirus_LiesOnTheBulletsNearSide()
    {
        using var scene = new PhysicsScene();
        var bullet = scene.Box("Bullet", new Vector2(0f, -2f), new Vector2(0.2f, 0.6f));
        var virus = scene.Circle("Virus", new Vector2(0.5f, 0f), 0.58f);
        var bulletCollider = bullet.GetComponent<BoxCollider2D>()!;

        var point = bulletCollider.ClosestPoint(virus.GetComponent<CircleCollider2D>()!);

        Assert.Equal(-1.7f, point.Y, 3);
        Assert.InRange(point.X, 0f, 0.1001f);
        Assert.Equal(new Vector2(0.1f, -1.7f), bulletCollider.ClosestPoint(new Vector2(3f, 3f)));
        Assert.True(bulletCollider.OverlapPoint(new Vector2(0.05f, -2.25f)));
    }

    /// <summary>
    /// The box comes to within about 0.55 of the circle's centre, well inside its radius of 1. The
    /// point must be in the circle, and at most 0.05 from the box's own closest point to it.
    /// </summary>
    [Fact]
    public void ClosestPoint_OfOverlappingColliders_LiesInsideBoth()
    {
        using var scene = new PhysicsScene();
        var a = scene.Circle("A", Vector2.Zero, 1f).GetComponent<CircleCollider2D>()!;
        var b = scene.Box("B", new Vector2(1.2f, 0f), Vector2.One, angle: 30f).GetComponent<BoxCollider2D>()!;

        var point = a.ClosestPoint(b);

        Assert.True(a.OverlapPoint(point));
        Assert.True(Vector2.Distance(point, b.ClosestPoint(point)) < 0.05f);
    }
}
