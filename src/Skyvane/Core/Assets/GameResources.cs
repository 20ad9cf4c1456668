/*
 * Fills one resource registry with the templates the game asks for by path. Register adds the UI
 * layer itself, then passes the same registry to each sound, effect, art and layout class in turn.
 * Code that loads one of these paths depends on this call having run first.
 */
using Skyvane.Art.Board;
using Skyvane.Art.Cubes;
using Skyvane.Art.Effects;
using Skyvane.Art.Layouts;
using Skyvane.Art.Sounds;
using Skyvane.Art.Planes;
using Skyvane.Art.Sprites;
using Skyvane.Engine.Resources;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Core.Assets;

/// <summary>The templates the application core makes itself, registered with the loop's resources at start.</summary>
public static class GameResources
{
    public static void Register(ResourceRegistry resources)
    {
        // The callback reads RectTransform with a null-forgiving mark, so it relies on the rect:
        // true argument at the end of the call; a template made without it would give Stretch no
        // rect to work on.
        resources.Register(UIViewManager.UILayerPath, new Template("UILayer", static go =>
        {
            go.RectTransform!.Stretch();
            go.AddComponent<Canvas>();
        }, rect: true));
        SoundBank.Register(resources);
        EffectTemplates.Register(resources);
        BulletTemplates.Register(resources);
        PlayerEffects.Register(resources);
        PlayerTemplates.Register(resources);
        WeaponTemplates.Register(resources);
        WeaponBulletTemplates.Register(resources);
        PlaneArt.Register(resources);
        VirusArt.Register(resources);
        CubeTemplates.Register(resources);
        CubeEffectTemplates.Register(resources);
        ItemArt.Register(resources);
        ScreenLayouts.Register(resources);
        VirusScreenTemplates.Register(resources);
        FeatureSprites.Register(resources);
        BoardTemplates.Register(resources);
        RewardTemplates.Register(resources);
    }
}
