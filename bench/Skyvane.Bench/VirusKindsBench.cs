using Microsoft.Xna.Framework;
using Skyvane.Battle.Player;
using Skyvane.Battle.Virus;
using Skyvane.Data;
using Skyvane.Data.Tables;

namespace Skyvane.Bench;

public static partial class BenchCatalog
{
    private static void RegisterVirusKinds() => BenchRunner.Register("virus-kinds-frame-12x8", () => new VirusKindsFrameBench());
}

/// <summary>
/// One frame of a virus battle with 8 viruses of each of the 12 kinds around the plane (scanners, heal links,
/// tethers, tracking, teamer hands, copy scans) and 6 items drifting: what the kinds themselves cost per frame.
/// Hit points are high and nothing is shot, so the field stays alike; the plane is shielded.
/// </summary>
internal sealed class VirusKindsFrameBench : IBenchmark
{
    private const int PerKind = 8;

    private BenchGame _game = null!;
    private LevelCommon _level = null!;

    public int WarmupIterations => 600;

    public int Iterations => 3000;

    public string Note => $"viruses {_level.ActiveCount}, items {PlayerManager.Instance.ItemsInEffect.Count} in effect";

    public void Setup()
    {
        _game = BenchGame.Boot();
        _level = _game.StartVirusBattle();
        AddCopyRows();

        var layer = BenchGame.VirusLayer;
        var random = new Random(7);
        for (int kind = 0; kind <= 11; kind++)
        {
            for (int i = 0; i < PerKind; i++)
            {
                int row = kind * 5 + 1 + i % 2;
                var table = GameGlobalData.venomConifg[row - 1];
                var virus = _level.GetVenomState(table.Type)!;
                virus.SetParent(layer);
                var vo = BenchGame.VirusOfRow(row, new Vector3((float)(random.NextDouble() * 9 - 4.5), (float)(random.NextDouble() * 14 - 7), 0f));
                vo.Type = table.Type;
                virus.Spawn(vo);
                (virus as VenomCommon)?.SetHP(2e6f);
            }
        }
        for (int i = 0; i < 6; i++)
            CoinManager.Instance.Sqawn(new Vector2(-3f + i, 3f), (CoinManager.ItemType)(1 + i % 4), Vector2.UnitX, false);
    }

    // The kind numbers run 0 to 11; the table's last family is 10, so the copy family is added as rows 56 to 60.
    private static void AddCopyRows()
    {
        var rows = GameGlobalData.venomConifg;
        if (rows.Length > 55) return;
        var more = new VenomStruct[60];
        Array.Copy(rows, more, rows.Length);
        for (int i = 0; i < 5; i++)
        {
            var r = rows[i];
            r.Type = (int)Venom.Copy;
            r.DivideID = i == 0 ? 0 : 55 + i;
            more[55 + i] = r;
        }
        GameGlobalData.venomConifg = more;
    }

    public void Iterate() => _game.Loop.Step(BenchGame.Frame);

    public void Teardown() => _game.Release();
}
