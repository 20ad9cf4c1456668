using Skyvane.Engine.Logging;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;

namespace Skyvane.Core.Assets;

/// <summary>A named set of textures on a resource object, looked up by texture name.</summary>
public sealed class TextureResComponent : Component
{
    private static readonly Func<Texture, string> NameOf = static t => t.Name;

    public Texture?[]? textures;

    private readonly ResNameMap<Texture> _dic = new();

    /// <summary>Builds the name map once; a set without textures builds nothing.</summary>
    public void Init()
    {
        if (!_dic.IsBuilt && textures != null) _dic.Build(textures, NameOf);
    }

    /// <summary>The texture of that name; a name the set does not hold is logged and answered with null.</summary>
    public Texture? GetTexture(string name)
    {
        Init();
        if (_dic.TryGet(name, out var texture)) return texture;
        Log.Error("Texture key is null:" + name);
        return null;
    }

    /// <summary>Whether the set holds the name, for callers that may ask for one it lacks.</summary>
    public bool HasTexture(string name)
    {
        Init();
        return _dic.TryGet(name, out _);
    }
}
