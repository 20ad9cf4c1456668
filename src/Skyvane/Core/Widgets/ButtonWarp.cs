using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Core.Widgets;

/// <summary>A button with an enabled and a disabled look; the button stays clickable in both.</summary>
public sealed class ButtonWarp : Component
{
    public Button? btnClick;
    public Text? txtContent;
    public Image? imgContent;
    public Image? imgEnable;
    public Image? imgDisable;

    public void SetEnable(bool isEnable)
    {
        if (imgEnable != null) imgEnable.GameObject.SetActive(isEnable);
        if (imgDisable != null) imgDisable.GameObject.SetActive(!isEnable);
    }
}
