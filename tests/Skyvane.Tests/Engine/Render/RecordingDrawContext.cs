/*
 * Lets tests check drawing without a graphics device, by turning each call into a tagged string in
 * one shared list. Tests compare that list to see the order across quads, text, meshes and clips.
 */
using Microsoft.Xna.Framework;
using Skyvane.Engine.Maths;
using Skyvane.Engine.Render;

namespace Skyvane.Tests.Engine.Render;

/// <summary>Writes down what renderers draw, in order: texture names, text runs, meshes, clips.</summary>
internal sealed class RecordingDrawContext : IDrawContext
{
    public readonly List<string> Calls = new();
    /// <summary>
    /// Grows by one with each "quad:" entry, so the n-th item belongs to the n-th quad in Calls.
    /// Two opposite corners are enough for unrotated quads.
    /// </summary>
    public readonly List<(Vector3 BottomLeft, Vector3 TopRight)> Quads = new();

    public ITextMeasurer Text => ApproximateTextMeasurer.Instance;

    public void DrawQuad(Texture texture, Vector3 bottomLeft, Vector3 topLeft, Vector3 topRight, Vector3 bottomRight,
        Vector2 uvTopLeft, Vector2 uvBottomRight, Color color, BlendMode blend = BlendMode.Alpha, bool grey = false)
    {
        Calls.Add("quad:" + texture.Name);
        Quads.Add((bottomLeft, topRight));
    }

    public void DrawText(ReadOnlySpan<char> text, float fontSize, Vector2 position, Color color, in Matrix world)
    {
        // A span cannot be kept in a list, so its characters are copied into a string.
        Calls.Add("text:" + new string(text));
    }

    public void DrawMesh(MeshData mesh, in Matrix world, Color tint) => Calls.Add("mesh:" + mesh.Name);

    public void PushClip(RectF worldRect) => Calls.Add("clip");

    public void PopClip() => Calls.Add("unclip");
}
