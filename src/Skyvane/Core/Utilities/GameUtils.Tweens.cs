using Microsoft.Xna.Framework;
using Skyvane.Engine.Scene;
using Skyvane.Engine.Tweening;

namespace Skyvane.Core.Utilities;

public static partial class GameUtils
{
    /// <summary>Jumps the element by (x, y) and eases it back to where it was over <paramref name="time"/> after <paramref name="delay"/>.</summary>
    public static Tween SetDOAnchorPosIn(RectTransform rect, float x, float y, float time, float delay)
    {
        var home = rect.AnchoredPosition;
        rect.AnchoredPosition = home + new Vector2(x, y);
        return rect.DoAnchorPos(home, time).SetDelay(delay).SetEase(Ease.OutBack).SetAutoKill(true);
    }

    /// <summary>Eases the element to the anchored position (x, y) over <paramref name="time"/> after <paramref name="delay"/>.</summary>
    public static Tween SetDOAnchorPosOut(RectTransform rect, float x, float y, float time, float delay) =>
        rect.DoAnchorPos(new Vector2(x, y), time).SetDelay(delay).SetEase(Ease.OutBack).SetAutoKill(true);

    /// <summary>
    /// A rolling counter: a sequence, kept after it completes, that runs a number from <paramref name="oldValue"/>
    /// to <paramref name="newValue"/> over <paramref name="duration"/> and reports every value.
    /// </summary>
    public static Sequence RollNumber(float oldValue, float newValue, float duration, Action<float> callback)
    {
        float value = oldValue;
        var roll = Tween.To(() => value, v =>
        {
            value = v;
            callback(v);
        }, newValue, duration);
        var sequence = Tween.Sequence().SetAutoKill(false);
        sequence.Insert(0f, roll);
        return sequence;
    }
}
