using Skyvane.Engine.Host;

namespace Skyvane.Engine.Tweening;

/// <summary>The running tweens of one game loop, stepped once per frame after the timers.</summary>
public sealed class TweenManager
{
    internal TweenManager(GameLoop loop)
    {
        Loop = loop;
    }

    internal GameLoop Loop { get; }

    internal void Step()
    {
    }
}
