using Microsoft.Xna.Framework;
using Skyvane.Art;
using Skyvane.Art.Sprites;
using Skyvane.Data;
using Skyvane.Engine.Host;
using Skyvane.Engine.Render;
using Skyvane.Engine.Resources;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;
using Skyvane.Platform.Report;

namespace Skyvane.Core.Boot;

/// <summary>
/// The main scene, "Main". Preparing it is the real work of the start: reading the configuration tables one file
/// per frame, parsing them, and making the generated art, so the loading screen's percentage is true. Building it
/// makes the camera, the main canvas, the light, the report client and the root object with <see cref="GameManager"/>.
/// </summary>
public static class MainScene
{
    public const string Name = "Main";

    public static SceneDefinition Definition(MainSceneSwitches? switches = null)
    {
        var s = switches ?? new MainSceneSwitches();
        return new SceneDefinition(Name, () => Build(s), Prepare);
    }

    /// <summary>The preparation, one piece of work per step, yielding the share done.</summary>
    public static IEnumerator<float> Prepare()
    {
        var loop = GameLoop.Current;
        var tables = TableFiles();
        var art = ArtJobs(loop.Resources);
        int total = tables.Count + 1 + art.Count, done = 0;

        foreach (string path in tables)
        {
            loop.Resources.TryLoad<TextAsset>(path);
            yield return ++done / (float)total;
        }
        if (!GameGlobalData.LoadTables(out string? error))
            throw new InvalidDataException(error ?? "The configuration tables could not be read.");
        yield return ++done / (float)total;

        // Small jobs (a picture, a template, a finished sound) share a frame up to a few milliseconds.
        var frame = System.Diagnostics.Stopwatch.StartNew();
        foreach (var job in art)
        {
            job();
            ++done;
            if (frame.ElapsedMilliseconds < 8 && done < total) continue;
            yield return done / (float)total;
            frame.Restart();
        }
    }

    public static void Build(MainSceneSwitches switches)
    {
        SceneKit.MainCamera();
        SceneKit.RootCanvas("MainCanvas");

        new GameObject("Point Light");

        var report = new GameObject("UrlController").AddComponent<UrlController>();

        // Inactive while its fields are set, so the start-up that runs on waking sees them.
        var root = new GameObject("GameManager");
        root.SetActive(false);
        var manager = root.AddComponent<GameManager>();
        manager.urlController = report;
        manager.isTest = switches.IsTest;
        manager.withOutSDK = switches.WithOutSDK;
        manager.testState = switches.TestState;
        root.SetActive(true);
        if (switches.IsTest) Showcase.EffectsShowcase.Create();
    }

    // The text files of the tables, read ahead so the parse finds them in memory; only the named tables are read.
    private static List<string> TableFiles()
    {
        var paths = new List<string>(GameGlobalData.TableNames.Count);
        foreach (string name in GameGlobalData.TableNames) paths.Add("Json/" + name);
        return paths;
    }

    // Every picture the first screens use, then everything registered to be made on first use.
    private static List<Action> ArtJobs(ResourceRegistry resources)
    {
        var jobs = new List<Action>
        {
            () => _ = UiSprites.Panel,
            () => _ = UiSprites.PanelInner,
            () => _ = UiSprites.Disc,
            () => _ = UiSprites.Close,
            () => _ = UiSprites.Coin,
            () => _ = UiSprites.DiamondIcon,
            () => _ = UiSprites.Button(Palette.ButtonBlue),
            () => _ = UiSprites.Button(Palette.ButtonGreen),
            () => _ = UiSprites.Button(Palette.ButtonOrange),
            () => _ = UiSprites.Button(Palette.ButtonRed),
            () => _ = UiSprites.Button(Palette.ButtonGrey),
            () => _ = SkyArt.Gradient,
            () => _ = SkyArt.Cloud,
            () => _ = PlaneSilhouette.Get(),
            () => _ = UiSprites.Pill,
            () => _ = UiSprites.Ribbon,
            () => _ = UiSprites.RowClaimable,
            () => _ = UiSprites.Button(Palette.ButtonPurple),
            () => _ = UiSprites.Button(Palette.Gold),
        };
        // The screen kit's icons, about 3 ms each.
        foreach (KitIcon icon in Enum.GetValues(typeof(KitIcon))) jobs.Add(() => _ = IconArt.Get(icon));
        foreach (string path in new List<string>(resources.Paths))
            if (!path.StartsWith("Json/", StringComparison.Ordinal)) jobs.Add(() => resources.Preload(path));
        return jobs;
    }
}
