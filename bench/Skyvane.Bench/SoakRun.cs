using System.Diagnostics;
using System.Globalization;
using System.Text;
using Skyvane.Data;
using Skyvane.Engine.Host;
using Skyvane.Engine.Logging;
using Skyvane.Engine.Mvc;

namespace Skyvane.Bench;

/// <summary>
/// The soak: the real game headless on a fake clock stepped at 60 frames a second, flown by the command line's
/// autopilots, playing round after round of five battles (a normal cube level, the gold level, an endless run, a
/// common virus level and a virus boss level, both with a side weapon, of the next kind each round), each started
/// from the main screen and left through its end screens back to the main screen, until the game time asked for has
/// passed. Between rounds it collects the garbage and
/// counts memory, pools and scene objects; per round it gives the battle frames' time and the error lines logged.
/// A battle that outlasts its cap is ended as a death. Prints one table row per round and the growth from the
/// first warm rounds to the last.
/// </summary>
internal static class SoakRun
{
    private const float Frame = BenchGame.Frame;

    // The levels every round plays (indices from 0): normal level 10, virus level 8 and the boss of virus level 10.
    private static int CubeLevel = 9;
    private static int VirusCommonLevel = 7;
    private static int VirusBossLevel = 9;
    private static int Plane = 15;
    // The side weapon's kind in the virus battles; -1: the next kind each round (0 to 4 in turn).
    private static int Weapon = -1;
    private const int WeaponKinds = 5;
    private static int Upgrades;
    private static bool Wingman;
    private static bool SampleAllocations;
    // The virus battles fought as under the shield pickup throughout, so they last until won or capped.
    private static bool ShieldedVirus;

    private static (string Name, LevelType Type, int Level)[] Battles() => new[]
    {
        ("cube", LevelType.Level, CubeLevel),
        ("gold", LevelType.Gold, -1),
        ("endless", LevelType.Endless, -1),
        ("virus", LevelType.Virus, VirusCommonLevel),
        ("boss", LevelType.Virus, VirusBossLevel),
    };

    public const string Usage = "soak [--minutes M (30)] [--seed N (7)] [--cap-minutes M (4)] [--levels CUBE,VIRUS,BOSS (9,7,9)] [--plane N (15)] " +
        "[--weapon N (each kind in turn)] [--upgrades N] [--wingman] [--shielded-virus] [--allocations] [--out FILE]";

    public static int Run(string[] args)
    {
        double minutes = 30, capMinutes = 4;
        int seed = 7;
        string? outFile = null;
        for (int i = 0; i < args.Length; i++)
        {
            string next = i + 1 < args.Length ? args[i + 1] : "";
            switch (args[i])
            {
                case "--minutes": minutes = double.Parse(next, CultureInfo.InvariantCulture); i++; break;
                case "--cap-minutes": capMinutes = double.Parse(next, CultureInfo.InvariantCulture); i++; break;
                case "--seed": seed = int.Parse(next, CultureInfo.InvariantCulture); i++; break;
                case "--out": outFile = next; i++; break;
                case "--levels":
                    var l = next.Split(',');
                    CubeLevel = int.Parse(l[0], CultureInfo.InvariantCulture); VirusCommonLevel = int.Parse(l[1], CultureInfo.InvariantCulture); VirusBossLevel = int.Parse(l[2], CultureInfo.InvariantCulture); i++; break;
                case "--plane": Plane = int.Parse(next, CultureInfo.InvariantCulture); i++; break;
                case "--weapon": Weapon = int.Parse(next, CultureInfo.InvariantCulture); i++; break;
                case "--wingman": Wingman = true; break;
                case "--allocations": SampleAllocations = true; break;
                case "--shielded-virus": ShieldedVirus = true; break;
                case "--upgrades": Upgrades = int.Parse(next, CultureInfo.InvariantCulture); i++; break;
                default:
                    Console.Error.WriteLine("usage: " + Usage);
                    return 2;
            }
        }
        var soak = new Soak(seed, (int)(capMinutes * 3600));
        try
        {
            string report = soak.Play(minutes);
            Console.WriteLine(report);
            if (outFile != null) File.WriteAllText(outFile, report);
            return soak.Faults == 0 ? 0 : 1;
        }
        finally
        {
            soak.Release();
        }
    }

    private sealed class Soak
    {
        private readonly string _folder = Path.Combine(Path.GetTempPath(), "skyvane-soak-" + Guid.NewGuid().ToString("N"));
        private readonly FakeClock _clock = new();
        private readonly GameLoop _loop;
        private readonly SoakScreens _screens;
        private LogCapture _log;
        private readonly int _cap;
        private readonly List<double> _battleMs = new(60 * 60 * 20);
        private readonly List<SoakRound> _rounds = new();
        private long _frames;
        private long _battleBytes;
        private readonly AllocationSampler? _sampler = SampleAllocations ? new AllocationSampler() : null;
        // Exceptions thrown anywhere in the process, caught or not, since the last count.
        private int _thrown;
        private string? _firstThrown;

        public Soak(int seed, int capFrames)
        {
            _cap = capFrames;
            Directory.CreateDirectory(_folder);
            BenchCatalog.ResetGameStatics(_folder);
            // A player past the new-player guide (whose mask would take the taps), with plane 15 on the board, so the
            // battles are fought long enough to fill their pools.
            var ints = new StringBuilder(string.Create(CultureInfo.InvariantCulture,
                $"\"PlayerNewGuideIndex\":-1,\"GameUnLockID\":{Plane},\"GameCurPlaneID\":{Plane},\"CurWeaponID\":{Math.Max(Weapon, 0)}"));
            for (int w = 0; w < 5 && Upgrades > 0; w++)
                ints.Append(CultureInfo.InvariantCulture, $",\"WeaponRangeLevel{w}\":{Upgrades},\"WeaponPowerLevel{w}\":{Upgrades}");
            File.WriteAllText(Path.Combine(_folder, GamePrefs.FileName), "{\"format\":1,\"ints\":{" + ints + "},\"floats\":{},\"strings\":{}}");
            Log.OpenFile(Path.Combine(_folder, "skyvane.log"));
            Log.ConsoleEnabled = false;
            _log = Log.Capture();
            AppDomain.CurrentDomain.FirstChanceException += (_, e) =>
            {
                Interlocked.Increment(ref _thrown);
                _firstThrown ??= e.Exception.GetType().Name + ": " + e.Exception.Message.Split('\n')[0];
            };
            _loop = GameBoot.CreateLoop(new GameLoopOptions { Seed = seed, Clock = _clock });
            GameBoot.Start(_loop, new MainSceneSwitches(), null, autoplay: true, wingman: Wingman);
            _loop.MakeCurrent(processWide: true);
            _screens = new SoakScreens(_loop, () => Step(false));
        }

        public int Faults { get; private set; }

        public string LogPath => Path.Combine(_folder, "skyvane.log");

        public string Play(double minutes)
        {
            var wall = Stopwatch.StartNew();
            // The screens are asked for only once the main scene has started: asked during loading, the screen
            // manager would be made on the loading screen's canvas.
            for (int i = 0; i < 3000 && !(GameStarted() && SoakScreens.AtMainScreen); i++) Step(false);
            if (!SoakScreens.AtMainScreen) throw new InvalidOperationException("The game did not reach its main screen: " + SoakScreens.OpenScreens());
            for (int i = 0; i < 120; i++) Step(false);
            _rounds.Add(Measure(0, new List<string>()));
            while (_rounds.Count < 4 || _frames * Frame < minutes * 60)
            {
                var battles = new List<string>();
                foreach (var (name, type, level) in Battles()) battles.Add(PlayBattle(name, type, level));
                // A few seconds on the main screen, as between two battles.
                for (int i = 0; i < 180; i++) Step(false);
                var round = Measure(_rounds.Count, battles);
                _rounds.Add(round);
                // Detail is kept for round 1 and the latest round only, and the boot's until round 2 is in: the soak
                // holds two rounds' detail at every count from round 2 on, so its records stay out of the growth.
                if (round.Index - 1 != 1) _rounds[round.Index - 1].DropDetail();
                if (round.Index == 2) _rounds[0].DropDetail();
                Console.Error.WriteLine(round.Row());
            }
            Faults = _rounds.Sum(r => r.Exceptions + r.Errors + r.Thrown);
            return Report(wall.Elapsed);
        }

        private void Step(bool battle)
        {
            _clock.AdvanceSeconds(Frame);
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            _loop.Step(Frame);
            if (_sampler != null) _sampler.Counting = battle && _rounds.Count > 1;
            if (battle)
            {
                _battleMs.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
                _battleBytes += GC.GetAllocatedBytesForCurrentThread() - bytes;
            }
            _frames++;
        }

        private static bool GameStarted() =>
            Skyvane.Engine.Scene.GameObject.Find("GameManager")?.GetComponent<GameManager>() is { IsStarted: true };

        private static bool InBattle => GameGlobalData.GameState == GameState.Gaming;

        // Starts the battle from the main screen, lets the autopilot fly it and taps back to the main screen.
        private string PlayBattle(string name, LevelType type, int level)
        {
            if (type == LevelType.Level) GameGlobalData.levelID = level;
            if (type == LevelType.Virus)
            {
                GameGlobalData.venomLevelID = level;
                GameGlobalData.SetCurWeaponID(Weapon >= 0 ? Weapon : (_rounds.Count - 1) % WeaponKinds, save: false);
            }
            // A virus battle starts from the main screen's start control, as a player's does (it also turns the plane's
            // touch and guns on); the other modes by their start notification.
            if (type != LevelType.Virus || !_screens.TapVirusStart()) ApplicationFacade.Instance.SendNotification("GAME_START", type);
            // The wingman's try-out may be offered first, with the battle paused behind it.
            for (int wait = 0; wait < 600 && SoakScreens.TryOutShown; wait++)
                if (!_screens.AnswerTryOut()) Step(false);
            int frames = 0;
            bool capped = false;
            while (InBattle)
            {
                if (ShieldedVirus && type == LevelType.Virus) GameGlobalData.IsHurt = true;
                Step(true);
                if (++frames < _cap || capped) continue;
                capped = true;
                ApplicationFacade.Instance.SendNotification("GAME_FAIL");
            }
            bool won = GameGlobalData.GameState == GameState.Pass;
            for (int idle = 0; !SoakScreens.AtMainScreen; idle++)
            {
                if (idle > 60 * 120) throw new InvalidOperationException($"Stuck after the {name} battle, on: {SoakScreens.OpenScreens()}");
                if (idle > 30) _screens.TapTowardsMain();
                Step(false);
            }
            return string.Create(CultureInfo.InvariantCulture, $"{name} {(capped ? "capped" : won ? "won" : "lost")} {frames * Frame:F0}s");
        }

        private SoakRound Measure(int index, List<string> battles)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            long heap = GC.GetTotalMemory(forceFullCollection: true);
            using var process = Process.GetCurrentProcess();
            process.Refresh();
            // A capture a round, so the lines kept for the count do not add to the heap measured.
            var entries = _log.Entries;
            _log.Dispose();
            _log = Log.Capture();
            int errors = 0, warnings = 0, exceptions = 0;
            var firstLines = new List<string>();
            for (int i = 0; i < entries.Count; i++)
            {
                var e = entries[i];
                if (e.Level == LogLevel.Warning) warnings++;
                if (e.Level != LogLevel.Error && e.Level != LogLevel.Warning) continue;
                bool exception = e.Message.Contains(" failed: ", StringComparison.Ordinal) || e.Message.Contains("Exception", StringComparison.Ordinal);
                if (exception) exceptions++;
                else if (e.Level == LogLevel.Error) errors++;
                if (firstLines.Count < 5) firstLines.Add($"[{e.Level}] {e.Message.Split('\n')[0]}");
            }
            int thrown = Interlocked.Exchange(ref _thrown, 0);
            if (_firstThrown != null && firstLines.Count < 6) firstLines.Add("[thrown] " + _firstThrown);
            _firstThrown = null;
            var ms = _battleMs.ToArray();
            _battleMs.Clear();
            long battleBytes = _battleBytes;
            _battleBytes = 0;
            Array.Sort(ms);
            var round = new SoakRound
            {
                Index = index,
                GameMinutes = _frames * Frame / 60.0,
                Battles = battles,
                BattleFrames = ms.Length,
                MedianMs = ms.Length > 0 ? ms[ms.Length / 2] : 0,
                P95Ms = ms.Length > 0 ? ms[Math.Min(ms.Length - 1, (int)(ms.Length * 0.95))] : 0,
                MaxMs = ms.Length > 0 ? ms[^1] : 0,
                BytesPerFrame = ms.Length > 0 ? battleBytes / (double)ms.Length : 0,
                HeapBytes = heap,
                WorkingSetBytes = process.WorkingSet64,
                Exceptions = exceptions,
                Thrown = thrown,
                Errors = errors,
                Warnings = warnings,
                LogLines = firstLines,
            };
            round.Keep(SoakCensus.Take(_loop), SoakCollections.Take(_loop));
            return round;
        }

        private string Report(TimeSpan wall)
        {
            var text = new StringBuilder();
            var inv = CultureInfo.InvariantCulture;
            text.AppendLine(inv, $"Soak: {_rounds.Count - 1} rounds, {_frames * Frame / 60.0:F1} min of game time in {wall.TotalMinutes:F1} min; log {LogPath}");
            text.AppendLine();
            text.AppendLine(SoakRound.Header);
            foreach (var r in _rounds) text.AppendLine(r.Row());
            text.AppendLine();
            foreach (var r in _rounds)
                foreach (var line in r.LogLines) text.AppendLine(inv, $"round {r.Index}: {line}");
            var first = _rounds[1];
            var last = _rounds[^1];
            var census = (First: first.Census!, Last: last.Census!);
            var warm = _rounds[2];
            var half = _rounds[(warm.Index + last.Index) / 2];
            text.AppendLine();
            text.AppendLine(inv, $"Growth from round {warm.Index} (the first whose count holds the soak's records at their steady size) to round {last.Index}:");
            text.AppendLine(inv, $"- managed heap after a full collection: {Mb(warm.HeapBytes):F2} -> {Mb(last.HeapBytes):F2} MB ({Mb(last.HeapBytes - warm.HeapBytes):+0.00;-0.00} MB); " +
                $"trend {Slope(warm.Index, last.Index, r => r.HeapBytes) / 1024:+0.0;-0.0} KB a round, {Slope(half.Index, last.Index, r => r.HeapBytes) / 1024:+0.0;-0.0} KB a round from round {half.Index}");
            text.AppendLine(inv, $"- working set: {Mb(warm.WorkingSetBytes):F1} -> {Mb(last.WorkingSetBytes):F1} MB ({Mb(last.WorkingSetBytes - warm.WorkingSetBytes):+0.0;-0.0} MB)");
            text.AppendLine(inv, $"- battle frame median {warm.MedianMs:F3} -> {last.MedianMs:F3} ms, p95 {warm.P95Ms:F3} -> {last.P95Ms:F3} ms; " +
                $"over all warm rounds the rounds' medians span {_rounds.Skip(2).Min(r => r.MedianMs):F3} to {_rounds.Skip(2).Max(r => r.MedianMs):F3} ms, p95s {_rounds.Skip(2).Min(r => r.P95Ms):F3} to {_rounds.Skip(2).Max(r => r.P95Ms):F3} ms");
            text.AppendLine();
            text.AppendLine(inv, $"Counts from round {first.Index} (first warm) to round {last.Index}:");
            Compare(text, "scene", Totals(census.First), Totals(census.Last));
            Compare(text, "pool", PoolTotals(census.First), PoolTotals(census.Last));
            Compare(text, "pool in use", census.First.Pools.ToDictionary(p => p.Key, p => p.Value.Live), census.Last.Pools.ToDictionary(p => p.Key, p => p.Value.Live));
            Compare(text, "objects named", census.First.ObjectsByName, census.Last.ObjectsByName);
            int grew = 0;
            foreach (var (path, size) in last.Collections!.OrderBy(c => c.Key, StringComparer.Ordinal))
            {
                int before = first.Collections!.GetValueOrDefault(path);
                if (size <= before) continue;
                grew++;
                text.AppendLine(inv, $"- kept collection {path}: {before} -> {size}");
            }
            if (grew == 0) text.AppendLine("- no kept collection grew");
            if (_sampler != null)
            {
                text.AppendLine();
                text.AppendLine("Allocation samples in the battle frames from round 2 on, by type:");
                foreach (var (type, samples, share) in _sampler.Top(15)) text.AppendLine(inv, $"- {type}: {samples} ({share:P0})");
            }
            text.AppendLine();
            text.AppendLine(inv, $"Pools at round {last.Index} (live/parked):");
            foreach (var (name, (live, free)) in census.Last.Pools) text.AppendLine(inv, $"- {name}: {live}/{free}");
            return text.ToString();
        }

        private static void Compare(StringBuilder text, string what, IDictionary<string, int> a, IDictionary<string, int> b)
        {
            int changed = 0;
            foreach (var key in a.Keys.Union(b.Keys).OrderBy(k => k, StringComparer.Ordinal))
            {
                int x = a.TryGetValue(key, out int ax) ? ax : 0, y = b.TryGetValue(key, out int by) ? by : 0;
                if (x == y) continue;
                changed++;
                text.AppendLine(CultureInfo.InvariantCulture, $"- {what} {key}: {x} -> {y}");
            }
            if (changed == 0) text.AppendLine(CultureInfo.InvariantCulture, $"- every {what} count the same");
        }

        private static Dictionary<string, int> Totals(SoakCensus c) => new()
        {
            ["objects"] = c.SceneObjects, ["active objects"] = c.ActiveSceneObjects, ["components"] = c.Components,
            ["updaters"] = c.Updaters, ["draw items"] = c.DrawItems, ["timers"] = c.Timers, ["tweens"] = c.Tweens,
            ["mediators"] = c.Mediators, ["listenings"] = c.Observers,
        };

        // A pool's size (live and parked): between rounds nothing is in flight, so the parked count is the pool's size.
        private static Dictionary<string, int> PoolTotals(SoakCensus c) =>
            c.Pools.ToDictionary(p => p.Key + " (live+parked)", p => p.Value.Live + p.Value.Free);

        // The least-squares slope, per round, of a round's figure over the rounds from..to.
        private double Slope(int from, int to, Func<SoakRound, double> figure)
        {
            if (to <= from) return 0;
            double n = to - from + 1, sx = 0, sy = 0, sxx = 0, sxy = 0;
            for (int i = from; i <= to; i++)
            {
                double y = figure(_rounds[i]);
                sx += i;
                sy += y;
                sxx += (double)i * i;
                sxy += i * y;
            }
            return (n * sxy - sx * sy) / (n * sxx - sx * sx);
        }

        private static double Mb(long bytes) => bytes / 1048576.0;

        public void Release()
        {
            _log.Dispose();
            _sampler?.Dispose();
            _loop.RaiseQuit();
            _loop.Release();
            Log.CloseFile();
            Log.ConsoleEnabled = true;
        }
    }
}
