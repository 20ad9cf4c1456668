using Microsoft.Xna.Framework;
using Skyvane.Data;
using Skyvane.Engine.Scene;
using Skyvane.Engine.Tweening;

namespace Skyvane.Battle.Virus;

public partial class VenomCommon
{
    // The body's grow as the expand item starts and its shrink back as it ends: each kept for the virus, made at the
    // battle's reservation or at its first use, and played again towards the sizes of the moment.
    private KeptExpand? _grow, _shrink;
    private Sequence? _expandSequence;
    private Action? _expandDone;

    /// <summary>Size = the record's scale times the expand factor; the collider follows. Animated when the expand item acts.</summary>
    public virtual void SetScale(bool isAnim)
    {
        float s = _ballVO.Scale * GameGlobalData.ExpandVenomScaleFactor;
        _tempVenomScale = new Vector3(s, s, s);
        if (_circleCollider2D != null) _circleCollider2D.Radius = CircleRadius * s;
        if (_parentTran == null) return;
        // The one playing stops where it is, as a killed one would.
        _expandSequence?.Pause();
        _expandSequence = null;
        if (!isAnim)
        {
            _isExpandAnim = false;
            _parentTran.LocalScale = _tempVenomScale;
            return;
        }
        _isExpandAnim = true;
        bool normal = MathF.Abs(GameGlobalData.ExpandVenomScaleFactor - 1f) < 0.1f;
        var kept = Expand(_parentTran, normal);
        _expandSequence = kept.Play(new Vector3(1.8f * _ballVO.Scale), _tempVenomScale);
    }

    /// <summary>The grow and the shrink made ahead and left stopped, so that the expand item makes none.</summary>
    public virtual void WarmExpand()
    {
        if (_parentTran == null) return;
        Expand(_parentTran, normal: false);
        Expand(_parentTran, normal: true);
    }

    // The shrink back to the normal size (normal) or the grow: up to 1.8 times the record's scale, then to the new size,
    // the grow in 0.3 + 0.2 s, the shrink in 0.2 + 0.3 s.
    private KeptExpand Expand(Transform body, bool normal)
    {
        ref var kept = ref normal ? ref _shrink : ref _grow;
        if (kept != null && kept.IsFor(body)) return kept;
        kept = new KeptExpand(body, normal ? 0.2f : 0.3f, normal ? 0.3f : 0.2f, _expandDone ??= ExpandDone);
        return kept;
    }

    private void ExpandDone()
    {
        _isExpandAnim = false;
        _expandSequence = null;
    }

    // A destroyed virus takes its kept grow and shrink out of the running tweens.
    private void DropExpands()
    {
        _grow?.Sequence.Kill();
        _shrink?.Sequence.Kill();
        _grow = _shrink = null;
        _expandSequence = null;
    }

    /// <summary>A kept two-step scale of a body: out to a size, then to another; stopped until played.</summary>
    private sealed class KeptExpand
    {
        public readonly Sequence Sequence;
        private readonly Tween _out, _to;

        public KeptExpand(Transform body, float outTime, float toTime, Action done)
        {
            _out = body.DoScale(Vector3.One, outTime);
            _to = body.DoScale(Vector3.One, toTime);
            Sequence = Tween.Sequence();
            Sequence.Append(_out);
            Sequence.Append(_to);
            Sequence.OnComplete(done).SetAutoKill(false).Pause();
        }

        public bool IsFor(Transform body) => Sequence.IsActive && ReferenceEquals(_out.Target, body);

        /// <summary>Plays from the body's size of the moment, as a sequence made now would.</summary>
        public Sequence Play(Vector3 size, Vector3 then)
        {
            _out.Retarget(size);
            _to.Retarget(then);
            Sequence.Replay();
            return Sequence;
        }
    }
}
