using Microsoft.Xna.Framework;
using Skyvane.Engine.UI;

namespace Skyvane.Engine.Tweening;

/// <summary>Colour and alpha tweens of an interface graphic (image, text).</summary>
public static class GraphicTweenExtensions
{
    public static Tween DoColor(this Graphic graphic, Color endValue, float duration) =>
        ColorTweens.Color(graphic, () => graphic.Color, c => graphic.Color = c, endValue, duration);

    /// <summary>Alpha from 0 (transparent) to 1 (opaque).</summary>
    public static Tween DoFade(this Graphic graphic, float endAlpha, float duration) =>
        ColorTweens.Fade(graphic, () => graphic.Color, c => graphic.Color = c, endAlpha, duration);
}
