using Skyvane.Data;

namespace Mossgrove;

/// <summary>The lucky wheel's free turn.</summary>
public sealed class LuckDrawManager : Singleton<LuckDrawManager>
{
    /// <summary>1 while a free turn is waiting.</summary>
    public int luckDrawFree = 1;

    /// <summary>The wheel shows past this virus level.</summary>
    public int openLv = 10;

    public bool CanShowBtn() => GameGlobalData.actualVenomLevelID > openLv;

    /// <summary>The wheel shows and its first spin costs no video.</summary>
    public bool CanShowFree() => CanShowBtn() && luckDrawFree == 1;

    public void SetNotFree() => luckDrawFree = 0;

    private LuckDrawManager()
    {
    }

    public void Init() => luckDrawFree = GamePrefsHelper.Instance.Prefs.GetInt("LuckDrawFree", 1);

    public void Save() => GamePrefsHelper.Instance.Prefs.SetInt("LuckDrawFree", luckDrawFree);
}
