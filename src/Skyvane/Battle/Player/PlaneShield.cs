using Microsoft.Xna.Framework;
using Skyvane.Data;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;
using Skyvane.Engine.Tweening;

namespace Skyvane.Battle.Player;

/// <summary>The shield bubble around the plane: shown for 8 s at most per activation, the last 3 s blinking out.</summary>
public sealed class PlaneShield : GameBaseObject
{
    /// <summary>Seconds the bubble stays steady before it starts to blink.</summary>
    public const float SteadyTime = 5f;

    /// <summary>One fade of the blink, and how many fades there are (ending transparent).</summary>
    public const float BlinkTime = 0.2f;
    public const int BlinkLoops = 15;

    public SpriteRenderer? sprRenderer;

    // The blink is one tween kept for the bubble and played again, with its steady wait, at every activation.
    private Tween? _blink;
    private Action? _hide;

    public void OnInit(Transform parent)
    {
        tran.SetParent(parent, false);
        tran.SetTransformOrigin();
        tran.LocalScale *= 0.7f;
        GameObject.SetActive(false);
    }

    /// <summary>Shows the bubble and sets the shield flag; a second call restarts its 8 s.</summary>
    public void OnPlay()
    {
        GameGlobalData.isShield = true;
        GameObject.SetActive(true);
        if (sprRenderer == null) return;
        sprRenderer.Color = Color.White;
        if (_blink != null && _blink.IsActive && ReferenceEquals(_blink.Target, sprRenderer))
        {
            _blink.Restart();
            return;
        }
        sprRenderer.DoKill();
        sprRenderer.Color = Color.White;
        _blink = sprRenderer.DoFade(0f, BlinkTime).SetDelay(SteadyTime).SetEase(Ease.Linear).SetLoops(BlinkLoops, LoopType.Yoyo)
            .OnComplete(_hide ??= Hide).SetAutoKill(false);
    }

    public void OnStop()
    {
        if (_blink != null && _blink.IsActive && ReferenceEquals(_blink.Target, sprRenderer)) _blink.Pause();
        else sprRenderer?.DoKill();
        Hide();
    }

    private void Hide()
    {
        GameObject.SetActive(false);
        GameGlobalData.isShield = false;
    }
}
