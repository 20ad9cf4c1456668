using Skyvane.Battle.Player;
using Skyvane.Data;
using Skyvane.Engine.Physics2D;

namespace Skyvane.Battle.Cube;

/// <summary>
/// Base of the obstacles that ordinary bullets cannot damage: every bullet still spends itself on them, only super
/// rush breaks them, and touching one fails the level unless the plane is protected.
/// </summary>
public abstract class ObstacleCube : CubeObject
{
    /// <summary>The colour index the bullets' hit effect takes on an obstacle.</summary>
    public const int HitColorIndex = 7;

    protected bool _isDie;

    public bool isDie => _isDie;

    public override void OnTrigger(Collider2D col)
    {
        if (col.CompareTag(Skyvane.Battle.Player.Player.TAG)) PlaneTrigger();
        else if (IsBullet(col)) BulletTrigger(col);
    }

    private void BulletTrigger(Collider2D col)
    {
        if (_isDie || isDirty) return;
        var bullet = col.GameObject.GetComponent<Bullet>();
        if (bullet == null || bullet.isDirty) return;
        if (GameGlobalData.isSuper)
        {
            _hp = -1f;
            Hit(bullet.atk);
        }
        bullet.OnTriggerLogic(HitColorIndex);
    }

    private void PlaneTrigger()
    {
        if (isDirty || GameGlobalData.isDie) return;
        if (!GameDataHelper.Instance.IsUnHurt()) ApplicationFacade.Instance.SendNotification("GAME_FAIL");
        if (GameGlobalData.isSuper) Hit(_hp + 100f);
    }
}
