using Skyvane.Engine.Maths;
using Skyvane.Engine.Scene;

namespace Skyvane.Engine.UI;

/// <summary>
/// Pages for a scroll view, on the scroll view's own object: when a drag ends the view picks the page nearest to
/// where it was let go (the lower page on a tie) and glides there. Pages sit at equal steps of the normalised
/// position along the view's axis (horizontal if it scrolls horizontally, else vertical, page 0 at the top).
/// </summary>
public sealed class ScrollSnap : Component, IBeginDragHandler, IEndDragHandler
{
    private ScrollRect? _scrollRect;
    private int _currentPage;
    private bool _dragging;

    /// <summary>The scroll view to snap; the one on the same object unless set.</summary>
    public ScrollRect? ScrollRect
    {
        get => _scrollRect;
        set => _scrollRect = value;
    }

    /// <summary>How many pages; 0 counts the content's children that take part in its layout.</summary>
    public int PageCount { get; set; }

    /// <summary>Share of the remaining distance covered per second (a smooth glide that slows into place).</summary>
    public float SnapSpeed { get; set; } = 8f;

    public int CurrentPage => _currentPage;

    public int TotalPages
    {
        get
        {
            if (PageCount > 0) return PageCount;
            var content = _scrollRect?.Content;
            if (content == null) return 0;
            int n = 0;
            var children = content._children;
            for (int i = 0; i < children.Count; i++)
            {
                if (!children[i].GameObject.ActiveSelf) continue;
                var element = children[i].GameObject.GetComponent<LayoutElement>();
                if (element == null || !element.IgnoreLayout) n++;
            }
            return n;
        }
    }

    /// <summary>Called with the new page when a drag ends on another page or a page is set.</summary>
    public UIEvent<int> OnPageChanged { get; } = new();

    /// <summary>The scroll view's normalised position (along its axis) that shows a page.</summary>
    public float PagePosition(int page)
    {
        int n = TotalPages;
        float t = n <= 1 ? 0f : Math.Clamp(page, 0, n - 1) / (float)(n - 1);
        return IsHorizontal ? t : 1f - t;
    }

    /// <summary>The page whose position is nearest to a normalised position; the lower page wins a tie.</summary>
    public int NearestPage(float normalizedPosition)
    {
        int n = TotalPages, best = 0;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < n; i++)
        {
            float d = MathF.Abs(PagePosition(i) - normalizedPosition);
            if (d < bestDistance - 1e-5f)
            {
                best = i;
                bestDistance = d;
            }
        }
        return best;
    }

    /// <summary>Turns to a page: gliding there, or at once with <paramref name="animate"/> off.</summary>
    public void SetPage(int page, bool animate = true)
    {
        int n = TotalPages;
        if (n == 0) return;
        ChangePage(Math.Clamp(page, 0, n - 1));
        if (!animate && _scrollRect != null) SetPosition(_scrollRect, PagePosition(_currentPage));
    }

    public void NextPage()
    {
        if (_currentPage < TotalPages - 1) SetPage(_currentPage + 1);
    }

    public void PreviousPage()
    {
        if (_currentPage > 0) SetPage(_currentPage - 1);
    }

    public void OnBeginDrag(PointerEventData eventData) => _dragging = true;

    public void OnEndDrag(PointerEventData eventData)
    {
        _dragging = false;
        if (_scrollRect == null || TotalPages == 0) return;
        _scrollRect.StopMovement();
        ChangePage(NearestPage(Position(_scrollRect)));
    }

    protected override void Awake()
    {
        _scrollRect ??= GetComponent<ScrollRect>();
    }

    protected override void OnDisable() => _dragging = false;

    protected override void LateUpdate()
    {
        var scroll = _scrollRect;
        if (scroll == null || _dragging || TotalPages == 0) return;
        float current = Position(scroll), target = PagePosition(_currentPage);
        if (MathF.Abs(current - target) < 1e-4f) return;
        float dt = GameObject.Graph.Loop.Time.UnscaledDeltaTime;
        float next = Mathf.Lerp(current, target, SnapSpeed * dt);
        if (MathF.Abs(next - target) < 5e-4f) next = target;
        scroll.StopMovement();
        SetPosition(scroll, next);
    }

    private bool IsHorizontal => _scrollRect == null || _scrollRect.Horizontal;

    private float Position(ScrollRect scroll) => IsHorizontal ? scroll.HorizontalNormalizedPosition : scroll.VerticalNormalizedPosition;

    private void SetPosition(ScrollRect scroll, float value)
    {
        if (IsHorizontal) scroll.HorizontalNormalizedPosition = value;
        else scroll.VerticalNormalizedPosition = value;
    }

    private void ChangePage(int page)
    {
        if (page == _currentPage) return;
        _currentPage = page;
        OnPageChanged.Invoke(page);
    }

    internal override void CopyStateFrom(Component source, Func<object?, object?> remap)
    {
        var s = (ScrollSnap)source;
        _scrollRect = remap(s._scrollRect) as ScrollRect;
        PageCount = s.PageCount;
        SnapSpeed = s.SnapSpeed;
    }
}
