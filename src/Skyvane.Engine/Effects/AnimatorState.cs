namespace Skyvane.Engine.Effects;

/// <summary>A named state of a <see cref="FrameAnimator"/>: a clip at a speed, with the ways out of it.</summary>
public sealed class AnimatorState
{
    internal readonly List<(string Trigger, string Target)> TriggerTransitions = new();

    internal AnimatorState(string name, AnimationClip clip, float speed)
    {
        Name = name;
        Clip = clip;
        Speed = speed;
    }

    public string Name { get; }

    public AnimationClip Clip { get; }

    /// <summary>Playback speed of this state (times the animator's own speed).</summary>
    public float Speed { get; set; }

    /// <summary>The state entered when this one's clip has played once through; none: it stays.</summary>
    public string? Next { get; set; }

    /// <summary>Seconds one pass of the clip takes in this state.</summary>
    public float Length => Speed == 0f ? float.PositiveInfinity : Clip.Length / MathF.Abs(Speed);

    /// <summary>Goes to <paramref name="target"/> when the trigger is set while in this state.</summary>
    public AnimatorState OnTrigger(string trigger, string target)
    {
        TriggerTransitions.Add((trigger, target));
        return this;
    }

    /// <summary>Goes to <paramref name="next"/> once the clip has played through.</summary>
    public AnimatorState Then(string next)
    {
        Next = next;
        return this;
    }
}
