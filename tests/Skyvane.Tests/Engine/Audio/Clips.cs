/*
 * Builds clips in memory so that audio tests need no sound files.
 */
using Skyvane.Engine.Audio;

namespace Skyvane.Tests.Engine.Audio;

/// <summary>Short synthesized clips.</summary>
internal static class Clips
{
    public static AudioClip Tone(string name = "tone", float seconds = 0.25f, float hertz = 440f, int rate = 22050)
    {
        // The cast truncates: 0.25 s at 22050 Hz gives 5512 samples, a hair under the requested
        // length.
        var samples = new short[(int)(seconds * rate)];
        for (int i = 0; i < samples.Length; i++) samples[i] = (short)(MathF.Sin(MathF.Tau * hertz * i / rate) * 8000f);
        return new AudioClip(name, samples, rate);
    }

    public static AudioClip Noise(string name = "noise", float seconds = 0.1f, int rate = 22050)
    {
        // The fixed seed repeats the same noise; doubling after truncation keeps the sample count
        // even, as two channels require.
        var random = new Random(1);
        var samples = new short[(int)(seconds * rate) * 2];
        for (int i = 0; i < samples.Length; i++) samples[i] = (short)random.Next(-6000, 6000);
        return new AudioClip(name, samples, rate, channels: 2);
    }
}
