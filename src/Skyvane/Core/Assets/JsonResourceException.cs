namespace Skyvane.Core.Assets;

/// <summary>A JSON text resource the game cannot do without is missing or does not read as its records.</summary>
public sealed class JsonResourceException : Exception
{
    public JsonResourceException(string resourcePath, string message, Exception? inner = null)
        : base(message, inner)
    {
        ResourcePath = resourcePath;
    }

    /// <summary>The resource path, such as "Json/Level".</summary>
    public string ResourcePath { get; }
}
