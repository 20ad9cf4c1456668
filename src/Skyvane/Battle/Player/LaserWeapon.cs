using Microsoft.Xna.Framework;
using Skyvane.Engine.Scene;

namespace Skyvane.Battle.Player;

/// <summary>
/// The laser weapon: only the weapon at index 0 fires, one beam every interval with no first-shot wait; a stop
/// puts its muzzle glow back to idle.
/// </summary>
public sealed class LaserWeapon : Weapon
{
    public const string ANIM_NAME = "anim_weapon_3_point";
    public const string IDEL = "Idel";

    /// <summary>Scale of the muzzle glow at rest.</summary>
    public const float PointIdleScale = 0.2f;

    public AnimatorWidget? anim;
    public GameObject? shooterThunder;
    public Transform? point;

    private int _index;

    public int index => _index;

    public override void Init(int index, PlayerVO vo, Transform? parent)
    {
        base.Init(index, vo, parent);
        _index = index;
    }

    public override void SetShooting(bool isShooting)
    {
        TimerCancel();
        if (!isShooting)
        {
            Clean();
            return;
        }
        if (_index == 1 || (_delay != 0f && _isInterval)) return;
        StartFireLoop();
    }

    public void Clean()
    {
        anim?.Play(IDEL);
        if (point != null) point.LocalScale = new Vector3(PointIdleScale);
    }
}
