using Skyvane.Data;
using Skyvane.Data.Tables;

namespace Skyvane.Features;

/// <summary>The VIP levels: progress and level.</summary>
public sealed class VipManager : Singleton<VipManager>
{
    public int vipProgress;
    public int vipLv;

    private VipManager()
    {
    }

    public int GetLv() => vipLv;

    public int GetProgress() => vipProgress;

    /// <summary>The first row of the level; row 0 when there is none.</summary>
    public VipStruct GetJsonByLv(int lv)
    {
        var rows = GameGlobalData.VipJson;
        for (int i = 0; i < rows.Length; i++)
            if (rows[i].level == lv) return rows[i];
        return rows.Length > 0 ? rows[0] : default;
    }

    /// <summary>Seconds of time away the current level pays for.</summary>
    public int GetOfflineBuff() => GetJsonByLv(vipLv).offline * 60;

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
