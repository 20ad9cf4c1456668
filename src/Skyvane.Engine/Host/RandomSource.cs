using Microsoft.Xna.Framework;

namespace Skyvane.Engine.Host;

/// <summary>The one random source of a game loop; seed it for repeatable runs.</summary>
public sealed class RandomSource
{
    private Random _random;

    public RandomSource(int? seed = null)
    {
        _random = seed.HasValue ? new Random(seed.Value) : new Random();
    }

    public void Reseed(int seed) => _random = new Random(seed);

    /// <summary>An int in [min, max); max ≤ min gives min.</summary>
    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive) return minInclusive;
        return _random.Next(minInclusive, maxExclusive);
    }

    /// <summary>A float in [min, max] (both ends included, as game code expects of a float range).</summary>
    public float Range(float minInclusive, float maxInclusive)
    {
        if (maxInclusive <= minInclusive) return minInclusive;
        return minInclusive + (float)_random.NextDouble() * (maxInclusive - minInclusive);
    }

    /// <summary>A float in [0, 1].</summary>
    public float Value => (float)_random.NextDouble();

    public double NextDouble() => _random.NextDouble();

    public Vector2 InsideUnitCircle()
    {
        double angle = _random.NextDouble() * Math.PI * 2;
        double radius = Math.Sqrt(_random.NextDouble());
        return new Vector2((float)(Math.Cos(angle) * radius), (float)(Math.Sin(angle) * radius));
    }

    public Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var v = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            if (v.LengthSquared() <= 1f) return v;
        }
    }
}
