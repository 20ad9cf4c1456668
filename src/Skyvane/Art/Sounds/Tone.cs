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
        float glide = (float)Math.Pow(end / Freq, 1.0 / count);
        float decayStep = Decay > 0f ? MathF.Exp(-Decay / rate) : 1f;
        int attack = Math.Max(1, (int)(Attack * rate));
        int release = Math.Max(1, (int)(Release * rate));
        float attackGain = 1f / attack, releaseGain = 1f / release;
        float vibratoScale = Vibrato * 0.05776f; // ln 2 / 12 per semitone, small-angle form
        // The vibrato's sine turns as a unit phasor: two multiplies a sample instead of a sine.
        float vrc = MathF.Cos(MathF.Tau * VibratoRate / rate), vrs = MathF.Sin(MathF.Tau * VibratoRate / rate);
        float lowpass = Cutoff > 0f ? 1f - MathF.Exp(-MathF.Tau * Cutoff / rate) : 1f;
        var p = new Voice
        {
            Data = data, First = first, Count = count, Step = Freq / rate, Glide = glide, DecayStep = decayStep,
            Attack = attack, Release = release, AttackGain = attackGain, ReleaseGain = releaseGain, VibratoScale = vibratoScale,
            VibratoCos = vrc, VibratoSin = vrs, Lowpass = lowpass, Volume = Volume,
        };
        switch (Wave)
        {
            case Wave.Sine: Run(ref p, new SineWave()); break;
            case Wave.Triangle: Run(ref p, new TriangleWave()); break;
            case Wave.Square: Run(ref p, new PulseWave(0.5f)); break;
            case Wave.Pulse25: Run(ref p, new PulseWave(0.25f)); break;
            case Wave.Pulse12: Run(ref p, new PulseWave(0.125f)); break;
            case Wave.Saw: Run(ref p, new SawWave()); break;
            default: Run(ref p, new NoiseWave(Seed)); break;
        }
    }

    /// <summary>The sample loop, made once per wave shape so the shape costs no branch per sample.</summary>
    private static void Run<TWave>(ref Voice p, TWave wave) where TWave : struct, IWaveShape
    {
        var output = p.Data.AsSpan(p.First, p.Count);
        int count = output.Length, attack = p.Attack, release = p.Release;
        float attackGain = p.AttackGain, releaseGain = p.ReleaseGain, lowpass = p.Lowpass, glide = p.Glide, decayStep = p.DecayStep;
        float vibratoScale = p.VibratoScale, vibratoCos = p.VibratoCos, vibratoSin = p.VibratoSin;
        float phase = 0f, volume = p.Volume, filtered = 0f, step = p.Step;
        float vc = 1f, vs = 0f;
        for (int i = 0; i < output.Length; i++)
        {
            float s = wave.Sample(phase);
            float env = volume;
            if (i < attack) env *= (i + 1) * attackGain;
            int left = count - i;
            if (left < release) env *= left * releaseGain;
            filtered += (s - filtered) * lowpass;
            output[i] += filtered * env;

            float f = step;
            if (vibratoScale != 0f)
            {
                f *= 1f + vibratoScale * vs;
                float c = vc * vibratoCos - vs * vibratoSin;
                vs = vs * vibratoCos + vc * vibratoSin;
                vc = c;
            }
            phase += f;
            if (phase >= 1f)
            {
                phase -= 1f;
                if (phase >= 1f) phase -= MathF.Floor(phase);
                wave.Wrapped();
            }
            step *= glide;
            volume *= decayStep;
        }
    }

    private struct Voice
    {
        public float[] Data;
        public int First, Count, Attack, Release;
        public float Step, Glide, DecayStep, AttackGain, ReleaseGain, VibratoScale, VibratoCos, VibratoSin, Lowpass, Volume;
    }

    private interface IWaveShape
    {
        float Sample(float phase);

        void Wrapped();
    }

    private struct SineWave : IWaveShape
    {
        public readonly float Sample(float phase) => FastSine(phase);

        public readonly void Wrapped()
        {
        }
    }

    private struct TriangleWave : IWaveShape
    {
        public readonly float Sample(float phase) => 1f - 4f * MathF.Abs(phase - 0.5f);

        public readonly void Wrapped()
        {
        }
    }

    private struct PulseWave : IWaveShape
    {
        private readonly float _duty;

        public PulseWave(float duty) => _duty = duty;

        public readonly float Sample(float phase) => phase < _duty ? 0.8f : -0.8f;

        public readonly void Wrapped()
        {
        }
    }

    private struct SawWave : IWaveShape
    {
        public readonly float Sample(float phase) => (2f * phase - 1f) * 0.8f;

        public readonly void Wrapped()
        {
        }
    }

    /// <summary>A new random level each cycle, held until the next.</summary>
    private struct NoiseWave : IWaveShape
    {
        private uint _state;
        private float _held;

        public NoiseWave(uint seed)
        {
            _state = seed | 1u;
            _held = 0f;
        }

        public readonly float Sample(float phase) => _held;

        public void Wrapped()
        {
            _state ^= _state << 13;
            _state ^= _state >> 17;
            _state ^= _state << 5;
            _held = (_state >> 8) * (2f / 16777216f) - 1f;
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
