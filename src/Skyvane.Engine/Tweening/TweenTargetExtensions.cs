/*
 * Hands the transform or component itself, as the target, to the static Tween method for that
 * action and returns its result.
 */
using Skyvane.Engine.Scene;

namespace Skyvane.Engine.Tweening;

/// <summary>Kill, pause and play the tweens of one transform or component.</summary>
public static class TweenTargetExtensions
{
    public static int DoKill(this Transform transform, bool complete = false) => Tween.Kill(transform, complete);

    /// <summary>
    /// TweenManager matches targets by reference, so tweens filed under the component's transform
    /// need the transform's own call.
    /// </summary>
    public static int DoKill(this Component component, bool complete = false) => Tween.Kill(component, complete);

    public static int DoPause(this Transform transform) => Tween.Pause(transform);

    public static int DoPause(this Component component) => Tween.Pause(component);

    public static int DoPlay(this Transform transform) => Tween.Play(transform);

    public static int DoPlay(this Component component) => Tween.Play(component);
}
