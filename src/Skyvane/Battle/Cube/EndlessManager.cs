namespace Mossgrove;

/// <summary>The unlock rule of the endless run.</summary>
public sealed class EndlessManager : Singleton<EndlessManager>
{
    /// <summary>The endless run opens above this virus level number.</summary>
    public const int OpenLevel = 30;

    private EndlessManager()
    {
    }

    public bool CanOpen() => Skyvane.Data.GameGlobalData.actualVenomLevelID > OpenLevel;
}
