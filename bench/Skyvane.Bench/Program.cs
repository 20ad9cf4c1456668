using Skyvane.Bench;

// The balance bot is a command of its own: it plays levels rather than timing an operation.
return args.Length > 0 && args[0] == "virus-bot" ? VirusBot.Run(args[1..]) : BenchRunner.Run(args);
