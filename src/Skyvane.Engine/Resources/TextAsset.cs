using System.Text;

namespace Skyvane.Engine.Resources;

/// <summary>A text or binary file shipped with the game.</summary>
public sealed class TextAsset
{
    public TextAsset(string name, byte[] bytes)
    {
        Name = name;
        Bytes = bytes;
    }

    public TextAsset(string name, string text)
        : this(name, Encoding.UTF8.GetBytes(text))
    {
    }

    public string Name { get; }

    public byte[] Bytes { get; }

    /// <summary>The content as UTF-8 text, without a byte-order mark.</summary>
    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');
}
