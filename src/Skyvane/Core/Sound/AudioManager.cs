using Skyvane.Art.Sounds;
using Skyvane.Engine.Audio;
using Skyvane.Engine.Host;
using Skyvane.Engine.Logging;
using Skyvane.Engine.Scene;

namespace Skyvane.Core.Sound;

/// <summary>
/// All sound of the game, addressed by clip path ("Sound/button"): one looping music source, a pool of effect
/// sources that grows when every source is busy (up to <see cref="MaxSoundSources"/>), and one dedicated source per
/// clip for sounds that must not overlap themselves. Every source lives on one object, "AudioManager", kept across
/// scene switches.
/// </summary>
public sealed class AudioManager : Singleton<AudioManager>
{
    /// <summary>
    /// Most pooled effect sources. With all of them busy the one handed out longest ago is taken over, so a long
    /// session of dense fire cannot grow the pool (and the device's voices) without end.
    /// </summary>
    public const int MaxSoundSources = 32;

    private readonly Dictionary<string, AudioClip> _audioClipDic = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioSource> _speciAudioPool = new(StringComparer.Ordinal);
    private readonly List<AudioSource> _audioBgmList = new();
    private readonly List<AudioSource> _audioSourceList = new();
    // Real seconds at which each pooled source was last handed out, parallel to _audioSourceList.
    private readonly List<double> _soundHandedOut = new();
    private readonly List<string> _clipPaths = new();
    private GameObject? _obj;
    private readonly int _audioSourceCount = 5;
    private readonly int _audioBgmCount = 1;
    private float _volumeBgm = 1f;
    private float _volumeSound = 1f;

    private AudioManager()
    {
    }

    /// <summary>The clip paths loaded at start, in load order.</summary>
    public IReadOnlyList<string> ClipPaths => _clipPaths;

    /// <summary>The music track last started, or none.</summary>
    public string? CurrentBgm { get; private set; }

    public float VolumeBgm => _volumeBgm;

    public float VolumeSound => _volumeSound;

    /// <summary>The pooled effect sources (five at start, more while many sounds overlap).</summary>
    public IReadOnlyList<AudioSource> SoundSources => _audioSourceList;

    public IReadOnlyList<AudioSource> BgmSources => _audioBgmList;

    /// <summary>Makes the sources and loads every clip once, in order; a path given twice is kept once.</summary>
    public void Init(IEnumerable<string> paths)
    {
        EnsureObject();
        for (int i = 0; i < _audioSourceCount; i++) AddSoundSource();
        for (int i = 0; i < _audioBgmCount; i++) _audioBgmList.Add(NewSource(loop: true, _volumeBgm));
        var resources = GameLoop.Current.Resources;
        foreach (var path in paths)
        {
            if (_audioClipDic.ContainsKey(path)) continue;
            // A listed clip that cannot be loaded is kept as silence: playing it is quiet, not an error.
            _audioClipDic.Add(path, resources.Load<AudioClip>(path) ?? SilentClip());
            _clipPaths.Add(path);
        }
    }

    /// <summary>The loaded clip of the path; a path never loaded is logged and answered with a silent clip.</summary>
    public AudioClip GetAudioClip(string path)
    {
        if (_audioClipDic.TryGetValue(path, out var clip)) return clip;
        Log.Error("GetAudioClip name is null" + path);
        return SilentClip();
    }

    /// <summary>Plays the track from its beginning on the music source (a track already playing restarts).</summary>
    public void PlayBgm(string path)
    {
        var source = GetBgmSource(0);
        source.Clip = GetAudioClip(path);
        source.Play();
        CurrentBgm = path;
    }

    /// <summary>
    /// Battle music: the virus mode has its own track, the other level types take the battle loops in turn, one
    /// further at every battle start. Returns the path played.
    /// </summary>
    public string PlayGamingBgm(LevelType type)
    {
        TestData.gamingBgmIndex += 1;
        string path = type == LevelType.Virus
            ? "Sound/bgm_1"
            : TestData.gamingBgms[TestData.gamingBgmIndex % TestData.gamingBgms.Length];
        PlayBgm(path);
        return path;
    }

    /// <summary>Plays the clip on a free pooled source; the same clip may overlap itself.</summary>
    public void PlaySound(string path) => PlaySound(path, reuse: false);

    /// <summary>As <see cref="PlaySound(string)"/>; with reuse, a source that already holds a clip of that name keeps it.</summary>
    public void PlaySound(string path, bool reuse)
    {
        var source = GetSoundSource();
        if (!reuse || source.Clip == null || source.Clip.Name != SoundBank.ClipName(path)) source.Clip = GetAudioClip(path);
        source.Loop = false;
        source.Play();
    }

    /// <summary>
    /// After <paramref name="delay"/> seconds of scaled time, plays the clip <paramref name="count"/> times,
    /// <paramref name="interval"/> seconds apart. Cancelling the returned timer before it fires stops the series.
    /// </summary>
    public Timer PlaySound(string path, float delay, float interval, int count)
    {
        return Timer.Register(delay, () =>
        {
            for (int i = 0; i < count; i++) Timer.Register(interval * i, () => PlaySound(path));
        });
    }

    /// <summary>
    /// The first pooled source that is not playing, at the effect volume; with all busy a new one joins the pool,
    /// and at the pool's limit the one handed out longest ago is stopped and reused.
    /// </summary>
    public AudioSource GetSoundSource()
    {
        EnsureObject();
        int index = -1;
        for (int i = 0; i < _audioSourceList.Count; i++)
        {
            if (_audioSourceList[i].IsPlaying) continue;
            index = i;
            break;
        }
        if (index < 0 && _audioSourceList.Count < MaxSoundSources)
        {
            AddSoundSource();
            index = _audioSourceList.Count - 1;
        }
        if (index < 0)
        {
            index = 0;
            for (int i = 1; i < _soundHandedOut.Count; i++)
                if (_soundHandedOut[i] < _soundHandedOut[index]) index = i;
            _audioSourceList[index].Stop();
        }
        var source = _audioSourceList[index];
        _soundHandedOut[index] = GameLoop.Current.Time.UnscaledTime;
        source.Volume = _volumeSound;
        return source;
    }

    /// <summary>Plays the clip once on its own source unless that source is still playing it (then the request is dropped).</summary>
    public void PlaySpeciSound(string path)
    {
        var source = GetSpeciSource(path);
        if (source.IsPlaying) return;
        source.Volume = _volumeSound;
        source.Loop = false;
        source.Clip = GetAudioClip(path);
        source.Play();
    }

    /// <summary>As <see cref="PlaySpeciSound(string)"/> with a loop flag; false when the source was already playing.</summary>
    public bool PlaySpeciSound(string path, bool loop)
    {
        var source = GetSpeciSource(path);
        if (source.IsPlaying) return false;
        source.Volume = _volumeSound;
        source.Loop = loop;
        source.Clip = GetAudioClip(path);
        source.Play();
        return true;
    }

    public void StopSpeciSound(string path)
    {
        if (_speciAudioPool.TryGetValue(path, out var source) && source.IsPlaying) source.Stop();
    }

    /// <summary>Whether the first pooled source holding a clip of this name is playing.</summary>
    public bool IsPlaying(string name)
    {
        var source = FindPooled(name);
        return source != null && source.IsPlaying;
    }

    /// <summary>Stops the first pooled source holding a clip of this name.</summary>
    public void StopSound(string name) => FindPooled(name)?.Stop();

    /// <summary>
    /// Stores both volumes and applies them to the music and the pooled sources, and to the dedicated sources too,
    /// so switching sound off also silences a dedicated sound that is still playing (a looping one included).
    /// </summary>
    public void SetAllVolume(float bgm, float sound)
    {
        _volumeBgm = bgm;
        _volumeSound = sound;
        foreach (var source in _audioBgmList) source.Volume = bgm;
        foreach (var source in _audioSourceList) source.Volume = sound;
        foreach (var source in _speciAudioPool.Values) source.Volume = sound;
    }

    /// <summary>Silences the music and the pooled sources without stopping them or changing the stored volumes.</summary>
    public void StopAllAudio()
    {
        foreach (var source in _audioBgmList) source.Volume = 0f;
        foreach (var source in _audioSourceList) source.Volume = 0f;
    }

    /// <summary>The first music source that is playing; when none is, a spare source at the music volume (not kept).</summary>
    public AudioSource GetBgmSource()
    {
        foreach (var source in _audioBgmList)
            if (source.IsPlaying) return source;
        return NewSource(loop: true, _volumeBgm);
    }

    /// <summary>The first music source (made and kept when there is none yet).</summary>
    public AudioSource GetBgmSource(int index)
    {
        EnsureObject();
        if (_audioBgmList.Count == 0) _audioBgmList.Add(NewSource(loop: true, _volumeBgm));
        return _audioBgmList[0];
    }

    internal AudioSource GetSpeciSource(string path)
    {
        EnsureObject();
        if (!_speciAudioPool.TryGetValue(path, out var source))
        {
            source = NewSource(loop: false, _volumeSound);
            _speciAudioPool.Add(path, source);
        }
        return source;
    }

    private AudioSource? FindPooled(string name)
    {
        foreach (var source in _audioSourceList)
            if (source.Clip != null && source.Clip.Name == name) return source;
        return null;
    }

    private void AddSoundSource()
    {
        _audioSourceList.Add(NewSource(loop: false, _volumeSound));
        _soundHandedOut.Add(double.MinValue);
    }

    private AudioSource NewSource(bool loop, float volume)
    {
        EnsureObject();
        var source = _obj!.AddComponent<AudioSource>();
        source.Loop = loop;
        source.Volume = volume;
        return source;
    }

    /// <summary>The object that carries every source; made again (with fresh pools) if a scene switch took it.</summary>
    private void EnsureObject()
    {
        if (GameObject.IsAlive(_obj) && !_obj!.IsPendingDestroy) return;
        bool rebuilt = _obj != null;
        _obj = new GameObject("AudioManager");
        GameLoop.Current.Scenes.DontDestroyOnLoad(_obj);
        if (!rebuilt) return;
        Log.Warning("AudioManager: its object was destroyed; the sources are made again");
        _audioSourceList.Clear();
        _soundHandedOut.Clear();
        _audioBgmList.Clear();
        _speciAudioPool.Clear();
        for (int i = 0; i < _audioSourceCount; i++) AddSoundSource();
        for (int i = 0; i < _audioBgmCount; i++) _audioBgmList.Add(NewSource(loop: true, _volumeBgm));
    }

    private static AudioClip SilentClip() => new(string.Empty, new short[1], 1);
}
