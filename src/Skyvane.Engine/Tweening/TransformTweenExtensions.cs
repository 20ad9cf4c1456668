/*
 * Makes tweens that move, scale, turn or shake a Transform, on the tween manager of the loop its
 * object lives in. Moves and scales go through Whole or Axis, which pick the property by Channel
 * and reach it through Read and Write; rotations, paths and shakes hand their own getter and
 * setter to a dedicated tween class. The transform is the target of each tween, so destroying its
 * object stops the tween. Start values are read when a tween first plays, not when these methods
 * are called.
 */
using Microsoft.Xna.Framework;
using Skyvane.Engine.Scene;

namespace Skyvane.Engine.Tweening;

/// <summary>Tweens of a transform's position, scale and rotation, and shakes and paths of its position.</summary>
public static class TransformTweenExtensions
{
    /// <summary>
    /// Each step writes a world position, so the transform keeps to the same world path even when
    /// its parent moves meanwhile; with DoLocalMove the path moves along with the parent.
    /// </summary>
    public static Tween DoMove(this Transform transform, Vector3 endValue, float duration) =>
        Whole(transform, Channel.Position, endValue, duration);

    /// <summary>
    /// The axis numbers 0, 1 and 2 mean X, Y and Z, as Component and WithComponent read them.
    /// </summary>
    public static Tween DoMoveX(this Transform transform, float endValue, float duration) =>
        Axis(transform, Channel.Position, 0, endValue, duration);

    public static Tween DoMoveY(this Transform transform, float endValue, float duration) =>
        Axis(transform, Channel.Position, 1, endValue, duration);

    public static Tween DoMoveZ(this Transform transform, float endValue, float duration) =>
        Axis(transform, Channel.Position, 2, endValue, duration);

    public static Tween DoLocalMove(this Transform transform, Vector3 endValue, float duration) =>
        Whole(transform, Channel.LocalPosition, endValue, duration);

    public static Tween DoLocalMoveX(this Transform transform, float endValue, float duration) =>
        Axis(transform, Channel.LocalPosition, 0, endValue, duration);

    public static Tween DoLocalMoveY(this Transform transform, float endValue, float duration) =>
        Axis(transform, Channel.LocalPosition, 1, endValue, duration);

    public static Tween DoLocalMoveZ(this Transform transform, float endValue, float duration) =>
        Axis(transform, Channel.LocalPosition, 2, endValue, duration);

    public static Tween DoScale(this Transform transform, Vector3 endValue, float duration) =>
        Whole(transform, Channel.LocalScale, endValue, duration);

    /// <summary>
    /// The number is used for all three axes, so 2 ends at (2, 2, 2) even when the start scale was
    /// uneven.
    /// </summary>
    public static Tween DoScale(this Transform transform, float endValue, float duration) =>
        Whole(transform, Channel.LocalScale, new Vector3(endValue), duration);

    /// <summary>
    /// Scale tweens of different axes can overlap with their own durations, but a DoScale running
    /// at the same time writes all three axes, and whichever tween steps last in a frame wins.
    /// </summary>
    public static Tween DoScaleX(this Transform transform, float endValue, float duration) =>
        Axis(transform, Channel.LocalScale, 0, endValue, duration);

    public static Tween DoScaleY(this Transform transform, float endValue, float duration) =>
        Axis(transform, Channel.LocalScale, 1, endValue, duration);

    public static Tween DoScaleZ(this Transform transform, float endValue, float duration) =>
        Axis(transform, Channel.LocalScale, 2, endValue, duration);

    /// <summary>World rotation to (or, with SetRelative or <see cref="RotateMode.LocalAxisAdd"/>, by) angles in degrees.</summary>
    public static Tween DoRotate(this Transform transform, Vector3 endAngles, float duration, RotateMode mode = RotateMode.Fast) =>
        new RotationTween(Tween.ManagerOf(transform), transform, () => transform.Rotation, q => transform.Rotation = q,
            endAngles, duration, mode);

    /// <summary>Local rotation to (or, with SetRelative or <see cref="RotateMode.LocalAxisAdd"/>, by) angles in degrees.</summary>
    public static Tween DoLocalRotate(this Transform transform, Vector3 endAngles, float duration, RotateMode mode = RotateMode.Fast) =>
        new RotationTween(Tween.ManagerOf(transform), transform, () => transform.LocalRotation, q => transform.LocalRotation = q,
            endAngles, duration, mode);

    /// <summary>World position along a Catmull-Rom curve from where it stands through the points.</summary>
    public static Tween DoPath(this Transform transform, ReadOnlySpan<Vector3> points, float duration, int samplesPerSegment = 10) =>
        new PathTween(Tween.ManagerOf(transform), transform, () => transform.Position, v => transform.Position = v,
            points, duration, samplesPerSegment);

    /// <summary>Local position along a Catmull-Rom curve from where it stands through the points.</summary>
    public static Tween DoLocalPath(this Transform transform, ReadOnlySpan<Vector3> points, float duration, int samplesPerSegment = 10) =>
        new PathTween(Tween.ManagerOf(transform), transform, () => transform.LocalPosition, v => transform.LocalPosition = v,
            points, duration, samplesPerSegment);

    /// <summary>Shakes the local position (see <see cref="TweenManager.Shake"/>) and leaves it where it was.</summary>
    public static Tween DoShakePosition(this Transform transform, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        new ShakeTween(Tween.ManagerOf(transform), transform, () => transform.LocalPosition, v => transform.LocalPosition = v,
            duration, strength, vibrato, randomness, snapping, fadeOut);

    /// <summary>Shakes the local position in the screen plane (x and y by <paramref name="strength"/>, depth untouched).</summary>
    public static Tween DoShakePosition(this Transform transform, float duration, float strength = 1f, int vibrato = 10,
        float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        transform.DoShakePosition(duration, new Vector3(strength, strength, 0f), vibrato, randomness, snapping, fadeOut);

    /// <summary>
    /// Lets Whole and Axis serve three properties with one body each. A new member needs its own
    /// case in both Read and Write, because a channel not named there is treated as LocalScale.
    /// </summary>
    private enum Channel
    {
        Position,
        LocalPosition,
        LocalScale,
    }

    private static Vector3 Read(Transform t, Channel channel) => channel switch
    {
        Channel.Position => t.Position,
        Channel.LocalPosition => t.LocalPosition,
        _ => t.LocalScale,
    };

    /// <summary>
    /// Must map each channel to the same property as Read; otherwise a tween would take its start
    /// from one property and write its steps to another.
    /// </summary>
    private static void Write(Transform t, Channel channel, Vector3 value)
    {
        switch (channel)
        {
            case Channel.Position:
                t.Position = value;
                break;
            case Channel.LocalPosition:
                t.LocalPosition = value;
                break;
            default:
                t.LocalScale = value;
                break;
        }
    }

    /// <summary>
    /// The closures keep the transform and channel, not a value, so the property is looked up
    /// afresh at each read and write.
    /// </summary>
    private static Tween Whole(Transform t, Channel channel, Vector3 endValue, float duration) =>
        new ValueTween<Vector3, Vector3Math>(Tween.ManagerOf(t), t, () => Read(t, channel), v => Write(t, channel, v),
            endValue, duration);

    /// <summary>
    /// Each write reads the whole vector again, replaces one component and stores it: at (1, 2, 3)
    /// with axis 1, a tweened value of 5 gives (1, 5, 3). The other two components therefore keep
    /// whatever other code or tweens last gave them. The lambda's x is the tweened number for the
    /// chosen axis, not necessarily the X component.
    /// </summary>
    private static Tween Axis(Transform t, Channel channel, int axis, float endValue, float duration) =>
        new ValueTween<float, FloatMath>(Tween.ManagerOf(t), t, () => Component(Read(t, channel), axis),
            x => Write(t, channel, WithComponent(Read(t, channel), axis, x)), endValue, duration);

    /// <summary>
    /// An axis other than 0 or 1 counts as Z without an error; WithComponent follows the same rule,
    /// so the component read is the one replaced.
    /// </summary>
    private static float Component(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;

    /// <summary>
    /// Vector3 is a struct, so v is a copy and the transform changes only when the result goes
    /// through Write.
    /// </summary>
    private static Vector3 WithComponent(Vector3 v, int axis, float value)
    {
        if (axis == 0) v.X = value;
        else if (axis == 1) v.Y = value;
        else v.Z = value;
        return v;
    }
}
