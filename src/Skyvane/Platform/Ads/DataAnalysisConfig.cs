namespace Mossgrove;

/// <summary>
/// Placement names of rewarded videos. A screen passes its name to <see cref="AdManager.IsLoad"/>, to
/// <see cref="AdManager.ShowVideo"/> and, once the reward is granted, to the video event of the analytics layer.
/// </summary>
public static class DataAnalysisConfig
{
    public const string VEDIO_TYPE_SHOP = "shopbuy";
    public const string VEDIO_TYPE_SPEED_UP = "speedup";
    public const string VEDIO_TYPE_RESULT3 = "result3";
    public const string VEDIO_TYPE_RESULT6 = "result6";
    public const string VEDIO_TYPE_OFFLINE = "offline";
    public const string VEDIO_TYPE_REVIVE = "revive";
    public const string VEDIO_TYPE_GOLD_EXCHANGE = "goldexchange";
    public const string VEDIO_TYPE_UNLOCKPLACE = "unlockPlace";
    public const string VEDIO_TYPE_AIRDROP = "dirdrop";
    public const string VEDIO_TYPE_GOLDLEVEL = "goldLevel";
    public const string VEDIO_TYPE_PLANEUP = "planeUp";
    public const string VEDIO_TYPE_SUPPLY = "suppleGift";
    public const string VEDIO_TYPE_SIGNIN = "signin";
    public const string VEDIO_TYPE_LUCK_DRAW = "luckDraw";
    public const string VEDIO_TYPE_ENDLESSLEVEL = "endlessLevel";

    /// <summary>Declared; no screen shows a video under it.</summary>
    public const string VEDIO_TYPE_ADDDIAMOND = "addDiamond";

    public const string VEDIO_TYPE_WEAPONUP = "weaponuprate";
    public const string VEDIO_TYPE_WEAPONUP_Power = "weaponuppower";
    public const string VEDIO_TYPE_TRYOUTWEAPON = "weaponmax";
    public const string VEDIO_TYPE_TRYOUTWINGMAN = "tryoutwingman";
    public const string VEDIO_TYPE_MERGE = "mergeauto";
    public const string VEDIO_TYPE_TASK = "taskreward";
    public const string VEDIO_TYPE_MAPREWARD = "mapreward";

    /// <summary>The unit a placement's video is shown from: revive, airdrop and the lucky wheel use the second.</summary>
    public static string UnitFor(string placement) => placement switch
    {
        VEDIO_TYPE_REVIVE or VEDIO_TYPE_AIRDROP or VEDIO_TYPE_LUCK_DRAW => Skyvane.Data.GameGlobalData.AD_VEDIO2,
        _ => Skyvane.Data.GameGlobalData.AD_VEDIO,
    };
}
