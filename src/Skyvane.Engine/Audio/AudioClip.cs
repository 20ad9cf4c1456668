namespace Skyvane.Engine.Audio;

/// <summary>
/// A sound as 16-bit PCM samples (interleaved when stereo) at a sample rate. Clips are made by code and registered
/// with the resources under their paths; the audio layer turns one into a device buffer on its first play.
/// </summary>
public sealed class AudioClip
{
    private readonly short[] _samples;

    public AudioClip(string name, short[] samples, int sampleRate, int channels = 1)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), "A clip has one or two channels.");
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), "The sample rate must be positive.");
        if (samples.Length % channels != 0) throw new ArgumentException("Stereo samples come in pairs.", nameof(samples));
        Name = name ?? string.Empty;
        _samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public string Name { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    /// <summary>Samples per channel.</summary>
    public int Frames => _samples.Length / Channels;

    /// <summary>Seconds.</summary>
    public float Length => (float)Frames / SampleRate;

    public ReadOnlySpan<short> Samples => _samples;

    /// <summary>The device's buffer for this clip, made on first play (null when the device cannot take it).</summary>
    internal object? DeviceBuffer;

    internal bool DeviceBufferTried;

    public override string ToString() => $"AudioClip({Name}, {Length:0.###} s)";
}
