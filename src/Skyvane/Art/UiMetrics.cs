namespace Skyvane.Art;

/// <summary>
/// Sizes shared by every layout, in design pixels (the screen is 1080 x 1920). The type scale is for a phone held
/// at arm's length: nothing a player reads is smaller than <see cref="SmallText"/>.
/// </summary>
public static class UiMetrics
{
    public const float Margin = 40f;
    public const float Gap = 24f;
    public const float CornerRadius = 28f;

    /// <summary>Popup titles and headlines.</summary>
    public const float TitleText = 66f;
    /// <summary>Button captions and row titles.</summary>
    public const float HeadingText = 50f;
    /// <summary>Numbers on buttons and counters.</summary>
    public const float NumberText = 52f;
    /// <summary>Running text.</summary>
    public const float BodyText = 42f;
    /// <summary>Captions; the smallest text.</summary>
    public const float SmallText = 36f;

    public const float ButtonHeight = 140f;
    public const float ButtonWidth = 420f;
    /// <summary>The largest button of a popup, its main action.</summary>
    public const float MainButtonWidth = 520f;
    public const float CloseButtonSize = 110f;
    public const float IconSize = 72f;
    /// <summary>An icon beside a number (currency texts, prices).</summary>
    public const float SmallIconSize = 60f;
    public const float RedDotSize = 40f;
    public const float RibbonHeight = 130f;
    public const float RowHeight = 170f;
    public const float TabHeight = 110f;
    public const float ProgressHeight = 44f;

    /// <summary>Scale of a button held down.</summary>
    public const float PressedScale = 0.95f;

    /// <summary>Width of a standard popup panel.</summary>
    public const float PopupWidth = 920f;
}
