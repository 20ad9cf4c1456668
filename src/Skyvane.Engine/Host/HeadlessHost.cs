using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Skyvane.Engine.Host;

/// <summary>
/// Runs a loop without a window in fixed steps until it quits or the frame budget ends. A run with a budget steps as
/// fast as it can; one without keeps each step to its length of wall-clock time, so game time and the clock agree.
/// </summary>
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
        bool paced = frames <= 0;
        var clock = Stopwatch.StartNew();
        double due = 0;
        while (!loop.QuitRequested && (paced || done < frames))
        {
            loop.Step(deltaSeconds);
            done++;
            if (!paced) continue;
            due += deltaSeconds;
            double ahead = due - clock.Elapsed.TotalSeconds;
            if (ahead > 0) Thread.Sleep(TimeSpan.FromSeconds(ahead));
            // After a stall, carry on from now rather than rushing to catch up.
            else if (ahead < -0.25) due = clock.Elapsed.TotalSeconds;
        }
        loop.RaiseQuit();
        return loop.ExitCode;
    }
}
