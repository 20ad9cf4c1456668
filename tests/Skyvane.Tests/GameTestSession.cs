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
        Loop = new GameLoop(new GameLoopOptions { Clock = Clock, Seed = 1, Resources = resources });
    }

    public GameLoop Loop { get; }

    public FakeClock Clock { get; }

    public string DataDir { get; }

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
