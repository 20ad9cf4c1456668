using Skyvane.Engine.Physics2D;

namespace Skyvane.Battle.Virus;

public partial class VenomCommon
{
    protected virtual void OnBulletTrigger(Collider2D other)
    {
    }
}
