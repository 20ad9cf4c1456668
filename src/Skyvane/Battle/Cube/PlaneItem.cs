/*
 * Grant raises the gain count before sending its notification, so a receiver reads the new total;
 * recycling restores the default angle for reuse.
 */
using Skyvane.Data;

namespace Skyvane.Battle.Cube;

/// <summary>Pickup: a plane gift box for the board.</summary>
public sealed class PlaneItem : GameItem
{
    protected override void Grant()
    {
        GrantFeedback(ResourcePath.GETITEM);
        GameGlobalData.planeGainCount += 1;
        Send("TEMP_PLANE_GIFT_ADD");
        Recycle();
    }

    public override void OnRecycle()
    {
        base.OnRecycle();
        angle = DefaultAngle;
    }
}
