using Microsoft.Xna.Framework;
using Skyvane.Engine.Maths;

namespace Skyvane.Engine.Tweening;

/// <summary>
/// Shakes a vector around its start value: vibrato × duration random offsets, each turned roughly back from the last
/// (half a turn plus or minus the randomness in degrees), visited in even steps and ending back at the start.
/// </summary>
internal sealed class ShakeTween : Tween
{
    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;
    private readonly Vector3[] _offsets;
    private readonly bool _snapping;
    private readonly float _randomness;
    private readonly bool _fadeOut;
    private Vector3 _start;

    public ShakeTween(TweenManager manager, object? target, Func<Vector3> getter, Action<Vector3> setter, float duration,
        Vector3 strength, int vibrato, float randomness, bool snapping, bool fadeOut, bool roll = true)
        : base(manager, duration, target, Ease.Linear)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        _getter = getter;
        _setter = setter;
        _snapping = snapping;
        _offsets = new Vector3[ShakesOf(vibrato, Duration) + 2];
        _randomness = Mathf.Clamp(randomness, 0f, 180f);
        _fadeOut = fadeOut;
        if (roll) Roll(strength);
    }

    private static int ShakesOf(int vibrato, float duration) => Math.Max(1, (int)MathF.Round(Math.Max(vibrato, 1) * duration));

    internal override bool TryReshake(Vector3 strength, int vibrato, float randomness, bool fadeOut)
    {
        if (ShakesOf(vibrato, Duration) + 2 != _offsets.Length || Mathf.Clamp(randomness, 0f, 180f) != _randomness || fadeOut != _fadeOut) return false;
        Roll(strength);
        return true;
    }

    // The offsets of one shake, drawn from the effect random as a new shake draws them.
    private void Roll(Vector3 strength)
    {
        var random = Manager.EffectRandom;
        float randomness = _randomness;
        bool fadeOut = _fadeOut;
        int shakes = _offsets.Length - 2;
        float angle = random.NextSingle() * 360f;
        for (int i = 1; i <= shakes; i++)
        {
            if (i > 1) angle += 180f + (random.NextSingle() * 2f - 1f) * randomness;
            float decay = fadeOut ? (shakes - i + 1) / (float)shakes : 1f;
            float rad = angle * Mathf.Deg2Rad;
            float z = (random.NextSingle() * 2f - 1f) * strength.Z;
            _offsets[i] = new Vector3(MathF.Cos(rad) * strength.X, MathF.Sin(rad) * strength.Y, z) * decay;
        }
    }

    private protected override void Startup() => _start = _getter();

    private protected override void Apply(float eased, int loopIndex)
    {
        float x = Mathf.Clamp01(eased) * (_offsets.Length - 1);
        int i = Math.Min((int)x, _offsets.Length - 2);
        var value = _start + Vector3.Lerp(_offsets[i], _offsets[i + 1], x - i);
        if (_snapping) value = new Vector3(MathF.Round(value.X), MathF.Round(value.Y), MathF.Round(value.Z));
        _setter(value);
    }
}
