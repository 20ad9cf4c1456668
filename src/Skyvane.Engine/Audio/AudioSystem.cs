using Skyvane.Engine.Host;

namespace Skyvane.Engine.Audio;

/// <summary>The voices of one game loop; silent when there is no audio device.</summary>
public sealed class AudioSystem
{
    internal AudioSystem(GameLoop loop)
    {
        Loop = loop;
    }

    internal GameLoop Loop { get; }

    internal void Step()
    {
    }
}
