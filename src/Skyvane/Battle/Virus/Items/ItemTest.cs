using Skyvane.Engine.Scene;

namespace Skyvane.Battle.Virus;

/// <summary>A debug tool placed in the battle scene: item carriers of divide count 3 or more also drop its item.</summary>
public sealed class ItemTest : Component
{
    public static ItemTest? Instance;

    public CoinManager.ItemType TestItem;

    public int MinVenomLevel = 3;

    public float Chance = 1f;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}
