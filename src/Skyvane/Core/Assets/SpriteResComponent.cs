using Skyvane.Engine.Logging;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;

namespace Skyvane.Core.Assets;

/// <summary>A named set of sprites on a resource object, looked up by sprite name.</summary>
public sealed class SpriteResComponent : Component
{
    private static readonly Func<Sprite, string> NameOf = static s => s.Name;

    public Sprite?[]? sprites;

    private readonly ResNameMap<Sprite> _dic = new();

    /// <summary>Builds the name map once; a set without sprites builds nothing.</summary>
    public void Init()
    {
        if (!_dic.IsBuilt && sprites != null) _dic.Build(sprites, NameOf);
    }

    /// <summary>The sprite of that name; a name the set does not hold is logged and answered with null.</summary>
    public Sprite? GetSprite(string name)
    {
        Init();
        if (_dic.TryGet(name, out var sprite)) return sprite;
        Log.Error("Sprite key is null:" + name);
        return null;
    }

    /// <summary>Whether the set holds the name, for callers that may ask for one it lacks.</summary>
    public bool HasSprite(string name)
    {
        Init();
        return _dic.TryGet(name, out _);
    }
}
