/*
 * Checks AudioSource against a recording device in place of real sound. The constructor hands the
 * loop's audio an opener that returns the fake, so playing a source creates a FakeVoice whose
 * recorded state the tests inspect. Time moves only when a test steps the loop, at 60 frames a
 * second, which makes clip ends predictable to the frame.
 */
using Skyvane.Engine.Audio;
using Skyvane.Engine.Host;
using Skyvane.Engine.Logging;
using Skyvane.Engine.Scene;

namespace Skyvane.Tests.Engine.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private readonly GameLoop _loop = new(new GameLoopOptions { Clock = new FakeClock() });
    private readonly FakeAudioOutput _device = new();

    public AudioSourceTests()
    {
        _loop.Audio.Opener = (out string? problem) =>
        {
            problem = null;
            return _device;
        };
    }

    public void Dispose() => _loop.Release();

    private AudioSource Source(AudioClip? clip = null)
    {
        var source = new GameObject("Speaker").AddComponent<AudioSource>();
        source.Clip = clip ?? Clips.Tone();
        return source;
    }

    [Fact]
    public void Play_RunsForTheClipsLength_ThenEnds()
    {
        var source = Source(Clips.Tone(seconds: 0.25f));

        // A 0.25 s clip lasts 15 frames, so frame 14 is still inside it and frame 16 is past it.
        // The fake voice never finishes by itself, so the end has to come from the source's own
        // timekeeping.
        source.Play();
        _loop.StepFrames(14);
        Assert.True(source.IsPlaying);
        _loop.StepFrames(2);

        Assert.False(source.IsPlaying);
        Assert.Single(_device.Voices);
        Assert.Equal(1, _device.Voices[0].Plays);
    }

    [Fact]
    public void LoopAndVolume_ReachTheVoice_EvenWhilePlaying()
    {
        var source = Source();
        source.Loop = true;
        source.Volume = 0.4f;
        source.Play();
        // Two seconds is eight times the clip's length, so only looping can keep it playing.
        _loop.StepFrames(120);
        Assert.True(source.IsPlaying);

        // The fake stores volume as given, so reading 1 shows that the source clamped the 2 before
        // passing it on.
        source.Volume = 2f;
        var voice = _device.Voices[0];
        Assert.True(voice.Looping);
        Assert.Equal(1f, voice.CurrentVolume);
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.False(voice.Playing);
    }

    [Fact]
    public void LoopChangedWhilePlaying_KeepsTheSoundGoing_AndCountsFromTheNextPlay()
    {
        var source = Source(Clips.Tone(seconds: 0.25f));
        source.Loop = true;
        source.Play();
        _loop.StepFrames(5);

        // Clearing Loop mid-play must not reach the voice yet, because a real device would cut the
        // sound. The source therefore still counts as looping after 35 frames, far beyond the
        // clip's 15, and the next Play applies the new value.
        source.Loop = false;
        _loop.StepFrames(30);
        var voice = _device.Voices[0];
        Assert.False(voice.LoopChangedWhilePlaying);
        Assert.True(voice.Playing);
        Assert.True(source.IsPlaying);

        source.Play();
        Assert.False(voice.Looping);
        _loop.StepFrames(16);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void ManySourcesPlayAtOnce_AndReplayingReusesTheVoice()
    {
        // Even indexes get a mono tone and odd ones stereo noise, so both channel layouts play
        // side by side.
        var sources = Enumerable.Range(0, 12).Select(i => Source(i % 2 == 0 ? Clips.Tone() : Clips.Noise())).ToList();

        foreach (var s in sources) s.Play();
        // Replaying with an unchanged clip must restart the existing voice: 12 voices with two
        // plays each, not 24 voices.
        foreach (var s in sources) s.Play();

        Assert.All(sources, s => Assert.True(s.IsPlaying));
        Assert.Equal(12, _device.Voices.Count);
        Assert.All(_device.Voices, v => Assert.Equal(2, v.Plays));
    }

    [Fact]
    public void NewClip_GetsANewVoice_AndTheOldOneIsReleased()
    {
        var source = Source(Clips.Tone("a"));
        source.Play();

        // The swap takes effect at the next Play, by which time the voice for "a" is disposed and
        // a second one exists for "b".
        source.Clip = Clips.Tone("b");
        Assert.Equal("a", _device.Voices[0].Clip);
        source.Play();

        Assert.True(_device.Voices[0].Disposed);
        Assert.Equal("b", _device.Voices[1].Clip);
    }

    [Fact]
    public void DisablingOrDestroying_StopsTheSound()
    {
        var source = Source();
        source.Play();
        source.Enabled = false;
        Assert.False(source.IsPlaying);
        Assert.False(_device.Voices[0].Playing);

        source.Enabled = true;
        source.Play();
        GameObject.Destroy(source.GameObject);
        // The step gives the destruction a frame to complete before the voice is checked.
        _loop.Step(1f / 60f);
        Assert.True(_device.Voices[0].Disposed);
    }

    [Fact]
    public void OneShot_UsesTheSourceVolume_AndLeavesItsClipAlone()
    {
        var source = Source();
        source.Volume = 0.5f;

        // The two volumes multiply, 0.5 × 0.5 = 0.25, and the one-shot goes through PlayOnce
        // rather than a voice, so IsPlaying stays false.
        source.PlayOneShot(Clips.Noise("pop"), 0.5f);

        Assert.Equal(new[] { ("pop", 0.25f) }, _device.OneShots);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void AVoiceThatFails_IsLoggedOnce_AndTheGameGoesOn()
    {
        _device.FailPlays = true;
        var a = Source();
        var b = Source();
        using var log = Log.Capture();

        // Both voices throw, but a single warning is allowed, and the source still counts as
        // playing because it keeps time without the voice.
        a.Play();
        b.Play();

        Assert.Single(log.Warnings);
        Assert.True(a.IsPlaying);
    }

    [Fact]
    public void Clip_ChecksItsShape_AndKnowsItsLength()
    {
        // Length counts samples per channel: 4410 stereo samples at 22050 Hz give 0.1 s. Three
        // samples cannot be split over two channels, while six channels are refused although six
        // samples would divide evenly.
        Assert.Equal(0.1f, Clips.Noise(seconds: 0.1f).Length, 3);
        Assert.Equal(1f, new AudioClip(string.Empty, new short[1], 1).Length);
        Assert.Throws<ArgumentException>(() => new AudioClip("odd", new short[3], 8000, channels: 2));
        Assert.Throws<ArgumentOutOfRangeException>(() => new AudioClip("six", new short[6], 8000, channels: 6));
    }
}
