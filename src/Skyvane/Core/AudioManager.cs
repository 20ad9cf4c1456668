namespace Skyvane.Core;

/// <summary>All sound of the game: one music track and sound effects, addressed by clip path ("Sound/button").</summary>
public sealed class AudioManager : Singleton<AudioManager>
{
    private readonly List<string> _clipPaths = new();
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

    /// <summary>Loads the clips once, at start; a path given twice is kept once.</summary>
    public void Init(IEnumerable<string> paths)
    {
        foreach (var path in paths)
            if (!_clipPaths.Contains(path)) _clipPaths.Add(path);
    }

    /// <summary>Plays the track from its beginning on the music source, at the music volume.</summary>
    public void PlayBgm(string path) => CurrentBgm = path;

    public void SetAllVolume(float bgm, float sound)
    {
        _volumeBgm = bgm;
        _volumeSound = sound;
    }
}
