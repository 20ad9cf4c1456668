/*
 * Checks the shooter descriptions that PlayerManager builds from the loaded tables and the static
 * GameGlobalData. CreateShooterVO describes the main gun from the best plane and the virus level;
 * CreateWeaponVO describes a pair of side weapons from the chosen or tried weapon and its levels,
 * and also records the weapon used in PreWeaponID. Tests set the ids first, then build and compare
 * with the expected values.
 */
using Skyvane.Battle.Player;
using Skyvane.Data;

namespace Skyvane.Tests.Battle.Player;

/// <summary>The gun descriptions built from the shipped tables: the main gun of the best plane and the side weapons.</summary>
[Collection(GameCollection.Name)]
public sealed class GunDescriptionTests : IDisposable
{
    private readonly GameTestSession _session = GameTestReset.Fresh();

    public GunDescriptionTests()
    {
        // Gives each weapon its own levels, so a mixed-up row shows: weapon 2 reads range row 2
        // and power row 12. Add makes the index equal the weapon id, which needs lists that start
        // empty.
        for (int i = 0; i < GameGlobalData.WeaponConfig.Length; i++)
        {
            GameGlobalData.WeaponRangeLevels.Add(i);
            GameGlobalData.WeaponPowerLevels.Add(10 + i);
        }
    }

    public void Dispose() => _session.Dispose();

    private static PlayerManager Players => PlayerManager.Instance;

    /// <summary>
    /// The growth compounds: plane 1 with attack 10 at level 52 gives 10 * 1.02 * 1.02 = 10.404,
    /// while level 50 itself still adds nothing.
    /// </summary>
    [Theory]
    // virus level (0-based), plane id, expected fire power: 2 % more per level above 50, from the plane's attack
    [InlineData(0, 1, 10f)]
    [InlineData(50, 1, 10f)]
    [InlineData(51, 1, 10.2f)]
    [InlineData(52, 1, 10.404f)]
    [InlineData(60, 2, 14.627932f)]
    [InlineData(52, 50, 78862.32f)]
    public void MainGun_FirePowerGrowsAboveVirusLevel50(int venomLevel, int planeId, float power)
    {
        GameGlobalData.venomLevelID = venomLevel;
        GameGlobalData.unlockID = planeId;

        var vo = Players.CreateShooterVO();

        // The tolerance scales with the value, about 0.0001 at 10 and 0.8 at 78862, because floats
        // get coarser as they grow.
        Assert.Equal(power, vo.FirePower, power * 1e-5f);
    }

    [Fact]
    public void Attack100AtVirusLevel52_IsAbout104()
    {
        GameGlobalData.venomLevelID = 52;

        Assert.Equal(104.04f, GameDataHelper.Instance.GetPlaneAtk(100f), 3);
    }

    [Theory]
    [InlineData(1, 8f, 0.0769f)]
    [InlineData(50, 116f, 0.0556f)]
    public void MainGun_TakesTheBestPlanesSpeedAndItsCap(int planeId, float speed, float cap)
    {
        GameGlobalData.unlockID = planeId;

        var vo = Players.CreateShooterVO();

        Assert.Equal(speed, vo.FireBulletCount);
        Assert.Equal(cap, vo.FireSpeedMax);
        Assert.Equal(0.35f, vo.BulletMoveSpeed);
        Assert.Equal(ShooterType.Change, vo.Type);
    }

    [Fact]
    public void PlaneIdPastTheTable_UsesTheLastPlane()
    {
        GameGlobalData.unlockID = 999;

        // The same 116 that plane 50 gives above, so an id past the end falls back to the last
        // row.
        Assert.Equal(116f, Players.CreateShooterVO().FireBulletCount);
    }

    [Theory]
    [InlineData(0, ShooterType.GreenBall)]
    [InlineData(1, ShooterType.Angle)]
    [InlineData(2, ShooterType.Laser)]
    [InlineData(3, ShooterType.Follow)]
    [InlineData(4, ShooterType.Thunder)]
    public void SideWeapons_ArePairsOfTheChosenKind_TheSecondOnTheOtherSideHalfAnIntervalLater(int weapon, ShooterType type)
    {
        GameGlobalData.WeaponID = weapon;

        var vos = Players.CreateWeaponVO();

        Assert.Equal(2, vos.Length);
        Assert.All(vos, vo => Assert.Equal(type, vo.Type));
        Assert.Equal(1f, vos[0].Dir);
        Assert.Equal(-1f, vos[1].Dir);
        Assert.Equal(0f, vos[0].FireDistanceOffset);
        // Half the firing distance puts the second weapon's shots midway between the first one's.
        Assert.Equal(vos[1].FireDistance * 0.5f, vos[1].FireDistanceOffset);
        Assert.All(vos, vo => Assert.True(vo.IsInterval));
        Assert.Equal(weapon, GameGlobalData.PreWeaponID);
        float power = GameGlobalData.curDpsDve / GameGlobalData.curDpsMax * GameUtils.UnitToFloat(PowerText(weapon, GameGlobalData.WeaponLevelConfig[10 + weapon]));
        Assert.All(vos, vo => Assert.Equal(power, vo.FirePower));
    }

    [Fact]
    public void Laser_HasNoBulletSpeed_AndTheBeamWidthOfItsRangeRow()
    {
        GameGlobalData.WeaponID = 2;

        var vo = Players.CreateWeaponVO()[0];

        Assert.Equal(0f, vo.BulletMoveSpeed);
        Assert.Equal((float)GameGlobalData.WeaponLevelConfig[2].FireWide_3, vo.FireScale);
        Assert.Equal((float)GameGlobalData.WeaponConfig[2].FireDistance, vo.FireDistance);
    }

    [Fact]
    public void Fireball_TakesItsIntervalFromTheRangeRow_NotTheWeaponRow()
    {
        GameGlobalData.WeaponID = 1;

        var vo = Players.CreateWeaponVO()[0];

        Assert.Equal((float)GameGlobalData.WeaponLevelConfig[1].FireDistance_2, vo.FireDistance);
        // Guards the test itself: if the two table values were equal, the check before couldn't
        // tell which row was read.
        Assert.NotEqual((float)GameGlobalData.WeaponConfig[1].FireDistance, vo.FireDistance);
        Assert.Equal((float)GameGlobalData.WeaponConfig[1].BulletSpeed, vo.BulletMoveSpeed);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    public void TryOut_UsesTheTriedWeaponAtItsTopLevels(int state)
    {
        // Weapon 0 stays chosen while 4 is tried, so a result of Thunder shows that the trial
        // wins. Its values come from the last level row, not from the levels set in the
        // constructor.
        GameGlobalData.WeaponID = 0;
        GameGlobalData.MaxWeaponState = state;
        GameGlobalData.TempWeaponID = 4;

        var vo = Players.CreateWeaponVO()[0];

        var top = GameGlobalData.WeaponLevelConfig[^1];
        Assert.Equal(ShooterType.Thunder, vo.Type);
        Assert.Equal((float)top.FireScale_5, vo.FireScale);
        Assert.Equal((float)top.FireNetScale_5, vo.NetScale);
        Assert.Equal(GameGlobalData.GetWeaponFire(4, top), vo.FirePower);
        Assert.Equal(4, GameGlobalData.PreWeaponID);
    }

    [Fact]
    public void NoWeapon_GivesDescriptionsWithOnlyTheirSide_AndTheLeaderNone()
    {
        GameGlobalData.WeaponID = -1;

        var vos = Players.CreateWeaponVO();

        // Comparing whole descriptions shows that the fields other than Dir keep their defaults.
        Assert.Equal(new ShooterVO { Dir = 1f }, vos[0]);
        Assert.Equal(new ShooterVO { Dir = -1f }, vos[1]);
        Assert.Equal(-1, GameGlobalData.PreWeaponID);
        // The pair still exists without a weapon, but the leader's description carries none at
        // all.
        Assert.Null(Players.CreatePlayerVO().weapons);
        Assert.Equal("Plane/player_plane", Players.CreatePlayerVO().name);
    }

    /// <summary>
    /// Each weapon has its own power column, id 0 the first. The last arm takes any other id, so 4
    /// and an unknown id both read the fifth.
    /// </summary>
    private static string? PowerText(int id, Skyvane.Data.Tables.WeaponLevelStruct row) => id switch
    {
        0 => row.FirePower_1,
        1 => row.FirePower_2,
        2 => row.FirePower_3,
        3 => row.FirePower_4,
        _ => row.FirePower_5,
    };
}
