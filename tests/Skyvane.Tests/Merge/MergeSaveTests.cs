/*
 * Checks that the merge board survives being saved to the prefs file and loaded by a new launch,
 * and what the boot does with a missing, damaged or impossible saved board. Launch boots a
 * BoardTestKit on the current session, optionally after planting prefs, and Relaunch carries the
 * file's text over to a fresh session to imitate a restart. The tests then read the result through
 * the static singletons such as MergeSystem.Instance. Because that state is static, the class
 * belongs to the shared game collection, whose tests xUnit runs one after another.
 */
using System.Globalization;
using Skyvane.Data;
using Skyvane.Engine.Logging;
using Skyvane.Engine.Resources;
using Skyvane.Engine.Scene;
using Skyvane.Merge;

namespace Skyvane.Tests.Merge;

[Collection(GameCollection.Name)]
public sealed class MergeSaveTests : IDisposable
{
    /// <summary>
    /// Not readonly, because Relaunch replaces it; Dispose then closes whichever session is
    /// current.
    /// </summary>
    private GameTestSession _session = GameTestReset.Fresh(loadTables: false);

    public void Dispose() => _session.Dispose();

    // A box that only waits on its place: enough to see the saved boxes come back.
    private static void RegisterGiftBoxes(ResourceRegistry resources)
    {
        // The registry key is the whole path, while the template takes only its last part, so
        // "Gift/gift_ads" is registered with a template named "gift_ads".
        foreach (string path in new[] { "Gift/gift_common", "Gift/gift_special", "Gift/gift_battle", "Gift/gift_ads" })
            resources.Register(path, new Template(Path.GetFileName(path), static go => go.AddComponent<MergeGift>()));
    }

    /// <summary>
    /// Boots the board, first letting the caller plant prefs as if an earlier run had left them.
    /// Planted values are saved to the file and the statics reset, so that the boot has to read
    /// them back from disk. FilePath is set again after the reset and before the kit boots.
    /// </summary>
    private BoardTestKit Launch(Action<IPrefsStore>? beforeBoot = null)
    {
        RegisterGiftBoxes(_session.Loop.Resources);
        if (beforeBoot != null)
        {
            beforeBoot(GamePrefsHelper.Instance.Prefs);
            GamePrefsHelper.Instance.Save();
            GameTestReset.ResetStatics();
            Skyvane.Data.GamePrefs.FilePath = _session.PrefsPath;
        }
        return new BoardTestKit(_session);
    }

    /// <summary>The same device launched again: a new game on the saved file.</summary>
    private BoardTestKit Relaunch()
    {
        // The text is read before the old session is disposed and written back to the new
        // session's path. Both must happen before Launch, or the board would boot without the
        // save.
        string saved = File.ReadAllText(_session.PrefsPath);
        _session.Dispose();
        _session = GameTestReset.Fresh(loadTables: false);
        File.WriteAllText(_session.PrefsPath, saved);
        return Launch();
    }

    /// <summary>
    /// Gives the live planes as (id, place index) pairs. Sorting by place makes the comparison
    /// independent of the order of the manager's list.
    /// </summary>
    private static (int id, int place)[] Planes() =>
        MergeSystem.Instance.targetMgr.GetList().Where(t => !t.isDirty).Select(t => (t.id, t.place!.index)).OrderBy(p => p.index).ToArray();

    /// <summary>
    /// German writes 1760.5 with a decimal comma and American English with a point, so running
    /// under both shows that saving and loading don't depend on the current culture.
    /// </summary>
    [Theory]
    [InlineData("de-DE")]
    [InlineData("en-US")]
    public void Board_WithPlanesBoxesAndAnOpenLevelUpOffer_SurvivesASaveAndALaunch(string culture)
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
            var kit = Launch();
            GameGlobalData.unlockID = 12;
            var board = MergeSystem.Instance;
            board.UnlockPlace(2);
            board.UnlockPlaceByAD();
            // The arguments fill the places from index 0, and 0 leaves a place empty: plane 5 at
            // 0, the two 3s at 1 and 2, nothing at 3, plane 7 at 4. Place 5 stays free for the
            // box.
            kit.Lay(5, 3, 3, 0, 7);
            board.SpawnNewGift(kit.Place(5), 1, 6);
            // The price expected after the launch is 1760.5 * 1.05 = 1848.525, so the value passed
            // here is not the one read back.
            board.SetTargetCost(4, 1760.5);
            // The offer takes the merge of the two 3s: the new plane waits for the popup.
            PlaneUpManager.Instance.curMergeTimes = PlaneUpManager.Instance.mergeTimesMax;
            BoardTestKit.Videos(true);
            var offers = Skyvane.Tests.Core.NotificationRecorder.Listen("PLANE_UP_VIEW_INIT");
            kit.Drag(kit.Place(1), kit.Place(2));
            kit.Seconds(0.5f);
            // Merging two 3s gives plane 4, which is the body of the offer. Until the offer is
            // settled both 3s are gone and the 4 is not yet among the live planes.
            Assert.Equal(new object?[] { 4 }, offers.Received.Select(r => r.Body));
            Assert.Equal(new[] { (5, 0), (7, 4) }, Planes());
            // The offline mark is expected in whole seconds, so the clock is floored, and it is
            // read right before the save that writes the mark.
            double now = Math.Floor(_session.Clock.UnixSeconds);
            GameDataManager.Instance.SaveData();

            kit = Relaunch();

            board = MergeSystem.Instance;
            Assert.Equal(8, board.placeMgr.places.Count);
            Assert.Equal(1, board.mergePrefs.LockPlaceCount);
            // Plane 4 now lies on place 2, where the dragged 3 was dropped: an offer left open at
            // the save comes back as a plane on the board.
            Assert.Equal(new[] { (5, 0), (4, 2), (7, 4) }, Planes());
            var gift = Assert.Single(board.giftMgr.list);
            Assert.Equal((1, 5, 6), (gift.id, gift.place!.index, gift.targetID));
            // Prices are kept as single-precision numbers.
            Assert.Equal((double)(float)(1760.5 * 1.05), board.GetTargetCost(4));
            Assert.Equal(now, board.mergePrefs.GetOfflineTime());
        }
        finally
        {
            // Restored even when an assertion fails, so the culture doesn't leak into later tests
            // on this thread.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void SettledOffer_IsNoLongerSaved()
    {
        var kit = Launch();
        GameGlobalData.unlockID = 12;
        kit.Lay(3, 3);
        PlaneUpManager.Instance.curMergeTimes = 8;
        BoardTestKit.Videos(true);
        kit.Drag(kit.Place(0), kit.Place(1));
        kit.Seconds(0.5f);
        // The single entry belongs to the merge held back by the offer, and it lasts only until
        // SettlePending.
        Assert.Single(MergeSystem.Instance.GetSavedTargets());

        MergeSystem.Instance.targetMgr.SettlePending();

        Assert.Empty(MergeSystem.Instance.GetSavedTargets());
    }

    /// <summary>
    /// Three kinds of damage: text that isn't JSON, an array whose place is a word instead of a
    /// number, and a lone object where an array is expected.
    /// </summary>
    [Theory]
    [InlineData("{not json")]
    [InlineData("[{\"placeIndex\":\"zero\",\"id\":1}]")]
    [InlineData("{\"placeIndex\":0,\"id\":1}")]
    public void DamagedSavedBoard_StartsTheFreshBoard_AndLogsTheText(string damaged)
    {
        // Capturing starts before Launch because the damaged text is read, and logged, during the
        // boot.
        using var capture = Log.Capture();
        Launch(prefs =>
        {
            prefs.SetString(MergePrefs.TargetsKey, damaged);
            prefs.SetString(MergePrefs.GiftsKey, damaged);
        });

        Assert.Equal(new[] { (1, 0) }, Planes());
        Assert.Empty(MergeSystem.Instance.giftMgr.list);
        Assert.True(capture.Contains(damaged));
    }

    [Fact]
    public void SavedPlanesOffTheBoard_MoveToAFreePlace_OrAreLeftOut()
    {
        using var capture = Log.Capture();
        Launch(prefs => prefs.SetString(MergePrefs.TargetsKey,
            "[{\"placeIndex\":0,\"id\":2},{\"placeIndex\":0,\"id\":3},{\"placeIndex\":40,\"id\":4},{\"placeIndex\":1,\"id\":99}]"));

        // Plane 2 keeps place 0. Plane 3 also asks for 0 and moves to 1, plane 4 asks for 40,
        // which is off the board, and moves to 2, and 99 is dropped with a log line.
        Assert.Equal(new[] { (2, 0), (3, 1), (4, 2) }, Planes());
        Assert.True(capture.Contains("Saved board plane 99 is not in the plane table"));
    }

    [Fact]
    public void FirstLaunch_SeedsTheBoard_AndHasNoOfflineTimeYet()
    {
        Launch();
        var prefs = GamePrefsHelper.Instance.Prefs;

        Assert.Equal("[{\"placeIndex\":0,\"id\":1}]", prefs.GetString(MergePrefs.TargetsKey, ""));
        Assert.Equal("", prefs.GetString(MergePrefs.GiftsKey, "x"));
        Assert.Equal(0, MergeSystem.Instance.mergePrefs.GetOfflineDeltaTime());
        // Moving the mark to 90 seconds before now gives a difference of 90, while a first launch
        // without a mark gives 0.
        MergeSystem.Instance.mergePrefs.SetOffline(MergeUtils.GetCurrentTimeStamp() - 90);
        Assert.Equal(90, MergeSystem.Instance.mergePrefs.GetOfflineDeltaTime());
    }

    [Fact]
    public void Save_BeforeTheBoardIsLaidOut_KeepsTheSavedBoard()
    {
        // Loads the tables and data without Launch, so there is no laid-out board when SaveData
        // runs. The planted place count and planes must then stay as they are instead of being
        // overwritten.
        Assert.True(GameGlobalData.LoadTables(out _));
        GameDataManager.Instance.InitData();
        var prefs = GamePrefsHelper.Instance.Prefs;
        prefs.SetInt(MergePrefs.PlaceCountKey, 9);
        prefs.SetString(MergePrefs.TargetsKey, "[{\"placeIndex\":3,\"id\":7}]");
        using var capture = Log.Capture();

        GameDataManager.Instance.SaveData();

        Assert.Equal(9, prefs.GetInt(MergePrefs.PlaceCountKey, 0));
        Assert.Equal("[{\"placeIndex\":3,\"id\":7}]", prefs.GetString(MergePrefs.TargetsKey, ""));
        Assert.True(capture.Contains("The board was not laid out"));
    }
}
