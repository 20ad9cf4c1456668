using Skyvane.Engine.Audio;

namespace Skyvane.Art.Sounds;

/// <summary>
/// Short taps: a falling blip over a tiny noise transient, once or as a run of ticks whose gaps can stretch (a wheel
/// slowing down). Buttons, swaps, snaps and clock ticks.
/// </summary>
public sealed record ClickSound(float Freq, float EndFreq, float Length, int Count = 1, float Gap = 0.1f, float GapGrowth = 1f,
    float Noise = 0.25f, Wave Wave = Wave.Triangle, float Peak = 0.45f, float AltFreq = 0f) : IClipSynth
{
    public AudioClip Synthesize(string name)
    {
        var starts = new float[Count];
        float t = 0f, gap = Gap;
        for (int i = 0; i < Count; i++)
        {
            starts[i] = t;
            t += gap;
            gap *= GapGrowth;
        }
        var buffer = new SoundBuffer(starts[^1] + Length + 0.02f);
        for (int i = 0; i < Count; i++)
        {
            // Every other tick may take a second pitch (tick, tock).
            float f = AltFreq > 0f && i % 2 == 1 ? AltFreq : Freq;
            float ratio = EndFreq / Freq;
            new Tone { Wave = Wave, Start = starts[i], Length = Length, Freq = f, EndFreq = f * ratio, Attack = 0.001f, Decay = 6f / Length, Cutoff = 5000f }.Render(buffer);
            if (Noise > 0f)
                new NoiseBurst { Start = starts[i], Length = MathF.Min(0.015f, Length), Volume = Noise, Cutoff = 7000f, HighPass = 1500f, Decay = 200f, Seed = (uint)(i * 7919 + 17) }.Render(buffer);
        }
        return buffer.ToClip(name, Peak);
    }
}
