/*
 * Lets a test press interface elements through the game's own input path instead of calling their
 * handlers. Creating it replaces the loop's input source, and Tap then steps that same loop.
 */
using Microsoft.Xna.Framework;
using Skyvane.Engine.Host;
using Skyvane.Engine.Input;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Tests.Platform;

/// <summary>Taps interface elements with the scripted pointer, as a player would.</summary>
internal sealed class ScriptedTouch
{
    private readonly GameLoop _loop;
    private readonly ScriptedPointer _pointer = new();

    public ScriptedTouch(GameLoop loop)
    {
        _loop = loop;
        loop.Input.Source = _pointer;
    }

    public void Tap(Component element)
    {
        _pointer.Press(ScreenPoint((RectTransform)element.Transform));
        // Frames must pass while the pointer is down and again after it is up, so that the game
        // sees both changes.
        _loop.StepFrames(2);
        _pointer.Release();
        _loop.StepFrames(2);
    }

    private static Vector2 ScreenPoint(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        // Corners 0 and 2 lie opposite each other, so half their sum is the centre: (0, 0) and (4,
        // 2) give (2, 1).
        var centre = (corners[0] + corners[2]) * 0.5f;
        var screen = Camera.Main!.WorldToScreenPoint(centre);
        return new Vector2(screen.X, screen.Y);
    }
}
