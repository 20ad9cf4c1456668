using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Art.Layouts;

/// <summary>One tab of a row of tabs: gold with dark text while selected, dark blue with light text otherwise.</summary>
public sealed class KitTab : Component
{
    public Button button = null!;
    public Image imgBg = null!;
    public Text txtLabel = null!;

    public bool IsSelected { get; private set; }

    public void SetSelected(bool selected)
    {
        IsSelected = selected;
        imgBg.Color = selected ? Palette.Gold : Palette.PanelInner;
        txtLabel.Color = selected ? Palette.TextDark : Palette.TextMuted;
    }
}
