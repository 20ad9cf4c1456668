/*
 * Writes through the static log into real files under the temp folder, then reads them back from
 * disk. Each test uses a path with a new GUID, so runs do not meet each other's files. The open
 * log file is shared state, so each test closes it in its finally block before deleting what it
 * made; otherwise a failed assertion would leave it open for later tests.
 */
using Skyvane.Engine.Logging;

namespace Skyvane.Tests.Engine.Logging;

/// <summary>The log file: every level from debug up, rolled by size with one older file kept.</summary>
[Collection(GameCollection.Name)]
public class LogFileTests
{
    [Fact]
    public void DebugLines_ReachTheFileAndCaptures()
    {
        string dir = Path.Combine(Path.GetTempPath(), "skyvane-log-" + Guid.NewGuid().ToString("N"));
        string path = Path.Combine(dir, "skyvane.log");
        try
        {
            using var capture = Log.Capture();
            Assert.True(Log.OpenFile(path));
            // The braces must come through as they stand, not be read as placeholders, and the
            // non-ASCII text must survive the trip through the file's encoding.
            Log.Debug("trace {not a template} 第1波");
            Log.Info("plain line");
            // Closing before the read keeps the check independent of when lines are flushed.
            Log.CloseFile();

            string text = File.ReadAllText(path);
            Assert.Contains("[debug] trace {not a template} 第1波", text);
            Assert.Contains("[info] plain line", text);
            Assert.Contains(capture.Entries, e => e.Level == LogLevel.Debug && e.Message.StartsWith("trace", StringComparison.Ordinal));
        }
        finally
        {
            // On the normal path this is a second close, so closing with no file open has to be
            // harmless.
            Log.CloseFile();
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void AFullFile_RollsOver_KeepingOnlyOneOlderFile()
    {
        string dir = Path.Combine(Path.GetTempPath(), "skyvane-log-" + Guid.NewGuid().ToString("N"));
        string path = Path.Combine(dir, "skyvane.log");
        try
        {
            const long limit = 4096;
            Assert.True(Log.OpenFile(path, limit));
            string line = new string('x', 200);
            // 200 lines of at least 204 characters come to more than 40,000 bytes, about ten times
            // the limit, so the log rolls many times and must drop older files along the way.
            for (int i = 0; i < 200; i++) Log.Debug(i.ToString("D3", System.Globalization.CultureInfo.InvariantCulture) + " " + line);
            Log.CloseFile();

            var files = Directory.GetFiles(dir).OrderBy(f => f, StringComparer.Ordinal).ToArray();
            Assert.Equal(2, files.Length);
            // A file is closed at the first line that takes it past the limit.
            Assert.All(files, f => Assert.True(new FileInfo(f).Length <= limit + 300, $"{f}: {new FileInfo(f).Length} bytes"));
            // The last line written has to be in the last name by ordinal order, so file names
            // must sort from oldest to newest.
            Assert.Contains("199 " + line, File.ReadAllText(files[^1]));

            // A new run carries on in the newest file.
            Assert.True(Log.OpenFile(path, limit));
            Log.Debug("next run");
            Log.CloseFile();
            Assert.Contains("next run", File.ReadAllText(Directory.GetFiles(dir).OrderBy(f => f, StringComparer.Ordinal).Last()));
            // Reopening may cause another roll, but it must not leave a third file behind.
            Assert.True(Directory.GetFiles(dir).Length <= 2);
        }
        finally
        {
            Log.CloseFile();
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void AFileInPlaceOfTheFolder_IsRefused()
    {
        string blocker = Path.Combine(Path.GetTempPath(), "skyvane-log-" + Guid.NewGuid().ToString("N"));
        // A plain file now holds the name that the log would need as its folder, so the folder
        // cannot be created.
        File.WriteAllText(blocker, "");
        try
        {
            Assert.False(Log.OpenFile(Path.Combine(blocker, "skyvane.log")));
            // There is no assertion here: the test passes if logging without an open file does not
            // throw.
            Log.Info("still works without a file");
        }
        finally
        {
            Log.CloseFile();
            File.Delete(blocker);
        }
    }
}
