/*
 * Checks the object pools: BehviourObjectPool, which builds components from a registered template,
 * SimpleObjectPool, which builds plain objects through a factory delegate, and
 * BehviourObjectPoolMgr, which finds a pool by class. A last test covers the hooks of
 * GameBaseObject. Each test starts from a fresh session whose constructor registers the template,
 * because a pool looks its template up by path when it has to make an object.
 */
using Skyvane.Engine.Logging;
using Skyvane.Engine.Scene;

namespace Skyvane.Tests.Core.Pools;

[Collection(GameCollection.Name)]
public sealed class PoolTests : IDisposable
{
    private const string TemplatePath = "Test/pooled";

    private readonly GameTestSession _session = GameTestReset.Fresh(loadTables: false);

    public PoolTests()
    {
        // Each object made from this template carries a Pooled component, which is what the pool
        // hands out.
        _session.Loop.Resources.Register(TemplatePath, new Template("pooled", go => go.AddComponent<Pooled>()));
    }

    public void Dispose() => _session.Dispose();

    [Fact]
    public void RecyclingTwice_ParksTheObjectOnce()
    {
        var pool = new BehviourObjectPool<Pooled>(TemplatePath, null);
        var item = pool.Allocate()!;

        Assert.True(pool.Recycle(item));
        // The refusal happens before the OnRecycle hook, so Recycles stays at 1 and the object
        // cannot be handed out to two callers.
        Assert.False(pool.Recycle(item));

        Assert.Equal(1, pool.Count);
        Assert.Equal(1, item.Recycles);
        Assert.True(item.isRecycled);
    }

    [Fact]
    public void TheLastObjectParked_IsTheFirstHandedOut()
    {
        var pool = new BehviourObjectPool<Pooled>(TemplatePath, null);
        var a = pool.Allocate()!;
        var b = pool.Allocate()!;
        var c = pool.Allocate()!;
        // Parked in the order a, c, b, the objects come back as b, c, a, like a stack. The fourth
        // Allocate finds nothing parked and makes a new object.
        pool.Recycle(a);
        pool.Recycle(c);
        pool.Recycle(b);

        Assert.Same(b, pool.Allocate());
        Assert.Same(c, pool.Allocate());
        Assert.Same(a, pool.Allocate());
        Assert.NotSame(a, pool.Allocate());
    }

    /// <summary>
    /// Caps of -1 and 0 still hand out an object, so neither stands for an empty pool. The mark
    /// must be cleared on reuse, or the next Recycle of that object would be refused.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(2)]
    public void AnObjectHandedOut_IsNeverMarkedRecycled_NewOrReused(int cap)
    {
        var pool = new BehviourObjectPool<Pooled>(TemplatePath, null, cap);
        var fresh = pool.Allocate()!;
        Assert.False(fresh.isRecycled);
        pool.Recycle(fresh);

        var reused = pool.Allocate()!;

        Assert.Same(fresh, reused);
        Assert.False(reused.isRecycled);
    }

    [Fact]
    public void ACappedPool_MakesNoMoreThanItsCap_ButReusesWhatComesBack()
    {
        var pool = new BehviourObjectPool<Pooled>(TemplatePath, null, 2);
        var a = pool.Allocate()!;
        pool.Allocate();

        // The cap counts objects made, not objects parked. With two made and none returned the
        // answer is null, so callers of a capped pool must handle null.
        Assert.Null(pool.Allocate());
        pool.Recycle(a);
        Assert.Same(a, pool.Allocate());
        Assert.Null(pool.Allocate());
    }

    [Fact]
    public void ADestroyedObject_IsRefused()
    {
        var pool = new BehviourObjectPool<Pooled>(TemplatePath, null);
        var item = pool.Allocate()!;
        GameObject.Destroy(item.GameObject);
        // A frame passes between destroying and recycling, so the pool meets an object that is
        // already gone and must not park it.
        _session.Loop.Step(1f / 60f);

        Assert.False(pool.Recycle(item));
        Assert.Equal(0, pool.Count);
    }

    [Fact]
    public void AMissingTemplate_GivesNothing_AndIsLogged()
    {
        var pool = new BehviourObjectPool<Pooled>("Test/none", null);
        // The capture has to be open before Allocate, which is where the missing template is
        // logged.
        using var capture = Log.Capture();

        Assert.Null(pool.Allocate());
        Assert.True(capture.Contains("Resource not found: Test/none"));
    }

    [Fact]
    public void PoolObjects_AreMadeUnderTheirParent()
    {
        var parent = new GameObject("layer").Transform;
        var pool = new BehviourObjectPool<Pooled>(TemplatePath, parent);

        Assert.Same(parent, pool.Allocate()!.Transform.Parent);
    }

    [Fact]
    public void SimplePool_MakesItsFirstObjects_AndParksWithoutChecks()
    {
        int made = 0;
        var recycled = new List<int[]>();
        // Each array's length is its creation number, so a length of 3 below shows that the last
        // of the three objects made up front is handed out first.
        var pool = new SimpleObjectPool<int[]>(() => new int[++made], recycled.Add, 3);
        Assert.Equal(3, pool.Count);
        Assert.Equal(3, made);

        var item = pool.Allocate()!;
        Assert.Equal(3, item.Length);
        Assert.True(pool.Recycle(item));
        Assert.True(pool.Recycle(item));

        // The count goes from 3 to 2 on Allocate, then to 3 and 4, as the same array is parked
        // twice and the recycle callback runs both times.
        Assert.Equal(4, pool.Count);
        Assert.Equal(new[] { item, item }, recycled);
    }

    [Fact]
    public void PoolRegistry_KeepsTheFirstPoolOfAClass_AndHandsOutThroughIt()
    {
        var first = new BehviourObjectPool<Pooled>(TemplatePath, null);
        var pools = BehviourObjectPoolMgr.Instance;
        pools.RegisterPool(first);
        // A second pool for the same class is ignored, so the objects already handed out still
        // return to the pool that made them.
        pools.RegisterPool(new BehviourObjectPool<Pooled>(TemplatePath, null));

        Assert.Same(first, pools.GetPool<Pooled>());
        var item = pools.Get<Pooled>()!;
        Assert.True(pools.Push(item));
        Assert.False(pools.Push(item));
        Assert.Equal(1, first.Count);
    }

    [Fact]
    public void PoolRegistry_WithoutAPoolForTheClass_IsACallerError()
    {
        var pools = BehviourObjectPoolMgr.Instance;

        // Relies on the registry holding no pool for Pooled at the start, whatever an earlier test
        // registered. GetPool answers null, whereas Get throws.
        Assert.Null(pools.GetPool<Pooled>());
        Assert.Throws<InvalidOperationException>(() => pools.Get<Pooled>());
    }

    [Fact]
    public void GameBaseObject_KeepsItsTransform_AndCallsItsHooks()
    {
        var go = new GameObject("base");
        var obj = go.AddComponent<Based>();
        Assert.Same(go.Transform, obj.tran);
        // The awake hook runs inside AddComponent, before any step, while the start hook waits for
        // the first step.
        Assert.Equal(new[] { "awake" }, obj.Calls);

        _session.Loop.Step(1f / 60f);

        Assert.Equal(new[] { "awake", "start" }, obj.Calls);
    }

    /// <summary>
    /// The pool sets isRecycled, and Recycles counts how often the hook ran, which tells a refused
    /// recycle from an accepted one.
    /// </summary>
    private sealed class Pooled : Component, IPoolBehaviour
    {
        public bool isRecycled { get; set; }

        public int Recycles { get; private set; }

        public void OnRecycle() => Recycles++;
    }

    private sealed class Based : GameBaseObject
    {
        public List<string> Calls { get; } = new();

        public override void OnAwake() => Calls.Add("awake");

        public override void OnStart() => Calls.Add("start");
    }
}
