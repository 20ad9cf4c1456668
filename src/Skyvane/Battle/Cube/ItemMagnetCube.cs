namespace Skyvane.Battle.Cube;

/// <summary>The pickup cube of the magnet.</summary>
public sealed class ItemMagnetCube : ItemPickupCube
{
    protected override void Grant()
    {
        var i = GameManager.itemMgr?.Spawn<MagnetItem>();
        if (i != null) { i.id = 6; i.SetTriggerPlayer(ItemTime(6)); }
    }
}
