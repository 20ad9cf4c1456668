/*
 * Feeds scripted pointer actions to the loop's input and reads the button state and movement after
 * each step. An action set on the script shows only once the next step has sampled it, so every
 * action comes before its step.
 */
using Microsoft.Xna.Framework;
using Skyvane.Engine.Host;
using Skyvane.Engine.Input;

namespace Skyvane.Tests.Engine.Input;

public class PointerInputTests
{
    [Fact]
    public void ScriptedPointer_GivesDownHeldUpOnTheRightFrames()
    {
        using var loop = new GameLoop();
        var pointer = new ScriptedPointer();
        loop.Input.Source = pointer;
        var seen = new List<(bool Down, bool Held, bool Up)>();
        void StepAndRecord()
        {
            loop.Step(0.016f);
            seen.Add((Pointer.GetMouseButtonDown(0), Pointer.GetMouseButton(0), Pointer.GetMouseButtonUp(0)));
        }
        pointer.Press(new Vector2(100, 100));
        StepAndRecord();
        pointer.MoveTo(new Vector2(150, 100));
        StepAndRecord();
        pointer.Release();
        StepAndRecord();
        // A step with no new action shows that the up state lasts for one frame only.
        StepAndRecord();
        Assert.Equal(new[] { (true, true, false), (false, true, false), (false, false, true), (false, false, false) }, seen);
        Assert.False(Pointer.GetMouseButtonDown(1));
    }

    [Fact]
    public void Delta_IsTheMovementSinceTheLastFrame()
    {
        using var loop = new GameLoop();
        var pointer = new ScriptedPointer();
        loop.Input.Source = pointer;
        pointer.Press(new Vector2(100, 100));
        loop.Step(0.016f);
        pointer.MoveTo(new Vector2(130, 60));
        loop.Step(0.016f);
        // Only the second step counts: 130 - 100 = 30 and 60 - 100 = -40. The first step's arrival
        // at (100, 100) is not carried over.
        Assert.Equal(new Vector2(30, -40), loop.Input.Delta);
    }
}
