/*
 * Exercises the cube field on its own, with a probe script that records the calls it gets and stub
 * cubes that record their updates and hits. Tests either call OnUpdate with a chosen time or step
 * the session's loop, which reaches the field through a scene object. Data tables are not loaded,
 * so the cubes get their hit points by hand. Script calls are compared as ordered lists, which
 * makes their order part of what is checked.
 */
using Skyvane.Battle.Cube;
using Skyvane.Engine.Physics2D;
using Skyvane.Engine.Scene;

namespace Skyvane.Tests.Battle.Cube;

[Collection(GameCollection.Name)]
public sealed class CubeManagerTests : IDisposable
{
    private readonly GameTestSession _session = GameTestReset.Fresh(loadTables: false);
    private readonly ScriptProbe _script = new();
    private readonly CubeManager _field;

    public CubeManagerTests()
    {
        _field = new CubeManager(_script, null);
    }

    public void Dispose() => _session.Dispose();

    /// <summary>
    /// Hit points and the back reference are set before the cube joins the field, because a cube
    /// with ClearOnUpdate calls Field.Remove from inside its own update.
    /// </summary>
    private TestCube AddCube(float hp = 5f)
    {
        var cube = new GameObject("cube").AddComponent<TestCube>();
        cube.SetHp(hp);
        cube.Field = _field;
        _field.AddCube(cube);
        return cube;
    }

    [Fact]
    public void TheFieldObject_TicksTheField_WithScaledTime()
    {
        _field.OnPlay();
        _session.Loop.Time.TimeScale = 0.5f;

        _session.Loop.Step(0.1f);

        Assert.NotNull(GameObject.Find("CubeManagerComponent"));
        // A 0.1 s step at a time scale of 0.5 must arrive as 0.05 s. Single also fails if one loop
        // step ticks the script twice.
        Assert.Equal(0.05f, _script.Updates.Single(), 4);
    }

    [Fact]
    public void Play_InitsTheScript_AndEndsAPause()
    {
        _field.Pause();
        _field.OnPlay();

        Assert.False(_field.IsPaused);
        // There is no resume in the list: OnPlay lifts the pause and calls init only.
        Assert.Equal(new[] { "pause", "init" }, _script.Calls);
    }

    [Fact]
    public void WhilePaused_NothingTicks()
    {
        var cube = AddCube();
        _field.Pause();

        _field.OnUpdate(0.1f);

        Assert.Empty(_script.Updates);
        Assert.Equal(0, cube.Updates);
        _field.OnResume();
        _field.OnUpdate(0.1f);
        Assert.Equal(1, cube.Updates);
        // Updates are filtered out because the tick after the resume adds one between the calls of
        // interest.
        Assert.Equal(new[] { "pause", "resume" }, _script.Calls.Where(c => c != "update"));
    }

    [Fact]
    public void ACubeClearedDuringATick_LeavesTheListAtTheNextTick()
    {
        var first = AddCube();
        var second = AddCube();
        first.ClearOnUpdate = true;

        _field.OnUpdate(0.1f);
        // The first cube asked for its removal in the middle of the tick, yet the list still holds
        // two. Removal waits for the next tick, so the second cube does not miss its update in
        // this one.
        Assert.Equal(2, _field.Cubes.Count);
        Assert.Equal(1, second.Updates);

        _field.OnUpdate(0.1f);
        Assert.Same(second, _field.Cubes.Single());
    }

    [Fact]
    public void Stop_KillsEveryLiveCube_ThenStopsTheScript_WithoutPausing()
    {
        var live = AddCube(7f);
        var dirty = AddCube(3f);
        dirty.isDirty = true;

        _field.OnStop();

        // A cube with 7 hit points takes a hit of 107, which is 100 more than it has. The dirty
        // cube gets no hit but leaves the list all the same.
        Assert.Equal(new[] { 107f }, live.Hits);
        Assert.Empty(dirty.Hits);
        Assert.Empty(_field.Cubes);
        Assert.Equal("stop", _script.Calls.Last());
        Assert.False(_field.IsPaused);
    }

    [Fact]
    public void Cancel_RemovesTheCubesSilently_ReleasesTheScript_AndStaysPaused()
    {
        var live = AddCube();
        // The cube is handed to Remove before the cancel, so Cancel also has to destroy one that
        // is already on its way out.
        _field.Remove(live);

        _field.Cancel();
        _session.Loop.Step(1f / 60f);

        Assert.True(live.GameObject.IsDestroyed);
        Assert.Empty(live.Hits);
        Assert.Empty(_field.Cubes);
        Assert.Equal(new[] { "pause", "release" }, _script.Calls);
        Assert.True(_field.IsPaused);
    }

    [Fact]
    public void TheSlot_TakesAFreshScriptEachTime_AndAnotherClassIsAnInvalidCast()
    {
        _field.SetCubeHelp<GoldLevelHelp>();
        var first = _field.GetLevelHelp<GoldLevelHelp>();
        _field.SetCubeHelp<GoldLevelHelp>();

        Assert.NotNull(first);
        Assert.NotSame(first, _field.GetLevelHelp<GoldLevelHelp>());
        // Asking for a class other than the stored one throws and does not return null, so callers
        // unsure of the mode ask for ILevelHelp and test the type.
        Assert.Throws<InvalidCastException>(() => _field.GetLevelHelp<EndLessLevelHelp>());
    }

    private sealed class ScriptProbe : ILevelHelp
    {
        public List<string> Calls { get; } = new();

        public List<float> Updates { get; } = new();

        public void OnInit() => Calls.Add("init");

        public void OnUpdate(float time)
        {
            Calls.Add("update");
            Updates.Add(time);
        }

        public void ResleaseLevel() => Calls.Add("release");

        public void OnPause() => Calls.Add("pause");

        public void OnResume() => Calls.Add("resume");

        public void OnStop() => Calls.Add("stop");
    }

    private sealed class TestCube : CubeObject
    {
        public CubeManager? Field;

        public bool ClearOnUpdate;

        public int Updates { get; private set; }

        public List<float> Hits { get; } = new();

        public void SetHp(float hp) => _hp = hp;

        public override void OnInit(CubeArg data)
        {
        }

        /// <summary>
        /// Counts a tick only while the cube is live. With ClearOnUpdate the tick is counted first,
        /// then the cube marks itself dirty and asks for its removal while the field is still
        /// ticking.
        /// </summary>
        public override void OnUpdate(float time)
        {
            if (isDirty) return;
            Updates++;
            if (!ClearOnUpdate) return;
            isDirty = true;
            Field!.Remove(this);
        }

        /// <summary>
        /// Records the damage without lowering _hp or setting isDirty, so a test sees the raw
        /// amount and the cube stays live.
        /// </summary>
        public override void Hit(float atk) => Hits.Add(atk);

        public override void OnTrigger(Collider2D col)
        {
        }
    }
}
