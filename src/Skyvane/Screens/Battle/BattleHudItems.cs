using Skyvane.Data;
using Skyvane.Engine.Tweening;

namespace Skyvane.Screens.Battle;

/// <summary>
/// The buff widgets of a battle HUD, one per timed pickup kind: started or restarted by the pickup, stacked with the
/// newest at the top, each hidden when its countdown runs out. Every HUD of the family keeps one of these.
/// </summary>
public sealed class BattleHudItems
{
    /// <summary>The anchored y of the newest widget.</summary>
    public const float TopY = 640f;
    public const float SortSeconds = 0.5f;

    /// <summary>Full width and height of a HUD's progress bar.</summary>
    public const float ProgressWidth = 709f;
    public const float ProgressHeight = 25f;

    private readonly Dictionary<int, BattleViewItem> _itemDic = new();
    private readonly List<BattleViewItem> _itemIDlist = new();
    private readonly float _step;

    public BattleHudItems(BattleViewComponent? view, float step, bool withShield)
        : this(view?.itemDoubleAtk, view?.itemMagnet, withShield ? view?.itemShield : null, view?.itemRush, view?.itemDoubleGold, step)
    {
    }

    public BattleHudItems(BattleViewItem? doubleAtk, BattleViewItem? magnet, BattleViewItem? shield, BattleViewItem? rush,
        BattleViewItem? doubleGold, float step)
    {
        _step = step;
        Add(5, doubleAtk, OnUpdateDoubleAtk);
        Add(6, magnet, OnUpdateMagnet);
        Add(7, shield, OnUpdateShield);
        Add(8, rush, OnUpdateRush);
        Add(9, doubleGold, OnUpdateDoubleGold);
    }

    /// <summary>The widgets on show, oldest first.</summary>
    public IReadOnlyList<BattleViewItem> Shown => _itemIDlist;

    public BattleViewItem? Get(int id) => _itemDic.TryGetValue(id, out var item) ? item : null;

    private void Add(int id, BattleViewItem? item, Action<double> onUpdate)
    {
        if (item == null) return;
        _itemDic[id] = item;
        item.cdComponent?.AddListener(onUpdate);
    }

    /// <summary>Starts (or restarts, in place) the widget of pickup <paramref name="id"/> for the item's table time.</summary>
    public void SetItem(int id)
    {
        if (!_itemDic.TryGetValue(id, out var item)) return;
        double duration = GameDataHelper.Instance.GetItemStruct(id).Time;
        item.GameObject.SetActive(true);
        item.cdComponent?.Play(duration);
        item.SetProgress(duration);
        if (_itemIDlist.Contains(item)) return;
        _itemIDlist.Add(item);
        SortItemPos();
    }

    private void OnUpdateDoubleAtk(double time) => OnUpdateItem(5, time);

    private void OnUpdateMagnet(double time) => OnUpdateItem(6, time);

    private void OnUpdateShield(double time) => OnUpdateItem(7, time);

    private void OnUpdateRush(double time) => OnUpdateItem(8, time);

    private void OnUpdateDoubleGold(double time) => OnUpdateItem(9, time);

    private void OnUpdateItem(int id, double time)
    {
        var item = _itemDic[id];
        if (time > 0)
        {
            item.SetProgress(time);
            return;
        }
        item.GameObject.SetActive(false);
        if (_itemIDlist.Remove(item)) SortItemPos();
    }

    /// <summary>Newest at <see cref="TopY"/>, each older one a step lower, sliding there over half a second.</summary>
    private void SortItemPos()
    {
        int n = _itemIDlist.Count;
        for (int i = 0; i < n; i++)
        {
            var rect = _itemIDlist[i].tran;
            if (rect == null) continue;
            rect.DoKill();
            rect.DoAnchorPosY(TopY - (n - 1 - i) * _step, SortSeconds);
        }
    }

    /// <summary>Every widget hidden and stopped, the stack emptied.</summary>
    public void ClearItemList()
    {
        foreach (var item in _itemDic.Values)
        {
            item.cdComponent?.Stop();
            item.GameObject.SetActive(false);
        }
        _itemIDlist.Clear();
    }

    /// <summary>Every widget's countdown paused, shown or not.</summary>
    public void Pause()
    {
        foreach (var item in _itemDic.Values) item.cdComponent?.Pause();
    }

    /// <summary>The countdowns of the widgets on show run on.</summary>
    public void Resume()
    {
        foreach (var item in _itemDic.Values)
            if (_itemIDlist.Contains(item)) item.cdComponent?.Resume();
    }
}
