using Microsoft.Xna.Framework;
using Skyvane.Data;
using Skyvane.Engine.Effects;
using Skyvane.Engine.Render;
using Skyvane.Engine.Resources;
using Skyvane.Engine.Scene;
using Skyvane.Engine.Tweening;
using VodozOzuv.Framework.Fsm;

namespace Skyvane.Battle.Virus;

/// <summary>The virus boss that throws one of its two hands at the spot where the plane was.</summary>
public class BossSelfSpeed : MachineBoss<BossSelfSpeed, BossIdle_SelfSpeed<BossSelfSpeed>, BossAtk_selfSpeed<BossSelfSpeed>>
{
    public enum CurSkillType
    {
        None = 0,
        Move = 1,
        Sprint = 2,
    }

    public CurSkillType skillType => (CurSkillType)_skillType;

    public override int FixedRow => 0;

    public override int OwnSkillId => 2;

    public Transform[] AtkHand = Array.Empty<Transform>();

    public FrameAnimator?[] handAnim = Array.Empty<FrameAnimator?>();

    public FrameAnimator? handIdle;

    public Transform[] Eyes = Array.Empty<Transform>();

    private Vector3[] _handRest = Array.Empty<Vector3>();

    /// <summary>
    /// Each hand's fling and return tweens, kept with the boss so that the attack state of every battle plays the same
    /// ones again (<see cref="Tween.Replay"/>); a missing or killed one is made by the state.
    /// </summary>
    public Tween?[] FlingMove = Array.Empty<Tween?>(), FlingScale = Array.Empty<Tween?>();
    public Tween?[] BackMove = Array.Empty<Tween?>(), BackScale = Array.Empty<Tween?>();

    /// <summary>The marker's blink before each throw, kept with the boss like the hands' tweens.</summary>
    public Sequence? Blink;

    /// <summary>Each hand's return callback for <see cref="BackMove"/>: it tells the state in charge.</summary>
    public Action[] OnBack = Array.Empty<Action>();

    private Action<int>? _handBack;

    protected override void OnCreate()
    {
        base.OnCreate();
        _handRest = RestOf(AtkHand);
        int hands = AtkHand.Length;
        FlingMove = new Tween?[hands];
        FlingScale = new Tween?[hands];
        BackMove = new Tween?[hands];
        BackScale = new Tween?[hands];
        OnBack = new Action[hands];
        for (int i = 0; i < hands; i++)
        {
            int index = i;
            OnBack[i] = () => _handBack?.Invoke(index);
        }
    }

    /// <summary>The state told when a hand is back at rest (the attack state of the running machine).</summary>
    public void SetHandBack(Action<int>? handBack) => _handBack = handBack;

    /// <summary>The number's characters, the marker's blink and each hand's four tweens made ahead and left stopped.</summary>
    public override void WarmUp(int digits)
    {
        base.WarmUp(digits);
        if (ErrorRender != null && Blink is not { IsActive: true }) Blink = (Sequence)Stopped(BossAtk_selfSpeed<BossSelfSpeed>.Blink(ErrorRender));
        for (int i = 0; i < AtkHand.Length; i++)
        {
            var hand = AtkHand[i];
            if (FlingMove[i] is not { IsActive: true }) FlingMove[i] = Stopped(BossAtk_selfSpeed<BossSelfSpeed>.Fling(hand, hand.Position));
            if (FlingScale[i] is not { IsActive: true }) FlingScale[i] = Stopped(BossAtk_selfSpeed<BossSelfSpeed>.FlingScale(hand));
            if (BackScale[i] is not { IsActive: true }) BackScale[i] = Stopped(BossAtk_selfSpeed<BossSelfSpeed>.BackScale(hand));
            if (BackMove[i] is not { IsActive: true })
                BackMove[i] = Stopped(BossAtk_selfSpeed<BossSelfSpeed>.Back(hand, _handRest[i], OnBack[i]));
        }
    }

    private static Tween Stopped(Tween tween)
    {
        tween.Pause();
        return tween;
    }

    // The hands go back to rest with their kept tweens stopped, not killed: they are the only tweens of the hands.
    protected override void ResetParts()
    {
        for (int i = 0; i < AtkHand.Length; i++)
        {
            FlingMove[i]?.Pause();
            FlingScale[i]?.Pause();
            BackMove[i]?.Pause();
            BackScale[i]?.Pause();
        }
        for (int i = 0; i < AtkHand.Length && i < _handRest.Length; i++)
        {
            AtkHand[i].LocalPosition = _handRest[i];
            AtkHand[i].LocalScale = Vector3.One;
        }
        foreach (var anim in handAnim)
            if (anim != null) anim.Enabled = false;
    }
}
