using Skyvane.Art.Sprites;
using Skyvane.Engine.Render;
using Skyvane.Engine.Resources;
using Skyvane.Engine.Scene;

namespace Skyvane.Art.Board;

/// <summary>The main screen's sprite sets: the board's skies by scene ("Sprite/sprite_scene") and the weapon icons ("Sprite/sprite_weapon").</summary>
public static class MainScreenSprites
{
    public const string SceneAtlas = "Sprite/sprite_scene";
    public const string WeaponAtlas = "Sprite/sprite_weapon";

    public static void Register(ResourceRegistry resources)
    {
        resources.Register(SceneAtlas, new Template("sprite_scene", static root =>
            root.AddComponent<SpriteResComponent>().sprites = new Sprite?[] { SkyArt.Day, SkyArt.Night, SkyArt.Dusk }));
        resources.Register(WeaponAtlas, new Template("sprite_weapon", static root =>
        {
            var sprites = new Sprite?[WeaponIconArt.Count + 1];
            for (int i = 0; i < WeaponIconArt.Count; i++) sprites[i] = WeaponIconArt.Get(i + 1);
            sprites[WeaponIconArt.Count] = WeaponIconArt.Locked;
            root.AddComponent<SpriteResComponent>().sprites = sprites;
        }));
    }
}
