using Microsoft.Xna.Framework;
using Skyvane.Engine.Physics2D;
using Skyvane.Engine.Scene;

namespace Skyvane.Battle.Virus;

/// <summary>
/// The four walls of the virus field, solid boxes just outside the screen in the virus layer, tagged for the
/// viruses: they bounce off the sides (and off the top once, when told to) and come back in at the top from below.
/// </summary>
public static class VenomWalls
{
    public const string RootName = "VenomWalls";

    private const float Thickness = 2f;

    /// <summary>How far below the screen's bottom edge the bottom wall begins.</summary>
    public const float BottomMargin = 1.2f;

    /// <summary>The walls under the layer, made the first time.</summary>
    public static GameObject? Ensure(Transform? layer)
    {
        if (layer == null) return null;
        var found = layer.Find(RootName);
        if (found != null) return found.GameObject;
        float w = UIViewManager.Screen_WF > 0f ? UIViewManager.Screen_WF : 5.4f;
        float h = UIViewManager.Instance.screenHeightHalf;
        var root = new GameObject(RootName);
        root.Transform.SetParent(layer, false);
        float across = 2f * w + 4f * Thickness;
        Wall(root, BarrierBase.TAG_WALLLEFT, new Vector2(-w - Thickness / 2f, 0f), new Vector2(Thickness, 8f * h));
        Wall(root, BarrierBase.TAG_WALLRIGHT, new Vector2(w + Thickness / 2f, 0f), new Vector2(Thickness, 8f * h));
        Wall(root, BarrierBase.TAG_WALLTOP, new Vector2(0f, h + Thickness / 2f), new Vector2(across, Thickness));
        Wall(root, BarrierBase.TAG_WALLBUTTOM, new Vector2(0f, -h - BottomMargin - Thickness / 2f), new Vector2(across, Thickness));
        return root;
    }

    private static void Wall(GameObject root, string tag, Vector2 center, Vector2 size)
    {
        var wall = new GameObject(tag) { Tag = tag };
        wall.Transform.SetParent(root.Transform, false);
        wall.Transform.LocalPosition = new Vector3(center, 0f);
        wall.AddComponent<BoxCollider2D>().Size = size;
    }
}
