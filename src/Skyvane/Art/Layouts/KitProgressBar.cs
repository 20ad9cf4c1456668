using Microsoft.Xna.Framework;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Art.Layouts;

/// <summary>A horizontal bar that fills from the left, with an optional text over it ("3/10").</summary>
public sealed class KitProgressBar : Component
{
    private float _value = 1f;

    /// <summary>The fill; its right edge follows the value (so its rounded ends keep their shape).</summary>
    public Image imgFill = null!;

    public Text? txtValue;

    /// <summary>The filled share, 0..1.</summary>
    public float Value
    {
        get => _value;
        set
        {
            _value = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            var rect = imgFill.RectTransform;
            rect.AnchorMax = new Vector2(_value, 1f);
            imgFill.Enabled = _value > 0f;
        }
    }

    public void SetValue(float share, string? text)
    {
        Value = share;
        if (txtValue != null && text != null) txtValue.Content = text;
    }
}
