using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Art.Layouts;

/// <summary>The parts of a popup frame: its panel, the title on the ribbon, the close button and the body below the ribbon.</summary>
public sealed class KitPopup
{
    public KitPopup(Image panel, Text title, Button close, RectTransform body)
    {
        Panel = panel;
        Title = title;
        Close = close;
        Body = body;
    }

    public Image Panel { get; }

    public Text Title { get; }

    public Button Close { get; }

    /// <summary>The panel's inside under the ribbon, inset by the margin: lay the content out in it.</summary>
    public RectTransform Body { get; }
}
