using Skyvane.Engine.Render;

namespace Skyvane.Engine.Effects;

/// <summary>
/// Frames at a frame rate: each frame may show a sprite (on the object's sprite renderer or image), a sampler may
/// pose the object in between, and events fire at frames. Clips are shared: they hold no playback state.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationEvent> _events = new();

    public AnimationClip(string name, int frameCount, float frameRate = 12f, bool loop = false)
    {
        Name = name;
        FrameCount = Math.Max(1, frameCount);
        FrameRate = frameRate > 0f ? frameRate : 12f;
        Loop = loop;
    }

    /// <summary>A clip that shows the sprites one after another.</summary>
    public static AnimationClip FromSprites(string name, IReadOnlyList<Sprite?> sprites, float frameRate = 12f, bool loop = false)
    {
        var clip = new AnimationClip(name, sprites.Count, frameRate, loop);
        clip.Sprites = sprites.ToArray();
        return clip;
    }

    public string Name { get; }

    public int FrameCount { get; }

    public float FrameRate { get; }

    public bool Loop { get; }

    /// <summary>Seconds at normal speed.</summary>
    public float Length => FrameCount / FrameRate;

    /// <summary>One sprite per frame (null leaves the current one); none: the clip shows no sprites.</summary>
    public Sprite?[]? Sprites { get; set; }

    public AnimationSampler? Sampler { get; set; }

    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>Adds an event at a frame (FrameCount means the very end); returns the clip for chaining.</summary>
    public AnimationClip AddEvent(int frame, string name)
    {
        _events.Add(new AnimationEvent(Math.Clamp(frame, 0, FrameCount), name));
        _events.Sort(static (a, b) => a.Frame.CompareTo(b.Frame));
        return this;
    }

    public override string ToString() => $"AnimationClip({Name})";
}
