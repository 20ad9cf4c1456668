/*
 * Checks how a culture or an explicit override becomes a language, and how that language fills the
 * static text fields of LanguageConfig. DeviceLanguage supplies the system language,
 * LanguageManager picks a text class and a short code from it, and Init copies table rows into the
 * fields. Overrides and texts are shared static state, so each test runs in a fresh session and
 * sets the override before it asks the manager for anything.
 */
using System.Globalization;
using Mossgrove;
using Skyvane.Data;

namespace Skyvane.Tests.Data;

[Collection(GameCollection.Name)]
public sealed class LocalizationTests : IDisposable
{
    private readonly GameTestSession _session = GameTestReset.Fresh();

    public void Dispose() => _session.Dispose();

    /// <summary>
    /// Row numbers count from 1 as in GetTxt, hence the minus one. The column function picks the
    /// language.
    /// </summary>
    private static string Row(int row, Func<Skyvane.Data.Tables.LanguageStruct, string?> column) =>
        column(GameGlobalData.LanguageJson[row - 1])!;

    /// <summary>
    /// For Chinese an explicit script outranks the region: zh-Hans-HK is simplified although zh-HK
    /// is traditional, and zh-Hant-CN is traditional although zh-CN is simplified. With neither
    /// script nor region it stays plain Chinese.
    /// </summary>
    [Theory]
    [InlineData("zh-CN", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-Hans", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-SG", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-TW", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-HK", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hant", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hans-HK", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-Hant-CN", SystemLanguage.ChineseTraditional)]
    [InlineData("zh", SystemLanguage.Chinese)]
    [InlineData("ko-KR", SystemLanguage.Korean)]
    [InlineData("ja-JP", SystemLanguage.Japanese)]
    [InlineData("en-GB", SystemLanguage.English)]
    [InlineData("de-DE", SystemLanguage.German)]
    [InlineData("es-ES", SystemLanguage.Spanish)]
    [InlineData("", SystemLanguage.Unknown)]
    public void Culture_GivesTheSystemLanguage(string culture, SystemLanguage expected) =>
        Assert.Equal(expected, DeviceLanguage.FromCulture(CultureInfo.GetCultureInfo(culture)));

    /// <summary>
    /// Languages without a text class of their own, such as Japanese or German, use the English
    /// one. Traditional Chinese shares the code cn with simplified, so the class is what tells them
    /// apart.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Chinese, typeof(LanguageCn), "cn")]
    [InlineData(SystemLanguage.ChineseSimplified, typeof(LanguageCn), "cn")]
    [InlineData(SystemLanguage.ChineseTraditional, typeof(LanguageTraditional), "cn")]
    [InlineData(SystemLanguage.Korean, typeof(LanguageKorean), "kor")]
    [InlineData(SystemLanguage.English, typeof(LanguageEn), "en")]
    [InlineData(SystemLanguage.Japanese, typeof(LanguageEn), "en")]
    [InlineData(SystemLanguage.German, typeof(LanguageEn), "en")]
    [InlineData(SystemLanguage.Spanish, typeof(LanguageEn), "en")]
    [InlineData(SystemLanguage.Unknown, typeof(LanguageEn), "en")]
    public void GetLanguage_ChoosesTheClassAndTheCode(SystemLanguage system, Type expected, string code)
    {
        DeviceLanguage.Override = system;
        var manager = LanguageManager.Instance;
        // The code is still the default here. GetLanguage updates it as a side effect, so reading
        // the code before that call gives cn whatever the system language is.
        Assert.Equal("cn", manager.language);

        Assert.IsType(expected, manager.GetLanguage());
        Assert.Equal(code, manager.language);
        // Each call builds a new text object, so callers cannot rely on identity.
        Assert.NotSame(manager.GetLanguage(), manager.GetLanguage());
    }

    [Fact]
    public void TraditionalChinese_ReadsTheTraditionalColumnUnderTheChineseCode()
    {
        DeviceLanguage.Override = SystemLanguage.ChineseTraditional;
        LanguageManager.Instance.Init();

        Assert.Equal("cn", LanguageManager.Instance.language);
        Assert.Equal(Row(13, r => r.TC), LanguageConfig.common_noVedio);
        // Proves that the two columns differ in this row; otherwise the check above would pass
        // with the wrong column too.
        Assert.NotEqual(Row(13, r => r.Cn), LanguageConfig.common_noVedio);
        Assert.True(LanguageManager.Instance.IsTraditional());
        // IsCn looks at more than the code, which is cn in this case as well.
        Assert.False(LanguageManager.Instance.IsCn());
    }

    [Theory]
    [InlineData(SystemLanguage.ChineseSimplified)]
    [InlineData(SystemLanguage.Korean)]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Japanese)]
    public void Init_FillsEveryFieldFromItsRow(SystemLanguage system)
    {
        DeviceLanguage.Override = system;
        // Reads the expected texts straight from the language class, so the checks hold for each
        // language without listing its strings.
        var texts = LanguageManager.Instance.GetLanguage();
        LanguageManager.Instance.Init();

        Assert.Equal(texts.GetTxt(1), LanguageConfig.result_title);
        Assert.Equal(texts.GetTxt(54), LanguageConfig.topbanner_second);
        // Two fields share row 54, so editing that row changes both texts.
        Assert.Equal(texts.GetTxt(54), LanguageConfig.shop_earning);
        Assert.Equal(texts.GetTxt(340), LanguageConfig.result_weapon_unlock);
        // Testing both ends of the array, index 0 at row 289 and index 7 at row 296, exposes a
        // shifted start or a skipped row.
        Assert.Equal(texts.GetTxt(289), LanguageConfig.TASK_TITLE[0]);
        Assert.Equal(texts.GetTxt(296), LanguageConfig.TASK_TITLE[7]);
        Assert.Equal(texts.GetTxt(253), LanguageConfig.system_tips[7]);
        Assert.Equal(texts.GetTxt(316), LanguageConfig.MapNams[10]);
        Assert.Equal(texts.GetTxt(330), LanguageConfig.MapVirusTip1[10]);
        // Plane details end at row 120 with plane 50 and names begin at row 121 with plane 1, so
        // an offset error would return a text of the wrong kind.
        Assert.Equal(texts.GetTxt(121), PlaneConfig.Instance.GetPlaneName(1));
        Assert.Equal(texts.GetTxt(120), PlaneConfig.Instance.GetPlaneDetail(50));
    }

    [Fact]
    public void Init_TurnsEscapedBreaksIntoLineBreaksAndIdeographicSpaces()
    {
        DeviceLanguage.Override = SystemLanguage.English;
        // The table holds a backslash followed by the letter n, two characters, not a real line
        // break. This makes sure the row exercises the conversion.
        Assert.Contains("\\n", Row(69, r => r.En));
        LanguageManager.Instance.Init();

        Assert.Equal(Row(69, r => r.En).Replace("\\n", "\n").Replace("\\u3000", "\u3000"), LanguageConfig.goldLevel_MainContext1);
        Assert.Contains('\u3000', LanguageConfig.endlessLevel_Context);
        Assert.DoesNotContain("\\", LanguageConfig.endlessLevel_Context);
    }

    /// <summary>
    /// The first group has to be read before Init, which overwrites the fields that have a table
    /// row. A field without one keeps its built-in text even in English, as common_level_unluck
    /// shows.
    /// </summary>
    [Fact]
    public void Defaults_ShowBeforeInitAndStayWhereNoRowReplacesThem()
    {
        Assert.Equal("暂时没有广告观看哦!", LanguageConfig.common_noVedio);
        Assert.Equal("加载中", LanguageConfig.common_loading);
        Assert.Equal("最佳纪录:{0}KM", LanguageConfig.result_best_distance);
        Assert.Equal("{0}小时", LanguageConfig.offline_hour);
        Assert.Equal("{0}分钟", LanguageConfig.offline_mid);
        Assert.Equal("飞机名字1", LanguageConfig.plane_name_1);

        DeviceLanguage.Override = SystemLanguage.English;
        LanguageManager.Instance.Init();

        Assert.Equal("<color=#FFDB00>Complete!</color>", LanguageConfig.TASK_COMPLETE);
        Assert.Equal("Collect", LanguageConfig.COLLECT);
        Assert.Equal("home", LanguageConfig.battleready_home);
        Assert.Equal("Skyvane Change", LanguageConfig.battleready_changeplane);
        Assert.Equal("{0}关解锁", LanguageConfig.common_level_unluck);
        Assert.Equal(2, LanguageConfig.MapTip2.Length);
        Assert.Equal(8, LanguageConfig.system_tips.Length);
        Assert.Equal(11, LanguageConfig.MapNams.Length);
    }

    /// <summary>
    /// Valid planes run from 1 to 50, so 0 and 51 are the nearest misses. They return a fixed note
    /// rather than throw, and no Init is needed for it.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(51)]
    [InlineData(-4)]
    public void PlaneTexts_OutsideTheFiftyPlanesGiveTheFixedNotes(int level)
    {
        Assert.Equal("需要修改对应配置表的飞机名字", PlaneConfig.Instance.GetPlaneName(level));
        Assert.Equal("需要修改对应配置表的描述", PlaneConfig.Instance.GetPlaneDetail(level));
    }

    /// <summary>
    /// Rows count from 1, so 0 is already outside the table, just like a negative or a far too
    /// large number.
    /// </summary>
    [Theory]
    [InlineData(100000)]
    [InlineData(0)]
    [InlineData(-1)]
    public void GetTxt_ARowOutsideTheTableIsEmpty(int row) => Assert.Equal("", new LanguageKorean().GetTxt(row));

    [Fact]
    public void WithoutAChoice_TheInterfaceCultureDecides()
    {
        var saved = CultureInfo.CurrentUICulture;
        try
        {
            // With no override set, the interface culture alone decides. An override then wins
            // although the culture is still Korean.
            CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo("ko-KR");
            Assert.True(LanguageManager.Instance.IsKorean());
            DeviceLanguage.Override = SystemLanguage.English;
            Assert.True(LanguageManager.Instance.IsEn());
            Assert.False(LanguageManager.Instance.IsKorean());
        }
        finally
        {
            // The culture belongs to the running thread, not to the session, so it is restored
            // here even after a failed assertion.
            CultureInfo.CurrentUICulture = saved;
        }
    }

    [Fact]
    public void ArrayHelpers_CopyTheirSources()
    {
        var manager = LanguageManager.Instance;
        var target = new[] { "a", "b" };
        // Fills the existing array and stops at its length, so the third source entry is dropped.
        manager.SetVipDetail(target, new[] { "x", "y", "z" });
        Assert.Equal(new[] { "x", "y" }, target);

        var source = new[] { "p", "q" };
        // Passed by ref because the variable gets a new array. Later changes to the source must
        // not show in it.
        manager.SetArry(ref target, source);
        source[0] = "changed";
        Assert.Equal(new[] { "p", "q" }, target);

        var nested = new[] { new[] { "1" } };
        var copy = Array.Empty<string[]>();
        manager.SetArry(ref copy, nested);
        // The inner arrays are copied as well; with a copy of the outer array alone this change
        // would appear in the result. The target starts empty, so its size comes from the source.
        nested[0][0] = "changed";
        Assert.Equal("1", copy[0][0]);
    }
}
