using Skyvane.Engine.Host;

namespace Skyvane.Engine.UI;

/// <summary>Routes the primary pointer to interface elements and world colliders, once per frame after input.</summary>
public sealed class EventSystem
{
    internal EventSystem(GameLoop loop)
    {
        Loop = loop;
    }

    internal GameLoop Loop { get; }

    internal void Process()
    {
    }
}
