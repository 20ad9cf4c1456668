namespace Skyvane.Battle.Player;

/// <summary>An item in effect on the plane: its duration timer, an optional second timer and its own clear action.</summary>
public sealed class ItemEffect
{
    public ItemEffect(Timer timer, Timer? timerFinish = null, Action? onClear = null)
    {
        this.timer = timer;
        this.timerFinish = timerFinish;
        this.onClear = onClear;
    }

    /// <summary>The item's duration timer.</summary>
    public Timer timer;

    /// <summary>A second timer of the item (the super rush's speed-up).</summary>
    public Timer? timerFinish;

    public Action? onClear;
}
