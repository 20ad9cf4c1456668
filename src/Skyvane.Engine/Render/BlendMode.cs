namespace Skyvane.Engine.Render;

public enum BlendMode
{
    /// <summary>Ordinary transparency.</summary>
    Alpha,

    /// <summary>Light adds up (glows, sparks).</summary>
    Additive,
}
