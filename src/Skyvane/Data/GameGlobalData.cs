using Microsoft.Xna.Framework;
using Skyvane.Battle.Player;

namespace Skyvane.Data;

/// <summary>
/// The static blackboard of the whole game: currencies, levels and progress, battle flags and counters, layer
/// numbers, virus-mode constants, weapon levels, daily-task and map progress, and the configuration tables.
/// Main thread only. The tables are loaded by <see cref="LoadTables"/>, the saved fields by the data manager.
/// </summary>
public static partial class GameGlobalData
{
    // Screen layers.
    public const int LAYER_UI_20 = 20;
    public const int LAYER_UI_50 = 50;
    public const int LAYER_UI_60 = 60;
    public const int LAYER_UI_80 = 80;
    public const int LAYER_UI_90 = 90;
    public const int LAYER_UI_100 = 100;
    public const int LAYER_UI_110 = 110;
    public const int LAYER_UI_130 = 130;
    public const int LAYER_SPRITE_70 = 70;
    public const int LAYER_SPRITE_75 = 75;
    public const int LAYER_SPRITE_85 = 85;
    public const int LAYER_SPRITE_120 = 120;

    // Virus-mode constants (field units, seconds, time scales).
    public const float BALL_OFFSET_Z = 2f;
    public const float BALL_INIT_Y = 10.2f;
    public const float BALL_INIT_Y2 = 10.0f;
    public const float BALL_INIT_Y3 = 9.3f;
    public const float SCENE_HEIGHT = 19.2f;
    public const float SCENE_WIDE = 10.8f;
    public const float SCENE_HEIGHT_HALF = 9.6f;
    public const float SCENE_WIDE_HALF = 5.4f;
    public const float GAME_TIMESCALE = 1.0f;
    public const float GAME_TIMESCALE_SLOW = 0.1f;
    public const int NO = 0;
    public const int YES = 1;
    public const int Venom_Level_Lock = 1;
    public const float ITEM_AUTOKILL_TIME = 10.0f;
    public const float ITEM_CD = 6.0f;
    public const float BOSSITEM_CD = 3.0f;

    // Build and mode switches.
    /// <summary>The game's page in the store; configuration of the deployed game (empty: no store link).</summary>
    public static string GARDE_URL = "";
    public static bool WithOutSDK;
    public static GameTestState GameTest;
    public static bool IsGameTest;
    public static bool InitAd;
    public static bool IsMatchTopScreen;

    // Ad and analytics account values: the platform settings' (built in, or from the settings file); never logged.
    public static string AD_APPKEY = "";
    public static string AD_SECRET = "";
    public static string AD_CHANNEL = "";
    public static string AD_VEDIO = "";
    public static string AD_VEDIO2 = "";
    public static string AD_UMENKEY = "";

    // Game flow.
    public static GameState GameState;
    public static LevelType gameType;
    public static bool inGame;
    public static bool isDie;
    public static bool isPass;
    public static bool isRevive;
    public static bool isCanPause;
    public static bool isBossAttack;
    public static bool isBatttleReady;
    /// <summary>True only while the game runs for the first time on this device.</summary>
    public static bool IsFirstExit;
    public static bool firstStart;
    public static bool IsHurt;
    public static bool IsMusice;
    public static bool IsLayerShake;
    public static bool BossIsDie;
    public static bool IsBossShield;
    public static object[]? rewardTips;
    // Time stamps in seconds.
    public static double _tempTimeMainStart;
    public static double _tempTimeGameStart;
    public static double _tempTimeMain;
    public static double _tempTimeGame;
    public static double serverTime;
    public static double startTime;

    // Economy.
    public static double gold;
    public static float diamond;
    public static float secondGold;
    /// <summary>Plane ids of the plane gifts earned in battles.</summary>
    public static List<int> planeGift = new();
    /// <summary>Plane ids of airdrop gifts, consumed from the front.</summary>
    public static List<int> planeAirdropGift = new();
    public static double tempGold;
    public static float tempDiamond;
    public static List<int> tempPlaneGift = new();
    public static bool isAdsGift;
    /// <summary>The highest plane id unlocked on the board.</summary>
    public static int unlockID;
    /// <summary>The plane flown in battle.</summary>
    public static int planeID;
    public static float earningRate;
    public static float speedUpRate;
    public static double speedupTime;
    public static double earningTime;
    /// <summary>Start of the running auto-merge period in UTC Unix seconds; 0 when none runs.</summary>
    public static long MergeAutoTime;
    public static List<int> sceneBoughtIDs = new();
    public static double sceneBuffBattleGold;
    /// <summary>Plane price discount in percent.</summary>
    public static double sceneBuffBuyCost;
    public static double sceneBuffItemTime;
    public static bool IsAirPlaneFree;
    public static bool IsSupplyBoxFree;
    public static bool IsPlaneLveleUpFree;
    public static int luckDrawFreeCount;
    public static double luckDrawRefreshTime;
    public static double luckDrawCurTime;
    public static bool gradeGP;
    /// <summary>−1 once the tutorial is over (and until the saved value is loaded).</summary>
    public static int NewPlayerGuideIndex;
    public static int tempPlaneUpId;
    public static bool isSound;
    public static bool IsShake;

    // Cube levels.
    /// <summary>The normal level in play, counted from 0.</summary>
    public static int levelID;
    /// <summary>Normal levels passed after the last row of the level table.</summary>
    public static int maxLevel;
    public static float levelDynamicRate;
    public static float endlessLevelDynamicRate;
    public static int subLevelProgress;
    public static int levelProgress;
    public static int levelTotalProgress;
    public static float curlevelProgress;
    public static float cubeMoveSpeed;
    public static float cubeHpSubRate;
    public static int curReviveCount;
    /// <summary>Failures in a row.</summary>
    public static int levelFailCount;
    public static int cubeKillCount;
    public static int goldGainCount;
    public static int diamondGainCount;
    public static int planeGainCount;

    // Gold level.
    public static int goldLevelFreeCount;
    public static int goldLevelAdsCount;
    public static double goldLevelRefreshTime;
    public static int goldLevelReviveCount;
    public static bool isFirstGoldLevel;
    public static double goldLevelCurTime;
    public static bool isGoldLevelWin;

    // Endless run.
    public static float endlessSpeedOffset;
    /// <summary>Bosses met in the run, counted from −1 before the first.</summary>
    public static int endlessBossCount;
    public static int endlessDistance;
    public static int endlessLevelFreeCount;
    public static int endlessLevelVideoCount;
    public static bool isFirstEndless;
    public static float endlessBestDistance;

    // Pickups in effect.
    public static bool isShield;
    public static bool isSuper;
    public static bool isMagnet;
    public static double doubleGold;
    public static float Addfirespeed;
    public static float Bullettimes;
    /// <summary>The cap on the main gun's bullet count when pickups raise it.</summary>
    public static float BulletCountMax;
    public static BulletType PlayerBulletType;

    // Virus mode.
    /// <summary>The virus level in play, counted from 0.</summary>
    public static int venomLevelID;
    public static int maxVenomLevel;
    public static float curDpsDve;
    public static float curDpsMax;
    public static Vector2 BarrierInitPos;
    // Heading ranges in whole degrees.
    public static int BarrierBackAngleMin;
    public static int BarrierBackAngleMax;
    public static int BarrierInitAngleMin;
    public static int BarrierInitAngleMax;
    public static int BarrierDivideAngleMin;
    public static int BarrierDivideAngleMax;
    public static int BarrierGreenBallAngleMin;
    public static int BarrierGreenBallAngleMax;
    public static int HitCount;
    /// <summary>The hits needed to clear the virus level.</summary>
    public static int NeedHitCount;
    public static float HitCountHp;
    public static int ShowValue;
    public static float BallRedValue;
    public static int ShakeFlag;
    public static Vector3 CoinRecoverPos;
    public static List<int> CoinInCurrentLevel = new();
    public static string? GetDropItemsInGame;
    public static float BattleItemWeakenVenomSpeedFactor;
    public static int BattleEnhanceBulletDamageFactor;
    public static float WeakenVenomSpeedFactor;
    public static float EnhanceVenomSpeedFactor;
    public static float ExpandVenomScaleFactor;
    public static float EnhanceBulletDamageFactor;
    public static bool IsPlayerCoinBullet;
    public static bool IsPlayerBulletEnhanced;
    /// <summary>Where idle pickups are parked.</summary>
    public static Vector2 GameItemHidePos;
    public static string[] VenomDieSounds = Array.Empty<string>();
    public static Color[] BallColors = Array.Empty<Color>();

    // Side weapons.
    public static int WeaponNums;
    /// <summary>The side weapon chosen (row of the weapon table), −1 for none.</summary>
    public static int WeaponID;
    public static int PreWeaponID;
    public static int TempWeaponID;
    public static int CurMaxWeapon;
    public static int UsePartner;
    public static int MaxWeaponState;
    public static int OpenWeaponCount;
    public static int OpenWeaponLevel;
    public static bool IsGetNewWeapon;
    public static List<int> WeaponPowerLevels = new();
    public static List<int> WeaponRangeLevels = new();
    public static int[] WeaponMaxLevelFree = Array.Empty<int>();
    public static int FirstUseMax;
    public static int FirstUseWingman;

    // Daily tasks, virus map and bullet coefficient.
    public static int TaskLock;
    public static string TaskFirePowerCost = "0";
    public static int TaskRefresh;
    /// <summary>Local-clock ticks of the next task regeneration.</summary>
    public static long TaskTime;
    public static long RefreshTime;
    public static string? TenMinutesEaring;
    public static bool FinishTaskTips;
    public static List<int> CurMapKillCount = new();
    public static List<int> CurMapRewardId = new();
    public static List<int> MapArriveMax = new();
    public static List<int> KillType = new();
    public static int CurMapRewardType;
    public static int BulletCoe;
    public static int CurBulletCoeId;

    static GameGlobalData()
    {
        SetDefaults();
    }

    /// <summary>The level number shown and reported.</summary>
    public static int actualLevelID => levelID + 1;

    /// <summary>The virus level number shown and reported.</summary>
    public static int actualVenomLevelID => venomLevelID + 1;

    /// <summary>Puts every field back to the value it has when the process starts; the tables become empty.</summary>
    internal static void SetDefaults()
    {
        Skyvane.Platform.PlatformSettings.Current.Apply();
        WithOutSDK = false;
        GameTest = GameTestState.NoTest;
        IsGameTest = false;
        InitAd = false;
        IsMatchTopScreen = false;

        GameState = GameState.Main;
        gameType = LevelType.Level;
        inGame = false;
        isDie = false;
        isPass = true;
        isRevive = false;
        isCanPause = true;
        isBossAttack = false;
        isBatttleReady = false;
        IsFirstExit = false;
        firstStart = false;
        IsHurt = false;
        IsMusice = true;
        IsLayerShake = false;
        BossIsDie = false;
        IsBossShield = false;
        rewardTips = null;
        _tempTimeMainStart = _tempTimeGameStart = _tempTimeMain = _tempTimeGame = 0;
        serverTime = startTime = 0;

        gold = 0;
        diamond = 0;
        secondGold = 0;
        planeGift = new List<int>();
        planeAirdropGift = new List<int>();
        tempGold = 0;
        tempDiamond = 0;
        tempPlaneGift = new List<int>();
        isAdsGift = false;
        unlockID = 0;
        planeID = 0;
        earningRate = 0;
        speedUpRate = 0;
        speedupTime = 0;
        earningTime = 0;
        MergeAutoTime = 0;
        sceneBoughtIDs = new List<int>();
        sceneBuffBattleGold = 1;
        sceneBuffBuyCost = 0;
        sceneBuffItemTime = 1;
        IsAirPlaneFree = true;
        IsSupplyBoxFree = false;
        IsPlaneLveleUpFree = true;
        luckDrawFreeCount = 3;
        luckDrawRefreshTime = 0;
        luckDrawCurTime = 0;
        gradeGP = false;
        NewPlayerGuideIndex = -1;
        tempPlaneUpId = 0;
        isSound = false;
        IsShake = false;

        levelID = 0;
        maxLevel = 0;
        levelDynamicRate = 0;
        endlessLevelDynamicRate = 0;
        subLevelProgress = levelProgress = levelTotalProgress = 0;
        curlevelProgress = 0;
        cubeMoveSpeed = 0;
        cubeHpSubRate = 0;
        curReviveCount = 0;
        levelFailCount = 0;
        cubeKillCount = goldGainCount = diamondGainCount = planeGainCount = 0;

        goldLevelFreeCount = 0;
        goldLevelAdsCount = 0;
        goldLevelRefreshTime = 0;
        goldLevelReviveCount = 0;
        isFirstGoldLevel = true;
        goldLevelCurTime = 0;
        isGoldLevelWin = false;

        endlessSpeedOffset = 0;
        endlessBossCount = -1;
        endlessDistance = 0;
        endlessLevelFreeCount = 0;
        endlessLevelVideoCount = 0;
        isFirstEndless = true;
        endlessBestDistance = 0;

        isShield = isSuper = isMagnet = false;
        doubleGold = 1;
        Addfirespeed = 0;
        Bullettimes = 1;
        BulletCountMax = 220;
        PlayerBulletType = BulletType.SmallBullet;

        venomLevelID = 0;
        maxVenomLevel = 0;
        curDpsDve = 2.7f;
        curDpsMax = 2.7f;
        HitCount = 0;
        NeedHitCount = 0;
        HitCountHp = 0;
        ShowValue = 0;
        BallRedValue = 0;
        ShakeFlag = 0;
        CoinRecoverPos = Vector3.Zero;
        GetDropItemsInGame = null;

        ClearTables();

        BarrierInitPos = new Vector2(0f, 10.2f);
        BarrierBackAngleMin = 150;
        BarrierBackAngleMax = 180;
        BarrierInitAngleMin = 170;
        BarrierInitAngleMax = 190;
        BarrierDivideAngleMin = 30;
        BarrierDivideAngleMax = 80;
        BarrierGreenBallAngleMin = -40;
        BarrierGreenBallAngleMax = 40;
        BattleItemWeakenVenomSpeedFactor = 1f;
        BattleEnhanceBulletDamageFactor = 1;
        WeakenVenomSpeedFactor = 1f;
        EnhanceVenomSpeedFactor = 1f;
        ExpandVenomScaleFactor = 1f;
        EnhanceBulletDamageFactor = 1f;
        IsPlayerCoinBullet = false;
        IsPlayerBulletEnhanced = false;
        CoinInCurrentLevel = new List<int>();

        WeaponNums = 5;
        WeaponID = 0;
        PreWeaponID = -1;
        TempWeaponID = -1;
        CurMaxWeapon = -1;
        UsePartner = -1;
        MaxWeaponState = 0;
        OpenWeaponCount = 0;
        OpenWeaponLevel = 1;
        IsGetNewWeapon = false;
        WeaponPowerLevels = new List<int>();
        WeaponRangeLevels = new List<int>();
        WeaponMaxLevelFree = new[] { 1, 1, 1, 1, 1 };
        FirstUseMax = 0;
        FirstUseWingman = 0;

        GameItemHidePos = new Vector2(5000f, 5000f);
        VenomDieSounds = new[] { "Sound/bd1", "Sound/bd2", "Sound/bd3", "Sound/bd4", "Sound/bd5" };
        BallColors = new[]
        {
            new Color(129, 209, 82), new Color(117, 219, 142), new Color(47, 229, 191),
            new Color(31, 206, 239), new Color(49, 112, 233), new Color(110, 49, 228),
            new Color(255, 87, 227), new Color(215, 56, 93), new Color(239, 31, 68),
        };

        TaskLock = 0;
        TaskFirePowerCost = "0";
        TaskRefresh = 0;
        TaskTime = 0;
        RefreshTime = 0;
        TenMinutesEaring = null;
        FinishTaskTips = false;
        CurMapKillCount = new List<int>();
        CurMapRewardId = new List<int>();
        MapArriveMax = new List<int>();
        KillType = new List<int>();
        CurMapRewardType = 0;
        BulletCoe = 0;
        CurBulletCoeId = 0;
    }

    /// <summary>The player's advertising id for reports; empty when the game runs without the host services.</summary>
    public static string GetGaid => WithOutSDK ? "" : HostAdvertisingId();

    private static string HostAdvertisingId() => Skyvane.Platform.Host.SdkUtils.Instance.GetGaID();

    /// <summary>A spawned virus of the given divide count adds 2^(d − 1) hits to clear the level.</summary>
    public static void SetNeedHitCount(int divideCount) => NeedHitCount += (int)Math.Pow(2, divideCount - 1);

    public static void SetCleanVenomNeedHitCount(int divideCount) => NeedHitCount -= (int)Math.Pow(2, divideCount - 1);
}
