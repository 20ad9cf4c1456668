using Skyvane.Engine.Scene;

namespace Skyvane.Engine.Effects;

/// <summary>Poses the animated object at <paramref name="time"/> seconds into the clip (0 to its length).</summary>
public delegate void AnimationSampler(GameObject target, float time, float normalizedTime);
