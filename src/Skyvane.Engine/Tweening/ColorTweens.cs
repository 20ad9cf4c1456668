using Microsoft.Xna.Framework;

namespace Skyvane.Engine.Tweening;

/// <summary>Colour and alpha tweens over any colour property (sprites and interface graphics share these).</summary>
internal static class ColorTweens
{
    public static Tween Color(object target, Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        new ValueTween<Vector4, Vector4Math>(Tween.ManagerOf(target), target, () => getter().ToVector4(),
            v => setter(new Color(v)), endValue.ToVector4(), duration);

    /// <summary>Only the alpha changes; the colour channels are read live, so a colour set meanwhile is kept.</summary>
    public static Tween Fade(object target, Func<Color> getter, Action<Color> setter, float endAlpha, float duration) =>
        new ValueTween<float, FloatMath>(Tween.ManagerOf(target), target, () => getter().A / 255f,
            a => setter(WithAlpha(getter(), a)), endAlpha, duration);

    private static Color WithAlpha(Color c, float alpha)
    {
        c.A = (byte)Math.Clamp((int)MathF.Round(alpha * 255f), 0, 255);
        return c;
    }
}
