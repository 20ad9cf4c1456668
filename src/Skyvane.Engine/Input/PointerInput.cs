using Microsoft.Xna.Framework;

namespace Skyvane.Engine.Input;

/// <summary>
/// The one primary pointer (the mouse stands for the finger; multi-touch is off), sampled once at the start of
/// each step so every component sees the same state for the whole frame.
/// </summary>
public sealed class PointerInput
{
    private bool _wasPressed;

    public IPointerSource? Source { get; set; }

    /// <summary>Went down this frame.</summary>
    public bool Down { get; private set; }

    /// <summary>Is down (including the frame it went down).</summary>
    public bool Held { get; private set; }

    /// <summary>Came up this frame.</summary>
    public bool Up { get; private set; }

    /// <summary>Logical screen pixels, origin bottom-left.</summary>
    public Vector2 Position { get; private set; } = new(540f, 960f);

    /// <summary>Movement since the previous frame, in logical pixels.</summary>
    public Vector2 Delta { get; private set; }

    internal void Update()
    {
        if (Source == null)
        {
            Down = false;
            Up = _wasPressed;
            Held = false;
            _wasPressed = false;
            Delta = Vector2.Zero;
            return;
        }
        var sample = Source.Sample();
        Delta = sample.Position - Position;
        Position = sample.Position;
        Down = sample.Pressed && !_wasPressed;
        Up = !sample.Pressed && _wasPressed;
        Held = sample.Pressed;
        _wasPressed = sample.Pressed;
    }
}
