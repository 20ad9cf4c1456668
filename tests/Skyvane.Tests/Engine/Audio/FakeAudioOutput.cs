/*
 * Stands in for the sound device and records voices, one-shots and state changes for tests to
 * assert on. CreateVoice keeps its voices in creation order, even after they are disposed, so a
 * test can look them up by index. No time passes in here: a voice plays until Stop or Dispose is
 * called.
 */
using Skyvane.Engine.Audio;

namespace Skyvane.Tests.Engine.Audio;

/// <summary>A sound device that keeps what it was asked to do.</summary>
internal sealed class FakeAudioOutput : IAudioOutput
{
    public readonly List<FakeVoice> Voices = new();
    public readonly List<(string Clip, float Volume)> OneShots = new();
    /// <summary>
    /// Read at the moment a voice plays, so it also affects voices made earlier; PlayOnce ignores
    /// it.
    /// </summary>
    public bool FailPlays;

    public IAudioVoice? CreateVoice(AudioClip clip)
    {
        var voice = new FakeVoice(this, clip.Name);
        Voices.Add(voice);
        return voice;
    }

    public bool PlayOnce(AudioClip clip, float volume)
    {
        OneShots.Add((clip.Name, volume));
        return true;
    }

    public sealed class FakeVoice : IAudioVoice
    {
        private readonly FakeAudioOutput _owner;

        public FakeVoice(FakeAudioOutput owner, string clip)
        {
            _owner = owner;
            Clip = clip;
        }

        public string Clip { get; }
        public bool Playing { get; private set; }
        public bool Looping { get; private set; }
        public float CurrentVolume { get; private set; }
        public int Plays { get; private set; }
        public bool Disposed { get; private set; }

        /// <summary>The device's loop flag changed under a playing sound (a real device cuts the sound off then).</summary>
        public bool LoopChangedWhilePlaying { get; private set; }

        public bool Loop
        {
            set
            {
                // Compared before Looping is overwritten; setting the same value again is no
                // change, and the flag stays set once raised.
                if (Playing && value != Looping) LoopChangedWhilePlaying = true;
                Looping = value;
            }
        }

        public float Volume
        {
            set => CurrentVolume = value;
        }

        public void Play()
        {
            // Throws before any state changes, so Plays counts successful starts.
            if (_owner.FailPlays) throw new InvalidOperationException("too many sounds");
            Playing = true;
            Plays++;
        }

        public void Stop() => Playing = false;

        public void Dispose()
        {
            Playing = false;
            Disposed = true;
        }
    }
}
