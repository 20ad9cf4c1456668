/*
 * Drives the debug panel through taps and typed text and checks what its level page writes into
 * the game's static state. The constructor boots to the main screen with the test switch on, which
 * leaves the panel already shown, and keeps its component for the helpers. A typical test seeds
 * the values, calls OpenCheats, fills fields with Type or by setting Text, then calls Apply and
 * reads the values back. The seeds are chosen so that an untouched value can be told from a
 * written one.
 */
using System.Globalization;
using Microsoft.Xna.Framework;
using Skyvane.Battle.Virus;
using Skyvane.Data;
using Skyvane.Engine.Effects;
using Skyvane.Engine.Input;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;
using Skyvane.Screens.Battle;

namespace Skyvane.Tests.Core.Views;

/// <summary>The debug panel of test builds, worked with the scripted pointer and typed into as a tester would.</summary>
[Collection(GameCollection.Name)]
public sealed class TestViewTests : IDisposable
{
    private const float Frame = 1f / 60f;

    private readonly GameTestSession _session = GameTestReset.Fresh(loadTables: false);
    private readonly ScriptedPointer _pointer = new();
    /// <summary>
    /// Taken once in the constructor, after the boot; the panel's root must exist by then.
    /// </summary>
    private readonly TestViewComponent _view;

    public TestViewTests()
    {
        // The switch makes the boot bring the panel up, so no test has to register or show it.
        TestBoot.ToMainScreen(_session, new MainSceneSwitches { IsTest = true });
        _session.Loop.Input.Source = _pointer;
        _view = UIViewManager.Instance.GetView<TestView>()!.Root!.GetComponent<TestViewComponent>()!;
    }

    public void Dispose() => _session.Dispose();

    /// <summary>
    /// The control needs a RectTransform. Press and release each get their own frame, so the loop
    /// sees the pointer down before it is up.
    /// </summary>
    private void Tap(Component control)
    {
        var centre = RectClip.WorldRectOf((RectTransform)control.Transform).Center;
        var screen = UIViewManager.Instance.mainCamera!.WorldToScreenPoint(new Vector3(centre, 0f));
        _pointer.Press(new Vector2(screen.X, screen.Y));
        _session.Loop.Step(Frame);
        _pointer.Release();
        _session.Loop.Step(Frame);
    }

    /// <summary>
    /// The tap gives the field the focus, twelve backspaces clear what it held and Enter ends the
    /// input. A field with more than twelve characters would keep its beginning, so raise the
    /// number if a longer default is added.
    /// </summary>
    private void Type(InputField field, string text)
    {
        Tap(field);
        _session.Loop.Keyboard.Type(new string(TextInput.Backspace, 12) + text + TextInput.Enter);
        _session.Loop.Step(Frame);
    }

    /// <summary>
    /// Walks from the closed panel through the main page to the level page. The two pages replace
    /// each other, and the checks stop a test here if a tap missed its button.
    /// </summary>
    private void OpenCheats()
    {
        Tap(_view.btnEnter!);
        Assert.True(_view.objMain!.ActiveSelf);
        Tap(_view.btnLevel!);
        Assert.False(_view.objMain.ActiveSelf);
        Assert.True(_view.objLevel!.ActiveSelf);
    }

    /// <summary>
    /// The confirm button takes over the fields and returns to the main page, so it can be tapped
    /// only while the level page is open.
    /// </summary>
    private void Apply()
    {
        Tap(_view.btnLevelEnter!);
        Assert.False(_view.objLevel!.ActiveSelf);
        Assert.True(_view.objMain!.ActiveSelf);
    }

    [Fact]
    public void ThePanel_StartsWithTheCurrentLevelsAndItsDefaults()
    {
        var root = UIViewManager.Instance.GetView<TestView>()!.Root!;
        Assert.True(UIViewManager.Instance.GetView<TestView>()!.IsShow);
        Assert.Same(UIViewManager.Instance.GetLayerTran(GameGlobalData.LAYER_UI_130), root.Transform.Parent);
        Assert.Equal(-1500f, root.Transform.LocalPosition.Z);
        Assert.False(_view.objMain!.ActiveSelf);
        Assert.False(_view.objLevel!.ActiveSelf);
        // Levels are stored from 0 and shown from 1: a levelID of 4 appears as "5". The invariant
        // culture keeps the digits independent of the machine's settings.
        Assert.Equal((GameGlobalData.levelID + 1).ToString(CultureInfo.InvariantCulture), _view.inputFieldLevel!.Text);
        Assert.Equal((GameGlobalData.venomLevelID + 1).ToString(CultureInfo.InvariantCulture), _view.inputFieldVenom!.Text);
        Assert.Equal("0", _view.inputFieldGold!.Text);
        Assert.Equal("30", _view.inputFieldWeaponTry!.Text);
        Assert.Equal("30", _view.inputFieldPartnerTry!.Text);
        Assert.Equal(5, _view.inputFieldWeaponRate.Count);
        Assert.All(_view.inputFieldWeaponFire, f => Assert.Equal("0", f.Text));
        Assert.StartsWith("v", _view.txtVersions!.Content);
    }

    [Theory]
    // Typed cube level, the level id and the overflow past the built-in levels that follow.
    [InlineData("5", 4, 0)]
    [InlineData("1", 0, 0)]
    [InlineData("0", 0, 0)]
    [InlineData("-7", 0, 0)]
    public void CubeLevel_IsClampedToTheFirstLevel(string typed, int levelId, int maxLevel)
    {
        // The typed level counts from 1, so 5 becomes id 4. Zero and -7 would land below the first
        // level and are held at id 0, with no overflow.
        OpenCheats();
        Type(_view.inputFieldLevel!, typed);
        Apply();

        Assert.Equal(levelId, GameGlobalData.levelID);
        Assert.Equal(maxLevel, GameGlobalData.maxLevel);
    }

    [Fact]
    public void CubeLevel_PastTheBuiltInLevels_KeepsTheOverflowInMaxLevel()
    {
        int rows = GameGlobalData.levelJson.Length;
        OpenCheats();
        // With 100 built-in levels the typed number would be 108, which is 107 counted from 0.
        // That splits into a levelID of 100, one past the last built-in index, and an overflow of
        // 7.
        Type(_view.inputFieldLevel!, (rows + 8).ToString(CultureInfo.InvariantCulture));
        Apply();

        Assert.Equal(rows, GameGlobalData.levelID);
        Assert.Equal(7, GameGlobalData.maxLevel);
    }

    [Theory]
    [InlineData("12", 11)]
    [InlineData("0", 0)]
    [InlineData("-3", 0)]
    public void VirusLevel_IsClampedToTheFirstLevel_AndPicksTheFirstWeapon(string typed, int venomLevelId)
    {
        // Starts from another weapon, so the 0 at the end shows that applying the virus level
        // reset it.
        GameGlobalData.WeaponID = 3;
        OpenCheats();
        Type(_view.inputFieldVenom!, typed);
        Apply();

        Assert.Equal(venomLevelId, GameGlobalData.venomLevelID);
        Assert.Equal(0, GameGlobalData.WeaponID);
    }

    [Fact]
    public void AFieldThatIsNotANumber_LeavesItsSettingAsItIs()
    {
        GameGlobalData.levelID = 6;
        GameGlobalData.venomLevelID = 9;
        GameGlobalData.gold = 500;
        OpenCheats();
        // Set directly instead of typed. Neither an empty text nor a lone minus sign parses as a
        // number, and Apply must then leave the setting behind each field alone.
        _view.inputFieldLevel!.Text = "";
        _view.inputFieldVenom!.Text = "-";
        _view.inputFieldGold!.Text = "-";
        _view.inputFieldUnlockPlaneId!.Text = "";
        // No value is seeded for this one, so the current id is remembered just before applying.
        int unlock = GameGlobalData.unlockID;
        Apply();

        Assert.Equal(6, GameGlobalData.levelID);
        Assert.Equal(9, GameGlobalData.venomLevelID);
        Assert.Equal(500, GameGlobalData.gold);
        Assert.Equal(unlock, GameGlobalData.unlockID);
    }

    /// <summary>
    /// The typed amounts are added to 500 gold and 10 diamonds: 500 + 250 = 750 and 10 - 4 = 6. In
    /// the last row 500 - 9000 and 10 - 50 are both held at 0.
    /// </summary>
    [Theory]
    [InlineData("250", "3", 750.0, 13f)]
    [InlineData("-200", "-4", 300.0, 6f)]
    [InlineData("-9000", "-50", 0.0, 0f)]
    public void GoldAndDiamonds_AreAdded_AndNeverGoBelowZero(string gold, string diamonds, double goldAfter, float diamondsAfter)
    {
        GameGlobalData.gold = 500;
        GameGlobalData.diamond = 10;
        OpenCheats();
        Type(_view.inputFieldGold!, gold);
        Type(_view.inputFieldDiamond!, diamonds);
        Apply();

        Assert.Equal(goldAfter, GameGlobalData.gold);
        Assert.Equal(diamondsAfter, GameGlobalData.diamond);
    }

    /// <summary>
    /// The upper limits are 5 for items, 50 for planes and 100 for try-outs, so 9, 60 and 101 come
    /// back as 5, 50 and 100, while 12 passes unchanged. A typed 0 writes nothing.
    /// </summary>
    [Theory]
    [InlineData("3", "60", "150", 3, 50, 100)]
    [InlineData("9", "12", "101", 5, 12, 100)]
    [InlineData("0", "0", "0", -1, -1, -1)]
    public void ItemsPlanesAndTryOuts_TakeANumberAboveZero_UpToTheirLimit(string items, string plane, string tryOut,
        int testNum, int unlockId, int tryTest)
    {
        // Seeded with -1, so the row of zeros can tell "left alone" from "set to 0".
        ItemDropManager.Instance.TestNum = -1;
        GameGlobalData.unlockID = -1;
        TryOutProp.Instance.WeaponTryTest = -1;
        TryOutProp.Instance.PartnerTest = -1;
        OpenCheats();
        Type(_view.inputFieldItem!, items);
        Type(_view.inputFieldUnlockPlaneId!, plane);
        // The same text goes into the weapon and the partner field, so one expected value covers
        // both.
        Type(_view.inputFieldWeaponTry!, tryOut);
        Type(_view.inputFieldPartnerTry!, tryOut);
        Apply();

        Assert.Equal(testNum, ItemDropManager.Instance.TestNum);
        Assert.Equal(unlockId, GameGlobalData.unlockID);
        Assert.Equal(tryTest, TryOutProp.Instance.WeaponTryTest);
        Assert.Equal(tryTest, TryOutProp.Instance.PartnerTest);
    }

    /// <summary>
    /// Range levels are held between 1 and 31 and power levels to at most 998: 40 gives 31, -5
    /// gives 1 and 1200 gives 998. The row for the closed weapon expects both seeds of -1 back.
    /// </summary>
    [Theory]
    // At virus level 25 weapons 1 and 2 are open (levels 1 and 20), weapon 3 (level 40) is not.
    [InlineData(0, "40", "1200", 31, 998)]
    [InlineData(1, "-5", "7", 1, 7)]
    [InlineData(2, "10", "10", -1, -1)]
    public void WeaponLevels_AreClamped_AndOnlyForOpenWeapons(int weapon, string range, string power, int rangeAfter, int powerAfter)
    {
        // Id 24 is virus level 25, the same number the field gets below, so applying the page does
        // not move the level that decides which weapons are open.
        GameGlobalData.venomLevelID = 24;
        GameGlobalData.WeaponRangeLevels.Clear();
        GameGlobalData.WeaponPowerLevels.Clear();
        // The lists are indexed by weapon, so they need an entry for each of the five weapons
        // before the page is applied.
        for (int i = 0; i < 5; i++)
        {
            GameGlobalData.WeaponRangeLevels.Add(-1);
            GameGlobalData.WeaponPowerLevels.Add(-1);
        }
        OpenCheats();
        _view.inputFieldVenom!.Text = "25";
        Type(_view.inputFieldWeaponRate[weapon], range);
        Type(_view.inputFieldWeaponFire[weapon], power);
        Apply();

        Assert.Equal(rangeAfter, GameGlobalData.WeaponRangeLevels[weapon]);
        Assert.Equal(powerAfter, GameGlobalData.WeaponPowerLevels[weapon]);
        // The last weapon is never typed into and must keep its seed, which catches a write to the
        // wrong index.
        Assert.Equal(-1, GameGlobalData.WeaponRangeLevels[4]);
    }

    [Fact]
    public void MainScreenButton_SendsGameMain_AndClosesThePage()
    {
        // Listening starts before the taps, so the notification sent by the second one is
        // recorded.
        var recorder = NotificationRecorder.Listen("GAME_MAIN");
        Tap(_view.btnEnter!);
        Tap(_view.btnMainEnter!);

        // The page has to close in the same tap that sends the notification, and the count of 1
        // rules out a repeated send.
        Assert.False(_view.objMain!.ActiveSelf);
        Assert.Equal(1, recorder.Count("GAME_MAIN"));
    }
}
