/*
 * Takes the game from the command line to an exit code. Main parses the options, resolves the data
 * folder and takes its lock, and only then opens the log and points the preferences and platform
 * settings into that folder. The same loop and scene switches then go to the headless host or to a
 * window. Either host's exit code passes through TimedRunResult, and the finally block closes the
 * log last.
 */
using Skyvane.Engine.Host;
using Skyvane.Engine.Logging;
using Skyvane.Engine.Render.MonoGame;

namespace Skyvane;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = LaunchOptions.Parse(args, out string? error);
        // Null options with an empty error print only the usage and end with 0; with an error its
        // message comes first and the code is 2.
        if (options == null)
        {
            if (!string.IsNullOrEmpty(error)) Console.Error.WriteLine($"Skyvane: {error}");
            Console.Error.Write(LaunchOptions.Usage);
            return string.IsNullOrEmpty(error) ? 0 : 2;
        }

        Skyvane.Data.DeviceLanguage.Override = Skyvane.Data.DeviceLanguage.FromLaunchCode(options.Lang);
        if (!DataFolder.TryResolve(options.DataDir, out string dataDir, out string? folderError))
        {
            Console.Error.WriteLine($"Skyvane: {folderError}");
            return 2;
        }
        // The using holds the lock until Main returns, after the finally block has closed the log.
        // A start that finds the folder held elsewhere leaves before it would open that log.
        using var folderLock = DataFolderLock.TryAcquire(dataDir, out string? lockError, out bool heldElsewhere);
        if (heldElsewhere)
        {
            Console.Error.WriteLine($"Skyvane: {lockError}");
            return DataFolderLock.AlreadyRunningExitCode;
        }
        Log.OpenFile(Path.Combine(dataDir, "skyvane.log"));
        // A folder that cannot hold the lock cannot hold the saves either: play on, and the save warning tells the player.
        if (folderLock == null) Log.Warning(lockError!);
        Skyvane.Data.GamePrefs.FilePath = Path.Combine(dataDir, Skyvane.Data.GamePrefs.FileName);
        Skyvane.Platform.PlatformSettings.Current = Skyvane.Platform.PlatformSettings.Load(Path.Combine(dataDir, Skyvane.Platform.PlatformSettings.FileName));
        Log.Info($"Skyvane starting; data folder {dataDir}");
        Skyvane.Data.SaveHealth.CheckFolder(dataDir);
        try
        {
            var loop = GameBoot.CreateLoop(new GameLoopOptions { Seed = options.Seed });
            var switches = new MainSceneSwitches { IsTest = options.Test };
            if (options.Headless)
            {
                if (options.ScreenshotPath != null) Log.Warning("--screenshot needs the window; ignored with --headless.");
                // Here the scene is started before the host runs the loop; the window branch hands
                // the same start over as a callback.
                GameBoot.Start(loop, switches, options.Send, autoplay: options.Autoplay, wingman: options.Wingman,
                    show: options.Show, video: options.Video);
                return TimedRunResult(options, HeadlessHost.Run(loop, options.Frames));
            }
            // Its pictures are made while the window opens.
            LoadingScene.BeginArt();
            // The desktop's vibrator is a gamepad's rumble; headless runs have none.
            VibrateAndroid.Device = new GamePadVibrator();
            var window = new WindowOptions
            {
                Frames = options.Frames, ScreenshotPath = options.ScreenshotPath,
                Width = options.WindowSize?.Width ?? WindowOptions.DefaultWidth, Height = options.WindowSize?.Height ?? WindowOptions.DefaultHeight,
            };
            WindowHost.TryRun(loop, window, l => GameBoot.Start(l, switches, options.Send, autoplay: options.Autoplay,
                wingman: options.Wingman, show: options.Show, video: options.Video), out int exitCode);
            return TimedRunResult(options, exitCode);
        }
        finally
        {
            Log.Info("Skyvane stopped");
            Log.CloseFile();
        }
    }

    // A scripted run (--frames) whose progress did not reach the disk fails, so a script notices the lost saves.
    private static int TimedRunResult(LaunchOptions options, int exitCode)
    {
        // Only an otherwise good run is changed: exit code 0 with 600 frames and failing saves
        // gives FailedExitCode, while 0 frames or a nonzero code comes back as it was.
        if (exitCode != 0 || options.Frames <= 0 || !Skyvane.Data.SaveHealth.Failing) return exitCode;
        Log.Error($"Progress was not saved: the data folder {Skyvane.Data.SaveHealth.Folder} cannot be written.");
        return Skyvane.Data.SaveHealth.FailedExitCode;
    }
}
