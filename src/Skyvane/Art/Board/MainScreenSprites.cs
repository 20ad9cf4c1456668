using Skyvane.Art.Sprites;
using Skyvane.Screens.Battle;
using Skyvane.Engine.Render;
using Skyvane.Engine.Resources;
using Skyvane.Engine.Scene;

namespace Skyvane.Art.Board;

/// <summary>The main screen's sprite set of the board's skies by scene ("Sprite/sprite_scene"); the weapon icons are the virus screens' set.</summary>
public static class MainScreenSprites
{
    public const string SceneAtlas = "Sprite/sprite_scene";
    public const string WeaponAtlas = BattleReadyViewMediator.WeaponAtlas;

    public static void Register(ResourceRegistry resources)
    {
        resources.Register(SceneAtlas, new Template("sprite_scene", static root =>
            root.AddComponent<SpriteResComponent>().sprites = new Sprite?[] { SkyArt.Day, SkyArt.Night, SkyArt.Dusk }));
    }
}
