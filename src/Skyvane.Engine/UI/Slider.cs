/*
 * Keeps a number inside a range and mirrors it in the anchors of a fill and a handle. Changes to
 * the value, the range or the rounding end in Set, which limits and stores the number, calls
 * UpdateVisuals and raises OnValueChanged if asked. Presses and drags reach Set through
 * FollowPointer, which turns the pointer's position into a fraction and assigns NormalizedValue.
 * The tint and the interactable check come from Selectable.
 */
using Microsoft.Xna.Framework;
using Skyvane.Engine.Scene;

namespace Skyvane.Engine.UI;

/// <summary>
/// A value between a minimum and a maximum, shown by a fill rectangle (anchored to the fraction) and a handle; the
/// pointer sets it by pressing or dragging along the slider while it is interactable.
/// </summary>
public class Slider : Selectable, IInitializePotentialDragHandler, IDragHandler
{
    private float _minValue;
    private float _maxValue = 1f;
    private float _value;
    private bool _wholeNumbers;
    private RectTransform? _fillRect;
    private RectTransform? _handleRect;
    private SliderDirection _direction;

    /// <summary>Stretched from the start to the value inside its parent.</summary>
    public RectTransform? FillRect
    {
        get => _fillRect;
        set
        {
            _fillRect = value;
            UpdateVisuals();
        }
    }

    /// <summary>Placed at the value inside its parent (whose rectangle the pointer is measured against).</summary>
    public RectTransform? HandleRect
    {
        get => _handleRect;
        set
        {
            _handleRect = value;
            UpdateVisuals();
        }
    }

    public SliderDirection Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            UpdateVisuals();
        }
    }

    public float MinValue
    {
        get => _minValue;
        set
        {
            _minValue = value;
            // Fits the current value to the new range, which can move it and notify. With value 0
            // in 0..1, setting the minimum to 5 gives 1 (clamped to 1..5), and then setting the
            // maximum to 10 gives 5, so listeners hear both.
            Set(_value, notify: true);
        }
    }

    public float MaxValue
    {
        get => _maxValue;
        set
        {
            _maxValue = value;
            Set(_value, notify: true);
        }
    }

    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            // Switching on rounds the current value at once; switching off does not bring the lost
            // fraction back.
            Set(_value, notify: true);
        }
    }

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the range, 0..1.</summary>
    public float NormalizedValue
    {
        // Equal bounds would divide by zero, so they count as 0. A minimum above the maximum still
        // works: 8 between 10 and 0 is -2 / -10 = 0.2.
        get => _maxValue == _minValue ? 0f : Math.Clamp((_value - _minValue) / (_maxValue - _minValue), 0f, 1f);
        set => Value = _minValue + (_maxValue - _minValue) * Math.Clamp(value, 0f, 1f);
    }

    public UIEvent<float> OnValueChanged { get; } = new();

    /// <summary>
    /// The rectangles still move; just the event is left out.
    /// </summary>
    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable()) FollowPointer(eventData);
    }

    /// <summary>
    /// Lets small movements already drag the value.
    /// </summary>
    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    public void OnDrag(PointerEventData eventData)
    {
        // Checked on each event, because the control can be switched off in the middle of a drag.
        if (IsActiveAndEnabled && IsInteractable()) FollowPointer(eventData);
    }

    protected override void Awake() => UpdateVisuals();

    private bool Reversed => _direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private bool Vertical => _direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;

    private void FollowPointer(PointerEventData eventData)
    {
        // Measures in the rectangle the handle's anchors refer to, so the handle lands under the
        // pointer; without a handle, in the fill's parent, else in the slider's own.
        var area = _handleRect?.Parent as RectTransform ?? _fillRect?.Parent as RectTransform ?? (RectTransform)Transform;
        var local = RectTransformUtility.WorldToLocal(area, eventData.WorldPosition);
        var r = area.Rect;
        float length = Vertical ? r.Height : r.Width;
        // No usable position: the value stays as it is rather than dividing by zero or taking in a
        // NaN.
        if (length <= 0f || !float.IsFinite(local.X) || !float.IsFinite(local.Y)) return;
        // With a left edge of -100 and a width of 200, a local x of 50 gives 0.75, or 0.25 when
        // reversed. Past the ends t leaves 0..1, and NormalizedValue clamps it.
        float t = ((Vertical ? local.Y - r.Y : local.X - r.X)) / length;
        NormalizedValue = Reversed ? 1f - t : t;
    }

    private void Set(float value, bool notify)
    {
        // Math.Clamp throws when its bounds are swapped, hence the Min and Max. A stored NaN would
        // never equal itself, so the test below would report a change every time.
        float v = float.IsNaN(value) ? _minValue : Math.Clamp(value, MathF.Min(_minValue, _maxValue), MathF.Max(_minValue, _maxValue));
        if (_wholeNumbers) v = MathF.Round(v);
        if (v == _value)
        {
            // The same value can still mean another fraction after a range change: 5 in 0..10 sits
            // at 0.5, in 0..20 at 0.25.
            UpdateVisuals();
            return;
        }
        _value = v;
        UpdateVisuals();
        // Comes last, so listeners see the new value and may set it again from inside the event.
        if (notify) OnValueChanged.Invoke(v);
    }

    private void UpdateVisuals()
    {
        float t = NormalizedValue;
        int axis = Vertical ? 1 : 0;
        if (_fillRect != null)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            // The fill keeps its whole parent across the axis. At 0.25 it spans 0 to 0.25 along
            // it, or 0.75 to 1 when reversed.
            if (Reversed) SetAxis(ref min, axis, 1f - t);
            else SetAxis(ref max, axis, t);
            if (_fillRect.AnchorMin != min) _fillRect.AnchorMin = min;
            if (_fillRect.AnchorMax != max) _fillRect.AnchorMax = max;
        }
        if (_handleRect != null)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            // Both anchors get this same point on the axis, so the handle moves with the value
            // without stretching along it.
            float at = Reversed ? 1f - t : t;
            SetAxis(ref min, axis, at);
            SetAxis(ref max, axis, at);
            if (_handleRect.AnchorMin != min) _handleRect.AnchorMin = min;
            if (_handleRect.AnchorMax != max) _handleRect.AnchorMax = max;
        }
    }

    private static void SetAxis(ref Vector2 v, int axis, float value)
    {
        if (axis == 0) v.X = value;
        else v.Y = value;
    }

    /// <summary>
    /// Writes the fields directly: the property setters would clamp against a half-copied range and
    /// raise events. Listeners are not copied.
    /// </summary>
    internal override void CopyStateFrom(Component source, Func<object?, object?> remap)
    {
        base.CopyStateFrom(source, remap);
        var s = (Slider)source;
        _minValue = s._minValue;
        _maxValue = s._maxValue;
        _value = s._value;
        _wholeNumbers = s._wholeNumbers;
        _direction = s._direction;
        _fillRect = remap(s._fillRect) as RectTransform;
        _handleRect = remap(s._handleRect) as RectTransform;
    }
}
