using Microsoft.Xna.Framework;
using Skyvane.Battle.Player;
using Skyvane.Battle.Virus;
using Skyvane.Data;
using Skyvane.Engine.Input;
using Skyvane.Tests.Battle.Virus;

namespace Skyvane.Tests.Battle.Player;

/// <summary>
/// Virus level 1 fought headless with each side weapon and the wingman, the plane dragged under the viruses by a
/// scripted finger. The main guns are made harmless, so every virus destroyed fell to the side weapon's bullets.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class WeaponBattleTests : IDisposable
{
    private const float Seconds = 25f;

    private readonly VirusField _field = new();
    private readonly ScriptedPointer _pointer = new();

    public WeaponBattleTests() => _field.Session.Loop.Input.Source = _pointer;

    public void Dispose() => _field.Dispose();

    private static Vector2 Screen(Vector3 world)
    {
        var s = UIViewManager.Instance.mainCamera!.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    private static ShooterVO Harmless(ShooterVO vo)
    {
        vo.FirePower = 0f;
        return vo;
    }

    [Theory]
    [InlineData(0, BulletType.GreenBall)]
    [InlineData(1, BulletType.FireBall)]
    [InlineData(2, BulletType.Lase)]
    [InlineData(3, BulletType.RocketBomb)]
    [InlineData(4, BulletType.ThunderBomb)]
    public void VirusBattle_WithASideWeaponAndTheWingman_TheWeaponsBulletsDestroyViruses(int weaponId, BulletType hitMark)
    {
        var (plane, wingman) = Fight(weaponId);

        Assert.True(plane.IsShootWeapon);
        Assert.True(wingman.isFiring || GameGlobalData.GameState != GameState.Gaming);
        Assert.True(BulletManager.Instance.Count(SmallBulletType.small) > 0);
        // The mark of a weapon bullet that met a virus: the ball, beam or blast itself, or the blast a hit leaves.
        Assert.True(BulletManager.Instance.Count(hitMark) > 0, $"no {hitMark}");
        Assert.True(GameGlobalData.HitCount > 0, $"weapon {weaponId}: no virus destroyed");
    }

    [Fact]
    public void VirusBattle_WithoutASideWeapon_TheHarmlessMainGunsDestroyNothing()
    {
        Fight(-1);

        Assert.True(BulletManager.Instance.Count(SmallBulletType.small) > 0);
        Assert.Equal(0, GameGlobalData.HitCount);
    }

    private (Skyvane.Battle.Player.Player Plane, Wingman Wingman) Fight(int weaponId)
    {
        GameGlobalData.WeaponID = weaponId;
        GameGlobalData.venomLevelID = 0;
        // The plane is shielded: the test is about the weapon, not about dodging.
        GameGlobalData.IsHurt = true;
        VirusField.Send("GAME_START", LevelType.Virus);
        _field.Step();
        var plane = PlayerManager.Instance.Leader!;
        var help = GameManager.cubeMgr!.GetLevelHelp<BallLevelHelp>()!;
        plane.SetShooter(Harmless(plane.playerVO.shooter), false);
        PlayerManager.Instance.UseWeaponSlip();
        var wingman = PlayerManager.Instance.WingmanSpawn()!;
        wingman.SetShooter(Harmless(plane.playerVO.shooter), true);
        _pointer.Press(Screen(plane.Transform.Position));

        for (int frame = 0; frame < Seconds * 60 && GameGlobalData.GameState == GameState.Gaming; frame++)
        {
            GameGlobalData.IsHurt = true;
            var at = plane.Transform.Position;
            float step = VirusAutopilot.Steer(help.CurrentLevel, new Vector2(at.X, at.Y));
            var camera = UIViewManager.Instance.mainCamera!;
            var world = camera.ScreenToWorldPoint(new Vector3(_pointer.Position, 0f));
            _pointer.MoveTo(Screen(world + new Vector3(step, 0f, 0f)));
            _field.Step();
        }
        return (plane, wingman);
    }
}
