/*
 * Drives the plane select from registration to closing. OnRegister writes the fixed texts, hooks
 * the buttons and builds one list entry per ladder row; an INIT notification then centres the
 * current plane and refreshes the locks. Both INIT and the end of a drag lead to CenterStep, which
 * redraws bars, texts and buttons from curChooseIndex, the zero-based index into jsons.
 * ClickSelect announces the centred row's ID and closes the view, and Close clears isInit so that
 * the next INIT sets the view up again.
 */
using System.Globalization;
using Microsoft.Xna.Framework;
using Skyvane.Battle.Player;
using Skyvane.Data;
using Skyvane.Data.Tables;
using Skyvane.Engine.Mvc;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;
using Skyvane.Merge;
using Skyvane.Platform.Analytics;
using Mossgrove;

namespace Skyvane.Screens.Battle;

/// <summary>
/// The plane select: the planes of the merge ladder in a snapping list; the centred plane's name, level,
/// description and fire, speed and gold bars, and the button that makes it the battle plane.
/// </summary>
public sealed class SelectViewMediator : Mediator
{
    public const string INIT = "Select_VIEW_INIT";
    public const float BarWidth = 376f;
    public const float BarHeight = 40f;
    public const float ItemScale = 0.6f;

    private static readonly string[] Interests = { INIT };

    private readonly SelectViewComonent? _view;

    /// <summary>The merge ladder, in table order.</summary>
    public MergeTargetStruct[] jsons = Array.Empty<MergeTargetStruct>();

    /// <summary>
    /// Runs parallel to jsons: Build adds one entry per row in the same order, and InitView relies
    /// on this to refill by index.
    /// </summary>
    public readonly List<SelectItemComponent> itemComponents = new();

    public bool isInit;
    public int curChooseIndex;
    public GameObject? centerGo;

    public SelectViewMediator(SelectViewComonent? viewComponent)
        : base(nameof(SelectViewMediator), viewComponent)
    {
        _view = viewComponent;
    }

    public override void OnRegister()
    {
        if (_view == null) return;
        Set(_view.txtTitle, LanguageConfig.select_title);
        Set(_view.txtPropertyFire, LanguageConfig.select_PropertyFire);
        Set(_view.txtPropertySpeed, LanguageConfig.select_PropertySpeed);
        Set(_view.txtPropertyGold, LanguageConfig.select_PropertyGold);
        Set(_view.txtBtn, LanguageConfig.select_used);
        Set(_view.txtBtnSelect, LanguageConfig.select_select);
        Set(_view.txtBottomDetail, LanguageConfig.select_tip);
        _view.close?.AddListenerWithSound(Close, ResourcePath.BUTTON);
        _view.btnSelect?.AddListenerWithSound(ClickSelect, ResourcePath.BUTTON);
        // The empty handler changes nothing; the plane is already in use, so a press only gives
        // the button sound.
        _view.btnUsed?.AddListenerWithSound(static () => { }, ResourcePath.BUTTON);
        Build();
        if (_view.CenterOnChild != null) _view.CenterOnChild.dragEndCallback = DragEnd;
    }

    private void Build()
    {
        // Without a template jsons stays empty, and the index checks in later methods then give
        // zero-width bars and hide both buttons.
        if (_view?.item == null) return;
        // Cloning gives this view its own array, so replacing or reordering elements in it leaves
        // the global table's order alone.
        jsons = (MergeTargetStruct[])GameGlobalData.mergeTargetJson.Clone();
        var parent = _view.item.Transform.Parent;
        foreach (var row in jsons)
        {
            var go = GameObject.Instantiate(_view.item, parent);
            go.Transform.LocalScale = new Vector3(ItemScale, ItemScale, 1f);
            var entry = go.GetComponent<SelectItemComponent>() ?? go.AddComponent<SelectItemComponent>();
            entry.Find();
            go.SetActive(true);
            Fill(entry, row);
            itemComponents.Add(entry);
        }
        // The entries were instantiated after this spacer, so it has to be moved behind them
        // before the list sets up its pages.
        _view.none2?.Transform.SetAsLastSibling();
        _view.CenterOnChild?.InitPageArray();
    }

    private static void Fill(SelectItemComponent entry, MergeTargetStruct row)
    {
        var sprite = SpriteResHelper.Instance.GetSpriteRes(PlaneMTarget.PlaneAtlas)?.GetSprite(row.PrefabeName ?? "");
        // Planes unlock in ID order: with unlockID 5, IDs up to 5 are open and 6 is locked.
        entry.Fill(sprite, GameGlobalData.unlockID < row.ID);
    }

    public override IEnumerable<string> ListNotificationInterests() => Interests;

    public override void HandleNotification(INotification notification)
    {
        if (notification.Name == INIT) InitView();
    }

    private void InitView()
    {
        UIViewManager.Instance.SetSpriteMarkActive(true);
        // The sprite mark is switched on for every INIT, but the rest runs once per opening, so a
        // repeated INIT does not undo the player's scrolling.
        if (isInit || _view == null) return;
        isInit = true;
        curChooseIndex = IndexOfPlane(jsons, GameGlobalData.planeID);
        _view.CenterOnChild?.SetCurrentPageIndex(curChooseIndex);
        // Places the scroll directly at the target, after the page index has been set; with no
        // pages there is no position to go to.
        if (_view.CenterOnChild?.scrollRect is { } scroll && _view.CenterOnChild.pageArray.Length > 0)
            scroll.HorizontalNormalizedPosition = _view.CenterOnChild.targetPagePosition;
        SetBarSize(_view.propertyFire, 0f);
        SetBarSize(_view.propertySpeed, 0f);
        SetBarSize(_view.propertyGold, 0f);
        SetBars();
        SetDetail();
        SetButtons();
        CenterStep();
        // Locks are filled again because unlockID may have changed since Build ran at
        // registration.
        for (int i = 0; i < itemComponents.Count && i < jsons.Length; i++) Fill(itemComponents[i], jsons[i]);
    }

    /// <summary>The index of the last row with that plane id; 0 when none.</summary>
    public static int IndexOfPlane(MergeTargetStruct[] rows, int planeId)
    {
        int index = 0;
        for (int i = 0; i < rows.Length; i++)
            if (rows[i].ID == planeId) index = i;
        return index;
    }

    private void DragEnd()
    {
        if (_view?.CenterOnChild == null) return;
        // The list decides which page it snapped to; the index is taken over first because
        // CenterStep draws from it.
        curChooseIndex = _view.CenterOnChild.GetCurrentPageIndex();
        CenterStep();
    }

    private void CenterStep()
    {
        // The old centre shrinks before the new one grows, so an entry that stays centred still
        // ends at full scale. The IsAlive check skips an entry destroyed in the meantime.
        if (centerGo != null && GameObject.IsAlive(centerGo)) centerGo.Transform.LocalScale = new Vector3(ItemScale, ItemScale, 1f);
        centerGo = _view?.CenterOnChild?.GetCenterChild();
        if (centerGo != null) centerGo.Transform.LocalScale = Vector3.One;
        SetBars();
        SetDetail();
        SetButtons();
    }

    /// <summary>The widths of the fire, speed and gold bars for row <paramref name="index"/> against the last row.</summary>
    public static Vector3 BarWidths(MergeTargetStruct[] rows, int index)
    {
        if (rows.Length == 0 || index < 0 || index >= rows.Length) return Vector3.Zero;
        var row = rows[index];
        var last = rows[^1];
        // Fire and speed are shares of the last row's values, so the last row fills the bar; a
        // last value of zero gives an empty bar instead of a division by zero.
        float fire = last.Atk > 0 ? (float)(row.Atk / last.Atk * BarWidth) : 0f;
        float speed = last.Speed > 0 ? (float)(row.Speed / last.Speed * BarWidth) : 0f;
        // Gold depends on the level alone and is full from level 50: level 25 gives 25 * 376 / 50
        // = 188, and level 60 is capped at 376.
        float gold = (float)Math.Min(row.Level * (double)BarWidth / 50.0, BarWidth);
        return new Vector3(fire, speed, gold);
    }

    private void SetBars()
    {
        if (_view == null) return;
        var widths = BarWidths(jsons, curChooseIndex);
        SetBarSize(_view.propertyFire, widths.X);
        SetBarSize(_view.propertySpeed, widths.Y);
        SetBarSize(_view.propertyGold, widths.Z);
    }

    private static void SetBarSize(RectTransform? bar, float width)
    {
        if (bar != null) bar.SizeDelta = new Vector2(width, BarHeight);
    }

    private void SetDetail()
    {
        // An index outside the table leaves the texts as they were.
        if (_view == null || curChooseIndex < 0 || curChooseIndex >= jsons.Length) return;
        int level = jsons[curChooseIndex].Level;
        Set(_view.txtPlane, PlaneConfig.Instance.GetPlaneName(level));
        Set(_view.txtDetail, PlaneConfig.Instance.GetPlaneDetail(level));
        if (_view.txtLevel != null) _view.txtLevel.Content = "Lv." + level.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Which button the centred row offers: none while locked, "in use" for the flying plane, else select.</summary>
    public static (bool Select, bool Used) ButtonsFor(MergeTargetStruct[] rows, int index, int unlockId, int planeId)
    {
        // The lock is tested first, so a locked row shows neither button even if it matches
        // planeId.
        if (index < 0 || index >= rows.Length || unlockId < rows[index].ID) return (false, false);
        // Use is judged by one-based position in the table: index 2 counts as in use when planeId
        // is 3.
        if (planeId == index + 1) return (false, true);
        return (true, false);
    }

    private void SetButtons()
    {
        if (_view == null) return;
        var (select, used) = ButtonsFor(jsons, curChooseIndex, GameGlobalData.unlockID, GameGlobalData.planeID);
        _view.btnSelect?.GameObject.SetActive(select);
        _view.btnUsed?.GameObject.SetActive(used);
        if (used) Set(_view.txtBtn, LanguageConfig.select_used);
    }

    private void ClickSelect()
    {
        if (curChooseIndex < 0 || curChooseIndex >= jsons.Length) return;
        int id = jsons[curChooseIndex].ID;
        // Sends the row's ID, not its list index.
        SendNotification("SET_CUR_PLANE", id);
        AnalyzeManager.Instance.SelectPlane(id);
        SetButtons();
        Close();
    }

    private void Close()
    {
        UIViewManager.Instance.HideView<SelectView>();
        isInit = false;
        UIViewManager.Instance.SetSpriteMarkActive(false);
        // Only when the view closes over a virus level still waiting to start are the sprite layer
        // shown again and the leader plane reset and its pause state set.
        if (GameGlobalData.gameType == Core.Flow.LevelType.Virus && GameGlobalData.GameState == Core.Flow.GameState.BattleReady)
        {
            UIViewManager.Instance.GetLayerTran(GameGlobalData.LAYER_SPRITE_75)?.GameObject.SetActive(true);
            PlayerManager.Instance.LeaderRest();
            PlayerManager.Instance.PauseLeader(false, false);
        }
    }

    private static void Set(Text? text, string? content)
    {
        // Null or empty content keeps the text already there, so a missing language entry does not
        // blank a label.
        if (text != null && !string.IsNullOrEmpty(content)) text.Content = content;
    }
}
