using Skyvane.Engine.UI;

namespace Skyvane.Engine.Tweening;

/// <summary>Typing tweens of an interface text.</summary>
public static class TextTweenExtensions
{
    /// <summary>
    /// Types <paramref name="endValue"/> into the text over the duration, one character after another (linear by
    /// default), from an empty text; the empty text and each longer part show for an equal share of the time. Looped with <see cref="LoopType.Restart"/> it is the "..." of a loading mark.
    /// The text changes only when another character shows.
    /// </summary>
    public static Tween DoText(this Text text, string endValue, float duration)
    {
        endValue ??= string.Empty;
        int shown = -1;
        // Prefixes are made once, so typing allocates nothing per frame.
        var prefixes = new string[endValue.Length + 1];
        for (int i = 0; i <= endValue.Length; i++) prefixes[i] = endValue[..i];
        float progress = 0f;
        return new ValueTween<float, FloatMath>(Tween.ManagerOf(text), text, () => progress, p =>
        {
            progress = p;
            // Each of the length + 1 stages (empty to whole) shows for an equal share, so a loop shows the whole text too.
            int count = Math.Clamp((int)MathF.Floor(p * (endValue.Length + 1) + 1e-4f), 0, endValue.Length);
            if (count == shown) return;
            shown = count;
            text.Content = prefixes[count];
        }, 1f, duration).SetEase(Ease.Linear).OnStart(() =>
        {
            progress = 0f;
            shown = -1;
        });
    }
}
