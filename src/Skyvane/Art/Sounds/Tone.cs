namespace Skyvane.Art.Sounds;

/// <summary>
/// One pitched sound: an oscillator gliding from one frequency to another under an attack, an exponential decay
/// and a release, with optional vibrato and a one-pole low-pass that takes the edge off bright waves.
/// </summary>
public readonly record struct Tone
{
    public Wave Wave { get; init; }

    /// <summary>Seconds from the start of the buffer.</summary>
    public float Start { get; init; }

    /// <summary>Seconds.</summary>
    public float Length { get; init; }

    /// <summary>Hz at the start.</summary>
    public float Freq { get; init; }

    /// <summary>Hz at the end (an exponential glide); 0 keeps the start frequency.</summary>
    public float EndFreq { get; init; }

    public float Volume { get; init; }

    /// <summary>Seconds to full volume.</summary>
    public float Attack { get; init; }

    /// <summary>Exponential fall of the volume per second (0: held).</summary>
    public float Decay { get; init; }

    /// <summary>Seconds of fade at the end.</summary>
    public float Release { get; init; }

    /// <summary>Vibrato depth in semitones.</summary>
    public float Vibrato { get; init; }

    /// <summary>Vibrato speed in Hz.</summary>
    public float VibratoRate { get; init; }

    /// <summary>Low-pass corner in Hz (0: none).</summary>
    public float Cutoff { get; init; }

    /// <summary>Seed of the noise wave.</summary>
    public uint Seed { get; init; }

    public Tone()
    {
        Wave = Wave.Sine;
        Volume = 1f;
        Attack = 0.004f;
        Release = 0.01f;
        Seed = 0x9E3779B9u;
    }

    public float End => Start + Length;

    public void Render(SoundBuffer buffer)
    {
        float[] data = buffer.Data;
        float rate = buffer.Rate;
        int first = buffer.IndexOf(Start);
        int count = Math.Min(data.Length - first, (int)(Length * rate));
        if (count <= 0 || Freq <= 0f) return;

        float end = EndFreq > 0f ? EndFreq : Freq;
        float step = Freq / rate;
        float glide = (float)Math.Pow(end / Freq, 1.0 / count);
        float decayStep = Decay > 0f ? MathF.Exp(-Decay / rate) : 1f;
        int attack = Math.Max(1, (int)(Attack * rate));
        int release = Math.Max(1, (int)(Release * rate));
        float attackGain = 1f / attack, releaseGain = 1f / release;
        float vibratoScale = Vibrato * 0.05776f; // ln 2 / 12 per semitone, small-angle form
        // The vibrato's sine turns as a unit phasor: two multiplies a sample instead of a sine.
        float vc = 1f, vs = 0f;
        float vrc = MathF.Cos(MathF.Tau * VibratoRate / rate), vrs = MathF.Sin(MathF.Tau * VibratoRate / rate);
        float lowpass = Cutoff > 0f ? 1f - MathF.Exp(-MathF.Tau * Cutoff / rate) : 1f;
        var wave = Wave;

        float phase = 0f, volume = Volume, filtered = 0f, held = 0f;
        uint noise = Seed | 1u;
        for (int i = 0; i < count; i++)
        {
            float s = wave switch
            {
                Wave.Sine => FastSine(phase),
                Wave.Triangle => 1f - 4f * MathF.Abs(phase - 0.5f),
                Wave.Square => phase < 0.5f ? 0.8f : -0.8f,
                Wave.Pulse25 => phase < 0.25f ? 0.8f : -0.8f,
                Wave.Pulse12 => phase < 0.125f ? 0.8f : -0.8f,
                Wave.Saw => (2f * phase - 1f) * 0.8f,
                _ => held,
            };
            float env = volume;
            if (i < attack) env *= (i + 1) * attackGain;
            int left = count - i;
            if (left < release) env *= left * releaseGain;
            filtered += (s - filtered) * lowpass;
            data[first + i] += filtered * env;

            float f = step;
            if (vibratoScale != 0f)
            {
                f *= 1f + vibratoScale * vs;
                float c = vc * vrc - vs * vrs;
                vs = vs * vrc + vc * vrs;
                vc = c;
            }
            phase += f;
            if (phase >= 1f)
            {
                phase -= 1f;
                if (phase >= 1f) phase -= MathF.Floor(phase);
                if (wave == Wave.Noise)
                {
                    noise ^= noise << 13;
                    noise ^= noise >> 17;
                    noise ^= noise << 5;
                    held = (noise >> 8) * (2f / 16777216f) - 1f;
                }
            }
            step *= glide;
            volume *= decayStep;
        }
    }

    /// <summary>sin(2 pi p) for p in [0, 1), from a parabola with one refinement (within 0.1 %).</summary>
    private static float FastSine(float p)
    {
        float x = p < 0.5f ? p : p - 1f; // -0.5 .. 0.5 turns
        float y = 8f * x - 16f * x * MathF.Abs(x);
        return 0.225f * (y * MathF.Abs(y) - y) + y;
    }
}
