using Skyvane.Data;

namespace Mossgrove;

/// <summary>The airdrop crates that float over the main screen once the board has reached their opening plane.</summary>
public sealed class AirdropManager : Singleton<AirdropManager>
{
    public const string LastAirDropKey = "lastAirDrop";

    /// <summary>The last airdrop given.</summary>
    public int lastAirDrop;

    private AirdropManager()
    {
    }

    public void Init() => lastAirDrop = GamePrefsHelper.Instance.Prefs.GetInt(LastAirDropKey, 0);

    /// <summary>Once the board has reached the airdrop's opening plane, resets the airdrop and registers the next one.</summary>
    public void InitAirdrop()
    {
    }
}
