using Skyvane.Engine.Host;
using Skyvane.Engine.Resources;

namespace Skyvane.Tests;

/// <summary>One test's game: its loop, fake clock and data folder; disposing it forgets the loop and the folder.</summary>
public sealed class GameTestSession : IDisposable
{
    internal GameTestSession(ResourceRegistry? resources)
    {
        DataDir = Path.Combine(Path.GetTempPath(), "skyvane-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDir);
        Clock = new FakeClock();
        GameTestReset.ResetStatics();
        Skyvane.Data.GamePrefs.FilePath = PrefsPath;
        // A test's player is past the new-player guide, whose mask would take every touch; a test of the guide or
        // of a first launch sets the step itself or removes this file.
        File.WriteAllText(PrefsPath, PastTutorialPrefs);
        Loop = new GameLoop(new GameLoopOptions { Clock = Clock, Seed = 1, Resources = resources });
    }

    /// <summary>A saved state that holds only the finished tutorial.</summary>
    public const string PastTutorialPrefs = "{\"format\":1,\"ints\":{\"PlayerNewGuideIndex\":-1},\"floats\":{},\"strings\":{}}";

    public GameLoop Loop { get; }

    public FakeClock Clock { get; }

    public string DataDir { get; }

    /// <summary>The saved state's file of this test.</summary>
    public string PrefsPath => Path.Combine(DataDir, Skyvane.Data.GamePrefs.FileName);

    /// <summary>
    /// Quits as the window's close does (saving), forgets this game and starts a new one on the saved state, its
    /// clock <paramref name="away"/> after the quit. The new session still has to be booted.
    /// </summary>
    public GameTestSession QuitAndComeBackAfter(TimeSpan away)
    {
        Loop.RaiseQuit();
        string saved = File.ReadAllText(PrefsPath);
        var quitAt = Clock.UtcNow;
        Dispose();
        var next = GameTestReset.Fresh(loadTables: false);
        next.Clock.SetUtc(quitAt + away);
        File.WriteAllText(next.PrefsPath, saved);
        return next;
    }

    public void Dispose()
    {
        GameTestReset.ResetStatics();
        Loop.Release();
        try
        {
            Directory.Delete(DataDir, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
