using Skyvane.Art.Layouts;
using Skyvane.Screens.Battle;

namespace Skyvane.Art.Board;

/// <summary>
/// Where the main screen finds its sprites: the board's skies by scene are in the scene set ("Sprite/sprite_scene",
/// built with the scene shop's pictures), the weapon icons in the virus screens' set.
/// </summary>
public static class MainScreenSprites
{
    public const string SceneAtlas = FeatureSprites.SceneSet;
    public const string WeaponAtlas = BattleReadyViewMediator.WeaponAtlas;
}
