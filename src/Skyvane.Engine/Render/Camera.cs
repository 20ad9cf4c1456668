using Microsoft.Xna.Framework;
using Skyvane.Engine.Host;
using Skyvane.Engine.Scene;

namespace Skyvane.Engine.Render;

/// <summary>
/// Orthographic camera looking along +z. The visible world is 2 x <see cref="OrthographicSize"/> high and
/// aspect times that wide; on the 9:16 screen the default 9.6 shows x -5.4..5.4 and y -9.6..9.6.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    public float OrthographicSize { get; set; } = 9.6f;

    public Color BackgroundColor { get; set; } = new(18, 24, 38);

    /// <summary>Width over height of the logical screen.</summary>
    public static float Aspect => (float)Screen.Width / Screen.Height;

    /// <summary>The enabled camera tagged "MainCamera", else the first enabled camera.</summary>
    public static Camera? Main => GameLoop.Current.Render.MainCamera;

    public float HalfWidth => OrthographicSize * Aspect;

    /// <summary>World point to logical screen pixels (origin bottom-left); z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var c = Transform.Position;
        float sx = (world.X - c.X) / HalfWidth * Screen.Width * 0.5f + Screen.Width * 0.5f;
        float sy = (world.Y - c.Y) / OrthographicSize * Screen.Height * 0.5f + Screen.Height * 0.5f;
        return new Vector3(sx, sy, world.Z - c.Z);
    }

    /// <summary>Logical screen pixels to a world point; z is the distance in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var c = Transform.Position;
        float wx = (screen.X - Screen.Width * 0.5f) / (Screen.Width * 0.5f) * HalfWidth + c.X;
        float wy = (screen.Y - Screen.Height * 0.5f) / (Screen.Height * 0.5f) * OrthographicSize + c.Y;
        return new Vector3(wx, wy, c.Z + screen.Z);
    }

    /// <summary>World to clip space, with depth mapped so nearer (smaller z) is in front.</summary>
    public Matrix ViewProjection
    {
        get
        {
            var c = Transform.Position;
            var view = Matrix.CreateTranslation(-c.X, -c.Y, -c.Z);
            // z runs away from the camera here; the projection maps [−2000, 2000] in front of it to the depth range.
            var projection = Matrix.CreateOrthographicOffCenter(-HalfWidth, HalfWidth, -OrthographicSize, OrthographicSize, 2000f, -2000f);
            return view * projection;
        }
    }

    internal override void EngineEnable() => GameObject.Graph.Loop.Render.AddCamera(this);

    internal override void EngineDisable() => GameObject.Graph.Loop.Render.RemoveCamera(this);
}
