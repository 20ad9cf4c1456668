using Skyvane.Data;
using Skyvane.Merge;
using Skyvane.Platform.Analytics;

namespace Mossgrove;

/// <summary>The 7-day sign-in: days signed and the time of the last sign-in.</summary>
public sealed class SignInManager : Singleton<SignInManager>
{
    /// <summary>Days in a cycle.</summary>
    public const int Days = 7;

    /// <summary>Diamonds of day 1 to day 7.</summary>
    public readonly int[] diamonds = { 4, 6, 10, 12, 14, 16, 20 };

    public int signinDays;

    /// <summary>Unix seconds of the last sign-in; 0 before the first.</summary>
    public double signinTime;

    private SignInManager()
    {
    }

    public void Init()
    {
        var prefs = GamePrefsHelper.Instance.Prefs;
        signinDays = prefs.GetInt("signinDays", 0);
        signinTime = PrefsText.ReadDouble(prefs, "signinTime", "0");
    }

    /// <summary>
    /// Whether today is claimed: the last claim falls at or after the start of today's local date (the host's time
    /// when it sent one, else the local clock). A claim stamped in the future also counts as today's, so setting the
    /// clock back never pays a second time.
    /// </summary>
    public bool IsSignIn()
    {
        if (signinTime == 0) return false;
        double now = GameGlobalData.serverTime > 0 ? GameGlobalData.serverTime : MergeUtils.GetUnixTime();
        return signinTime >= LocalDayStart(now);
    }

    /// <summary>Unix seconds of the local midnight that starts the day of the given moment.</summary>
    public static double LocalDayStart(double unixSeconds)
    {
        var clock = Skyvane.Engine.Host.GameLoop.CurrentOrNull?.Clock ?? Skyvane.Engine.Host.SystemClock.Instance;
        var offset = clock.LocalNow - clock.UtcNow;
        double local = unixSeconds + offset.TotalSeconds;
        return Math.Floor(local / 86400d) * 86400d - offset.TotalSeconds;
    }

    /// <summary>Days claimed in this cycle; a finished cycle starts again at 0.</summary>
    public int GetSignInDays()
    {
        if (signinDays >= Days)
        {
            signinDays = 0;
            Save();
        }
        return signinDays;
    }

    /// <summary>Claims today's diamonds (times 2 for the video); answers the new day count, or -1 when today is claimed.</summary>
    public int Signin(int times)
    {
        if (IsSignIn()) return -1;
        if (signinDays >= Days || signinDays < 0) signinDays = 0;
        int reward = diamonds[signinDays];
        signinDays += 1;
        signinTime = MergeUtils.GetUnixTime();
        Save();
        ApplicationFacade.Instance.SendNotification("DIAMOND_UPDATE_ANIM", new CoinAnimArg { value = (double)times * reward });
        if (times == 1) AnalyzeManager.Instance.SignIn(signinDays);
        else AnalyzeManager.Instance.SignInVedio(signinDays);
        return signinDays;
    }

    public void Save()
    {
        var prefs = GamePrefsHelper.Instance.Prefs;
        prefs.SetInt("signinDays", signinDays);
        prefs.SetString("signinTime", PrefsText.RoundTrip(signinTime));
    }
}
