namespace Skyvane.Battle.Cube;

/// <summary>The pickup cube of super rush.</summary>
public sealed class ItemSuperCube : ItemPickupCube
{
    protected override void Grant()
    {
        var i = GameManager.itemMgr?.Spawn<SuperItem>();
        if (i != null) { i.id = 8; i.SetTriggerPlayer(ItemTime(8)); }
    }
}
