using Skyvane.Engine.Audio;

namespace Skyvane.Art.Sounds;

/// <summary>
/// A mono mix in floats that tones and noises are added into, then turned into a 16-bit clip at a chosen peak.
/// </summary>
public sealed class SoundBuffer
{
    public const int DefaultRate = 22050;

    public SoundBuffer(float seconds, int rate = DefaultRate)
    {
        Rate = rate;
        Data = new float[Math.Max(1, (int)MathF.Ceiling(seconds * rate))];
    }

    public int Rate { get; }

    public float[] Data { get; }

    public float Seconds => (float)Data.Length / Rate;

    public int IndexOf(float seconds) => Math.Clamp((int)(seconds * Rate), 0, Data.Length);

    /// <summary>The loudest sample, in absolute value.</summary>
    public float Peak()
    {
        float peak = 0f;
        foreach (float s in Data) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    /// <summary>
    /// The clip of this mix scaled so its loudest sample reaches <paramref name="peak"/> (of full scale), with the
    /// last few milliseconds faded so a one-shot never ends on a click. Loops keep their ends as they are.
    /// </summary>
    public AudioClip ToClip(string name, float peak, bool loop = false)
    {
        float max = Peak();
        float gain = max > 1e-6f ? peak / max : 0f;
        var samples = new short[Data.Length];
        int fade = loop ? 0 : Math.Min(Data.Length, Rate / 200);
        int fadeStart = Data.Length - fade;
        for (int i = 0; i < Data.Length; i++)
        {
            float v = Data[i] * gain;
            if (i >= fadeStart) v *= (float)(Data.Length - i) / fade;
            samples[i] = (short)Math.Clamp(v * 32767f, -32767f, 32767f);
        }
        return new AudioClip(name, samples, Rate);
    }

    /// <summary>
    /// Adds the part of the mix beyond <paramref name="loopSeconds"/> onto its start, for a music loop whose last
    /// notes ring into its first bar; returns the loop-length samples.
    /// </summary>
    public SoundBuffer FoldTail(float loopSeconds)
    {
        int length = Math.Min(Data.Length, Math.Max(1, (int)MathF.Round(loopSeconds * Rate)));
        var folded = new SoundBuffer((float)length / Rate, Rate);
        int n = Math.Min(length, folded.Data.Length);
        Array.Copy(Data, folded.Data, n);
        for (int i = length; i < Data.Length; i++) folded.Data[(i - length) % n] += Data[i];
        return folded;
    }
}
