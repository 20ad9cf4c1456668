using Microsoft.Xna.Framework;
using Skyvane.Battle.Virus;
using Skyvane.Data;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Screens.Battle;

/// <summary>
/// One gained item in the virus HUD's column: its icon, its name and a countdown line along a path of markers that
/// shrinks towards the first marker as the item runs out. The icon is hidden when the item ends and kept in the
/// column, to show the next gained item.
/// </summary>
public sealed class UIItemIconRenderer : Component
{
    public const float LineWidth = 10f;

    /// <summary>The line's segments, one fewer than the markers, drawn between the line's points.</summary>
    public readonly List<Image> CountDown = new();
    /// <summary>The parent of the marker points, in path order.</summary>
    public Transform? CountDownPosTran;
    public Image? Icon;
    public Text? nameTxt;

    private int _posCount;
    private ItemBase? _item;
    private readonly List<Vector3> _points = new();
    private Action<float, float>? _onCountDown;
    private Action? _onTimeOut;

    public ItemBase? item => _item;

    public IReadOnlyList<Vector3> Points => _points;

    public void SetItem(ItemBase item)
    {
        Unsubscribe();
        _item = item;
        _posCount = CountDownPosTran?.ChildCount ?? 0;
        item.EventItemCountDownUpdate.AddListener(_onCountDown ??= UpdateCountDown);
        item.EventItemTimeOut.AddListener(_onTimeOut ??= ItemTimeOut);
        if (Icon != null && item.ItemIconSprite != null) Icon.Sprite = item.ItemIconSprite;
        foreach (var segment in CountDown) segment.Color = item.CDLineColor;
        string? name = ItemName(item);
        if (nameTxt != null && name != null) nameTxt.Content = name;
        UpdateCountDown(0f, 1f);
    }

    /// <summary>
    /// The item's name text by its kind; none for a kind without one. The kinds are sealed classes, matched as
    /// types: the runtime builds a type's name again after a collection, and a pickup should not.
    /// </summary>
    public static string? ItemName(ItemBase item) => item switch
    {
        ItemWeakenVenom => LanguageConfig.item_WeakenVenom,
        ItemFastFireRate => LanguageConfig.item_FastFireRate,
        ItemEnhanceBulletDamage => LanguageConfig.item_EnhanceBulletDamage,
        ItemCoinBullet => LanguageConfig.item_CoinBullet,
        ItemSlowPlayer => LanguageConfig.item_SlowPlayer,
        ItemEnhanceVenom => LanguageConfig.item_EnhanceVenom,
        ItemExpandVenom => LanguageConfig.item_ExpandVenom,
        ItemShield => LanguageConfig.item_shield,
        _ => null,
    };

    /// <summary>The line for <paramref name="time"/> seconds run of <paramref name="duration"/>.</summary>
    public void UpdateCountDown(float time, float duration)
    {
        if (CountDownPosTran == null || _posCount < 2) return;
        BuildPoints(_points, MarkerPositions(), time, duration);
        for (int i = 0; i < CountDown.Count; i++)
        {
            var segment = CountDown[i];
            bool on = i + 1 < _points.Count;
            segment.Enabled = on;
            if (!on) continue;
            var a = new Vector2(_points[i].X, _points[i].Y);
            var b = new Vector2(_points[i + 1].X, _points[i + 1].Y);
            var d = b - a;
            var rect = segment.RectTransform;
            rect.AnchoredPosition = a;
            rect.SizeDelta = new Vector2(d.Length() + LineWidth * 0.5f, LineWidth);
            rect.LocalEulerAngles = new Vector3(0f, 0f, MathHelper.ToDegrees(MathF.Atan2(d.Y, d.X)));
        }
    }

    private Vector3[] _markers = Array.Empty<Vector3>();

    private Vector3[] MarkerPositions()
    {
        var parent = CountDownPosTran!;
        if (_markers.Length != _posCount) _markers = new Vector3[_posCount];
        for (int i = 0; i < _posCount && i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            _markers[i] = child is RectTransform rect ? new Vector3(rect.AnchoredPosition, 0f) : child.LocalPosition;
        }
        return _markers;
    }

    /// <summary>
    /// The line's points: markers 0..k, then one between markers k and k + 1, so the line covers the share of the
    /// path still left (the whole path at time 0, marker 0 alone at the end).
    /// </summary>
    public static void BuildPoints(List<Vector3> points, IReadOnlyList<Vector3> markers, float time, float duration)
    {
        points.Clear();
        int m = markers.Count;
        if (m == 0) return;
        if (m == 1)
        {
            points.Add(markers[0]);
            return;
        }
        float s = duration > 0f ? Math.Clamp(time / duration, 0f, 1f) : 1f;
        float t = (1f - s) * (m - 1);
        int a = (int)MathF.Floor(t);
        int k = a >= m - 1 ? a - 1 : a;
        for (int i = 0; i <= k; i++)
        {
            var p = markers[i];
            points.Add(new Vector3(p.X, p.Y, i % 2 == 0 ? 0f : -0.5f));
        }
        float f = t >= m - 1 ? 1f : t - a;
        var end = Vector3.Lerp(markers[k], markers[k + 1], f);
        points.Add(new Vector3(end.X, end.Y, -1f));
    }

    private void ItemTimeOut() => Release();

    /// <summary>Lets go of the item and hides the icon, which is kept for the next one.</summary>
    public void Release()
    {
        Unsubscribe();
        GameObject.SetActive(false);
    }

    private void Unsubscribe()
    {
        if (_item == null) return;
        if (_onCountDown != null) _item.EventItemCountDownUpdate.RemoveListener(_onCountDown);
        if (_onTimeOut != null) _item.EventItemTimeOut.RemoveListener(_onTimeOut);
        _item = null;
    }

    protected override void OnDestroy() => Unsubscribe();
}
