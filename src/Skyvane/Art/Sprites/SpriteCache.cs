using Skyvane.Engine.Render;

namespace Skyvane.Art.Sprites;

/// <summary>Generated sprites by key: each is made once, on first use, from any thread.</summary>
internal sealed class SpriteCache
{
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    private readonly object _gate = new();

    public Sprite Get(string key, Func<Sprite> make)
    {
        lock (_gate)
        {
            if (!_sprites.TryGetValue(key, out var sprite))
            {
                sprite = make();
                _sprites[key] = sprite;
            }
            return sprite;
        }
    }
}
