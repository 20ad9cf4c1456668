/*
 * Owns the GPU cache, the fonts and the draw context, and uses them to draw one frame of a game
 * loop. Draw opens the context with the main camera's matrix, paints the background, lets the
 * loop's render list draw itself, then closes the context. SaveScreenshot runs the same path into
 * an off-screen target, and Letterbox works out a viewport for a window.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Skyvane.Engine.Host;
using Skyvane.Engine.Logging;

namespace Skyvane.Engine.Render.MonoGame;

/// <summary>Draws a loop's frame into a 9:16 viewport (letterboxed in the window) or into a picture file.</summary>
internal sealed class FrameRenderer : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly GpuResources _gpu;
    private readonly FontLibrary _fonts = new();
    private readonly MonoGameDrawContext _context;
    private readonly List<DrawableComponent> _scratch = new(1024);

    public FrameRenderer(GraphicsDevice device)
    {
        _device = device;
        _gpu = new GpuResources(device);
        // The measurer and the draw context share one FontLibrary, so a change of region reaches
        // layout and drawing alike.
        Measurer = new FontMeasurer(_fonts);
        _context = new MonoGameDrawContext(device, _gpu, _fonts, Measurer);
    }

    public ITextMeasurer Measurer { get; }

    public FontLibrary Fonts => _fonts;

    /// <summary>The largest 9:16 rectangle centred in a window of the given size.</summary>
    public static Rectangle Letterbox(int width, int height)
    {
        float target = (float)Screen.DesignWidth / Screen.DesignHeight;
        // A window without area gets a 1 by 1 rectangle, which avoids a division by zero below and
        // an empty viewport.
        if (width <= 0 || height <= 0) return new Rectangle(0, 0, 1, 1);
        // With a 9:16 target, 1920 by 1080 is too wide and gives 608 by 1080 at x 656; 1080 by
        // 2400 is too tall and gives 1080 by 1920 at y 240.
        if ((float)width / height > target)
        {
            int w = (int)MathF.Round(height * target);
            return new Rectangle((width - w) / 2, 0, w, height);
        }
        int h = (int)MathF.Round(width / target);
        return new Rectangle(0, (height - h) / 2, width, h);
    }

    public void Draw(GameLoop loop, Rectangle viewport)
    {
        _device.Clear(Color.Black);
        var camera = loop.Render.MainCamera;
        // The clear comes first, so a loop without a main camera shows black rather than the last
        // frame.
        if (camera == null) return;
        _device.Viewport = new Viewport(viewport);
        var vp = camera.ViewProjection;
        // OrthographicSize is half the visible height: 1280 pixels at size 6.4 give 100 pixels per
        // unit, from which text picks its glyph size.
        float pixelsPerUnit = viewport.Height / (camera.OrthographicSize * 2f);
        _context.Begin(vp, viewport, pixelsPerUnit);
        DrawBackground(camera);
        loop.Render.DrawAll(_context, _scratch);
        _context.End();
    }

    private void DrawBackground(Camera camera)
    {
        var c = camera.Transform.Position;
        float hw = camera.HalfWidth, hh = camera.OrthographicSize;
        // The sprite batch has depth testing off, so this quad lies behind the rest because it is
        // drawn first; its z only has to stay within the projection's depth range.
        float z = c.Z + 1999f;
        _context.DrawQuad(Texture.White,
            new Vector3(c.X - hw, c.Y - hh, z), new Vector3(c.X - hw, c.Y + hh, z),
            new Vector3(c.X + hw, c.Y + hh, z), new Vector3(c.X + hw, c.Y - hh, z),
            Vector2.Zero, Vector2.One, camera.BackgroundColor);
    }

    /// <summary>Renders the current frame at the given size and writes it as a PNG; false (logged) on failure.</summary>
    public bool SaveScreenshot(GameLoop loop, string path, int width, int height)
    {
        try
        {
            using var target = new RenderTarget2D(_device, width, height, false, SurfaceFormat.Color, DepthFormat.Depth24);
            _device.SetRenderTarget(target);
            Draw(loop, new Rectangle(0, 0, width, height));
            // The target must be unbound before its pixels are read back for the PNG.
            _device.SetRenderTarget(null);
            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder != null) Directory.CreateDirectory(folder);
            using (var stream = File.Create(path))
            {
                target.SaveAsPng(stream, width, height);
            }
            Log.Info($"Screenshot saved: {path}");
            return true;
        }
        catch (Exception ex)
        {
            // A failure may come while the target is still bound; unbinding it sends later frames
            // to the window again.
            _device.SetRenderTarget(null);
            Log.Error($"Screenshot failed: {path}: {ex.Message}");
            return false;
        }
    }

    public void Dispose()
    {
        _context.Dispose();
        _gpu.Dispose();
        _fonts.Dispose();
    }
}
