/*
 * Holds the interface texts as public static fields that screens read by name. The first use of
 * the class runs the static constructor, which calls SetDefaults, so the built-in texts are in
 * place before outside code reads a field. Later writes replace single fields for the whole
 * program, the last write wins, and no event tells a reader of the change. Some texts contain
 * placeholders such as {0}, and some are arrays in which the position carries the meaning, so a
 * replacement text must keep both. Calling SetDefaults again discards whatever was loaded over the
 * defaults.
 */
namespace Skyvane.Data;

/// <summary>
/// The interface texts every screen reads. They hold built-in defaults until the language manager fills them
/// from the text table in the chosen language at start.
/// </summary>
public static class LanguageConfig
{
    /// <summary>
    /// The null! initialisers only quiet the nullable check. They run before the body of the static
    /// constructor, which then gives each field a real text. A new field therefore needs its own
    /// line in SetDefaults: without it the compiler stays silent and readers get null until
    /// something else fills the field.
    /// </summary>
    public static string common_got = null!;
    public static string common_getReward = null!;
    public static string common_getReward2 = null!;
    public static string common_getReward3 = null!;
    public static string common_getReward6 = null!;
    public static string common_getRewardFree = null!;
    public static string common_loading = null!;
    public static string common_noVedio = null!;
    public static string common_vedioFree = null!;
    public static string common_notEnoughDiamond = null!;
    public static string common_notEnoughPlace = null!;
    public static string common_cannotsell_plane = null!;
    public static string common_maxlevel_plane = null!;
    public static string common_level_unluck = null!;
    public static string common_enter = null!;
    public static string common_notEnoughgold = null!;
    public static string topbanner_second = null!;
    public static string title_tips = null!;
    public static string result_title = null!;
    public static string result_title_gold = null!;
    public static string result_reward = null!;
    public static string result_detail = null!;
    public static string result_detail_gold = null!;
    public static string result_detail_gold6 = null!;
    public static string result_best_distance = null!;
    public static string result_best_distance_tip = null!;
    public static string result_new_distance = null!;
    public static string result_share_gold3 = null!;
    public static string result_weapon_unlock = null!;
    public static string airdrop_title = null!;
    public static string airdrop_earning = null!;
    public static string airdrop_plane = null!;
    public static string airdrop_title_sec = null!;
    public static string revive_no = null!;
    public static string revive_detail = null!;
    public static string revive_vedio = null!;
    public static string revive_detail_gold = null!;
    /// <summary>
    /// This field and the next two cover the distance to the record in endless mode. Nothing in
    /// this class picks between them; the code that shows the text has to compare the distances and
    /// choose the field.
    /// </summary>
    public static string revive_endless_more_100KM = null!;
    public static string revive_endless_less_100KM = null!;
    public static string revive_endless_best = null!;
    public static string revive_share = null!;
    public static string goldEx_title = null!;
    public static string goldEx_detail1 = null!;
    public static string goldEx_detail3 = null!;
    public static string goldEx_detail4 = null!;
    public static string goldEx_introduce = null!;
    public static string guide_detail1 = null!;
    public static string guide_detail2 = null!;
    public static string guide_detail3 = null!;
    public static string main_earing = null!;
    public static string main_speedup = null!;
    public static string main_select = null!;
    public static string main_goldLock = null!;
    public static string main_goldName = null!;
    public static string main_startGame = null!;
    public static string main_speed2 = null!;
    public static string main_shop = null!;
    public static string main_luckdraw = null!;
    public static string main_signin = null!;
    public static string main_freeopen = null!;
    public static string main_scene = null!;
    public static string main_automerge = null!;
    public static string main_goldlevel_freeAdd = null!;
    public static string main_weapon_back = null!;
    public static string main_weapon_get = null!;
    public static string newPlane_title = null!;
    public static string newPlane_place = null!;
    public static string newPlane_close = null!;
    public static string newPlane_share = null!;
    public static string weapons_title = null!;
    public static string weapons_title_sec = null!;
    public static string weapons_start = null!;
    public static string patner_title = null!;
    public static string patner_title_sec = null!;
    public static string weapons_rate = null!;
    public static string weapons_attack = null!;
    public static string offline_title = null!;
    public static string offline_EarningTxt0 = null!;
    public static string offline_EarningTxt1 = null!;
    public static string offline_hour = null!;
    public static string offline_mid = null!;
    public static string offline_title_tips = null!;
    public static string offline_getbutton_txt = null!;
    public static string planeUp_title = null!;
    public static string planeUp_introduce = null!;
    public static string select_title = null!;
    public static string select_PropertyFire = null!;
    public static string select_PropertySpeed = null!;
    public static string select_PropertyGold = null!;
    public static string select_used = null!;
    public static string select_select = null!;
    public static string select_tip = null!;
    public static string setting_title = null!;
    public static string setting_sound = null!;
    public static string setting_shock = null!;
    public static string shop_earning = null!;
    public static string shop_placeFull = null!;
    public static string shop_sale = null!;
    public static string shop_introduce = null!;
    public static string speedup_title = null!;
    public static string speedup_Content1 = null!;
    public static string speedup_Content2 = null!;
    public static string speedup_Content3 = null!;
    public static string speedup_full = null!;
    public static string stop_title = null!;
    public static string stop_Back = null!;
    public static string stop_Continues = null!;
    public static string supplyCrate_title = null!;
    public static string supplyCrate_detial = null!;
    public static string supplyCrate_Introduce = null!;
    public static string goldLevel_MainTitle = null!;
    public static string goldLevel_MainContext1 = null!;
    public static string endlessLevel_Title = null!;
    public static string endlessLevel_Context = null!;
    public static string endlessLevel_notice = null!;
    public static string endlessLevel_unlock = null!;
    public static string virus_Title = null!;
    /// <summary>
    /// The descriptions are fifty separate fields, not an array, so a level known only at run time
    /// cannot index them. PlaneConfig.GetPlaneDetail avoids this by computing a text row instead:
    /// level 1 reads row 71 and level 50 reads row 120. It does not read these fields, so changing
    /// one leaves its result as it was.
    /// </summary>
    public static string plane_1 = null!;
    public static string plane_2 = null!;
    public static string plane_3 = null!;
    public static string plane_4 = null!;
    public static string plane_5 = null!;
    public static string plane_6 = null!;
    public static string plane_7 = null!;
    public static string plane_8 = null!;
    public static string plane_9 = null!;
    public static string plane_10 = null!;
    public static string plane_11 = null!;
    public static string plane_12 = null!;
    public static string plane_13 = null!;
    public static string plane_14 = null!;
    public static string plane_15 = null!;
    public static string plane_16 = null!;
    public static string plane_17 = null!;
    public static string plane_18 = null!;
    public static string plane_19 = null!;
    public static string plane_20 = null!;
    public static string plane_21 = null!;
    public static string plane_22 = null!;
    public static string plane_23 = null!;
    public static string plane_24 = null!;
    public static string plane_25 = null!;
    public static string plane_26 = null!;
    public static string plane_27 = null!;
    public static string plane_28 = null!;
    public static string plane_29 = null!;
    public static string plane_30 = null!;
    public static string plane_31 = null!;
    public static string plane_32 = null!;
    public static string plane_33 = null!;
    public static string plane_34 = null!;
    public static string plane_35 = null!;
    public static string plane_36 = null!;
    public static string plane_37 = null!;
    public static string plane_38 = null!;
    public static string plane_39 = null!;
    public static string plane_40 = null!;
    public static string plane_41 = null!;
    public static string plane_42 = null!;
    public static string plane_43 = null!;
    public static string plane_44 = null!;
    public static string plane_45 = null!;
    public static string plane_46 = null!;
    public static string plane_47 = null!;
    public static string plane_48 = null!;
    public static string plane_49 = null!;
    public static string plane_50 = null!;
    /// <summary>
    /// The same holds for the names: PlaneConfig.GetPlaneName goes to the text table with level +
    /// 120, so level 7 reads row 127 and not plane_name_7.
    /// </summary>
    public static string plane_name_1 = null!;
    public static string plane_name_2 = null!;
    public static string plane_name_3 = null!;
    public static string plane_name_4 = null!;
    public static string plane_name_5 = null!;
    public static string plane_name_6 = null!;
    public static string plane_name_7 = null!;
    public static string plane_name_8 = null!;
    public static string plane_name_9 = null!;
    public static string plane_name_10 = null!;
    public static string plane_name_11 = null!;
    public static string plane_name_12 = null!;
    public static string plane_name_13 = null!;
    public static string plane_name_14 = null!;
    public static string plane_name_15 = null!;
    public static string plane_name_16 = null!;
    public static string plane_name_17 = null!;
    public static string plane_name_18 = null!;
    public static string plane_name_19 = null!;
    public static string plane_name_20 = null!;
    public static string plane_name_21 = null!;
    public static string plane_name_22 = null!;
    public static string plane_name_23 = null!;
    public static string plane_name_24 = null!;
    public static string plane_name_25 = null!;
    public static string plane_name_26 = null!;
    public static string plane_name_27 = null!;
    public static string plane_name_28 = null!;
    public static string plane_name_29 = null!;
    public static string plane_name_30 = null!;
    public static string plane_name_31 = null!;
    public static string plane_name_32 = null!;
    public static string plane_name_33 = null!;
    public static string plane_name_34 = null!;
    public static string plane_name_35 = null!;
    public static string plane_name_36 = null!;
    public static string plane_name_37 = null!;
    public static string plane_name_38 = null!;
    public static string plane_name_39 = null!;
    public static string plane_name_40 = null!;
    public static string plane_name_41 = null!;
    public static string plane_name_42 = null!;
    public static string plane_name_43 = null!;
    public static string plane_name_44 = null!;
    public static string plane_name_45 = null!;
    public static string plane_name_46 = null!;
    public static string plane_name_47 = null!;
    public static string plane_name_48 = null!;
    public static string plane_name_49 = null!;
    public static string plane_name_50 = null!;
    public static string signin_title = null!;
    public static string signin_days = null!;
    public static string vip_VedioDetail = null!;
    public static string vip_VipEarning = null!;
    public static string vip_EarningGold = null!;
    public static string vip_EarningOffline = null!;
    public static string vip_EarningPlace = null!;
    public static string vip_Bottom = null!;
    public static string vip_Max = null!;
    public static string vip_MaxDetail = null!;
    public static string vip_upgrade = null!;
    public static string vip_Titletips = null!;
    public static string luckdraw_freetip = null!;
    public static string luckdraw_freeAdd = null!;
    public static string luckdraw_start = null!;
    public static string luckdraw_plane = null!;
    public static string luckdraw_offline = null!;
    public static string luckdraw_diamond = null!;
    public static string luckdraw_earningspeed = null!;
    public static string luckdraw_planeNew = null!;
    public static string luckdraw_offline1New = null!;
    public static string luckdraw_diamond10 = null!;
    public static string luckdraw_earningspeedNew = null!;
    public static string luckdraw_diamond60 = null!;
    public static string luckdraw_offline6New = null!;
    public static string item_doubleatk = null!;
    public static string item_doublegold = null!;
    public static string item_magnet = null!;
    public static string item_rush = null!;
    public static string item_shield = null!;
    public static string item_WeakenVenom = null!;
    public static string item_FastFireRate = null!;
    public static string item_EnhanceBulletDamage = null!;
    public static string item_CoinBullet = null!;
    public static string item_SlowPlayer = null!;
    public static string item_EnhanceVenom = null!;
    public static string item_ExpandVenom = null!;
    public static string scene_page_place = null!;
    public static string scene_page_battle = null!;
    public static string scene_bg_default = null!;
    public static string scene_bg_star = null!;
    public static string scene_bg_Ocean = null!;
    public static string scene_bg_Island = null!;
    public static string scene_bg_Plain = null!;
    public static string scene_bg_default1 = null!;
    public static string scene_buff_plane = null!;
    public static string scene_buff_plane_price = null!;
    public static string scene_buff_gold = null!;
    public static string scene_buff_item = null!;
    public static string scene_bought = null!;
    public static string scene_buff_Activated = null!;
    public static string grade_title = null!;
    public static string grade_content = null!;
    public static string grade_notnow = null!;
    public static string grade_submit = null!;
    public static string automerge_title = null!;
    public static string automerge_content = null!;
    public static string automerge_introduce = null!;
    /// <summary>
    /// The array texts are shared references. Writing to one element changes it for every reader of
    /// that array, while assigning a new array leaves earlier holders with the old one.
    /// </summary>
    public static string[] system_tips = null!;
    public static string[] TASK_TITLE = null!;
    public static string TASK_COMPLETE = null!;
    public static string DIALY_TASK_TITLE = null!;
    public static string DIALY_TASK_TIME_TITLE = null!;
    public static string Daily_RichReward = null!;
    public static string COLLECT = null!;
    public static string TaskRewardTitle = null!;
    public static string TaskTxt = null!;
    public static string GUIDELINE_TIPS = null!;
    public static string MapTitle = null!;
    public static string MapIntroduce = null!;
    /// <summary>
    /// Runs parallel to MapVirusTip1: the same index in both belongs to the same map, so the two
    /// must keep equal lengths and the same order.
    /// </summary>
    public static string[] MapNams = null!;
    public static string MapFeatures = null!;
    public static string[] MapVirusTip1 = null!;
    public static string MapLittleTips = null!;
    public static string[] MapTip2 = null!;
    public static string MapKillCount = null!;
    public static string battleready_home = null!;
    public static string battleready_changeplane = null!;

    /// <summary>
    /// Because the constructor is written out, the runtime runs it just before the first access to
    /// a static member, and only once. The fields cannot be readonly, since SetDefaults is an
    /// ordinary method and assigns them.
    /// </summary>
    static LanguageConfig()
    {
        // Keeping the assignments in a method lets the defaults be restored later, as code cannot
        // call a static constructor. If SetDefaults is itself the first use of the class, the
        // assignments run twice in a row and end with the same texts.
        SetDefaults();
    }

    /// <summary>Puts back the built-in texts (mostly Simplified Chinese) shown before the table is read.</summary>
    internal static void SetDefaults()
    {
        // Each line replaces the reference held in a field, so code that copied a text earlier
        // keeps the old one and must read the field again. No assignment depends on another. They
        // follow the order of the field declarations, which makes a forgotten line easy to find.
        common_got = "已领取";
        common_getReward = "领取";
        // The multiplier is written as a word (double here, then triple and six times) and not as
        // {0}, so changing a reward factor means changing the text too. result_detail_gold6 and
        // result_share_gold3 also name their factor in words.
        common_getReward2 = "双倍领取";
        common_getReward3 = "三倍领取";
        common_getReward6 = "六倍领取";
        common_getRewardFree = "免费领取";
        common_loading = "加载中";
        common_noVedio = "暂时没有广告观看哦!";
        common_vedioFree = "免费";
        common_notEnoughDiamond = "钻石不足";
        common_notEnoughPlace = "空位不足";
        common_cannotsell_plane = "最后一架飞机不能出售";
        common_maxlevel_plane = "已达到最高等级";
        // {0} takes the level number: string.Format with 5 gives 5关解锁, "unlocks at level 5". Shown
        // without formatting, the braces would appear on screen.
        common_level_unluck = "{0}关解锁";
        common_enter = "进入";
        common_notEnoughgold = "金币不足";
        // The unit "per second" is part of the text, so the caller passes only the amount: 120
        // gives 120/秒. shop_earning uses the same pattern.
        topbanner_second = "{0}/秒";
        title_tips = "提示";
        result_title = "第{0}关";
        result_title_gold = "金币关卡";
        result_reward = "奖励";
        result_detail = "本关获得";
        result_detail_gold = "获得金币";
        result_detail_gold6 = "观看广告获得六倍金币";
        // KM is already in the text, so a number that brings its own unit would show it twice.
        // Passing 350 gives 最佳纪录:350KM.
        result_best_distance = "最佳纪录:{0}KM";
        result_best_distance_tip = "打破纪录可获得更多奖励";
        result_new_distance = "新纪录!";
        result_share_gold3 = "分享获得三倍金币";
        result_weapon_unlock = "新武器已解锁";
        airdrop_title = "空投补给";
        airdrop_earning = "收益";
        airdrop_plane = "飞机";
        airdrop_title_sec = "补给从天而降";
        revive_no = "放弃";
        revive_detail = "观看广告复活继续战斗";
        revive_vedio = "复活";
        revive_detail_gold = "观看广告复活继续收集金币";
        // {0} is the distance still missing to the record, not the distance flown. With a record
        // of 500 and 380 flown, the value to pass is 120. The next text takes the same value but
        // says that only this much is left, and revive_endless_best takes no number because the
        // record is already beaten.
        revive_endless_more_100KM = "距离最佳纪录还有{0}KM";
        revive_endless_less_100KM = "距离最佳纪录仅剩{0}KM";
        revive_endless_best = "你已打破最佳纪录!";
        revive_share = "分享复活";
        goldEx_title = "金币兑换";
        // goldEx_detail1 takes a multiplier and goldEx_detail3 a number of minutes, while
        // goldEx_detail4 means "all earnings" and has no placeholder. string.Format ignores
        // surplus arguments, so all three can go through the same call.
        goldEx_detail1 = "{0}倍收益";
        goldEx_detail3 = "{0}分钟收益";
        goldEx_detail4 = "全部收益";
        goldEx_introduce = "观看广告兑换大量金币";
        guide_detail1 = "拖动两架相同的飞机合成更高级的飞机";
        guide_detail2 = "点击购买新的飞机";
        guide_detail3 = "点击开始战斗";
        // The % is a plain character after the placeholder and does not scale the value. Pass 50
        // to get 收益50%; passing 0.5 would read 0.5%. main_speedup works the same way.
        main_earing = "收益{0}%";
        main_speedup = "加速{0}%";
        main_select = "选择";
        main_goldLock = "第{0}关解锁";
        main_goldName = "金币关卡";
        main_startGame = "开始游戏";
        main_speed2 = "加速";
        main_shop = "商店";
        main_luckdraw = "转盘";
        main_signin = "签到";
        main_freeopen = "免费打开";
        main_scene = "场景";
        main_automerge = "自动合成";
        // {0} is a waiting time after which one more try is added. The text supplies no unit, so
        // the value must be readable by itself: 01:30 gives 01:30后增加一次. luckdraw_freeAdd has the
        // same wording.
        main_goldlevel_freeAdd = "{0}后增加一次";
        main_weapon_back = "返回";
        main_weapon_get = "获得新武器";
        newPlane_title = "新飞机";
        newPlane_place = "新的空位已解锁";
        newPlane_close = "关闭";
        newPlane_share = "分享";
        weapons_title = "武器";
        weapons_title_sec = "选择你的副武器";
        weapons_start = "开始";
        patner_title = "僚机";
        patner_title_sec = "僚机与你并肩作战";
        // The word shown means firing range, not rate of fire. The label for rate of fire is
        // select_PropertySpeed.
        weapons_rate = "射程";
        weapons_attack = "攻击";
        offline_title = "离线收益";
        // This and the next text are two statements, "you were away" and "the planes earned coins
        // for you". Neither has a placeholder, so the time and the amount have to be shown beside
        // them.
        offline_EarningTxt0 = "你离开了";
        offline_EarningTxt1 = "飞机为你赚取了金币";
        // Hours and minutes are separate pieces that can be joined. An absence of 90 minutes,
        // split into 1 and 30, gives 1小时 followed by 30分钟. Passing the whole 90 as the minutes
        // after the hour would count that hour twice.
        offline_hour = "{0}小时";
        offline_mid = "{0}分钟";
        offline_title_tips = "离线期间也能获得收益";
        offline_getbutton_txt = "领取";
        planeUp_title = "飞机升级";
        planeUp_introduce = "观看广告把飞机升级到更高等级";
        select_title = "选择飞机";
        select_PropertyFire = "火力";
        select_PropertySpeed = "射速";
        select_PropertyGold = "收益";
        select_used = "使用中";
        select_select = "选择";
        select_tip = "合成更高级的飞机来解锁";
        setting_title = "设置";
        setting_sound = "音效";
        setting_shock = "震动";
        shop_earning = "{0}/秒";
        shop_placeFull = "空位已满";
        shop_sale = "出售";
        shop_introduce = "购买飞机放到空位上";
        speedup_title = "加速";
        // The three lines read "watch an ad", "earnings doubled" and "duration". The factor of two
        // is fixed in the wording and the duration carries no value, so the length of the boost
        // must be shown separately.
        speedup_Content1 = "观看广告";
        speedup_Content2 = "收益翻倍";
        speedup_Content3 = "持续时间";
        speedup_full = "加速时间已满";
        stop_title = "暂停";
        stop_Back = "返回";
        stop_Continues = "继续";
        supplyCrate_title = "补给箱";
        supplyCrate_detial = "打开补给箱获得飞机";
        supplyCrate_Introduce = "观看广告打开补给箱";
        goldLevel_MainTitle = "金币关卡";
        goldLevel_MainContext1 = "60秒内收集尽可能多的金币\\n\\u3000每6小时增加一次免费机会";
        endlessLevel_Title = "无尽模式";
        endlessLevel_Context = "飞得越远奖励越多\\n\\u3000每天两次免费机会";
        endlessLevel_notice = "无尽模式即将开启";
        endlessLevel_unlock = "通关后解锁";
        virus_Title = "病毒模式";
        // The default is the word for plane description followed by the number in the field name,
        // so plane_12 reads 飞机描述12. A wrong pairing of field and level is therefore visible on
        // screen while the defaults are in use.
        plane_1 = "飞机描述1";
        plane_2 = "飞机描述2";
        plane_3 = "飞机描述3";
        plane_4 = "飞机描述4";
        plane_5 = "飞机描述5";
        plane_6 = "飞机描述6";
        plane_7 = "飞机描述7";
        plane_8 = "飞机描述8";
        plane_9 = "飞机描述9";
        plane_10 = "飞机描述10";
        plane_11 = "飞机描述11";
        plane_12 = "飞机描述12";
        plane_13 = "飞机描述13";
        plane_14 = "飞机描述14";
        plane_15 = "飞机描述15";
        plane_16 = "飞机描述16";
        plane_17 = "飞机描述17";
        plane_18 = "飞机描述18";
        plane_19 = "飞机描述19";
        plane_20 = "飞机描述20";
        plane_21 = "飞机描述21";
        plane_22 = "飞机描述22";
        plane_23 = "飞机描述23";
        plane_24 = "飞机描述24";
        plane_25 = "飞机描述25";
        plane_26 = "飞机描述26";
        plane_27 = "飞机描述27";
        plane_28 = "飞机描述28";
        plane_29 = "飞机描述29";
        plane_30 = "飞机描述30";
        plane_31 = "飞机描述31";
        plane_32 = "飞机描述32";
        plane_33 = "飞机描述33";
        plane_34 = "飞机描述34";
        plane_35 = "飞机描述35";
        plane_36 = "飞机描述36";
        plane_37 = "飞机描述37";
        plane_38 = "飞机描述38";
        plane_39 = "飞机描述39";
        plane_40 = "飞机描述40";
        plane_41 = "飞机描述41";
        plane_42 = "飞机描述42";
        plane_43 = "飞机描述43";
        plane_44 = "飞机描述44";
        plane_45 = "飞机描述45";
        plane_46 = "飞机描述46";
        plane_47 = "飞机描述47";
        plane_48 = "飞机描述48";
        plane_49 = "飞机描述49";
        plane_50 = "飞机描述50";
        // The names follow the same numbering with the word for plane name, which keeps them
        // distinguishable from the descriptions: level 12 has 飞机名字12 here and 飞机描述12 above.
        plane_name_1 = "飞机名字1";
        plane_name_2 = "飞机名字2";
        plane_name_3 = "飞机名字3";
        plane_name_4 = "飞机名字4";
        plane_name_5 = "飞机名字5";
        plane_name_6 = "飞机名字6";
        plane_name_7 = "飞机名字7";
        plane_name_8 = "飞机名字8";
        plane_name_9 = "飞机名字9";
        plane_name_10 = "飞机名字10";
        plane_name_11 = "飞机名字11";
        plane_name_12 = "飞机名字12";
        plane_name_13 = "飞机名字13";
        plane_name_14 = "飞机名字14";
        plane_name_15 = "飞机名字15";
        plane_name_16 = "飞机名字16";
        plane_name_17 = "飞机名字17";
        plane_name_18 = "飞机名字18";
        plane_name_19 = "飞机名字19";
        plane_name_20 = "飞机名字20";
        plane_name_21 = "飞机名字21";
        plane_name_22 = "飞机名字22";
        plane_name_23 = "飞机名字23";
        plane_name_24 = "飞机名字24";
        plane_name_25 = "飞机名字25";
        plane_name_26 = "飞机名字26";
        plane_name_27 = "飞机名字27";
        plane_name_28 = "飞机名字28";
        plane_name_29 = "飞机名字29";
        plane_name_30 = "飞机名字30";
        plane_name_31 = "飞机名字31";
        plane_name_32 = "飞机名字32";
        plane_name_33 = "飞机名字33";
        plane_name_34 = "飞机名字34";
        plane_name_35 = "飞机名字35";
        plane_name_36 = "飞机名字36";
        plane_name_37 = "飞机名字37";
        plane_name_38 = "飞机名字38";
        plane_name_39 = "飞机名字39";
        plane_name_40 = "飞机名字40";
        plane_name_41 = "飞机名字41";
        plane_name_42 = "飞机名字42";
        plane_name_43 = "飞机名字43";
        plane_name_44 = "飞机名字44";
        plane_name_45 = "飞机名字45";
        plane_name_46 = "飞机名字46";
        plane_name_47 = "飞机名字47";
        plane_name_48 = "飞机名字48";
        plane_name_49 = "飞机名字49";
        plane_name_50 = "飞机名字50";
        // The title fixes the cycle at seven days in words. signin_days takes the day's number
        // counted from 1 for natural reading, so 3 gives 第3天; a zero-based index needs 1 added
        // first.
        signin_title = "七日签到";
        signin_days = "第{0}天";
        // {0} is the number of ads still to watch before the next level, not the number already
        // watched. If a level needs 5 and 2 are done, pass 3.
        vip_VedioDetail = "再观看{0}次广告升级";
        vip_VipEarning = "VIP特权";
        vip_EarningGold = "金币收益";
        vip_EarningOffline = "离线时长";
        vip_EarningPlace = "空位";
        vip_Bottom = "观看广告提升VIP等级";
        vip_Max = "已满级";
        vip_MaxDetail = "你已达到最高VIP等级";
        // {0} is the level just reached, not the one left behind: going from 2 to 3 needs 3 and
        // gives VIP升至3级.
        vip_upgrade = "VIP升至{0}级";
        vip_Titletips = "VIP";
        // Ends in a colon and has no placeholder, so the count must be appended or drawn next to
        // it; passing it to string.Format would drop it without an error.
        luckdraw_freetip = "免费次数:";
        luckdraw_freeAdd = "{0}后增加一次";
        luckdraw_start = "开始";
        // luckdraw_plane and luckdraw_diamond take the amount as {0}, while the later prize texts
        // have it written in. luckdraw_diamond formatted with 10 gives the same 10钻石 as the fixed
        // luckdraw_diamond10.
        luckdraw_plane = "{0}架飞机";
        luckdraw_offline = "离线收益";
        luckdraw_diamond = "{0}钻石";
        luckdraw_earningspeed = "收益加速";
        luckdraw_planeNew = "飞机";
        // The one hour here and the six hours in luckdraw_offline6New are part of the texts. A
        // prize with another length needs another text, since there is nothing to fill in.
        luckdraw_offline1New = "1小时离线收益";
        luckdraw_diamond10 = "10钻石";
        luckdraw_earningspeedNew = "收益加速";
        luckdraw_diamond60 = "60钻石";
        luckdraw_offline6New = "6小时离线收益";
        item_doubleatk = "双倍攻击";
        item_doublegold = "双倍金币";
        item_magnet = "磁铁";
        item_rush = "超级冲刺";
        item_shield = "护盾";
        // The text says that the viruses slow down. Its counterpart item_EnhanceVenom says that
        // they speed up, and item_ExpandVenom that they grow larger, so these last two describe
        // effects that make play harder.
        item_WeakenVenom = "病毒减速";
        item_FastFireRate = "射速提升";
        item_EnhanceBulletDamage = "子弹强化";
        item_CoinBullet = "金币子弹";
        item_SlowPlayer = "减速";
        item_EnhanceVenom = "病毒加速";
        item_ExpandVenom = "病毒变大";
        scene_page_place = "基地";
        scene_page_battle = "战场";
        scene_bg_default = "默认基地";
        scene_bg_star = "星空";
        scene_bg_Ocean = "海洋";
        scene_bg_Island = "海岛";
        scene_bg_Plain = "平原";
        scene_bg_default1 = "默认战场";
        // The sign belongs to the text, so pass the size of the effect without one: 20 gives
        // 飞机收益+20%. The price text already has a minus, so passing -20 there would show two minus
        // signs.
        scene_buff_plane = "飞机收益+{0}%";
        scene_buff_plane_price = "飞机价格-{0}%";
        scene_buff_gold = "战斗金币+{0}%";
        scene_buff_item = "道具时间+{0}%";
        scene_bought = "已购买";
        scene_buff_Activated = "效果已激活";
        grade_title = "喜欢这个游戏吗?";
        grade_content = "给我们一个好评吧";
        grade_notnow = "以后再说";
        grade_submit = "去评价";
        automerge_title = "自动合成";
        // {0} is a number of whole minutes as the reader sees it, so a duration kept in seconds
        // has to be divided by 60 first: 180 becomes 3.
        automerge_content = "自动合成{0}分钟";
        automerge_introduce = "离线期间也能获得收益";
        // Eight tips, at indexes 0 to 7. Code that picks one should use the array's Length,
        // because a replacement may hold a different number. Several tips state game rules, such
        // as the shield stopping one hit and time slowing when the finger is lifted, so they must
        // change along with those rules.
        system_tips = new[]
        {
            "合成更高级的飞机能提升火力",
            "副武器可以在武器界面升级",
            "护盾能抵挡一次撞击",
            "大病毒被击破后会分裂",
            "手指离开屏幕时时间会变慢",
            "每日任务可以获得钻石",
            "离线时飞机也在赚钱",
            "收集道具能帮助你通关",
        };
        // The position is the only link between a title and its kind of task: index 0 is logging
        // in, 3 upgrading weapons and 6 destroying viruses. Inserting or reordering entries shifts
        // the titles after them. Each entry takes the target count as {0}, so index 6 with 100
        // gives 消灭100个病毒.
        TASK_TITLE = new[]
        {
            "登录游戏{0}次",
            "复活{0}次",
            "领取{0}次多倍奖励",
            "升级武器{0}次",
            "拾取{0}个道具",
            "通过{0}个病毒关卡",
            "消灭{0}个病毒",
            "完成{0}个任务",
        };
        // The colour tag is part of the string and takes effect only in a text control that reads
        // such markup; elsewhere the tag itself would be shown. A replacement has to keep the
        // opening and closing tags paired.
        TASK_COMPLETE = "<color=#FFDB00>Complete!</color>";
        DIALY_TASK_TITLE = "每日任务";
        DIALY_TASK_TIME_TITLE = "刷新时间";
        Daily_RichReward = "丰厚奖励";
        COLLECT = "Collect";
        TaskRewardTitle = "任务奖励";
        TaskTxt = "任务";
        GUIDELINE_TIPS = "点击继续";
        MapTitle = "病毒地图";
        MapIntroduce = "消灭病毒获得钻石奖励";
        // Eleven names at indexes 0 to 10, while the numbers in the texts start at 1. Map 4 is
        // therefore MapNams[3], and index 11 throws an IndexOutOfRangeException.
        MapNams = new[]
        {
            "病毒地图1",
            "病毒地图2",
            "病毒地图3",
            "病毒地图4",
            "病毒地图5",
            "病毒地图6",
            "病毒地图7",
            "病毒地图8",
            "病毒地图9",
            "病毒地图10",
            "病毒地图11",
        };
        MapFeatures = "特点";
        // One line per map, in the order of MapNams. Adding a map means adding an entry to both
        // arrays, or the shorter one fails for the new index.
        MapVirusTip1 = new[]
        {
            "这里出没着第1种病毒",
            "这里出没着第2种病毒",
            "这里出没着第3种病毒",
            "这里出没着第4种病毒",
            "这里出没着第5种病毒",
            "这里出没着第6种病毒",
            "这里出没着第7种病毒",
            "这里出没着第8种病毒",
            "这里出没着第9种病毒",
            "这里出没着第10种病毒",
            "这里出没着第11种病毒",
        };
        MapLittleTips = "小提示";
        // The two entries are states of one reward: index 0 invites the player to beat the virus
        // for it, and index 1 says that it has been claimed. Swapping them would reverse the
        // message.
        MapTip2 = new[]
        {
            "击败病毒获得奖励",
            "奖励已领取",
        };
        // Takes two values, the count so far and then the target: 30 and 100 give 消灭:30/100.
        // string.Format with a single value throws a FormatException because {1} has nothing to
        // fill it.
        MapKillCount = "消灭:{0}/{1}";
        // These last two defaults are in English, like COLLECT and TASK_COMPLETE, so they stand
        // out among the Chinese texts until they are replaced.
        battleready_home = "home";
        battleready_changeplane = "Skyvane Change";
    }
}
