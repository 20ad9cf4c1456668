using Microsoft.Xna.Framework;
using Skyvane.Engine.Tweening;

namespace Skyvane.Battle.Player;

/// <summary>A main-gun bullet whose heading rocks between +dir and −dir as it flies; one hit consumes it.</summary>
public sealed class CurveBullet : HeadedBullet
{
    protected override SmallBulletType Kind => SmallBulletType.curve;

    public override void Launch(Vector2 pos, float moveTime)
    {
        base.Launch(pos, moveTime);
        _tran.DoLocalRotate(new Vector3(0f, 0f, -_dir), 0.4f).SetEase(Ease.Linear).SetLoops(3, LoopType.Yoyo);
    }
}
