using Skyvane.Engine.Audio;

namespace Skyvane.Art.Sounds;

/// <summary>
/// Warnings: a tone that alternates between two pitches (a siren when it glides between them, beeps when it
/// steps), in a given number of cycles.
/// </summary>
public sealed record AlarmSound(float Low, float High, int Cycles, float CycleLength, bool Glide, Wave Wave = Wave.Square,
    float Cutoff = 2400f, float Peak = 0.5f) : IClipSynth
{
    public AudioClip Synthesize(string name)
    {
        var buffer = new SoundBuffer(Cycles * CycleLength + 0.05f);
        float half = CycleLength * 0.5f;
        for (int i = 0; i < Cycles; i++)
        {
            float t = i * CycleLength;
            if (Glide)
            {
                new Tone { Wave = Wave, Start = t, Length = half, Freq = Low, EndFreq = High, Attack = 0.01f, Release = 0.005f, Cutoff = Cutoff }.Render(buffer);
                new Tone { Wave = Wave, Start = t + half, Length = half, Freq = High, EndFreq = Low, Attack = 0.005f, Release = 0.01f, Cutoff = Cutoff }.Render(buffer);
            }
            else
            {
                new Tone { Wave = Wave, Start = t, Length = half * 0.8f, Freq = High, Attack = 0.005f, Release = 0.02f, Cutoff = Cutoff }.Render(buffer);
                new Tone { Wave = Wave, Start = t + half, Length = half * 0.8f, Freq = Low, Attack = 0.005f, Release = 0.02f, Cutoff = Cutoff }.Render(buffer);
            }
        }
        return buffer.ToClip(name, Peak);
    }
}
