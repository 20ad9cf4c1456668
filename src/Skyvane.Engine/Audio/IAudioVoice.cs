namespace Skyvane.Engine.Audio;

/// <summary>One playing sound of the device.</summary>
internal interface IAudioVoice : IDisposable
{
    bool Loop { set; }

    float Volume { set; }

    void Play();

    void Stop();
}
