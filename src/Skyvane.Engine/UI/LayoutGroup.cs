using Microsoft.Xna.Framework;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;

namespace Skyvane.Engine.UI;

/// <summary>
/// Places the active children of its object (those not ignoring layout) inside its rectangle less the padding,
/// anchored at the top-left as a list or grid does. It lays out when enabled, at every late update, and on
/// <see cref="SetLayoutNow"/>; nested groups are laid out after their parent has sized them.
/// </summary>
public abstract class LayoutGroup : Component
{
    private readonly List<RectTransform> _children = new();
    private readonly List<RectTransform> _measured = new();
    private int _laidOutFrame = -1;

    public RectOffset Padding { get; set; } = new();

    /// <summary>Where the children sit when they take less room than there is.</summary>
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>The size the children need: padding, children and spacing.</summary>
    public float PreferredWidth => Preferred(0);

    public float PreferredHeight => Preferred(1);

    /// <summary>Lays the children out at once (after adding rows, before reading their positions).</summary>
    public void SetLayoutNow()
    {
        if (GameObject.RectTransform == null) return;
        _laidOutFrame = GameObject.Graph.Loop.Time.FrameCount;
        GetComponent<ContentSizeFitter>()?.ApplyNow();
        CollectChildren(_children);
        Place(_children);
        for (int i = 0; i < _children.Count; i++) _children[i].GameObject.GetComponent<LayoutGroup>()?.SetLayoutNow();
        _children.Clear();
    }

    protected override void OnEnable() => SetLayoutNow();

    protected override void LateUpdate()
    {
        if (_laidOutFrame != GameObject.Graph.Loop.Time.FrameCount) SetLayoutNow();
    }

    /// <summary>Sizes and positions the children (inner area = rectangle less padding).</summary>
    protected abstract void Place(List<RectTransform> children);

    /// <summary>The preferred size along an axis (0 width, 1 height) for these children.</summary>
    protected abstract float Preferred(int axis, List<RectTransform> children);

    private float Preferred(int axis)
    {
        CollectChildren(_measured);
        float size = Preferred(axis, _measured);
        _measured.Clear();
        return size;
    }

    private void CollectChildren(List<RectTransform> into)
    {
        into.Clear();
        var children = Transform._children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i] is not RectTransform rt || !rt.GameObject.ActiveSelf) continue;
            var element = rt.GameObject.GetComponent<LayoutElement>();
            if (element != null && element.IgnoreLayout) continue;
            into.Add(rt);
        }
    }

    protected Vector2 InnerSize
    {
        get
        {
            var size = RectTransform.Size;
            return new Vector2(size.X - Padding.Horizontal, size.Y - Padding.Vertical);
        }
    }

    /// <summary>What a child would like to be along an axis: its layout element, its own group or text, else its size.</summary>
    protected static float PreferredOf(RectTransform child, int axis)
    {
        var go = child.GameObject;
        var element = go.GetComponent<LayoutElement>();
        float fixedSize = element == null ? -1f : axis == 0 ? element.PreferredWidth : element.PreferredHeight;
        if (fixedSize >= 0f) return fixedSize;
        var group = go.GetComponent<LayoutGroup>();
        if (group != null) return axis == 0 ? group.PreferredWidth : group.PreferredHeight;
        var text = go.GetComponent<Text>();
        if (text != null) return axis == 0 ? text.PreferredWidth : text.PreferredHeight;
        return axis == 0 ? child.Size.X : child.Size.Y;
    }

    /// <summary>
    /// Puts a child at (left, top) from the inner area's top-left corner (y down) with the given size, anchored at
    /// the parent's top-left so its anchored position reads as the offset a list gives it.
    /// </summary>
    protected void SetChildRect(RectTransform child, float left, float top, float width, float height)
    {
        var topLeft = new Vector2(0f, 1f);
        if (child.AnchorMin != topLeft) child.AnchorMin = topLeft;
        if (child.AnchorMax != topLeft) child.AnchorMax = topLeft;
        var size = new Vector2(width, height);
        if (child.SizeDelta != size) child.SizeDelta = size;
        var pivot = child.Pivot;
        var position = new Vector2(Padding.Left + left + pivot.X * width, -(Padding.Top + top + (1f - pivot.Y) * height));
        if (child.AnchoredPosition != position) child.AnchoredPosition = position;
    }

    internal override void CopyStateFrom(Component source, Func<object?, object?> remap)
    {
        var g = (LayoutGroup)source;
        Padding = g.Padding.Clone();
        ChildAlignment = g.ChildAlignment;
    }
}
