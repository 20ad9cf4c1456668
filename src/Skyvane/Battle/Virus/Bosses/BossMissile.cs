using Microsoft.Xna.Framework;
using Skyvane.Data;
using Skyvane.Engine.Effects;
using Skyvane.Engine.Render;
using Skyvane.Engine.Resources;
using Skyvane.Engine.Scene;
using Skyvane.Engine.Tweening;
using VodozOzuv.Framework.Fsm;

namespace Skyvane.Battle.Virus;

/// <summary>The virus boss that marks a lane with a warning stripe, then fires one of its two missiles down it.</summary>
public class BossMissile : MachineBoss<BossMissile, BossIdle_Missile<BossMissile>, BossAtk_Missile<BossMissile>>
{
    public enum CurSkillType
    {
        None = 0,
        Move = 1,
        Missile = 5,
    }

    public CurSkillType skillType => (CurSkillType)_skillType;

    public override int FixedRow => 3;

    public override int OwnSkillId => 5;

    public Transform[] AtkMissiles = Array.Empty<Transform>();

    /// <summary>The exhaust of each missile.</summary>
    public GameObject?[] weiqi = Array.Empty<GameObject?>();

    /// <summary>The warning stripe of each missile.</summary>
    public SpriteRenderer?[] ErrorRenders = Array.Empty<SpriteRenderer?>();

    private Vector3[] _missileRest = Array.Empty<Vector3>();

    /// <summary>
    /// Each lane's stripe fade and widening, each missile's charge and its return to size: kept with the boss and
    /// played again at every skill (<see cref="Tween.Replay()"/>); a missing or killed one is made by the state.
    /// </summary>
    public Tween?[] StripeFade = Array.Empty<Tween?>(), StripeWiden = Array.Empty<Tween?>(), MissileBack = Array.Empty<Tween?>();
    public Sequence?[] Charge = Array.Empty<Sequence?>();

    /// <summary>Each lane's widening callback: the missile's exhaust comes on.</summary>
    public Action[] OnWidened = Array.Empty<Action>();

    /// <summary>The charge's end: tells the state in charge that the missile flies.</summary>
    public Action OnCharged => _onCharged ??= () => _charged?.Invoke();

    private Action? _charged, _onCharged;

    protected override void OnCreate()
    {
        base.OnCreate();
        _missileRest = RestOf(AtkMissiles);
        EnsureLanes();
    }

    /// <summary>Room for every lane's kept tweens and their callbacks (also for a boss made without its creation step).</summary>
    public void EnsureLanes()
    {
        int lanes = Math.Max(AtkMissiles.Length, ErrorRenders.Length);
        if (StripeFade.Length == lanes && OnWidened.Length == lanes) return;
        StripeFade = new Tween?[lanes];
        StripeWiden = new Tween?[lanes];
        MissileBack = new Tween?[lanes];
        Charge = new Sequence?[lanes];
        OnWidened = new Action[lanes];
        for (int i = 0; i < lanes; i++)
        {
            int index = i;
            OnWidened[i] = () =>
            {
                if (index < weiqi.Length) weiqi[index]?.SetActive(true);
            };
        }
    }

    /// <summary>The state told when a charge ends (the attack state of the running machine).</summary>
    public void SetCharged(Action? charged) => _charged = charged;

    /// <summary>The number's characters and every lane's four tweens made ahead and left stopped.</summary>
    public override void WarmUp(int digits)
    {
        base.WarmUp(digits);
        EnsureLanes();
        for (int i = 0; i < StripeFade.Length; i++)
        {
            var stripe = i < ErrorRenders.Length ? ErrorRenders[i] : null;
            if (stripe != null)
            {
                if (StripeFade[i] is not { IsActive: true }) StripeFade[i] = Stopped(BossAtk_Missile<BossMissile>.Fade(stripe));
                if (StripeWiden[i] is not { IsActive: true }) StripeWiden[i] = Stopped(BossAtk_Missile<BossMissile>.Widen(stripe, OnWidened[i]));
            }
            if (i >= AtkMissiles.Length) continue;
            var missile = AtkMissiles[i];
            if (Charge[i] is not { IsActive: true }) Charge[i] = (Sequence)Stopped(BossAtk_Missile<BossMissile>.ChargeOf(missile, OnCharged));
            if (MissileBack[i] is not { IsActive: true }) MissileBack[i] = Stopped(BossAtk_Missile<BossMissile>.Back(missile));
        }
    }

    private static Tween Stopped(Tween tween)
    {
        tween.Pause();
        return tween;
    }

    // The missiles' only tween of their own is the kept return to size: stopped where it is, not killed, so the
    // reservation's one plays at the first skill. The charge sequences are left alone, as before.
    protected override void ResetParts()
    {
        for (int i = 0; i < MissileBack.Length; i++) MissileBack[i]?.Pause();
        for (int i = 0; i < AtkMissiles.Length && i < _missileRest.Length; i++)
        {
            AtkMissiles[i].LocalPosition = _missileRest[i];
            AtkMissiles[i].LocalScale = Vector3.One;
        }
        foreach (var exhaust in weiqi) exhaust?.SetActive(false);
        HideMarkers();
    }

    protected override void HideMarkers()
    {
        foreach (var stripe in ErrorRenders)
        {
            if (stripe == null) continue;
            // The stripes' only tweens are the kept ones: stopped, not killed.
            for (int i = 0; i < StripeFade.Length; i++)
            {
                if (i >= ErrorRenders.Length || ErrorRenders[i] != stripe) continue;
                StripeFade[i]?.Pause();
                StripeWiden[i]?.Pause();
            }
            SetAlpha(stripe, 0f);
            var s = stripe.Transform.LocalScale;
            stripe.Transform.LocalScale = new Vector3(0f, s.Y, s.Z);
        }
    }
}
