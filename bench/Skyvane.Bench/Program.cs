using Skyvane.Bench;

return args.Length > 0 && args[0] == "soak" ? SoakRun.Run(args[1..])
    : args.Length > 0 && args[0] == "finished" ? FinishedGameRun.Run(args[1..])
    : BenchRunner.Run(args);
