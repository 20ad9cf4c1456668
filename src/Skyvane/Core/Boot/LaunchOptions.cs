using System.Globalization;

namespace Skyvane.Core.Boot;

/// <summary>The command line of the game.</summary>
public sealed class LaunchOptions
{
    public const string Usage =
        "usage: Skyvane [--data-dir DIR] [--frames N] [--screenshot FILE] [--window WxH] [--headless] [--lang cn|tc|kor|en] [--test]\n" +
        "               [--send NAME[:INT]] [--show SCREEN] [--autoplay] [--wingman] [--seed N] [--video PLACEMENT]\n" +
        "  --data-dir DIR     keep saved state and logs in DIR (default: $XDG_DATA_HOME/skyvane or ~/.local/share/skyvane)\n" +
        "  --frames N         quit after N frames\n" +
        "  --screenshot FILE  save the last frame as a PNG (window only)\n" +
        "  --window WxH       the window's size in pixels (default 540x960)\n" +
        "  --headless         run without a window (automation and tests)\n" +
        "  --lang CODE        interface language: cn, tc, kor or en (default: the system language)\n" +
        "  --test             test build: the debug panel, and a round of the battle effects and sounds at start\n" +
        "  --send NAME[:INT]  for testing: send one notification once started, e.g. GAME_START:3 (a virus battle)\n" +
        "  --show SCREEN      for testing: open a screen by its class name once started (e.g. SettingView), or KitSheet\n" +
        "  --autoplay         for testing: in a virus battle the pointer is held and steers the plane under the viruses\n" +
        "  --wingman          for testing: with --autoplay, a virus battle is fought with the wingman at the plane's side\n" +
        "  --seed N           for testing: seed the game's random source, so a scripted run repeats\n" +
        "  --video PLACEMENT  for testing: once a video is loaded, show the rewarded video of the placement, e.g. speedup\n";

    public string? DataDir { get; private set; }

    public int Frames { get; private set; }

    public string? ScreenshotPath { get; private set; }

    /// <summary>The window's size from --window; null: the default size.</summary>
    public (int Width, int Height)? WindowSize { get; private set; }

    public bool Headless { get; private set; }

    /// <summary>For testing: virus battles are flown by the autopilot.</summary>
    public bool Autoplay { get; private set; }

    /// <summary>For testing: autoplayed virus battles bring the wingman in.</summary>
    public bool Wingman { get; private set; }

    /// <summary>For testing: the seed of the game's random source; null: a different run each time.</summary>
    public int? Seed { get; private set; }

    /// <summary>The interface language chosen with --lang (cn, tc, kor, en); null: the system language.</summary>
    public string? Lang { get; private set; }

    /// <summary>The test switch of the main scene's root.</summary>
    public bool Test { get; private set; }

    /// <summary>For testing: the notification --send names, sent once the game has started.</summary>
    public LaunchNotification? Send { get; private set; }

    /// <summary>For testing: the placement whose rewarded video is shown once one is loaded.</summary>
    public string? Video { get; private set; }

    /// <summary>For testing: the screen --show names (a screen's class name, or the kit sheet), opened once the game has started.</summary>
    public string? Show { get; private set; }

    /// <summary>Parses the arguments; on a bad one returns null and the reason.</summary>
    public static LaunchOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var o = new LaunchOptions();
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            string? Value()
            {
                if (i + 1 < args.Count) return args[++i];
                return null;
            }
            switch (a)
            {
                case "--data-dir":
                    o.DataDir = Value();
                    if (string.IsNullOrWhiteSpace(o.DataDir)) return Fail("--data-dir needs a folder", out error);
                    break;
                case "--frames":
                    if (!int.TryParse(Value(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int frames) || frames < 1)
                        return Fail("--frames needs a whole number of at least 1", out error);
                    o.Frames = frames;
                    break;
                case "--screenshot":
                    o.ScreenshotPath = Value();
                    if (string.IsNullOrWhiteSpace(o.ScreenshotPath)) return Fail("--screenshot needs a file name", out error);
                    break;
                case "--window":
                    o.WindowSize = ParseSize(Value());
                    if (o.WindowSize == null) return Fail("--window needs a size in pixels as WIDTHxHEIGHT, e.g. 1080x1920", out error);
                    break;
                case "--headless":
                    o.Headless = true;
                    break;
                case "--lang":
                    o.Lang = Value();
                    if (Data.DeviceLanguage.FromLaunchCode(o.Lang) == null) return Fail("--lang needs one of cn, tc, kor, en", out error);
                    break;
                case "--test":
                    o.Test = true;
                    break;
                case "--autoplay":
                    o.Autoplay = true;
                    break;
                case "--wingman":
                    o.Wingman = true;
                    break;
                case "--seed":
                    if (!int.TryParse(Value(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int seed))
                        return Fail("--seed needs a whole number", out error);
                    o.Seed = seed;
                    break;
                case "--video":
                    o.Video = Value();
                    if (string.IsNullOrWhiteSpace(o.Video)) return Fail("--video needs a placement name, e.g. speedup", out error);
                    break;
                case "--send":
                    o.Send = LaunchNotification.Parse(Value(), out error);
                    if (o.Send == null) return null;
                    break;
                case "--show":
                    o.Show = Value();
                    if (string.IsNullOrWhiteSpace(o.Show)) return Fail("--show needs a screen's class name, e.g. SettingView", out error);
                    break;
                case "-h":
                case "--help":
                    return Fail("", out error);
                default:
                    return Fail($"unknown option: {a}", out error);
            }
        }
        return o;
    }

    // "1080x1920": both sides whole numbers from 64 to 16384.
    private static (int, int)? ParseSize(string? text)
    {
        var parts = text?.Split('x');
        if (parts is not { Length: 2 }) return null;
        if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w) ||
            !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)) return null;
        return w is >= 64 and <= 16384 && h is >= 64 and <= 16384 ? (w, h) : null;
    }

    private static LaunchOptions? Fail(string message, out string? error)
    {
        error = message;
        return null;
    }
}
