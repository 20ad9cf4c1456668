using Skyvane.Art.Sprites;
using Skyvane.Engine.Render;
using Skyvane.Engine.Resources;
using Skyvane.Engine.Scene;
using Skyvane.Screens.Battle;

namespace Skyvane.Art.Layouts;

/// <summary>The pieces the virus mode's screens make at run time: the weapon icons and cells, the map rows and the virus figures.</summary>
public static class VirusScreenTemplates
{
    public const string TryOutAtlas = "Sprite/sprite_tryout";

    public static void Register(ResourceRegistry resources)
    {
        resources.Register(BattleReadyViewMediator.WeaponAtlas, new Template("sprite_weapon", WeaponLayout.BuildWeaponSet));
        resources.Register(TryOutAtlas, new Template("sprite_tryout", BuildTryOutSet));
        resources.Register(ResourcePath.WEAPON_ITEM, new Template("ui_weaponview_item_weapon", WeaponLayout.BuildCell, rect: true));
        resources.Register(ResourcePath.virusItem, new Template("ui_virusmap_item", VirusMapLayout.BuildItem, rect: true));
        for (int kind = 0; kind < VirusMapViewMediator.KindCount; kind++)
        {
            int k = kind;
            string name = VirusMapViewMediator.FigureName(kind);
            resources.Register(VirusMapViewMediator.FigureRoot + name, new Template(name, root => VirusMapLayout.BuildFigure(root, k), rect: true));
        }
        // The name list ends with a copy of the common virus, which the map itself never shows.
        resources.Register(VirusMapViewMediator.FigureRoot + ResourcePath.ui_VenomCopy,
            new Template(ResourcePath.ui_VenomCopy, root => VirusMapLayout.BuildFigure(root, 0), rect: true));
    }

    private static void BuildTryOutSet(GameObject root)
    {
        var sprites = new Sprite?[6];
        for (int i = 0; i < 5; i++) sprites[i] = WeaponSprites.Icon(i + 1, grey: false);
        sprites[5] = WeaponSprites.Wingman;
        root.AddComponent<SpriteResComponent>().sprites = sprites;
    }
}
