/*
 * Exercises the two helpers that sit on top of the loop's resource store. SpriteResHelper builds a
 * sprite or texture set once and hands the same one out again, while ResLoadManager makes
 * instances from a template or clones a hidden preloaded copy. The constructor registers three
 * tiny templates, so these tests do not depend on the game's own art. Failed lookups are expected
 * to give null and log an error, so those tests open a log capture before the call they check. One
 * further test pins the battle item list.
 */
using Skyvane.Engine.Logging;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;

namespace Skyvane.Tests.Core.Assets;

/// <summary>
/// xUnit does not run tests of one collection in parallel, which matters here because both helpers
/// are reached through a static Instance.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class ResourceCacheTests : IDisposable
{
    private const string PlanePath = "Test/plane";
    private const string SetPath = "Sprite/test_set";
    private const string TextureSetPath = "Sprite/test_textures";

    private readonly GameTestSession _session = GameTestReset.Fresh(loadTables: false);
    /// <summary>
    /// Counts how often the sprite set's build action runs; it starts at zero for each test, as
    /// xUnit makes a new instance.
    /// </summary>
    private int _setBuilds;

    public ResourceCacheTests()
    {
        var resources = _session.Loop.Resources;
        // The 7 marks an object built from the template. A test later gives the preloaded copy
        // another value to tell a clone from a new build.
        resources.Register(PlanePath, new Template("plane", go => go.AddComponent<Marker>().value = 7));
        resources.Register(SetPath, new Template("test_set", go =>
        {
            _setBuilds++;
            // The null entry puts a gap in the set: plane_2 sits behind it at index 2 and must
            // still be found by name.
            go.AddComponent<SpriteResComponent>().sprites = new[] { Picture("plane_1"), null, Picture("plane_2") };
        }));
        resources.Register(TextureSetPath, new Template("test_textures", go =>
            go.AddComponent<TextureResComponent>().textures = new[] { new Texture("scene_1", 2, 2), new Texture("scene_2", 2, 2) }));
    }

    public void Dispose() => _session.Dispose();

    private static Sprite Picture(string name) => new(name, new Texture(name, 2, 2));

    [Fact]
    public void ASpriteSet_IsMadeOnce_AndAnswersByName()
    {
        var first = SpriteResHelper.Instance.GetSpriteRes(SetPath)!;
        var second = SpriteResHelper.Instance.GetSpriteRes(SetPath)!;

        Assert.Same(first, second);
        // Two requests, one build: the second was answered from the cache.
        Assert.Equal(1, _setBuilds);
        Assert.Equal("plane_2", first.GetSprite("plane_2")!.Name);
        // The object that carries the set must stay inactive in the scene.
        Assert.False(first.GameObject.ActiveInHierarchy);
    }

    [Theory]
    [InlineData("sprite", "Sprite key is null:plane_9")]
    [InlineData("texture", "Texture key is null:scene_9")]
    public void AMissingName_IsLoggedAndAnsweredWithNull(string kind, string expected)
    {
        using var capture = Log.Capture();

        object? found = kind == "sprite"
            ? SpriteResHelper.Instance.GetSpriteRes(SetPath)!.GetSprite("plane_9")
            : SpriteResHelper.Instance.GetTextureRes(TextureSetPath)!.GetTexture("scene_9");

        Assert.Null(found);
        Assert.Contains(expected, capture.Errors);
    }

    [Fact]
    public void ATextureSet_AnswersByName_FromOneCachedSet()
    {
        var set = SpriteResHelper.Instance.GetTextureRes(TextureSetPath)!;

        Assert.Same(set, SpriteResHelper.Instance.GetTextureRes(TextureSetPath));
        Assert.Equal("scene_1", set.GetTexture("scene_1")!.Name);
        Assert.True(set.HasTexture("scene_2"));
        Assert.False(set.HasTexture("scene_3"));
    }

    /// <summary>
    /// Covers two different failures: a path that is not registered, and a registered template that
    /// lacks the component asked for. Each has its own message.
    /// </summary>
    [Theory]
    [InlineData("Sprite/no_such_set", "Resource not found: Sprite/no_such_set")]
    [InlineData(PlanePath, "Resource Test/plane is not a SpriteResComponent")]
    public void ASetThatIsNotThere_IsLoggedAndAnsweredWithNull(string path, string expected)
    {
        using var capture = Log.Capture();

        Assert.Null(SpriteResHelper.Instance.GetSpriteRes(path));
        Assert.Contains(expected, capture.Errors);
    }

    /// <summary>
    /// Asking for a preloaded copy is only a preference: with none kept, the instance is built from
    /// the template, hence the value 7.
    /// </summary>
    [Fact]
    public void ResLoad_WithPreloadAskedButNeverPreloaded_MakesAFreshInstance()
    {
        var go = ResLoadManager.Instance.ResLoad(PlanePath, isPreLoad: true)!;

        Assert.Equal("plane(Clone)", go.Name);
        Assert.Equal(7, go.GetComponent<Marker>()!.value);
        Assert.Null(GameObject.Find(ResLoadManager.ContainerName));
    }

    [Fact]
    public void ResLoad_OfAPreloadedPath_ClonesTheHiddenCopy()
    {
        ResLoadManager.Instance.PreLoad(new[] { PlanePath });
        var hidden = FindPreloaded();
        // Changed after preloading, so 11 can only come from copying the hidden object and 7 only
        // from running the template again.
        hidden.value = 11;

        var clone = ResLoadManager.Instance.ResLoad<Marker>(PlanePath, isPreLoad: true)!;
        var fresh = ResLoadManager.Instance.ResLoad<Marker>(PlanePath, isPreLoad: false)!;

        Assert.Equal(11, clone.value);
        Assert.Equal(7, fresh.value);
        Assert.NotSame(hidden, clone);
        // The source is inactive, so the clone has to be switched on without waking the hidden
        // copy.
        Assert.True(clone.GameObject.ActiveInHierarchy);
        Assert.False(hidden.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void PreloadingAPathTwice_IsLogged_AndKeepsTheFirstCopy()
    {
        ResLoadManager.Instance.PreLoad(new[] { PlanePath });
        var first = FindPreloaded();
        using var capture = Log.Capture();

        // The repeated path must not stop the batch: the second path is still tried and logs its
        // own error. Neither adds an entry, so PreLoadedPaths keeps the single first one.
        ResLoadManager.Instance.PreLoad(new[] { PlanePath, "Test/missing" });

        Assert.Contains("PreLoad Key is exist:" + PlanePath, capture.Errors);
        Assert.Contains("Resource not found: Test/missing", capture.Errors);
        Assert.Same(first, FindPreloaded());
        Assert.Equal(new[] { PlanePath }, ResLoadManager.Instance.PreLoadedPaths);
    }

    [Fact]
    public void ResLoadOfAComponentTheTemplateLacks_IsLogged_AndLeavesNoObject()
    {
        using var capture = Log.Capture();

        Assert.Null(ResLoadManager.Instance.ResLoad<SpriteResComponent>(PlanePath, isPreLoad: false));
        // The roots are searched after one frame, so an object whose removal waits for the end of
        // the frame counts as gone.
        _session.Loop.Step(1f / 60f);

        Assert.Contains("ResLoad Test/plane has no SpriteResComponent", capture.Errors);
        Assert.DoesNotContain(_session.Loop.Scene.Roots, r => r.Name == "plane(Clone)");
    }

    [Fact]
    public void TheItemList_HoldsTheNineBattleItemsInOrder_WithoutTheShieldVirusItem()
    {
        Assert.Equal(9, ResourcePath.ITEM_LIST.Count);
        Assert.Equal(ResourcePath.ITEM_WEAKEN_VENOM, ResourcePath.ITEM_LIST[0]);
        // With nine entries, index 8 is the last; checking both ends and the count catches a
        // reversed or shortened list.
        Assert.Equal(ResourcePath.ITEM_SHIELD, ResourcePath.ITEM_LIST[8]);
        Assert.DoesNotContain(ResourcePath.ITEM_SHIELD_VENOM, ResourcePath.ITEM_LIST);
    }

    // The hidden container is inactive, so a search by name does not see it.
    private Marker FindPreloaded()
    {
        // Single throws when there is no container or more than one, so this lookup is itself a
        // check. Child 0 is the right one because the callers have preloaded only the plane
        // successfully.
        var container = _session.Loop.Scene.Roots.Single(r => r.Name == ResLoadManager.ContainerName);
        Assert.False(container.ActiveSelf);
        return container.Transform.GetChild(0).GameObject.GetComponent<Marker>()!;
    }

    private sealed class Marker : Component
    {
        public int value;
    }
}
