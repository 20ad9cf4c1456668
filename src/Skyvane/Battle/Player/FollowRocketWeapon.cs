using Skyvane.Battle.Player;
using Skyvane.Engine.Host;
using Skyvane.Engine.Scene;

namespace quillnest;

/// <summary>
/// The rocket weapon: the rocket it shows leaves with each shot and a new one is shown 2 s later; a stop shows it at once.
/// </summary>
public sealed class FollowRocketWeapon : Weapon
{
    public const float SHOW_BULLET_DISTANCE = 2f;

    public GameObject? ObjRocket;

    // Seconds of scaled time until the shown rocket comes back; below 0 when none is pending.
    private float _showBulletTimer = -1f;

    public bool IsShowPending => _showBulletTimer >= 0f;

    public override void OnComplete()
    {
        base.OnComplete();
        ObjRocket?.SetActive(false);
        _showBulletTimer = SHOW_BULLET_DISTANCE;
    }

    public override void TimerCancel()
    {
        base.TimerCancel();
        if (_showBulletTimer < 0f) return;
        _showBulletTimer = -1f;
        ObjRocket?.SetActive(true);
    }

    protected override void Update()
    {
        if (_showBulletTimer < 0f) return;
        _showBulletTimer -= GameLoop.Current.Time.DeltaTime;
        if (_showBulletTimer > 0f) return;
        _showBulletTimer = -1f;
        ObjRocket?.SetActive(true);
    }
}
