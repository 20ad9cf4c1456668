namespace Skyvane.Engine.Audio;

/// <summary>The sound device as the audio layer sees it.</summary>
internal interface IAudioOutput
{
    /// <summary>A voice for the clip, or null when the device cannot play it (the play is then silent).</summary>
    IAudioVoice? CreateVoice(AudioClip clip);

    /// <summary>Plays the clip once on a voice of its own; false when no voice was free.</summary>
    bool PlayOnce(AudioClip clip, float volume);
}
