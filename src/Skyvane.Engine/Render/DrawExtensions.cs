/*
 * Turns a sprite and a world matrix into the textured quad that an IDrawContext draws. DrawSprite
 * works out the local rectangle from the sprite's size and pivot and hands it to DrawSpriteRect,
 * which computes the texture region and transforms the four corners. Nothing is kept between
 * calls.
 */
using Microsoft.Xna.Framework;

namespace Skyvane.Engine.Render;

public static class DrawExtensions
{
    /// <summary>Draws a sprite at its natural size (pixels per unit) around its pivot, through a world matrix.</summary>
    public static void DrawSprite(this IDrawContext context, Sprite sprite, in Matrix world, Color color,
        bool flipX = false, bool flipY = false, BlendMode blend = BlendMode.Alpha, bool grey = false)
    {
        var size = sprite.Bounds;
        // The pivot is a fraction of the size: a 2 by 4 sprite with pivot (0.5, 0) spans x from -1
        // to 1 and y from 0 to 4.
        float x0 = -sprite.Pivot.X * size.X, x1 = x0 + size.X;
        float y0 = -sprite.Pivot.Y * size.Y, y1 = y0 + size.Y;
        context.DrawSpriteRect(sprite, x0, y0, x1, y1, world, color, flipX, flipY, blend, grey);
    }

    /// <summary>Draws a sprite stretched over a local rectangle (x0, y0)-(x1, y1).</summary>
    public static void DrawSpriteRect(this IDrawContext context, Sprite sprite, float x0, float y0, float x1, float y1,
        in Matrix world, Color color, bool flipX = false, bool flipY = false, BlendMode blend = BlendMode.Alpha, bool grey = false)
    {
        var tex = sprite.Texture;
        var r = sprite.Rect;
        var uv0 = new Vector2((float)r.X / tex.Width, (float)r.Y / tex.Height);
        var uv1 = new Vector2((float)r.Right / tex.Width, (float)r.Bottom / tex.Height);
        // Flips swap texture coordinates, not corners, so the picture mirrors inside an unchanged
        // rectangle even when the pivot is off centre.
        if (flipX) (uv0.X, uv1.X) = (uv1.X, uv0.X);
        if (flipY) (uv0.Y, uv1.Y) = (uv1.Y, uv0.Y);
        var bl = Vector3.Transform(new Vector3(x0, y0, 0f), world);
        var tl = Vector3.Transform(new Vector3(x0, y1, 0f), world);
        var tr = Vector3.Transform(new Vector3(x1, y1, 0f), world);
        var br = Vector3.Transform(new Vector3(x1, y0, 0f), world);
        context.DrawQuad(tex, bl, tl, tr, br, uv0, uv1, color, blend, grey);
    }
}
