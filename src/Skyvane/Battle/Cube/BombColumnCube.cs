using Microsoft.Xna.Framework;

namespace Skyvane.Battle.Cube;

/// <summary>The bomb that clears its lane up and down, nearest first on both sides.</summary>
public sealed class BombColumnCube : BombCube
{
    public const string EFFECT = "Effect/eff_cube_bomb_columns_new";

    protected override int TriggerCode => 5;

    protected override string EffectPath => EFFECT;

    protected override string SoundPath => ResourcePath.SHINE;

    protected override void Vibrate() => VibrateUtil.Medium();

    protected override void Blast(Vector3 pos) =>
        GameManager.bulletMgr?.SpawnNewBullet<BombColumnBullet>()?.OnPlay(wideHalf, pos.X, pos.Y);
}
