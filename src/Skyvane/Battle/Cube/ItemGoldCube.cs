namespace Skyvane.Battle.Cube;

/// <summary>The pickup cube of gold coins.</summary>
public sealed class ItemGoldCube : ItemPickupCube
{
    protected override void Grant()
    {
        var i = GameManager.itemMgr?.Spawn<GoldItem>();
        if (i != null) i.SetTriggerPlayer(1d);
    }
}
