using Microsoft.Xna.Framework;
using Skyvane.Data;
using Skyvane.Engine.Resources;
using Skyvane.Engine.Scene;

namespace Skyvane.Battle.Cube;

/// <summary>The pooled effects the cubes play on the battle layer, and the paths of their templates.</summary>
public static class CubeEffects
{
    public const string CHIP_NEW = "Effect/eff_cube_chip_new";
    public const string GOLD_CHIP_NEW = "Effect/eff_cube_gold_chip_new";
    public const string BOSS_CHIP_NEW = "Effect/eff_cube_boss_chip_new";
    public const string CHIP = "Effect/eff_cube_chip";
    public const string MISSILE_TIP = "Effect/eff_missile_tip";
    public const string MISSILE_BOMB = "Effect/eff_cube_missile_bomb";
    public const string GAMING_PASS = "Effect/eff_gaming_pass_";

    /// <summary>The atlas of the cube faces.</summary>
    public const string SPRITE_GAME = "Sprite/sprite_game";

    /// <summary>A pooled effect at a point of the battle layer, tinted when a colour is given; none when missing.</summary>
    public static T? Play<T>(string path, Vector3 localPos, Color? tint = null) where T : EffectComponent
    {
        var template = ResourceLoader.Load<Template>(path);
        var effect = EffectHelper.Instance.SpawnEffect<T>(template);
        if (effect == null) return null;
        effect.tran.SetParent(UIViewManager.Instance.GetLayerTran(GameGlobalData.LAYER_SPRITE_75), false);
        effect.tran.LocalPosition = localPos;
        if (tint is Color color && effect is ParticleEffectComponent particles) particles.SetColorRenderer(color);
        effect.OnPlay();
        return effect;
    }
}
