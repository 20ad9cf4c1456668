using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Screens.Battle;

/// <summary>The parts of the pause screen, set by its layout.</summary>
public sealed class PauseViewComponent : Component
{
    public Button? btnBack;
    public Button? btnContinue;
    public SliderButton? btnSound;
    public SliderButton? btnShake;
    public Text? txtTitle;
    public Text? txtSound;
    public Text? txtShock;
    public Text? txtBack;
    public Text? txtContinues;
}
