using System.Runtime.InteropServices;

namespace Skyvane.Engine.Host;

/// <summary>Runs a loop without a window: fixed steps as fast as it can, until it quits or the frame budget ends.</summary>
public static class HeadlessHost
{
    public static int Run(GameLoop loop, int frames, float deltaSeconds = 1f / 60f)
    {
        loop.MakeCurrent(processWide: true);
        using var term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, ctx =>
        {
            ctx.Cancel = true;
            loop.MainThread.Post(loop.RequestClose);
        });
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, ctx =>
        {
            ctx.Cancel = true;
            loop.MainThread.Post(loop.RequestClose);
        });
        int done = 0;
        while (!loop.QuitRequested && (frames <= 0 || done < frames))
        {
            loop.Step(deltaSeconds);
            done++;
        }
        loop.RaiseQuit();
        return loop.ExitCode;
    }
}
