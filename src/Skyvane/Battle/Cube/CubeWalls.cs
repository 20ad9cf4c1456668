using Microsoft.Xna.Framework;
using Skyvane.Engine.Physics2D;
using Skyvane.Engine.Scene;

namespace Skyvane.Battle.Cube;

/// <summary>The side walls of the cube field: triggers tagged "Wall" just outside the screen that push pickups back in.</summary>
public static class CubeWalls
{
    public const string RootName = "CubeWalls";

    private const float Thickness = 2f;

    /// <summary>The walls under the layer, made the first time.</summary>
    public static GameObject? Ensure(Transform? layer)
    {
        if (layer == null) return null;
        var found = layer.Find(RootName);
        if (found != null) return found.GameObject;
        float w = CubeObject.ScreenWideHalf > 0f ? CubeObject.ScreenWideHalf : 5.4f;
        float h = CubeObject.ScreenHeightHalf > 0f ? CubeObject.ScreenHeightHalf : 9.6f;
        var root = new GameObject(RootName);
        root.Transform.SetParent(layer, false);
        Wall(root, new Vector2(-w - Thickness / 2f, 0f), new Vector2(Thickness, 8f * h));
        Wall(root, new Vector2(w + Thickness / 2f, 0f), new Vector2(Thickness, 8f * h));
        return root;
    }

    private static void Wall(GameObject root, Vector2 center, Vector2 size)
    {
        var wall = new GameObject(GameItem.TAG_WALL) { Tag = GameItem.TAG_WALL };
        wall.Transform.SetParent(root.Transform, false);
        wall.Transform.LocalPosition = new Vector3(center, 0f);
        var box = wall.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.IsTrigger = true;
    }
}
