using Skyvane.Core;

namespace Skyvane.Battle.Player;

/// <summary>The pools of the player's bullets, parked for reuse; nothing is pooled until the guns fire.</summary>
public sealed class BulletManager : Singleton<BulletManager>
{
    private BulletManager()
    {
    }

    /// <summary>Parks every bullet in flight.</summary>
    public void Clean()
    {
    }
}
