using Microsoft.Xna.Framework;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Art.Layouts;

/// <summary>
/// The look of every kit button: it shrinks to <see cref="UiMetrics.PressedScale"/> (and darkens, through the
/// button's pressed tint) while held, and greys out and stops taking taps when <see cref="Interactable"/> is off.
/// </summary>
public class KitButton : Component, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    public static readonly Color PressedTint = new(205, 205, 205);

    private const float IconGap = 12f;

    private Vector3 _restScale = Vector3.One;
    private bool _pressed;
    private bool _interactable = true;

    public Button button = null!;

    /// <summary>The caption or number (may be absent).</summary>
    public Text? txtLabel;

    /// <summary>The icon beside the caption (may be absent).</summary>
    public Image? imgIcon;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            if (button != null) button.Interactable = value;
            GameExtensions.SetGraphicGray(GameObject, value);
            if (!value) Release();
        }
    }

    /// <summary>Centres the icon and the caption together as one group (after the caption changed).</summary>
    public void LayoutIconAndLabel()
    {
        if (imgIcon == null || txtLabel == null) return;
        var labelRect = txtLabel.RectTransform;
        float iconSize = imgIcon.RectTransform.SizeDelta.X;
        float textWidth = MathF.Min(labelRect.SizeDelta.X,
            Engine.Host.GameLoop.Current.TextMeasurer.MeasureWidth(txtLabel.Content, txtLabel.FontSize));
        float left = -(iconSize + IconGap + textWidth) * 0.5f;
        imgIcon.RectTransform.AnchoredPosition = new Vector2(left + iconSize * 0.5f, imgIcon.RectTransform.AnchoredPosition.Y);
        labelRect.AnchoredPosition = new Vector2(left + iconSize + IconGap + labelRect.SizeDelta.X * 0.5f, labelRect.AnchoredPosition.Y);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (_pressed || button == null || !button.IsInteractable()) return;
        _pressed = true;
        _restScale = Transform.LocalScale;
        Transform.LocalScale = _restScale * UiMetrics.PressedScale;
    }

    public void OnPointerUp(PointerEventData eventData) => Release();

    public void OnPointerExit(PointerEventData eventData) => Release();

    protected override void OnDisable() => Release();

    private void Release()
    {
        if (!_pressed) return;
        _pressed = false;
        Transform.LocalScale = _restScale;
    }
}
