using Microsoft.Xna.Framework;
using Skyvane.Engine.Scene;

namespace Skyvane.Engine.UI;

/// <summary>
/// The primary pointer as an interface event sees it. Positions are logical screen pixels (origin bottom-left);
/// the event system reuses one instance, so keep values, not the object.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>Where the pointer is now.</summary>
    public Vector2 Position { get; set; }

    /// <summary>Movement since the previous frame.</summary>
    public Vector2 Delta { get; set; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; set; }

    /// <summary>The pointer in the world plane z = 0.</summary>
    public Vector2 WorldPosition { get; set; }

    /// <summary>The topmost element under the pointer now (null over nothing).</summary>
    public GameObject? PointerCurrentRaycast { get; set; }

    /// <summary>The element under the pointer that last received an enter.</summary>
    public GameObject? PointerEnter { get; set; }

    /// <summary>The element that took the press (it gets the up and, if still under the pointer, the click).</summary>
    public GameObject? PointerPress { get; set; }

    /// <summary>The element that was hit when the pointer went down, whether or not it takes presses.</summary>
    public GameObject? RawPointerPress { get; set; }

    /// <summary>The element that takes the drag of this press.</summary>
    public GameObject? PointerDrag { get; set; }

    public bool Dragging { get; set; }

    /// <summary>A click will follow the release (no drag has taken the press away).</summary>
    public bool EligibleForClick { get; set; }

    /// <summary>Wait for the drag threshold before beginning a drag; sliders turn it off to follow at once.</summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>Clicks in a row on the same element, each within half a second of the last.</summary>
    public int ClickCount { get; set; }

    /// <summary>Unscaled time of the last click.</summary>
    public double ClickTime { get; set; }

    public bool IsPointerMoving => Delta.LengthSquared() > 0f;
}
