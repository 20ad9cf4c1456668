using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Art.Layouts;

/// <summary>An icon with a number beside it: a currency counter or a reward amount.</summary>
public sealed class IconText : Component
{
    public Image imgIcon = null!;
    public Text txtValue = null!;

    public void SetValue(string value) => txtValue.Content = value;

    /// <summary>The amount in unit text ("1.23M").</summary>
    public void SetValue(double value) => txtValue.Content = GameUtils.DoubleToUnit3(value);
}
