/*
 * Opens the MonoGame sound device at most once per process and turns clips into playing sounds.
 * Open keeps its outcome, success or failure, in static fields guarded by Gate, so later callers
 * get the same instance or the same reason. CreateVoice and PlayOnce both go through EffectOf,
 * which stores the SoundEffect on the clip itself, so voices of one clip share one buffer.
 */
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Audio;

namespace Skyvane.Engine.Audio;

/// <summary>Sound through MonoGame: one SoundEffect per clip, one SoundEffectInstance per voice.</summary>
internal sealed class MonoGameAudioOutput : IAudioOutput
{
    private static readonly object Gate = new();
    private static MonoGameAudioOutput? _instance;
    private static string? _problem;
    private static bool _tried;

    private MonoGameAudioOutput()
    {
    }

    /// <summary>The device, opened once per process; null (with the reason) when there is none.</summary>
    public static IAudioOutput? Open(out string? problem)
    {
        lock (Gate)
        {
            if (!_tried)
            {
                // Set before the attempt, so a failure is remembered too: later calls return null
                // with the stored reason instead of probing again.
                _tried = true;
                _problem = SoundDeviceCheck.Missing();
                if (_problem != null)
                {
                    problem = _problem;
                    return null;
                }
                try
                {
                    // Making a buffer is what brings the device up; without one it throws.
                    using var probe = new SoundEffect(new byte[16], 8000, AudioChannels.Mono);
                    _instance = new MonoGameAudioOutput();
                }
                catch (Exception ex)
                {
                    _problem = ex.Message;
                }
            }
            problem = _problem;
            return _instance;
        }
    }

    public IAudioVoice? CreateVoice(AudioClip clip)
    {
        var effect = EffectOf(clip);
        return effect == null ? null : new Voice(effect.CreateInstance());
    }

    public bool PlayOnce(AudioClip clip, float volume)
    {
        var effect = EffectOf(clip);
        // False also covers a clip that has no effect. Play throws for a volume outside 0 to 1,
        // hence the clamp: 1.5 plays as 1.
        return effect != null && effect.Play(Math.Clamp(volume, 0f, 1f), 0f, 0f);
    }

    private static SoundEffect? EffectOf(AudioClip clip)
    {
        lock (clip)
        {
            if (clip.DeviceBufferTried) return clip.DeviceBuffer as SoundEffect;
            // Marked before the checks and the upload, so a clip that is rejected, or whose
            // SoundEffect constructor throws, gives null on later calls without another try.
            clip.DeviceBufferTried = true;
            // The device takes 8 to 48 kHz; anything else (such as a one-sample placeholder) stays silent.
            if (clip.SampleRate < 8000 || clip.SampleRate > 48000 || clip.Frames == 0) return null;
            byte[] bytes = MemoryMarshal.AsBytes(clip.Samples).ToArray();
            clip.DeviceBuffer = new SoundEffect(bytes, clip.SampleRate, clip.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono);
            return (SoundEffect)clip.DeviceBuffer;
        }
    }

    private sealed class Voice : IAudioVoice
    {
        private readonly SoundEffectInstance _instance;

        public Voice(SoundEffectInstance instance)
        {
            _instance = instance;
        }

        public bool Loop
        {
            set
            {
                // An unchanged value must not interrupt a playing sound; a real change leaves it
                // stopped until the next Play.
                if (_instance.IsLooped == value) return;
                // The loop flag cannot change under a playing sound.
                if (_instance.State != SoundState.Stopped) _instance.Stop();
                _instance.IsLooped = value;
            }
        }

        public float Volume
        {
            set => _instance.Volume = Math.Clamp(value, 0f, 1f);
        }

        public void Play()
        {
            // Playing an instance that is already playing would not restart it, so it is stopped
            // first to begin from the start.
            if (_instance.State != SoundState.Stopped) _instance.Stop();
            _instance.Play();
        }

        public void Stop() => _instance.Stop();

        public void Dispose() => _instance.Dispose();
    }
}
