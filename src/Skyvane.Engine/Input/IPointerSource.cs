namespace Skyvane.Engine.Input;

/// <summary>Where the primary pointer comes from: the mouse in the window, a script in tests.</summary>
public interface IPointerSource
{
    PointerSample Sample();
}
