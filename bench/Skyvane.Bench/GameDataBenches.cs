using Skyvane.Data;
using Skyvane.Engine.Host;

namespace Skyvane.Bench;

public static partial class BenchCatalog
{
    private static void RegisterGameData()
    {
        BenchRunner.Register("number-text-1000", () => new NumberTextBench());
        BenchRunner.Register("load-tables", () => new LoadTablesBench());
    }
}

/// <summary>1,000 hit-point and gold texts, as a busy battle frame might write them.</summary>
internal sealed class NumberTextBench : IBenchmark
{
    private float _hp;
    private double _gold;

    public string Note => "FloatToUnit + DoubleToUnit3, 500 each";

    public void Setup()
    {
        _hp = 1234.5f;
        _gold = 9.87654321e11;
    }

    public void Iterate()
    {
        int length = 0;
        for (int i = 0; i < 500; i++)
        {
            length += GameUtils.FloatToUnit(_hp + i * 37.3f).Length;
            length += GameUtils.DoubleToUnit3(_gold + i * 1e9).Length;
        }
        if (length == 0) throw new InvalidOperationException();
    }
}

/// <summary>Reading all 25 configuration tables from disk, as start-up does.</summary>
internal sealed class LoadTablesBench : IBenchmark
{
    public int WarmupIterations => 5;

    public int Iterations => 40;

    public void Setup()
    {
    }

    public void Iterate()
    {
        // A new loop each time, so the text files are read again rather than served from the resource cache.
        var loop = new GameLoop();
        try
        {
            if (!GameGlobalData.LoadTables(out string? error)) throw new InvalidOperationException(error);
        }
        finally
        {
            loop.Release();
        }
    }
}
