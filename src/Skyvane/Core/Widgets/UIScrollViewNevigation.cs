using System.Collections;
using Microsoft.Xna.Framework;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Core.Widgets;

/// <summary>Scrolls a vertical list so that an item's row sits at the top.</summary>
public sealed class UIScrollViewNevigation : Component
{
    public ScrollRect? scrollRect;
    public RectTransform? viewport;
    public RectTransform? content;

    /// <summary>Scrolls to the item's row one frame from now, once the list has laid itself out.</summary>
    public void NevigateVertical(RectTransform? item)
    {
        if (content == null || item == null) return;
        StartCoroutine(NavigateNextFrame(item));
    }

    private IEnumerator NavigateNextFrame(RectTransform item)
    {
        yield return null;
        if (content == null || !GameObject.IsAlive(item.GameObject)) yield break;
        var group = content.GameObject.GetComponent<VerticalLayoutGroup>();
        float inset = group?.Padding.Top ?? 0f;
        float spacing = group?.Spacing ?? 0f;
        float height = item.Rect.Height;
        float centreY = item.AnchoredPosition.Y + (0.5f - item.Pivot.Y) * height;
        scrollRect?.StopMovement();
        content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, TargetY(centreY, height, inset, spacing));
    }

    /// <summary>The row of an item whose centre is <paramref name="centreY"/> below the content's top (negative), counted from 0.</summary>
    public static int RowIndex(float centreY, float height, float inset, float spacing)
    {
        float pitch = height + spacing;
        if (pitch <= 0f) return 0;
        // A hair of slack so a row exactly on its place is not taken for the one before.
        return Math.Max(0, (int)MathF.Floor((-centreY - inset - height * 0.5f) / pitch + 1e-3f));
    }

    /// <summary>The content's anchored y that brings that row to the top: the inset plus the rows above it.</summary>
    public static float TargetY(float centreY, float height, float inset, float spacing) =>
        inset + RowIndex(centreY, height, inset, spacing) * (height + spacing);

    /// <summary>The world position of the rectangle's centre.</summary>
    public static Vector3 ConvertLocalPosToWorldPos(RectTransform rect)
    {
        var size = rect.Rect.Size;
        var local = rect.LocalPosition + new Vector3((0.5f - rect.Pivot.X) * size.X, (0.5f - rect.Pivot.Y) * size.Y, 0f);
        return rect.Parent != null ? rect.Parent.TransformPoint(local) : local;
    }
}
