using Microsoft.Xna.Framework;
using Skyvane.Battle.Virus;
using Skyvane.Engine.Effects;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;
using Skyvane.Engine.Tweening;

namespace VodozOzuv.Framework.Fsm;

/// <summary>
/// The missile: its lane blinks red while the stripe widens, the missile charges, then flies down the lane at the
/// row's speed until it leaves the screen; at the finish it is back on the boss and the other missile is next.
/// </summary>
public sealed class BossAtk_Missile<T> : VirusBossAtk<T> where T : BossMissile
{
    private bool _isAimed;
    private bool _recoverToPos;
    private int atkIndex;
    private Transform[] _atkHand = Array.Empty<Transform>();
    private Vector3[] _recoveryPos = Array.Empty<Vector3>();
    private SpriteRenderer?[] _stripes = Array.Empty<SpriteRenderer?>();
    private GameObject?[] _weiqi = Array.Empty<GameObject?>();
    private float _speed = 50f;
    private bool isMove;

    public int AtkIndex => atkIndex;

    /// <summary>Whether this entry's warning has been aimed.</summary>
    public bool IsAimed => _isAimed;

    /// <summary>Whether the weapon of this entry is back at its rest position.</summary>
    public bool RecoveredToRest => _recoverToPos;

    public bool IsFlying => isMove;

    protected override bool HasRecovery => false;

    // The state waits for a missile in flight to leave the screen.
    protected override bool CanFinish => !isMove;

    public override void OnInit(IFsm<T> fsm)
    {
        base.OnInit(fsm);
        _atkHand = fsm.owner.AtkMissiles;
        _recoveryPos = new Vector3[_atkHand.Length];
        for (int i = 0; i < _atkHand.Length; i++) _recoveryPos[i] = _atkHand[i].LocalPosition;
        _stripes = fsm.owner.ErrorRenders;
        _weiqi = fsm.owner.weiqi;
        fsm.owner.SetCharged(() => isMove = true);
    }

    protected override void SetPhases(T owner)
    {
        _isAimed = false;
        _recoverToPos = false;
        isMove = false;
        _dealySkillTime = (float)_bossSkillConfig.MissileDelay;
        _skillPlayTime = 1.7f;
        _skillStatyTime = 0f;
        // The row's missile speed; 50 when the row gives none.
        _speed = _bossSkillConfig.MissileSpeed > 0 ? (float)_bossSkillConfig.MissileSpeed : 50f;
    }

    public override void SprintDelayPlay(T owner)
    {
        if (_stripes.Length == 0 || atkIndex >= _stripes.Length) return;
        var stripe = _stripes[atkIndex];
        if (stripe == null) return;
        PlaySound(ResourcePath.WARNING1);
        int index = atkIndex;
        owner.EnsureLanes();
        if (owner.StripeFade[index]?.Replay() != true) owner.StripeFade[index] = Fade(stripe);
        if (owner.StripeWiden[index]?.Replay() != true) owner.StripeWiden[index] = Widen(stripe, owner.OnWidened[index]);
        _isAimed = true;
    }

    /// <summary>The stripe's blink, kept: up to opaque in 0.4 s and back, twice.</summary>
    public static Tween Fade(SpriteRenderer stripe) => stripe.DoFade(1f, 0.4f).SetLoops(4, LoopType.Yoyo).SetAutoKill(false);

    /// <summary>The stripe widening to the lane in 0.5 s, kept; at its end the exhaust comes on.</summary>
    public static Tween Widen(SpriteRenderer stripe, Action widened) =>
        stripe.Transform.DoScaleX(1f, 0.5f).SetAutoKill(false).OnComplete(widened);

    /// <summary>The missile's charge, kept: a squash and a stretch, then the flight starts.</summary>
    public static Sequence ChargeOf(Transform missile, Action charged)
    {
        var charge = Tween.Sequence().SetAutoKill(false);
        charge.Append(missile.DoScaleY(1f, 0.04f));
        charge.Append(missile.DoScaleY(0.8f, 0.6f));
        charge.Join(missile.DoScaleX(1.4f, 0.6f));
        charge.Append(missile.DoScaleY(1f, 0.1f));
        charge.Join(missile.DoScaleX(1f, 0.1f));
        charge.OnComplete(charged);
        return charge;
    }

    /// <summary>The missile growing back to size on the boss in 0.5 s, kept.</summary>
    public static Tween Back(Transform missile) => missile.DoScale(1f, 0.5f).SetAutoKill(false);

    public override void PlaySprintSkill(T owner)
    {
        if (_atkHand.Length == 0) return;
        int index = atkIndex;
        var missile = _atkHand[index];
        PlaySound(ResourcePath.RUSH);
        owner.EnsureLanes();
        if (owner.Charge[index]?.Replay() != true) owner.Charge[index] = ChargeOf(missile, owner.OnCharged);
    }

    // The charged missile flies straight down; off the screen it stops, its exhaust goes out and it vanishes.
    protected override void SkillFrame(T owner)
    {
        if (!isMove || _atkHand.Length == 0) return;
        var missile = _atkHand[atkIndex];
        var p = missile.Position;
        missile.Position = new Vector3(p.X, p.Y - _speed * Skyvane.Engine.Host.Time.DeltaTime, p.Z);
        if (missile.Position.Y > -(UIViewManager.Instance.screenHeightHalf + 3f)) return;
        isMove = false;
        if (atkIndex < _weiqi.Length) _weiqi[atkIndex]?.SetActive(false);
        missile.LocalScale = Vector3.Zero;
    }

    protected override void BeforeFinish(T owner) => PlaySprintBackPos(owner);

    public override void PlaySprintBackPos(T owner)
    {
        if (_atkHand.Length == 0) return;
        int index = atkIndex;
        var missile = _atkHand[index];
        owner.EnsureLanes();
        isMove = false;
        if (index < _weiqi.Length) _weiqi[index]?.SetActive(false);
        missile.LocalPosition = _recoveryPos[index];
        if (owner.MissileBack[index]?.Replay() != true) owner.MissileBack[index] = Back(missile);
        _recoverToPos = true;
        atkIndex = (index + 1) % _atkHand.Length;
    }
}
