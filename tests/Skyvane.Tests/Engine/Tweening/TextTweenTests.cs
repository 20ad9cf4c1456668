/*
 * Steps a looping three-dot text tween in frames of 0.025 s, twelve to a 0.3 s loop, and records
 * the content only when it changes, so the expected list holds shown states, not frames, across
 * two loops and into a third.
 */
using Skyvane.Engine.Host;
using Skyvane.Engine.Scene;
using Skyvane.Engine.Tweening;
using Skyvane.Engine.UI;

namespace Skyvane.Tests.Engine.Tweening;

public class TextTweenTests
{
    [Fact]
    public void DoText_TypesOneCharacterAtATime_AndLoopsBackToEmpty()
    {
        using var loop = new GameLoop();
        var text = new GameObject("t", rect: true).AddComponent<Text>();
        text.DoText("...", 0.3f).SetLoops(-1, LoopType.Restart);
        var seen = new List<string>();
        for (int i = 0; i < 40; i++)
        {
            loop.Step(0.025f);
            if (seen.Count == 0 || seen[^1] != text.Content) seen.Add(text.Content);
        }

        Assert.Equal(new[] { "", ".", "..", "...", "", ".", "..", "...", "", ".", ".." }, seen.Take(11));
    }
}
