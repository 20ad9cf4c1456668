namespace Skyvane.Engine.Audio;

/// <summary>
/// Whether a Linux machine has anywhere to play sound: an ALSA device, or a PulseAudio or PipeWire server. Opening
/// the audio library on a machine with none prints a page of its own errors, so the game asks first.
/// </summary>
internal static class SoundDeviceCheck
{
    /// <summary>Why there is no sound device, or null when there may be one (and on other systems).</summary>
    public static string? Missing() =>
        OperatingSystem.IsLinux() ? Missing(Environment.GetEnvironmentVariable, Directory.Exists, File.Exists, Directory.GetFiles) : null;

    internal static string? Missing(Func<string, string?> environment, Func<string, bool> folderExists, Func<string, bool> fileExists,
        Func<string, string, string[]> filesIn)
    {
        if (!string.IsNullOrEmpty(environment("PULSE_SERVER"))) return null;
        if (folderExists("/dev/snd") && filesIn("/dev/snd", "pcmC*").Length > 0) return null;
        string? runtime = environment("XDG_RUNTIME_DIR");
        if (!string.IsNullOrEmpty(runtime) &&
            (fileExists(Path.Combine(runtime, "pulse", "native")) || fileExists(Path.Combine(runtime, "pipewire-0")))) return null;
        if (fileExists("/run/pulse/native") || fileExists("/var/run/pulse/native")) return null;
        return "no sound device on this machine (no ALSA device in /dev/snd, no PulseAudio or PipeWire server)";
    }
}
