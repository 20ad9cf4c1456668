using Microsoft.Xna.Framework;
using Skyvane.Engine.Maths;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;
using Skyvane.Merge;

namespace Skyvane.Features;

/// <summary>
/// Where each tutorial step points on the live main screen, in world space: the buy button, the board's first two
/// places, the start button. Read when a step shows, so the hole always sits on the control it names.
/// </summary>
public static class GuideTargets
{
    /// <summary>How much of a board cell the merge hole covers around each of the two places.</summary>
    private const float PlaceCover = 0.9f;

    public static bool TryGetWorldRect(int step, out RectF rect)
    {
        rect = RectF.Empty;
        var main = UIViewManager.Instance.GetView<MainView>()?.Root?.GetComponent<MainViewComponent>();
        switch (step)
        {
            case (int)NewPlayerGuideViewMediator.GuideIndexType.BuyPlane:
                return TryControl(main?.btnBuy?.btnClick, out rect);
            case (int)NewPlayerGuideViewMediator.GuideIndexType.MergePlane:
                return TryFirstPlaces(out rect);
            case (int)NewPlayerGuideViewMediator.GuideIndexType.StartGame:
                return TryControl(main?.eventHandlerStart, out rect);
            default:
                return false;
        }
    }

    private static bool TryControl(Component? control, out RectF rect)
    {
        rect = RectF.Empty;
        if (control == null || !GameObject.IsAlive(control.GameObject) || control.Transform is not RectTransform rt) return false;
        rect = RectTransformUtility.GetWorldRect(rt);
        return rect.Width > 0f && rect.Height > 0f;
    }

    private static bool TryFirstPlaces(out RectF rect)
    {
        rect = RectF.Empty;
        var board = MergeSystem.Instance;
        var places = board?.placeMgr?.places;
        if (places == null || places.Count < 2) return false;
        var setting = board!.placeMgr.setting;
        var half = new Vector2(MathF.Abs(setting.rowOffest), MathF.Abs(setting.columnOffset)) * (PlaceCover * 0.5f);
        var a = places[0].Transform.Position;
        var b = places[1].Transform.Position;
        var min = Vector2.Min(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)) - half;
        var max = Vector2.Max(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)) + half;
        rect = RectF.FromMinMax(min, max);
        return rect.Width > 0f && rect.Height > 0f;
    }

    /// <summary>Puts a centre-anchored element over a world rectangle, in its parent's space.</summary>
    public static void Cover(RectTransform element, RectF world)
    {
        if (element.Parent is not RectTransform parent) return;
        var min = RectTransformUtility.WorldToLocal(parent, world.Min);
        var max = RectTransformUtility.WorldToLocal(parent, world.Max);
        var own = parent.Rect;
        var anchor = new Vector2(own.X + own.Width * element.AnchorMin.X, own.Y + own.Height * element.AnchorMin.Y);
        var size = Vector2.Max(min, max) - Vector2.Min(min, max);
        var centre = (min + max) * 0.5f;
        element.SizeDelta = size;
        element.AnchoredPosition = centre - anchor + (element.Pivot - new Vector2(0.5f)) * size;
    }
}
