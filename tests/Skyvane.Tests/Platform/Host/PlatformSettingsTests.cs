/*
 * Checks how PlatformSettings is read from a JSON file in the session's data folder and passed on
 * to the game. Load returns a full settings object whether the file is missing, partial or
 * damaged, and Apply then copies values into the static GameGlobalData fields. Log output is
 * captured around Load to make sure that no secret from the file ends up in it.
 */
using Skyvane.Data;
using Skyvane.Engine.Logging;
using Skyvane.Platform;

namespace Skyvane.Tests.Platform.Host;

[Collection(GameCollection.Name)]
public sealed class PlatformSettingsTests : IDisposable
{
    private readonly GameTestSession _session = GameTestReset.Fresh(loadTables: false);

    public void Dispose() => _session.Dispose();

    private string SettingsPath => Path.Combine(_session.DataDir, PlatformSettings.FileName);

    [Fact]
    public void WithoutAFile_TheBuiltInValuesHold_AndReachTheGlobalState()
    {
        var settings = PlatformSettings.Load(SettingsPath);
        // Load alone does not touch GameGlobalData; the fields checked below get their values from
        // Apply. ReportUrl and AdVideoSeconds are read from the settings object itself.
        settings.Apply();

        Assert.Equal("", settings.ReportUrl);
        Assert.Equal("b3f9e1c07a28d6", GameGlobalData.AD_VEDIO);
        Assert.Equal("b8e07fa1c93d4b", GameGlobalData.AD_VEDIO2);
        Assert.Equal("a7e1c09f3b8d42", GameGlobalData.AD_APPKEY);
        Assert.Equal("releaseAndoird", GameGlobalData.AD_CHANNEL);
        Assert.Equal("", GameGlobalData.GARDE_URL);
        Assert.Equal(5f, settings.AdVideoSeconds);
    }

    [Fact]
    public void AFile_SetsWhatItNames_AndIsReadWithoutWritingASecret()
    {
        // The text has a comment and a trailing comma, which strict JSON forbids, so the reader
        // has to accept both. The two numbers are out of range on purpose: a rate of 3 is cut to
        // 1, while -1 seconds falls back to the built-in 5. Settings the file does not name, such
        // as AdVideo, keep their built-in values.
        File.WriteAllText(SettingsPath, """
            {
              // the deployment's own account
              "adSecret": "0123456789abcdef0123456789abcdef",
              "reportUrl": "https://reports.example:8102",
              "storeUrl": "https://store.example/skyvane",
              "adNoFillRate": 3,
              "adVideoSeconds": -1,
            }
            """);
        using var capture = Log.Capture();

        var settings = PlatformSettings.Load(SettingsPath);
        settings.Apply();

        Assert.Equal("0123456789abcdef0123456789abcdef", GameGlobalData.AD_SECRET);
        Assert.Equal("https://store.example/skyvane", GameGlobalData.GARDE_URL);
        Assert.Equal("https://reports.example:8102", settings.ReportUrl);
        Assert.Equal(1f, settings.AdNoFillRate);
        Assert.Equal(5f, settings.AdVideoSeconds);
        Assert.Equal("b3f9e1c07a28d6", settings.AdVideo);
        Assert.DoesNotContain(capture.Entries, e => e.Message.Contains("0123456789abcdef", StringComparison.Ordinal));
    }

    [Fact]
    public void ADamagedFile_IsReported_WithoutItsContent_AndTheBuiltInValuesUsed()
    {
        // The unquoted value makes the whole text invalid JSON. The warning may say so but must
        // not quote the text, since it could hold a real secret.
        File.WriteAllText(SettingsPath, "{ \"adSecret\": secret-in-clear }");
        using var capture = Log.Capture();

        var settings = PlatformSettings.Load(SettingsPath);

        Assert.Equal(new PlatformSettings().AdSecret, settings.AdSecret);
        var warning = Assert.Single(capture.Warnings);
        Assert.Contains("not valid", warning);
        Assert.DoesNotContain("secret-in-clear", warning);
    }
}
