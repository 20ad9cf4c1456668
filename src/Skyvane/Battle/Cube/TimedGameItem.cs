using Skyvane.Battle.Player;
using Skyvane.Features;

namespace Skyvane.Battle.Cube;

/// <summary>
/// Base of the pickups whose effect lasts the Item row's seconds: double attack, magnet, shield, super rush and
/// double gold. The plane keeps one effect per kind: a second pickup of a running kind restarts the full time and
/// the first one's end never runs. The effect outlives the pickup, which is back in its pool while it runs.
/// </summary>
public abstract class TimedGameItem : GameItem
{
    protected float _duration;
    protected Timer? _timer;

    /// <summary>The effect's length in seconds.</summary>
    public float duration => _duration;

    protected override void SetValue(object? value) => _duration = value is float f ? f : 0f;

    /// <summary>Grants at once, without a flight (a pickup cube touched, or a revive).</summary>
    public virtual void SetTriggerPlayer(float value)
    {
        StopBody(kinematic: false);
        _duration = value;
        TriggerCallback(countTask: CountsDirectGrant);
    }

    /// <summary>Whether a grant without a flight counts for the daily task.</summary>
    protected virtual bool CountsDirectGrant => true;

    protected override void Grant() => TriggerCallback(countTask: true);

    /// <summary>The grant: the effect started and registered with the plane, then the pickup back to its pool.</summary>
    protected void TriggerCallback(bool countTask)
    {
        GrantFeedback(ResourcePath.GETITEM);
        BeforeEffect();
        _timer = Timer.Register(_duration, OnClear);
        AddEffect(new ItemEffect(_timer, EffectFinishTimer(), OnClear));
        Apply();
        Recycle();
        AfterRecycle();
        if (countTask) DailyTaskHandle.Instance.AddProgress(DailyTaskType.GetItem_20, 1);
    }

    /// <summary>What the kind does before its timer starts (super rush: its speed timer).</summary>
    protected virtual void BeforeEffect()
    {
    }

    /// <summary>The kind's second timer, if it has one.</summary>
    protected virtual Timer? EffectFinishTimer() => null;

    /// <summary>Registers the effect under the kind's class.</summary>
    protected abstract void AddEffect(ItemEffect effect);

    /// <summary>The effect itself, as the pickup is taken.</summary>
    protected abstract void Apply();

    /// <summary>What the kind does once it is back in its pool.</summary>
    protected virtual void AfterRecycle()
    {
    }
}
