/*
 * Checks the synthesised sounds against the list of paths in GameManager.SoundPaths. Most tests
 * read finished clips from All, which synthesises the whole bank once on first use and keeps it
 * for the class. A path containing "bgm" is treated as music, with its own length limits and no
 * need to end in silence. The remaining tests cover repeatable synthesis, registration and the
 * folding of a loop's tail.
 */
using Skyvane.Art.Sounds;
using Skyvane.Engine.Audio;
using Skyvane.Engine.Resources;

namespace Skyvane.Tests.Art;

public sealed class SoundBankTests
{
    /// <summary>
    /// SynthesizeAll returns clips without their paths, so they are paired by index with
    /// SoundBank.Clips. Both must keep the same order.
    /// </summary>
    private static readonly Lazy<Dictionary<string, AudioClip>> All = new(() =>
    {
        var clips = SoundBank.SynthesizeAll();
        return SoundBank.Clips.Select((c, i) => (c.Key, clips[i])).ToDictionary(p => p.Key, p => p.Item2);
    });

    public static IEnumerable<object[]> Paths => GameManager.SoundPaths.Select(p => new object[] { p });

    [Fact]
    public void TheBankHoldsExactlyTheClipsLoadedAtStart_InTheirOrder()
    {
        // The comparison is by sequence, so a clip that is missing, extra or out of place fails.
        Assert.Equal(GameManager.SoundPaths, SoundBank.Clips.Select(c => c.Key));
    }

    [Theory]
    [MemberData(nameof(Paths))]
    public void EveryClip_IsAudibleMonoPcmWithoutClipping_NamedLikeItsFile(string path)
    {
        var clip = All.Value[path];
        var samples = clip.Samples;
        int peak = 0;
        // Widening to int matters, because Math.Abs on the short -32768 throws an overflow
        // exception.
        foreach (short s in samples) peak = Math.Max(peak, Math.Abs((int)s));

        Assert.Equal(Path.GetFileName(path), clip.Name);
        Assert.Equal((1, SoundBuffer.DefaultRate), (clip.Channels, clip.SampleRate));
        // The peak must be at least 8191, a quarter of full scale, and stay below 32767, since a
        // sample at full scale counts as clipping.
        Assert.InRange(peak, 32767 / 4, 32766);
        bool music = path.Contains("bgm", StringComparison.Ordinal);
        Assert.InRange(clip.Length, music ? 20f : 0.03f, music ? 60f : 3f);
    }

    [Fact]
    public void OneShotsEndInSilence_SoTheyNeverClickOff()
    {
        foreach (var (path, clip) in All.Value)
        {
            if (path.Contains("bgm", StringComparison.Ordinal)) continue;
            // A last sample under 64 is about 0.2% of full scale, so the jump to silence is tiny.
            Assert.True(Math.Abs((int)clip.Samples[^1]) < 64, path);
        }
    }

    [Fact]
    public void TheMusicTracksAreAllDifferent()
    {
        var tracks = All.Value.Where(p => p.Key.Contains("bgm", StringComparison.Ordinal)).Select(p => p.Value).ToList();

        Assert.Equal(5, tracks.Count);
        // Starting b after a compares each pair once, which makes ten comparisons for five tracks.
        for (int a = 0; a < tracks.Count; a++)
            for (int b = a + 1; b < tracks.Count; b++)
                Assert.False(tracks[a].Samples.SequenceEqual(tracks[b].Samples), $"{tracks[a].Name} and {tracks[b].Name}");
    }

    [Fact]
    public void Synthesis_IsRepeatable()
    {
        var synth = SoundBank.Clips.First(c => c.Key == "Sound/getcoins").Value;

        // The two runs get different names on purpose, so the name must not influence the samples.
        Assert.True(synth.Synthesize("a").Samples.SequenceEqual(synth.Synthesize("b").Samples));
    }

    [Fact]
    public void Register_PutsEveryClipUnderItsPath_SharedBetweenRegistries()
    {
        var first = new ResourceRegistry();
        var second = new ResourceRegistry();

        SoundBank.Register(first);
        SoundBank.Register(second);

        foreach (string path in GameManager.SoundPaths)
        {
            var clip = first.Load<AudioClip>(path);
            Assert.NotNull(clip);
            // Both registries must hand out the same clip object, so registering again does not
            // synthesise the sounds anew.
            Assert.Same(clip, second.Load<AudioClip>(path));
        }
    }

    [Fact]
    public void MusicLoopFolding_CarriesTheTailOntoTheStart()
    {
        // At 100 samples a second the buffer has 150 samples and the loop keeps 100. Sample 110
        // lies 10 past the cut, so it is added to sample 10: 0.25 + 0.5 = 0.75.
        var buffer = new SoundBuffer(1.5f, 100);
        buffer.Data[10] = 0.25f;
        buffer.Data[110] = 0.5f;

        var loop = buffer.FoldTail(1f);

        Assert.Equal(100, loop.Data.Length);
        Assert.Equal(0.75f, loop.Data[10]);
    }
}
