using Skyvane.Engine.Host;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Screens.Battle;

/// <summary>
/// A scroll list that snaps one entry to the centre: when a drag ends it picks the page nearest to where it was let
/// go (the lower page on a tie) and glides there. The grid's first and last children are spacers, not pages.
/// </summary>
public sealed class UICenterOnChild : Component, IBeginDragHandler, IEndDragHandler
{
    public float scrollSpeed = 8f;
    public Transform? UIGrid;
    public ScrollRect? scrollRect;
    public float[] pageArray = Array.Empty<float>();
    public float targetPagePosition;
    public bool isDrag;
    public int pageCount;
    public int currentPage;
    public readonly List<GameObject> items = new();
    public Action? startCallback;
    public Action? dragEndCallback;

    protected override void Awake() => scrollRect ??= GameObject.GetComponent<ScrollRect>();

    private bool Horizontal => scrollRect?.Horizontal ?? true;

    /// <summary>The grid's active children become the entries; the two spacers are not pages.</summary>
    public void InitPageArray()
    {
        items.Clear();
        if (UIGrid != null)
        {
            foreach (var child in UIGrid.Children)
                if (child.GameObject.ActiveSelf && !items.Contains(child.GameObject)) items.Add(child.GameObject);
        }
        pageCount = Math.Max(0, items.Count - 2);
        pageArray = PageArray(pageCount);
    }

    /// <summary>The normalised scroll position of each page; a single page sits at 0.</summary>
    public static float[] PageArray(int pages)
    {
        var array = new float[pages];
        for (int i = 0; i < pages; i++) array[i] = pages > 1 ? i / (float)(pages - 1) : 0f;
        return array;
    }

    /// <summary>The page nearest a normalised position; on equal distance the lower index.</summary>
    public static int NearestPage(float[] pages, float position)
    {
        int best = 0;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < pages.Length; i++)
        {
            float d = MathF.Abs(pages[i] - position);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = i;
            }
        }
        return best;
    }

    public int GetCurrentPageIndex() => currentPage;

    public int GetTotalPages() => pageCount;

    public void SetCurrentPageIndex(int index)
    {
        if (pageArray.Length == 0) return;
        currentPage = Math.Clamp(index, 0, pageArray.Length - 1);
        targetPagePosition = pageArray[currentPage];
    }

    public GameObject? GetCenterChild() => items.Count == 0 || currentPage + 1 >= items.Count ? null : items[currentPage + 1];

    public void ToLeft()
    {
        if (currentPage > 0) SetCurrentPageIndex(currentPage - 1);
    }

    public void ToRight()
    {
        if (currentPage < pageCount - 1) SetCurrentPageIndex(currentPage + 1);
    }

    public void OnBeginDrag(PointerEventData eventData) => isDrag = true;

    public void OnEndDrag(PointerEventData eventData)
    {
        isDrag = false;
        if (scrollRect == null || pageArray.Length == 0) return;
        float position = Horizontal ? scrollRect.HorizontalNormalizedPosition : scrollRect.VerticalNormalizedPosition;
        SetCurrentPageIndex(NearestPage(pageArray, position));
        dragEndCallback?.Invoke();
    }

    protected override void Update()
    {
        if (isDrag || scrollRect == null || pageArray.Length == 0) return;
        float t = Math.Min(1f, scrollSpeed * Time.UnscaledDeltaTime);
        if (Horizontal)
        {
            float p = scrollRect.HorizontalNormalizedPosition;
            if (MathF.Abs(p - targetPagePosition) > 0.0001f) scrollRect.HorizontalNormalizedPosition = p + (targetPagePosition - p) * t;
        }
        else
        {
            float p = scrollRect.VerticalNormalizedPosition;
            if (MathF.Abs(p - targetPagePosition) > 0.0001f) scrollRect.VerticalNormalizedPosition = p + (targetPagePosition - p) * t;
        }
    }
}
