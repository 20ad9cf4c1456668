/*
 * Checks the rating prompt from both ends: the manager that decides whether to open it, and the
 * popup's star, submit and not-now buttons. The popup tests boot to the main screen, show the view
 * and run two frames before they look up its component. Store pages go to a list instead of a
 * browser, so a test can tell exactly which address would have been opened. The rated flag is the
 * state both ends share: submitting sets it, and the manager stays silent once it is set.
 */
using Mossgrove;
using Skyvane.Data;
using Skyvane.Features;
using Skyvane.Platform;
using Skyvane.Tests.Core;

namespace Skyvane.Tests.Features;

/// <summary>The rating prompt: when it opens after gold and endless runs, and where submitting sends the player.</summary>
[Collection(GameCollection.Name)]
public sealed class GradeTests : IDisposable
{
    private readonly GameTestSession _session = GameTestReset.Fresh(loadTables: false);
    private readonly List<Uri> _opened = new();

    /// <summary>
    /// The opener is replaced before any test body runs, so submitting only adds the address to the
    /// list.
    /// </summary>
    public GradeTests() => StoreLink.Opener = _opened.Add;

    public void Dispose() => _session.Dispose();

    /// <summary>
    /// Gold and endless runs each have their own first-run flag, where 1 means the prompt is still
    /// due. Opening spends only the flag of the type just played: a gold run turns 1, 1 into 0, 1.
    /// A player who has rated, or a virus run, leaves both flags as they were.
    /// </summary>
    [Theory]
    [InlineData(LevelType.Gold, 1, 1, false, true, 0, 1)]
    [InlineData(LevelType.Gold, 0, 1, false, false, 0, 1)]
    [InlineData(LevelType.Endless, 1, 1, false, true, 1, 0)]
    [InlineData(LevelType.Endless, 1, 0, false, false, 1, 0)]
    [InlineData(LevelType.Endless, 1, 1, true, false, 1, 1)]
    [InlineData(LevelType.Virus, 1, 1, false, false, 1, 1)]
    public void AfterTheFirstGoldOrEndlessRun_ThePromptOpensOnce(LevelType type, int goldFirst, int endlessFirst, bool rated,
        bool opens, int goldAfter, int endlessAfter)
    {
        GameGlobalData.GARDE_URL = "https://store.example/skyvane";
        GameGlobalData.gameType = type;
        GameGlobalData.gradeGP = rated;
        GradeManager.Instance.isFirstFinishGoldLv = goldFirst;
        GradeManager.Instance.isFirstFinishEndlessLv = endlessFirst;
        var recorder = NotificationRecorder.Listen(GradeViewMediator.INIT);

        GradeManager.Instance.GradeShowLevelType();

        Assert.Equal(opens ? 1 : 0, recorder.Received.Count);
        Assert.Equal(goldAfter, GradeManager.Instance.isFirstFinishGoldLv);
        Assert.Equal(endlessAfter, GradeManager.Instance.isFirstFinishEndlessLv);
    }

    /// <summary>
    /// The star number is a zero-based index, so 3 means four stars and is the lowest that opens
    /// the store. With index 4 the address alone decides: only http and https pass, while other
    /// schemes, plain text and an empty address open nothing.
    /// </summary>
    [Theory]
    [InlineData(4, "https://store.example/skyvane", true)]
    [InlineData(3, "http://store.example/skyvane", true)]
    [InlineData(2, "https://store.example/skyvane", false)]
    [InlineData(0, "https://store.example/skyvane", false)]
    [InlineData(4, "file:///etc/passwd", false)]
    [InlineData(4, "javascript:alert(1)", false)]
    [InlineData(4, "rm -rf ~", false)]
    [InlineData(4, "", false)]
    public void Submitting_OpensOnlyAnHttpStorePage_ForFourOrFiveStars_AndIsRemembered(int star, string url, bool opened)
    {
        TestBoot.ToMainScreen(_session);
        GameGlobalData.GARDE_URL = url;
        UIViewManager.Instance.ShowView<GradeView>(GradeViewMediator.INIT, null);
        _session.Loop.StepFrames(2);
        var mediator = (GradeViewMediator)ApplicationFacade.Instance.RetrieveMediator(nameof(GradeViewMediator))!;
        var view = UIViewManager.Instance.GetView<GradeView>()!.Root!.GetComponent<GradeComponent>()!;
        Assert.True(UIViewManager.Instance.SpriteMark!.ActiveSelf);

        view.btnStars[star].OnClick.Invoke();
        // Pressing a star lights it and those before it, so index 2 lights three.
        Assert.Equal(star + 1, view.imgStars.Count(s => s.Sprite == Skyvane.Art.Sprites.IconArt.Get(Skyvane.Art.Sprites.KitIcon.Star)));
        view.submit!.button.OnClick.Invoke();

        Assert.Equal(opened ? new[] { new Uri(url) } : Array.Empty<Uri>(), _opened);
        // The rating is remembered and the popup closes even when no page was opened, as with a
        // low score or a refused address.
        Assert.True(GameGlobalData.gradeGP);
        Assert.False(UIViewManager.Instance.GetView<GradeView>()!.IsShow);
        Assert.False(UIViewManager.Instance.SpriteMark.ActiveSelf);
        _ = mediator;
    }

    [Fact]
    public void NotNow_ClosesWithoutRating()
    {
        TestBoot.ToMainScreen(_session);
        GameGlobalData.GARDE_URL = "https://store.example/skyvane";
        UIViewManager.Instance.ShowView<GradeView>(GradeViewMediator.INIT, null);
        _session.Loop.StepFrames(2);
        var view = UIViewManager.Instance.GetView<GradeView>()!.Root!.GetComponent<GradeComponent>()!;

        view.notnow!.button.OnClick.Invoke();

        Assert.Empty(_opened);
        // Since the flag stays false, closing this way does not silence later prompts as a
        // submitted rating does.
        Assert.False(GameGlobalData.gradeGP);
        Assert.False(UIViewManager.Instance.GetView<GradeView>()!.IsShow);
    }
}
