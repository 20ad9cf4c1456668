using Skyvane.Engine.Audio;

namespace Skyvane.Art.Sounds;

/// <summary>A generator of one kind of sound, holding the parameters of one clip.</summary>
public interface IClipSynth
{
    AudioClip Synthesize(string name);
}
