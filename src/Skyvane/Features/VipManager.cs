using Skyvane.Data;

namespace Skyvane.Features;

/// <summary>The VIP levels: progress and level.</summary>
public sealed class VipManager : Singleton<VipManager>
{
    public int vipProgress;
    public int vipLv;

    private VipManager()
    {
    }

    public void Init()
    {
        var prefs = GamePrefsHelper.Instance.Prefs;
        vipProgress = prefs.GetInt("VipProgress", 0);
        vipLv = prefs.GetInt("Viplv", 0);
    }

    public void Save()
    {
        var prefs = GamePrefsHelper.Instance.Prefs;
        prefs.SetInt("VipProgress", vipProgress);
        prefs.SetInt("Viplv", vipLv);
    }
}
