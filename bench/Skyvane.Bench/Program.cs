using Skyvane.Bench;

// The balance bot, the soak and the finished-game run are commands of their own: they play rather than time one operation.
return args.Length > 0 && args[0] == "virus-bot" ? VirusBot.Run(args[1..])
    : args.Length > 0 && args[0] == "soak" ? SoakRun.Run(args[1..])
    : args.Length > 0 && args[0] == "finished" ? FinishedGameRun.Run(args[1..])
    : BenchRunner.Run(args);
