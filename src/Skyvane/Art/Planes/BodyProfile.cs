namespace Skyvane.Art.Planes;

/// <summary>
/// The body's cross-section along its length: a raised, narrow tail end widening to full size, then the nose taper
/// (to a point, or to a blunt face where a propeller sits).
/// </summary>
internal readonly struct BodyProfile
{
    private readonly float _back;
    private readonly float _front;
    private readonly float _width;
    private readonly float _height;
    private readonly float _tailEnd;
    private readonly float _noseStart;
    private readonly float _tailLift;

    public BodyProfile(float back, float front, float width, float height, float tailEnd, float noseShare, float tailLift, bool blunt)
    {
        _back = back;
        _front = front;
        _width = width;
        _height = height;
        _tailEnd = tailEnd;
        _noseStart = 1f - noseShare;
        _tailLift = tailLift;
        Blunt = blunt;
    }

    public float Back => _back;

    public float Front => _front;

    public bool Blunt { get; }

    /// <summary>Share of the nose stretch where the fan of stations begins.</summary>
    public float NoseStart => _noseStart;

    /// <summary>Centre height, half-width and half-height at z (clamped to the body).</summary>
    public (float Y, float HalfWidth, float HalfHeight) At(float z)
    {
        float f = Math.Clamp((z - _back) / (_front - _back), 0f, 1f);
        float k;
        float y = 0f;
        if (f < 0.45f)
        {
            float s = f / 0.45f;
            s = s * s * (3f - 2f * s);
            k = _tailEnd + (1f - _tailEnd) * s;
            y = _tailLift * (1f - s);
        }
        else if (f <= _noseStart)
        {
            k = 1f;
        }
        else
        {
            float n = (f - _noseStart) / (1f - _noseStart);
            k = Blunt ? 1f - 0.42f * n * n : 1f - MathF.Pow(n, 1.7f);
            y = -0.12f * _height * n;
        }
        return (y, _width * k, _height * k);
    }

    public float ZAt(float f) => _back + (_front - _back) * f;

    /// <summary>Height of the top of the body at z, a little under its outer faces so parts set there sink in.</summary>
    public float TopAt(float z)
    {
        var (y, _, h) = At(z);
        return y + h * 0.8f;
    }
}
