using Skyvane.Battle.Player;

namespace Skyvane.Battle.Cube;

/// <summary>The blast of a bomb cube that clears a column.</summary>
public sealed class BombColumnBullet : BulletBase
{
    /// <summary>Parks, hides and returns to its pool.</summary>
    public override void OnRecycle()
    {
        base.OnRecycle();
        GameObject.SetActive(false);
        GameManager.bulletMgr?.Recycle(this);
    }
}
