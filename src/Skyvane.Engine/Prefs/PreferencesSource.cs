namespace Skyvane.Engine.Prefs;

/// <summary>Which copy a preferences store read when it was opened.</summary>
public enum PreferencesSource
{
    Fresh,
    File,
    Backup,
}
