/*
 * Describes the life of game objects and components: waking, starting, updating, being disabled,
 * destroyed, built from a template and copied. Most tests attach a Probe, whose journal records
 * each callback under its label, then step the loop and compare the journal. Waking happens while
 * the test sets objects up, whereas Start, the updates and the final destruction need a step.
 * Journals are cleared midway where only the later callbacks matter.
 */
using Skyvane.Engine.Host;
using Skyvane.Engine.Logging;
using Skyvane.Engine.Scene;

namespace Skyvane.Tests.Engine.Scene;

public class LifecycleTests
{
    /// <summary>
    /// Awake and OnEnable run inside AddComponent, while Start waits for the first step and comes
    /// just before the first Update.
    /// </summary>
    [Fact]
    public void Callbacks_RunInOrder_FromAwakeToOnDestroy()
    {
        using var loop = new GameLoop();
        var go = new GameObject("a");
        var probe = go.AddComponent<Probe>();
        Assert.Equal(new[] { "probe.Awake", "probe.OnEnable" }, probe.Journal);

        loop.Step(1f / 60f);
        Assert.Equal(new[] { "probe.Awake", "probe.OnEnable", "probe.Start", "probe.Update", "probe.LateUpdate" }, probe.Journal);

        probe.Journal.Clear();
        GameObject.Destroy(go);
        // Destroy only marks the object. It still gets a full Update and LateUpdate in the next
        // step before OnDisable and OnDestroy, and then leaves the root list.
        Assert.False(go.IsDestroyed);
        Assert.True(go.IsPendingDestroy);
        loop.Step(1f / 60f);
        Assert.Equal(new[] { "probe.Update", "probe.LateUpdate", "probe.OnDisable", "probe.OnDestroy" }, probe.Journal);
        Assert.True(go.IsDestroyed);
        Assert.DoesNotContain(go, loop.RootObjects);
    }

    [Fact]
    public void ObjectCreatedDuringUpdate_StartsAndUpdatesNextFrame()
    {
        using var loop = new GameLoop();
        Probe? spawned = null;
        var spawner = new GameObject("spawner").AddComponent<Probe>();
        spawner.OnUpdateAction = _ =>
        {
            // The action runs every frame, so this guard keeps it to a single child.
            if (spawned != null) return;
            spawned = new GameObject("child").AddComponent<Probe>();
            spawned.Label = "child";
        };
        loop.Step(0.016f);
        Assert.NotNull(spawned);
        Assert.DoesNotContain("probe.Start", spawned!.Journal);
        Assert.DoesNotContain("probe.Update", spawned.Journal);

        loop.Step(0.016f);
        // The two skipped entries are Awake and OnEnable, written inside AddComponent before the
        // label became "child". What is left must be exactly one frame, so a Start or Update in
        // the frame of creation would show up here.
        Assert.Equal(new[] { "child.Start", "child.Update", "child.LateUpdate" }, spawned.Journal.Skip(2));
    }

    /// <summary>
    /// A component added under an inactive parent is not even woken. Activating the parent runs
    /// Awake and OnEnable at once, without a step.
    /// </summary>
    [Fact]
    public void InactiveObject_WakesOnFirstActivation_AndParentCascades()
    {
        using var loop = new GameLoop();
        var parent = new GameObject("parent");
        parent.SetActive(false);
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform);
        var probe = child.AddComponent<Probe>();
        Assert.Empty(probe.Journal);
        Assert.False(child.ActiveInHierarchy);

        parent.SetActive(true);
        Assert.Equal(new[] { "probe.Awake", "probe.OnEnable" }, probe.Journal);

        probe.Journal.Clear();
        parent.SetActive(false);
        loop.Step(0.016f);
        Assert.Equal(new[] { "probe.OnDisable" }, probe.Journal);
        // Switching the parent off leaves the child's own flag alone; only its state in the
        // hierarchy changes.
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);
    }

    /// <summary>
    /// The component has already woken when it is disabled, but its Start is held back, not lost:
    /// it runs in the first step after enabling.
    /// </summary>
    [Fact]
    public void DisabledComponent_GetsNoUpdate_AndStartsWhenFirstEnabled()
    {
        using var loop = new GameLoop();
        var probe = new GameObject("a").AddComponent<Probe>();
        probe.Enabled = false;
        loop.Step(0.016f);
        Assert.DoesNotContain("probe.Start", probe.Journal);
        Assert.DoesNotContain("probe.Update", probe.Journal);

        probe.Enabled = true;
        loop.Step(0.016f);
        Assert.Contains("probe.Start", probe.Journal);
        Assert.Contains("probe.Update", probe.Journal);
    }

    /// <summary>
    /// The broken object is created first, so the healthy one's updates show that the loop carries
    /// on past the exception. The thrower is not switched off: two steps give two errors, each
    /// naming the callback and the object.
    /// </summary>
    [Fact]
    public void ExceptionInOneUpdate_IsLogged_AndTheFrameGoesOn()
    {
        using var loop = new GameLoop();
        using var capture = Log.Capture();
        var broken = new GameObject("broken").AddComponent<Probe>();
        broken.OnUpdateAction = _ => throw new InvalidOperationException("boom");
        var healthy = new GameObject("healthy").AddComponent<Probe>();
        healthy.Label = "healthy";

        loop.Step(0.016f);
        loop.Step(0.016f);

        Assert.Equal(2, healthy.Journal.Count(e => e == "healthy.Update"));
        Assert.Contains("healthy.LateUpdate", healthy.Journal);
        Assert.Equal(2, capture.Errors.Count(e => e.Contains("boom") && e.Contains("Probe.Update on broken")));
    }

    [Fact]
    public void DestroyInsideUpdate_LetsTheObjectFinishItsFrame()
    {
        using var loop = new GameLoop();
        var victim = new GameObject("victim");
        var victimProbe = victim.AddComponent<Probe>();
        victimProbe.Label = "victim";
        var killer = new GameObject("killer").AddComponent<Probe>();
        killer.OnUpdateAction = _ => GameObject.Destroy(victim);
        loop.Step(0.016f);
        // The victim keeps the rest of its frame (its late update included) and dies at the end of it.
        Assert.Contains("victim.LateUpdate", victimProbe.Journal);
        Assert.Equal("victim.OnDestroy", victimProbe.Journal[^1]);
        Assert.True(victim.IsDestroyed);
    }

    /// <summary>
    /// A destroyed parent takes its children with it in the same step. A delayed destroy counts
    /// scaled time, so 60 frames at time scale 0 bring it no nearer.
    /// </summary>
    [Fact]
    public void DestroyingParent_DestroysChildren_AndDelayedDestroyWaitsScaledTime()
    {
        using var loop = new GameLoop();
        var parent = new GameObject("p");
        var child = new GameObject("c");
        child.Transform.SetParent(parent.Transform);
        var probe = child.AddComponent<Probe>();
        GameObject.Destroy(parent);
        loop.Step(0.016f);
        Assert.True(child.IsDestroyed);
        Assert.Contains("probe.OnDestroy", probe.Journal);

        var later = new GameObject("later");
        GameObject.Destroy(later, 0.5f);
        loop.Time.TimeScale = 0f;
        loop.StepFrames(60);
        Assert.False(later.IsDestroyed);
        loop.Time.TimeScale = 1f;
        // These 31 default steps must add up to the full 0.5 seconds, so a much shorter default
        // step would break the test.
        loop.StepFrames(31);
        Assert.True(later.IsDestroyed);
    }

    /// <summary>
    /// The builder adds the finder before its check is set and before the gun exists. Awake must
    /// therefore wait until the builder is done and the clone has its parent; if it ran inside
    /// AddComponent, Check would still be null and both flags would stay false.
    /// </summary>
    [Fact]
    public void Template_WakesComponentsAfterTheTreeIsBuiltAndParented()
    {
        using var loop = new GameLoop();
        var layer = new GameObject("layer");
        bool childSeenInAwake = false;
        bool parentSeenInAwake = false;
        var template = new Template("enemy", root =>
        {
            var finder = root.AddComponent<AwakeFinder>();
            finder.Check = f =>
            {
                childSeenInAwake = f.Transform.Find("gun") != null;
                parentSeenInAwake = f.Transform.Parent?.Name == "layer";
            };
            var gun = new GameObject("gun");
            gun.Transform.SetParent(root.Transform, false);
        });
        var made = GameObject.Instantiate(template, layer.Transform);
        Assert.Equal("enemy(Clone)", made.Name);
        Assert.True(childSeenInAwake);
        Assert.True(parentSeenInAwake);
        Assert.True(made.ActiveInHierarchy);
    }

    private sealed class AwakeFinder : Component
    {
        public Action<AwakeFinder>? Check;

        protected override void Awake() => Check?.Invoke(this);
    }

    /// <summary>
    /// References into the copied tree must lead to the matching object in the copy, while a
    /// reference to anything outside it stays as it is. The list is a new one, so changing the
    /// copy's parts leaves the original's alone, and its elements are redirected in the same way.
    /// </summary>
    [Fact]
    public void CopyOfLiveObject_CopiesPublicState_AndPointsInnerReferencesAtTheCopy()
    {
        using var loop = new GameLoop();
        var original = new GameObject("plane");
        var wing = new GameObject("wing");
        wing.Transform.SetParent(original.Transform, false);
        wing.Transform.LocalPosition = new Microsoft.Xna.Framework.Vector3(1, 2, 0);
        var outside = new GameObject("outside");
        var holder = original.AddComponent<Holder>();
        holder.Speed = 7;
        holder.Wing = wing.Transform;
        holder.Outside = outside;
        holder.Parts.Add(wing.Transform);
        holder.SetSecret(42);

        var copy = GameObject.Instantiate(original);
        var copied = copy.GetComponent<Holder>()!;

        Assert.Equal("plane(Clone)", copy.Name);
        Assert.Equal(7, copied.Speed);
        Assert.Same(copy.Transform.Find("wing"), copied.Wing);
        Assert.Same(outside, copied.Outside);
        Assert.NotSame(holder.Parts, copied.Parts);
        Assert.Same(copied.Wing, copied.Parts[0]);
        // The private field is not carried over, so the copy has the default 0 instead of 42.
        Assert.Equal(0, copied.Secret);
        Assert.Equal(new Microsoft.Xna.Framework.Vector3(1, 2, 0), copied.Wing!.LocalPosition);
    }

    /// <summary>
    /// Has one member for each case of the copy: a plain value, a reference inside the tree, one
    /// outside it, a list, and private state that is reached only through SetSecret and Secret.
    /// </summary>
    private sealed class Holder : Component
    {
        public int Speed;
        public Transform? Wing;
        public GameObject? Outside;
        public List<Transform> Parts = new();
        private int _secret;

        public int Secret => _secret;

        public void SetSecret(int value) => _secret = value;
    }
}
