using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Screens.Battle;

/// <summary>One buff widget of a battle HUD: a ring that empties while the pickup's effect lasts.</summary>
public sealed class BattleViewItem : Component
{
    public CountDownComponent? cdComponent;
    public RectTransform? tran;
    public Image? imgProgress;

    protected override void Awake() => tran ??= GameObject.RectTransform;

    /// <summary>The ring's fill for <paramref name="time"/> seconds left of the countdown's duration.</summary>
    public void SetProgress(double time)
    {
        if (imgProgress == null) return;
        double duration = cdComponent?.durationTime ?? 0;
        imgProgress.FillAmount = duration > 0 ? (float)Math.Clamp(time / duration, 0, 1) : 0f;
    }
}
