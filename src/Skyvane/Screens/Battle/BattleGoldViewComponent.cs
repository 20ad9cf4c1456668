using Skyvane.Art.Layouts;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Screens.Battle;

/// <summary>The parts of the gold level's HUD, set by its layout.</summary>
public sealed class BattleGoldViewComponent : Component
{
    /// <summary>The entry panel, hidden in play.</summary>
    public GameObject? objMain;
    public GameObject? objGaming;
    public Button? btnPause;
    public IconText? imgGold;
    public IconText? imgDiamond;
    public IconText? imgPlaneGift;
    public Text? txtTime;
    public Transform? tranNeedle;
    /// <summary>The "+time" badge: flat and invisible until a time pickup plays it.</summary>
    public CanvasGroup? canvasGroupAddTime;
    public Text? txtGameName;
    public Text? txtMainBtn;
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
    /// <summary>The title art for Chinese, and for every other language.</summary>
    public GameObject? objBgCn;
    public GameObject? objBgEn;
}
