using Skyvane.Engine.UI;

namespace Skyvane.Core.Widgets;

/// <summary>A pointer-event relay that also holds the images and texts of its element for the screen.</summary>
public sealed class UIEventHandlerWithMultiple : CustomEventHandler
{
    public List<Image> imgContents = new();
    public List<Text> txtContents = new();
}
