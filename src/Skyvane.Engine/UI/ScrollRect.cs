using Microsoft.Xna.Framework;
using Skyvane.Engine.Maths;
using Skyvane.Engine.Scene;

namespace Skyvane.Engine.UI;

/// <summary>
/// A scroll view: dragging anywhere over it moves its content inside the viewport (its own rectangle unless set)
/// along the enabled axes; let go, the content keeps its speed and slows down (inertia), and springs back or stops
/// at the ends. The content is usually a child of the viewport sized by a layout group and a content size fitter.
/// Normalised positions run 0..1: horizontally 0 shows the left end, vertically 1 shows the top.
/// </summary>
public class ScrollRect : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private const float Epsilon = 0.001f;

    private bool _dragging;
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _previousMin;
    private Vector2 _previousSize;

    public RectTransform? Content { get; set; }

    /// <summary>The visible area; the scroll view's own rectangle when not set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public ScrollMovementType MovementType { get; set; } = ScrollMovementType.Elastic;

    /// <summary>Seconds the content takes (roughly) to spring back from past an end.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>The fraction of its speed the content keeps after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Speed of the content in the viewport's units per second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging => _dragging;

    /// <summary>Called with the normalised position whenever the content moves or changes size.</summary>
    public UIEvent<Vector2> OnValueChanged { get; } = new();

    public Vector2 NormalizedPosition
    {
        get => new(GetNormalized(0), GetNormalized(1));
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    public RectTransform ViewRect => Viewport ?? (RectTransform)Transform;

    public void StopMovement() => Velocity = Vector2.Zero;

    public void OnInitializePotentialDrag(PointerEventData eventData) => Velocity = Vector2.Zero;

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || Content == null) return;
        // From the press, not from where the threshold was crossed: the content stays under the finger.
        _pointerStart = RectTransformUtility.WorldToLocal(ViewRect, RectTransformUtility.ScreenToWorld(eventData.PressPosition));
        _contentStart = ContentBounds().Min;
        _dragging = true;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || !IsActiveAndEnabled || Content == null) return;
        var pointer = RectTransformUtility.WorldToLocal(ViewRect, eventData.WorldPosition);
        if (!float.IsFinite(pointer.X) || !float.IsFinite(pointer.Y)) return;
        var delta = Restrict(_contentStart + (pointer - _pointerStart) - ContentBounds().Min);
        var offset = CalculateOffset(delta);
        if (MovementType == ScrollMovementType.Elastic)
        {
            var view = ViewRect.Rect;
            if (offset.X != 0f) delta.X += offset.X - RubberDelta(offset.X, view.Width);
            if (offset.Y != 0f) delta.Y += offset.Y - RubberDelta(offset.Y, view.Height);
        }
        else if (MovementType == ScrollMovementType.Clamped)
        {
            delta += offset;
        }
        MoveContent(delta);
    }

    public virtual void OnEndDrag(PointerEventData eventData) => _dragging = false;

    protected override void OnDisable()
    {
        _dragging = false;
        Velocity = Vector2.Zero;
    }

    protected override void LateUpdate()
    {
        var content = Content;
        if (content == null) return;
        content.GameObject.GetComponent<LayoutGroup>()?.SetLayoutNow();
        float dt = GameObject.Graph.Loop.Time.UnscaledDeltaTime;
        var offset = CalculateOffset(Vector2.Zero);
        if (!_dragging && dt > 0f && (offset != Vector2.Zero || Velocity != Vector2.Zero))
        {
            var velocity = Velocity;
            var move = Vector2.Zero;
            for (int axis = 0; axis < 2; axis++)
            {
                if (!(axis == 0 ? Horizontal : Vertical))
                {
                    Set(ref velocity, axis, 0f);
                    continue;
                }
                float v = Get(velocity, axis), o = Get(offset, axis);
                if (MovementType == ScrollMovementType.Elastic && o != 0f)
                {
                    Set(ref move, axis, Mathf.SmoothDamp(0f, o, ref v, Elasticity, dt));
                    if (MathF.Abs(v) < 1f) v = 0f;
                }
                else if (Inertia)
                {
                    v *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(v) < 1f) v = 0f;
                    Set(ref move, axis, v * dt);
                }
                else
                {
                    v = 0f;
                }
                Set(ref velocity, axis, v);
            }
            if (MovementType == ScrollMovementType.Clamped) move += CalculateOffset(move);
            Velocity = velocity;
            MoveContent(move);
        }
        var bounds = ContentBounds();
        if (_dragging && Inertia && dt > 0f)
        {
            var measured = (bounds.Min - _previousMin) / dt;
            Velocity = Vector2.Lerp(Velocity, measured, Math.Clamp(dt * 10f, 0f, 1f));
        }
        if (bounds.Min != _previousMin || bounds.Size != _previousSize)
        {
            _previousMin = bounds.Min;
            _previousSize = bounds.Size;
            OnValueChanged.Invoke(NormalizedPosition);
        }
    }

    /// <summary>The content's rectangle in the viewport's local space.</summary>
    private RectF ContentBounds() => Content == null ? default : RectTransformUtility.GetRectIn(Content, ViewRect);

    /// <summary>Content bounds grown to the viewport's size around the content's pivot when the content is smaller.</summary>
    private RectF PaddedContentBounds(RectF view)
    {
        var c = ContentBounds();
        var pivot = Content!.Pivot;
        float x = c.X, y = c.Y, w = c.Width, h = c.Height;
        if (w < view.Width)
        {
            x -= (view.Width - w) * pivot.X;
            w = view.Width;
        }
        if (h < view.Height)
        {
            y -= (view.Height - h) * pivot.Y;
            h = view.Height;
        }
        return new RectF(x, y, w, h);
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, would have to move back to fill the viewport.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        if (Content == null || MovementType == ScrollMovementType.Unrestricted) return Vector2.Zero;
        var view = ViewRect.Rect;
        var c = PaddedContentBounds(view);
        var offset = Vector2.Zero;
        if (Horizontal)
        {
            float fromLeft = view.XMin - (c.XMin + delta.X), fromRight = view.XMax - (c.XMax + delta.X);
            if (fromLeft < -Epsilon) offset.X = fromLeft;
            else if (fromRight > Epsilon) offset.X = fromRight;
        }
        if (Vertical)
        {
            float fromTop = view.YMax - (c.YMax + delta.Y), fromBottom = view.YMin - (c.YMin + delta.Y);
            if (fromTop > Epsilon) offset.Y = fromTop;
            else if (fromBottom < -Epsilon) offset.Y = fromBottom;
        }
        return offset;
    }

    private float GetNormalized(int axis)
    {
        if (Content == null) return 0f;
        var view = ViewRect.Rect;
        var c = PaddedContentBounds(view);
        float cMin = axis == 0 ? c.XMin : c.YMin, vMin = axis == 0 ? view.XMin : view.YMin;
        float hidden = (axis == 0 ? c.Width - view.Width : c.Height - view.Height);
        if (hidden <= Epsilon) return vMin > cMin + Epsilon ? 1f : 0f;
        return (vMin - cMin) / hidden;
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content == null || float.IsNaN(value)) return;
        var view = ViewRect.Rect;
        var c = PaddedContentBounds(view);
        float hidden = axis == 0 ? c.Width - view.Width : c.Height - view.Height;
        float vMin = axis == 0 ? view.XMin : view.YMin, cMin = axis == 0 ? c.XMin : c.YMin;
        float delta = vMin - value * hidden - cMin;
        if (MathF.Abs(delta) <= Epsilon) return;
        var move = Vector2.Zero;
        Set(ref move, axis, delta);
        MoveContent(move);
    }

    private Vector2 Restrict(Vector2 delta) => new(Horizontal ? delta.X : 0f, Vertical ? delta.Y : 0f);

    /// <summary>Moves the content by a distance given in the viewport's space.</summary>
    private void MoveContent(Vector2 viewDelta)
    {
        var content = Content;
        if (content == null || viewDelta == Vector2.Zero) return;
        var d = viewDelta;
        if (content.Parent is RectTransform parent && parent != ViewRect)
            d = Vector2.TransformNormal(Vector2.TransformNormal(viewDelta, ViewRect.LocalToWorldMatrix), parent.WorldToLocalMatrix);
        if (!float.IsFinite(d.X) || !float.IsFinite(d.Y)) return;
        content.AnchoredPosition += d;
    }

    /// <summary>How far past an end the content shows for a pull of <paramref name="over"/>: less and less as it grows.</summary>
    private static float RubberDelta(float over, float viewSize)
    {
        if (viewSize <= 0f) return 0f;
        return (1f - 1f / (MathF.Abs(over) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(over);
    }

    private static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    private static void Set(ref Vector2 v, int axis, float value)
    {
        if (axis == 0) v.X = value;
        else v.Y = value;
    }

    internal override void CopyStateFrom(Component source, Func<object?, object?> remap)
    {
        var s = (ScrollRect)source;
        Content = remap(s.Content) as RectTransform;
        Viewport = remap(s.Viewport) as RectTransform;
        Horizontal = s.Horizontal;
        Vertical = s.Vertical;
        MovementType = s.MovementType;
        Elasticity = s.Elasticity;
        Inertia = s.Inertia;
        DecelerationRate = s.DecelerationRate;
    }
}
