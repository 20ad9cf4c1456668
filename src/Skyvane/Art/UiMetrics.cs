namespace Skyvane.Art;

/// <summary>Sizes shared by every layout, in design pixels (the screen is 1080 x 1920).</summary>
public static class UiMetrics
{
    public const float Margin = 40f;
    public const float Gap = 24f;
    public const float CornerRadius = 28f;

    public const float TitleText = 64f;
    public const float HeadingText = 50f;
    public const float BodyText = 42f;
    public const float SmallText = 34f;

    public const float ButtonHeight = 140f;
    public const float ButtonWidth = 420f;
    public const float CloseButtonSize = 110f;
    public const float IconSize = 72f;

    /// <summary>Width of a standard popup panel.</summary>
    public const float PopupWidth = 920f;
}
