using Microsoft.Xna.Framework;
using Skyvane.Engine.Maths;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;

namespace Skyvane.Engine.UI;

/// <summary>Conversions between logical screen pixels (origin bottom-left), world points and element rectangles.</summary>
public static class RectTransformUtility
{
    /// <summary>A screen point in the world plane z = 0, through the main camera (or the default view without one).</summary>
    public static Vector2 ScreenToWorld(Vector2 screen)
    {
        var camera = Camera.Main;
        if (camera != null)
        {
            var w = camera.ScreenToWorldPoint(new Vector3(screen, 0f));
            return new Vector2(w.X, w.Y);
        }
        // The default view: the camera on the origin showing the design screen at 100 pixels per unit.
        return new Vector2((screen.X - Screen.Width * 0.5f) / 100f, (screen.Y - Screen.Height * 0.5f) / 100f);
    }

    public static Vector2 WorldToScreen(Vector3 world)
    {
        var camera = Camera.Main;
        if (camera != null)
        {
            var s = camera.WorldToScreenPoint(world);
            return new Vector2(s.X, s.Y);
        }
        return new Vector2(world.X * 100f + Screen.Width * 0.5f, world.Y * 100f + Screen.Height * 0.5f);
    }

    /// <summary>A world point in the element's local space (relative to its pivot, canvas units).</summary>
    public static Vector2 WorldToLocal(RectTransform rect, Vector2 world)
    {
        var local = Vector3.Transform(new Vector3(world, 0f), rect.WorldToLocalMatrix);
        return new Vector2(local.X, local.Y);
    }

    /// <summary>A screen point in the element's local space; false when the element has no area to map into.</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screen, out Vector2 local)
    {
        local = WorldToLocal(rect, ScreenToWorld(screen));
        return float.IsFinite(local.X) && float.IsFinite(local.Y);
    }

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screen) =>
        rect.ContainsWorldPoint(ScreenToWorld(screen));

    /// <summary>The world bounds of the element's four corners.</summary>
    public static RectF GetWorldRect(RectTransform rect) => Bounds(rect.Rect, rect.LocalToWorldMatrix);

    /// <summary>Bounds of <paramref name="child"/>'s rectangle in the local space of <paramref name="space"/>.</summary>
    public static RectF GetRectIn(RectTransform child, RectTransform space) =>
        Bounds(child.Rect, child.LocalToWorldMatrix * space.WorldToLocalMatrix);

    private static RectF Bounds(RectF r, in Matrix m)
    {
        var a = Vector3.Transform(new Vector3(r.XMin, r.YMin, 0f), m);
        var b = Vector3.Transform(new Vector3(r.XMin, r.YMax, 0f), m);
        var c = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0f), m);
        var d = Vector3.Transform(new Vector3(r.XMax, r.YMin, 0f), m);
        float x0 = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        float x1 = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float y0 = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        float y1 = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return new RectF(x0, y0, x1 - x0, y1 - y0);
    }
}
