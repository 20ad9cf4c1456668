using Microsoft.Xna.Framework;

namespace Skyvane.Battle.Cube;

/// <summary>The bomb that clears its row across the field, nearest first on both sides.</summary>
public sealed class BombRowCube : BombCube
{
    public const string EFFECT = "Effect/eff_cube_bomb_row";

    protected override int TriggerCode => 6;

    protected override string EffectPath => EFFECT;

    protected override string SoundPath => ResourcePath.SHINE;

    protected override void Vibrate() => VibrateUtil.Medium();

    protected override void Blast(Vector3 pos) =>
        GameManager.bulletMgr?.SpawnNewBullet<BombRowBullet>()?.OnPlay(wideHalf, pos.X, pos.Y);
}
