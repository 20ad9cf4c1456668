/*
 * Writes a damaged save file, runs the game's own load on it, and checks the loaded state, the log
 * and the file written by the next save. Damage comes in two grades. A file of the wrong shape is
 * rejected whole, the backup is loaded and one error is logged. A single bad value in a
 * well-formed file falls back to its default with a warning and no error. The last two tests cover
 * very long text and sums that overflow. Order matters throughout: the file must be in place
 * before InitData, and log capture must start before it too.
 */
using System.Globalization;
using System.Text.Json;
using Skyvane.Data;
using Skyvane.Engine.Logging;

namespace Skyvane.Tests.Data;

/// <summary>A saved state damaged on disk, launched: what loads, what is said, and what the next save leaves.</summary>
[Collection(GameCollection.Name)]
public sealed class DamagedSaveTests : IDisposable
{
    /// <summary>
    /// Each test case gets its own session, and with it the save path the damaged file is written
    /// to.
    /// </summary>
    private readonly GameTestSession _session = GameTestReset.Fresh();

    public void Dispose() => _session.Dispose();

    private string BackupPath => _session.PrefsPath + ".bak";

    /// <summary>
    /// The arguments are pasted in as raw JSON members, so a case can hold what a serializer would
    /// refuse. State("\"GameLevelID\": -8") gives an ints section holding that one member and
    /// leaves the other two sections empty.
    /// </summary>
    private static string State(string ints = "", string floats = "", string strings = "") =>
        $"{{\"format\": 1, \"ints\": {{{ints}}}, \"floats\": {{{floats}}}, \"strings\": {{{strings}}}}}";

    /// <summary>
    /// The values differ from the defaults, such as 1000 for gold and 0 for diamonds, so reading
    /// them back proves that the backup was loaded and not a fresh state.
    /// </summary>
    private const string GoodState = "{\"format\": 1, \"ints\": {\"GameUnLockID\": 9, \"MaxLevel\": 4}, \"floats\": {\"GameDiamond\": 70}, \"strings\": {\"GameGold\": \"5000\"}}";

    /// <summary>
    /// Each text is valid JSON, so a parser alone would accept it. Where a GameUnLockID is present
    /// it is 2, not the backup's 9, so using the damaged file would show.
    /// </summary>
    public static TheoryData<string, string> WrongShapes() => new()
    {
        { "empty object", "{}" },
        { "sections without the format", "{\"ints\": {\"GameUnLockID\": 2}, \"floats\": {}, \"strings\": {}}" },
        { "unknown format", "{\"format\": 7, \"ints\": {}, \"floats\": {}, \"strings\": {}}" },
        { "misspelt section", "{\"format\": 1, \"Ints\": {\"GameUnLockID\": 2}, \"floats\": {}, \"strings\": {}}" },
    };

    [Theory]
    [MemberData(nameof(WrongShapes))]
    public void WrongShape_LoadsTheBackup_SaysSoOnce_AndTheSaveLeavesTheBackupAlone(string what, string damaged)
    {
        File.WriteAllText(_session.PrefsPath, damaged);
        File.WriteAllText(BackupPath, GoodState);
        // The bytes are taken before loading, so a change made by either the load or the save is
        // caught.
        byte[] backup = File.ReadAllBytes(BackupPath);

        using var log = Log.Capture();
        GameDataManager.Instance.InitData();

        Assert.True(GameGlobalData.unlockID == 9, what);
        Assert.Equal(5000d, GameGlobalData.gold);
        Assert.Equal(70f, GameGlobalData.diamond);
        // Exactly one error is expected, and it has to say both what was wrong and what was done
        // about it.
        var error = Assert.Single(log.Errors);
        Assert.Contains("damaged", error);
        Assert.Contains("loaded from the backup", error);

        GameGlobalData.gold = 6000;
        GameDataManager.Instance.SaveData();

        // At this point the backup is the good copy. A save that replaced it with the damaged file
        // would leave nothing to fall back on.
        Assert.Equal(backup, File.ReadAllBytes(BackupPath));
        Assert.Contains("\"GameGold\": \"6000\"", File.ReadAllText(_session.PrefsPath));
        // The damaged file is kept under a name of its own, once, and is not lost when the new
        // state is written.
        Assert.Single(Directory.GetFiles(_session.DataDir, "prefs.json.damaged-*"));
    }

    /// <summary>(what, saved state, a read of the loaded state, what it must be, a part of the warning).</summary>
    public static TheoryData<string, string, string, string, string> DamagedValues() => new()
    {
        { "largest list count", State("\"GamingPlaneGiftIDCount\": 2147483647"), "planeGift", "0 items", "GamingPlaneGiftIDCount is damaged" },
        { "ten million entries claimed", State("\"BoughtSceneIDsCount\": 10000000, \"BoughtSceneIDs0\": 2"), "sceneBoughtIDs", "0 items", "BoughtSceneIDsCount is damaged" },
        { "negative list count", State("\"AirdropPlaneGiftIDCount\": -3"), "planeAirdropGift", "0 items", "AirdropPlaneGiftIDCount is damaged" },
        { "buff count past the state", State(strings: "\"EarningBuffCountNew0\": \"2_99999999999_0\"", ints: "\"EarningBuffCountNew\": 2000000000"), "buffs", "0 items", "EarningBuffCountNew is damaged" },
        { "diamonds not a number", State(floats: "\"GameDiamond\": \"NaN\""), "diamond", "0", "GameDiamond" },
        { "infinite diamonds", State(floats: "\"GameDiamond\": \"Infinity\""), "diamond", "0", "GameDiamond" },
        { "diamonds past a float", State(floats: "\"GameDiamond\": 1e39"), "diamond", "0", "GameDiamond" },
        { "negative diamonds", State(floats: "\"GameDiamond\": -25"), "diamond", "0", "GameDiamond" },
        { "infinite gold", State(strings: "\"GameGold\": \"Infinity\""), "gold", "1000", "GameGold" },
        { "gold not a number", State(strings: "\"GameGold\": \"NaN\""), "gold", "1000", "GameGold" },
        { "negative gold", State(strings: "\"GameGold\": \"-1E+300\""), "gold", "1000", "GameGold" },
        { "negative speed-up rate", State(floats: "\"SpeedUpRate\": -2"), "speedUpRate", "1", "SpeedUpRate" },
        { "infinite best distance", State(floats: "\"EndlessBestDistance\": \"-Infinity\""), "endlessBestDistance", "0", "EndlessBestDistance" },
        { "negative free entries", State("\"GoldLevelFreeCount\": -40"), "goldLevelFreeCount", "2", "GoldLevelFreeCount" },
        { "negative level", State("\"GameLevelID\": -8"), "levelID", "0", "GameLevelID" },
    };

    /// <summary>
    /// Values are compared as text through Read, so one test can cover lists, whole numbers and
    /// floats. For example, 1e39 is beyond the largest float, about 3.4e38, and must read as 0
    /// diamonds.
    /// </summary>
    [Theory]
    [MemberData(nameof(DamagedValues))]
    public void DamagedValue_ReadsAsItsDefault_WithOneWarning_AndIsSavedBackSound(string what, string saved, string field, string expected, string warning)
    {
        File.WriteAllText(_session.PrefsPath, saved);

        using var log = Log.Capture();
        GameDataManager.Instance.InitData();

        Assert.True(expected == Read(field), $"{what}: {field} is {Read(field)}");
        Assert.Contains(log.Warnings, w => w.Contains(warning, StringComparison.Ordinal));
        // One bad value must not condemn the whole file: an error here would mean the load had
        // treated it as damaged throughout.
        Assert.Empty(log.Errors);

        GameDataManager.Instance.SaveData();
        string written = File.ReadAllText(_session.PrefsPath);
        Assert.DoesNotContain("Infinity", written);
        Assert.DoesNotContain("NaN", written);
        // A claimed count of ten million must not come back as ten million written entries; the
        // limit on length catches that.
        Assert.True(written.Length < 100_000, $"{what}: {written.Length} characters written");
    }

    /// <summary>
    /// Numbers are formatted with the invariant culture so the expected texts also hold when the
    /// suite runs under another locale. An unknown name throws, so a mistyped case cannot pass.
    /// </summary>
    private static string Read(string field) => field switch
    {
        "planeGift" => GameGlobalData.planeGift.Count + " items",
        "sceneBoughtIDs" => GameGlobalData.sceneBoughtIDs.Count + " items",
        "planeAirdropGift" => GameGlobalData.planeAirdropGift.Count + " items",
        "buffs" => Skyvane.Merge.EarningBuffManager.Instance.buffs.Count + " items",
        "diamond" => GameGlobalData.diamond.ToString(CultureInfo.InvariantCulture),
        "gold" => GameGlobalData.gold.ToString(CultureInfo.InvariantCulture),
        "speedUpRate" => GameGlobalData.speedUpRate.ToString(CultureInfo.InvariantCulture),
        "endlessBestDistance" => GameGlobalData.endlessBestDistance.ToString(CultureInfo.InvariantCulture),
        "goldLevelFreeCount" => GameGlobalData.goldLevelFreeCount.ToString(CultureInfo.InvariantCulture),
        "levelID" => GameGlobalData.levelID.ToString(CultureInfo.InvariantCulture),
        _ => throw new ArgumentException(field),
    };

    [Fact]
    public void HugeSavedText_IsQuotedInTheLogByItsFirstHundredCharacters()
    {
        // The x in the middle makes the ten million digits unreadable as a number, so gold falls
        // back to 1000 and the text becomes something to quote in the warning.
        string huge = new string('9', 5_000_000) + "x" + new string('7', 5_000_000);
        File.WriteAllText(_session.PrefsPath, State(strings: $"\"GameGold\": \"{huge}\""));

        using var log = Log.Capture();
        GameDataManager.Instance.InitData();

        Assert.Equal(1000d, GameGlobalData.gold);
        var warning = Assert.Single(log.Warnings, w => w.Contains("GameGold", StringComparison.Ordinal));
        Assert.Contains(new string('9', LogText.MaxQuoted), warning);
        // One more 9 than the limit must not appear. Together with the line before, this fixes the
        // quoted length exactly.
        Assert.DoesNotContain(new string('9', LogText.MaxQuoted + 1), warning);
        Assert.True(warning.Length < 300, $"{warning.Length} characters logged");
    }

    [Fact]
    public void DiamondSum_StopsAtTheLargestFloat_AndIsSavedAsANumber()
    {
        File.WriteAllText(_session.PrefsPath, State(floats: "\"GameDiamond\": 3e38"));
        GameDataManager.Instance.InitData();
        var hub = ApplicationFacade.Instance;

        // 3e38 + 3e38 is past the largest float and would become infinity, so the sum has to stop
        // at float.MaxValue.
        hub.SendNotification("DIAMOND_UPDATE", 3e38f);
        hub.SendNotification("GOLD_UPDATE", double.MaxValue);
        // The second update is the one that overflows: 1000 + double.MaxValue still rounds to
        // double.MaxValue, and adding it again would give infinity.
        hub.SendNotification("GOLD_UPDATE", double.MaxValue);
        GameDataManager.Instance.SaveData();

        Assert.Equal(float.MaxValue, GameGlobalData.diamond);
        Assert.Equal(double.MaxValue, GameGlobalData.gold);
        using var doc = JsonDocument.Parse(File.ReadAllBytes(_session.PrefsPath));
        // Non-finite values can also stand in this section as strings such as "NaN", so the kind
        // is checked as well as the text.
        Assert.Equal(JsonValueKind.Number, doc.RootElement.GetProperty("floats").GetProperty("GameDiamond").ValueKind);
        Assert.DoesNotContain("Infinity", File.ReadAllText(_session.PrefsPath));
    }
}
