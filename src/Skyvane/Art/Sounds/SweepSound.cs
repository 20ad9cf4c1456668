using Skyvane.Engine.Audio;

namespace Skyvane.Art.Sounds;

/// <summary>
/// Movement: a tone gliding from one pitch to another (rising for dashes and pop-ups, falling for drops), with an
/// optional airy noise layer whose filter follows the glide (a whoosh), a wobble and an optional landing thud.
/// </summary>
public sealed record SweepSound(float Freq, float EndFreq, float Length, Wave Wave = Wave.Triangle, float Air = 0f,
    float Vibrato = 0f, float VibratoRate = 0f, float Thud = 0f, float ToneLevel = 1f, float Peak = 0.5f, float Decay = 1.5f) : IClipSynth
{
    public AudioClip Synthesize(string name)
    {
        float thudAt = Length;
        var buffer = new SoundBuffer(Length + (Thud > 0f ? 0.25f : 0.02f));
        if (ToneLevel > 0f)
            new Tone { Wave = Wave, Length = Length, Freq = Freq, EndFreq = EndFreq, Volume = ToneLevel, Attack = 0.01f, Decay = Decay / Length, Release = Length * 0.25f, Vibrato = Vibrato, VibratoRate = VibratoRate, Cutoff = 4000f }.Render(buffer);
        if (Air > 0f)
            new NoiseBurst { Length = Length, Volume = Air, Cutoff = MathF.Min(9000f, Freq * 4f), EndCutoff = MathF.Min(9000f, EndFreq * 4f), Attack = Length * 0.3f, Release = Length * 0.4f, HighPass = 300f }.Render(buffer);
        if (Thud > 0f)
        {
            new Tone { Wave = Wave.Sine, Start = thudAt, Length = 0.2f, Freq = 140f, EndFreq = 60f, Volume = Thud, Attack = 0.002f, Decay = 22f }.Render(buffer);
            new NoiseBurst { Start = thudAt, Length = 0.08f, Volume = Thud * 0.5f, Cutoff = 1200f, EndCutoff = 300f, Decay = 40f }.Render(buffer);
        }
        return buffer.ToClip(name, Peak);
    }
}
