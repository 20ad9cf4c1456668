using Skyvane.Engine.Effects;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Screens.Battle;

/// <summary>The pre-battle screen's parts, set by its layout.</summary>
public sealed class BattleReadyComponent : Component
{
    /// <summary>Red dot on the weapon button.</summary>
    public GameObject? obj_newWeaponNotice;
    public Button? btn_home;
    public Button? btn_weapon;
    public Button? btn_planeChange;
    /// <summary>The start area; a press on it starts the level.</summary>
    public CustomEventHandler? eventHandlerStart;
    public Image? img_planeIcon;
    public Image? img_weaponIcon;
    public Text? txt_home;
    public Text? txt_planeChange;
    public Text? txt_guideline;
    /// <summary>Boss mark standing in the current level's place.</summary>
    public GameObject? obj_bossIcon;
    public Text? txt_preLevel;
    public Text? txt_curLevel;
    public Text? txt_nextLevel;
    public FrameAnimator? anim_view;
}
