using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Merge;

/// <summary>The tip's parts, set by its layout: the panel, its fade group and its text.</summary>
public sealed class TipViewComponent : Component
{
    public RectTransform? rectTranTip;

    public CanvasGroup? canvasGroupTip;

    public Text? txtTip;
}
