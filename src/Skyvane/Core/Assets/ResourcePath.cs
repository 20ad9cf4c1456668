/*
 * Holds the string keys by which templates, sounds and effects are looked up, so that callers
 * share one spelling of each. Most values are whole paths, but some are only pieces: prefixes,
 * patterns with {0}, folder roots ending in a slash, and bare names that need a folder in front.
 * The asset caches compare keys ordinally, so a change of case or of a single character makes a
 * different key. The strings are constants, compiled into the code that uses them; only ITEM_LIST
 * is built at run time, by the static constructor.
 */
namespace Skyvane.Core.Assets;

/// <summary>
/// The resource paths and template names the battle, sound and effect code ask for. Effect names are joined to
/// their root by the effect code. Names and texts stay as they were first written: saved data and layouts use them.
/// </summary>
public static class ResourcePath
{
    // Sounds.
    public const string BGM1 = "Sound/bgm1";
    public const string BGM2_1 = "Sound/bgm2-1";
    public const string BGM2_2 = "Sound/bgm2-2";
    public const string BGM3 = "Sound/bgm3";
    public const string BGM5 = "Sound/bgm5";
    /// <summary>
    /// The underscore matters: "Sound/bgm_1" here and "Sound/bgm1" in BGM1 are two different clips.
    /// </summary>
    public const string BGM_MIAN = "Sound/bgm_1";
    /// <summary>
    /// Same path as BGM_MIAN, so both names play one track. AudioManager.Init keeps such a path
    /// once, and after PlayBgm the CurrentBgm text cannot tell which of the two names was used.
    /// </summary>
    public const string SOUND_VENOM_BGM = "Sound/bgm_1";
    public const string BREAK1 = "Sound/break1";
    public const string BREAK2 = "Sound/break2";
    public const string BUTTON = "Sound/button";
    public const string CHANGE = "Sound/change";
    public const string DROP = "Sound/drop";
    public const string FALLBOX = "Sound/fallbox";
    public const string FIT = "Sound/fit";
    public const string GETCOIN = "Sound/getcoin";
    /// <summary>
    /// One letter apart from GETCOIN, and COIN is a third key, "Sound/coin"; the three are separate
    /// clips.
    /// </summary>
    public const string GETCOINS = "Sound/getcoins";
    public const string GETDIAMOND = "Sound/getdiamond";
    public const string GETITEM = "Sound/getitem";
    public const string HITBRICK = "Sound/hitbrick";
    public const string HIT = "Sound/hit";
    /// <summary>
    /// Shares its clip with HIT, so replacing the sound behind "Sound/hit" changes both uses. To
    /// part them, give one constant a new path that is also registered.
    /// </summary>
    public const string SOUND_MAIN_HIT = "Sound/hit";
    public const string MISSILE = "Sound/missile";
    public const string NEWPLANE = "Sound/newplane";
    public const string NOTENOUGH = "Sound/notenough";
    public const string OPENBOX = "Sound/openbox";
    public const string PAYMENT = "Sound/payment";
    public const string POPUP = "Sound/popup";
    public const string SPRINT = "Sound/sprint";
    public const string WARNING1 = "Sound/warning1";
    public const string WARNING2 = "Sound/warning2";
    public const string WARNING3 = "Sound/warning3";
    public const string RUSH = "Sound/rush";
    public const string BOSSDEATH = "Sound/bossdeath";
    public const string SHINE = "Sound/shine";
    public const string TNT = "Sound/tnt";
    public const string VICTORY = "Sound/victory";
    public const string COIN = "Sound/coin";
    public const string WHEEl = "Sound/wheel";
    public const string CLOCK = "Sound/clock";
    public const string SOUND_LEVELGRADE = "Sound/levelGrade";
    /// <summary>
    /// Shares "Sound/levelGrade" with SOUND_LEVELGRADE; the capital G is part of the key.
    /// </summary>
    public const string SOUND_LEVEL_UP = "Sound/levelGrade";
    public const string SOUND_WIN = "Sound/win";
    /// <summary>
    /// The number in the name matches the one in the clip for all five: SOUND_WEAPON_3 is
    /// "Sound/fu3". The SOUND_VENOM_DIE constants pair with bd1 to bd5 in the same way.
    /// </summary>
    public const string SOUND_WEAPON_1 = "Sound/fu1";
    public const string SOUND_WEAPON_2 = "Sound/fu2";
    public const string SOUND_WEAPON_3 = "Sound/fu3";
    public const string SOUND_WEAPON_4 = "Sound/fu4";
    public const string SOUND_WEAPON_5 = "Sound/fu5";
    public const string SOUND_VENOM_DIE_1 = "Sound/bd1";
    public const string SOUND_VENOM_DIE_2 = "Sound/bd2";
    public const string SOUND_VENOM_DIE_3 = "Sound/bd3";
    public const string SOUND_VENOM_DIE_4 = "Sound/bd4";
    public const string SOUND_VENOM_DIE_5 = "Sound/bd5";
    public const string SOUND_BOSS_TIPS = "Sound/boss";
    public const string SOUND_END_PLANE = "Sound/sfx_start_01";

    // Virus templates.
    public const string VENOM_0 = "Venom/Venom0";
    /// <summary>
    /// The last part of each path in this group, with "ui_" in front, is the name of its virus-map
    /// icon further down: "Venom/VenomHealer" goes with "ui_VenomHealer". Renaming one side alone
    /// breaks that pairing.
    /// </summary>
    public const string VENOM_HEALER = "Venom/VenomHealer";
    public const string VENOM_SLOWER = "Venom/VenomSlower";
    public const string VENOM_SPAWNER = "Venom/VenomSpawner";
    public const string VENOM_TRACKER = "Venom/VenomTracker";
    public const string VENOM_REGENERATIONER = "Venom/VenomRegenerationer";
    public const string VENOM_SPLASHER = "Venom/VenomSplasher";
    public const string VENOM_SPRINTER = "Venom/VenomSprinter";
    public const string VENOM_BLASTER = "Venom/VenomBlaster";
    public const string VENOM_OBSTACLE = "Venom/VenomObstacle";
    public const string VENOM_TEAMER = "Venom/VenomTeamer";
    public const string VENOM_COPY = "Venom/VenomCopy";

    // Virus bosses.
    public const string VENOM_boss_selfSpeed = "VenomBoss/boss_selfSpeed";
    /// <summary>
    /// Bosses have their own folder, "VenomBoss/", and the virus-map icons below have no entry for
    /// them.
    /// </summary>
    public const string VENOM_boss_speedUp = "VenomBoss/boss_speedUp";
    public const string VENOM_boss_missile = "VenomBoss/boss_missile";
    public const string VENOM_boss_addBig = "VenomBoss/boss_addBig";
    public const string VENOM_boss_shield = "VenomBoss/boss_shield";

    // Bullets.
    public const string BULLET_SMALL = "VenomBullet/bullet_main1";
    public const string BULLET_SMALL_ENHANCED = "VenomBullet/bullet_main2";
    /// <summary>
    /// From here to BULLET_THUNDER the values run from bullet_weapon1 to bullet_weapon5, while the
    /// constant names carry no number; BULLET_LASER, for instance, is weapon 3.
    /// </summary>
    public const string BULLET_GREEN_BALL = "VenomBullet/bullet_weapon1";
    public const string BULLET_FIRE_BULLET = "VenomBullet/bullet_weapon2";
    public const string BULLET_LASER = "VenomBullet/bullet_weapon3";
    public const string BULLET_ROCKET = "VenomBullet/bullet_weapon4";
    public const string BULLET_THUNDER = "VenomBullet/bullet_weapon5";
    /// <summary>
    /// The two bomb templates are the bullet's own path plus "_bomb": BULLET_ROCKET ends in
    /// bullet_weapon4, this one in bullet_weapon4_bomb. Weapons 1 to 3 have no such constant.
    /// </summary>
    public const string BULLET_ROCKET_BOMB = "VenomBullet/bullet_weapon4_bomb";
    public const string BULLET_THUNDER_NET = "VenomBullet/bullet_weapon5_bomb";

    // The main gun's bullets.
    public const string BULLET_MAIN1 = "Bullet/bullet_main1";
    /// <summary>
    /// This group lives under "Bullet/", not "VenomBullet/". BULLET_MAIN1 and BULLET_SMALL both end
    /// in bullet_main1 and differ only by that folder.
    /// </summary>
    public const string BULLET_SHOTGUN = "Bullet/bullet_shotgun";
    public const string BULLET_CURVE = "Bullet/bullet_curve";
    public const string BULLET_REBOUND = "Bullet/bullet_rebound";
    public const string BULLET_THROUGH = "Bullet/bullet_through";

    // The player's plane: its template, its shield and the prefix of its models (followed by the resource id).
    public const string PLAYER_PLANE = "Plane/player_plane";
    public const string PLANE_SHIELD = "GameItem/plane_shield";
    /// <summary>
    /// Append the id directly: id 3 gives "Skyvanes/Skyvane_3". There is no {0} here, so
    /// string.Format would return the prefix unchanged and lose the id.
    /// </summary>
    public const string PLANE_MODEL = "Skyvanes/Skyvane_";

    // The plane's effects.
    public const string EFF_PLANE_MAINGUN_HIT = "Effect/eff_plane_maingun_hit";
    public const string EFF_ITEM_RUSH_PLANE = "Effect/eff_item_rush_plane";
    public const string EFF_ITEM_RUSH_LINE = "Effect/eff_item_rush_line";
    public const string EFF_ITEM_GET_FLASH = "Effect/eff_item_get_flash";
    public const string EFF_ITEM_MAGNET = "Effect/eff_item_magnet";
    public const string EFF_PLANE_DIE = "Effect/eff_plane_die";

    // Player parts; {0} is the weapon number.
    public const string WINGMAN = "VenomPlayer/player_wingman";
    /// <summary>
    /// Needs string.Format before it is used as a path: weapon 2 gives
    /// "VenomPlayer/player_weapon_2". Unformatted, the braces stay in the key. WEAPONPARTICLE works
    /// alike, but WEAPONBEAR is already a whole path.
    /// </summary>
    public const string WEAPON = "VenomPlayer/player_weapon_{0}";
    public const string WEAPONBEAR = "VenomPlayer/Weapon";
    public const string WEAPONPARTICLE = "VenomPlayer/LayserWeaponParticle_{0}";

    // Items and pickups.
    public const string ITEM_WEAKEN_VENOM = "VenomItem/ItemWeakenVenom";
    public const string ITEM_FAST_FIRERATE = "VenomItem/ItemFastFireRate";
    public const string ITEM_ENHANCED_BULLET_DAMAGE = "VenomItem/ItemEnhancedBulletDamage";
    public const string ITEM_COIN_BULLET = "VenomItem/ItemCoinBullet";
    public const string ITEM_SLOW_PLAYER = "VenomItem/ItemSlowPlayer";
    public const string ITEM_ENHANCE_VENOM = "VenomItem/ItemEnhanceVenom";
    public const string ITEM_EXPAND_VENOM = "VenomItem/ItemExpandVenom";
    public const string ITEM_WINGMAN = "VenomItem/ItemWingman";
    public const string ITEM_SHIELD = "VenomItem/ItemShield";
    /// <summary>
    /// Kept out of ITEM_LIST below, unlike the other constants of this group that start with ITEM_.
    /// </summary>
    public const string ITEM_SHIELD_VENOM = "VenomItem/ItemShieldVenom";
    public const string FLOATCOIN = "VenomItem/FloatCoin";
    public const string FLOATDIAMOND = "VenomItem/FloatDiamond";
    public const string FLOATPROP = "VenomItem/FloatProp";
    public const string NoAnimCoin = "VenomItem/NoAnimCoin";

    // Effects: a root, then the names under it.
    public const string VENOM_BOMB_EFFECT_ROOT = "GameEffect/Venom/Bomb/";
    /// <summary>
    /// Only a name; joined to the root above, it becomes "GameEffect/Venom/Bomb/eff_venom_bomb".
    /// The root already ends in a slash, so adding another would make a different key.
    /// </summary>
    public const string VENOM_BOMB_EFFECT = "eff_venom_bomb";
    public const string VENOM_BOSS_EFFECT = "BossDieEff";
    public const string BOMB_EFFECT_CHIP = "eff_venom_bomb_chip";
    public const string BOMB_EFFECT_LIGHT = "eff_venom_bomb_light";
    public const string PLAYER_EFFECT_UPGRADE_ROOT = "GameEffect/Venom/UpGrade/";
    public const string PLAYER_EFFECT_UPGRADE = "eff_player_upgarde";
    public const string PLAYER_EFFECT_DIE_ROOT = "GameEffect/Player/Die/";
    public const string PLAYER_EFFECT_DIE_SMOKE = "eff_player_die_smoke";
    public const string HIT_EFFECT_ROOT = "GameEffect/HitEffect/";
    public const string HIT_EFFECT_0 = "eff_player_main1_hit";
    /// <summary>
    /// From here on the effect number is one behind the weapon number: HIT_EFFECT_1 is weapon 2 and
    /// HIT_EFFECT_4 is weapon 5. HIT_EFFECT_0 belongs to main1, and weapon 1 has no entry of its
    /// own.
    /// </summary>
    public const string HIT_EFFECT_1 = "eff_player_weapon2_hit";
    public const string HIT_EFFECT_2 = "eff_player_weapon3_hit";
    public const string HIT_EFFECT_3 = "eff_player_weapon4_hit";
    public const string HIT_EFFECT_4 = "eff_player_weapon5_hit";
    public const string HIT_MAIN_LIGHT = "eff_player_main1_hit_light";
    public const string HIT_MAIN_THREE = "three_hit_light";

    // Effects by their whole path.
    public const string ImpactWave = "GameEffect/Revive";
    /// <summary>
    /// Already starts with "GameEffect/", so it must not be joined to one of the roots above.
    /// </summary>
    public const string BLASTER_EXPLO = "GameEffect/BlasterExplo";
    public const string HealParticle = "GameEffect/HealParticle";

    // Screens' list items and the main atlas.
    public const string WEAPON_ITEM = "VenomUI/ui_weaponview_item_weapon";
    public const string UI_TASK_ITEM = "UI/DailyTask/ui_dailytaskview_item_task";
    public const string UI_ITEM_ICON = "VenomUI/ui_battleview_itemicon";
    /// <summary>
    /// A whole path, unlike the ui_ names below, which share its folder but leave it out.
    /// </summary>
    public const string virusItem = "UI/VirusMapView/ui_virusmap_item";
    public const string MAINATLAS = "GameAtlas/MainAtlas";

    /// <summary>The characters of the numbers on viruses ("bingdu_" + character).</summary>
    public const string VENOM_NUMBER_ATLAS = "GameAtlas/VenomNumber";

    // Virus-map icons, each a template name under "UI/VirusMapView/".
    public const string ui_Venom0 = "ui_Venom0";
    public const string ui_VenomHealer = "ui_VenomHealer";
    public const string ui_VenomSlower = "ui_VenomSlower";
    public const string ui_VenomSpawner = "ui_VenomSpawner";
    public const string ui_VenomTracker = "ui_VenomTracker";
    public const string ui_VenomRegenerationer = "ui_VenomRegenerationer";
    public const string ui_VenomSplasher = "ui_VenomSplasher";
    public const string ui_VenomSprinter = "ui_VenomSprinter";
    public const string ui_VenomBlaster = "ui_VenomBlaster";
    public const string ui_VenomObstacle = "ui_VenomObstacle";
    public const string ui_VenomTeamer = "ui_VenomTeamer";
    public const string ui_VenomCopy = "ui_VenomCopy";

    /// <summary>The battle item templates whose pools the virus mode pauses, resumes and cleans (the shield-virus item is not one).</summary>
    public static readonly IReadOnlyList<string> ITEM_LIST;

    /// <summary>
    /// Runs once, before the first read of ITEM_LIST. Using the constants does not trigger it,
    /// because their values are already in the calling code.
    /// </summary>
    static ResourcePath()
    {
        // Nine templates, listed by hand: a new ITEM_ constant joins the pausing, resuming and
        // cleaning of pools only when it is added here. The floating coins, diamonds and props
        // share the "VenomItem/" folder but are not in the list.
        ITEM_LIST = new[]
        {
            ITEM_WEAKEN_VENOM, ITEM_FAST_FIRERATE, ITEM_ENHANCED_BULLET_DAMAGE, ITEM_COIN_BULLET, ITEM_SLOW_PLAYER,
            ITEM_ENHANCE_VENOM, ITEM_EXPAND_VENOM, ITEM_WINGMAN, ITEM_SHIELD,
        };
    }
}
