using Microsoft.Xna.Framework;

namespace Skyvane.Engine.Render;

/// <summary>Draws a lit 3D mesh at the object's transform, in its place of the draw order.</summary>
public sealed class MeshRenderer : Renderer
{
    public MeshData? Mesh { get; set; }

    public Color Tint { get; set; } = Color.White;

    protected override void DrawRenderer(IDrawContext context)
    {
        if (Mesh == null || Tint.A == 0) return;
        context.DrawMesh(Mesh, Transform.LocalToWorldMatrix, Tint);
    }
}
