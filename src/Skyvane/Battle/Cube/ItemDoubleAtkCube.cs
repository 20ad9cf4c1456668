namespace Skyvane.Battle.Cube;

/// <summary>The pickup cube of double attack.</summary>
public sealed class ItemDoubleAtkCube : ItemPickupCube
{
    protected override void Grant()
    {
        var i = GameManager.itemMgr?.Spawn<DoubleAtkItem>();
        if (i != null) { i.id = 5; i.SetTriggerPlayer(ItemTime(5)); }
    }
}
