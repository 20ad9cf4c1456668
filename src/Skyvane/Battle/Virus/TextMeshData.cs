using Skyvane.Engine.Render;

namespace Skyvane.Battle.Virus;

/// <summary>One character object of a sprite number: its renderer, the character it shows and its advance.</summary>
public sealed class TextMeshData
{
    public SpriteRenderer renderer = null!;

    /// <summary>The character shown, as a one-letter string.</summary>
    public string name = string.Empty;

    /// <summary>Advance width in field units.</summary>
    public float wide;

    public float wideHalf => wide / 2f;
}
