using Skyvane.Engine.Host;

namespace Skyvane.Engine.Timers;

/// <summary>The timers of one game loop, stepped once per frame after input.</summary>
public sealed class TimerManager
{
    internal TimerManager(GameLoop loop)
    {
        Loop = loop;
    }

    internal GameLoop Loop { get; }

    internal void Step()
    {
    }
}
