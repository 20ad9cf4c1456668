using Skyvane.Engine.Resources;
using Skyvane.Engine.Scene;

namespace Skyvane.Core.Assets;

/// <summary>
/// The sprite and texture sets by path, each made once from its template and kept for the whole run. A set is a
/// template whose root carries a <see cref="SpriteResComponent"/> or <see cref="TextureResComponent"/>.
/// </summary>
public sealed class SpriteResHelper : Singleton<SpriteResHelper>
{
    public const string ContainerName = "SpriteResContainer";

    private readonly Dictionary<string, SpriteResComponent> _dic = new(StringComparer.Ordinal);
    private readonly Dictionary<string, TextureResComponent> _textureDic = new(StringComparer.Ordinal);
    private GameObject? _container;

    private SpriteResHelper()
    {
    }

    /// <summary>The sprite set at the path; a path with no such set is logged and answered with null.</summary>
    public SpriteResComponent? GetSpriteRes(string path) => GetSet(_dic, path, static set => set.Init());

    /// <summary>The texture set at the path; a path with no such set is logged and answered with null.</summary>
    public TextureResComponent? GetTextureRes(string path) => GetSet(_textureDic, path, static set => set.Init());

    // The set's object stays under an inactive holder: it is data, never drawn.
    private T? GetSet<T>(Dictionary<string, T> cache, string path, Action<T> init) where T : Component
    {
        if (cache.TryGetValue(path, out var set) && GameObject.IsAlive(set)) return set;
        var template = ResourceLoader.Load<Template>(path);
        if (template == null) return null;
        if (!GameObject.IsAlive(_container)) _container = ResLoadManager.HiddenHolder(ContainerName);
        set = ResLoadManager.InstantiateWith<T>(template, _container!.Transform, $"Resource {path} is not a {typeof(T).Name}");
        if (set == null) return null;
        init(set);
        cache[path] = set;
        return set;
    }
}
