using Mossgrove;
using Skyvane.Engine.Render;
using Skyvane.Engine.Resources;

namespace Skyvane.Screens.Battle;

/// <summary>The warning banners of the battle HUDs, from the sheet "Sprite/sprite_battle_tips", Korean or English.</summary>
public static class BattleTips
{
    public const string SHEET = "Sprite/sprite_battle_tips";
    public const string BossWarning = "boss_warning_";
    public const string LastWave = "boss_lastwave_";

    /// <summary>"kor" for Korean, "en" for every other language.</summary>
    public static string Suffix => LanguageManager.Instance.language == "kor" ? "kor" : "en";

    public static Sprite? Get(string name) => ResourceLoader.Load<SpriteAtlas>(SHEET)?.GetSprite(name + Suffix);

    /// <summary>The banner's words, in the banner's own language.</summary>
    public static string Caption(string name) => (name, Suffix) switch
    {
        (BossWarning, "kor") => "경고! 보스 등장",
        (BossWarning, _) => "WARNING! BOSS",
        (_, "kor") => "마지막 웨이브",
        _ => "LAST WAVE",
    };
}
