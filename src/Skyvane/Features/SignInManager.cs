using Skyvane.Data;

namespace Mossgrove;

/// <summary>The 7-day sign-in: days signed and the time of the last sign-in.</summary>
public sealed class SignInManager : Singleton<SignInManager>
{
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

    public void Save()
    {
        var prefs = GamePrefsHelper.Instance.Prefs;
        prefs.SetInt("signinDays", signinDays);
        prefs.SetString("signinTime", PrefsText.RoundTrip(signinTime));
    }
}
