using Skyvane.Engine.Audio;
using Skyvane.Engine.Resources;

namespace Skyvane.Art.Sounds;

/// <summary>
/// Every sound of the game, made by code: the generator and parameters of each clip path. Registering starts the
/// synthesis of all clips on the thread pool at once; loading a path waits only for its own clip, so start-up
/// pays for the slowest clip rather than the sum.
/// </summary>
public static class SoundBank
{
    /// <summary>Clip path and its generator, in the order the game loads them.</summary>
    public static readonly IReadOnlyList<KeyValuePair<string, IClipSynth>> Clips = new KeyValuePair<string, IClipSynth>[]
    {
        // Music: the board, three battle loops in rotation and the virus mode.
        new("Sound/bgm1", new MusicTrack(140f, 57, Minor: true, new[] { 0, 5, 2, 6 }, Seed: 11, DrumStyle.Driving)),
        new("Sound/bgm2-1", new MusicTrack(100f, 60, Minor: false, new[] { 0, 5, 3, 4 }, Seed: 23, DrumStyle.Light, Wave.Triangle, Pads: true)),
        new("Sound/bgm3", new MusicTrack(150f, 52 + 12, Minor: true, new[] { 0, 3, 5, 4 }, Seed: 37, DrumStyle.Busy, Wave.Square)),
        new("Sound/bgm5", new MusicTrack(132f, 62, Minor: false, new[] { 0, 4, 5, 3 }, Seed: 41, DrumStyle.Driving, Wave.Pulse25, Pads: true)),
        new("Sound/break1", new BurstSound(0.16f, 420f, 160f, 5200f, 900f, NoiseLevel: 0.9f, ThumpLevel: 0.5f, Click: 0.5f, Seed: 5)),
        new("Sound/break2", new BurstSound(0.28f, 300f, 90f, 4200f, 500f, Crackles: 3, Click: 0.6f, Seed: 6)),
        new("Sound/button", new ClickSound(1250f, 650f, 0.045f, Noise: 0.15f, Wave: Wave.Sine, Peak: 0.4f)),
        new("Sound/change", new ClickSound(880f, 660f, 0.05f, Count: 2, Gap: 0.07f, AltFreq: 1175f)),
        new("Sound/drop", new SweepSound(660f, 180f, 0.55f, Wave.Square, Vibrato: 0.4f, VibratoRate: 9f, Peak: 0.38f)),
        new("Sound/fallbox", new SweepSound(900f, 300f, 0.3f, Wave.Triangle, Air: 0.5f, Thud: 0.9f, ToneLevel: 0.5f)),
        new("Sound/fit", new ClickSound(520f, 190f, 0.09f, Noise: 0.4f, Wave: Wave.Sine, Peak: 0.55f)),
        new("Sound/getcoin", new ChimeSound(new[] { 83f, 88f }, 0.075f, 0.4f)),
        new("Sound/getcoins", new ChimeSound(new[] { 83f, 88f, 86f, 91f, 88f, 95f }, 0.055f, 0.35f)),
        new("Sound/getdiamond", new ChimeSound(new[] { 88f, 92f, 95f, 100f }, 0.06f, 0.5f, Shimmer: 0.55f)),
        new("Sound/getitem", new JingleSound(new[] { 72f, 76f, 79f, 84f }, new[] { 1f, 1f, 1f, 2f }, 0.055f, Wave.Pulse25, Sparkle: 0.15f, Decay: 5f, Peak: 0.45f)),
        new("Sound/hitbrick", new BurstSound(0.06f, 700f, 400f, 3800f, 1500f, NoiseLevel: 0.6f, ThumpLevel: 0.4f, Seed: 9, Peak: 0.35f)),
        new("Sound/missile", new SweepSound(1400f, 250f, 0.7f, Wave.Sine, Air: 0.9f, ToneLevel: 0.35f, Peak: 0.5f, Decay: 0.5f)),
        new("Sound/newplane", new JingleSound(new[] { 67f, 72f, 76f, 79f, 84f }, new[] { 1f, 1f, 1f, 1f, 3f }, 0.09f, Wave.Pulse25, Harmony: -12f, Vibrato: 0.3f, Sparkle: 0.1f)),
        new("Sound/notenough", new JingleSound(new[] { 58f, 53f }, new[] { 1.2f, 2f }, 0.14f, Wave.Square, Decay: 4f, Peak: 0.38f)),
        new("Sound/openbox", new JingleSound(new[] { 79f, 83f, 86f, 91f, 95f }, new[] { 0.6f, 0.6f, 0.6f, 0.6f, 3f }, 0.06f, Wave.Triangle, Sparkle: 0.35f, Decay: 3f)),
        new("Sound/payment", new ChimeSound(new[] { 88f, 96f }, 0.11f, 0.55f, Shimmer: 0.45f)),
        new("Sound/popup", new SweepSound(420f, 980f, 0.12f, Wave.Sine, Peak: 0.4f, Decay: 2f)),
        new("Sound/sprint", new SweepSound(300f, 1500f, 0.45f, Wave.Saw, Air: 0.7f, ToneLevel: 0.5f, Vibrato: 0.2f, VibratoRate: 14f)),
        new("Sound/warning1", new AlarmSound(620f, 930f, Cycles: 3, CycleLength: 0.36f, Glide: false, Peak: 0.38f)),
        new("Sound/warning2", new AlarmSound(440f, 880f, Cycles: 2, CycleLength: 0.9f, Glide: true, Wave.Saw, Cutoff: 2000f, Peak: 0.4f)),
        new("Sound/warning3", new AlarmSound(330f, 392f, Cycles: 2, CycleLength: 0.5f, Glide: false, Wave.Square, Cutoff: 1600f, Peak: 0.38f)),
        new("Sound/rush", new SweepSound(200f, 900f, 0.9f, Wave.Saw, Air: 1f, ToneLevel: 0.4f, Peak: 0.55f, Decay: 0.3f)),
        new("Sound/bossdeath", new BurstSound(1.6f, 110f, 30f, 3000f, 150f, ThumpLevel: 1f, Crackles: 10, Seed: 28, Peak: 0.7f)),
        new("Sound/shine", new ChimeSound(new[] { 96f, 100f, 103f, 108f }, 0.045f, 0.35f, Shimmer: 0.2f, Peak: 0.4f)),
        new("Sound/tnt", new BurstSound(0.9f, 150f, 35f, 4500f, 200f, ThumpLevel: 1f, Crackles: 6, Seed: 30, Peak: 0.7f)),
        new("Sound/victory", new JingleSound(new[] { 67f, 67f, 67f, 72f, 76f, 79f, 84f }, new[] { 1f, 1f, 1f, 2f, 1f, 1f, 4f }, 0.1f, Wave.Pulse25, Harmony: -5f, Vibrato: 0.35f)),
        new("Sound/coin", new ChimeSound(new[] { 88f }, 0f, 0.22f, Shimmer: 0.25f, Peak: 0.4f)),
        new("Sound/wheel", new ClickSound(2200f, 1600f, 0.02f, Count: 22, Gap: 0.05f, GapGrowth: 1.09f, Noise: 0.3f, Peak: 0.35f)),
        new("Sound/clock", new ClickSound(1900f, 1500f, 0.03f, Noise: 0.35f, Wave: Wave.Square, Peak: 0.4f)),
        new("Sound/bd1", new BurstSound(0.2f, 520f, 140f, 4800f, 700f, ThumpLevel: 0.7f, Seed: 35)),
        new("Sound/bd2", new BurstSound(0.22f, 440f, 120f, 4400f, 650f, ThumpLevel: 0.7f, Seed: 36)),
        new("Sound/bd3", new BurstSound(0.24f, 380f, 110f, 4000f, 600f, ThumpLevel: 0.75f, Crackles: 1, Seed: 37)),
        new("Sound/bd4", new BurstSound(0.26f, 330f, 95f, 3700f, 550f, ThumpLevel: 0.8f, Crackles: 2, Seed: 38)),
        new("Sound/bd5", new BurstSound(0.3f, 280f, 80f, 3400f, 500f, ThumpLevel: 0.85f, Crackles: 3, Seed: 39)),
        new("Sound/fu1", new SweepSound(320f, 760f, 0.12f, Wave.Sine, Vibrato: 1f, VibratoRate: 30f, Peak: 0.4f)),
        new("Sound/fu2", new SweepSound(700f, 200f, 0.35f, Wave.Triangle, Air: 1f, ToneLevel: 0.5f, Peak: 0.5f)),
        new("Sound/fu3", new SweepSound(1900f, 380f, 0.2f, Wave.Square, Vibrato: 0.6f, VibratoRate: 40f, Peak: 0.4f)),
        new("Sound/fu4", new SweepSound(180f, 800f, 0.5f, Wave.Saw, Air: 0.9f, ToneLevel: 0.35f, Thud: 0.3f, Peak: 0.5f)),
        new("Sound/fu5", new BurstSound(0.35f, 900f, 200f, 9000f, 2500f, NoiseLevel: 0.8f, ThumpLevel: 0.3f, Crackles: 8, Seed: 45, Peak: 0.5f)),
        new("Sound/levelGrade", new ChimeSound(new[] { 72f, 76f, 79f, 84f, 88f }, 0.08f, 0.6f, Shimmer: 0.4f)),
        new("Sound/bgm_1", new MusicTrack(128f, 54 + 12, Minor: true, new[] { 0, 6, 5, 6 }, Seed: 53, DrumStyle.Busy, Wave.Pulse12, Pads: true)),
        new("Sound/hit", new BurstSound(0.07f, 900f, 500f, 3000f, 1200f, NoiseLevel: 0.5f, ThumpLevel: 0.5f, Seed: 47, Peak: 0.3f)),
        new("Sound/sfx_start_01", new SweepSound(120f, 520f, 1.1f, Wave.Saw, Air: 0.8f, ToneLevel: 0.6f, Vibrato: 0.15f, VibratoRate: 25f, Peak: 0.55f, Decay: 0.2f)),
    };

    /// <summary>
    /// Clips the game keeps under their paths but never plays: the second battle loop, the old win sting and the
    /// boss call. They are made on first load rather than at start, so start-up does not wait for them.
    /// </summary>
    public static readonly IReadOnlyList<KeyValuePair<string, IClipSynth>> Spare = new KeyValuePair<string, IClipSynth>[]
    {
        new("Sound/bgm2-2", new MusicTrack(104f, 57, Minor: false, new[] { 0, 3, 4, 5 }, Seed: 29, DrumStyle.Light, Wave.Triangle, Pads: true)),
        new("Sound/win", new JingleSound(new[] { 72f, 76f, 79f, 84f }, new[] { 1f, 1f, 1f, 3f }, 0.09f, Wave.Pulse25, Harmony: -12f, Sparkle: 0.1f)),
        new("Sound/boss", new AlarmSound(260f, 390f, Cycles: 3, CycleLength: 0.6f, Glide: true, Wave.Saw, Cutoff: 1400f, Peak: 0.45f)),
    };

    private static readonly object Gate = new();
    private static Task<AudioClip>[]? _synthesis;

    /// <summary>
    /// Registers every clip under its path. The first call of the process starts their synthesis in the
    /// background; clips hold no per-loop state, so later loops (tests) share them.
    /// </summary>
    public static void Register(ResourceRegistry resources)
    {
        var tasks = Start();
        for (int i = 0; i < Clips.Count; i++)
        {
            var task = tasks[i];
            resources.Register(Clips[i].Key, () => task.GetAwaiter().GetResult());
        }
        foreach (var spare in Spare)
        {
            var synth = spare.Value;
            string name = ClipName(spare.Key);
            resources.Register(spare.Key, () => synth.Synthesize(name));
        }
    }

    private static Task<AudioClip>[] Start()
    {
        lock (Gate)
        {
            if (_synthesis != null) return _synthesis;
            var tasks = new Task<AudioClip>[Clips.Count];
            for (int i = 0; i < Clips.Count; i++)
            {
                var synth = Clips[i].Value;
                string name = ClipName(Clips[i].Key);
                tasks[i] = Task.Run(() => synth.Synthesize(name));
            }
            return _synthesis = tasks;
        }
    }

    /// <summary>Synthesizes every clip, in parallel, and returns them in table order.</summary>
    public static AudioClip[] SynthesizeAll()
    {
        var clips = new AudioClip[Clips.Count];
        Parallel.For(0, Clips.Count, i => clips[i] = Clips[i].Value.Synthesize(ClipName(Clips[i].Key)));
        return clips;
    }

    /// <summary>A clip is named like its file would be: the last part of its path ("Sound/button" gives "button").</summary>
    public static string ClipName(string path) => Path.GetFileName(path);
}
