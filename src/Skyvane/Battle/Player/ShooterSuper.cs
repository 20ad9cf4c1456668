using Skyvane.Data;

namespace Skyvane.Battle.Player;

/// <summary>The main gun while the double-attack item runs: the speed multiplied and raised, up to the bullet cap.</summary>
public sealed class ShooterSuper : ShooterChange
{
    public override void Operation(ShooterVO vo)
    {
        float count = MathF.Max(vo.FireBulletCount * GameGlobalData.Bullettimes, GameGlobalData.Addfirespeed);
        if (count >= GameGlobalData.BulletCountMax) count = GameGlobalData.BulletCountMax;
        vo.FireBulletCount = count;
        base.Operation(vo);
    }
}
