/*
 * Runs SoundDeviceCheck.Missing on a made-up machine: environment, folders and files are answered
 * by local functions from each row's data, so the result does not depend on the host. Missing
 * returns null when something playable is found and a message otherwise. A control node or timer
 * alone does not count as a device.
 */
using Skyvane.Engine.Audio;

namespace Skyvane.Tests.Engine.Audio;

/// <summary>The sound device check: the audio library is only opened where there is something to play on.</summary>
public class SoundDeviceCheckTests
{
    [Theory]
    [InlineData(null, null, new string[0], false)]
    [InlineData(null, null, new[] { "/dev/snd/controlC0", "/dev/snd/timer" }, false)]
    [InlineData(null, null, new[] { "/dev/snd/pcmC0D0p" }, true)]
    [InlineData("tcp:host:4713", null, new string[0], true)]
    [InlineData(null, "/run/user/1000", new[] { "/run/user/1000/pulse/native" }, true)]
    [InlineData(null, "/run/user/1000", new[] { "/run/user/1000/pipewire-0" }, true)]
    [InlineData(null, "/run/user/1000", new string[0], false)]
    [InlineData(null, null, new[] { "/run/pulse/native" }, true)]
    public void ADeviceIsFound_InAlsaOrAPulseOrPipeWireServer(string? pulseServer, string? runtimeDir, string[] files, bool found)
    {
        string? Env(string name) => name switch
        {
            "PULSE_SERVER" => pulseServer,
            "XDG_RUNTIME_DIR" => runtimeDir,
            _ => null,
        };
        // A folder exists when some listed file lies beneath it; the added slash keeps a longer
        // sibling name from matching.
        bool FolderExists(string path) => files.Any(f => f.StartsWith(path + "/", StringComparison.Ordinal));
        bool FileExists(string path) => files.Contains(path);
        // Handles a trailing star only, by turning the pattern into a name prefix.
        string[] FilesIn(string folder, string pattern) =>
            files.Where(f => Path.GetDirectoryName(f) == folder && Path.GetFileName(f).StartsWith(pattern.TrimEnd('*'), StringComparison.Ordinal)).ToArray();

        string? missing = SoundDeviceCheck.Missing(Env, FolderExists, FileExists, FilesIn);

        Assert.Equal(found, missing == null);
        if (!found) Assert.Contains("no sound device", missing);
    }
}
