using Microsoft.Xna.Framework;
using Skyvane.Engine.Render;

namespace Skyvane.Art.Sprites;

/// <summary>A plane seen from above, nose up: fuselage, swept wings, tailplane and a glass canopy. Made once per size.</summary>
public static class PlaneSilhouette
{
    private static readonly SpriteCache Cache = new();

    public static Sprite Get(int size = 256)
    {
        string name = $"plane_silhouette_{size}";
        return Cache.Get(name, () => ShapeArt.ToSprite(name, size, size, Draw(size, Palette.Text, Palette.PanelEdge, Palette.Diamond)));
    }

    /// <summary>Pixels of the plane on a transparent square; the right half is shaded so the body reads round.</summary>
    public static Color[] Draw(int size, Color body, Color shade, Color glass)
    {
        var pixels = new Color[size * size];
        const int Samples = 3;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                int covered = 0, glassHits = 0, shadeHits = 0;
                for (int sy = 0; sy < Samples; sy++)
                {
                    for (int sx = 0; sx < Samples; sx++)
                    {
                        // u across (−1 left … 1 right), v along the plane (−1 tail … 1 nose).
                        float u = ((x + (sx + 0.5f) / Samples) / size) * 2f - 1f;
                        float v = 1f - ((y + (sy + 0.5f) / Samples) / size) * 2f;
                        if (!Inside(u, v)) continue;
                        covered++;
                        if (InCanopy(u, v)) glassHits++;
                        else if (u > 0.02f) shadeHits++;
                    }
                }
                if (covered == 0) continue;
                float a = covered / (float)(Samples * Samples);
                Color c = glassHits * 2 > covered ? glass : shadeHits * 2 > covered ? Color.Lerp(body, shade, 0.35f) : body;
                pixels[y * size + x] = new Color(c.R, c.G, c.B, (byte)(255 * a));
            }
        }
        return pixels;
    }

    private static bool Inside(float u, float v) => InFuselage(u, v) || InWings(u, v) || InTail(u, v);

    // A long body, pointed at the nose and narrowing to the tail.
    private static bool InFuselage(float u, float v)
    {
        if (v > 0.92f || v < -0.86f) return false;
        float half = v > 0.45f ? 0.13f * (0.92f - v) / 0.47f : 0.13f - (0.45f - v) * 0.04f;
        return MathF.Abs(u) <= half;
    }

    // Swept main wings: leading edge from the body at v 0.25 back to the tip at v −0.2.
    private static bool InWings(float u, float v)
    {
        float au = MathF.Abs(u);
        if (au > 0.9f) return false;
        float lead = 0.25f - au * 0.5f;
        float trail = -0.05f - au * 0.22f;
        return v <= lead && v >= trail;
    }

    private static bool InTail(float u, float v)
    {
        float au = MathF.Abs(u);
        if (au > 0.36f) return false;
        float lead = -0.58f - au * 0.45f;
        float trail = -0.8f - au * 0.12f;
        return v <= lead && v >= trail;
    }

    private static bool InCanopy(float u, float v)
    {
        float du = u / 0.065f, dv = (v - 0.52f) / 0.17f;
        return du * du + dv * dv <= 1f;
    }
}
