using Microsoft.Xna.Framework;
using Skyvane.Data;

namespace Skyvane.Core.Effects;

/// <summary>
/// The glow of a weapon upgrade on the floating-rewards layer. Not a numbered action: the weapon screen makes its
/// own. Idle effects are reused; there is no cap (an upgrade is one tap).
/// </summary>
public sealed class UpGradeEffect : IEffectAction
{
    public const string Order = "eff_player_upgarde";
    public const string ResPath = "GameEffect/Venom/UpGrade/eff_player_upgarde";

    private int _count;

    public void Spawn(Vector3 pos, Vector3 scale)
    {
        var effect = EffectManager.Instance.Spawn(Order, ResPath, EffectAction.FindLayer(GameGlobalData.LAYER_SPRITE_120), int.MaxValue, ref _count);
        if (effect == null) return;
        effect.tran.LocalPosition = pos;
        effect.tran.LocalScale = scale;
    }

    public void Spawn(Vector3 pos, Color color)
    {
    }

    public void Spawn(Vector3 pos)
    {
    }

    public void Spawn(Vector3 pos, Vector3 scale, int index)
    {
    }

    public void Clean()
    {
    }
}
