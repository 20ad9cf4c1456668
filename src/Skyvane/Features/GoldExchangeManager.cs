
namespace Skyvane.Features;

/// <summary>Decides whether the gold exchange opens when the player lacks gold.</summary>
public sealed class GoldExchangeManager : Singleton<GoldExchangeManager>
{
    /// <summary>The exchange opens above this virus level number.</summary>
    public int opneLv = 20;

    private GoldExchangeManager()
    {
    }

    /// <summary>Lacking gold: the gold exchange when it is open, else the not-enough-gold tip.</summary>
    public void CheckAndShow()
    {
        if (Skyvane.Data.GameGlobalData.actualVenomLevelID > opneLv)
            UIViewManager.Instance.ShowView<GoldExchangeView>("Gold_Exchange_VIEW_INIT", null);
        else
            ApplicationFacade.Instance.SendNotification("TIP_VIEW_SHOW", Skyvane.Data.LanguageConfig.common_notEnoughgold);
    }
}
