using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Core.Widgets;

/// <summary>An image with a text on it, bound together for the screen.</summary>
public sealed class UIImageWithText : Component
{
    public Image? imgBg;
    public Text? txtConten;
}
