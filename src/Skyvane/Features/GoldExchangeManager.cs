
namespace Skyvane.Features;

/// <summary>Decides whether the gold exchange opens when the player lacks gold.</summary>
public sealed class GoldExchangeManager : Singleton<GoldExchangeManager>
{
    private GoldExchangeManager()
    {
    }
}
