using Skyvane.Engine.UI;
using GameObject = Skyvane.Engine.Scene.GameObject;

namespace Skyvane.Core;

/// <summary>The grey look of disabled interface parts.</summary>
public static class GameExtensions
{
    [ThreadStatic] private static List<Graphic>? _graphics;

    /// <summary>Greys every graphic under the root, inactive ones included, or gives them back their colours.</summary>
    public static void SetGraphicGray(GameObject root, bool isNormal)
    {
        var graphics = _graphics ??= new List<Graphic>();
        graphics.Clear();
        root.GetComponentsInChildren(graphics, includeInactive: true);
        foreach (var graphic in graphics) graphic.Grey = !isNormal;
        graphics.Clear();
    }

    public static void SetImageGray(Image image, bool isNormal) => image.Grey = !isNormal;
}
