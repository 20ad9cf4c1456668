/*
 * Layers a bass, an arpeggio, optional pads and drums bar by bar into one SoundBuffer, then lays
 * the melody over the whole loop, because its phrases span two bars. The harmony works in scale
 * steps: Progression gives each bar's degree, and Note turns steps into note numbers for Pitch.Hz.
 * Renderers only add samples, so their order does not shape the music, but folding the tail and
 * scaling to the peak must come after all of them. The buffer and random state are local to a
 * call, and the shared tables are only read, so tracks can be synthesized in parallel.
 */
using Skyvane.Engine.Audio;

namespace Skyvane.Art.Sounds;

/// <summary>
/// A small chiptune sequencer that writes a seamless music loop: a four-bar chord progression played four times,
/// a bass line, an arpeggio, optional pads, drums, and a lead melody built from two-bar phrases in the shape
/// A B A C (so it is catchy rather than random). The melody comes from a seeded choice of rhythms and steps over
/// the chords, so the same parameters always give the same track.
/// </summary>
public sealed record MusicTrack(float Tempo, int Root, bool Minor, int[] Progression, uint Seed, DrumStyle Drums,
    Wave Lead = Wave.Pulse25, bool Pads = false, float Peak = 0.5f) : IClipSynth
{
    /// <summary>
    /// The melody's shape table is written for this length: 8 phrases of 2 bars fill 16 bars, so
    /// the two must change together.
    /// </summary>
    public const int Bars = 16;

    /// <summary>
    /// Semitones above the root for each scale step. Note splits steps by 7, so a scale needs
    /// exactly seven entries.
    /// </summary>
    private static readonly int[] MajorScale = { 0, 2, 4, 5, 7, 9, 11 };
    private static readonly int[] MinorScale = { 0, 2, 3, 5, 7, 8, 10 };

    // Rhythms of one bar on an eighth-note grid: (start, length) pairs.
    private static readonly int[][] Rhythms =
    {
        new[] { 0, 2, 2, 2, 4, 2, 6, 2 },
        new[] { 0, 3, 3, 1, 4, 2, 6, 2 },
        new[] { 0, 1, 1, 1, 2, 2, 4, 1, 5, 1, 6, 2 },
        new[] { 0, 2, 2, 1, 3, 1, 4, 4 },
        new[] { 0, 3, 3, 3, 6, 2 },
    };

    /// <summary>
    /// Rhythms for the second bar of a phrase, in the same (start, length) pairs. Each last note
    /// lasts to the end of the bar, where the tune settles on the chord's root.
    /// </summary>
    private static readonly int[][] Endings =
    {
        new[] { 0, 4, 4, 4 },
        new[] { 0, 2, 2, 6 },
        new[] { 0, 8 },
    };

    /// <summary>Seconds of the loop.</summary>
    public float LoopLength => Bars * 4 * 60f / Tempo;

    public AudioClip Synthesize(string name)
    {
        float beat = 60f / Tempo;
        float eighth = beat * 0.5f;
        float bar = beat * 4f;
        // The spare second holds whatever sounds past the loop end until FoldTail adds it to the
        // start; without it, that sound would be cut off.
        var buffer = new SoundBuffer(LoopLength + 1f);
        int[] scale = Minor ? MinorScale : MajorScale;

        for (int b = 0; b < Bars; b++)
        {
            // The progression wraps, so four chords play four times over 16 bars. It must not be
            // empty, since the remainder would divide by zero.
            int degree = Progression[b % Progression.Length];
            float barStart = b * bar;
            bool secondHalf = b >= Bars / 2;
            RenderBass(buffer, scale, degree, barStart, eighth);
            RenderArpeggio(buffer, scale, degree, barStart, eighth * 0.5f, secondHalf);
            if (Pads) RenderPad(buffer, scale, degree, barStart, bar);
            RenderDrums(buffer, barStart, beat, b);
        }
        RenderMelody(buffer, scale, eighth);
        // Scaling after the fold counts the overlapped samples in the peak. The loop flag skips
        // the closing fade, which would dip the volume at each repeat.
        return buffer.FoldTail(LoopLength).ToClip(name, Peak, loop: true);
    }

    /// <summary>The note number of a scale step counted from the root (steps past 6 climb an octave).</summary>
    private int Note(int[] scale, int step, int octave)
    {
        // Floor, unlike integer division, keeps the index in 0 to 6 for negative steps: step -1
        // gives octave -1 and index 6. Step 9 in major gives octave 1 and index 2, so 4 + 12 = 16
        // semitones above Root.
        int o = (int)MathF.Floor(step / 7f);
        int s = step - o * 7;
        return Root + scale[s] + 12 * (o + octave);
    }

    private void RenderBass(SoundBuffer buffer, int[] scale, int degree, float barStart, float eighth)
    {
        int root = Note(scale, degree, -2);
        int fifth = Note(scale, degree + 4, -2);
        // One entry per eighth, with -1 as a rest, so real bass notes must stay at 0 or above.
        int[] pattern = Drums == DrumStyle.Light ? new[] { root, -1, -1, -1, fifth, -1, root, -1 } : new[] { root, root, fifth, root, root, root, fifth, root + 12 };
        for (int i = 0; i < 8; i++)
        {
            if (pattern[i] < 0) continue;
            // In the light pattern each note fills the rests after it: the root lasts 4 eighths,
            // then the fifth and root 2 each.
            float length = Drums == DrumStyle.Light ? eighth * (i == 0 ? 4f : 2f) : eighth * 0.9f;
            new Tone { Wave = Wave.Triangle, Start = barStart + i * eighth, Length = length, Freq = Pitch.Hz(pattern[i]), Volume = 0.55f, Attack = 0.004f, Decay = 2f, Release = 0.02f }.Render(buffer);
        }
    }

    private void RenderArpeggio(SoundBuffer buffer, int[] scale, int degree, float barStart, float sixteenth, bool secondHalf)
    {
        int[] chord = { Note(scale, degree, 0), Note(scale, degree + 2, 0), Note(scale, degree + 4, 0), Note(scale, degree, 1) };
        int[] order = secondHalf ? new[] { 0, 2, 1, 3, 2, 1, 3, 2 } : new[] { 0, 1, 2, 3, 2, 1, 2, 1 };
        int step = Drums == DrumStyle.Light ? 2 : 1;
        for (int i = 0; i < 16; i += step)
        {
            // Dividing by the stride makes the light style walk the order once in eighths, while
            // the others run it twice in sixteenths.
            int note = chord[order[(i / step) % order.Length]];
            new Tone { Wave = Wave.Pulse12, Start = barStart + i * sixteenth, Length = sixteenth * step * 0.9f, Freq = Pitch.Hz(note), Volume = 0.16f, Attack = 0.002f, Decay = 10f, Release = 0.01f, Cutoff = 3000f }.Render(buffer);
        }
    }

    private void RenderPad(SoundBuffer buffer, int[] scale, int degree, float barStart, float bar)
    {
        for (int k = 0; k < 3; k++)
        {
            int note = Note(scale, degree + 2 * k, 0);
            // No decay is set, so the level holds between a swell over the first quarter of the
            // bar and a fade over its last 30 %.
            new Tone { Wave = Wave.Triangle, Start = barStart, Length = bar, Freq = Pitch.Hz(note), Volume = 0.12f, Attack = bar * 0.25f, Release = bar * 0.3f, Vibrato = 0.08f, VibratoRate = 4.5f }.Render(buffer);
        }
    }

    private void RenderDrums(SoundBuffer buffer, float barStart, float beat, int barIndex)
    {
        uint seed = (uint)barIndex * 977u + Seed;
        switch (Drums)
        {
            case DrumStyle.Light:
                Kick(buffer, barStart, 0.45f);
                Rim(buffer, barStart + beat * 2f, seed);
                for (int i = 0; i < 4; i++) Hat(buffer, barStart + i * beat, 0.06f, seed + (uint)i);
                break;
            default:
                Kick(buffer, barStart, 0.7f);
                Kick(buffer, barStart + beat * 2f, 0.7f);
                if (Drums == DrumStyle.Busy) Kick(buffer, barStart + beat * 1.5f, 0.5f);
                Snare(buffer, barStart + beat, seed);
                Snare(buffer, barStart + beat * 3f, seed + 1);
                int hats = Drums == DrumStyle.Busy ? 16 : 8;
                // Spreads the hats evenly over four beats, with the even ones louder. Each hit
                // gets its own seed so that its noise differs.
                for (int i = 0; i < hats; i++) Hat(buffer, barStart + i * beat * 4f / hats, i % 2 == 0 ? 0.1f : 0.06f, seed + (uint)i * 31u);
                // A fill of snares closes every fourth bar.
                if (barIndex % 4 == 3) Snare(buffer, barStart + beat * 3.5f, seed + 7);
                break;
        }
    }

    private static void Kick(SoundBuffer buffer, float at, float volume) =>
        new Tone { Wave = Wave.Sine, Start = at, Length = 0.16f, Freq = 130f, EndFreq = 42f, Volume = volume, Attack = 0.001f, Decay = 16f }.Render(buffer);

    private static void Snare(SoundBuffer buffer, float at, uint seed)
    {
        // NoiseBurst sets the lowest bit of its seed, so plain neighbours such as 10 and 11 would
        // sound identical; the large odd factor spreads them apart.
        new NoiseBurst { Start = at, Length = 0.14f, Volume = 0.32f, Cutoff = 6000f, EndCutoff = 2500f, HighPass = 500f, Decay = 28f, Seed = seed * 2654435761u }.Render(buffer);
        new Tone { Wave = Wave.Triangle, Start = at, Length = 0.06f, Freq = 220f, EndFreq = 160f, Volume = 0.25f, Attack = 0.001f, Decay = 40f }.Render(buffer);
    }

    private static void Rim(SoundBuffer buffer, float at, uint seed) =>
        new NoiseBurst { Start = at, Length = 0.05f, Volume = 0.18f, Cutoff = 4000f, HighPass = 1200f, Decay = 70f, Seed = seed * 2246822519u }.Render(buffer);

    private static void Hat(SoundBuffer buffer, float at, float volume, uint seed) =>
        new NoiseBurst { Start = at, Length = 0.035f, Volume = volume, Cutoff = 9000f, HighPass = 5000f, Decay = 90f, Seed = seed * 3266489917u + 1u }.Render(buffer);

    private void RenderMelody(SoundBuffer buffer, int[] scale, float eighth)
    {
        // Two-bar phrases: A B A C, then the same again an octave brighter in its second half.
        int[] shape = { 0, 1, 0, 2, 0, 1, 0, 3 };
        for (int p = 0; p < shape.Length; p++)
        {
            // Reseeding from the shape number makes phrases of the same shape draw the same
            // values, so A returns as the same tune when its chords return too. An added or
            // removed draw changes the notes after it.
            var random = new PhraseRandom(Seed * 7919u + (uint)shape[p] * 104729u + 1u);
            float phraseStart = p * 2 * 8 * eighth;
            int step = 7 + 2 + (int)(random.Next() * 3f); // start near the third or fifth above the middle root
            for (int half = 0; half < 2; half++)
            {
                int barIndex = p * 2 + half;
                int degree = Progression[barIndex % Progression.Length];
                bool phraseEnd = half == 1;
                int[] rhythm = phraseEnd ? Endings[(int)(random.Next() * Endings.Length)] : Rhythms[(int)(random.Next() * Rhythms.Length)];
                for (int k = 0; k < rhythm.Length; k += 2)
                {
                    int pos = rhythm[k], length = rhythm[k + 1];
                    bool strong = pos == 0 || pos == 4;
                    // Beats one and three snap to the chord and draw nothing; other notes move one
                    // step (70 %) or two, up or down.
                    step = strong ? NearestChordStep(step, degree) : step + (random.Next() < 0.5f ? -1 : 1) * (random.Next() < 0.7f ? 1 : 2);
                    step = Math.Clamp(step, 5, 14);
                    // The last note of a phrase rests on the chord's root.
                    if (phraseEnd && k == rhythm.Length - 2) step = NearestOf(step, degree, degree + 7);
                    // Only the A phrases rise an octave, in bars 8, 9, 12 and 13 counted from 0.
                    int octave = barIndex >= Bars / 2 && shape[p] == 0 ? 1 : 0;
                    float start = (barIndex * 8 + pos) * eighth;
                    float duration = length * eighth;
                    new Tone
                    {
                        Wave = Lead, Start = start, Length = duration * 0.92f, Freq = Pitch.Hz(Note(scale, step, octave)), Volume = 0.42f,
                        Attack = 0.008f, Decay = 1.2f, Release = 0.04f, Vibrato = duration > eighth * 2.5f ? 0.25f : 0f, VibratoRate = 5.5f, Cutoff = 2800f,
                    }.Render(buffer);
                }
            }
        }
    }

    /// <summary>
    /// Tries the chord's root, third and fifth over five octaves in ascending order. The strict
    /// comparison gives ties to the lower tone: for degree 0, step 10 lies between 9 and 11 and
    /// becomes 9.
    /// </summary>
    private static int NearestChordStep(int step, int degree)
    {
        int best = step, bestDistance = int.MaxValue;
        for (int octave = -1; octave <= 3; octave++)
        {
            for (int k = 0; k < 3; k++)
            {
                int candidate = degree + 2 * k + 7 * octave;
                int distance = Math.Abs(candidate - step);
                if (distance < bestDistance)
                {
                    best = candidate;
                    bestDistance = distance;
                }
            }
        }
        return best;
    }

    private static int NearestOf(int step, int a, int b) => Math.Abs(step - a) <= Math.Abs(step - b) ? a : b;

    /// <summary>A tiny seeded sequence of floats in [0, 1).</summary>
    private struct PhraseRandom
    {
        private uint _state;

        /// <summary>
        /// Setting the lowest bit keeps the state from being zero, where the xorshift would stay
        /// forever.
        /// </summary>
        public PhraseRandom(uint seed) => _state = seed | 1u;

        public float Next()
        {
            _state ^= _state << 13;
            _state ^= _state >> 17;
            _state ^= _state << 5;
            // The top 24 bits fit a float exactly, so the result stays below 1 and a scaled draw
            // cannot index past a table's end.
            return (_state >> 8) / 16777216f;
        }
    }
}
