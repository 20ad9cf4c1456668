/*
 * Checks how failing saves are noticed, shown and reported. SaveHealth holds the shared failure
 * state: saves and the folder check set it, and the SaveWarning component turns it into a visible
 * notice when a frame runs. Tests therefore boot to the main screen, cause or record a failure,
 * step the loop and then look at the warning. The last test starts the built game as a separate
 * process to see its exit code.
 */
using Skyvane.Data;
using Skyvane.Engine.Logging;
using Skyvane.Engine.Scene;
using Skyvane.Tests.Window;

namespace Skyvane.Tests.Core.Boot;

/// <summary>A data folder that cannot be written: the player is told in the window, and a timed run fails.</summary>
[Collection(GameCollection.Name)]
public sealed class SaveFailureTests : IDisposable
{
    private readonly GameTestSession _session = GameTestReset.Fresh(loadTables: false);

    public void Dispose() => _session.Dispose();

    /// <summary>
    /// Works only after the main screen has been built; before that the canvas is not found and the
    /// lookup throws.
    /// </summary>
    private static SaveWarning Warning() => GameObject.Find("SaveWarningCanvas")!.GetComponent<SaveWarning>()!;

    [Fact]
    public void SavesThatFail_ShowTheWarningWithTheFolder_AndASaveThatWorksTakesItAway()
    {
        // An ordinary file stands where a folder is needed. Nothing can be created beneath it, so
        // the save fails whatever rights the user running the test has.
        string blocker = Path.Combine(_session.DataDir, "not-a-folder");
        File.WriteAllText(blocker, "");
        GamePrefs.FilePath = Path.Combine(blocker, GamePrefs.FileName);
        using var capture = Log.Capture();
        TestBoot.ToMainScreen(_session);

        GameDataManager.Instance.SaveData();
        // The notice follows the recorded state in a frame, so without this step it would not be
        // up yet.
        _session.Loop.Step(1f / 60f);

        Assert.True(SaveHealth.Failing);
        Assert.True(Warning().IsShown);
        Assert.Contains(blocker, Warning().detail!.Content);
        Assert.Contains(capture.Errors, e => e.StartsWith("Preferences not saved", StringComparison.Ordinal));

        // Once the folder can be written, the next save clears the failure and the notice.
        File.Delete(blocker);
        GameDataManager.Instance.SaveData();
        _session.Loop.Step(1f / 60f);
        Assert.False(SaveHealth.Failing);
        Assert.False(Warning().IsShown);
    }

    [Fact]
    public void TheWarning_GoesAfterAWhile()
    {
        TestBoot.ToMainScreen(_session);
        // Records the failure directly, without a save, so the test concerns just how long the
        // notice stays.
        SaveHealth.Record(false, Path.Combine(_session.DataDir, "prefs.json"));
        _session.Loop.Step(1f / 60f);
        Assert.True(Warning().IsShown);

        // Converts the display time to frames at 60 a second and adds 10 frames of margin.
        _session.Loop.StepFrames((int)(SaveWarning.ShowSeconds * 60) + 10);
        Assert.False(Warning().IsShown);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void CheckFolder_TellsAWritableFolderFromAFile(bool writable)
    {
        string folder = Path.Combine(_session.DataDir, "data");
        if (!writable) File.WriteAllText(folder, "");
        using var capture = Log.Capture();

        Assert.Equal(writable, SaveHealth.CheckFolder(folder));
        Assert.Equal(!writable, SaveHealth.Failing);
        Assert.Equal(!writable, capture.Contains("progress will not be saved"));
        // Listing the folder also proves that it exists after the check, and the empty result that
        // no trial file is left in it.
        if (writable) Assert.Empty(Directory.GetFiles(folder));
    }

    [Fact]
    public void ATimedRunOnADataFolderThatIsAFile_ExitsWithTheSaveFailureCode()
    {
        // The process needs the built game, so a missing build fails here with a clear message
        // instead of an obscure exit code.
        Assert.True(File.Exists(GameProcess.GameDll), $"game not built: {GameProcess.GameDll}");
        string blocker = Path.Combine(_session.DataDir, "data-file");
        File.WriteAllText(blocker, "");

        // The run ends by itself after 120 frames; the 60 seconds only bound a process that hangs.
        var result = GameProcess.RunWithout(Array.Empty<string>(), new[] { "--headless", "--data-dir", blocker, "--frames", "120" },
            TimeSpan.FromSeconds(60));

        Assert.True(result.ExitCode == SaveHealth.FailedExitCode, $"exit {result.ExitCode}: {result.Output}");
        Assert.Contains("Progress was not saved", result.Output);
    }
}
