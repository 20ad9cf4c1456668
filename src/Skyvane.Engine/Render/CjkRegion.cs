namespace Skyvane.Engine.Render;

/// <summary>Which regional shapes Chinese characters take in text (the face picked from the CJK font collection).</summary>
public enum CjkRegion
{
    SimplifiedChinese,
    TraditionalChinese,
    Korean,
    Japanese,
}

/// <summary>Text settings shared by the whole process.</summary>
public static class TextSettings
{
    /// <summary>Set from the game's language; the window backend reloads its fonts when it changes.</summary>
    public static CjkRegion Region { get; set; } = CjkRegion.SimplifiedChinese;
}
