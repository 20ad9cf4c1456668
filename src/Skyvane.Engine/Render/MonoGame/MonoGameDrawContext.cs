/*
 * Collects sprite and glyph quads in one vertex array and sends them to the GPU in as few calls as
 * the draw order allows. Begin sets the camera and clears the state of the last frame, the Draw
 * methods add quads through AddQuad, and End sends the remainder. Anything that changes device
 * state, such as a clip or a mesh, calls Flush first, so quads already queued are drawn under the
 * state they were queued with. Text takes a detour: DrawText stores its placement in fields, and
 * the font system calls back with each glyph.
 */
using System.Text;
using FontStashSharp;
using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Skyvane.Engine.Maths;
using XnaTexture = Microsoft.Xna.Framework.Graphics.Texture2D;

namespace Skyvane.Engine.Render.MonoGame;

/// <summary>
/// Draws the frame on the GPU: quads go into one vertex batch flushed when the texture, blend or clip changes;
/// text glyphs from the font atlas join the same batch; meshes draw with their own depth.
/// </summary>
internal sealed class MonoGameDrawContext : IDrawContext, IFontStashRenderer2, IDisposable
{
    /// <summary>
    /// The highest vertex index is 4096 * 4 - 1 = 16383, which fits a short; above 8192 quads the
    /// casts that fill the index array would overflow.
    /// </summary>
    private const int MaxQuads = 4096;
    private const float MeshEyeDistance = 100f;

    /// <summary>
    /// The source factor is One because the colours already hold their alpha; a source-alpha factor
    /// would apply it twice.
    /// </summary>
    private static readonly BlendState AdditivePremultiplied = new()
    {
        ColorSourceBlend = Blend.One,
        AlphaSourceBlend = Blend.One,
        ColorDestinationBlend = Blend.One,
        AlphaDestinationBlend = Blend.One,
    };

    /// <summary>
    /// Culling is off because a mirrored transform or a negative scale reverses the winding of a
    /// quad, which would otherwise vanish.
    /// </summary>
    private static readonly RasterizerState ScissorNoCull = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    private readonly GraphicsDevice _device;
    private readonly GpuResources _gpu;
    private readonly FontLibrary _fonts;
    private readonly BasicEffect _spriteEffect;
    private readonly BasicEffect _meshEffect;
    private readonly VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[MaxQuads * 4];
    private readonly short[] _indices = new short[MaxQuads * 6];
    private readonly List<Rectangle> _clips = new();
    private XnaTexture? _texture;
    private BlendMode _blend;
    /// <summary>
    /// Quads waiting in the vertex array; while it is above zero, they all share the current
    /// texture and blend.
    /// </summary>
    private int _quads;
    private Matrix _viewProjection;
    private Rectangle _viewport;
    private float _pixelsPerWorldUnit;

    // Text placement for the glyph quads the font system hands back.
    private Matrix _textWorld;
    private Vector2 _textOrigin;
    private float _textScale;
    private Color _textColor;
    private readonly StringBuilder _textChars = new();

    public MonoGameDrawContext(GraphicsDevice device, GpuResources gpu, FontLibrary fonts, ITextMeasurer measurer)
    {
        _device = device;
        _gpu = gpu;
        _fonts = fonts;
        Text = measurer;
        _spriteEffect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
        _meshEffect = new BasicEffect(device) { VertexColorEnabled = true, LightingEnabled = true, PreferPerPixelLighting = false };
        _meshEffect.EnableDefaultLighting();
        _meshEffect.AmbientLightColor = new Vector3(0.45f, 0.45f, 0.5f);
        _meshEffect.DirectionalLight0.Direction = Vector3.Normalize(new Vector3(0.35f, -0.6f, 0.7f));
        _meshEffect.DirectionalLight0.DiffuseColor = new Vector3(0.75f, 0.72f, 0.68f);
        _meshEffect.DirectionalLight0.SpecularColor = new Vector3(0.3f, 0.29f, 0.27f);
        _meshEffect.DirectionalLight1.Enabled = false;
        _meshEffect.DirectionalLight2.Enabled = false;
        // Each quad owns four consecutive vertices, so the indices are filled once and never
        // change: quad 0 uses 0, 1, 2 and 0, 2, 3, and quad 1 uses 4, 5, 6 and 4, 6, 7.
        for (int i = 0, v = 0; i < MaxQuads; i++, v += 4)
        {
            int k = i * 6;
            _indices[k] = (short)v;
            _indices[k + 1] = (short)(v + 1);
            _indices[k + 2] = (short)(v + 2);
            _indices[k + 3] = (short)v;
            _indices[k + 4] = (short)(v + 2);
            _indices[k + 5] = (short)(v + 3);
        }
    }

    public ITextMeasurer Text { get; }

    /// <summary>
    /// The font system takes the device from here, through its renderer interface, to create its
    /// glyph atlas textures.
    /// </summary>
    public GraphicsDevice GraphicsDevice => _device;

    /// <summary>
    /// Grows in Flush, so it is complete only after End; glyphs count as quads, meshes do not.
    /// </summary>
    public int QuadsDrawn { get; private set; }

    /// <summary>
    /// Must come before the frame's first draw call: quads and clips left from an earlier frame are
    /// dropped, not drawn.
    /// </summary>
    public void Begin(in Matrix viewProjection, Rectangle viewport, float pixelsPerWorldUnit)
    {
        _viewProjection = viewProjection;
        _viewport = viewport;
        _pixelsPerWorldUnit = pixelsPerWorldUnit;
        _clips.Clear();
        _quads = 0;
        _texture = null;
        QuadsDrawn = 0;
        // The scissor test stays on in every sprite batch, so without a clip the rectangle has to
        // be the whole viewport.
        _device.ScissorRectangle = viewport;
        _device.RasterizerState = ScissorNoCull;
        _device.DepthStencilState = DepthStencilState.None;
        _device.SamplerStates[0] = SamplerState.LinearClamp;
    }

    /// <summary>
    /// Without this call the last batch would stay in the array and be thrown away by the next
    /// Begin.
    /// </summary>
    public void End() => Flush();

    public void DrawQuad(Texture texture, Vector3 bottomLeft, Vector3 topLeft, Vector3 topRight, Vector3 bottomRight,
        Vector2 uvTopLeft, Vector2 uvBottomRight, Color color, BlendMode blend = BlendMode.Alpha, bool grey = false)
    {
        var tex = _gpu.Get(texture, grey);
        var c = Premultiply(color);
        // Corners go in clockwise from the top left, the order the index array relies on. The two
        // given coordinates are opposite corners, and the other two mix them: (0.25, 0) and (0.5,
        // 1) give the top right (0.5, 0) and the bottom left (0.25, 1).
        AddQuad(tex, blend,
            new VertexPositionColorTexture(topLeft, c, uvTopLeft),
            new VertexPositionColorTexture(topRight, c, new Vector2(uvBottomRight.X, uvTopLeft.Y)),
            new VertexPositionColorTexture(bottomRight, c, uvBottomRight),
            new VertexPositionColorTexture(bottomLeft, c, new Vector2(uvTopLeft.X, uvBottomRight.Y)));
    }

    /// <summary>
    /// Replaces the interface's bounding-region fallback: each vertex carries its own coordinate,
    /// so a slanted cut is kept.
    /// </summary>
    public void DrawQuadUv(Texture texture, Vector3 bottomLeft, Vector3 topLeft, Vector3 topRight, Vector3 bottomRight,
        Vector2 uvBottomLeft, Vector2 uvTopLeft, Vector2 uvTopRight, Vector2 uvBottomRight, Color color,
        BlendMode blend = BlendMode.Alpha, bool grey = false)
    {
        var tex = _gpu.Get(texture, grey);
        var c = Premultiply(color);
        AddQuad(tex, blend,
            new VertexPositionColorTexture(topLeft, c, uvTopLeft),
            new VertexPositionColorTexture(topRight, c, uvTopRight),
            new VertexPositionColorTexture(bottomRight, c, uvBottomRight),
            new VertexPositionColorTexture(bottomLeft, c, uvBottomLeft));
    }

    public void DrawText(ReadOnlySpan<char> text, float fontSize, Vector2 position, Color color, in Matrix world)
    {
        if (text.IsEmpty || fontSize <= 0f) return;
        // The length of the matrix's second row is the world length of one local y unit, whatever
        // the rotation.
        float axis = MathF.Sqrt(world.M21 * world.M21 + world.M22 * world.M22);
        float screenPixels = fontSize * axis * _pixelsPerWorldUnit;
        // Glyphs are rasterized at about their size on screen to stay sharp: size 40 with an axis
        // of 0.01 and 91 pixels per unit covers 36.4 pixels, so 36 is used. The clamp limits the
        // atlas space a glyph can take; larger text is stretched.
        int raster = Math.Clamp((int)MathF.Round(screenPixels), 6, 256);
        var font = _fonts.System.GetFont(raster);
        _textWorld = world;
        _textOrigin = position;
        // Brings raster pixels back to local units, so rounding and clamping change the sharpness
        // but hardly the size: 40 / 36 is about 1.11 units per pixel.
        _textScale = fontSize / raster;
        _textColor = Premultiply(color);
        // The font system reads a string or a builder; the kept builder takes the characters without a new string.
        _textChars.Clear().Append(text);
        // The placement fields must be set by now, as the glyph callbacks run inside this call.
        // White is only a filler, since Glyph puts in the stored text colour.
        font.DrawText(this, _textChars, Vector2.Zero, Color.White);
    }

    void IFontStashRenderer2.DrawQuad(XnaTexture texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
    {
        // The font system passes the bottom left before the bottom right; they are swapped here to
        // keep the clockwise order. The atlas is built with premultiplied alpha, so the normal
        // alpha blend fits.
        AddQuad(texture, BlendMode.Alpha, Glyph(topLeft), Glyph(topRight), Glyph(bottomRight), Glyph(bottomLeft));
    }

    private VertexPositionColorTexture Glyph(in VertexPositionColorTexture v)
    {
        // Font positions run down from the top of the line while local y runs up, hence the
        // subtraction: with origin y 100 and scale 0.5, a glyph corner at 20 lands at 90.
        var local = new Vector3(_textOrigin.X + v.Position.X * _textScale, _textOrigin.Y - v.Position.Y * _textScale, 0f);
        return new VertexPositionColorTexture(Vector3.Transform(local, _textWorld), _textColor, v.TextureCoordinate);
    }

    public void DrawMesh(MeshData mesh, in Matrix world, Color tint)
    {
        // Queued quads come earlier in the draw order, so they must reach the target before the
        // mesh covers them.
        Flush();
        var (vb, ib) = _gpu.Get(mesh);
        // Clearing depth lets the mesh hide its own back parts while still covering everything
        // drawn before it, including earlier meshes.
        _device.Clear(ClearOptions.DepthBuffer, Color.Transparent, 1f, 0);
        _device.DepthStencilState = DepthStencilState.Default;
        _device.BlendState = BlendState.Opaque;
        _meshEffect.World = world;
        // BasicEffect takes its eye from the view: keep it straight in front of the mesh, as an orthographic camera sees it.
        _meshEffect.View = Matrix.CreateTranslation(-world.M41, -world.M42, -world.M43 + MeshEyeDistance);
        // This translation undoes the one in the view, so the mesh lands where the camera's matrix
        // alone would put it; only the eye used for the highlights moves.
        _meshEffect.Projection = Matrix.CreateTranslation(world.M41, world.M42, world.M43 - MeshEyeDistance) * _viewProjection;
        _meshEffect.DiffuseColor = tint.ToVector3();
        _meshEffect.Alpha = tint.A / 255f;
        if (tint.A < 255) _device.BlendState = BlendState.NonPremultiplied;
        _device.SetVertexBuffer(vb);
        _device.Indices = ib;
        foreach (var pass in _meshEffect.CurrentTechnique.Passes)
        {
            pass.Apply();
            _device.DrawIndexedPrimitives(PrimitiveType.TriangleList, 0, 0, mesh.TriangleCount);
        }
        _device.DepthStencilState = DepthStencilState.None;
    }

    public void PushClip(RectF worldRect)
    {
        Flush();
        var rect = ToScreen(worldRect);
        // Intersecting with the enclosing clip means a nested clip can only shrink the visible
        // area.
        if (_clips.Count > 0) rect = Rectangle.Intersect(rect, _clips[^1]);
        _clips.Add(rect);
        _device.ScissorRectangle = rect;
    }

    public void PopClip()
    {
        // A pop without a matching push does nothing.
        if (_clips.Count == 0) return;
        Flush();
        _clips.RemoveAt(_clips.Count - 1);
        _device.ScissorRectangle = _clips.Count > 0 ? _clips[^1] : _viewport;
    }

    /// <summary>
    /// Projects two opposite corners without dividing by w, which fits an unrotated orthographic
    /// camera. Screen y runs down, so the world's top edge gives the smaller y: a projected 0.5 in
    /// a viewport 1280 high lies 0.25 * 1280 = 320 pixels from its top.
    /// </summary>
    private Rectangle ToScreen(RectF world)
    {
        var a = Vector4.Transform(new Vector4(world.XMin, world.YMin, 0f, 1f), _viewProjection);
        var b = Vector4.Transform(new Vector4(world.XMax, world.YMax, 0f, 1f), _viewProjection);
        float x0 = _viewport.X + (a.X * 0.5f + 0.5f) * _viewport.Width;
        float x1 = _viewport.X + (b.X * 0.5f + 0.5f) * _viewport.Width;
        float y0 = _viewport.Y + (0.5f - b.Y * 0.5f) * _viewport.Height;
        float y1 = _viewport.Y + (0.5f - a.Y * 0.5f) * _viewport.Height;
        var r = new Rectangle((int)MathF.Floor(MathF.Min(x0, x1)), (int)MathF.Floor(MathF.Min(y0, y1)),
            (int)MathF.Ceiling(MathF.Abs(x1 - x0)), (int)MathF.Ceiling(MathF.Abs(y1 - y0)));
        return Rectangle.Intersect(r, _viewport);
    }

    private void AddQuad(XnaTexture texture, BlendMode blend, in VertexPositionColorTexture tl, in VertexPositionColorTexture tr,
        in VertexPositionColorTexture br, in VertexPositionColorTexture bl)
    {
        // Drawing order is kept by never sorting: alternating between two textures costs a flush
        // at each switch.
        if (_quads > 0 && (texture != _texture || blend != _blend)) Flush();
        if (_quads == MaxQuads) Flush();
        _texture = texture;
        _blend = blend;
        int v = _quads * 4;
        _vertices[v] = tl;
        _vertices[v + 1] = tr;
        _vertices[v + 2] = br;
        _vertices[v + 3] = bl;
        _quads++;
    }

    private void Flush()
    {
        // The device states are set again for each batch because a mesh or other drawing in
        // between may have changed them.
        if (_quads == 0 || _texture == null) return;
        _device.BlendState = _blend == BlendMode.Additive ? AdditivePremultiplied : BlendState.AlphaBlend;
        _device.DepthStencilState = DepthStencilState.None;
        _device.RasterizerState = ScissorNoCull;
        _spriteEffect.World = Matrix.Identity;
        _spriteEffect.View = Matrix.Identity;
        _spriteEffect.Projection = _viewProjection;
        _spriteEffect.Texture = _texture;
        foreach (var pass in _spriteEffect.CurrentTechnique.Passes)
        {
            pass.Apply();
            // Set after Apply, just before the draw, so the quads sample with linear filtering and
            // clamped edges.
            _device.SamplerStates[0] = SamplerState.LinearClamp;
            _device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _vertices, 0, _quads * 4, _indices, 0, _quads * 2);
        }
        QuadsDrawn += _quads;
        _quads = 0;
    }

    private static Color Premultiply(Color c)
    {
        int a = c.A;
        return new Color(c.R * a / 255, c.G * a / 255, c.B * a / 255, a);
    }

    /// <summary>
    /// Releases only the two effects made here; the GPU cache and the fonts belong to whoever
    /// passed them in.
    /// </summary>
    public void Dispose()
    {
        _spriteEffect.Dispose();
        _meshEffect.Dispose();
    }
}
