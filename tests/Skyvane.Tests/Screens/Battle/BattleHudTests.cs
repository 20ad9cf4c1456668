/*
 * Drives the battle HUDs of a booted game through the application's notifications and reads back
 * the texts, sizes and positions their components hold. A test starts a battle with GAME_START,
 * steps the field so that the HUD is up, writes static fields of GameGlobalData, and then sends
 * the notification that makes the HUD read them. The level number goes in before the start,
 * progress and winnings after it. Those static fields and the singletons are shared by the whole
 * collection, so each case sets the values it depends on. A few tests skip the screen and call the
 * static text and strip helpers directly.
 */
using System.Globalization;
using Skyvane.Data;
using Skyvane.Engine.Mvc;
using Skyvane.Engine.Scene;
using Skyvane.Screens.Battle;
using Skyvane.Tests.Battle.Cube;
using Skyvane.Tests.Core;

namespace Skyvane.Tests.Screens.Battle;

/// <summary>The four battle HUDs on the booted game: texts, strip, progress, buff widgets and the pause gate.</summary>
[Collection(GameCollection.Name)]
public sealed class BattleHudTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so each one gets its own field, and
    /// Dispose ends it before the next case.
    /// </summary>
    private readonly CubeField _field = new();

    public void Dispose() => _field.Dispose();

    private static void Send(string name, object? body = null) => ApplicationFacade.Instance.SendNotification(name, body);

    /// <summary>
    /// The lookup goes by the bare class name, so it works only for a mediator registered under
    /// exactly that name.
    /// </summary>
    private static T Mediator<T>() where T : Mediator => (T)ApplicationFacade.Instance.RetrieveMediator(typeof(T).Name)!;

    /// <summary>
    /// Inside this class the simple name BattleHud means this property in an expression, so the
    /// static class of the same name has to be written with its namespace, as StripAt does.
    /// </summary>
    private static BattleViewComponent BattleHud => UIViewManager.Instance.GetView<BattleView>()!.Root!.GetComponent<BattleViewComponent>()!;

    /// <summary>
    /// The level is written before GAME_START because the strip is filled for the level the battle
    /// starts on. The one step afterwards brings the HUD up to date before a test reads it.
    /// </summary>
    private void StartLevel(int levelID)
    {
        GameGlobalData.isShield = true;
        GameGlobalData.levelID = levelID;
        Send("GAME_START", LevelType.Level);
        _field.Step();
    }

    [Fact]
    public void TheLevelStrip_OnTheFirstLevel_HidesThePreviousLevel_AndReadsOneThenTwo()
    {
        StartLevel(0);
        var hud = BattleHud;
        // The label's parent is checked, because the whole box around the number is hidden and not
        // just its text.
        Assert.False(hud.txtPreLevel!.Transform.Parent!.GameObject.ActiveSelf);
        Assert.Equal("1", hud.txtCurLevel!.Content);
        Assert.Equal("2", hud.txtNextLevel!.Content);
        Assert.False(hud.BossProessIcon!.ActiveSelf);
    }

    [Fact]
    public void TheLevelStrip_OfEveryLevelRow_ShowsTheBossIconInPlaceOfTheNumberOnBossLevels()
    {
        int rows = GameGlobalData.levelJson.Length;
        // Three levels are looked up as indices into the table, and the last lies five past its
        // end, which takes the replay path.
        foreach (int level in new[] { 3, 4, 9, rows + 5 })
        {
            var strip = StripAt(level);
            // Levels count from 0 and the strip from 1, so n itself is the previous level's
            // number: level 3 reads 3, 4, 5. Past the table maxLevel is added; with 50 rows and a
            // maxLevel of 10, level 55 would give n = 65 and read 65, 66, 67.
            int n = level < rows ? level : level + GameGlobalData.maxLevel;
            // Past the table the number keeps rising, but the boss flag comes from the row that
            // ReplayLevelIndex picks for the replay.
            bool boss = level < rows
                ? GameGlobalData.levelJson[level].BossID > 0
                : GameGlobalData.levelJson[TableRows.ReplayLevelIndex(rows, GameGlobalData.maxLevel)].BossID > 0;
            Assert.Equal(boss, strip.isBoss);
            Assert.Equal(n.ToString(CultureInfo.InvariantCulture), strip.previous);
            // On a boss level the current number is an empty text, since the icon takes its place.
            Assert.Equal(boss ? "" : (n + 1).ToString(CultureInfo.InvariantCulture), strip.current);
            Assert.Equal((n + 2).ToString(CultureInfo.InvariantCulture), strip.next);
        }
        // Makes sure the table has at least one boss row, without which the boss rule would have
        // nothing to apply to.
        Assert.Contains(Enumerable.Range(0, rows), l => GameGlobalData.levelJson[l].BossID > 0);
    }

    private static BattleHud.LevelStrip StripAt(int level)
    {
        GameGlobalData.levelID = level;
        return Skyvane.Screens.Battle.BattleHud.CubeLevelStrip();
    }

    /// <summary>
    /// The text rounds the percentage up while the width keeps the exact share: 1 of 250 is 0.4 %,
    /// which reads "1", yet the bar is 709 * 0.004 = 2.836 wide.
    /// </summary>
    [Theory]
    [InlineData(0, 250, "0", 0f)]
    [InlineData(1, 250, "1", 2.836f)]
    [InlineData(125, 250, "50", 354.5f)]
    [InlineData(250, 250, "100", 709f)]
    public void TheProgressBar_ShowsTheShareRoundedUp_AndGrowsTo709(int progress, int total, string text, float width)
    {
        StartLevel(0);
        // Written after the start and before the send, because the bar takes both values when the
        // notification arrives.
        GameGlobalData.curlevelProgress = progress;
        GameGlobalData.levelTotalProgress = total;

        Send("BATTLE_VIEW_PROGRESS");

        Assert.Equal(text, BattleHud.txtProgress!.Content);
        Assert.Equal(width, BattleHud.tranProgress!.SizeDelta.X, 2);
        Assert.Equal(25f, BattleHud.tranProgress.SizeDelta.Y);
    }

    [Fact]
    public void TheBattleHud_IgnoresProgressAndWarnings_OutsideANormalLevel()
    {
        StartLevel(0);
        // Sent while the level is still a normal one, so the text kept for comparison comes from a
        // notification the HUD did handle.
        Send("BATTLE_VIEW_PROGRESS");
        string before = BattleHud.txtProgress!.Content;
        // The mode changes under a HUD that stays open, so only the HUD's own check of the mode
        // can make it ignore what follows.
        GameGlobalData.gameType = LevelType.Endless;
        GameGlobalData.curlevelProgress = 40;
        GameGlobalData.levelTotalProgress = 0;

        Send("BATTLE_VIEW_PROGRESS");
        Send("BATTLE_VIEW_SHOWBOSSTIP", true);

        Assert.Equal(before, BattleHud.txtProgress.Content);
        Assert.False(BattleHud.BossTipsGameObject!.ActiveSelf);
    }

    [Fact]
    public void BuffWidgets_StackNewestOnTop_ARepeatRestartsInPlace_AndTheOthersCloseUp()
    {
        StartLevel(0);
        var items = Mediator<BattleViewMediator>().Items;
        Send("BATTLE_VIEW_ITEM", 5);
        Send("BATTLE_VIEW_ITEM", 6);
        Send("BATTLE_VIEW_ITEM", 9);
        _field.Step(40);
        // Reads the widgets afresh on each call, oldest first, so 240, 440, 640 means steps of 200
        // with the newest highest.
        float[] Ys() => items.Shown.Select(w => w.tran!.AnchoredPosition.Y).ToArray();
        Assert.Equal(new[] { 240f, 440f, 640f }, Ys());

        // Lets the first countdown run for a second, so that a restart to the full time can be
        // told from a timer that was left alone.
        _field.Step(60);
        Send("BATTLE_VIEW_ITEM", 5);
        var atk = items.Get(5)!;
        Assert.Equal(GameDataHelper.Instance.GetItemStruct(5).Time, atk.cdComponent!.CurTime, 1);
        // The same widget in the same place: a repeat neither adds a second one nor moves the
        // first to the top.
        Assert.Same(atk, items.Shown[0]);

        // The magnet ends: the two left slide up to 440 and 640.
        var magnet = items.Get(6)!;
        // A countdown of 0.05 s ends within about three frames, and the rest of the 40 is left for
        // the slide.
        magnet.cdComponent!.Play(0.05);
        _field.Step(40);
        Assert.False(magnet.GameObject.ActiveSelf);
        Assert.Equal(new[] { 440f, 640f }, Ys());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(10)]
    public void BuffWidgets_IgnorePickupsWithoutATimedEffect(int id)
    {
        StartLevel(0);
        Send("BATTLE_VIEW_ITEM", id);
        Assert.Empty(Mediator<BattleViewMediator>().Items.Shown);
    }

    [Fact]
    public void TheRingEmpties_WithTheTimeLeft()
    {
        StartLevel(0);
        Send("BATTLE_VIEW_ITEM", 7);
        var shield = Mediator<BattleViewMediator>().Items.Get(7)!;
        double duration = GameDataHelper.Instance.GetItemStruct(7).Time;
        // Half the duration in frames at 60 a second. The cast drops a fraction of a frame, which
        // the range below allows for.
        _field.Step((int)(duration * 60 / 2));
        Assert.InRange(shield.imgProgress!.FillAmount, 0.45f, 0.55f);
    }

    /// <summary>
    /// The angle is 90 + 6 * seconds and is not wrapped at a full turn: 59 gives 354 + 90 = 444,
    /// and 75 gives 540.
    /// </summary>
    [Theory]
    [InlineData(59, "00:59", 444f)]
    [InlineData(0, "00:00", 90f)]
    [InlineData(60, "01:00", 450f)]
    [InlineData(75, "01:15", 540f)]
    public void TheGoldClock_ReadsMinutesAndSeconds_WithItsNeedle(int seconds, string text, float angle)
    {
        GameGlobalData.isShield = true;
        Send("GAME_START", LevelType.Gold);
        _field.Step();

        Send("BATTLE_GOLD_VIEW_TIME", seconds);

        var gold = UIViewManager.Instance.GetView<BattleGoldView>()!.Root!.GetComponent<BattleGoldViewComponent>()!;
        Assert.Equal(text, gold.txtTime!.Content);
        Assert.Equal(angle, BattleGoldViewMediator.NeedleAngle(seconds));
        // Both angles are brought into 0 to 360 before they are compared, since a transform may
        // report 444 as 84. Adding 360 before the second remainder also covers negative angles.
        Assert.Equal((angle % 360f + 360f) % 360f, (gold.tranNeedle!.LocalEulerAngles.Z % 360f + 360f) % 360f, 2);
    }

    [Fact]
    public void TheGoldHud_FollowsWinningsOnlyInTheGoldLevel_AndAnInitWithoutBodyChangesNothing()
    {
        GameGlobalData.isShield = true;
        Send("GAME_START", LevelType.Gold);
        _field.Step();
        var gold = UIViewManager.Instance.GetView<BattleGoldView>()!.Root!.GetComponent<BattleGoldViewComponent>()!;
        Send("BATTLE_GOLD_VIEW_TIME", 42);

        Send("BATTLE_VIEW_INIT");
        Assert.Equal("00:42", gold.txtTime!.Content);

        // The gold HUD is still open, but the mode is no longer Gold, so the winnings below must
        // not reach its counter.
        GameGlobalData.gameType = LevelType.Endless;
        GameGlobalData.tempGold = 12345;
        Send("SET_TEMP_GOLD");
        Assert.Equal("0", gold.imgGold!.txtValue.Content);
    }

    /// <summary>
    /// Level and virus HUDs show diamonds with three decimals, gold and endless HUDs with one. Gold
    /// has three in all four modes and is cut, not rounded: 12345.678 reads 12.345K.
    /// </summary>
    [Theory]
    [InlineData(LevelType.Level, "1.234K")]
    [InlineData(LevelType.Virus, "1.234K")]
    [InlineData(LevelType.Gold, "1.2K")]
    [InlineData(LevelType.Endless, "1.2K")]
    public void EveryHud_ShowsTheWinningsAndDiamondsInUnitText(LevelType type, string diamonds)
    {
        GameGlobalData.isShield = true;
        GameGlobalData.levelID = 0;
        Send("GAME_START", type);
        _field.Step();
        // The virus view carries the same component type as the level view, so both go through the
        // same Counters overload.
        var (gold, diamond) = type switch
        {
            LevelType.Gold => Counters(UIViewManager.Instance.GetView<BattleGoldView>()!.Root!.GetComponent<BattleGoldViewComponent>()!),
            LevelType.Endless => Counters(UIViewManager.Instance.GetView<BattleEndlessView>()!.Root!.GetComponent<BattleEndlessViewComponent>()!),
            LevelType.Virus => Counters(UIViewManager.Instance.GetView<VenomBattleView>()!.Root!.GetComponent<BattleViewComponent>()!),
            _ => Counters(BattleHud),
        };
        Assert.Equal("0", gold.Content);

        GameGlobalData.tempGold = 12345.678;
        GameGlobalData.tempDiamond = 1234.5f;
        Send("SET_TEMP_GOLD");
        Send("SET_TEMP_DIAMOND");

        Assert.Equal("12.345K", gold.Content);
        Assert.Equal(diamonds, diamond.Content);
        GameGlobalData.tempGold = 2.5e12;
        Send("SET_TEMP_GOLD");
        Assert.Equal("2.500T", gold.Content);
    }

    /// <summary>
    /// Gold comes first and diamonds second in each overload. Both are plain Text, so the compiler
    /// would not notice a swap.
    /// </summary>
    private static (Skyvane.Engine.UI.Text, Skyvane.Engine.UI.Text) Counters(BattleViewComponent hud) => (hud.txtGold!, hud.txtDiamond!);

    private static (Skyvane.Engine.UI.Text, Skyvane.Engine.UI.Text) Counters(BattleGoldViewComponent hud) =>
        (hud.imgGold!.txtValue, hud.imgDiamond!.txtValue);

    private static (Skyvane.Engine.UI.Text, Skyvane.Engine.UI.Text) Counters(BattleEndlessViewComponent hud) =>
        (hud.imgGold!.txtValue, hud.imgDiamond!.txtValue);

    /// <summary>
    /// 12.5 and 13.5 together pin the rule: rounding halves up would turn 12.5 into 13.
    /// </summary>
    [Theory]
    [InlineData(12.5f, "12")]
    [InlineData(13.5f, "14")]
    [InlineData(12.4f, "12")]
    [InlineData(0f, "0")]
    public void TheEndlessDistance_IsRoundedToTheNearestWhole_HalvesToEven(float distance, string text) =>
        Assert.Equal(text, BattleEndlessViewMediator.DistanceText(distance));

    /// <summary>
    /// The second row differs from the first in isCanPause alone, so it shows that the flag by
    /// itself stops the pause.
    /// </summary>
    [Theory]
    [InlineData(LevelType.Level, GameState.Gaming, true, true)]
    [InlineData(LevelType.Level, GameState.Gaming, false, false)]
    [InlineData(LevelType.Level, GameState.Pass, false, false)]
    [InlineData(LevelType.Level, GameState.Fail, false, false)]
    [InlineData(LevelType.Gold, GameState.Gaming, true, true)]
    [InlineData(LevelType.Gold, GameState.Pass, false, false)]
    [InlineData(LevelType.Endless, GameState.Gaming, true, true)]
    [InlineData(LevelType.Endless, GameState.Fail, false, false)]
    public void ThePauseButton_PausesOnlyABattleInPlay(LevelType type, GameState state, bool canPause, bool pauses)
    {
        GameGlobalData.isShield = true;
        Send("GAME_START", type);
        _field.Step();
        // State and flag are set after the start, so that the values the start leaves behind do
        // not replace them.
        GameGlobalData.GameState = state;
        GameGlobalData.isCanPause = canPause;
        var recorder = NotificationRecorder.Listen("GAME_PAUSE");
        var root = type switch
        {
            LevelType.Gold => UIViewManager.Instance.GetView<BattleGoldView>()!.Root!,
            LevelType.Endless => UIViewManager.Instance.GetView<BattleEndlessView>()!.Root!,
            _ => UIViewManager.Instance.GetView<BattleView>()!.Root!,
        };

        // The click event is raised directly, which tests the handler without the pointer and
        // whatever may lie over the button.
        root.Transform.FindDeep("btn_pause")!.GameObject.GetComponent<Skyvane.Engine.UI.Button>()!.OnClick.Invoke();

        Assert.Equal(pauses ? 1 : 0, recorder.Count("GAME_PAUSE"));
    }
}
