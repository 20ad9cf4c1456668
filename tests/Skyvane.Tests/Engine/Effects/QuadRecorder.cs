/*
 * Stands in for a real draw context so that a test can look at what a renderer emits. The static
 * helper runs one renderer against a fresh recorder and hands the recorder back. Quads and clip
 * pushes are appended in call order, while text, meshes and clip pops leave no trace.
 */
using Microsoft.Xna.Framework;
using Skyvane.Engine.Maths;
using Skyvane.Engine.Render;

namespace Skyvane.Tests.Engine.Effects;

/// <summary>A draw context that keeps the centre and colour of every quad it is given.</summary>
public sealed class QuadRecorder : IDrawContext
{
    public readonly List<(Vector2 Center, Color Color, float Width)> Quads = new();
    public readonly List<RectF> Clips = new();

    public ITextMeasurer Text => ApproximateTextMeasurer.Instance;

    public void DrawQuad(Texture texture, Vector3 bottomLeft, Vector3 topLeft, Vector3 topRight, Vector3 bottomRight,
        Vector2 uvTopLeft, Vector2 uvBottomRight, Color color, BlendMode blend = BlendMode.Alpha, bool grey = false)
    {
        // The midpoint of a diagonal is the centre of a rotated rectangle too. The width is the
        // length of the bottom edge, so it includes scale and rotation.
        var center = (bottomLeft + topRight) * 0.5f;
        Quads.Add((new Vector2(center.X, center.Y), color, Vector3.Distance(bottomLeft, bottomRight)));
    }

    public void DrawText(ReadOnlySpan<char> text, float fontSize, Vector2 position, Color color, in Matrix world) { }

    public void DrawMesh(MeshData mesh, in Matrix world, Color tint) { }

    public void PushClip(RectF worldRect) => Clips.Add(worldRect);

    public void PopClip() { }

    public static QuadRecorder Draw(Renderer renderer)
    {
        var recorder = new QuadRecorder();
        renderer.Draw(recorder);
        return recorder;
    }
}
