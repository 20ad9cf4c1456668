using Microsoft.Xna.Framework;
using Skyvane.Battle.Virus;
using Skyvane.Engine.Effects;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;
using Skyvane.Engine.Tweening;

namespace VodozOzuv.Framework.Fsm;

/// <summary>
/// The thrown hand: a blinking marker on the plane's spot (1 s), the hand flung there (1 s), held (1 s) and
/// brought back (1 s); the two hands take turns.
/// </summary>
public sealed class BossAtk_selfSpeed<T> : VirusBossAtk<T> where T : BossSelfSpeed
{
    private bool _isAimed;
    private bool _recoverToPos;
    private int atkIndex;
    private Transform[] _atkHand = Array.Empty<Transform>();
    private Vector3[] _recoveryPos = Array.Empty<Vector3>();
    private FrameAnimator?[] _handAnim = Array.Empty<FrameAnimator?>();

    // The tweens of each hand (kept by the boss) and the marker's blink, played again at every throw; a killed one is
    // made anew.
    private Tween?[] _flingMove = Array.Empty<Tween?>(), _flingScale = Array.Empty<Tween?>();
    private Tween?[] _backMove = Array.Empty<Tween?>(), _backScale = Array.Empty<Tween?>();
    private Action[] _onBack = Array.Empty<Action>();
    private Sequence? _blink;

    public int AtkIndex => atkIndex;

    /// <summary>Whether this entry's warning has been aimed.</summary>
    public bool IsAimed => _isAimed;

    /// <summary>Whether the weapon of this entry is back at its rest position.</summary>
    public bool RecoveredToRest => _recoverToPos;

    public override void OnInit(IFsm<T> fsm)
    {
        base.OnInit(fsm);
        _atkHand = fsm.owner.AtkHand;
        _handAnim = fsm.owner.handAnim;
        int hands = _atkHand.Length;
        _recoveryPos = new Vector3[hands];
        for (int i = 0; i < hands; i++) _recoveryPos[i] = _atkHand[i].LocalPosition;
        var owner = fsm.owner;
        if (owner.FlingMove.Length != hands) owner.FlingMove = new Tween?[hands];
        if (owner.FlingScale.Length != hands) owner.FlingScale = new Tween?[hands];
        if (owner.BackMove.Length != hands) owner.BackMove = new Tween?[hands];
        if (owner.BackScale.Length != hands) owner.BackScale = new Tween?[hands];
        if (owner.OnBack.Length != hands)
        {
            owner.OnBack = new Action[hands];
            for (int i = 0; i < hands; i++)
            {
                int index = i;
                owner.OnBack[i] = () => HandBack(index);
            }
        }
        _flingMove = owner.FlingMove;
        _flingScale = owner.FlingScale;
        _backMove = owner.BackMove;
        _backScale = owner.BackScale;
        _onBack = owner.OnBack;
        owner.SetHandBack(HandBack);
    }

    private void HandBack(int index)
    {
        _recoverToPos = true;
        atkIndex = (index + 1) % _atkHand.Length;
    }

    /// <summary>The hand flung to the point in 0.5 s, kept.</summary>
    public static Tween Fling(Transform hand, Vector3 end) => hand.DoMove(end, 0.5f).SetEase(Ease.InExpo).SetAutoKill(false);

    /// <summary>The flung hand grown to 1.2 in 0.4 s, kept.</summary>
    public static Tween FlingScale(Transform hand) => hand.DoScale(1.2f, 0.4f).SetAutoKill(false);

    /// <summary>The hand back to its size in 0.3 s, kept.</summary>
    public static Tween BackScale(Transform hand) => hand.DoScale(1f, 0.3f).SetAutoKill(false);

    /// <summary>The hand back to its rest in 0.4 s, then the callback, kept.</summary>
    public static Tween Back(Transform hand, Vector3 rest, Action onBack) =>
        hand.DoLocalMove(rest, 0.4f).SetEase(Ease.InExpo).OnComplete(onBack).SetAutoKill(false);


    protected override void SetPhases(T owner)
    {
        _isAimed = false;
        _recoverToPos = false;
        _dealySkillTime = 1f;
        _skillPlayTime = 1f;
        _skillStatyTime = 1f;
    }

    public override void SprintDelayPlay(T owner)
    {
        if (ErrorRender == null) return;
        if (atkIndex < _handAnim.Length && _handAnim[atkIndex] != null) _handAnim[atkIndex]!.Enabled = true;
        PlaySound(ResourcePath.WARNING1);
        Tween.Kill(ErrorRender);
        _blink ??= owner.Blink;
        bool replay = _blink != null && _blink.IsActive;
        if (replay) _blink!.Restart();
        var c = ErrorRender.Color;
        ErrorRender.Color = new Color(c.R, c.G, c.B, (byte)0);
        if (!replay) owner.Blink = _blink = Blink(ErrorRender);
        var leader = VirusBoss.LeaderPosition();
        if (leader != null) ErrorRender.Transform.Position = new Vector3(leader.Value, ErrorRender.Transform.Position.Z);
        _isAimed = true;
    }

    /// <summary>The marker's blink, kept: up in 0.2 s, then three fades of 0.3 s, opaque again between them.</summary>
    public static Sequence Blink(SpriteRenderer marker)
    {
        Action setOpaque = () => SetOpaque(marker);
        var blink = Tween.Sequence().SetAutoKill(false);
        blink.Append(marker.DoFade(1f, 0.2f));
        for (int i = 0; i < 3; i++)
        {
            blink.Append(marker.DoFade(0f, 0.3f));
            if (i < 2) blink.AppendCallback(setOpaque);
        }
        return blink;
    }

    private static void SetOpaque(SpriteRenderer? r)
    {
        if (r == null) return;
        var c = r.Color;
        r.Color = new Color(c.R, c.G, c.B, (byte)255);
    }

    public override void PlaySprintSkill(T owner)
    {
        if (atkIndex < _handAnim.Length && _handAnim[atkIndex] != null) _handAnim[atkIndex]!.Enabled = false;
        if (_atkHand.Length == 0 || ErrorRender == null) return;
        int i = atkIndex;
        var hand = _atkHand[i];
        var target = ErrorRender.Transform.Position;
        var end = new Vector3(target.X, target.Y, hand.Position.Z);
        if (_flingMove[i]?.Replay(end) != true) _flingMove[i] = Fling(hand, end);
        if (_flingScale[i]?.Replay(new Vector3(1.2f)) != true) _flingScale[i] = FlingScale(hand);
        PlaySound(ResourcePath.RUSH);
    }

    public override void PlaySprintBackPos(T owner)
    {
        if (_atkHand.Length == 0) return;
        int i = atkIndex;
        var hand = _atkHand[i];
        if (_backScale[i]?.Replay(Vector3.One) != true) _backScale[i] = BackScale(hand);
        if (_backMove[i]?.Replay(_recoveryPos[i]) != true) _backMove[i] = Back(hand, _recoveryPos[i], _onBack[i]);
    }
}
