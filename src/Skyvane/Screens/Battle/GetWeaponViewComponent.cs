using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Screens.Battle;

/// <summary>The new-weapon popup's parts, set by its layout.</summary>
public sealed class GetWeaponViewComponent : Component
{
    public Button? btn_close;
    public Text? txt_title;
    /// <summary>The new weapon's name.</summary>
    public Text? txt_title_sec;
    public Text? txt_get_button;
    /// <summary>One picture per weapon id; only the new one shows.</summary>
    public List<GameObject> WeaponList = new();
}
