using Skyvane.Art.Layouts;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Screens.Battle;

/// <summary>The parts of the endless run's HUD, set by its layout.</summary>
public sealed class BattleEndlessViewComponent : Component
{
    public GameObject? objGaming;
    /// <summary>A first-entry overlay that every start hides.</summary>
    public GameObject? objMainFirstEnter;
    public Button? btnPause;
    public Text? txtDistance;
    public Text? txtTitle;
    public GameObject? bossTipsGameObject;
    public CanvasGroup? bossIconCanvasGroup;
    public Image? imgBossBg;
    public IconText? imgGold;
    public IconText? imgDiamond;
    public IconText? imgPlaneGift;
    public BattleViewItem? itemDoubleAtk;
    public BattleViewItem? itemDoubleGold;
    public BattleViewItem? itemMagnet;
    public BattleViewItem? itemRush;
    public BattleViewItem? itemShield;
    public Text? txtdoubleatk;
    public Text? txtdoublegold;
    public Text? txtmagnet;
    public Text? txtrush;
    public Text? txtshield;
    public GameObject? objBgCn;
    public GameObject? objBgEn;
    public Text? txtFirstEnter;
    public Image? img_bossTips;
    /// <summary>The caption on the warning banner, in the banner's language.</summary>
    public Text? txtBossTips;
}
