namespace Skyvane.Core.Boot;

/// <summary>The switches set on the main scene's root object.</summary>
public sealed record MainSceneSwitches
{
    /// <summary>Test build: the debug panel is shown from the first frame.</summary>
    public bool IsTest { get; init; }

    /// <summary>Run without the ad and analytics services.</summary>
    public bool WithOutSDK { get; init; }

    public GameTestState TestState { get; init; } = GameTestState.NoTest;
}
