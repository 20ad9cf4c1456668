/*
 * Exercises the audio manager inside a headless game session: pooled sound sources, dedicated
 * sounds, music and delayed series. The constructor registers blank clips of known length with the
 * session's resources, a test then loads them through Init, and Seconds steps the loop so that
 * clips run out and timers fire. The manager is reached through a static instance, so the session
 * is made afresh before each test and disposed after it. Clips are loaded by resource path but
 * looked up on the sources by their short clip name.
 */
using Skyvane.Engine.Audio;
using Skyvane.Engine.Logging;

namespace Skyvane.Tests.Core.Sound;

[Collection(GameCollection.Name)]
public sealed class AudioManagerTests : IDisposable
{
    private const int Rate = 22050;

    /// <summary>
    /// Field initializers run before the constructor body, so the session exists by the time
    /// Register puts clips into its loop.
    /// </summary>
    private readonly GameTestSession _session = GameTestReset.Fresh(loadTables: false);

    public AudioManagerTests()
    {
        Register("Sound/button", 0.1f);
        Register("Sound/hit", 0.1f);
        // Half a second keeps several coins overlapping within a test, yet a 0.6 s step outlasts
        // them.
        Register("Sound/coin", 0.5f);
        Register("Sound/bgm2-1", 2f);
        Register("Sound/bgm1", 2f);
        Register("Sound/bgm3", 2f);
        Register("Sound/bgm5", 2f);
        Register("Sound/bgm_1", 2f);
    }

    public void Dispose() => _session.Dispose();

    private static AudioManager Audio => AudioManager.Instance;

    private void Register(string path, float seconds)
    {
        // The clip is named after the last path segment, so "Sound/coin" becomes "coin". Its
        // length sets when playback ends: 0.5 s gives 11025 samples.
        var clip = new AudioClip(Path.GetFileName(path), new short[(int)(Rate * seconds)], Rate);
        _session.Loop.Resources.Register(path, clip);
    }

    private void Init() => Audio.Init(new[] { "Sound/button", "Sound/hit", "Sound/coin", "Sound/bgm2-1", "Sound/bgm1", "Sound/bgm3", "Sound/bgm5", "Sound/bgm_1" });

    /// <summary>
    /// Counts 60 frames to a second and rounds up to whole frames, so 0.45 s becomes 27 frames.
    /// </summary>
    private void Seconds(float seconds) => _session.Loop.StepFrames((int)MathF.Ceiling(seconds * 60f));

    [Fact]
    public void Init_LoadsEachPathOnce_InOrder_AndAMissingClipIsKeptAsSilence()
    {
        using var capture = Log.Capture();

        Audio.Init(new[] { "Sound/coin", "Sound/button", "Sound/coin", "Sound/missing" });

        // The repeated coin path adds no second entry, and the unregistered path still keeps its
        // place.
        Assert.Equal(new[] { "Sound/coin", "Sound/button", "Sound/missing" }, Audio.ClipPaths);
        Assert.Equal("coin", Audio.GetAudioClip("Sound/coin").Name);
        var silent = Audio.GetAudioClip("Sound/missing");
        Assert.Equal(1, silent.Frames);
        // Init makes five pooled sources and one looping music source before anything plays; later
        // tests count from these.
        Assert.Equal(5, Audio.SoundSources.Count);
        Assert.True(Assert.Single(Audio.BgmSources).Loop);
    }

    [Fact]
    public void GetAudioClip_OfAPathNeverLoaded_LogsAndGivesASilentOneSampleClip()
    {
        Init();
        using var capture = Log.Capture();

        var clip = Audio.GetAudioClip("Sound/win");

        Assert.True(capture.Contains("GetAudioClip name is nullSound/win"));
        Assert.Equal((string.Empty, 1, 1, 1), (clip.Name, clip.Frames, clip.SampleRate, clip.Channels));
        // No assert follows because the call only has to get through without throwing.
        Audio.PlaySound("Sound/win");
    }

    [Fact]
    public void SixSoundsInOneFrame_UseTheFivePooledSourcesAndAddASixth()
    {
        Init();

        // No frame passes between the calls, so the first five sounds still hold their sources
        // when the sixth asks for one.
        for (int i = 0; i < 6; i++) Audio.PlaySound("Sound/coin");

        Assert.Equal(6, Audio.SoundSources.Count);
        Assert.All(Audio.SoundSources, s => Assert.True(s.IsPlaying));
        // After 0.6 s the 0.5 s coins have ended, so the next sound reuses an idle source and the
        // pool stays at six.
        Seconds(0.6f);
        Audio.PlaySound("Sound/coin");
        Assert.Equal(6, Audio.SoundSources.Count);
    }

    [Fact]
    public void ThePoolStopsGrowingAtItsLimit_AndTakesOverTheSourceHandedOutLongestAgo()
    {
        Init();
        Audio.PlaySound("Sound/coin");
        var first = Audio.SoundSources[0];
        // The extra frame puts the first hand-out before all the others, which makes its source
        // the oldest.
        _session.Loop.StepFrames(1);

        // Starts at 1 because the first coin already holds a source.
        for (int i = 1; i < AudioManager.MaxSoundSources; i++) Audio.PlaySound("Sound/coin");
        Assert.Equal(AudioManager.MaxSoundSources, Audio.SoundSources.Count);
        Assert.All(Audio.SoundSources, s => Assert.True(s.IsPlaying));

        var taken = Audio.GetSoundSource();

        Assert.Same(first, taken);
        // The source is stopped before it is handed over, so its old sound does not run on.
        Assert.False(taken.IsPlaying);
        for (int i = 0; i < 10; i++) Audio.PlaySound("Sound/coin");
        Assert.Equal(AudioManager.MaxSoundSources, Audio.SoundSources.Count);
    }

    [Fact]
    public void DedicatedSound_DoesNotStackOnItself_AndPlaysAgainOnceItHasEnded()
    {
        Init();

        Audio.PlaySpeciSound("Sound/button");
        _session.Loop.StepFrames(1);
        // One frame in, the 0.1 s clip is still running, so the call is refused and returns false.
        Assert.False(Audio.PlaySpeciSound("Sound/button", loop: false));
        Seconds(0.15f);

        Assert.True(Audio.PlaySpeciSound("Sound/button", loop: false));
        // Dedicated sounds use sources outside the pool, so its count is unchanged.
        Assert.Equal(5, Audio.SoundSources.Count);
    }

    [Fact]
    public void DedicatedSound_WithTheSwitchOff_PlaysAtVolumeZero()
    {
        Init();
        Audio.SetAllVolume(0f, 0f);

        Assert.True(Audio.PlaySpeciSound("Sound/hit", loop: false));

        Assert.Equal(0f, Audio.VolumeSound);
        Audio.StopSpeciSound("Sound/hit");
    }

    [Fact]
    public void SwitchingSoundOff_AlsoSilencesADedicatedSoundStillPlaying()
    {
        Init();
        Audio.PlaySpeciSound("Sound/hit", loop: true);
        var music = Audio.GetBgmSource(0);

        Audio.SetAllVolume(0f, 0f);

        Assert.All(Audio.SoundSources, s => Assert.Equal(0f, s.Volume));
        Assert.Equal(0f, music.Volume);
        // Dedicated sources are not listed in SoundSources, so they are found as components of the
        // manager's root object.
        var dedicated = _session.Loop.RootObjects.Single(o => o.Name == "AudioManager").GetComponents<AudioSource>()
            .Where(s => s.IsPlaying && s.Loop && s.Clip?.Name == "hit");
        Assert.All(dedicated, s => Assert.Equal(0f, s.Volume));
        // Assert.All also passes on an empty sequence; this proves that a source was really found.
        Assert.Single(dedicated);
    }

    [Fact]
    public void StopAllAudio_SilencesWithoutForgettingTheVolumes_SoTheNextSoundIsHeardAgain()
    {
        Init();
        // The first argument is the music volume, the second the sound volume.
        Audio.SetAllVolume(0.5f, 0.8f);
        Audio.PlayBgm("Sound/bgm2-1");

        Audio.StopAllAudio();
        Assert.Equal(0f, Audio.GetBgmSource(0).Volume);
        // The music is muted, not stopped.
        Assert.True(Audio.GetBgmSource(0).IsPlaying);

        Audio.PlaySound("Sound/coin");

        // PlaySound puts the stored 0.8 back on the source it uses, while the music stays at zero.
        Assert.Equal(0.8f, Audio.SoundSources[0].Volume);
        Assert.Equal(0f, Audio.GetBgmSource(0).Volume);
    }

    [Fact]
    public void PlayBgm_RestartsTheTrackOnTheMusicSourceWithoutTouchingItsVolume()
    {
        Init();
        Audio.SetAllVolume(0f, 1f);

        Audio.PlayBgm("Sound/bgm2-1");
        Audio.PlayBgm("Sound/bgm1");

        var music = Assert.Single(Audio.BgmSources);
        Assert.Equal("bgm1", music.Clip!.Name);
        Assert.True(music.IsPlaying);
        Assert.Equal(0f, music.Volume);
        Assert.Same(music, Audio.GetBgmSource());
    }

    /// <summary>
    /// The loops run bgm3, bgm5, bgm1 and round again. A Virus battle plays its own track but still
    /// moves the index on, so in the last case Level is at index 1 and gets bgm5, and Gold is at
    /// index 3, which wraps to bgm3.
    /// </summary>
    [Theory]
    [InlineData(new[] { LevelType.Level }, new[] { "Sound/bgm3" })]
    [InlineData(new[] { LevelType.Level, LevelType.Gold, LevelType.Endless, LevelType.Level }, new[] { "Sound/bgm3", "Sound/bgm5", "Sound/bgm1", "Sound/bgm3" })]
    [InlineData(new[] { LevelType.Virus, LevelType.Level, LevelType.Virus, LevelType.Gold }, new[] { "Sound/bgm_1", "Sound/bgm5", "Sound/bgm_1", "Sound/bgm3" })]
    public void BattleMusic_TakesTheBattleLoopsInTurn_AndTheVirusModeItsOwnTrack(LevelType[] battles, string[] expected)
    {
        Init();

        var played = battles.Select(b => Audio.PlayGamingBgm(b)).ToArray();

        Assert.Equal(expected, played);
        // Holds only if the index starts at zero for the test.
        Assert.Equal(battles.Length, TestData.gamingBgmIndex);
        Assert.Equal(Path.GetFileName(expected[^1]), Audio.GetBgmSource(0).Clip!.Name);
    }

    [Fact]
    public void DelayedSeries_PlaysCountTimesAfterTheDelay_IntervalApart()
    {
        Init();

        // Plays fall at about 0.5, 0.7 and 0.9 s, so the checks at 0.45, 0.55 and 1.05 s see
        // nothing, the first play and the end of the last.
        Audio.PlaySound("Sound/button", 0.5f, 0.2f, 3);
        Seconds(0.45f);
        Assert.DoesNotContain(Audio.SoundSources, s => s.IsPlaying);
        Seconds(0.1f);
        Assert.Single(Audio.SoundSources, s => s.IsPlaying);
        Seconds(0.5f);

        Assert.False(Audio.IsPlaying("button"));
        // The 0.1 s clip ends before the next 0.2 s interval is up, so the repeats share one
        // source.
        Assert.Single(Audio.SoundSources, s => s.Clip?.Name == "button");
    }

    [Fact]
    public void DelayedSeries_CancelledBeforeItStarts_PlaysNothing()
    {
        Init();

        var timer = Audio.PlaySound("Sound/coin", 0.3f, 0.1f, 4);
        _session.Loop.StepFrames(5);
        timer.Cancel();
        Seconds(1f);

        // A clip left on any source would show that a play had begun, even if it had ended since.
        Assert.DoesNotContain(Audio.SoundSources, s => s.Clip != null);
    }

    [Fact]
    public void IsPlayingAndStopSound_FindThePooledSourceByClipName()
    {
        Init();
        Audio.PlaySound("Sound/coin");

        Assert.True(Audio.IsPlaying("coin"));
        Assert.False(Audio.IsPlaying("Sound/coin"));
        Audio.StopSound("coin");
        Assert.False(Audio.IsPlaying("coin"));
        Audio.StopSound("nothing");
    }

    [Fact]
    public void PlayingBeforeInit_MakesTheSourcesItNeeds_AndPlaysSilence()
    {
        using var capture = Log.Capture();

        Audio.PlaySound("Sound/coin");
        Audio.PlayBgm("Sound/bgm1");

        // Registering a clip with the resources is not enough; the manager knows only the paths
        // given to Init.
        Assert.True(capture.Contains("GetAudioClip name is nullSound/coin"));
        Assert.Single(Audio.SoundSources);
        Assert.Single(Audio.BgmSources);
    }
}
