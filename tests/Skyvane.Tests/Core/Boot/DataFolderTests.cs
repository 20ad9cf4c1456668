/*
 * Tests how the data folder is chosen and how it is kept to one running game. The choice tests
 * hand DataFolder.TryResolve a made-up environment and account home, so the machine's own
 * variables play no part. An absolute XDG_DATA_HOME wins over HOME, and the account home serves
 * when HOME is unset. The lock tests use paths inside a temporary directory that belongs to the
 * single test.
 */
namespace Skyvane.Tests.Core.Boot;

public sealed class DataFolderTests : IDisposable
{
    /// <summary>
    /// A real directory, because a HOME that does not exist is refused.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("skyvane-folder-").FullName;

    /// <summary>
    /// Recursive, since the lock tests leave files inside. Their using blocks have ended by now, so
    /// no lock is still held.
    /// </summary>
    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Any other variable reads as null, just as an unset one would.
    /// </summary>
    private static Func<string, string?> Env(string? home, string? xdg = null) =>
        name => name switch { "HOME" => home, "XDG_DATA_HOME" => xdg, _ => null };

    /// <summary>
    /// Attribute arguments must be constants, so {dir} marks where the temporary directory goes.
    /// The account home gives null, which leaves the environment as the only source. A relative
    /// "data" is passed over and HOME decides.
    /// </summary>
    [Theory]
    [InlineData("HOME exists", "{dir}", null, "{dir}/.local/share/skyvane")]
    [InlineData("XDG_DATA_HOME first", "{dir}", "/var/tmp/xdg", "/var/tmp/xdg/skyvane")]
    [InlineData("relative XDG_DATA_HOME ignored", "{dir}", "data", "{dir}/.local/share/skyvane")]
    [InlineData("missing HOME folder beside XDG_DATA_HOME", "/nonexistent/home", "/var/tmp/xdg", "/var/tmp/xdg/skyvane")]
    public void DataFolder_IsAbsolute(string what, string home, string? xdg, string expected)
    {
        Assert.True(DataFolder.TryResolve(null, Env(home.Replace("{dir}", _dir), xdg), () => null, out string path, out string? error), what);

        Assert.Null(error);
        Assert.Equal(expected.Replace("{dir}", _dir), path);
        Assert.True(Path.IsPathRooted(path));
    }

    /// <summary>
    /// A relative home gets the same answer as a missing one. In the last two cases the account
    /// home is null as well, so no source is left.
    /// </summary>
    [Theory]
    [InlineData("missing home folder", "/nonexistent/home", null, "does not exist")]
    [InlineData("relative home", "home", null, "does not exist")]
    [InlineData("no home at all", null, null, "No home folder")]
    [InlineData("empty home, no account home", "", null, "No home folder")]
    public void WithoutAUsableHome_SaysSoAndAsksForADataFolder(string what, string? home, string? accountHome, string said)
    {
        Assert.False(DataFolder.TryResolve(null, Env(home), () => accountHome, out _, out string? error), what);

        Assert.Contains(said, error);
        Assert.Contains("--data-dir", error);
    }

    [Fact]
    public void GivenFolder_IsMadeAbsolute_AndTheAccountHomeServesWhenHomeIsUnset()
    {
        // With no HOME and no account home, a given folder is still enough; it is resolved against
        // the current directory.
        Assert.True(DataFolder.TryResolve("rel/dir", Env(null), () => null, out string given, out _));
        Assert.Equal(Path.GetFullPath("rel/dir"), given);

        Assert.True(DataFolder.TryResolve(null, Env(null), () => _dir, out string fromAccount, out _));
        Assert.Equal(Path.Combine(_dir, ".local", "share", "skyvane"), fromAccount);
    }

    [Fact]
    public void Lock_RefusesASecondGameOnTheFolder_UntilTheFirstLetsGo()
    {
        string folder = Path.Combine(_dir, "data");

        // The folder does not exist yet, so taking the lock has to create it.
        var first = DataFolderLock.TryAcquire(folder, out string? firstError, out _);
        Assert.NotNull(first);
        Assert.Null(firstError);
        Assert.True(File.Exists(Path.Combine(folder, DataFolderLock.FileName)));

        using (first)
        {
            // The held flag tells a folder in use by another game from one that cannot be used at
            // all, which the next test covers.
            Assert.Null(DataFolderLock.TryAcquire(folder, out string? secondError, out bool held));
            Assert.True(held);
            Assert.Contains("already running", secondError);
            Assert.Contains(folder, secondError);
        }

        // Leaving the using block released the first lock, so the same folder can be taken again.
        using var again = DataFolderLock.TryAcquire(folder, out string? againError, out _);
        Assert.NotNull(again);
        Assert.Null(againError);
    }

    [Fact]
    public void Lock_OnAFolderThatIsAFile_IsNotTakenForAnotherGame()
    {
        string blocker = Path.Combine(_dir, "data-file");
        File.WriteAllText(blocker, "");

        Assert.Null(DataFolderLock.TryAcquire(blocker, out string? error, out bool held));

        Assert.False(held);
        Assert.Contains("cannot be used", error);
    }
}
