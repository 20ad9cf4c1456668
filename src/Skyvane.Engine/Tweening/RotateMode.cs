namespace Skyvane.Engine.Tweening;

/// <summary>How a rotation tween reads its target angles.</summary>
public enum RotateMode
{
    /// <summary>To the given angles, turning each axis the short way (never more than 180 degrees).</summary>
    Fast,

    /// <summary>To the given angles, turning each axis by the full difference (a target of 720 turns twice).</summary>
    FastBeyond360,

    /// <summary>By the given angles about the object's own axes, added to its rotation at the start.</summary>
    LocalAxisAdd,
}
