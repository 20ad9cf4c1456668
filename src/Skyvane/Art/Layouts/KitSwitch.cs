using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Art.Layouts;

/// <summary>
/// An on/off switch drawn as two looks under one button: <see cref="OnLook"/> (green, knob right, "ON") and
/// <see cref="OffLook"/> (grey, knob left, "OFF"). The screen shows one of them.
/// </summary>
public sealed class KitSwitch
{
    public KitSwitch(Button button, GameObject onLook, GameObject offLook)
    {
        Button = button;
        OnLook = onLook;
        OffLook = offLook;
    }

    public Button Button { get; }

    public GameObject OnLook { get; }

    public GameObject OffLook { get; }

    public void Show(bool on)
    {
        OnLook.SetActive(on);
        OffLook.SetActive(!on);
    }
}
