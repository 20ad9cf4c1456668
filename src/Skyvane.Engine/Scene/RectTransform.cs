using Microsoft.Xna.Framework;
using Skyvane.Engine.Maths;

namespace Skyvane.Engine.Scene;

/// <summary>
/// Transform of an interface element: a rectangle placed by anchors (fractions of the parent's rectangle), a pivot,
/// a size delta and an anchored position, all in canvas units (design pixels). The local position follows from them;
/// assigning the local position moves the anchored position to match.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _sizeDelta = new(100f, 100f);
    private Vector2 _anchoredPosition;
    private Vector2 _size = new(100f, 100f);

    internal RectTransform(GameObject gameObject)
        : base(gameObject)
    {
    }

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set
        {
            _anchorMin = value;
            Relayout();
        }
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set
        {
            _anchorMax = value;
            Relayout();
        }
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set
        {
            _pivot = value;
            Relayout();
        }
    }

    /// <summary>Size minus the anchored span of the parent (equal to the size when both anchors meet).</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set
        {
            _sizeDelta = value;
            Relayout();
        }
    }

    /// <summary>Position of the pivot relative to the anchors' reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set
        {
            _anchoredPosition = value;
            PlaceFromAnchors();
        }
    }

    public Vector3 AnchoredPosition3D
    {
        get => new(_anchoredPosition, LocalPosition.Z);
        set
        {
            _anchoredPosition = new Vector2(value.X, value.Y);
            SetLocalPositionRaw(new Vector3(AnchorReference() + _anchoredPosition, value.Z));
        }
    }

    /// <summary>The element's size in canvas units.</summary>
    public Vector2 Size => _size;

    /// <summary>The rectangle in local coordinates (relative to the pivot).</summary>
    public RectF Rect => new(-_pivot.X * _size.X, -_pivot.Y * _size.Y, _size.X, _size.Y);

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var offsetMax = OffsetMax;
            _sizeDelta = offsetMax - value;
            _anchoredPosition = value + _sizeDelta * _pivot;
            Relayout();
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var offsetMin = OffsetMin;
            _sizeDelta = value - offsetMin;
            _anchoredPosition = offsetMin + _sizeDelta * _pivot;
            Relayout();
        }
    }

    /// <summary>Fills the parent: anchors at the corners, no offsets.</summary>
    public void Stretch()
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _sizeDelta = Vector2.Zero;
        _anchoredPosition = Vector2.Zero;
        Relayout();
    }

    public void SetSizeWithCurrentAnchors(bool horizontal, float size)
    {
        var parent = ParentSize();
        if (horizontal) _sizeDelta.X = size - parent.X * (_anchorMax.X - _anchorMin.X);
        else _sizeDelta.Y = size - parent.Y * (_anchorMax.Y - _anchorMin.Y);
        Relayout();
    }

    /// <summary>The four corners in world space: lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var r = Rect;
        var m = LocalToWorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(r.XMin, r.YMin, 0), m);
        corners[1] = Vector3.Transform(new Vector3(r.XMin, r.YMax, 0), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.YMin, 0), m);
    }

    /// <summary>Whether a world point lies inside the rectangle (tested in the element's own plane).</summary>
    public bool ContainsWorldPoint(Vector2 world)
    {
        var local = Vector3.Transform(new Vector3(world, 0f), WorldToLocalMatrix);
        return Rect.Contains(new Vector2(local.X, local.Y));
    }

    internal void CopyLayoutFrom(RectTransform other)
    {
        _anchorMin = other._anchorMin;
        _anchorMax = other._anchorMax;
        _pivot = other._pivot;
        _sizeDelta = other._sizeDelta;
        _anchoredPosition = other._anchoredPosition;
        Relayout();
    }

    protected override void OnLocalPositionAssigned()
    {
        var local = LocalPosition;
        _anchoredPosition = new Vector2(local.X, local.Y) - AnchorReference();
    }

    protected override void OnParentChanged() => RecomputeSize(notifyAlways: false);

    private Vector2 ParentSize() => Parent is RectTransform p ? p._size : Vector2.Zero;

    private Vector2 AnchorReference()
    {
        if (Parent is not RectTransform p) return Vector2.Zero;
        var pr = p.Rect;
        float ax = _anchorMin.X + (_anchorMax.X - _anchorMin.X) * _pivot.X;
        float ay = _anchorMin.Y + (_anchorMax.Y - _anchorMin.Y) * _pivot.Y;
        return new Vector2(pr.X + pr.Width * ax, pr.Y + pr.Height * ay);
    }

    private void Relayout()
    {
        RecomputeSize(notifyAlways: true);
        PlaceFromAnchors();
    }

    private void PlaceFromAnchors()
    {
        SetLocalPositionRaw(new Vector3(AnchorReference() + _anchoredPosition, LocalPosition.Z));
    }

    private void RecomputeSize(bool notifyAlways)
    {
        var parent = ParentSize();
        var size = parent * (_anchorMax - _anchorMin) + _sizeDelta;
        if (size == _size && !notifyAlways) return;
        _size = size;
        var children = _children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i] is RectTransform child) child.OnParentResized();
        }
    }

    private void OnParentResized()
    {
        RecomputeSize(notifyAlways: false);
        PlaceFromAnchors();
    }
}
