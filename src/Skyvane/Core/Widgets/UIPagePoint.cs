using Microsoft.Xna.Framework;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Core.Widgets;

/// <summary>Page dots: as many as there are pages, the current one gold, the others grey. Extra dots are kept hidden for later.</summary>
public sealed class UIPagePoint : Component
{
    public static readonly Color SelectColor = new(1f, 0.85882354f, 0.19607843f);
    public static readonly Color UnSelectColor = new(0.6627451f, 0.6627451f, 0.6627451f);

    /// <summary>The first dot, and the template of the others.</summary>
    public Image? imgPoint;

    private readonly List<Image> _list = new();

    public IReadOnlyList<Image> Points => _list;

    public void OnInit(int pointCount)
    {
        if (imgPoint == null) return;
        if (_list.Count == 0) _list.Add(imgPoint);
        if (pointCount > _list.Count)
        {
            foreach (var dot in _list) Show(dot, true);
            while (_list.Count < pointCount)
            {
                var clone = GameObject.Instantiate(imgPoint.GameObject, Transform).GetComponent<Image>()!;
                Show(clone, true);
                _list.Add(clone);
            }
            return;
        }
        for (int i = 0; i < _list.Count; i++) Show(_list[i], i < pointCount);
    }

    public void SetSelectState(int index, bool isSelect)
    {
        if ((uint)index >= (uint)_list.Count) return;
        _list[index].Color = isSelect ? SelectColor : UnSelectColor;
    }

    private static void Show(Image dot, bool active)
    {
        dot.GameObject.SetActive(active);
        if (active) dot.Color = UnSelectColor;
    }
}
