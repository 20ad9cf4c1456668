using System.Globalization;
using Skyvane.Data;
using Skyvane.Engine.Logging;
using Skyvane.Engine.Timers;

namespace Skyvane.Merge;

/// <summary>The earning multipliers: timed boosts stack their time, lasting buffs stack their value; saved across launches.</summary>
public sealed class EarningBuffManager : Singleton<EarningBuffManager>
{
    public const int AddType_Normal = 0;
    public const int AddType_ChangeBuff = 1;

    public readonly string keyCount = "EarningBuffCountNew";

    public readonly List<EarningBuff> buffs = new();

    private Timer? _timer;

    private EarningBuffManager()
    {
    }

    private static IPrefsStore Prefs => GamePrefsHelper.Instance.Prefs;

    private static void Send(string name, object? body = null) => ApplicationFacade.Instance.SendNotification(name, body);

    public bool IsTimerRunning => _timer != null;

    /// <summary>
    /// A buff of the same type stacks (a normal one its time, any other its value); else a new buff starts now. A
    /// normal buff that has ended but is not yet dropped starts again from now, not from its old end.
    /// </summary>
    public void AddList(double buff, double seconds, int type)
    {
        seconds = Math.Max(0, seconds);
        for (int i = 0; i < buffs.Count; i++)
        {
            var existing = buffs[i];
            if (existing.type != type) continue;
            if (type == AddType_Normal)
            {
                double now = MergeUtils.GetUnixTime();
                if (existing.overTime < now) existing.overTime = now;
                existing.AddOverTime(seconds);
            }
            else existing.AddBuff(buff);
            return;
        }
        buffs.Add(new EarningBuff(buff, MergeUtils.GetUnixTime() + seconds, type));
    }

    /// <summary>The earning multiplier: 1 plus the live buffs; expired ones are dropped (and the banner told).</summary>
    public double GetBuff()
    {
        if (buffs.Count == 0) return 1;
        double now = MergeUtils.GetUnixTime();
        bool removed = false;
        double sum = 1;
        for (int i = buffs.Count - 1; i >= 0; i--)
        {
            if (buffs[i].overTime <= now)
            {
                buffs.RemoveAt(i);
                removed = true;
                continue;
            }
            sum += buffs[i].buff;
        }
        if (removed) Send("MAIN_VIEW_SET_EARNING_UP");
        return sum;
    }

    /// <summary>Seconds left of the running normal buffs, for the main screen's countdown.</summary>
    public double GetNormalBuffTime()
    {
        double now = MergeUtils.GetUnixTime();
        double sum = 0;
        for (int i = 0; i < buffs.Count; i++)
            if (buffs[i].type == AddType_Normal && buffs[i].overTime > now) sum += buffs[i].overTime - now;
        return sum;
    }

    /// <summary>A timed boost: stacks its time on the running one, starts the end timer and tells the main screen.</summary>
    public void AddListAndStart(double buff, double seconds)
    {
        AddList(buff, seconds, AddType_Normal);
        RestartTimer();
        Send("MAIN_VIEW_SET_EARNING_UP");
    }

    /// <summary>A lasting buff: stacks its value on the one of the same kind.</summary>
    public void AddListAndStartBuff(double buff, double seconds)
    {
        AddList(buff, seconds, AddType_ChangeBuff);
        RestartTimer();
        Send("MAIN_VIEW_SET_EARNING_UP");
    }

    public void CancelTimer()
    {
        _timer.CancelGracefully();
        _timer = null;
    }

    /// <summary>With buffs and no timer running, times the current normal buff to its end.</summary>
    public void RestartTimer()
    {
        if (buffs.Count == 0 || _timer != null) return;
        var normal = GetNormalBuff();
        if (normal == null) return;
        float remaining = (float)(normal.overTime - MergeUtils.GetUnixTime());
        if (remaining <= 0f) return;
        Send("MAIN_VIEW_SET_GOLD_FX", true);
        _timer = Timer.Register(remaining, OnNormalBuffEnd);
    }

    /// <summary>The first normal buff still running, or none.</summary>
    public EarningBuff? GetNormalBuff()
    {
        double now = MergeUtils.GetUnixTime();
        for (int i = 0; i < buffs.Count; i++)
            if (buffs[i].type == AddType_Normal && buffs[i].overTime > now) return buffs[i];
        return null;
    }

    /// <summary>Restores the saved buffs that have not ended yet, with the time they have left.</summary>
    public void Recovery()
    {
        int count = Prefs.GetCount(keyCount);
        if (count == 0) return;
        double now = MergeUtils.GetUnixTime();
        for (int i = 0; i < count; i++)
        {
            string text = Prefs.GetString(keyCount + i, "");
            if (string.IsNullOrEmpty(text)) continue;
            if (!TryParse(text, out double buff, out double overTime, out int type))
            {
                Log.Warning($"Saved earning buff {keyCount}{i} is damaged ({LogText.Quote(text)}); skipped");
                continue;
            }
            double remaining = overTime - now;
            if (remaining > 0) AddList(buff, remaining, type);
        }
        Send("MAIN_VIEW_SET_EARNING_UP");
    }

    /// <summary>Drops ended buffs and writes the rest; with none left nothing is written.</summary>
    public void Save()
    {
        double now = MergeUtils.GetUnixTime();
        buffs.RemoveAll(b => b.overTime <= now);
        if (buffs.Count == 0) return;
        Prefs.SetInt(keyCount, buffs.Count);
        for (int i = 0; i < buffs.Count; i++)
        {
            var b = buffs[i];
            Prefs.SetString(keyCount + i, string.Format(CultureInfo.InvariantCulture, "{0}_{1}_{2}", b.buff, b.overTime, b.type));
        }
    }

    private void OnNormalBuffEnd()
    {
        CancelTimer();
        if (buffs.Count > 0 && GetNormalBuff() != null) RestartTimer();
        else Send("MAIN_VIEW_SET_GOLD_FX", false);
    }

    private static bool TryParse(string text, out double buff, out double overTime, out int type)
    {
        buff = overTime = 0;
        type = 0;
        var parts = text.Split('_');
        var inv = CultureInfo.InvariantCulture;
        return parts.Length == 3
            && double.TryParse(parts[0], NumberStyles.Float, inv, out buff)
            && double.TryParse(parts[1], NumberStyles.Float, inv, out overTime)
            && int.TryParse(parts[2], NumberStyles.Integer, inv, out type);
    }
}
