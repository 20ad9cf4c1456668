using Skyvane.Bench;

return BenchRunner.Run(args);
