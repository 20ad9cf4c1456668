using Skyvane.Data;

namespace Mossgrove;

/// <summary>The lucky wheel's free turn.</summary>
public sealed class LuckDrawManager : Singleton<LuckDrawManager>
{
    /// <summary>1 while a free turn is waiting.</summary>
    public int luckDrawFree = 1;

    private LuckDrawManager()
    {
    }

    /// <summary>The wheel shows above this virus level number.</summary>
    public int openLv = 10;

    public bool CanShowBtn() => GameGlobalData.actualVenomLevelID > openLv;

    public bool CanShowFree() => CanShowBtn() && luckDrawFree == 1;

    public void Init() => luckDrawFree = GamePrefsHelper.Instance.Prefs.GetInt("LuckDrawFree", 1);

    public void Save() => GamePrefsHelper.Instance.Prefs.SetInt("LuckDrawFree", luckDrawFree);
}
