using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Core.Views;

/// <summary>The debug panel's parts, set by its layout: the entry button, the main page and the cheat page with its fields.</summary>
public sealed class TestViewComponent : Component
{
    public Button? btnEnter;
    public Text? txtVersions;
    public GameObject? objMain;
    public Button? btnLevel;
    public Button? btnMainEnter;
    public Button? btnMainClose;
    public GameObject? objLevel;
    public Button? btnLevelEnter;
    public Button? btnLevelClose;
    public InputField? inputFieldLevel;
    public InputField? inputFieldGold;
    public InputField? inputFieldDiamond;
    public InputField? inputFieldVenom;
    public InputField? inputFieldUnlockPlaneId;
    public InputField? inputFieldItem;
    /// <summary>One field per weapon.</summary>
    public List<InputField> inputFieldWeaponRate = new();
    /// <summary>One field per weapon.</summary>
    public List<InputField> inputFieldWeaponFire = new();
    public InputField? inputFieldWeaponTry;
    public InputField? inputFieldPartnerTry;
}
