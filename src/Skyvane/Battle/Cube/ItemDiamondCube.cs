namespace Skyvane.Battle.Cube;

/// <summary>The pickup cube of a diamond.</summary>
public sealed class ItemDiamondCube : ItemPickupCube
{
    protected override void Grant()
    {
        var i = GameManager.itemMgr?.Spawn<DiamondItem>();
        if (i != null) i.SetTriggerPlayer(1f);
    }
}
