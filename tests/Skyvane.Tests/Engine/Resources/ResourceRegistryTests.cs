/*
 * Covers how the resource registry finds, builds, caches and refuses resources. Some tests
 * register factories under a path, while others place real files or links in a temporary folder
 * and load them by a path without extension. Failures are expected as null results with captured
 * log errors rather than as exceptions. Log capture is opened before the failing load, so that its
 * errors are the ones counted.
 */
using Skyvane.Engine.Logging;
using Skyvane.Engine.Render;
using Skyvane.Engine.Resources;
using Skyvane.Engine.Scene;

namespace Skyvane.Tests.Engine.Resources;

public class ResourceRegistryTests
{
    /// <summary>
    /// The error count is still one after TryLoad misses the same path, so that second miss adds no
    /// error.
    /// </summary>
    [Fact]
    public void MissingPath_LogsAndReturnsNull()
    {
        var registry = new ResourceRegistry(Path.GetTempPath());
        using var capture = Log.Capture();
        Assert.Null(registry.Load<Sprite>("Sprite/none"));
        Assert.Contains("Resource not found: Sprite/none", capture.Errors);
        Assert.Null(registry.TryLoad<Sprite>("Sprite/none"));
        Assert.Single(capture.Errors);
    }

    /// <summary>
    /// Registering must not run the factory: the counter is 0 before the first load and stays at 1
    /// after the second, which returns the same object. Asking for the path as another type gives
    /// null and an error naming both kinds.
    /// </summary>
    [Fact]
    public void Factory_RunsOnceOnFirstLoad_AndWrongKindIsRefused()
    {
        var registry = new ResourceRegistry(Path.GetTempPath());
        int made = 0;
        registry.Register("Effect/boom", () =>
        {
            made++;
            return new Template("boom", _ => { });
        });
        Assert.Equal(0, made);
        var first = registry.Load<Template>("Effect/boom");
        var second = registry.Load<Template>("Effect/boom");
        Assert.Same(first, second);
        Assert.Equal(1, made);

        using var capture = Log.Capture();
        Assert.Null(registry.Load<Sprite>("Effect/boom"));
        Assert.Contains(capture.Errors, e => e.Contains("Effect/boom is a Template, not a Sprite"));
    }

    /// <summary>
    /// The exception does not reach the caller. Both loads answer null, but the message "no pixels"
    /// appears in the log just once.
    /// </summary>
    [Fact]
    public void FailingFactory_IsLoggedOnce_AndAnswersNull()
    {
        var registry = new ResourceRegistry(Path.GetTempPath());
        registry.Register<Sprite>("Sprite/broken", () => throw new InvalidDataException("no pixels"));
        using var capture = Log.Capture();
        Assert.Null(registry.Load<Sprite>("Sprite/broken"));
        Assert.Null(registry.Load<Sprite>("Sprite/broken"));
        Assert.Single(capture.Errors, e => e.Contains("no pixels"));
    }

    /// <summary>
    /// The file is found as "Json/Level" without its extension, and the byte order mark at its
    /// start must not reach the text, where it could upset a JSON parser.
    /// </summary>
    [Fact]
    public void TextFiles_LoadFromTheResourceFolder_AndPathsCannotLeaveIt()
    {
        string root = Path.Combine(Path.GetTempPath(), "skyvane-res-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "Json"));
        File.WriteAllText(Path.Combine(root, "Json", "Level.json"), "\uFEFF[{\"ID\":1}]");
        // This file really exists one level above the root, so the null for "../outside" comes
        // from the refusal and not from a missing file.
        File.WriteAllText(Path.Combine(Path.GetTempPath(), "outside.json"), "secret");
        try
        {
            var registry = new ResourceRegistry(root);
            Assert.Equal("[{\"ID\":1}]", registry.Load<TextAsset>("Json/Level")!.Text);
            using var capture = Log.Capture();
            Assert.Null(registry.Load<TextAsset>("../outside"));
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }

    /// <summary>
    /// A plain check of the path text would pass every row, since each one loads "Json/Level". The
    /// difference lies in where the link leads, so the real target has to be looked at.
    /// </summary>
    [Theory]
    [InlineData("file link out", false)]
    [InlineData("folder link out", false)]
    [InlineData("relative file link out", false)]
    [InlineData("file link within", true)]
    public void LinkedTextFile_IsReadOnlyWhenItStaysInsideTheResourceFolder(string link, bool read)
    {
        // The root sits one level down, which gives "elsewhere" a place outside the root but still
        // inside the folder deleted at the end.
        string top = Directory.CreateTempSubdirectory("skyvane-links-").FullName;
        string root = Path.Combine(top, "Resources");
        string outside = Path.Combine(top, "elsewhere");
        Directory.CreateDirectory(Path.Combine(root, "Other"));
        Directory.CreateDirectory(outside);
        File.WriteAllText(Path.Combine(outside, "Level.json"), "outside");
        File.WriteAllText(Path.Combine(root, "Other", "Level.json"), "inside");
        try
        {
            string json = Path.Combine(root, "Json");
            switch (link)
            {
                case "file link out":
                    Directory.CreateDirectory(json);
                    File.CreateSymbolicLink(Path.Combine(json, "Level.json"), Path.Combine(outside, "Level.json"));
                    break;
                case "folder link out":
                    // Here Json itself is the link, so it must not be created as a folder first.
                    // Level.json in it is an ordinary file, and only a check of the parent folders
                    // notices the way out.
                    Directory.CreateSymbolicLink(json, outside);
                    break;
                case "relative file link out":
                    Directory.CreateDirectory(json);
                    // A relative target counts from the link's own folder: two steps up from
                    // Resources/Json is the top folder, outside the root.
                    File.CreateSymbolicLink(Path.Combine(json, "Level.json"), "../../elsewhere/Level.json");
                    break;
                default:
                    Directory.CreateDirectory(json);
                    // One step up from Json stays in Resources, so this link is allowed and reads
                    // "inside".
                    File.CreateSymbolicLink(Path.Combine(json, "Level.json"), "../Other/Level.json");
                    break;
            }
            var registry = new ResourceRegistry(root);
            using var capture = Log.Capture();

            var asset = registry.TryLoad<TextAsset>("Json/Level");

            if (read)
            {
                Assert.Equal("inside", asset?.Text);
                Assert.Empty(capture.Errors);
                return;
            }
            Assert.Null(asset);
            Assert.True(registry.TryGetRefusal("Json/Level", out string reason));
            Assert.Contains("outside the resource folder", reason);
            // A refusal is logged even through TryLoad, and its reason can be asked for
            // afterwards.
            Assert.Single(capture.Errors, e => e.Contains("refused", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(top, true);
        }
    }
}
