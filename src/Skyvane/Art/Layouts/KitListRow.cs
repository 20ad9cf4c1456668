using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Art.Layouts;

/// <summary>The parts of a list row: its background, an icon on the left, a title and a detail line, and an action slot on the right.</summary>
public sealed class KitListRow
{
    public KitListRow(Image background, Image icon, Text title, Text detail, RectTransform action)
    {
        Background = background;
        Icon = icon;
        Title = title;
        Detail = detail;
        Action = action;
    }

    public Image Background { get; }

    public Image Icon { get; }

    public Text Title { get; }

    public Text Detail { get; }

    /// <summary>The right-hand end of the row, where its button or state mark goes.</summary>
    public RectTransform Action { get; }
}
