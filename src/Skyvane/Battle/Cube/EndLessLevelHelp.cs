using Microsoft.Xna.Framework;
using Mossgrove;
using Skyvane.Data;
using Skyvane.Engine.Resources;
using Skyvane.Engine.Scene;

namespace Skyvane.Battle.Cube;

/// <summary>The script of the endless run, measured in distance.</summary>
public class EndLessLevelHelp : LevelHelpBase
{
    /// <summary>The best-distance banner; its template name ends in the language code.</summary>
    public const string BestDistanceEffectPath = "Effect/eff_gaming_endless_bestdistance_";

    /// <summary>At the end of a run beyond the best distance: the banner on the battle layer, at its origin.</summary>
    public virtual void ShowBestDistanceEffect()
    {
        if (GameGlobalData.curlevelProgress <= GameGlobalData.endlessBestDistance) return;
        var template = ResourceLoader.Load<Template>(BestDistanceEffectPath + LanguageManager.Instance.language);
        var effect = EffectHelper.Instance.SpawnEffect<EffectComponent>(template);
        if (effect == null) return;
        effect.tran.SetParent(UIViewManager.Instance.GetLayerTran(GameGlobalData.LAYER_SPRITE_75), false);
        effect.tran.LocalPosition = Vector3.Zero;
        effect.OnPlay();
    }
}
