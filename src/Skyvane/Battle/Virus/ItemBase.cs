using Microsoft.Xna.Framework;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;

namespace Skyvane.Battle.Virus;

/// <summary>
/// The base of the virus-mode items a pickup gives the plane. Its kinds, their timers and the pooled pickup they sit on
/// come with the items themselves; the player manager already keeps the list of those in effect. The HUD's item
/// column listens to the countdown and time-out events and shows the icon and line colour.
/// </summary>
public abstract class ItemBase : Component
{
    /// <summary>While the item runs: the seconds since it took effect and its duration.</summary>
    public event Action<float, float>? EventItemCountDownUpdate;

    /// <summary>The item has ended.</summary>
    public event Action? EventItemTimeOut;

    public Sprite? ItemIconSprite;

    /// <summary>The colour of the item's countdown line on the HUD.</summary>
    public Color CDLineColor = Color.White;

    protected void RaiseCountDownUpdate(float time, float duration) => EventItemCountDownUpdate?.Invoke(time, duration);

    protected void RaiseTimeOut() => EventItemTimeOut?.Invoke();
}
