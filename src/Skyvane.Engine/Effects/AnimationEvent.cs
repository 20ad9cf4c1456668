namespace Skyvane.Engine.Effects;

/// <summary>A named event raised when a clip's playback reaches the start of <paramref name="Frame"/> (the frame count: its end).</summary>
public readonly record struct AnimationEvent(int Frame, string Name);
