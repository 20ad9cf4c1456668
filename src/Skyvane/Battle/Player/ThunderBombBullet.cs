using Microsoft.Xna.Framework;
using Skyvane.Engine.Effects;
using Skyvane.Engine.Physics2D;

namespace Skyvane.Battle.Player;

/// <summary>
/// The thunder net a thunder ball bursts into: it freezes every virus it touches while its animation plays, but only
/// the first takes its attack. The animation parks it at its last frame.
/// </summary>
public sealed class ThunderBombBullet : WeaponBullet, IAnimationEventReceiver
{
    public const string NAME = "anim_bullet_bomb_5";

    /// <summary>The animation event at the net's last frame.</summary>
    public const string CLEAN_EVENT = "Clean";

    public Collider2D? range;
    public FrameAnimator? anim;

    protected override BulletType Kind => BulletType.ThunderBomb;

    protected override void OnCreate()
    {
        range ??= GetComponent<Collider2D>();
        anim ??= GetComponent<FrameAnimator>();
    }

    /// <summary>The attack when it changes, the size when it changes; the net's animation starts every time.</summary>
    public void SetProperty(float atk, float scale)
    {
        SetAttack(atk, _speed);
        SetScale(scale);
        anim?.Play(NAME);
    }

    /// <summary>After the first virus every later one takes nothing; the collider stays on.</summary>
    public override void OnTriggerLogic(float ballValue) => _atk = 0f;

    public void OnAnimationEvent(FrameAnimator animator, string name)
    {
        if (name == CLEAN_EVENT && !isDirty) Clean();
    }
}
