/*
 * Collects named pixel arrays and lays them out in rows on a single texture, giving one sprite per
 * picture. Add only checks and queues; Build computes every place first, because the texture's
 * size is known only then, and afterwards copies the pixels. The arrays are held by reference
 * until Build, so later changes to them show up in the atlas.
 */
using Microsoft.Xna.Framework;

namespace Skyvane.Engine.Render;

/// <summary>
/// Packs many small generated pictures into one texture (shelf packing, 2-pixel padding) so they draw in one batch.
/// </summary>
public sealed class AtlasBuilder
{
    private const int Padding = 2;
    private readonly List<Entry> _entries = new();

    private sealed record Entry(string Name, int Width, int Height, Color[] Pixels, Vector2 Pivot, float PixelsPerUnit, Vector4 Border);

    public AtlasBuilder(string name, int maxWidth = 2048)
    {
        Name = name;
        MaxWidth = maxWidth;
    }

    public string Name { get; }

    public int MaxWidth { get; }

    public void Add(string spriteName, int width, int height, Color[] pixels, Vector2? pivot = null, float pixelsPerUnit = Sprite.DefaultPixelsPerUnit, Vector4 border = default)
    {
        if (pixels.Length != width * height) throw new ArgumentException($"Pixels of {spriteName} do not match {width}x{height}.");
        _entries.Add(new Entry(spriteName, width, height, pixels, pivot ?? new Vector2(0.5f, 0.5f), pixelsPerUnit, border));
    }

    public SpriteAtlas Build()
    {
        // Tallest first, so a shelf's first picture sets its height and little space is lost above
        // the others.
        var order = _entries.OrderByDescending(e => e.Height).ToList();
        int x = Padding, y = Padding, shelf = 0, width = 0;
        var places = new Dictionary<Entry, Point>();
        foreach (var e in order)
        {
            // With MaxWidth 2048, pictures 100 wide advance x by 102 from 2; the 21st would start
            // at 2042 and wraps. One wider than MaxWidth still gets placed and widens the texture.
            if (x + e.Width + Padding > MaxWidth)
            {
                x = Padding;
                y += shelf + Padding;
                shelf = 0;
            }
            places[e] = new Point(x, y);
            x += e.Width + Padding;
            shelf = Math.Max(shelf, e.Height);
            width = Math.Max(width, x);
        }
        int height = y + shelf + Padding;
        // With nothing added, width is 0 and is raised to 1.
        var texture = new Texture(Name, Math.Max(1, width), Math.Max(1, height));
        var atlas = new SpriteAtlas(Name);
        foreach (var e in _entries)
        {
            var p = places[e];
            for (int row = 0; row < e.Height; row++)
                Array.Copy(e.Pixels, row * e.Width, texture.Pixels, (p.Y + row) * texture.Width + p.X, e.Width);
            atlas.Add(new Sprite(e.Name, texture, new Rectangle(p.X, p.Y, e.Width, e.Height), e.Pivot, e.PixelsPerUnit, e.Border));
        }
        return atlas;
    }
}
