using Microsoft.Xna.Framework;
using Skyvane.Engine.Render;

namespace Skyvane.Engine.Effects;

/// <summary>The picture particles use when none is given: a round dot with a soft edge.</summary>
internal static class ParticleTextures
{
    private const int Size = 64;

    private static readonly Lazy<Sprite> SoftDotSprite = new(() => new Sprite("particle_soft_dot", MakeSoftDot(), pixelsPerUnit: Size));

    /// <summary>One world unit across at size 1.</summary>
    public static Sprite SoftDot => SoftDotSprite.Value;

    private static Texture MakeSoftDot()
    {
        var pixels = new Color[Size * Size];
        float half = Size * 0.5f;
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                float dx = (x + 0.5f - half) / half, dy = (y + 0.5f - half) / half;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                float a = Math.Clamp((1f - d) * 2.5f, 0f, 1f);
                a *= a * (3f - 2f * a);
                pixels[y * Size + x] = new Color((byte)255, (byte)255, (byte)255, (byte)(a * 255f));
            }
        }
        return new Texture("particle_soft_dot", Size, Size, pixels);
    }
}
