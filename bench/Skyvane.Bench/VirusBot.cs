using System.Diagnostics;
using System.Globalization;
using Microsoft.Xna.Framework;
using Skyvane.Battle.Cube;
using Skyvane.Battle.Player;
using Skyvane.Battle.Virus;
using Skyvane.Data;
using Skyvane.Engine.Host;
using Skyvane.Engine.Mvc;
using Skyvane.Engine.Scene;

namespace Skyvane.Bench;

/// <summary>
/// The balance bot (<c>dotnet run --project bench/Skyvane.Bench -c Release -- virus-bot [levels] [--behind N]
/// [--seeds N] [--first-seed S] [--max-seconds S] [--why]</c>, levels as <c>10,20,50-60</c>): each listed virus level (every tenth by
/// default) is played headless from its start on a fresh save, once per seed with the plane the level expects
/// (docs/balance.md) and once with the plane the given number below it (three by default, plane 1 at least). The
/// plane is flown by the same autopilot as <c>--autoplay</c>, on a save with no side weapon: main gun
/// only (no side weapon, no wingman, no revive). Prints a markdown row per level with the wins and the seconds of
/// each try (x: lost, ?: still fighting at the time limit), and a closing count; <c>--why</c> adds, for each loss,
/// the unit nearest the plane and what sent the failure.
/// </summary>
internal static class VirusBot
{
    private const float Frame = 1f / 60f;

    public static int Run(string[] args)
    {
        var levels = new List<int>();
        int behind = 3, seeds = 1, firstSeed = 1;
        float maxSeconds = 600f;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--behind" when i + 1 < args.Length:
                    behind = int.Parse(args[++i], CultureInfo.InvariantCulture);
                    break;
                case "--why":
                    Why = true;
                    break;
                case "--seeds" when i + 1 < args.Length:
                    seeds = int.Parse(args[++i], CultureInfo.InvariantCulture);
                    break;
                case "--first-seed" when i + 1 < args.Length:
                    firstSeed = int.Parse(args[++i], CultureInfo.InvariantCulture);
                    break;
                case "--max-seconds" when i + 1 < args.Length:
                    maxSeconds = float.Parse(args[++i], CultureInfo.InvariantCulture);
                    break;
                default:
                    foreach (var part in args[i].Split(','))
                    {
                        var range = part.Split('-');
                        int from = int.Parse(range[0], CultureInfo.InvariantCulture);
                        int to = range.Length > 1 ? int.Parse(range[1], CultureInfo.InvariantCulture) : from;
                        for (int l = from; l <= to; l++) levels.Add(l);
                    }
                    break;
            }
        }
        if (levels.Count == 0)
            for (int l = 10; l <= 200; l += 10) levels.Add(l);

        LoadTablesOnce();
        Console.WriteLine($"| level | expected plane | won (of {seeds}) | seconds | plane {behind} below | won (of {seeds}) | seconds |");
        Console.WriteLine("|---|---|---|---|---|---|---|");
        int expectedWins = 0, behindLosses = 0, holding = 0;
        // A row holds when the expected plane wins, and the plane below loses, at least two tries in three.
        int bar = (2 * seeds + 2) / 3;
        var wall = Stopwatch.StartNew();
        foreach (int level in levels)
        {
            int plane = ExpectedPlane.ForLevel(level);
            int weak = Math.Max(1, plane - behind);
            var (w1, t1) = PlayMany(level, plane, firstSeed, seeds, maxSeconds);
            var (w2, t2) = PlayMany(level, weak, firstSeed, seeds, maxSeconds);
            if (w1 == seeds) expectedWins++;
            if (w2 == 0) behindLosses++;
            if (w1 >= bar && seeds - w2 >= bar) holding++;
            Console.WriteLine($"| {level} | {plane} | {w1} | {t1} | {weak} | {w2} | {t2} |");
        }
        Console.WriteLine($"levels {levels.Count}: won with the expected plane on every try {expectedWins}, lost {behind} planes below on every try {behindLosses}, both at least {bar} of {seeds} {holding}; {wall.Elapsed.TotalSeconds:F0} s of wall time");
        return 0;
    }

    // The expected planes are read from the plane table, which a fresh game loads.
    private static void LoadTablesOnce()
    {
        var folder = Path.Combine(Path.GetTempPath(), "skyvane-bot-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var loop = BenchCatalog.FreshGame(folder);
        try
        {
            BenchCatalog.PrepareAndBuildMainScene();
            ExpectedPlane.ForLevel(1);
        }
        finally
        {
            loop.Release();
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }
    }

    private static (int Won, string Seconds) PlayMany(int level, int plane, int firstSeed, int seeds, float maxSeconds)
    {
        int won = 0;
        var times = new List<string>();
        for (int s = 0; s < seeds; s++)
        {
            var (result, seconds) = Play(level, plane, firstSeed + s, maxSeconds);
            if (result == GameState.Pass) won++;
            times.Add((result == GameState.Pass ? "" : result == GameState.Fail ? "x" : "?") + seconds.ToString("F0", CultureInfo.InvariantCulture));
        }
        return (won, string.Join(" ", times));
    }

    /// <summary>One try of a level (number from 1) with the given best plane; the end state and the seconds played.</summary>
    public static (GameState Result, float Seconds) Play(int level, int plane, int seed, float maxSeconds)
    {
        var folder = Path.Combine(Path.GetTempPath(), "skyvane-bot-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var loop = BenchCatalog.FreshGame(folder, seed);
        try
        {
            BenchCatalog.PrepareAndBuildMainScene();
            loop.Step(Frame);
            GameGlobalData.venomLevelID = level - 1;
            GameGlobalData.unlockID = plane;
            GameGlobalData.levelFailCount = 0;
            if (Why) ApplicationFacade.Instance.RegisterMediator(new FailWitness());
            // The same pilot as --autoplay: it holds the finger down once the battle runs and steers each frame.
            var pilot = new GameObject("VirusAutopilot");
            pilot.AddComponent<VirusAutopilot>();
            loop.Scenes.DontDestroyOnLoad(pilot);
            ApplicationFacade.Instance.SendNotification("GAME_START", LevelType.Virus);
            float seconds = 0f;
            while (seconds < maxSeconds)
            {
                var state = GameGlobalData.GameState;
                if (state == GameState.Pass || state == GameState.Fail || GameGlobalData.isDie)
                {
                    if (Why && state != GameState.Pass) Console.WriteLine($"  level {level} plane {plane} seed {seed} lost at {seconds:F1} s: {Nearest()}");
                    return (state == GameState.Pass ? GameState.Pass : GameState.Fail, seconds);
                }
                loop.Step(Frame);
                seconds += Frame;
            }
            return (GameState.Gaming, seconds);
        }
        finally
        {
            loop.Release();
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }
    }

    /// <summary>With --why, each loss is explained by the unit nearest the plane.</summary>
    public static bool Why;

    private static string Nearest()
    {
        var help = GameManager.cubeMgr?.GetLevelHelp<ILevelHelp>() as BallLevelHelp;
        var level = help?.CurrentLevel;
        var leader = PlayerManager.Instance.Leader;
        if (level == null || leader == null) return "no level";
        var p = leader.Transform.Position;
        string best = "none";
        float bestD = float.MaxValue;
        int live = 0;
        for (int k = 0; k < level.PoolCount; k++)
        {
            var pool = level.Pool(k);
            for (int i = 0; i < pool.Count; i++)
            {
                if (pool[i] is not VenomCommon v || !v.GameObject.ActiveSelf || v.GetIsDie) continue;
                live++;
                var q = v.Transform.Position;
                float d = Vector2.Distance(new Vector2(q.X, q.Y), new Vector2(p.X, p.Y));
                if (d < bestD)
                {
                    bestD = d;
                    best = $"{v.GetType().Name} at ({q.X - p.X:F1}, {q.Y - p.Y:F1}) r {v.Collider?.Radius ?? 0:F2}";
                }
            }
        }
        return $"{live} live, plane x {p.X:F1}, nearest {best}; sent by {FailWitness.Sender}";
    }

    // Remembers which unit sent the failure.
    private sealed class FailWitness : Mediator
    {
        public static string Sender = "";

        public FailWitness() : base("BotFailWitness") => Sender = "";

        public override IEnumerable<string> ListNotificationInterests() => new[] { "GAME_FAIL" };

        public override void HandleNotification(INotification notification)
        {
            var trace = new StackTrace(false);
            foreach (var frame in trace.GetFrames())
            {
                var m = frame.GetMethod();
                if (m?.DeclaringType?.Namespace?.StartsWith("Skyvane.Battle") == true || m?.DeclaringType?.Namespace?.StartsWith("VodozOzuv") == true)
                    Sender += m.DeclaringType.Name + "." + m.Name + " < ";
            }
        }
    }
}
