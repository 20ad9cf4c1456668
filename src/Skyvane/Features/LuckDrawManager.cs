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

    public void Init() => luckDrawFree = GamePrefsHelper.Instance.Prefs.GetInt("LuckDrawFree", 1);

    public void Save() => GamePrefsHelper.Instance.Prefs.SetInt("LuckDrawFree", luckDrawFree);
}
