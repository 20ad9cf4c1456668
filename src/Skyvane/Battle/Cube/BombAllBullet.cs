using Microsoft.Xna.Framework;
using Skyvane.Battle.Player;

namespace Skyvane.Battle.Cube;

/// <summary>The blast of a bomb cube that clears the whole field.</summary>
public sealed class BombAllBullet : BulletBase
{
    /// <summary>
    /// The general area blast at (x, y) in the battle layer: <paramref name="count"/> growing rings
    /// <paramref name="step"/> seconds apart around cubes <paramref name="cubeWH"/> half-wide. The rings come with
    /// the cube field; until then the blast only takes its place.
    /// </summary>
    public void OnPlay(float cubeWH, int count, float step, float x, float y)
    {
        tran.LocalPosition = new Vector3(x, y, 0f);
    }

    /// <summary>Parks, hides and returns to its pool.</summary>
    public override void OnRecycle()
    {
        base.OnRecycle();
        GameObject.SetActive(false);
        GameManager.bulletMgr?.Recycle(this);
    }
}
