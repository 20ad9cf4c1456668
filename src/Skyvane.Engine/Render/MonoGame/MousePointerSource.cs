/*
 * Converts the mouse state into a logical-screen pointer sample, asking the callbacks for the
 * viewport and active state on each call.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Skyvane.Engine.Input;

namespace Skyvane.Engine.Render.MonoGame;

/// <summary>The mouse as the primary pointer, mapped from window pixels into the logical 9:16 screen.</summary>
internal sealed class MousePointerSource : IPointerSource
{
    private readonly Func<Rectangle> _viewport;
    private readonly Func<bool> _active;

    public MousePointerSource(Func<Rectangle> viewport, Func<bool> active)
    {
        _viewport = viewport;
        _active = active;
    }

    public PointerSample Sample()
    {
        var state = Mouse.GetState();
        var vp = _viewport();
        // Not clamped, so a mouse left of the viewport gives a negative x; Max prevents division
        // by zero.
        float x = (state.X - vp.X) / (float)Math.Max(1, vp.Width) * Screen.Width;
        // Flips Y to grow upward: with a viewport spanning 0 to 960, mouse Y 240 gives 720 / 960 *
        // 1920 = 1440.
        float y = (vp.Bottom - state.Y) / (float)Math.Max(1, vp.Height) * Screen.Height;
        bool pressed = _active() && state.LeftButton == ButtonState.Pressed;
        return new PointerSample(new Vector2(x, y), pressed);
    }
}
