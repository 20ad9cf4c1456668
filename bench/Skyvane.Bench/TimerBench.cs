/*
 * Measures stepping a crowd of looped timers without the rest of the game loop. Setup registers
 * them once on a loop of its own; each Iterate advances the time by one frame before it steps the
 * timers, so that they see the new time. Note reads the loop, so Setup has to run first.
 */
using Skyvane.Engine.Host;

namespace Skyvane.Bench;

public static partial class BenchCatalog
{
    private static void RegisterTimers() => BenchRunner.Register("timers-2000", () => new TimerBench());
}

/// <summary>One timer step with 2,000 looped timers: one-frame managed updates, half-second ticks and real-time seconds.</summary>
public sealed class TimerBench : IBenchmark
{
    private const float Frame = 1f / 60f;
    private GameLoop _loop = null!;
    private float _sink;

    public string Note => $"{_loop.Timers.Count} timers";

    public void Setup()
    {
        _loop = new GameLoop(new GameLoopOptions { Seed = 1 });
        Action<float> update = e => _sink += e;
        Action complete = () => _sink -= 1f;
        for (int i = 0; i < 2000; i++)
        {
            // Two of the four remainders share a case: 1000 timers last one frame, 500 half a
            // second and 500 a second of real time.
            switch (i % 4)
            {
                case 0:
                case 1:
                    _loop.Timers.Register(Frame, null, update, isLooped: true);
                    break;
                case 2:
                    _loop.Timers.Register(0.5f, complete, null, isLooped: true);
                    break;
                default:
                    _loop.Timers.Register(1f, complete, update, isLooped: true, useRealTime: true);
                    break;
            }
        }
    }

    public void Iterate()
    {
        _loop.Time.Advance(Frame);
        _loop.Timers.Step();
    }

    public void Teardown() => _loop.Release();
}
