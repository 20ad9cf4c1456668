using Microsoft.Xna.Framework;
using Skyvane.Art.Sprites;
using Skyvane.Engine.Render;

namespace Skyvane.Art.Backgrounds;

/// <summary>
/// The battle skies, six of them: a vertical colour gradient and layers of soft clouds or stars that scroll over it.
/// Each sky has its own colours, so a player can tell them apart. Pictures are made once and cached.
/// </summary>
public static class BattleSkyArt
{
    public readonly record struct Sky(Color Top, Color Bottom, Color Cloud, bool Stars);

    public static readonly Sky[] Skies =
    {
        new(new Color(52, 128, 214), new Color(150, 206, 250), new Color(255, 255, 255, 190), false), // 1 day
        new(new Color(70, 50, 120), new Color(250, 146, 90), new Color(255, 210, 180, 170), false), // 2 sunset
        new(new Color(16, 30, 70), new Color(44, 84, 140), new Color(200, 220, 255, 120), true), // 3 night
        new(new Color(120, 72, 18), new Color(250, 196, 80), new Color(255, 236, 170, 170), false), // 4 gold
        new(new Color(12, 70, 80), new Color(60, 170, 150), new Color(220, 255, 240, 150), false), // 5 sea
        new(new Color(22, 20, 72), new Color(96, 70, 190), new Color(220, 200, 255, 170), true), // 6 deep space
    };

    private static readonly Dictionary<string, Sprite> Cache = new();

    public static Sprite Gradient(int id)
    {
        var sky = Skies[Math.Clamp(id - 1, 0, Skies.Length - 1)];
        return Get("sky_gradient_" + id, () =>
        {
            const int w = 4, h = 256;
            var pixels = new Color[w * h];
            for (int y = 0; y < h; y++)
            {
                var c = Color.Lerp(sky.Top, sky.Bottom, y / (float)(h - 1));
                for (int x = 0; x < w; x++) pixels[y * w + x] = c;
            }
            return ShapeArt.ToSprite("sky_gradient_" + id, w, h, pixels);
        });
    }

    /// <summary>A square tile of clouds (or stars) for sky <paramref name="id"/>; <paramref name="layer"/> varies the pattern.</summary>
    public static Sprite Tile(int id, int layer)
    {
        var sky = Skies[Math.Clamp(id - 1, 0, Skies.Length - 1)];
        string name = $"sky_tile_{id}_{layer}";
        return Get(name, () =>
        {
            const int size = 256;
            var pixels = new Color[size * size];
            var random = new Random(id * 97 + layer * 13);
            if (sky.Stars)
            {
                int count = 70 - layer * 20;
                for (int i = 0; i < count; i++) Blob(pixels, size, random.Next(size), 4 + random.Next(size - 8), 1.2f + (float)random.NextDouble() * (2 - layer), sky.Cloud);
            }
            else
            {
                int clouds = 5 - layer;
                for (int i = 0; i < clouds; i++)
                {
                    float r = 14f + (float)random.NextDouble() * 16f + layer * 6f;
                    float cx = random.Next(size), cy = 2f * r + random.Next((int)(size - 4f * r));
                    for (int p = 0; p < 6; p++)
                        Blob(pixels, size, (int)(cx + (p - 2.5f) * r * 0.7f), (int)(cy + (float)(random.NextDouble() - 0.5) * r * 0.6f),
                            r * (0.6f + (float)random.NextDouble() * 0.5f), sky.Cloud);
                }
            }
            return ShapeArt.ToSprite(name, size, size, pixels);
        });
    }

    // A soft round spot, wrapped around the tile's sides so tiles join without a seam.
    private static void Blob(Color[] pixels, int size, int cx, int cy, float radius, Color color)
    {
        int r = (int)MathF.Ceiling(radius);
        for (int dy = -r; dy <= r; dy++)
        for (int dx = -r; dx <= r; dx++)
        {
            float d = MathF.Sqrt(dx * dx + dy * dy) / radius;
            if (d >= 1f) continue;
            int x = ((cx + dx) % size + size) % size, y = cy + dy;
            if (y < 0 || y >= size) continue;
            float a = (1f - d * d) * color.A / 255f;
            ref var p = ref pixels[y * size + x];
            // Straight alpha: the colour stays the cloud's, the cover adds up.
            float cover = 1f - (1f - p.A / 255f) * (1f - a);
            p = new Color(color.R, color.G, color.B, (int)(cover * 255f));
        }
    }

    /// <summary>A warning banner: a dark band with hazard stripes along both edges.</summary>
    public static Sprite Banner(string name, Color stripe)
    {
        return Get(name, () =>
        {
            const int w = 256, h = 64;
            var pixels = new Color[w * h];
            for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                bool edge = y < 10 || y >= h - 10;
                bool band = ((x + y) / 8) % 2 == 0;
                pixels[y * w + x] = edge ? (band ? stripe : new Color(30, 16, 16, 230)) : new Color(60, 10, 14, 210);
            }
            return ShapeArt.ToSprite(name, w, h, pixels);
        });
    }

    private static Sprite Get(string name, Func<Sprite> make)
    {
        lock (Cache)
        {
            if (!Cache.TryGetValue(name, out var sprite)) Cache[name] = sprite = make();
            return sprite;
        }
    }
}
