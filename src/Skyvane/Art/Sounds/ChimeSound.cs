using Skyvane.Engine.Audio;

namespace Skyvane.Art.Sounds;

/// <summary>
/// Bell-like notes struck one after another: coins, diamonds, sparkles and level-ups. Each note is a sine with a
/// few soft overtones (one slightly off the harmonic series, which is what makes a bell ring rather than beep).
/// </summary>
public sealed record ChimeSound(float[] Notes, float Step, float Ring, float Shimmer = 0.3f, float Peak = 0.55f) : IClipSynth
{
    public AudioClip Synthesize(string name)
    {
        float length = Step * (Notes.Length - 1) + Ring;
        var buffer = new SoundBuffer(length);
        for (int i = 0; i < Notes.Length; i++)
        {
            float f = Pitch.Hz(Notes[i]);
            float start = Step * i;
            float ring = length - start;
            float decay = 4.5f / Ring;
            // Later notes of a run ring a little louder, so a cascade climbs.
            float volume = 0.75f + 0.25f * i / Math.Max(1, Notes.Length - 1);
            new Tone { Start = start, Length = ring, Freq = f, Volume = volume, Attack = 0.002f, Decay = decay }.Render(buffer);
            new Tone { Start = start, Length = ring, Freq = f * 2f, Volume = volume * Shimmer, Attack = 0.002f, Decay = decay * 1.6f }.Render(buffer);
            new Tone { Start = start, Length = ring * 0.5f, Freq = f * 2.76f, Volume = volume * Shimmer * 0.45f, Attack = 0.001f, Decay = decay * 3f }.Render(buffer);
        }
        return buffer.ToClip(name, Peak);
    }
}
