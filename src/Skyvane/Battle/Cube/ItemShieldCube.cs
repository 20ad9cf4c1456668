namespace Skyvane.Battle.Cube;

/// <summary>The pickup cube of a shield.</summary>
public sealed class ItemShieldCube : ItemPickupCube
{
    protected override void Grant()
    {
        var i = GameManager.itemMgr?.Spawn<ShieldItem>();
        if (i != null) { i.id = 7; i.SetTriggerPlayer(ItemTime(7)); }
    }
}
