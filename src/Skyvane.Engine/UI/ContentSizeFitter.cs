using Skyvane.Engine.Scene;

namespace Skyvane.Engine.UI;

/// <summary>
/// Sizes its rectangle to what it holds: the preferred size of a layout group on the same object (a list's content
/// grows with its rows), else of its text, else its image's sprite. Applied before the group places the children.
/// </summary>
public sealed class ContentSizeFitter : Component
{
    public FitMode HorizontalFit { get; set; } = FitMode.Unconstrained;

    public FitMode VerticalFit { get; set; } = FitMode.Unconstrained;

    /// <summary>Applies the fit at once; a layout group on the object does this itself before it lays out.</summary>
    public void ApplyNow()
    {
        if (Transform is not RectTransform rect) return;
        if (HorizontalFit == FitMode.PreferredSize) Fit(rect, 0);
        if (VerticalFit == FitMode.PreferredSize) Fit(rect, 1);
    }

    protected override void OnEnable() => ApplyNow();

    protected override void LateUpdate()
    {
        if (GetComponent<LayoutGroup>() == null) ApplyNow();
    }

    private void Fit(RectTransform rect, int axis)
    {
        float size;
        var group = GetComponent<LayoutGroup>();
        var text = group == null ? GetComponent<Text>() : null;
        var image = group == null && text == null ? GetComponent<Image>() : null;
        if (group != null) size = axis == 0 ? group.PreferredWidth : group.PreferredHeight;
        else if (text != null) size = axis == 0 ? text.PreferredWidth : text.PreferredHeight;
        else if (image?.Sprite is { } sprite) size = (axis == 0 ? sprite.Rect.Width : sprite.Rect.Height) * 100f / sprite.PixelsPerUnit;
        else return;
        float current = axis == 0 ? rect.Size.X : rect.Size.Y;
        if (MathF.Abs(current - size) > 0.001f) rect.SetSizeWithCurrentAnchors(horizontal: axis == 0, size);
    }

    internal override void CopyStateFrom(Component source, Func<object?, object?> remap)
    {
        var f = (ContentSizeFitter)source;
        HorizontalFit = f.HorizontalFit;
        VerticalFit = f.VerticalFit;
    }
}
