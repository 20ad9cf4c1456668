/*
 * Defines a 28-byte vertex and the declaration that tells the graphics device how to read its raw
 * bytes.
 */
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Skyvane.Engine.Render.MonoGame;

[StructLayout(LayoutKind.Sequential, Pack = 1)]
internal struct VertexPositionNormalColor : IVertexType
{
    public Vector3 Position;
    public Vector3 Normal;
    public Color Color;

    /// <summary>
    /// Offsets must match the packed field order: two 12-byte vectors put Normal at 12 and the
    /// 4-byte Color at 24.
    /// </summary>
    public static readonly VertexDeclaration Declaration = new(
        new VertexElement(0, VertexElementFormat.Vector3, VertexElementUsage.Position, 0),
        new VertexElement(12, VertexElementFormat.Vector3, VertexElementUsage.Normal, 0),
        new VertexElement(24, VertexElementFormat.Color, VertexElementUsage.Color, 0));

    VertexDeclaration IVertexType.VertexDeclaration => Declaration;
}
