/*
 * Runs the font look-up against a small shell script in place of the real command, covering a hang
 * and a proper answer. Each test writes its script into a temporary folder, which Dispose removes
 * afterwards.
 */
using Skyvane.Engine.Logging;
using Skyvane.Engine.Render.MonoGame;

namespace Skyvane.Tests.Engine.Render.MonoGame;

public sealed class FontLookupTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("skyvane-fc-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>A stand-in for fc-match: a shell script with the given body.</summary>
    private string Script(string body)
    {
        string path = Path.Combine(_dir, "fc-match");
        File.WriteAllText(path, "#!/bin/sh\n" + body + "\n");
        // Without the execute bit the script could not be started as a command.
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return path;
    }

    [Fact]
    public void LookUpThatHangs_IsStoppedAtTheTimeout_AndAnswersNothing()
    {
        string pidFile = Path.Combine(_dir, "pid");
        // exec replaces the shell with sleep under the same process id, so the id written to the
        // file is that of the process the timeout must end.
        string command = Script($"echo $$ > {pidFile}\nexec sleep 60");
        using var log = Log.Capture();

        var found = FontLibrary.FcMatch("DejaVu Sans", command, timeoutMs: 300);

        Assert.Null(found);
        Assert.Contains(log.Warnings, w => w.Contains("stopped", StringComparison.Ordinal));
        string pid = File.ReadAllText(pidFile).Trim();
        Assert.False(Directory.Exists("/proc/" + pid), $"the look-up {pid} still runs");
    }

    [Fact]
    public void LookUpThatAnswers_GivesTheFileAndFace()
    {
        string font = Path.Combine(_dir, "Face.ttc");
        File.WriteAllText(font, "");
        string command = Script($"printf '{font}\\n2\\nNoto Sans CJK KR\\n'");

        var found = FontLibrary.FcMatch("Noto Sans CJK KR", command);

        Assert.Equal((font, 2), found);
        // The script gives the same answer whatever is asked, so a reply naming another family
        // must count as no match.
        Assert.Null(FontLibrary.FcMatch("DejaVu Sans", command));
    }
}
