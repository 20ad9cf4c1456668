using Microsoft.Xna.Framework;
using Skyvane.Engine.Maths;

namespace Skyvane.Engine.Render;

/// <summary>
/// What renderers draw with. Everything is given in world space; the backend projects it through the camera.
/// The window backend draws with the GPU; tests record the calls.
/// </summary>
public interface IDrawContext
{
    ITextMeasurer Text { get; }

    /// <summary>
    /// A textured quad from its four world corners (bottom-left, top-left, top-right, bottom-right) and the texture
    /// region in normalised coordinates (u right, v down, as the texture's rows run).
    /// </summary>
    void DrawQuad(Texture texture, Vector3 bottomLeft, Vector3 topLeft, Vector3 topRight, Vector3 bottomRight,
        Vector2 uvTopLeft, Vector2 uvBottomRight, Color color, BlendMode blend = BlendMode.Alpha, bool grey = false);

    /// <summary>
    /// A quad with its own texture coordinate at each corner, for cuts that do not follow the texture's axes (radial
    /// fills). A backend that cannot map corners freely draws the coordinates' bounding region instead.
    /// </summary>
    void DrawQuadUv(Texture texture, Vector3 bottomLeft, Vector3 topLeft, Vector3 topRight, Vector3 bottomRight,
        Vector2 uvBottomLeft, Vector2 uvTopLeft, Vector2 uvTopRight, Vector2 uvBottomRight, Color color,
        BlendMode blend = BlendMode.Alpha, bool grey = false)
    {
        var min = Vector2.Min(Vector2.Min(uvBottomLeft, uvTopLeft), Vector2.Min(uvTopRight, uvBottomRight));
        var max = Vector2.Max(Vector2.Max(uvBottomLeft, uvTopLeft), Vector2.Max(uvTopRight, uvBottomRight));
        DrawQuad(texture, bottomLeft, topLeft, topRight, bottomRight, min, max, color, blend, grey);
    }

    /// <summary>
    /// A run of text: <paramref name="position"/> is the top-left of its line box in the local space of
    /// <paramref name="world"/>, sizes in those local units, y up. The characters are read during the call only.
    /// </summary>
    void DrawText(ReadOnlySpan<char> text, float fontSize, Vector2 position, Color color, in Matrix world);

    /// <summary>A lit 3D mesh with its world matrix, drawn over what is already there (its own depth only).</summary>
    void DrawMesh(MeshData mesh, in Matrix world, Color tint);

    /// <summary>Clips later drawing to a world rectangle (intersected with the clip already set) until the pop.</summary>
    void PushClip(RectF worldRect);

    void PopClip();
}
