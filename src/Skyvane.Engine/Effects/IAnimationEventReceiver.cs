namespace Skyvane.Engine.Effects;

/// <summary>A component on an animated object that hears the clip's events.</summary>
public interface IAnimationEventReceiver
{
    void OnAnimationEvent(FrameAnimator animator, string name);
}
