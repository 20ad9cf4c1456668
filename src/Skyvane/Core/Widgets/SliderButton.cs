using Skyvane.Engine.Scene;
using Skyvane.Engine.Tweening;
using Skyvane.Engine.UI;

namespace Skyvane.Core.Widgets;

/// <summary>An on/off switch: a slider at 1 (on) or 0 (off), and a text that names the state.</summary>
public sealed class SliderButton : Component
{
    /// <summary>Seconds the slider takes to move, in real time.</summary>
    public const float SlideSeconds = 0.1f;

    private Tween? _slide;

    public Button? btnClick;
    public Slider? sliderArea;
    public Text? txtContent;
    public string openContent = "";
    public string offContent = "";
    public bool isOn;

    /// <summary>Sets the state and moves the slider there at once.</summary>
    public void SetState(bool isOn)
    {
        this.isOn = isOn;
        _slide?.Kill();
        if (sliderArea != null) sliderArea.Value = isOn ? 1f : 0f;
        ShowText();
    }

    /// <summary>Sets the state and slides there over <see cref="SlideSeconds"/> in real time, whatever <paramref name="isAnim"/> says.</summary>
    public void SetState(bool isOn, bool isAnim)
    {
        this.isOn = isOn;
        _slide?.Kill();
        if (sliderArea != null)
        {
            var slider = sliderArea;
            _slide = Tween.To(() => slider.Value, v => slider.Value = v, isOn ? 1f : 0f, SlideSeconds)
                .SetIgnoreTimeScale().SetTarget(slider);
        }
        ShowText();
    }

    private void ShowText()
    {
        if (txtContent != null) txtContent.Content = isOn ? openContent : offContent;
    }
}
