using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Merge;

/// <summary>The main screen's parts, set by its layout.</summary>
public sealed class MainViewComponent : Component
{
    public ButtonWarp? btnBuy;
    public Button? btnSale;
    public Button? btnShop;
    /// <summary>The weapon screen's entrance of the virus mode.</summary>
    public Button? btnSpeed;
    public Button? btnSelect;
    /// <summary>The invisible button over the turning model of the current plane.</summary>
    public Button? btnSelectModel;
    public Button? btnSignIn;
    public Button? btnLuckyDraw;
    public Button? btnVip;
    public Button? btnSetting;
    public Button? btnStorage;
    public Button? btnStorageClose;
    public Button? btnScene;
    public Button? btn_dailyTask;
    public Button? btnEndLevel;
    public Button? btn_virusMode;
    public Button? btn_openMap;
    public Button? btn_autoMerge;
    public Button? btn_autoMerge0;
    /// <summary>Tapping the speed-up figure opens the speed-up popup.</summary>
    public Button? btnSpeedAdd;
    public CustomEventHandler? eventHandlerStart;
    public CustomEventHandler? eventHandlerStartGoldLevel;
    public CountDownComponent? cdEarningCountDown;
    public CountDownComponent? cdSpeedUp;
    public Text? txtEarning;
    public Text? txtSpeed;
    public Text? txtEarningTime;
    public Text? txtSpeedUpTime;
    public Text? txtLevel0;
    public Text? txtLevel1;
    public Text? txtLevel2;
    public Text? txtGoldLevelFreeCount;
    public Text? txtGoldLevelTime;
    public Text? txtEndLevelUnlock;
    public Text? txtEndLevelADS;
    public Text? txtEndLevelTimes;
    public Text? txt_autoMergeTime;
    public Text? txtGoldName;
    public Text? txtStart;
    public Text? txt_virusMode;
    public Text? txtSpeed2;
    public Text? txtShop;
    public Text? txtLuckDraw;
    public Text? txtSignIn;
    public Text? txtSetting;
    public Text? txtScene;
    public Text? txt_dailyTask;
    public Text? txt_virusLock;
    public Text? txtMap;
    public Text? txtEndlevelTitle;
    public Text? txt_autoMergeTitle;
    public Text? txtVip;
    public Text? txtSelect;
    public GameObject? gameObjectLv1;
    public GameObject? gameObjectLv2;
    public GameObject? gameObjectLv3;
    public GameObject? BossIconGameObject;
    /// <summary>The gold level's lock.</summary>
    public GameObject? objLock;
    /// <summary>The gold level's video mark.</summary>
    public GameObject? objAds;
    /// <summary>The glow behind the buy button while gold rains.</summary>
    public GameObject? fxGold;
    public GameObject? fxSpeed;
    public GameObject? imgEarningTime;
    public GameObject? imgSpeedUpTime;
    public GameObject? root_autoMerge;
    /// <summary>The slide-out drawer.</summary>
    public RectTransform? trranStorage;
    public Image? imgBg;
    /// <summary>The night sky's twinkling stars.</summary>
    public GameObject? effStart;
    public Image? img_SpeedUpObj;
    public GameObject? imgNoticeSignin;
    public GameObject? imgNoticeStorage;
    public GameObject? imgNoticeLuckDraw;
    public GameObject? obj_newWeaponNotice;
    public GameObject? imgNoticeDaily;
    public GameObject? obj_MapNotice;
}
