using Skyvane.Engine.Effects;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Core.Widgets;

/// <summary>
/// A mask that clips the interface under it to its rectangle, and the sprites and particles under it too (they are
/// clipped to the rectangle it has when it starts). With no sprites under it it is a plain mask.
/// </summary>
public sealed class MyMask : Mask
{
    protected override void Start() => RectClip.ApplyTo(Transform, RectClip.WorldRectOf(RectTransform));
}
