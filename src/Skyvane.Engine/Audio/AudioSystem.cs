using Skyvane.Engine.Host;
using Skyvane.Engine.Logging;

namespace Skyvane.Engine.Audio;

/// <summary>
/// The sound of one game loop. The device is opened on the first play; without one (a server, a virtual display)
/// a single warning is logged and everything runs silent: sources still play for their clips' length, so the
/// game behaves the same. Nothing here waits on the device.
/// </summary>
public sealed class AudioSystem
{
    private IAudioOutput? _output;
    private bool _opened;
    private bool _voiceProblemLogged;

    internal AudioSystem(GameLoop loop)
    {
        Loop = loop;
    }

    internal GameLoop Loop { get; }

    /// <summary>How the device is opened (tests put a stand-in here before the first play).</summary>
    internal OutputOpener Opener { get; set; } = MonoGameAudioOutput.Open;

    internal delegate IAudioOutput? OutputOpener(out string? problem);

    /// <summary>There is no sound device: plays are silent.</summary>
    public bool IsSilent => Output == null;

    internal IAudioOutput? Output
    {
        get
        {
            if (!_opened) Open();
            return _output;
        }
    }

    private void Open()
    {
        _opened = true;
        string? problem = null;
        try
        {
            _output = Opener(out problem);
        }
        catch (Exception ex)
        {
            _output = null;
            problem = ex.Message;
        }
        if (_output == null) Log.Warning($"No audio device, sound is off: {problem ?? "unknown reason"}");
    }

    /// <summary>Plays a clip once at a volume, on a voice of its own.</summary>
    public void PlayOneShot(AudioClip? clip, float volume = 1f)
    {
        var output = Output;
        if (clip == null || output == null) return;
        try
        {
            if (!output.PlayOnce(clip, volume)) VoiceProblem($"no free voice for {clip.Name}");
        }
        catch (Exception ex)
        {
            VoiceProblem(ex.Message);
        }
    }

    /// <summary>A voice for a source, or null (silent) when the device cannot give one.</summary>
    internal IAudioVoice? CreateVoice(AudioClip clip)
    {
        var output = Output;
        if (output == null) return null;
        try
        {
            return output.CreateVoice(clip);
        }
        catch (Exception ex)
        {
            VoiceProblem(ex.Message);
            return null;
        }
    }

    /// <summary>A sound that could not start is skipped; the first such problem is logged.</summary>
    internal void VoiceProblem(string message)
    {
        if (_voiceProblemLogged) return;
        _voiceProblemLogged = true;
        Log.Warning($"A sound could not play: {message}");
    }

    internal void Step()
    {
    }
}
