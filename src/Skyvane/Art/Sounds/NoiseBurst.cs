namespace Skyvane.Art.Sounds;

/// <summary>
/// Filtered white noise under an attack and an exponential decay: the body of bursts, hisses and whooshes. The
/// low-pass corner glides from <see cref="Cutoff"/> to <see cref="EndCutoff"/> (a whoosh opens, a blast closes).
/// </summary>
public readonly record struct NoiseBurst
{
    public float Start { get; init; }

    public float Length { get; init; }

    public float Volume { get; init; }

    public float Attack { get; init; }

    public float Decay { get; init; }

    public float Release { get; init; }

    /// <summary>Low-pass corner in Hz at the start.</summary>
    public float Cutoff { get; init; }

    /// <summary>Low-pass corner in Hz at the end; 0 keeps the start value.</summary>
    public float EndCutoff { get; init; }

    /// <summary>Removes the rumble below this frequency in Hz (0: none), for hisses and crackles.</summary>
    public float HighPass { get; init; }

    public uint Seed { get; init; }

    public NoiseBurst()
    {
        Volume = 1f;
        Attack = 0.002f;
        Release = 0.02f;
        Cutoff = 6000f;
        Seed = 0x2545F491u;
    }

    public void Render(SoundBuffer buffer)
    {
        float[] data = buffer.Data;
        float rate = buffer.Rate;
        int first = buffer.IndexOf(Start);
        int count = Math.Min(data.Length - first, (int)(Length * rate));
        if (count <= 0) return;

        float endCutoff = EndCutoff > 0f ? EndCutoff : Cutoff;
        double cutoff = Cutoff;
        double glide = Math.Pow(endCutoff / Cutoff, 1.0 / count);
        float decayStep = Decay > 0f ? MathF.Exp(-Decay / rate) : 1f;
        float attackSamples = MathF.Max(1f, Attack * rate);
        float releaseSamples = MathF.Max(1f, Release * rate);
        float highpass = HighPass > 0f ? 1f - MathF.Exp(-MathF.Tau * HighPass / rate) : 0f;

        uint noise = Seed | 1u;
        float decay = 1f, low = 0f, rumble = 0f, k = 0f;
        for (int i = 0; i < count; i++)
        {
            noise ^= noise << 13;
            noise ^= noise >> 17;
            noise ^= noise << 5;
            float white = (noise >> 8) * (2f / 16777216f) - 1f;
            // The filter's corner moves slowly: recomputing it every 32 samples is inaudible and much cheaper.
            if ((i & 31) == 0) k = 1f - MathF.Exp(-MathF.Tau * (float)cutoff / rate);
            low += (white - low) * k;
            rumble += (low - rumble) * highpass;
            float env = Volume * decay;
            if (i < attackSamples) env *= (i + 1) / attackSamples;
            if (count - i < releaseSamples) env *= (count - i) / releaseSamples;
            data[first + i] += (low - rumble) * env;
            cutoff *= glide;
            decay *= decayStep;
        }
    }
}
