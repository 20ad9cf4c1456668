using Microsoft.Xna.Framework;

namespace Skyvane.Engine.Input;

/// <summary>A pointer driven by a test between steps: press, move, release, in logical screen pixels.</summary>
public sealed class ScriptedPointer : IPointerSource
{
    public Vector2 Position { get; private set; } = new(540f, 960f);

    public bool Pressed { get; private set; }

    public void Press(Vector2 screen)
    {
        Position = screen;
        Pressed = true;
    }

    public void MoveTo(Vector2 screen) => Position = screen;

    public void Release() => Pressed = false;

    public PointerSample Sample() => new(Position, Pressed);
}
