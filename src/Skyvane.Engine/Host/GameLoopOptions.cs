using Skyvane.Engine.Resources;

namespace Skyvane.Engine.Host;

public sealed class GameLoopOptions
{
    public IClock? Clock { get; init; }

    /// <summary>Seed of the random source; none: a different sequence each run.</summary>
    public int? Seed { get; init; }

    public ResourceRegistry? Resources { get; init; }
}
