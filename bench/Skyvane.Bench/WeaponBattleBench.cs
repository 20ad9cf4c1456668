using System.Globalization;
using Microsoft.Xna.Framework;
using Skyvane.Battle.Player;
using Skyvane.Battle.Virus;
using Skyvane.Data;
using Skyvane.Engine.Resources;
using Skyvane.Engine.Scene;

namespace Skyvane.Bench;

public static partial class BenchCatalog
{
    private static void RegisterWeaponBattle()
    {
        BenchRunner.Register("virus-battle-frame-weapons", () => new WeaponBattleFrameBench(hits: true));
        BenchRunner.Register("virus-battle-frame-weapons-passing", () => new WeaponBattleFrameBench(hits: false));
    }
}

/// <summary>
/// One frame of a virus battle on the booted game with 200 viruses and every side weapon firing: a pair of each of
/// the five kinds on the holder (green balls, fireballs, laser beams, homing rockets with their blasts, thunder balls
/// with their nets), the leader's main gun and the wingman's. The viruses have hit points enough to outlast the run
/// and the plane is shielded, so every frame is alike once the pools are warm. The viruses crowd the field, so most
/// shots meet one at once; the passing form lets the bullets through, so every bullet flies its whole way (balls
/// bouncing to the top, rockets chasing, beams opening and closing, thunder balls climbing).
/// </summary>
internal sealed class WeaponBattleFrameBench : IBenchmark
{
    private const int Viruses = 200;
    private static readonly BulletType[] Kinds =
    {
        BulletType.GreenBall, BulletType.FireBall, BulletType.Lase, BulletType.Rocket, BulletType.RocketBomb,
        BulletType.Thunder, BulletType.ThunderBomb,
    };

    private readonly List<Weapon> _weapons = new();
    private readonly bool _hits;
    private BenchGame _game = null!;
    private LevelCommon _level = null!;

    public WeaponBattleFrameBench(bool hits) => _hits = hits;

    public int WarmupIterations => 6000;

    public int Iterations => 3000;

    public string Note
    {
        get
        {
            int live = 0;
            foreach (var kind in Kinds) live += BulletManager.Instance.LiveCount(kind);
            return $"viruses {_level.ActiveCount}, weapons {_weapons.Count}, weapon bullets in flight {live}, main-gun bullets {BulletManager.Instance.LiveCount(SmallBulletType.small)}, rockets made {BulletManager.Instance.Count(BulletType.Rocket)}, contacts {_game.Loop.Physics.ContactCount}";
        }
    }

    public void Setup()
    {
        _game = BenchGame.Boot();
        GameGlobalData.WeaponID = 0;
        _level = _game.StartVirusBattle();
        GameGlobalData.BallRedValue = 1e7f;

        var layer = BenchGame.VirusLayer;
        var random = new Random(7);
        for (int i = 0; i < Viruses; i++)
        {
            int row = 1 + i % 2;
            var virus = _level.GetBall<VenomCommon>(ResourcePath.VENOM_0)!;
            virus.SetParent(layer);
            virus.Spawn(BenchGame.VirusOfRow(row, new Vector3((float)(random.NextDouble() * 9 - 4.5), (float)(random.NextDouble() * 7 + 2), 0f)));
            if (!_hits) virus.IgnoreBulletCollision(true);
        }

        var players = PlayerManager.Instance;
        var plane = players.Leader!;
        players.UseWeaponSlip();
        // The plane's own pair is kind 0; the holder takes a pair of each other kind too.
        plane.SetWeaponsSetShooting(true);
        for (int i = 0; i < 2; i++) _weapons.Add(plane.GetWeapon(i)!);
        var mounts = players.WeaponSlip!.weaponParents;
        for (int id = 1; id < 5; id++)
        {
            GameGlobalData.WeaponID = id;
            var vo = new PlayerVO { name = "weapon" + id, weapons = players.CreateWeaponVO() };
            var template = ResourceLoader.Load<Template>(string.Format(CultureInfo.InvariantCulture, ResourcePath.WEAPON, id + 1))!;
            for (int index = 0; index < 2; index++)
            {
                var weapon = GameObject.Instantiate(template).GetComponent<Weapon>()!;
                weapon.Init(index, vo, mounts[index]);
                weapon.SetShooter(vo.weapons[index], false);
                weapon.SetShooting(true);
                _weapons.Add(weapon);
            }
        }
        GameGlobalData.WeaponID = 0;
        players.WingmanSpawn();
        plane.SetShooting(true);
    }

    public void Iterate() => _game.Loop.Step(BenchGame.Frame);

    public void Teardown() => _game.Release();
}
