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

    /// <summary>Seconds an earning bonus of a level lasts: ten years, for good.</summary>
    public const double LevelBuffSeconds = 315360000;

    /// <summary>
    /// The top level: the one with no row for the level after it. (Counting the rows instead would let VIP 10 of
    /// levels 0 to 10 take one more video into a level without a row.)
    /// </summary>
    public bool IsMaxLv() => !HasRow(vipLv + 1);

    /// <summary>Earning bonus of the current level, in percent.</summary>
    public int GetEarningBuff() => GetJsonByLv(vipLv).earing;

    private static bool HasRow(int lv)
    {
        var rows = GameGlobalData.VipJson;
        for (int i = 0; i < rows.Length; i++)
            if (rows[i].level == lv) return true;
        return false;
    }

    /// <summary>
    /// One more rewarded video watched. On reaching the next level's count: the level goes up, its diamonds are
    /// granted, the earning bonus grows by the difference to the level before, and a reward tip says so.
    /// </summary>
    public void AddProgress()
    {
        if (IsMaxLv()) return;
        vipProgress++;
        var next = GetJsonByLv(vipLv + 1);
        if (vipProgress < next.video)
        {
            Save();
            return;
        }
        var previous = GetJsonByLv(vipLv);
        vipProgress = 0;
        vipLv++;
        Save();
        var facade = ApplicationFacade.Instance;
        facade.SendNotification("DIAMOND_UPDATE", (float)next.diamond);
        if (next.earing > 0)
            Skyvane.Merge.EarningBuffManager.Instance.AddListAndStartBuff((next.earing - previous.earing) / 100.0, LevelBuffSeconds);
        string amount = next.diamond.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var tip = new object[] { RewardTipType.diamond.ToString(System.Globalization.CultureInfo.InvariantCulture), amount,
            GameUtils.FormatText(LanguageConfig.vip_upgrade, vipLv) };
        RewardTipQueue.Show(tip);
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
