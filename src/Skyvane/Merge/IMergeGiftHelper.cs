namespace Skyvane.Merge;

/// <summary>What drops gift boxes onto the board; advanced by every board tick with unsped board time.</summary>
public interface IMergeGiftHelper
{
    void OnUpdate(float time);
}
