/*
 * Maps the device language to one of four text classes and copies the table's texts into the
 * static LanguageConfig. Init calls GetLanguage, which sets the language code as a side effect,
 * then looks up each text by its fixed row number. The copied texts are plain strings, so a later
 * change of device language does not reach them until Init runs again. The Is... checks ask the
 * device directly and can therefore disagree with the language code. The array helpers copy string
 * arrays, either into an existing array or as a fresh one.
 */
using Skyvane.Data;

namespace Mossgrove;

/// <summary>Chooses the interface language from the device's system language and fills the interface texts.</summary>
public sealed class LanguageManager : Singleton<LanguageManager>
{
    /// <summary>The language code: "cn" (both Chinese scripts), "kor" or "en"; effect paths end in it.</summary>
    public string language = "cn";

    private LanguageManager()
    {
    }

    /// <summary>
    /// Evaluated on each access and not cached, so the checks and GetLanguage follow
    /// DeviceLanguage.Current as it is at the time of the call.
    /// </summary>
    private static SystemLanguage Device => DeviceLanguage.Current;

    /// <summary>A new language object of the chosen language; also sets <see cref="language"/>.</summary>
    public Language GetLanguage()
    {
        switch (Device)
        {
            // Plain Chinese, with no script given, is treated as Simplified.
            case SystemLanguage.Chinese:
            case SystemLanguage.ChineseSimplified:
                language = "cn";
                return new LanguageCn();
            // Shares the code "cn" with Simplified but returns a different text class, so the code
            // alone does not tell the scripts apart; IsTraditional does.
            case SystemLanguage.ChineseTraditional:
                language = "cn";
                return new LanguageTraditional();
            case SystemLanguage.Korean:
                language = "kor";
                return new LanguageKorean();
            // Catches every other device language. A Spanish device, for example, gets the code
            // "en" and the English column. A new language needs its own case here as well as a
            // Language subclass.
            default:
                language = "en";
                return new LanguageEn();
        }
    }

    /// <summary>
    /// False on a Traditional Chinese device, although the language code there is "cn" too. Test
    /// the code to cover both scripts and this method for Simplified only.
    /// </summary>
    public bool IsCn() => Device is SystemLanguage.Chinese or SystemLanguage.ChineseSimplified;

    public bool IsTraditional() => Device == SystemLanguage.ChineseTraditional;

    public bool IsKorean() => Device == SystemLanguage.Korean;

    /// <summary>
    /// True only when the device itself is set to English. On a French device this is false while
    /// GetLanguage still chooses "en", so it does not tell whether English texts are shown.
    /// </summary>
    public bool IsEn() => Device == SystemLanguage.English;

    /// <summary>
    /// Reports the device setting only: GetLanguage has no case for Spanish or Portuguese, so the
    /// texts are English when this or IsPortuguese is true.
    /// </summary>
    public bool IsSpanish() => Device == SystemLanguage.Spanish;

    public bool IsPortuguese() => Device == SystemLanguage.Portuguese;

    /// <summary>
    /// Constant, whatever the device reports, so a branch that depends on this or on IsDe is not
    /// taken.
    /// </summary>
    public bool IsRu() => false;

    public bool IsDe() => false;

    /// <summary>Copies source[i] into target[i] for every index of the target.</summary>
    public void SetVipDetail(string[] target, string[] source)
    {
        // Writes into the caller's existing array, so others holding it see the new texts. The
        // source must be at least as long as the target, otherwise the copy throws part-way with
        // the first entries already replaced; extra source entries are ignored.
        for (int i = 0; i < target.Length; i++) target[i] = source[i];
    }

    /// <summary>
    /// Replaces the caller's array with a copy of the source's length, whatever length the target
    /// had. Later writes to either array do not show in the other, and code still holding the old
    /// target array keeps the old texts.
    /// </summary>
    public void SetArry(ref string[] target, string[] source) => target = (string[])source.Clone();

    public void SetArry(ref string[][] target, string[][] source)
    {
        // Cloning only the outer array would leave both sides sharing the same rows, so each row
        // is cloned as well. Rows may differ in length, but a null row throws.
        var copy = new string[source.Length][];
        for (int i = 0; i < source.Length; i++) copy[i] = (string[])source[i].Clone();
        // Assigned only after all rows are copied, so a failure in the loop leaves the caller's
        // array as it was.
        target = copy;
    }

    /// <summary>Fills the interface texts from the text table in the chosen language.</summary>
    public void Init()
    {
        // One language object serves the whole fill, so all texts come from the same column even
        // if the device language changes meanwhile.
        var texts = GetLanguage();
        // The numbers are row positions counted from 1, so 173 reads table index 172. Inserting or
        // removing a table row shifts every text after it; new texts belong at the end. A row past
        // the end gives an empty text instead of an exception.
        LanguageConfig.common_got = texts.GetTxt(173);
        LanguageConfig.common_getReward = texts.GetTxt(3);
        LanguageConfig.common_getReward2 = texts.GetTxt(174);
        LanguageConfig.common_getReward3 = texts.GetTxt(8);
        LanguageConfig.common_getReward6 = texts.GetTxt(210);
        LanguageConfig.common_getRewardFree = texts.GetTxt(12);
        LanguageConfig.common_loading = texts.GetTxt(4);
        LanguageConfig.common_noVedio = texts.GetTxt(13);
        LanguageConfig.common_vedioFree = texts.GetTxt(19);
        LanguageConfig.common_notEnoughDiamond = texts.GetTxt(23);
        LanguageConfig.common_notEnoughPlace = texts.GetTxt(35);
        LanguageConfig.common_cannotsell_plane = texts.GetTxt(61);
        LanguageConfig.common_maxlevel_plane = texts.GetTxt(62);
        LanguageConfig.common_enter = texts.GetTxt(70);
        LanguageConfig.common_notEnoughgold = texts.GetTxt(288);
        // Row 54 also fills shop_earning below, so editing that row changes both places.
        LanguageConfig.topbanner_second = texts.GetTxt(54);
        LanguageConfig.title_tips = texts.GetTxt(274);
        LanguageConfig.result_title = texts.GetTxt(1);
        LanguageConfig.result_title_gold = texts.GetTxt(7);
        LanguageConfig.result_reward = texts.GetTxt(2);
        LanguageConfig.result_detail = texts.GetTxt(5);
        LanguageConfig.result_detail_gold = texts.GetTxt(6);
        LanguageConfig.result_detail_gold6 = texts.GetTxt(211);
        LanguageConfig.result_best_distance = texts.GetTxt(218);
        LanguageConfig.result_best_distance_tip = texts.GetTxt(219);
        LanguageConfig.result_new_distance = texts.GetTxt(217);
        LanguageConfig.result_share_gold3 = texts.GetTxt(243);
        LanguageConfig.result_weapon_unlock = texts.GetTxt(340);
        LanguageConfig.airdrop_title = texts.GetTxt(9);
        LanguageConfig.airdrop_earning = texts.GetTxt(10);
        LanguageConfig.airdrop_plane = texts.GetTxt(11);
        LanguageConfig.airdrop_title_sec = texts.GetTxt(286);
        LanguageConfig.revive_no = texts.GetTxt(14);
        LanguageConfig.revive_detail = texts.GetTxt(15);
        LanguageConfig.revive_vedio = texts.GetTxt(16);
        LanguageConfig.revive_detail_gold = texts.GetTxt(17);
        LanguageConfig.revive_endless_more_100KM = texts.GetTxt(212);
        LanguageConfig.revive_endless_less_100KM = texts.GetTxt(213);
        LanguageConfig.revive_endless_best = texts.GetTxt(214);
        LanguageConfig.revive_share = texts.GetTxt(245);
        LanguageConfig.goldEx_title = texts.GetTxt(18);
        LanguageConfig.goldEx_detail1 = texts.GetTxt(20);
        LanguageConfig.goldEx_detail3 = texts.GetTxt(21);
        LanguageConfig.goldEx_detail4 = texts.GetTxt(22);
        LanguageConfig.goldEx_introduce = texts.GetTxt(305);
        LanguageConfig.guide_detail1 = texts.GetTxt(24);
        LanguageConfig.guide_detail2 = texts.GetTxt(25);
        LanguageConfig.guide_detail3 = texts.GetTxt(26);
        LanguageConfig.main_earing = texts.GetTxt(27);
        LanguageConfig.main_speedup = texts.GetTxt(28);
        LanguageConfig.main_select = texts.GetTxt(29);
        LanguageConfig.main_goldLock = texts.GetTxt(30);
        LanguageConfig.main_goldName = texts.GetTxt(31);
        LanguageConfig.main_startGame = texts.GetTxt(32);
        LanguageConfig.main_speed2 = texts.GetTxt(33);
        LanguageConfig.main_shop = texts.GetTxt(34);
        LanguageConfig.main_luckdraw = texts.GetTxt(184);
        LanguageConfig.main_signin = texts.GetTxt(183);
        LanguageConfig.main_freeopen = texts.GetTxt(193);
        LanguageConfig.main_scene = texts.GetTxt(215);
        LanguageConfig.main_automerge = texts.GetTxt(242);
        LanguageConfig.main_goldlevel_freeAdd = texts.GetTxt(216);
        LanguageConfig.main_weapon_back = texts.GetTxt(285);
        LanguageConfig.main_weapon_get = texts.GetTxt(276);
        LanguageConfig.newPlane_title = texts.GetTxt(36);
        LanguageConfig.newPlane_place = texts.GetTxt(37);
        LanguageConfig.newPlane_close = texts.GetTxt(38);
        LanguageConfig.newPlane_share = texts.GetTxt(244);
        LanguageConfig.weapons_title = texts.GetTxt(270);
        LanguageConfig.weapons_title_sec = texts.GetTxt(269);
        LanguageConfig.weapons_start = texts.GetTxt(271);
        LanguageConfig.patner_title = texts.GetTxt(272);
        LanguageConfig.patner_title_sec = texts.GetTxt(273);
        LanguageConfig.weapons_rate = texts.GetTxt(266);
        LanguageConfig.weapons_attack = texts.GetTxt(268);
        LanguageConfig.offline_title = texts.GetTxt(39);
        LanguageConfig.offline_EarningTxt0 = texts.GetTxt(40);
        LanguageConfig.offline_EarningTxt1 = texts.GetTxt(41);
        LanguageConfig.offline_hour = texts.GetTxt(42);
        LanguageConfig.offline_mid = texts.GetTxt(43);
        // Row 282 also fills automerge_introduce further down.
        LanguageConfig.offline_title_tips = texts.GetTxt(282);
        LanguageConfig.offline_getbutton_txt = texts.GetTxt(283);
        LanguageConfig.planeUp_title = texts.GetTxt(44);
        LanguageConfig.planeUp_introduce = texts.GetTxt(304);
        LanguageConfig.select_title = texts.GetTxt(45);
        LanguageConfig.select_PropertyFire = texts.GetTxt(46);
        LanguageConfig.select_PropertySpeed = texts.GetTxt(47);
        LanguageConfig.select_PropertyGold = texts.GetTxt(48);
        LanguageConfig.select_used = texts.GetTxt(49);
        LanguageConfig.select_select = texts.GetTxt(50);
        LanguageConfig.select_tip = texts.GetTxt(192);
        LanguageConfig.setting_title = texts.GetTxt(51);
        LanguageConfig.setting_sound = texts.GetTxt(52);
        LanguageConfig.setting_shock = texts.GetTxt(53);
        LanguageConfig.shop_earning = texts.GetTxt(54);
        LanguageConfig.shop_placeFull = texts.GetTxt(55);
        LanguageConfig.shop_sale = texts.GetTxt(235);
        LanguageConfig.shop_introduce = texts.GetTxt(302);
        LanguageConfig.speedup_title = texts.GetTxt(56);
        LanguageConfig.speedup_Content1 = texts.GetTxt(57);
        LanguageConfig.speedup_Content2 = texts.GetTxt(58);
        LanguageConfig.speedup_Content3 = texts.GetTxt(59);
        LanguageConfig.speedup_full = texts.GetTxt(60);
        LanguageConfig.stop_title = texts.GetTxt(63);
        LanguageConfig.stop_Back = texts.GetTxt(64);
        LanguageConfig.stop_Continues = texts.GetTxt(65);
        LanguageConfig.supplyCrate_title = texts.GetTxt(66);
        LanguageConfig.supplyCrate_detial = texts.GetTxt(67);
        LanguageConfig.supplyCrate_Introduce = texts.GetTxt(303);
        LanguageConfig.goldLevel_MainTitle = texts.GetTxt(68);
        // The row holds a line break as the two characters backslash and n, which the helper turns
        // into a real one. Texts read without the helper keep such sequences as literal
        // characters, so a row that starts using them needs the same call.
        LanguageConfig.goldLevel_MainContext1 = WithLineBreaks(texts.GetTxt(69));
        LanguageConfig.endlessLevel_Title = texts.GetTxt(208);
        LanguageConfig.endlessLevel_Context = WithLineBreaks(texts.GetTxt(207));
        LanguageConfig.endlessLevel_notice = texts.GetTxt(206);
        LanguageConfig.endlessLevel_unlock = texts.GetTxt(209);
        LanguageConfig.virus_Title = texts.GetTxt(284);
        LanguageConfig.signin_title = texts.GetTxt(171);
        LanguageConfig.signin_days = texts.GetTxt(172);
        LanguageConfig.vip_VedioDetail = texts.GetTxt(175);
        LanguageConfig.vip_VipEarning = texts.GetTxt(176);
        LanguageConfig.vip_EarningGold = texts.GetTxt(177);
        LanguageConfig.vip_EarningOffline = texts.GetTxt(178);
        LanguageConfig.vip_EarningPlace = texts.GetTxt(179);
        LanguageConfig.vip_Bottom = texts.GetTxt(180);
        LanguageConfig.vip_Max = texts.GetTxt(181);
        LanguageConfig.vip_MaxDetail = texts.GetTxt(182);
        LanguageConfig.vip_upgrade = texts.GetTxt(199);
        LanguageConfig.vip_Titletips = texts.GetTxt(275);
        LanguageConfig.luckdraw_freetip = texts.GetTxt(185);
        LanguageConfig.luckdraw_freeAdd = texts.GetTxt(186);
        LanguageConfig.luckdraw_start = texts.GetTxt(187);
        LanguageConfig.luckdraw_plane = texts.GetTxt(188);
        LanguageConfig.luckdraw_offline = texts.GetTxt(189);
        LanguageConfig.luckdraw_diamond = texts.GetTxt(190);
        LanguageConfig.luckdraw_earningspeed = texts.GetTxt(191);
        LanguageConfig.luckdraw_planeNew = texts.GetTxt(200);
        LanguageConfig.luckdraw_offline1New = texts.GetTxt(201);
        LanguageConfig.luckdraw_diamond10 = texts.GetTxt(202);
        LanguageConfig.luckdraw_earningspeedNew = texts.GetTxt(203);
        LanguageConfig.luckdraw_diamond60 = texts.GetTxt(204);
        LanguageConfig.luckdraw_offline6New = texts.GetTxt(205);
        LanguageConfig.item_doubleatk = texts.GetTxt(194);
        LanguageConfig.item_doublegold = texts.GetTxt(195);
        LanguageConfig.item_magnet = texts.GetTxt(196);
        LanguageConfig.item_rush = texts.GetTxt(197);
        LanguageConfig.item_shield = texts.GetTxt(198);
        LanguageConfig.item_WeakenVenom = texts.GetTxt(333);
        LanguageConfig.item_FastFireRate = texts.GetTxt(334);
        LanguageConfig.item_EnhanceBulletDamage = texts.GetTxt(335);
        LanguageConfig.item_CoinBullet = texts.GetTxt(336);
        LanguageConfig.item_SlowPlayer = texts.GetTxt(337);
        LanguageConfig.item_EnhanceVenom = texts.GetTxt(338);
        LanguageConfig.item_ExpandVenom = texts.GetTxt(339);
        LanguageConfig.scene_page_place = texts.GetTxt(220);
        LanguageConfig.scene_page_battle = texts.GetTxt(221);
        LanguageConfig.scene_bg_default = texts.GetTxt(222);
        LanguageConfig.scene_bg_star = texts.GetTxt(223);
        LanguageConfig.scene_bg_Ocean = texts.GetTxt(224);
        LanguageConfig.scene_bg_Island = texts.GetTxt(225);
        LanguageConfig.scene_bg_Plain = texts.GetTxt(226);
        LanguageConfig.scene_bg_default1 = texts.GetTxt(227);
        LanguageConfig.scene_buff_plane = texts.GetTxt(228);
        LanguageConfig.scene_buff_plane_price = texts.GetTxt(229);
        LanguageConfig.scene_buff_gold = texts.GetTxt(230);
        LanguageConfig.scene_buff_item = texts.GetTxt(231);
        LanguageConfig.scene_bought = texts.GetTxt(234);
        LanguageConfig.scene_buff_Activated = texts.GetTxt(232);
        LanguageConfig.grade_title = texts.GetTxt(236);
        LanguageConfig.grade_content = texts.GetTxt(237);
        LanguageConfig.grade_notnow = texts.GetTxt(238);
        LanguageConfig.grade_submit = texts.GetTxt(239);
        LanguageConfig.automerge_title = texts.GetTxt(240);
        LanguageConfig.automerge_content = texts.GetTxt(241);
        LanguageConfig.automerge_introduce = texts.GetTxt(282);
        // Reads rows 246 to 253. The array must already exist, because the entries are written in
        // place; its length also limits how many are filled.
        FillArray(LanguageConfig.system_tips, texts, 246, 8);
        // Reads rows 289 to 296. Row 297 is already TaskRewardTitle, so raising the count to 9
        // would put that text among the titles.
        FillArray(LanguageConfig.TASK_TITLE, texts, 289, 8);
        LanguageConfig.DIALY_TASK_TITLE = texts.GetTxt(299);
        LanguageConfig.DIALY_TASK_TIME_TITLE = texts.GetTxt(301);
        LanguageConfig.Daily_RichReward = texts.GetTxt(300);
        LanguageConfig.TaskRewardTitle = texts.GetTxt(297);
        LanguageConfig.TaskTxt = texts.GetTxt(298);
        LanguageConfig.GUIDELINE_TIPS = texts.GetTxt(287);
        LanguageConfig.MapTitle = texts.GetTxt(331);
        LanguageConfig.MapIntroduce = texts.GetTxt(332);
        // Reads rows 306 to 316, directly before MapFeatures at row 317, so a twelfth name does
        // not fit in this block.
        FillArray(LanguageConfig.MapNams, texts, 306, 11);
        LanguageConfig.MapFeatures = texts.GetTxt(317);
        // Reads rows 320 to 330, with MapTitle next at 331. The count matches that of MapNams, so
        // entry i here comes 14 rows after name i.
        FillArray(LanguageConfig.MapVirusTip1, texts, 320, 11);
        LanguageConfig.MapLittleTips = texts.GetTxt(319);
        LanguageConfig.MapKillCount = texts.GetTxt(318);
    }

    // Two texts keep line breaks and ideographic spaces as escape sequences in the table.
    private static string WithLineBreaks(string text) => text.Replace("\\n", "\n").Replace("\\u3000", "\u3000");

    /// <summary>
    /// Fills an array from consecutive rows, entry i from firstRow + i: with firstRow 246, entry 0
    /// takes row 246 and entry 7 takes row 253.
    /// </summary>
    private static void FillArray(string[] target, Language language, int firstRow, int count)
    {
        // Stops at the smaller of count and the array's length. A shorter array leaves the
        // remaining rows unread, and a longer one keeps its old entries from index count on. Rows
        // past the end of the table set their entries to empty texts.
        for (int i = 0; i < count && i < target.Length; i++) target[i] = language.GetTxt(firstRow + i);
    }
}
