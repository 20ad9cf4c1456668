/*
 * Makes GPU copies of textures and meshes when they are first asked for and stores each handle on
 * the engine object itself, so later calls return it without a look-up table. Textures carry a
 * version that triggers a new upload when it changes; meshes do not. Every GPU object made here
 * also goes into one list, through which Dispose releases them.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaTexture = Microsoft.Xna.Framework.Graphics.Texture2D;

namespace Skyvane.Engine.Render.MonoGame;

/// <summary>Uploads engine textures and meshes to the GPU on first use (premultiplied alpha) and keeps them.</summary>
internal sealed class GpuResources
{
    private readonly GraphicsDevice _device;
    private readonly List<IDisposable> _owned = new();

    public GpuResources(GraphicsDevice device)
    {
        _device = device;
    }

    public XnaTexture Get(Texture texture, bool grey)
    {
        if (grey)
        {
            // The grey copy has its own handle and version, so a texture drawn both ways keeps two
            // GPU textures, each refreshed only when it is next asked for.
            if (texture.GreyGpuHandle is XnaTexture g && texture.GreyGpuVersion == texture.Version) return g;
            var greyTex = Upload(texture, texture.GreyGpuHandle as XnaTexture, grey: true);
            texture.GreyGpuHandle = greyTex;
            texture.GreyGpuVersion = texture.Version;
            return greyTex;
        }
        if (texture.GpuHandle is XnaTexture t && texture.GpuVersion == texture.Version) return t;
        var tex = Upload(texture, texture.GpuHandle as XnaTexture, grey: false);
        texture.GpuHandle = tex;
        texture.GpuVersion = texture.Version;
        return tex;
    }

    public (VertexBuffer Vertices, IndexBuffer Indices) Get(MeshData mesh)
    {
        // There is no version check here: edits to the mesh arrays after the first draw do not
        // reach the GPU.
        if (mesh.GpuHandle is Tuple<VertexBuffer, IndexBuffer> cached) return (cached.Item1, cached.Item2);
        var vertices = new VertexPositionNormalColor[mesh.Positions.Length];
        for (int i = 0; i < vertices.Length; i++)
        {
            vertices[i] = new VertexPositionNormalColor { Position = mesh.Positions[i], Normal = mesh.Normals[i], Color = mesh.Colors[i] };
        }
        var vb = new VertexBuffer(_device, VertexPositionNormalColor.Declaration, vertices.Length, BufferUsage.WriteOnly);
        vb.SetData(vertices);
        var indices = new short[mesh.Indices.Length];
        // Index buffers read 16 bits as unsigned, so the cast keeps the right bits up to 65535:
        // 40000 is stored as -25536 and read back as 40000.
        for (int i = 0; i < indices.Length; i++) indices[i] = (short)mesh.Indices[i];
        var ib = new IndexBuffer(_device, IndexElementSize.SixteenBits, indices.Length, BufferUsage.WriteOnly);
        ib.SetData(indices);
        _owned.Add(vb);
        _owned.Add(ib);
        mesh.GpuHandle = Tuple.Create(vb, ib);
        return (vb, ib);
    }

    private XnaTexture Upload(Texture texture, XnaTexture? existing, bool grey)
    {
        var src = texture.Pixels;
        var data = new Color[src.Length];
        for (int i = 0; i < src.Length; i++)
        {
            var c = src[i];
            int a = c.A;
            int r = c.R, g = c.G, b = c.B;
            if (grey)
            {
                // The weights add up to 1000, so white stays 255, while pure red becomes 255 * 299
                // / 1000 = 76.
                int l = (r * 299 + g * 587 + b * 114) / 1000;
                r = g = b = l;
            }
            // Colours are stored multiplied by alpha, as the blend states of the sprite batch
            // expect: red 200 at alpha 128 becomes 200 * 128 / 255 = 100.
            data[i] = new Color(r * a / 255, g * a / 255, b * a / 255, a);
        }
        // A changed texture is written into its existing GPU object, so the pixel count must match
        // the size it was created with, and the owned list gains no second entry.
        var tex = existing ?? new XnaTexture(_device, texture.Width, texture.Height, false, SurfaceFormat.Color);
        if (existing == null) _owned.Add(tex);
        tex.SetData(data);
        return tex;
    }

    public void Dispose()
    {
        foreach (var d in _owned) d.Dispose();
        _owned.Clear();
    }
}
