using Microsoft.Xna.Framework;
using Skyvane.Battle.Player;

namespace Skyvane.Battle.Virus;

public abstract partial class BarrierBase
{
    /// <summary>A bullet hit at the point.</summary>
    public virtual void Hitting(Vector2 pos, Bullet bullet)
    {
    }
}
