using Skyvane.Data;

namespace Skyvane.Battle.Player;

/// <summary>The main gun while the double-attack item runs: the speed multiplied and raised, up to the bullet cap.</summary>
public sealed class ShooterSuper : ShooterChange
{
    public override void Operation(ShooterVO vo)
    {
        vo.FireBulletCount = SuperSpeed(vo.FireBulletCount, GameGlobalData.Bullettimes, GameGlobalData.Addfirespeed);
        base.Operation(vo);
    }

    /// <summary>The fire speed of the pattern for a plane speed: multiplied, at least the raise, at most the bullet cap.</summary>
    public static float SuperSpeed(float speed, float times, float raise)
    {
        float count = MathF.Max(speed * times, raise);
        return count >= GameGlobalData.BulletCountMax ? GameGlobalData.BulletCountMax : count;
    }
}
