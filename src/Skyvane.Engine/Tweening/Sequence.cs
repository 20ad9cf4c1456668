using Skyvane.Engine.Logging;

namespace Skyvane.Engine.Tweening;

/// <summary>
/// A timeline of tweens and callbacks, played as one tween. Build it before it first plays, and give each tween its
/// options before adding it (its place is measured then): Append puts a tween after
/// everything so far, Join beside the last one added, Insert at a time; callbacks run when the timeline passes
/// their time. A tween added here is driven by the sequence only (its own delay counts as part of its length, and
/// endless loops play once). Loops of a sequence restart or yoyo; incremental loops restart.
/// </summary>
public sealed class Sequence : Tween
{
    private const byte NotStarted = 0;
    private const byte Running = 1;
    private const byte Done = 2;

    private readonly List<Item> _items = new();
    private float _lastAddedAt;
    private float _time;
    private int _lastLoop;

    internal Sequence(TweenManager manager)
        : base(manager, 0f, null, Ease.Linear)
    {
    }

    public Sequence Append(Tween tween)
    {
        float at = _duration;
        if (Add(at, tween, null)) _lastAddedAt = at;
        return this;
    }

    /// <summary>Plays the tween at the same time as the last tween, callback or interval added.</summary>
    public Sequence Join(Tween tween)
    {
        Add(_lastAddedAt, tween, null);
        return this;
    }

    public Sequence Insert(float atPosition, Tween tween)
    {
        float at = MathF.Max(0f, atPosition);
        if (Add(at, tween, null)) _lastAddedAt = at;
        return this;
    }

    public Sequence AppendInterval(float interval)
    {
        if (!CanChange()) return this;
        _lastAddedAt = _duration;
        if (float.IsFinite(interval) && interval > 0f) _duration += interval;
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        float at = _duration;
        if (Add(at, null, callback)) _lastAddedAt = at;
        return this;
    }

    public Sequence InsertCallback(float atPosition, Action callback)
    {
        float at = MathF.Max(0f, atPosition);
        if (Add(at, null, callback)) _lastAddedAt = at;
        return this;
    }

    private bool CanChange()
    {
        if (IsKilled || HasStartedUp)
        {
            Log.Warning("A sequence cannot be changed once it has started or was killed.");
            return false;
        }
        return true;
    }

    private bool Add(float at, Tween? tween, Action? callback)
    {
        if (!CanChange()) return false;
        if (tween == null && callback == null)
        {
            Log.Warning("Nothing to add to the sequence.");
            return false;
        }
        float span = 0f;
        if (tween != null)
        {
            if (tween == this || tween.IsKilled || tween.IsNested || tween.HasStartedUp)
            {
                Log.Warning("A tween that was killed, has started or is in a sequence already cannot be added to a sequence.");
                return false;
            }
            if (tween._loops < 0)
            {
                Log.Warning("A tween that loops forever plays once inside a sequence.");
                tween._loops = 1;
            }
            tween._parent = this;
            span = tween.SpanInSequence;
        }

        // Kept sorted by start time, later additions after earlier ones at the same time.
        int index = _items.Count;
        while (index > 0 && _items[index - 1].Start > at) index--;
        _items.Insert(index, new Item { Start = at, Span = span, Tween = tween, Callback = callback });
        _duration = MathF.Max(_duration, at + span);
        return true;
    }

    private protected override void Startup()
    {
    }

    private protected override void Apply(float eased, int loopIndex)
    {
        float to = Math.Clamp(eased * _duration, 0f, _duration);
        if (loopIndex != _lastLoop)
        {
            // Finish the loop that ended before playing into the new one; a frame that spans several loops plays
            // only the one it was in and the one it ends in.
            if (_loopType == LoopType.Yoyo)
            {
                MoveTo((_lastLoop & 1) == 0 ? _duration : 0f);
            }
            else
            {
                MoveTo(_duration);
                if (IsKilled) return;
                RewindItems();
            }
            _lastLoop = loopIndex;
            if (IsKilled) return;
        }
        MoveTo(to);
    }

    internal override void Rewind()
    {
        RewindItems();
        _lastLoop = 0;
        ResetProgress();
    }

    internal override void Renew()
    {
        base.Renew();
        for (int i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            item.Tween?.Renew();
            item.State = NotStarted;
            _items[i] = item;
        }
        _time = 0f;
        _lastLoop = 0;
    }

    /// <summary>Back to time 0, the latest items first so the earliest start values are the ones left standing.</summary>
    private void RewindItems()
    {
        for (int i = _items.Count - 1; i >= 0; i--)
        {
            var item = _items[i];
            if (item.Tween is { HasStartedUp: true } tween) tween.Rewind();
            item.State = NotStarted;
            _items[i] = item;
        }
        _time = 0f;
    }

    private void MoveTo(float to)
    {
        if (to >= _time) MoveForward(to);
        else MoveBackward(to);
        _time = to;
    }

    private void MoveForward(float to)
    {
        for (int i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            if (item.Start > to) break;
            if (item.State == Done) continue;
            if (item.Callback != null)
            {
                item.State = Done;
                _items[i] = item;
                Invoke(item.Callback, "Sequence callback");
            }
            else
            {
                float local = to - item.Start;
                item.Tween!.GotoInSequence(local);
                item.State = local >= item.Span ? Done : Running;
                _items[i] = item;
            }
            if (IsKilled) return;
        }
    }

    /// <summary>Yoyo loops play back: items are unwound latest first; callbacks do not run backwards.</summary>
    private void MoveBackward(float to)
    {
        for (int i = _items.Count - 1; i >= 0; i--)
        {
            var item = _items[i];
            if (item.State == NotStarted || item.Start + item.Span <= to) continue;
            if (item.Callback != null)
            {
                if (item.Start > to) item.State = NotStarted;
            }
            else
            {
                float local = to - item.Start;
                if (local <= 0f)
                {
                    item.Tween!.Rewind();
                    item.State = NotStarted;
                }
                else
                {
                    item.Tween!.GotoInSequence(local);
                    item.State = Running;
                }
            }
            _items[i] = item;
        }
    }

    private struct Item
    {
        public float Start;
        public float Span;
        public Tween? Tween;
        public Action? Callback;
        public byte State;
    }
}
