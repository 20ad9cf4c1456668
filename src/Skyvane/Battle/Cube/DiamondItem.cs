/*
 * Takes its amount from the dropper when shown, turns the gem on each tick, and on the plane's
 * touch sends that amount in a notification and returns to the pool. A touched diamond cube enters
 * through SetTriggerPlayer instead; both routes end in TriggerCallback.
 */
using Microsoft.Xna.Framework;
using Skyvane.Data;
using Skyvane.Engine.Host;
using Skyvane.Engine.Scene;

namespace Skyvane.Battle.Cube;

/// <summary>Pickup: diamonds; the gem spins one way or the other as it flies.</summary>
public sealed class DiamondItem : GameItem
{
    public Transform? _tranDianomd;

    private float _value;
    private float _dir = 100f;

    public float value => _value;

    protected override void SetValue(object? value)
    {
        // Only a boxed float is taken; null or another type, even an int, gives 0.
        _value = value is float f ? f : 0f;
        _dir = Rng.Range(0, 100) < 50 ? -100f : 100f;
    }

    protected override void OnTick(float time)
    {
        var spin = _tranDianomd ?? sprRenderer?.Transform;
        if (spin == null) return;
        var e = spin.LocalEulerAngles;
        spin.LocalEulerAngles = new Vector3(e.X, e.Y, e.Z + _dir * time);
    }

    /// <summary>Grants at once, without a flight (a diamond cube touched).</summary>
    public void SetTriggerPlayer(float value)
    {
        StopBody(kinematic: false);
        _value = value;
        TriggerCallback(value);
    }

    protected override void Grant() => TriggerCallback(_value);

    public void TriggerCallback(float value)
    {
        GrantFeedback(ResourcePath.GETDIAMOND);
        // Counts pickups, not diamonds: one worth 5 still adds 1.
        GameGlobalData.diamondGainCount += 1;
        Send("TEMP_DIAMOND_ADD", value);
        Recycle();
    }

    public override void OnRecycle()
    {
        base.OnRecycle();
        angle = DefaultAngle;
    }
}
