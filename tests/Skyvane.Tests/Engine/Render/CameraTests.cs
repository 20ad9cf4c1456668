/*
 * Checks that a camera ten units in front of the z = 0 plane maps world points to screen points
 * and back, and that its tag makes it Camera.Main.
 */
using Microsoft.Xna.Framework;
using Skyvane.Engine.Host;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;

namespace Skyvane.Tests.Engine.Render;

public class CameraTests
{
    /// <summary>
    /// The rows fix 100 pixels per unit, with the world origin at (540, 960): (1, -7) gives 540 +
    /// 100 = 640 and 960 - 700 = 260.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 540f, 960f)]
    [InlineData(-5.4f, -9.6f, 0f, 0f)]
    [InlineData(5.4f, 9.6f, 1080f, 1920f)]
    [InlineData(1f, -7f, 640f, 260f)]
    public void WorldAndScreen_MapTheFieldOntoTheDesignScreen(float wx, float wy, float sx, float sy)
    {
        using var loop = new GameLoop();
        var go = new GameObject("MainCamera") { Tag = Camera.MainCameraTag };
        go.Transform.Position = new Vector3(0, 0, -10);
        var camera = go.AddComponent<Camera>();
        var screen = camera.WorldToScreenPoint(new Vector3(wx, wy, 0));
        Assert.Equal(sx, screen.X, 2);
        Assert.Equal(sy, screen.Y, 2);
        var back = camera.ScreenToWorldPoint(new Vector3(sx, sy, 10));
        Assert.Equal(wx, back.X, 3);
        Assert.Equal(wy, back.Y, 3);
        Assert.Same(camera, Camera.Main);
    }
}
