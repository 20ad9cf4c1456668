using Skyvane.Engine.Audio;

namespace Skyvane.Art.Sounds;

/// <summary>
/// Little melodies: fanfares, reveals, a cash-register ding and the sad "not enough". Notes in note numbers with a
/// length in steps each; a second voice doubles the tune a fifth or an octave down when asked.
/// </summary>
public sealed record JingleSound(float[] Notes, float[] Steps, float StepLength, Wave Wave = Wave.Pulse25, float Harmony = 0f,
    float Decay = 3f, float Vibrato = 0f, float Peak = 0.55f, float Sparkle = 0f) : IClipSynth
{
    public AudioClip Synthesize(string name)
    {
        float total = 0f;
        foreach (float s in Steps) total += s;
        var buffer = new SoundBuffer(total * StepLength + 0.35f);
        float t = 0f;
        for (int i = 0; i < Notes.Length; i++)
        {
            float length = Steps[i] * StepLength;
            bool last = i == Notes.Length - 1;
            float ring = last ? length + 0.3f : length * 0.95f;
            float f = Pitch.Hz(Notes[i]);
            new Tone { Wave = Wave, Start = t, Length = ring, Freq = f, Volume = 0.8f, Attack = 0.006f, Decay = Decay, Release = 0.03f, Cutoff = 3500f, Vibrato = last ? Vibrato : 0f, VibratoRate = 6f }.Render(buffer);
            if (Harmony != 0f)
                new Tone { Wave = Wave.Triangle, Start = t, Length = ring, Freq = Pitch.Hz(Notes[i] + Harmony), Volume = 0.5f, Attack = 0.006f, Decay = Decay, Release = 0.03f }.Render(buffer);
            if (Sparkle > 0f)
                new Tone { Wave = Wave.Sine, Start = t, Length = ring, Freq = f * 4f, Volume = Sparkle, Attack = 0.002f, Decay = Decay * 4f }.Render(buffer);
            t += length;
        }
        return buffer.ToClip(name, Peak);
    }
}
