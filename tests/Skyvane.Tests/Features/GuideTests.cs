/*
 * Shows single guide steps on a board whose tutorial is not over and checks the panel, the hole in
 * the mask and the step that follows. ShowStep stores the step number first and then shows the
 * view, which takes its step from that stored number. Finishing a step moves the number on, and -1
 * stands for a finished guide. Touches are scripted through the board kit's pointer, with a frame
 * run after each press and release so that the input is handled. The last test covers the separate
 * battle hint, which pulses until it is closed.
 */
using Microsoft.Xna.Framework;
using Skyvane.Data;
using Skyvane.Engine.Effects;
using Skyvane.Engine.Maths;
using Skyvane.Features;
using Skyvane.Tests.Core;
using Skyvane.Tests.Merge;

namespace Skyvane.Tests.Features;

/// <summary>The new player's guide: its steps, the mask's hole, and the battle hint.</summary>
[Collection(GameCollection.Name)]
public sealed class GuideTests : IDisposable
{
    private readonly GameTestSession _session = GameTestReset.Fresh();

    public void Dispose() => _session.Dispose();

    private static NewPlayerGuideView Guide => UIViewManager.Instance.GetView<NewPlayerGuideView>()!;

    /// <summary>
    /// Looked up again on each use, so it needs the guide view to have been created by ShowStep
    /// first.
    /// </summary>
    private static NewPlayerGuideViewComponent Parts => Guide.Root!.GetComponent<NewPlayerGuideViewComponent>()!;

    private void ShowStep(int step)
    {
        GameGlobalData.NewPlayerGuideIndex = step;
        UIViewManager.Instance.ShowView<NewPlayerGuideView>(NewPlayerGuideViewMediator.SHOW, null);
        _session.Loop.StepFrames(2);
    }

    /// <summary>
    /// Steps run 0, 1, 2 and then -1. Step 1 is the one without the dimming layer, though its mask
    /// and hole are still active.
    /// </summary>
    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(1, 2, false)]
    [InlineData(2, -1, true)]
    public void AStep_ShowsItsPanelAndHole_AndFinishingItMovesToTheNext(int step, int next, bool dimmed)
    {
        var kit = new BoardTestKit(_session, tutorialOver: false);
        ShowStep(step);

        Assert.True(Guide.IsShow);
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == step), Parts.GuideGameObjects.Select(g => g.ActiveSelf));
        Assert.Equal(dimmed, UIViewManager.Instance.SpriteMark!.ActiveSelf);
        var mask = Parts.GuideMaskComponent!;
        Assert.True(mask.IsGuiding);
        Assert.True(mask.MMutiRect!.GameObject.ActiveSelf);
        var hole = Assert.Single(mask.MMutiRect.Rects);
        var area = RectClip.WorldRectOf((Skyvane.Engine.Scene.RectTransform)Parts.GuideDownCustomEventHandler[step].Transform);
        var whole = RectClip.WorldRectOf(mask.MMutiRect.RectTransform);
        // The hole is kept as fractions of the mask's rectangle, so the touch area's world centre
        // is shifted by the mask's corner and divided by its size. A centre halfway across gives
        // 0.5.
        Assert.Equal((area.Center.X - whole.X) / whole.Width, hole.Center.X, 3);
        Assert.Equal((area.Center.Y - whole.Y) / whole.Height, hole.Center.Y, 3);

        ApplicationFacade.Instance.SendNotification(NewPlayerGuideViewMediator.FINISH, step);
        kit.Step(1);

        Assert.Equal(next, GameGlobalData.NewPlayerGuideIndex);
        Assert.False(Guide.IsShow);
        Assert.False(mask.IsGuiding);
        Assert.False(UIViewManager.Instance.SpriteMark.ActiveSelf);
    }

    /// <summary>
    /// Only 0 to 2 are real steps. A larger saved number, or the finished mark itself, must end at
    /// -1 with no guide on screen, or the player would face a mask with no step behind it.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(7)]
    [InlineData(-1)]
    public void ASavedStepPastTheLast_EndsTheTutorialAtOnce(int saved)
    {
        _ = new BoardTestKit(_session, tutorialOver: false);
        ShowStep(saved);

        Assert.Equal(-1, GameGlobalData.NewPlayerGuideIndex);
        Assert.False(Guide.IsShow);
    }

    /// <summary>
    /// Only steps 0 and 2 are finished by a press on their touch area; the walk through the whole
    /// guide covers step 1, which needs a drag.
    /// </summary>
    [Theory]
    [InlineData(0, NewPlayerGuideViewMediator.INDEXBUY)]
    [InlineData(2, NewPlayerGuideViewMediator.INDEXSTARTGAME)]
    public void PressingTheHole_TellsTheMainScreen_AndATouchOutsideItReachesNothing(int step, string sent)
    {
        var kit = new BoardTestKit(_session, tutorialOver: false);
        ShowStep(step);
        var told = NotificationRecorder.Listen(sent);
        var area = Parts.GuideDownCustomEventHandler[step];
        var mask = Parts.GuideMaskComponent!.MMutiRect!;
        var centre = RectClip.WorldRectOf((Skyvane.Engine.Scene.RectTransform)area.Transform).Center;

        // Outside the hole the mask takes the touch; inside it lets it through to the touch area.
        var whole = RectClip.WorldRectOf(mask.RectTransform);
        Assert.True(mask.InHole(new Vector2((centre.X - whole.X) / whole.Width, (centre.Y - whole.Y) / whole.Height), 1f));
        Assert.False(mask.InHole(new Vector2(0.02f, 0.98f), 1f));

        // This is the same upper left corner as the point tested above: 20 / 1080 is about 0.02 of
        // the width from the left, and the height is 0.98 of the way up.
        var screenPoint = UIViewManager.Instance.mainCamera!.WorldToScreenPoint(new Vector3(whole.X + 20f * whole.Width / 1080f, whole.YMax - 0.02f * whole.Height, 0f));
        kit.Pointer.Press(new Vector2(screenPoint.X, screenPoint.Y));
        kit.Step(1);
        kit.Pointer.Release();
        kit.Step(1);
        Assert.Empty(told.Received);

        var inside = UIViewManager.Instance.mainCamera!.WorldToScreenPoint(new Vector3(centre, 0f));
        kit.Pointer.Press(new Vector2(inside.X, inside.Y));
        kit.Step(1);
        kit.Pointer.Release();
        kit.Step(1);
        Assert.Single(told.Received);
        // The press also switches the touch area off, so the same step cannot be pressed again
        // through it.
        Assert.False(area.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheBattleHint_PulsesUntilTouched()
    {
        TestBoot.ToMainScreen(_session);
        UIViewManager.Instance.ShowView<GuidelineView>(GuidelineViewMediator.INIT, null);
        _session.Loop.StepFrames(10);
        var mediator = (GuidelineViewMediator)ApplicationFacade.Instance.RetrieveMediator(nameof(GuidelineViewMediator))!;
        // The pulse is checked before the close, so that the later false shows it was stopped and
        // not merely never started.
        Assert.True(mediator.IsPulsing);

        UIViewManager.Instance.GetView<GuidelineView>()!.Root!.GetComponent<GuidelineViewComponent>()!.btn_closeGuideline!.OnClick.Invoke();

        Assert.False(UIViewManager.Instance.GetView<GuidelineView>()!.IsShow);
        Assert.False(mediator.IsPulsing);
    }
}
