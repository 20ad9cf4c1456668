using Microsoft.Xna.Framework;
using Skyvane.Engine.Host;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;

namespace Skyvane.Art.Effects;

/// <summary>
/// Grows and fades the sprite on its object over a few tenths of a second of scaled time, from the moment the
/// object is switched on (so a pooled effect pulses again each time it is reused). An optional flicker makes it
/// crackle like electricity.
/// </summary>
public sealed class SpritePulse : Component
{
    public float Length = 0.3f;
    public float StartScale = 0.5f;
    public float EndScale = 1.2f;
    public float StartAlpha = 1f;
    public float EndAlpha;
    /// <summary>0 steady; up to 1, each frame's alpha drops by a random share of this.</summary>
    public float Flicker;
    /// <summary>Seconds before it shows.</summary>
    public float Delay;

    private SpriteRenderer? _renderer;
    private Color _color;
    private float _time;
    private uint _random = 0x6C8E9CF5u;

    protected override void Awake()
    {
        _renderer = GetComponent<SpriteRenderer>();
        _color = _renderer?.Color ?? Color.White;
    }

    protected override void OnEnable()
    {
        _time = 0f;
        Apply();
    }

    protected override void Update()
    {
        _time += GameLoop.Current.Time.DeltaTime;
        Apply();
    }

    private void Apply()
    {
        if (_renderer == null) return;
        float t = Math.Clamp((_time - Delay) / MathF.Max(1e-3f, Length), 0f, 1f);
        float eased = 1f - (1f - t) * (1f - t);
        float scale = MathHelper.Lerp(StartScale, EndScale, eased);
        Transform.LocalScale = new Vector3(scale, scale, 1f);
        float alpha = _time < Delay ? 0f : MathHelper.Lerp(StartAlpha, EndAlpha, t);
        if (Flicker > 0f)
        {
            _random ^= _random << 13;
            _random ^= _random >> 17;
            _random ^= _random << 5;
            alpha *= 1f - Flicker * ((_random >> 8) / 16777216f);
        }
        _renderer.Color = new Color(_color.R, _color.G, _color.B, (byte)Math.Clamp(_color.A * alpha, 0f, 255f));
    }
}
