/*
 * Renders a coloured mesh to a sprite entirely on the CPU, as a chain of passes run by Draw.
 * Rasterize projects triangles straight down onto an enlarged grid, keeping the highest surface in
 * each cell, and Downsample averages that grid into pixels plus separate coverage and glow maps.
 * The outline pass works from the coverage map and the halo pass from the glow map, so their order
 * matters: the halo is laid over the finished rim. The grid lives in a per-thread Scratch that has
 * to be reset before each picture.
 */
using Microsoft.Xna.Framework;
using Skyvane.Engine.Render;

namespace Skyvane.Art.Planes;

/// <summary>
/// Paints a plane's mesh seen from above, nose up, into a square picture: faces softly lit from the upper left,
/// a dark outline round the silhouette and a halo round glowing parts; transparent elsewhere.
/// </summary>
internal static class PlanePicture
{
    /// <summary>
    /// Grid cells per output pixel along each axis: 2 gives four samples a pixel, so coverage moves
    /// in quarters.
    /// </summary>
    private const int Supersample = 2;
    /// <summary>
    /// Share of the picture the mesh's longer side spans. At size 100 that leaves about 6 pixels
    /// each side, which the rim and part of the halo spread into.
    /// </summary>
    private const float Fill = 0.88f;
    private const float OutlineRadius = 2.4f;
    private const int HaloRadius = 5;

    /// <summary>
    /// Points towards the light. Negative x is left and positive z is up in the picture, because
    /// Rasterize flips z.
    /// </summary>
    private static readonly Vector3 Light = Vector3.Normalize(new Vector3(-0.5f, 0.8f, 0.45f));
    private static readonly Color Outline = new(18, 22, 38);

    /// <summary>
    /// Each thread gets its own buffers, so parallel draws don't share a grid. An initializer here
    /// would run for one thread only, hence the lazy creation in Draw.
    /// </summary>
    [ThreadStatic]
    private static Scratch? _scratch;

    /// <summary>Straight-alpha pixels, row 0 at the top.</summary>
    public static Color[] Draw(MeshData mesh, in PlaneColors paint, int size)
    {
        var s = _scratch ??= new Scratch();
        int n = size * Supersample;
        s.Reset(n);
        Rasterize(mesh, paint, s, n);
        var pixels = new Color[size * size];
        var alpha = new float[size * size];
        var glow = new float[size * size];
        Downsample(s, n, size, pixels, alpha, glow);
        ApplyOutline(pixels, alpha, size);
        if (paint.HasGlow) ApplyHalo(pixels, glow, size, paint.Glow);
        return pixels;
    }

    private static void Rasterize(MeshData mesh, in PlaneColors paint, Scratch s, int n)
    {
        var pos = mesh.Positions;
        float minX = float.MaxValue, maxX = float.MinValue, minZ = float.MaxValue, maxZ = float.MinValue;
        float minY = float.MaxValue, maxY = float.MinValue;
        foreach (var p in pos)
        {
            minX = MathF.Min(minX, p.X);
            maxX = MathF.Max(maxX, p.X);
            minY = MathF.Min(minY, p.Y);
            maxY = MathF.Max(maxY, p.Y);
            minZ = MathF.Min(minZ, p.Z);
            maxZ = MathF.Max(maxZ, p.Z);
        }
        // One scale for both axes keeps the proportions. An empty mesh leaves the bounds inverted,
        // so the extent is negative infinity and the picture stays transparent.
        float extent = MathF.Max(maxX - minX, maxZ - minZ);
        if (extent <= 0f) return;
        float scale = n * Fill / extent;
        // These offsets put the middle of the bounds at the grid's centre. The sign differs for cy
        // because z is subtracted later: rows count downwards while the nose points up.
        float cx = n * 0.5f - (minX + maxX) * 0.5f * scale;
        float cy = n * 0.5f + (minZ + maxZ) * 0.5f * scale;
        // The floor keeps the height division below finite for a mesh lying at a single height.
        float heightRange = MathF.Max(maxY - minY, 1e-3f);

        var idx = mesh.Indices;
        for (int t = 0; t < idx.Length; t += 3)
        {
            int i0 = idx[t], i1 = idx[t + 1], i2 = idx[t + 2];
            // The first corner's normal and colour stand for the whole triangle, giving flat
            // shading. The small negative limit keeps near-vertical faces.
            var normal = mesh.Normals[i0];
            // Faces turned away from above are hidden by the ones over them.
            if (normal.Y < -0.02f) continue;
            var colour = mesh.Colors[i0];
            // Glow is recognised by exact colour equality, so a part painted even one step off the
            // glow colour is shaded as ordinary skin.
            bool glowing = paint.HasGlow && colour == paint.Glow;
            uint packed;
            if (glowing)
            {
                packed = Pack(colour, glow: true);
            }
            else
            {
                float height = ((pos[i0].Y + pos[i1].Y + pos[i2].Y) / 3f - minY) / heightRange;
                // Higher faces come out brighter. A level face gets about 0.94 from the light,
                // then times 1.04 at the top of the mesh (0.98) or 0.86 at the bottom (0.81). With
                // unit normals the factor stays positive but can pass 1, which Scale clamps.
                float light = (0.62f + 0.42f * Vector3.Dot(normal, Light)) * (0.86f + 0.18f * height);
                packed = Pack(Scale(colour, light), glow: false);
            }
            Triangle(s, n,
                cx + pos[i0].X * scale, cy - pos[i0].Z * scale, pos[i0].Y,
                cx + pos[i1].X * scale, cy - pos[i1].Z * scale, pos[i1].Y,
                cx + pos[i2].X * scale, cy - pos[i2].Z * scale, pos[i2].Y,
                packed);
        }
    }

    /// <summary>Fills a triangle row by row: each row walks only the span inside all three edges.</summary>
    private static void Triangle(Scratch s, int n, float x0, float y0, float d0, float x1, float y1, float d1,
        float x2, float y2, float d2, uint colour)
    {
        // Twice the signed area. Slivers near zero are dropped, which also protects the division
        // below.
        float area = (x1 - x0) * (y2 - y0) - (x2 - x0) * (y1 - y0);
        if (MathF.Abs(area) < 1e-6f) return;
        // Swapping two corners, depths included, makes the winding uniform, so inside is positive
        // for all three edge functions.
        if (area < 0f)
        {
            (x1, x2) = (x2, x1);
            (y1, y2) = (y2, y1);
            (d1, d2) = (d2, d1);
            area = -area;
        }
        float inv = 1f / area;
        int ya = Math.Max(0, (int)MathF.Floor(MathF.Min(y0, MathF.Min(y1, y2))));
        int yb = Math.Min(n - 1, (int)MathF.Ceiling(MathF.Max(y0, MathF.Max(y1, y2))));
        // Edge function of the edge opposite each corner: e(x, y) = a x + b y + c, positive inside.
        float a0 = y1 - y2, b0 = x2 - x1, c0 = x1 * y2 - x2 * y1;
        float a1 = y2 - y0, b1 = x0 - x2, c1 = x2 * y0 - x0 * y2;
        float a2 = y0 - y1, b2 = x1 - x0, c2 = x0 * y1 - x1 * y0;
        var depth = s.Depth;
        var colours = s.Colour;
        for (int y = ya; y <= yb; y++)
        {
            float py = y + 0.5f;
            float e0 = b0 * py + c0, e1 = b1 * py + c1, e2 = b2 * py + c2;
            float lo = 0f, hi = n;
            if (!Clip(a0, e0, ref lo, ref hi) || !Clip(a1, e1, ref lo, ref hi) || !Clip(a2, e2, ref lo, ref hi)) continue;
            // Only pixels whose centre lies in the span count: lo = 2.3 starts at pixel 2 (centre
            // 2.5), hi = 5.4 ends at pixel 4 (centre 4.5). A span between two centres gives xa >
            // xb and draws nothing.
            int xa = Math.Max(0, (int)MathF.Ceiling(lo - 0.5f));
            int xb = Math.Min(n - 1, (int)MathF.Floor(hi - 0.5f));
            int row = y * n;
            for (int x = xa; x <= xb; x++)
            {
                float px = x + 0.5f;
                // An edge function equals the full area at its opposite corner, so dividing by it
                // gives corner weights. The third is implied, as the weights sum to 1.
                float w0 = (a0 * px + e0) * inv, w1 = (a1 * px + e1) * inv;
                float d = d2 + w0 * (d0 - d2) + w1 * (d1 - d2);
                int i = row + x;
                // Depth is model height, so larger wins. On a tie the triangle drawn first stays.
                if (d <= depth[i]) continue;
                depth[i] = d;
                colours[i] = colour;
            }
        }
    }

    /// <summary>Narrows [lo, hi] to where a x + e ≥ 0; false when nothing is left.</summary>
    private static bool Clip(float a, float e, ref float lo, ref float hi)
    {
        // The sign of a decides which end moves: a = 2, e = -3 raises lo to 1.5. With a near zero
        // the edge runs along the row, so e alone accepts or rejects it.
        if (a > 1e-9f) lo = MathF.Max(lo, -e / a);
        else if (a < -1e-9f) hi = MathF.Min(hi, -e / a);
        else if (e < 0f) return false;
        return lo <= hi;
    }

    private static void Downsample(Scratch s, int n, int size, Color[] pixels, float[] alpha, float[] glow)
    {
        const float samples = Supersample * Supersample;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                int r = 0, g = 0, b = 0, covered = 0, glowing = 0;
                for (int sy = 0; sy < Supersample; sy++)
                {
                    int row = (y * Supersample + sy) * n + x * Supersample;
                    for (int sx = 0; sx < Supersample; sx++)
                    {
                        uint c = s.Colour[row + sx];
                        // Zero means no triangle landed here; even black paint is nonzero because
                        // Pack sets CoveredBit.
                        if (c == 0) continue;
                        covered++;
                        r += (int)(c & 0xFF);
                        g += (int)((c >> 8) & 0xFF);
                        b += (int)((c >> 16) & 0xFF);
                        if ((c & GlowBit) != 0) glowing++;
                    }
                }
                int i = y * size + x;
                glow[i] = glowing / samples;
                if (covered == 0) continue;
                alpha[i] = covered / samples;
                // Colour is averaged over covered samples only, so edges don't darken towards the
                // empty background. Three of four covered gives alpha 0.75, stored as 191.
                pixels[i] = new Color(r / covered, g / covered, b / covered, (int)(alpha[i] * 255f + 0.5f));
            }
        }
    }

    /// <summary>Lays the picture over a dark rim: the silhouette grown by a few pixels, soft at its edge.</summary>
    private static void ApplyOutline(Color[] pixels, float[] alpha, int size)
    {
        int reach = (int)MathF.Ceiling(OutlineRadius);
        // A cheap test ahead of the kernel loop: its square contains the whole kernel, so zero
        // here means no rim is possible.
        var near = MaxFilter(alpha, size, reach);
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                int i = y * size + x;
                float a = alpha[i];
                // Solid pixels hide the rim; pixels with nothing in reach get none.
                if (a >= 1f || near[i] <= 0f) continue;
                float o = 0f;
                foreach (var (dx, dy, weight) in RimKernel)
                {
                    int xx = x + dx, yy = y + dy;
                    // The unsigned cast turns negative coordinates into huge ones, so one
                    // comparison checks both bounds.
                    if ((uint)xx >= (uint)size || (uint)yy >= (uint)size) continue;
                    o = MathF.Max(o, alpha[yy * size + xx] * weight);
                }
                // The rim goes underneath: a = 0.5 with o = 1 gives an opaque pixel, half picture
                // and half rim. Coverage is read from alpha, which stays unchanged, so finished
                // rim pixels can't spread the rim further.
                float outA = a + o * (1f - a);
                if (outA <= 0f) continue;
                var c = pixels[i];
                float k = o * (1f - a);
                pixels[i] = new Color(
                    (int)((c.R * a + Outline.R * k) / outA + 0.5f),
                    (int)((c.G * a + Outline.G * k) / outA + 0.5f),
                    (int)((c.B * a + Outline.B * k) / outA + 0.5f),
                    (int)(outA * 255f + 0.5f));
            }
        }
    }

    private static readonly (int Dx, int Dy, float Weight)[] RimKernel = MakeRimKernel();

    private static (int, int, float)[] MakeRimKernel()
    {
        int reach = (int)MathF.Ceiling(OutlineRadius);
        var kernel = new List<(int, int, float)>();
        for (int dy = -reach; dy <= reach; dy++)
        {
            for (int dx = -reach; dx <= reach; dx++)
            {
                // Full weight up to distance 1.9, fading to nothing at 2.9; an offset of (2, 0)
                // gets 0.9.
                float w = Math.Clamp(OutlineRadius + 0.5f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                if (w > 0f) kernel.Add((dx, dy, w));
            }
        }
        return kernel.ToArray();
    }

    /// <summary>The largest value within a square of the given reach round each pixel.</summary>
    private static float[] MaxFilter(float[] src, int size, int reach)
    {
        // The maximum of row maxima equals the maximum over the square, so two line passes replace
        // a full square scan. Starting from 0 relies on non-negative input.
        var rows = new float[src.Length];
        var dst = new float[src.Length];
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float m = 0f;
                for (int xx = Math.Max(0, x - reach), end = Math.Min(size - 1, x + reach); xx <= end; xx++) m = MathF.Max(m, src[y * size + xx]);
                rows[y * size + x] = m;
            }
        }
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float m = 0f;
                for (int yy = Math.Max(0, y - reach), end = Math.Min(size - 1, y + reach); yy <= end; yy++) m = MathF.Max(m, rows[yy * size + x]);
                dst[y * size + x] = m;
            }
        }
        return dst;
    }

    /// <summary>Adds a blurred glow of the glowing parts' colour round them.</summary>
    private static void ApplyHalo(Color[] pixels, float[] glow, int size, Color tint)
    {
        // Blurring twice turns the flat box into a smooth falloff reaching 10 pixels.
        var blurred = BoxBlur(BoxBlur(glow, size), size);
        for (int i = 0; i < pixels.Length; i++)
        {
            float h = MathF.Min(1f, blurred[i] * 1.6f);
            // Besides skipping invisible glow, this keeps outA above zero for the division below.
            if (h <= 0.003f) continue;
            var c = pixels[i];
            float a = c.A / 255f;
            float outA = MathF.Min(1f, a + h * (1f - a));
            // Tint is added to the colour, not mixed with it, so solid pixels brighten until the
            // clamp at 255. On an empty pixel this yields pure tint with alpha h.
            float r = (c.R * a + tint.R * h) / outA, g = (c.G * a + tint.G * h) / outA, b = (c.B * a + tint.B * h) / outA;
            pixels[i] = new Color((int)MathF.Min(255f, r), (int)MathF.Min(255f, g), (int)MathF.Min(255f, b), (int)(outA * 255f + 0.5f));
        }
    }

    /// <summary>A box blur of the given reach, by running sums along rows and then columns.</summary>
    private static float[] BoxBlur(float[] src, int size)
    {
        var tmp = new float[src.Length];
        var dst = new float[src.Length];
        const float k = 1f / (2 * HaloRadius + 1);
        for (int y = 0; y < size; y++) RunningSum(src, tmp, y * size, 1, size, k);
        // Stepping by size walks down a column, so the same routine serves both directions.
        for (int x = 0; x < size; x++) RunningSum(tmp, dst, x, size, size, k);
        return dst;
    }

    private static void RunningSum(float[] src, float[] dst, int start, int step, int count, float k)
    {
        float sum = 0f;
        // Primes the window with samples 0 to 4; the loop then adds sample 5 at i = 0 and first
        // drops sample 0 at i = 6. Samples past the ends count as zero while k stays fixed, so the
        // blur fades at the border.
        for (int i = 0; i < Math.Min(HaloRadius, count); i++) sum += src[start + i * step];
        for (int i = 0; i < count; i++)
        {
            int add = i + HaloRadius, drop = i - HaloRadius - 1;
            if (add < count) sum += src[start + add * step];
            if (drop >= 0) sum -= src[start + drop * step];
            dst[start + i * step] = sum * k;
        }
    }

    /// <summary>
    /// The flags sit above the 24 colour bits, so the masks in Downsample read the channels
    /// undisturbed.
    /// </summary>
    private const uint GlowBit = 1u << 24;
    private const uint CoveredBit = 1u << 25;

    private static uint Pack(Color c, bool glow) =>
        c.R | (uint)c.G << 8 | (uint)c.B << 16 | CoveredBit | (glow ? GlowBit : 0u);

    private static Color Scale(Color c, float f) =>
        new((int)MathF.Min(255f, c.R * f), (int)MathF.Min(255f, c.G * f), (int)MathF.Min(255f, c.B * f));

    private sealed class Scratch
    {
        public float[] Depth = Array.Empty<float>();
        public uint[] Colour = Array.Empty<uint>();

        public void Reset(int n)
        {
            if (Depth.Length != n * n)
            {
                Depth = new float[n * n];
                Colour = new uint[n * n];
            }
            // Needed even when the arrays are reused, or the previous picture would show through.
            // Negative infinity lets the first surface at a cell win at any height.
            Array.Fill(Depth, float.NegativeInfinity);
            Array.Clear(Colour);
        }
    }
}
