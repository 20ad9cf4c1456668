using Skyvane.Art.Layouts;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Screens.Battle;

/// <summary>The parts of the battle HUD, set by its layout; the virus HUD uses the same class with its own parts.</summary>
public sealed class BattleViewComponent : Component
{
    public Text? txtGold;
    public Text? txtDiamond;
    public Text? txtGift;
    public Text? txtPreLevel;
    public Text? txtCurLevel;
    public Text? txtNextLevel;
    public Text? txtProgress;
    /// <summary>The bar's fill: its width is the progress share of <see cref="BattleHudItems.ProgressWidth"/>.</summary>
    public RectTransform? tranProgress;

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

    public GameObject? BossTipsGameObject;
    public GameObject? BossProessIcon;
    public CanvasGroup? BossIconCanvasGroup;
    public Image? BossWarningImage;
    public Button? btnPause;

    // The virus HUD's own parts.
    public UIItemIcon? uIItemIconContent;
    public RectTransform? GoldIcon;
    public GameObject? obj_lastObj;
    public Image? bg_commonImg;
    public Image? tips_commonImg;
    public Image? tips_bossImg;
    public Text? txtBossTips;
    public Text? txtLastWave;
    /// <summary>The gold counter's pop when coins land ("getCoin").</summary>
    public Transform? anim_getCoin;
    public Image? img_bossSkill;
}
