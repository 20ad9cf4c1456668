using Microsoft.Xna.Framework;
using Skyvane.Engine.Physics2D;
using Skyvane.Engine.Scene;

namespace Skyvane.Core.Utilities;

/// <summary>Small helpers over transforms and game objects.</summary>
public static class EngineExtensions
{
    /// <summary>Local position 0, rotation identity, scale 1.</summary>
    public static void SetTransformOrigin(this Transform transform) => SetTransformOrigin(transform, 0f, 0f, 0f);

    /// <summary>The given local position, rotation identity, scale 1.</summary>
    public static void SetTransformOrigin(this Transform transform, float x, float y, float z)
    {
        transform.LocalPosition = new Vector3(x, y, z);
        transform.LocalRotation = Quaternion.Identity;
        transform.LocalScale = Vector3.One;
    }

    /// <summary>Makes an interface element fill its parent: both corner offsets become 0.</summary>
    public static void SetUIStretch(this Transform transform)
    {
        if (transform is not RectTransform rect) return;
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = Vector2.Zero;
    }

    /// <summary>Whether the object's tag is one of the tags, tried in order; false for a missing object.</summary>
    public static bool CompareTagsWithOr(this GameObject? gameObject, IReadOnlyList<string> tags)
    {
        if (gameObject == null) return false;
        for (int i = 0; i < tags.Count; i++)
            if (gameObject.CompareTag(tags[i])) return true;
        return false;
    }

    /// <summary>Sets the body's kinematic flag and stops it.</summary>
    public static void SetKinematicWithVelocityZero(this Rigidbody2D body, bool isKinematic)
    {
        body.IsKinematic = isKinematic;
        body.Velocity = Vector2.Zero;
    }
}
