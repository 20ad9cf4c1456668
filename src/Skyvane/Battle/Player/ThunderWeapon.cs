using Skyvane.Battle.Player;
using Skyvane.Engine.Effects;
using Skyvane.Engine.Scene;

namespace quillnest;

/// <summary>
/// The thunder weapon: both of the pair turn every interval, and the turn of the weapon at index 0 fires one
/// thunder ball at its firing moment. A weapon stopped during its turn does not fire.
/// </summary>
public sealed class ThunderWeapon : Weapon, IAnimationEventReceiver
{
    public const string ANIM_SCALE = "anim_weapon_5_rotate";

    /// <summary>The rotate animation's event at its firing moment.</summary>
    public const string FIRE_EVENT = "Fire";

    public FrameAnimator? anim;

    private int _index;

    public int index => _index;

    public override void Init(int index, PlayerVO vo, Transform? parent)
    {
        base.Init(index, vo, parent);
        _index = index;
    }

    /// <summary>Only the looped timer: no start offset and no first-shot wait.</summary>
    public override void SetShooting(bool isShooting)
    {
        TimerCancel();
        if (isShooting) StartFireLoop();
    }

    /// <summary>Each interval starts the turn; the shot comes from <see cref="Fire"/>.</summary>
    public override void OnComplete() => anim?.Play(ANIM_SCALE);

    /// <summary>The shot at the turn's firing moment: only from index 0 and only while the weapon still fires.</summary>
    public void Fire()
    {
        if (_index == 1 || !IsFiring) return;
        _shooter?.Fire();
    }

    public void OnAnimationEvent(FrameAnimator animator, string name)
    {
        if (name == FIRE_EVENT) Fire();
    }
}
