using Skyvane.Data;
using Skyvane.Data.Tables;

namespace Skyvane.Screens.Battle;

/// <summary>The weapon and wingman try-out offers made before a virus level.</summary>
public sealed class TryOutProp : Singleton<TryOutProp>
{
    /// <summary>While testing, a value above 0 replaces the weight of the weapon try-out offer.</summary>
    public int WeaponTryTest;

    /// <summary>While testing, a value above 0 replaces the weight of the wingman try-out offer.</summary>
    public int PartnerTest;

    private TryOutProp()
    {
    }

    /// <summary>The weapon table the offers are drawn from.</summary>
    public WeaponStruct[] weaponConfig { get; private set; } = Array.Empty<WeaponStruct>();

    public void Init() => weaponConfig = GameGlobalData.WeaponConfig;
}
