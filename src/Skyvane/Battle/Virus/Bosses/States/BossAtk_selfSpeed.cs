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
        _recoveryPos = new Vector3[_atkHand.Length];
        for (int i = 0; i < _atkHand.Length; i++) _recoveryPos[i] = _atkHand[i].LocalPosition;
    }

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
        var c = ErrorRender.Color;
        ErrorRender.Color = new Color(c.R, c.G, c.B, (byte)0);
        var blink = Tween.Sequence();
        blink.Append(ErrorRender.DoFade(1f, 0.2f));
        for (int i = 0; i < 3; i++)
        {
            blink.Append(ErrorRender.DoFade(0f, 0.3f));
            if (i < 2) blink.AppendCallback(() => SetOpaque(ErrorRender));
        }
        var leader = VirusBoss.LeaderPosition();
        if (leader != null) ErrorRender.Transform.Position = new Vector3(leader.Value, ErrorRender.Transform.Position.Z);
        _isAimed = true;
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
        var hand = _atkHand[atkIndex];
        var target = ErrorRender.Transform.Position;
        hand.DoMove(new Vector3(target.X, target.Y, hand.Position.Z), 0.5f).SetEase(Ease.InExpo);
        hand.DoScale(1.2f, 0.4f);
        PlaySound(ResourcePath.RUSH);
    }

    public override void PlaySprintBackPos(T owner)
    {
        if (_atkHand.Length == 0) return;
        int index = atkIndex;
        var hand = _atkHand[index];
        hand.DoScale(1f, 0.3f);
        hand.DoLocalMove(_recoveryPos[index], 0.4f).SetEase(Ease.InExpo).OnComplete(() =>
        {
            _recoverToPos = true;
            atkIndex = (index + 1) % _atkHand.Length;
        });
    }
}
