/*
 * Runs the loading scene frame by frame and checks its percentage text, plane, progress bar and
 * hand-over to the main scene, as well as its behaviour when loading fails. The success tests
 * start through GameBoot.Start and sample the screen after the loop's steps. The failure tests
 * prepare a missing scene or a damaged copy of the tables folder, step until Loading.Failure is
 * set, and compare the message, the log and the exit code. Tests that need their own tables folder
 * dispose the session and create another around a new ResourceRegistry before booting.
 */
using Skyvane.Engine.Logging;
using Skyvane.Engine.Resources;
using Skyvane.Engine.Scene;

namespace Skyvane.Tests.Core.Boot;

[Collection(GameCollection.Name)]
public sealed class LoadingTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the table tests replace it; Dispose then ends whichever session is
    /// current, so a test must dispose the old one before assigning.
    /// </summary>
    private GameTestSession _session = GameTestReset.Fresh(loadTables: false);

    public void Dispose() => _session.Dispose();

    /// <summary>
    /// Gives null when the canvas or its component is absent, which lets the waiting loops poll
    /// before the loading screen exists.
    /// </summary>
    private static Loading? FindLoading() => GameObject.Find("LoadingCanvas")?.GetComponent<Loading>();

    [Fact]
    public void Percentage_CountsOneByOneTo100_WhileTheMainSceneWaitsPrepared()
    {
        GameBoot.Start(_session.Loop);
        var loading = FindLoading()!;
        var plane = loading.plane!;
        var shown = new List<int>();
        // Starting from the opposite extremes makes the first sampled position replace both
        // values.
        float lowest = float.MaxValue, highest = float.MinValue;
        bool heldBackWhilePrepared = false;

        // The frame limit turns a load that never finishes into a failed assertion instead of an
        // endless loop.
        while (_session.Loop.Scenes.ActiveSceneName == LoadingScene.Name && shown.Count < TestBoot.LoadingFrames)
        {
            _session.Loop.Step(1f / 60f);
            // The step may have switched scenes, and the loading screen's text must not be sampled
            // after that.
            if (_session.Loop.Scenes.ActiveSceneName != LoadingScene.Name) break;
            shown.Add(int.Parse(loading.parTxt!.Content));
            lowest = MathF.Min(lowest, plane.LocalPosition.Y);
            highest = MathF.Max(highest, plane.LocalPosition.Y);
            // Catches a frame in which the scene is ready, with progress at 0.9 or more, but
            // activation is still off because the text has not reached 100.
            if (loading.async is { Progress: >= 0.9f } op && !op.AllowSceneActivation && shown[^1] < 100) heldBackWhilePrepared = true;
        }

        Assert.Equal(MainScene.Name, _session.Loop.Scenes.ActiveSceneName);
        Assert.Equal(100, shown[^1]);
        // A repeated number is fine, but a jump of two or a step back is not.
        for (int i = 1; i < shown.Count; i++) Assert.InRange(shown[i] - shown[i - 1], 0, 1);
        // The first second only waits.
        Assert.All(shown.Take(58), v => Assert.Equal(0, v));
        Assert.True(heldBackWhilePrepared, "the main scene was not held back once prepared");
        // The plane moves between about 0 and 200. A sampled frame need not hit the exact ends, so
        // coming within 20 of them is enough, while overshooting is allowed by just 0.01.
        Assert.InRange(lowest, -0.01f, 20f);
        Assert.InRange(highest, 180f, 200.01f);
    }

    [Fact]
    public void Bar_FillsOnePercentAFrame_AndHidesWhenFull()
    {
        GameBoot.Start(_session.Loop);
        var bar = GameObject.Find("loading_bar")!.GetComponent<LoadingUIView>()!;

        // One percent a frame gives "50%..." after 50 frames, while the slider holds the same
        // progress as a fraction, 0.5.
        _session.Loop.StepFrames(50);
        Assert.Equal("50%...", bar.PrecentText!.Content);
        Assert.Equal(0.5f, bar.PrecentSlider!.Value, 3);

        // Another 50 frames make 100, at which the bar stops itself and switches its object off.
        _session.Loop.StepFrames(50);
        Assert.Equal(100, bar.SliderValue);
        Assert.False(bar.IsStart);
        Assert.False(bar.GameObject.ActiveSelf);
    }

    [Fact]
    public void MissingMainScene_IsShownAndLogged_AndTheGameEndsWithAFailure()
    {
        using var capture = Log.Capture();
        // The loading scene is registered with "Main" as its target, a name without a scene behind
        // it, and is then loaded directly.
        _session.Loop.Scenes.Register(LoadingScene.Definition("Main"));
        Assert.True(_session.Loop.Scenes.LoadScene(LoadingScene.Name));

        // Covers the first second of waiting, 60 frames, plus a few in which the failure appears.
        _session.Loop.StepFrames(70);
        var loading = FindLoading()!;

        Assert.Contains("\"Main\" is missing", loading.Failure);
        Assert.True(loading.errorTxt!.GameObject.ActiveInHierarchy);
        Assert.Equal(loading.Failure, loading.errorTxt.Content);
        Assert.False(loading.parTxt!.GameObject.ActiveSelf);
        Assert.Contains(capture.Errors, e => e.Contains("\"Main\" is missing", StringComparison.Ordinal));
        // The message stays on screen for a while, so the quit has not been asked for yet although
        // the exit code already reports failure.
        Assert.False(_session.Loop.QuitRequested);
        // A run cut short meanwhile (a frame budget) still ends as a failure.
        Assert.Equal(Loading.FailureExitCode, _session.Loop.ExitCode);

        // Seven seconds of frames is the upper limit for the game to end by itself.
        Assert.True(_session.Loop.StepUntil(() => _session.Loop.QuitRequested, 60 * 7));
        Assert.Equal(Loading.FailureExitCode, _session.Loop.ExitCode);
    }

    /// <summary>
    /// The rows damage a table in three ways: text that is not valid JSON, a row count that no
    /// longer fits, and an id outside its table. The message must name the file and, for the bad
    /// id, the row and field too.
    /// </summary>
    [Theory]
    [InlineData("Cube", "[ {\"ID\": 1,, } ]", "Resources/Json/Cube.json")]
    [InlineData("Venom", null, "Resources/Json/Venom.json, count")]
    [InlineData("VenomModuleLevel", null, "Resources/Json/VenomModuleLevel.json, count")]
    [InlineData("VenomModuleBarrierCombine", "ids", "Resources/Json/VenomModuleBarrierCombine.json, row 0, field VenomIDs")]
    public void BrokenTable_IsShownWithItsFile_AndTheMainSceneNeverStarts(string table, string? broken, string shown)
    {
        // A folder with a unique name keeps the damage away from the shared tables and from other
        // runs.
        string root = Path.Combine(Path.GetTempPath(), "skyvane-broken-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "Json"));
            foreach (string file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "Resources", "Json")))
                File.Copy(file, Path.Combine(root, "Json", Path.GetFileName(file)));
            string damaged = Path.Combine(root, "Json", table + ".json");
            // Parsed from the intact copy in each case; the row with literal broken text simply
            // does not use the result.
            var rows = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(damaged))!.AsArray();
            // No text: a row dropped from the middle; "ids": a virus id past the end of its table.
            if (broken == null) rows.RemoveAt(rows.Count / 2);
            else if (broken == "ids") rows[0]!["VenomIDs"]![1] = 999;
            // Edited rows are written back as JSON, whereas literal text goes in as it is, since a
            // parser could not produce it.
            File.WriteAllText(damaged, broken is null or "ids" ? rows.ToJsonString() : broken);
            // The resource registry is handed over when a session is created, so the damaged
            // folder needs a new session.
            _session.Dispose();
            _session = GameTestReset.Fresh(loadTables: false, resources: new ResourceRegistry(root));
            using var capture = Log.Capture();

            GameBoot.Start(_session.Loop);
            Assert.True(_session.Loop.StepUntil(() => FindLoading()?.Failure != null, TestBoot.LoadingFrames));

            var loading = FindLoading()!;
            Assert.Contains(shown, loading.Failure);
            Assert.Equal(loading.Failure, loading.errorTxt!.Content);
            Assert.True(loading.errorPanel!.ActiveInHierarchy);
            Assert.Contains(capture.Errors, e => e.Contains(shown, StringComparison.Ordinal));
            Assert.True(_session.Loop.StepUntil(() => _session.Loop.QuitRequested, 60 * 7));
            Assert.Equal(Loading.FailureExitCode, _session.Loop.ExitCode);
            Assert.Equal(LoadingScene.Name, _session.Loop.Scenes.ActiveSceneName);
            // The active scene alone could hide a main scene that started and was left again; the
            // absent manager rules that out.
            Assert.Null(TestBoot.FindManager());
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>
    /// Plants three oddities among otherwise good tables: a link and a plain file whose names are
    /// not those of tables, and a real table replaced by a link leading out of the folder.
    /// </summary>
    [Fact]
    public void TablesFolder_OnlyItsNamedTablesAreRead_AndOneLeadingOutsideIsRefused()
    {
        string top = Directory.CreateTempSubdirectory("skyvane-stray-").FullName;
        string json = Path.Combine(top, "Resources", "Json");
        try
        {
            Directory.CreateDirectory(json);
            foreach (string file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "Resources", "Json")))
                File.Copy(file, Path.Combine(json, Path.GetFileName(file)));
            File.CreateSymbolicLink(Path.Combine(json, "Passwords.json"), "/etc/passwd");
            File.WriteAllText(Path.Combine(json, "Stray.json"), "[1, 2, 3]");
            // The table's content stays valid and reachable through the link, so the refusal can
            // come only from where the link leads.
            File.Move(Path.Combine(json, "Item.json"), Path.Combine(top, "Item.json"));
            File.CreateSymbolicLink(Path.Combine(json, "Item.json"), Path.Combine(top, "Item.json"));
            _session.Dispose();
            _session = GameTestReset.Fresh(loadTables: false, resources: new ResourceRegistry(Path.Combine(top, "Resources")));
            using var capture = Log.Capture();

            GameBoot.Start(_session.Loop);
            Assert.True(_session.Loop.StepUntil(() => FindLoading()?.Failure != null, TestBoot.LoadingFrames));

            Assert.Contains("Resources/Json/Item.json refused", FindLoading()!.Failure);
            // Resource paths are written without the extension, so these are the forms the two
            // extra files would have if they had been registered.
            Assert.DoesNotContain("Json/Passwords", _session.Loop.Resources.Paths);
            Assert.DoesNotContain("Json/Stray", _session.Loop.Resources.Paths);
        }
        finally
        {
            Directory.Delete(top, true);
        }
    }
}
