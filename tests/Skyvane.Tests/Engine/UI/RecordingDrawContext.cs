/*
 * Stands in for a renderer by storing each quad, text run and clip change in lists that tests read
 * after a draw. Clips form a stack whose top is already narrowed by the clips below it, and every
 * quad or run is stored with the clip in force when it was drawn. Nothing clears the lists, so
 * drawing twice into one context appends to them.
 */
using Microsoft.Xna.Framework;
using Skyvane.Engine.Maths;
using Skyvane.Engine.Render;

namespace Skyvane.Tests.Engine.UI;

/// <summary>Records what interface elements draw: quads with corners and texture coordinates, text runs and clips.</summary>
internal sealed class RecordingDrawContext : IDrawContext
{
    /// <summary>
    /// Corners and Uvs share one order: bottom-left, top-left, top-right, bottom-right. The record
    /// compares these arrays by reference, so tests compare values taken from them instead of whole
    /// quads.
    /// </summary>
    public sealed record Quad(Texture Texture, Vector3[] Corners, Vector2[] Uvs, Color Color, bool Grey, RectF? Clip);

    public sealed record TextRun(string Text, Vector2 Position, float FontSize, Color Color, RectF? Clip);

    private readonly List<RectF> _clips = new();

    public ITextMeasurer Text { get; init; } = ApproximateTextMeasurer.Instance;

    public List<Quad> Quads { get; } = new();

    public List<TextRun> Texts { get; } = new();

    /// <summary>"push x,y,w,h" and "pop", in order.</summary>
    public List<string> ClipLog { get; } = new();

    public void DrawQuad(Texture texture, Vector3 bottomLeft, Vector3 topLeft, Vector3 topRight, Vector3 bottomRight,
        Vector2 uvTopLeft, Vector2 uvBottomRight, Color color, BlendMode blend = BlendMode.Alpha, bool grey = false)
    {
        // An upright texture area is given by two corners, and the other two mix their X and Y to
        // match the corner order.
        var uvs = new[]
        {
            new Vector2(uvTopLeft.X, uvBottomRight.Y), uvTopLeft, new Vector2(uvBottomRight.X, uvTopLeft.Y), uvBottomRight,
        };
        Quads.Add(new Quad(texture, new[] { bottomLeft, topLeft, topRight, bottomRight }, uvs, color, grey, CurrentClip));
    }

    public void DrawQuadUv(Texture texture, Vector3 bottomLeft, Vector3 topLeft, Vector3 topRight, Vector3 bottomRight,
        Vector2 uvBottomLeft, Vector2 uvTopLeft, Vector2 uvTopRight, Vector2 uvBottomRight, Color color,
        BlendMode blend = BlendMode.Alpha, bool grey = false)
    {
        Quads.Add(new Quad(texture, new[] { bottomLeft, topLeft, topRight, bottomRight },
            new[] { uvBottomLeft, uvTopLeft, uvTopRight, uvBottomRight }, color, grey, CurrentClip));
    }

    /// <summary>
    /// The span is valid only during the call, so its characters are copied into a string. The
    /// position is stored after the world transform.
    /// </summary>
    public void DrawText(ReadOnlySpan<char> text, float fontSize, Vector2 position, Color color, in Matrix world)
    {
        var p = Vector3.Transform(new Vector3(position, 0f), world);
        Texts.Add(new TextRun(new string(text), new Vector2(p.X, p.Y), fontSize, color, CurrentClip));
    }

    public void DrawMesh(MeshData mesh, in Matrix world, Color tint)
    {
    }

    public void PushClip(RectF worldRect)
    {
        // Intersecting with the current top keeps a nested clip from reaching outside its parent.
        // The log keeps the rectangle as it was requested, before this narrowing.
        var clip = _clips.Count > 0 ? _clips[^1].Intersect(worldRect) : worldRect;
        _clips.Add(clip);
        ClipLog.Add(FormattableString.Invariant($"push {worldRect.X:0.###},{worldRect.Y:0.###},{worldRect.Width:0.###},{worldRect.Height:0.###}"));
    }

    public void PopClip()
    {
        // A pop without a matching push throws here, so unbalanced clipping fails the test.
        _clips.RemoveAt(_clips.Count - 1);
        ClipLog.Add("pop");
    }

    private RectF? CurrentClip => _clips.Count > 0 ? _clips[^1] : null;
}
