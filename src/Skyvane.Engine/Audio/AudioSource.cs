using Skyvane.Engine.Scene;

namespace Skyvane.Engine.Audio;

/// <summary>
/// Plays one clip at a time on its object: loop, volume, play, stop. Whether it is playing follows the clip's
/// length in real time, the same with a device or without one. Switching it off stops it.
/// </summary>
public sealed class AudioSource : Component
{
    private IAudioVoice? _voice;
    private AudioClip? _voiceClip;
    private AudioClip? _playingClip;
    private bool _loop;
    private bool _playingLoops;
    private float _volume = 1f;
    private bool _playing;
    private double _startTime;

    /// <summary>The clip the next <see cref="Play"/> plays; changing it does not stop the sound already playing.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Whether the next <see cref="Play"/> loops; a sound already playing keeps the mode it started with.</summary>
    public bool Loop
    {
        get => _loop;
        set => _loop = value;
    }

    /// <summary>0 (silent) to 1.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (_voice != null) _voice.Volume = _volume;
        }
    }

    public bool IsPlaying
    {
        get
        {
            if (!_playing || _playingClip == null) return false;
            if (_playingLoops) return true;
            if (Now - _startTime < _playingClip.Length) return true;
            _playing = false;
            return false;
        }
    }

    private AudioSystem Audio => GameObject.Graph.Loop.Audio;

    private double Now => GameObject.Graph.Loop.Time.UnscaledTime;

    /// <summary>Plays <see cref="Clip"/> from its start (a sound already playing stops first).</summary>
    public void Play()
    {
        var clip = Clip;
        if (clip == null || IsDestroyed) return;
        if (_playing) _voice?.Stop();
        _playing = true;
        _playingLoops = _loop;
        _playingClip = clip;
        _startTime = Now;
        if (_voiceClip != clip)
        {
            _voice?.Dispose();
            _voice = Audio.CreateVoice(clip);
            _voiceClip = clip;
        }
        if (_voice == null) return;
        try
        {
            _voice.Loop = _loop;
            _voice.Volume = _volume;
            _voice.Play();
        }
        catch (Exception ex)
        {
            Audio.VoiceProblem(ex.Message);
        }
    }

    public void Stop()
    {
        if (!_playing) return;
        _playing = false;
        try
        {
            _voice?.Stop();
        }
        catch (Exception ex)
        {
            Audio.VoiceProblem(ex.Message);
        }
    }

    /// <summary>Plays a clip once over whatever this source plays, at the source's volume times the scale.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f) => Audio.PlayOneShot(clip, _volume * volumeScale);

    protected override void OnDisable() => Stop();

    protected override void OnDestroy()
    {
        _voice?.Dispose();
        _voice = null;
        _voiceClip = null;
    }

    internal override void CopyStateFrom(Component source, Func<object?, object?> remap)
    {
        var s = (AudioSource)source;
        Clip = s.Clip;
        _loop = s._loop;
        _volume = s._volume;
    }
}
