using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Core.Boot;

/// <summary>A loading bar that fills one percent per frame and hides itself when full.</summary>
public sealed class LoadingUIView : Component
{
    public Text? PrecentText;
    public Slider? PrecentSlider;
    public int SliderValue;
    public bool IsStart;

    protected override void Start() => IsStart = true;

    protected override void Update()
    {
        if (!IsStart) return;
        SliderValue += 1;
        SetText(SliderValue);
    }

    /// <summary>Shows the value as "NN%..." and on the bar; at 100 or more the bar stops and hides.</summary>
    public void SetText(int value)
    {
        if (PrecentText != null) PrecentText.Content = LoadingTexts.Percent(value);
        if (PrecentSlider != null) PrecentSlider.Value = value / 100f;
        if (value < 100) return;
        IsStart = false;
        GameObject.SetActive(false);
    }
}
