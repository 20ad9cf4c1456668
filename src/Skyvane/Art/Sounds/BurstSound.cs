using Skyvane.Engine.Audio;

namespace Skyvane.Art.Sounds;

/// <summary>
/// Pops, breaks and explosions: a noise blast whose low-pass closes as it fades, over a thump that drops in pitch,
/// with optional crackles after it (debris) and a bright click at the front (a brittle break).
/// </summary>
public sealed record BurstSound(float Length, float Thump, float ThumpEnd, float Cutoff, float EndCutoff, float NoiseLevel = 1f,
    float ThumpLevel = 0.8f, int Crackles = 0, float Click = 0f, uint Seed = 1, float Peak = 0.6f) : IClipSynth
{
    public AudioClip Synthesize(string name)
    {
        var buffer = new SoundBuffer(Length + 0.03f);
        new NoiseBurst { Length = Length, Volume = NoiseLevel, Cutoff = Cutoff, EndCutoff = EndCutoff, Decay = 5f / Length, Seed = Seed * 2654435761u }.Render(buffer);
        if (ThumpLevel > 0f)
            new Tone { Wave = Wave.Sine, Length = Length * 0.7f, Freq = Thump, EndFreq = ThumpEnd, Volume = ThumpLevel, Attack = 0.002f, Decay = 6f / Length }.Render(buffer);
        if (Click > 0f)
            new Tone { Wave = Wave.Triangle, Length = 0.03f, Freq = 1800f, EndFreq = 900f, Volume = Click, Attack = 0.001f, Decay = 120f }.Render(buffer);
        uint state = Seed * 747796405u + 2891336453u;
        for (int i = 0; i < Crackles; i++)
        {
            state = state * 747796405u + 2891336453u;
            float at = Length * (0.15f + 0.7f * (state >> 8) / 16777216f);
            new NoiseBurst { Start = at, Length = 0.03f, Volume = 0.35f, Cutoff = 5000f, HighPass = 800f, Decay = 90f, Seed = state }.Render(buffer);
        }
        return buffer.ToClip(name, Peak);
    }
}
