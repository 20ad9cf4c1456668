/*
 * Runs the placeholder scene in a real GameLoop. One test drags the ball with a scripted pointer
 * and compares world positions, and the other builds the scene directly and reads its text line.
 */
using Microsoft.Xna.Framework;
using Skyvane.Core.Showcase;
using Skyvane.Engine.Host;
using Skyvane.Engine.Input;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;

namespace Skyvane.Tests.Core.Showcase;

public class PlaceholderSceneTests
{
    [Fact]
    public void DraggingTheBall_MovesItByThePointersWorldMovement()
    {
        using var loop = new GameLoop(new GameLoopOptions { Seed = 1 });
        loop.Scenes.Register(PlaceholderScene.Definition);
        Assert.True(loop.Scenes.LoadScene(PlaceholderScene.Name));
        var pointer = new ScriptedPointer();
        loop.Input.Source = pointer;
        var ball = GameObject.Find("DragBall")!;
        var camera = Camera.Main!;
        var start = ball.Transform.Position;

        // The pointer works in screen coordinates, so world points go through the camera first.
        Vector2 Screen(Vector3 world)
        {
            var s = camera.WorldToScreenPoint(world);
            return new Vector2(s.X, s.Y);
        }

        // The press takes frame 1, the moves frames 2 to 59 and the release frame 60.
        pointer.Press(Screen(start));
        loop.Step(1f / 60f);
        // Drag two units to the right over 58 frames, then release on the 60th.
        for (int i = 1; i <= 58; i++)
        {
            // The offset grows evenly: 1 unit at i = 29 and the full 2 units at i = 58.
            pointer.MoveTo(Screen(start + new Vector3(2f * i / 58f, 0f, 0f)));
            loop.Step(1f / 60f);
        }
        pointer.Release();
        loop.Step(1f / 60f);

        Assert.Equal(60, loop.Time.FrameCount);
        Assert.Equal(start.X + 2f, ball.Transform.Position.X, 3);
        Assert.Equal(start.Y, ball.Transform.Position.Y, 3);
    }

    [Fact]
    public void Scene_ShowsTheThreeScripts()
    {
        using var loop = new GameLoop();
        PlaceholderScene.Build();
        var line = GameObject.Find("Scripts")!.GetComponent<Skyvane.Engine.UI.Text>()!;
        // One sample each of Latin, Chinese and Korean text must be in the same line.
        Assert.Contains("English", line.Content);
        Assert.Contains("天空", line.Content);
        Assert.Contains("스카이", line.Content);
    }
}
