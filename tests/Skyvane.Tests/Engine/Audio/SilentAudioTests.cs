/*
 * Checks that the game runs on without sound. Tests swap the audio opener for one that returns no
 * device or throws, or leave the default one in place, then play sources and step the loop.
 * Sources must keep time as usual, and the lost device must be reported once rather than per
 * sound.
 */
using Skyvane.Engine.Audio;
using Skyvane.Engine.Host;
using Skyvane.Engine.Logging;
using Skyvane.Engine.Scene;

namespace Skyvane.Tests.Engine.Audio;

public sealed class SilentAudioTests : IDisposable
{
    private readonly GameLoop _loop = new(new GameLoopOptions { Clock = new FakeClock() });

    public void Dispose() => _loop.Release();

    [Fact]
    public void WithoutADevice_OneWarning_AndSourcesStillKeepTime()
    {
        _loop.Audio.Opener = (out string? problem) =>
        {
            problem = "OpenAL device could not be initialized";
            return null;
        };
        using var log = Log.Capture();
        var music = new GameObject("Music").AddComponent<AudioSource>();
        music.Clip = Clips.Tone("bgm", seconds: 2f);
        music.Loop = true;
        var click = new GameObject("Click").AddComponent<AudioSource>();
        click.Clip = Clips.Noise("button", seconds: 0.1f);

        music.Play();
        click.Play();
        click.PlayOneShot(Clips.Noise());
        _loop.Audio.PlayOneShot(Clips.Tone());
        Assert.True(click.IsPlaying);
        // 12 frames are 0.2 s: the 0.1 s click has run out, while the looping music goes on.
        _loop.StepFrames(12);

        Assert.True(_loop.Audio.IsSilent);
        // Two sources and two one-shots were played, yet the missing device is reported just once.
        Assert.Single(log.Warnings);
        Assert.Contains("OpenAL device could not be initialized", log.Warnings.Single());
        Assert.True(music.IsPlaying);
        Assert.False(click.IsPlaying);
        click.Play();
        Assert.True(click.IsPlaying);
    }

    [Fact]
    public void OpenerThatThrows_CountsAsNoDevice()
    {
        _loop.Audio.Opener = (out string? _) => throw new InvalidOperationException("no ALSA");
        using var log = Log.Capture();

        // Nothing has been played, so asking for IsSilent is enough to have the opener tried, and
        // its exception ends up in the log instead of reaching the caller.
        Assert.True(_loop.Audio.IsSilent);
        Assert.True(log.Contains("no ALSA"));
    }

    // The real device path: on a machine without sound it must fall back to silence; with sound it just plays.
    [Fact]
    public void RealDevice_EitherPlays_OrRunsSilentWithOneWarning()
    {
        using var log = Log.Capture();
        var source = new GameObject("Beep").AddComponent<AudioSource>();
        source.Clip = Clips.Tone(seconds: 0.05f);
        source.Volume = 0.05f;

        source.Play();
        // The clip lasts 3 frames, so 5 are enough for it to end whether or not a device was
        // found.
        _loop.StepFrames(5);

        Assert.Equal(_loop.Audio.IsSilent ? 1 : 0, log.Warnings.Count());
        Assert.False(source.IsPlaying);
    }
}
