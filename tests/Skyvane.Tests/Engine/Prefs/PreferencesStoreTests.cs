/*
 * Checks that PreferencesStore keeps values of each type across a save and a reopen, and that it
 * recovers when its files are damaged, missing or cannot be written. Tests mostly save through one
 * store, change the files behind its back, then open a second store on the same path and look at
 * where it loaded from. SaveTwoStates sets up the usual start, a main file and an older backup
 * whose values differ, so a loaded level tells which of the two was read. Log.Capture is opened
 * before the step whose messages matter.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Skyvane.Engine.Host;
using Skyvane.Engine.Logging;
using Skyvane.Engine.Prefs;

namespace Skyvane.Tests.Engine.Prefs;

public sealed class PreferencesStoreTests : IDisposable
{
    /// <summary>
    /// The test runner makes a new instance for each test, so each one has a folder of its own and
    /// starts without any saved state.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("skyvane-prefs-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private string PrefsPath => Path.Combine(_dir, "prefs.json");

    private PreferencesStore Open() => new(PrefsPath);

    /// <summary>
    /// Counts the copies the store sets aside when it meets a damaged file, found by the mark in
    /// their names.
    /// </summary>
    private string[] DamagedCopies() => Directory.GetFiles(_dir, "*.damaged-*");

    private static readonly int[] Ints = { 0, -1, 7, int.MinValue, int.MaxValue };

    /// <summary>
    /// Covers the ends of the range and the smallest step above zero. JSON has no number for NaN or
    /// the infinities, so these must survive in some other form.
    /// </summary>
    private static readonly float[] Floats =
    {
        0f, 0.1f, -1234.5678f, 1e-30f, float.Epsilon, float.MaxValue, 3.14159274f, float.NaN,
        float.PositiveInfinity, float.NegativeInfinity,
    };

    /// <summary>
    /// Includes text that looks like numbers or JSON, and characters that need escaping or more
    /// than one byte.
    /// </summary>
    private static readonly string[] Strings =
    {
        "", "plain", "1,5", "1.000.000,25", "Grüße, 世界, 한국어", "quote \" back\\slash\nnew line\ttab", "rocket 🚀", "{\"not\": \"json\"}",
    };

    [Theory]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    [InlineData("ar-SA")]
    [InlineData("tr-TR")]
    [InlineData("zh-CN")]
    public void EveryType_RoundTrips_UnderAnotherCulture(string culture)
    {
        // Put back in the finally block, so that a failed check does not leave the test's culture
        // set for code that runs later.
        var before = CultureInfo.CurrentCulture;
        var beforeUi = CultureInfo.CurrentUICulture;
        try
        {
            // Some of these cultures write a decimal comma, which would break the numbers if the
            // store formatted them by the current culture.
            CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = new CultureInfo(culture);
            var store = Open();
            for (int i = 0; i < Ints.Length; i++) store.SetInt("int" + i, Ints[i]);
            for (int i = 0; i < Floats.Length; i++) store.SetFloat("float" + i, Floats[i]);
            for (int i = 0; i < Strings.Length; i++) store.SetString("string" + i, Strings[i]);
            Assert.True(store.Save());

            var again = Open();
            Assert.Equal(PreferencesSource.File, again.LoadedFrom);
            for (int i = 0; i < Ints.Length; i++) Assert.Equal(Ints[i], again.GetInt("int" + i));
            for (int i = 0; i < Floats.Length; i++) Assert.Equal(Floats[i], again.GetFloat("float" + i));
            for (int i = 0; i < Strings.Length; i++) Assert.Equal(Strings[i], again.GetString("string" + i));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
            CultureInfo.CurrentUICulture = beforeUi;
        }

        // Reading back under the same culture could hide a wrong format on both sides, so the text
        // in the file is checked too. The float nearest to -1234.5678 has -1234.5677 as its
        // shortest form.
        using var doc = JsonDocument.Parse(File.ReadAllBytes(PrefsPath));
        Assert.Equal("0.1", doc.RootElement.GetProperty("floats").GetProperty("float1").GetRawText());
        Assert.Equal("-1234.5677", doc.RootElement.GetProperty("floats").GetProperty("float2").GetRawText());
    }

    [Fact]
    public void MissingOrOtherTypedKeys_GiveTheDefault()
    {
        var store = Open();
        store.SetInt("count", 3);
        store.SetString("name", "x");

        Assert.Equal(5, store.GetInt("missing", 5));
        Assert.Equal(1.5f, store.GetFloat("count", 1.5f));
        Assert.Equal(0, store.GetInt("name"));
        Assert.Equal("fallback", store.GetString("count", "fallback"));
        Assert.True(store.HasKey("count"));
        Assert.False(store.HasKey("missing"));

        // A key holds one type at a time: setting a float replaces the int, which then reads as
        // the default 0.
        store.SetFloat("count", 2.5f);
        Assert.Equal(0, store.GetInt("count"));
        Assert.Equal(2.5f, store.GetFloat("count"));
    }

    [Fact]
    public void DeletedKey_StaysDeletedAfterASave()
    {
        var store = Open();
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        // This save puts "a" on disk, so the next one has to take it out again and not merely skip
        // it.
        store.Save();
        store.DeleteKey("a");
        store.Save();
        var again = Open();
        Assert.False(again.HasKey("a"));
        Assert.Equal(2, again.GetInt("b"));
    }

    [Fact]
    public void Save_KeepsThePreviousStateAsTheBackup_AndLeavesNoTemporaryFile()
    {
        var store = SaveTwoStates();

        Assert.Equal(2, Open().GetInt("level"));
        // The backup is copied to a new name so that a store reads it as its own main file, with
        // no other backup to fall back on.
        Assert.Equal(1, new PreferencesStore(CopyTo("bak-check.json", store.BackupPath)).GetInt("level"));
        Assert.Empty(Directory.GetFiles(_dir, "*.tmp"));
    }

    [Fact]
    public void Save_WithoutChanges_WritesNothing()
    {
        var store = SaveTwoStates();
        var backup = File.ReadAllBytes(store.BackupPath);
        var main = File.ReadAllBytes(store.FilePath);

        // Setting the value already held does not make the store dirty, and Save then returns true
        // without touching the files. Had it written again, the backup would have moved on from
        // level 1 to level 2.
        store.SetInt("level", 2);
        Assert.False(store.IsDirty);
        Assert.True(store.Save());
        Assert.Equal(backup, File.ReadAllBytes(store.BackupPath));
        Assert.Equal(main, File.ReadAllBytes(store.FilePath));
    }

    private string CopyTo(string name, string source)
    {
        string target = Path.Combine(_dir, name);
        File.Copy(source, target);
        return target;
    }

    /// <summary>
    /// Leaves level 2 and "second" in the main file, and level 1 and "first" in the backup, because
    /// each save keeps the state before it.
    /// </summary>
    private PreferencesStore SaveTwoStates()
    {
        var store = Open();
        store.SetInt("level", 1);
        store.SetString("name", "first");
        store.Save();
        store.SetInt("level", 2);
        store.SetString("name", "second");
        store.Save();
        return store;
    }

    /// <summary>
    /// Ranges from no bytes at all to well-formed JSON with a value of the wrong type. The random
    /// bytes come from a fixed seed, so they are the same in each run.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedContents() => new()
    {
        { "empty", Array.Empty<byte>() },
        { "random bytes", new Random(9).GetItems<byte>(Enumerable.Range(0, 256).Select(i => (byte)i).ToArray(), 300) },
        { "not json", Encoding.UTF8.GetBytes("level=3") },
        { "an array", Encoding.UTF8.GetBytes("[1, 2, 3]") },
        { "an int that is text", Encoding.UTF8.GetBytes("{\"ints\": {\"level\": \"3\"}}") },
        { "an int with a fraction", Encoding.UTF8.GetBytes("{\"ints\": {\"level\": 3.5}}") },
        { "a float that is a flag", Encoding.UTF8.GetBytes("{\"floats\": {\"f\": true}}") },
        { "a string that is a number", Encoding.UTF8.GetBytes("{\"strings\": {\"name\": 5}}") },
        { "a section that is a list", Encoding.UTF8.GetBytes("{\"ints\": [1]}") },
    };

    [Theory]
    [MemberData(nameof(DamagedContents))]
    public void DamagedFile_IsReportedAndKeptAside_AndTheBackupLoads(string what, byte[] content)
    {
        SaveTwoStates();
        File.WriteAllBytes(PrefsPath, content);

        using var log = Log.Capture();
        var store = Open();

        // Written as Assert.True so that a failure names the case.
        Assert.True(PreferencesSource.Backup == store.LoadedFrom, what);
        Assert.Equal(1, store.GetInt("level"));
        Assert.Equal("first", store.GetString("name"));
        Assert.Contains(log.Errors, e => e.Contains("damaged") && e.Contains(PrefsPath));
        var aside = Assert.Single(DamagedCopies());
        // The copy set aside must hold the damaged bytes unchanged.
        Assert.Equal(content, File.ReadAllBytes(aside));
    }

    /// <summary>
    /// Each of these parses as JSON but lacks format 1 or one of the three sections. The level 9 in
    /// some of them must not get through: the whole file is refused, not just the bad part.
    /// </summary>
    public static TheoryData<string, string> WrongShapes() => new()
    {
        { "an empty object", "{}" },
        { "no format", "{\"ints\": {}, \"floats\": {}, \"strings\": {}}" },
        { "an unknown format", "{\"format\": 2, \"ints\": {}, \"floats\": {}, \"strings\": {}}" },
        { "a format that is text", "{\"format\": \"1\", \"ints\": {}, \"floats\": {}, \"strings\": {}}" },
        { "a missing section", "{\"format\": 1, \"ints\": {\"level\": 9}, \"strings\": {}}" },
        { "a misspelt section", "{\"format\": 1, \"int\": {\"level\": 9}, \"floats\": {}, \"strings\": {}}" },
    };

    [Theory]
    [MemberData(nameof(WrongShapes))]
    public void WrongShape_IsDamage_TheBackupLoads_AndStaysUntilAMainFileLoadsCleanly(string what, string content)
    {
        var first = SaveTwoStates();
        byte[] goodBackup = File.ReadAllBytes(first.BackupPath);
        File.WriteAllText(PrefsPath, content);

        using var log = Log.Capture();
        var store = Open();

        Assert.True(PreferencesSource.Backup == store.LoadedFrom, what);
        Assert.Equal(1, store.GetInt("level"));
        var error = Assert.Single(log.Errors);
        Assert.Contains("damaged", error);
        Assert.Contains("loaded from the backup", error);
        Assert.Equal(content, File.ReadAllText(Assert.Single(DamagedCopies())));

        // The main file on disk is still the damaged one here. Saving must not move it into the
        // backup's place, as an ordinary save does with the previous state, or the only good copy
        // would be lost.
        store.SetInt("level", 5);
        Assert.True(store.Save());
        Assert.Equal(goodBackup, File.ReadAllBytes(store.BackupPath));

        var again = Open();
        Assert.Equal(PreferencesSource.File, again.LoadedFrom);
        Assert.Equal(5, again.GetInt("level"));
    }

    [Fact]
    public void FileThatIsAFolder_IsReportedAsAFolder_AndTheBackupLoads()
    {
        SaveTwoStates();
        File.Delete(PrefsPath);
        // A folder under the file's name cannot be read as a file. It must be reported as what it
        // is, not as missing, and left where it stands.
        Directory.CreateDirectory(PrefsPath);

        using var log = Log.Capture();
        var store = Open();

        Assert.Equal(PreferencesSource.Backup, store.LoadedFrom);
        Assert.Equal(1, store.GetInt("level"));
        var error = Assert.Single(log.Errors);
        Assert.Contains("is a folder", error);
        Assert.DoesNotContain("missing", error);
        Assert.True(Directory.Exists(PrefsPath));
    }

    [Fact]
    public void TruncatedFile_LoadsTheBackup_AndTheNextSaveLeavesTheDamagedCopyAlone()
    {
        SaveTwoStates();
        var full = File.ReadAllBytes(PrefsPath);
        // Half of the file ends in the middle of the JSON, like a write that was cut off.
        File.WriteAllBytes(PrefsPath, full.AsSpan(0, full.Length / 2).ToArray());

        using var log = Log.Capture();
        var store = Open();
        Assert.Equal(1, store.GetInt("level"));
        store.SetInt("level", 3);
        Assert.True(store.Save());

        Assert.Equal(3, Open().GetInt("level"));
        var aside = Assert.Single(DamagedCopies());
        // Neither the save nor the second opening may add another copy or replace this one, so it
        // still has the cut length.
        Assert.Equal(full.Length / 2, new FileInfo(aside).Length);
    }

    [Fact]
    public void BothCopiesDamaged_StartsFresh_AndKeepsBothAside()
    {
        SaveTwoStates();
        File.WriteAllText(PrefsPath, "{\"ints\": {\"level\": 2");
        File.WriteAllText(PrefsPath + ".bak", "garbage");

        using var log = Log.Capture();
        var store = Open();

        // With neither copy readable the store starts empty instead of throwing, and says so in
        // the log.
        Assert.Equal(PreferencesSource.Fresh, store.LoadedFrom);
        Assert.False(store.HasKey("level"));
        Assert.Equal(2, DamagedCopies().Length);
        Assert.Contains(log.Errors, e => e.Contains("fresh"));

        store.SetInt("level", 1);
        Assert.True(store.Save());
        // Still two: the save sets nothing more aside and removes neither copy.
        Assert.Equal(2, DamagedCopies().Length);
        Assert.Equal(1, Open().GetInt("level"));
    }

    [Fact]
    public void MissingFile_WithABackup_LoadsTheBackup()
    {
        SaveTwoStates();
        File.Delete(PrefsPath);
        using var log = Log.Capture();
        var store = Open();
        Assert.Equal(PreferencesSource.Backup, store.LoadedFrom);
        Assert.Equal(1, store.GetInt("level"));
        // Dirty straight after loading, so the next save writes the missing main file even if no
        // value changes. There is no damaged copy, as there was nothing to set aside.
        Assert.True(store.IsDirty);
        Assert.Empty(DamagedCopies());
    }

    [Fact]
    public void FirstStart_IsFreshAndQuiet()
    {
        using var log = Log.Capture();
        var store = Open();
        Assert.Equal(PreferencesSource.Fresh, store.LoadedFrom);
        // A first start is normal, so nothing is logged at any level, and opening alone creates no
        // file.
        Assert.Empty(log.Entries);
        Assert.False(File.Exists(PrefsPath));
    }

    [Fact]
    public void RefusedWrite_IsLogged_AndNothingIsLost()
    {
        // An ordinary file stands where the parent folder should be, so the store can neither
        // create the folder nor write into it.
        string blocker = Path.Combine(_dir, "not-a-folder");
        File.WriteAllText(blocker, "x");
        var store = new PreferencesStore(Path.Combine(blocker, "prefs.json"));
        store.SetInt("level", 4);

        using var log = Log.Capture();
        Assert.False(store.Save());
        Assert.NotEmpty(log.Errors);
        Assert.Equal(4, store.GetInt("level"));
        // The value stays in memory and the store stays dirty, so a later save can try again.
        Assert.True(store.IsDirty);
    }

    [Fact]
    public void QuittingTheLoop_SavesPendingChanges()
    {
        var loop = new GameLoop();
        try
        {
            var store = Open();
            store.SaveWhenQuitting(loop.Lifecycle);
            store.SetString("name", "kept");
            // No Save is called here: raising quit has to write the pending change through the
            // lifecycle the store was tied to.
            loop.RaiseQuit();
            Assert.Equal("kept", Open().GetString("name"));
        }
        finally
        {
            loop.Release();
        }
    }
}
