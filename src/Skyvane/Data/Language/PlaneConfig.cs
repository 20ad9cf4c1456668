namespace Mossgrove;

/// <summary>Plane names and descriptions in the chosen language.</summary>
public sealed class PlaneConfig : Singleton<PlaneConfig>
{
    private const string MissingName = "需要修改对应配置表的飞机名字";
    private const string MissingDetail = "需要修改对应配置表的描述";

    private PlaneConfig()
    {
    }

    /// <summary>The name of plane level 1 to 50 (text rows 121 to 170); a fixed note for any other level.</summary>
    public string GetPlaneName(int level) =>
        level >= 1 && level <= 50 ? LanguageManager.Instance.GetLanguage().GetTxt(level + 120) : MissingName;

    /// <summary>The description of plane level 1 to 50 (text rows 71 to 120); a fixed note for any other level.</summary>
    public string GetPlaneDetail(int level) =>
        level >= 1 && level <= 50 ? LanguageManager.Instance.GetLanguage().GetTxt(level + 70) : MissingDetail;
}
