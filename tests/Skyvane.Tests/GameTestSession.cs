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
        Loop = new GameLoop(new GameLoopOptions { Clock = Clock, Seed = 1, Resources = resources });
    }

    public GameLoop Loop { get; }

    public FakeClock Clock { get; }

    public string DataDir { get; }

    /// <summary>The saved state's file of this test.</summary>
    public string PrefsPath => Path.Combine(DataDir, Skyvane.Data.GamePrefs.FileName);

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
