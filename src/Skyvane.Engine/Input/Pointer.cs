using Microsoft.Xna.Framework;
using Skyvane.Engine.Host;

namespace Skyvane.Engine.Input;

/// <summary>Static access to the primary pointer (the mouse in the window); button 0 is the only button.</summary>
public static class Pointer
{
    public static bool MultiTouchEnabled { get; set; }

    public static bool GetMouseButtonDown(int button = 0) => button == 0 && GameLoop.Current.Input.Down;

    public static bool GetMouseButton(int button = 0) => button == 0 && GameLoop.Current.Input.Held;

    public static bool GetMouseButtonUp(int button = 0) => button == 0 && GameLoop.Current.Input.Up;

    /// <summary>Logical screen pixels, origin bottom-left, z = 0.</summary>
    public static Vector3 MousePosition => new(GameLoop.Current.Input.Position, 0f);

    public static int TouchCount => GameLoop.Current.Input.Held ? 1 : 0;
}
