using Microsoft.Xna.Framework;
using Skyvane.Art;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Core.Boot;

/// <summary>The objects every scene of the game starts with.</summary>
internal static class SceneKit
{
    /// <summary>The camera of the scene, named and tagged "MainCamera", in front of the world.</summary>
    public static Camera MainCamera()
    {
        var go = new GameObject("MainCamera") { Tag = Camera.MainCameraTag };
        go.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = go.AddComponent<Camera>();
        camera.BackgroundColor = Palette.SkyDeep;
        return camera;
    }

    /// <summary>A root canvas over the design screen.</summary>
    public static Canvas RootCanvas(string name)
    {
        var go = new GameObject(name, rect: true);
        go.RectTransform!.SizeDelta = new Vector2(Screen.DesignWidth, Screen.DesignHeight);
        go.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1f);
        return go.AddComponent<Canvas>();
    }
}
