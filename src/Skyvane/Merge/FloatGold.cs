using Skyvane.Engine.Render;
using Skyvane.Engine.Timers;

namespace Skyvane.Merge;

/// <summary>A flying coin; it spins frame by frame while it flies.</summary>
public sealed class FloatGold : FloatItem
{
    /// <summary>The coin's renderer, stepped through <see cref="frames"/>.</summary>
    public SpriteRenderer? sprAnim;

    /// <summary>The spin's pictures, in order.</summary>
    public Sprite[] frames = Array.Empty<Sprite>();

    private Timer? _timer;
    private int _frame;

    public override void Moving(Microsoft.Xna.Framework.Vector2 start, float duration, Microsoft.Xna.Framework.Vector3[] path)
    {
        StartSpin();
        base.Moving(start, duration, path);
    }

    public override void Moving(float angle, Microsoft.Xna.Framework.Vector2 target, float radius, float duration)
    {
        StartSpin();
        base.Moving(angle, target, radius, duration);
    }

    public override void Moving(float angle, FloatItemArg arg)
    {
        StartSpin();
        base.Moving(angle, arg);
    }

    public override void Clean()
    {
        _timer.CancelGracefully();
        _timer = null;
        base.Clean();
    }

    public override void OnRecycle() => FloatItemMgr.Instance.Recycle(this);

    // One picture per frame, in real time, so the spin keeps its pace at any time scale.
    private void StartSpin()
    {
        _timer.CancelGracefully();
        float period = Math.Max(Skyvane.Engine.Host.Time.UnscaledDeltaTime, 1f / 60f);
        _timer = Timer.Register(period, NextFrame, isLooped: true, useRealTime: true);
    }

    private void NextFrame()
    {
        if (sprAnim == null || frames.Length == 0) return;
        _frame = (_frame + 1) % frames.Length;
        sprAnim.Sprite = frames[_frame];
    }
}
