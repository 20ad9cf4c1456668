/*
 * Hands a sprite's Color getter and setter to ColorTweens, which makes the tween. Fading goes
 * through the same Color property, so a colour tween and a fade running together both write to it.
 */
using Microsoft.Xna.Framework;
using Skyvane.Engine.Render;

namespace Skyvane.Engine.Tweening;

/// <summary>Colour and alpha tweens of a sprite.</summary>
public static class SpriteRendererTweenExtensions
{
    public static Tween DoColor(this SpriteRenderer renderer, Color endValue, float duration) =>
        ColorTweens.Color(renderer, () => renderer.Color, c => renderer.Color = c, endValue, duration);

    /// <summary>Alpha from 0 (transparent) to 1 (opaque).</summary>
    public static Tween DoFade(this SpriteRenderer renderer, float endAlpha, float duration) =>
        ColorTweens.Fade(renderer, () => renderer.Color, c => renderer.Color = c, endAlpha, duration);
}
