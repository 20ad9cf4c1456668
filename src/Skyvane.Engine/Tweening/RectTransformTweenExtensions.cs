/*
 * Makes tweens that read and write a RectTransform's AnchoredPosition through closures, on the
 * tween manager of the loop the element's object lives in. The element is also the tween's target,
 * so the tween stops once its object is destroyed.
 */
using Microsoft.Xna.Framework;
using Skyvane.Engine.Scene;

namespace Skyvane.Engine.Tweening;

/// <summary>Tweens of an interface element's anchored position (canvas units).</summary>
public static class RectTransformTweenExtensions
{
    public static Tween DoAnchorPos(this RectTransform rect, Vector2 endValue, float duration) =>
        new ValueTween<Vector2, Vector2Math>(Tween.ManagerOf(rect), rect, () => rect.AnchoredPosition,
            v => rect.AnchoredPosition = v, endValue, duration);

    /// <summary>
    /// The setter takes Y from the element at each write, so a Y tween can run beside this one
    /// without either undoing the other's axis.
    /// </summary>
    public static Tween DoAnchorPosX(this RectTransform rect, float endValue, float duration) =>
        new ValueTween<float, FloatMath>(Tween.ManagerOf(rect), rect, () => rect.AnchoredPosition.X,
            x => rect.AnchoredPosition = new Vector2(x, rect.AnchoredPosition.Y), endValue, duration);

    public static Tween DoAnchorPosY(this RectTransform rect, float endValue, float duration) =>
        new ValueTween<float, FloatMath>(Tween.ManagerOf(rect), rect, () => rect.AnchoredPosition.Y,
            y => rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, y), endValue, duration);
}
