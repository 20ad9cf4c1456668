/*
 * Plays three-frame sprite animations in a stepped game loop and checks which sprite the renderer
 * shows, when completion fires and how long an animation lasts. Make puts the renderer and the
 * animation on one object and fills in the settings before any step is taken. Run then steps the
 * loop and reduces what was shown to a list of frame indices, which the tests compare. The sign of
 * the frame rate gives the direction of play.
 */
using Skyvane.Engine.Host;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;

namespace Skyvane.Tests.Core.Widgets;

public class SpriteAnimationTests
{
    private static (GameLoop Loop, SpriteUpdateAnimation Anim, SpriteRenderer Renderer, List<Sprite> Frames) Make(int framerate, bool loop,
        int startIndex = 0)
    {
        var gameLoop = new GameLoop();
        var go = new GameObject("anim");
        var renderer = go.AddComponent<SpriteRenderer>();
        var anim = go.AddComponent<SpriteUpdateAnimation>();
        var frames = new List<Sprite>();
        for (int i = 0; i < 3; i++) frames.Add(new Sprite("f" + i, new Texture("f" + i, 2, 2)));
        anim.frames = frames;
        anim.framerate = framerate;
        anim.loop = loop;
        anim.frameIndex = startIndex;
        return (gameLoop, anim, renderer, frames);
    }

    // The frames shown, one entry per change, over a second of 1/60 s steps.
    private static List<int> Run(GameLoop loop, SpriteRenderer renderer, List<Sprite> frames, int steps = 60)
    {
        var shown = new List<int>();
        for (int i = 0; i < steps; i++)
        {
            loop.Step(1f / 60f);
            // A sprite outside the list, or none at all, gives -1, which is recorded like any
            // index and so fails the comparison.
            int index = frames.IndexOf(renderer.Sprite!);
            if (shown.Count == 0 || shown[^1] != index) shown.Add(index);
        }
        return shown;
    }

    [Theory]
    [InlineData(20, false, 0, new[] { 0, 1, 2 })]
    [InlineData(-20, false, 2, new[] { 2, 1, 0 })]
    [InlineData(20, true, 0, new[] { 0, 1, 2, 0, 1, 2 })]
    [InlineData(-20, true, 0, new[] { 0, 2, 1, 0, 2, 1 })]
    public void Plays_ForwardsBackwardsAndLooped_CompletingOnceWhenNotLooping(int framerate, bool looping, int start, int[] expected)
    {
        var (loop, anim, renderer, frames) = Make(framerate, looping, start);
        using var _ = loop;
        int completions = 0;
        anim.OnComplete(() => completions++);

        // At 20 fps a frame lasts three steps, so 19 steps reach the sixth frame of a looped run
        // and take an unlooped one past its end. Take ignores a further change at the very end.
        var shown = Run(loop, renderer, frames, 19);

        Assert.Equal(expected, shown.Take(expected.Length));
        Assert.Equal(looping ? 0 : 1, completions);
        Assert.Equal(looping, anim.isPlaying);
    }

    [Fact]
    public void Backwards_HoldsEachFrameForItsTime_AndPlayAfterTheEndRestartsFromTheLast()
    {
        var (loop, anim, renderer, frames) = Make(-20, false, 2);
        using var _ = loop;
        int completions = 0;
        anim.OnComplete(() => completions++);
        loop.Step(1f / 60f);
        // 20 fps at 60 steps a second: a frame lasts three steps, not one.
        loop.Step(1f / 60f);
        Assert.Same(frames[2], renderer.Sprite);

        // 30 steps are well past the nine that three frames need, so playback has finished on
        // frame 0.
        Run(loop, renderer, frames, 30);
        Assert.Same(frames[0], renderer.Sprite);
        anim.Play();

        // Play shows the last frame within the call, before another step, because a negative rate
        // starts from the end. The count of 1 below shows that restarting fires no second
        // completion.
        Assert.Same(frames[2], renderer.Sprite);
        Assert.True(anim.isPlaying);
        Assert.Equal(1, completions);
    }

    /// <summary>
    /// A negative rate gives the same positive length as its opposite, and a rate of zero gives 0
    /// instead of dividing. The 3 / 7 case would come out as 0 in integer division.
    /// </summary>
    [Theory]
    [InlineData(6, 20, 0.3f)]
    [InlineData(6, -20, 0.3f)]
    [InlineData(6, 0, 0f)]
    [InlineData(3, 7, 3f / 7f)]
    public void AnimLength_IsFramesOverTheRate_InFloatingPoint(int count, int framerate, float expected)
    {
        using var loop = new GameLoop();
        var anim = new GameObject("a").AddComponent<SpriteAnimation>();
        for (int i = 0; i < count; i++) anim.frames.Add(new Sprite("f", new Texture("f", 1, 1)));
        anim.framerate = framerate;

        Assert.Equal(expected, anim.GetAnimLength(), 5);
    }
}
