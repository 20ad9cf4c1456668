using Microsoft.Xna.Framework;

namespace Skyvane.Battle.Cube;

/// <summary>The bomb that clears the 3 × 3 cubes around it at once, then the 5 × 5. It shows no number.</summary>
public sealed class BombAllCube : BombCube
{
    public const string EFFECT = "Effect/eff_cube_bomb_all";

    protected override int TriggerCode => 4;

    protected override bool ShowsNumber => false;

    protected override string EffectPath => EFFECT;

    protected override string SoundPath => ResourcePath.TNT;

    protected override void Vibrate() => VibrateUtil.Heavy();

    protected override void Blast(Vector3 pos) =>
        GameManager.bulletMgr?.SpawnNewBullet<BombAllBullet>()?.OnPlay(wideHalf, pos.X, pos.Y);
}
