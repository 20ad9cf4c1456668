using Microsoft.Xna.Framework;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Merge;

/// <summary>
/// The full-screen speed-up animation, drawn with the interface's own parts: rays burst open, the lightning badge
/// and the caption of the animation's language zoom in, hold, and everything fades; then "complete" is raised.
/// Named animations are "speedup_" + language code ("cn", "kor", "en").
/// </summary>
public sealed class SpeedUpAnimation : Component
{
    public const float Length = 1.8f;

    public Image? rays;
    public Image? badge;

    /// <summary>The badge's own colour; the animation only fades it.</summary>
    public Color badgeColor = Color.White;
    public Text? caption;
    public Image? flash;

    /// <summary>Caption of each named animation.</summary>
    public readonly Dictionary<string, string> captions = new(StringComparer.Ordinal);

    private float _time = -1f;
    private Action? _complete;

    public bool IsPlaying => _time >= 0f;

    /// <summary>Plays the named animation once; an unknown name plays with the English caption.</summary>
    public void Play(string name, Action? complete)
    {
        if (caption != null)
            caption.Content = captions.TryGetValue(name, out var text) ? text : captions.GetValueOrDefault("speedup_en", "SPEED UP");
        _complete = complete;
        _time = 0f;
        Apply(0f);
    }

    protected override void Update()
    {
        if (_time < 0f) return;
        _time += Skyvane.Engine.Host.GameLoop.Current.Time.UnscaledDeltaTime;
        if (_time < Length)
        {
            Apply(_time);
            return;
        }
        _time = -1f;
        var done = _complete;
        _complete = null;
        done?.Invoke();
    }

    // In 0.3 s, hold to 1.4 s, out by 1.8 s.
    private void Apply(float t)
    {
        float zoomIn = Math.Clamp(t / 0.3f, 0f, 1f);
        float fade = 1f - Math.Clamp((t - 1.4f) / 0.4f, 0f, 1f);
        float pop = 1f + 0.25f * MathF.Sin(MathF.PI * zoomIn);
        if (rays != null)
        {
            rays.Transform.LocalScale = new Vector3(0.3f + 1.2f * zoomIn);
            rays.Transform.LocalEulerAngles = new Vector3(0f, 0f, t * 40f);
            rays.Color = new Color(255, 220, 110, (int)(210 * fade));
        }
        if (badge != null)
        {
            badge.Transform.LocalScale = new Vector3(zoomIn * pop);
            badge.Color = new Color(badgeColor, (int)(255 * fade));
        }
        if (caption != null)
        {
            caption.Transform.LocalScale = new Vector3(Math.Clamp((t - 0.15f) / 0.3f, 0f, 1f) * pop);
            caption.Color = new Color(Skyvane.Art.Palette.GoldLight, (int)(255 * fade));
        }
        if (flash != null) flash.Color = new Color(255, 255, 255, (int)(120 * (1f - zoomIn) * fade));
    }
}
