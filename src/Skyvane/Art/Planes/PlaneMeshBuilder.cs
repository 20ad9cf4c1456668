/*
 * Builds a plane's mesh from its look in one pass. Build makes a builder for the triangles, the
 * constructor settles the body's profile, BuildAll adds the parts, and the finished mesh is scaled
 * to the look's length. Parts find their places through shared helpers: the body's profile carries
 * the canopy, fins and nozzles, and WingLe carries what sits on or under the wings. Shapes come
 * down to two kinds of call, Body for rings of stations along z and Panel for flat surfaces, each
 * with a function choosing a colour by segment s and face k. Sizes are mostly shares of the
 * length, so parts scale together.
 */
using Microsoft.Xna.Framework;
using Skyvane.Engine.Render;
using static Skyvane.Art.Planes.PlaneShapes;

namespace Skyvane.Art.Planes;

/// <summary>
/// Turns a <see cref="PlaneLook"/> into a flat-shaded low-poly mesh: body, canopy, wings, tail, engines and stores,
/// painted face by face (no overlapping decals, so nothing flickers in the depth test).
/// </summary>
internal sealed class PlaneMeshBuilder
{
    /// <summary>
    /// Side counts go both to Body and to FaceUp in the paint functions. The two must agree, or the
    /// belly colour lands on the wrong faces.
    /// </summary>
    private const int BodySides = 8;
    private const int PodSides = 6;

    /// <summary>
    /// Span fractions where a panel is cut so that its paint can change. Three breaks make four
    /// strips, numbered from the root: strip 1 (0.62 to 0.74) is the painted band and strip 3 (0.9
    /// to 1) the coloured tip. BuildWing relies on these numbers.
    /// </summary>
    private static readonly float[] WingBreaks = { 0.62f, 0.74f, 0.9f };
    /// <summary>
    /// One cut, giving strip 0 up to 0.72 and strip 1 beyond it, for fins and propeller blades
    /// alike.
    /// </summary>
    private static readonly float[] FinBreaks = { 0.72f };
    private static readonly float[] NoBreaks = Array.Empty<float>();

    private readonly PlaneLook _look;
    private readonly PlaneColors _paint;
    private readonly FlatMeshBuilder _b;
    private readonly BodyProfile _body;
    private readonly float _l;
    private readonly float _tail;

    /// <summary>
    /// Works out the values that the parts share. The length must be stored before the body's front
    /// is computed, because SpinnerLength reads it.
    /// </summary>
    private PlaneMeshBuilder(PlaneLook look, FlatMeshBuilder builder)
    {
        _look = look;
        _paint = look.Colors;
        _b = builder;
        _l = look.Length;
        _tail = -_l * 0.5f;
        bool prop = look.Engine == EngineKind.NoseProp;
        // With a nose propeller the body stops short, so that the spinner's point ends at half the
        // length. For a length of 110 the body ends at 55 - 7.7 = 47.3.
        float front = _l * 0.5f - (prop ? SpinnerLength : 0f);
        // With booms the body is a short pod ending just behind the middle, and the booms carry on
        // to the tail.
        float back = look.Tail == TailKind.Booms ? -0.14f * _l : _tail;
        bool liftedTail = look.Family is PlaneFamily.Trainer or PlaneFamily.TwinBoom or PlaneFamily.Bomber;
        _body = new BodyProfile(back, front, look.BodyWidth, look.BodyHeight, look.TailEnd, look.NoseShare,
            (liftedTail ? 0.3f : 0.06f) * look.BodyHeight, blunt: prop);
    }

    private float SpinnerLength => 0.07f * _l;

    private float HalfSpan => _look.Span * 0.5f;

    /// <summary>
    /// The only way in: each call uses a fresh builder, so nothing carries over from one plane to
    /// the next.
    /// </summary>
    public static MeshData Build(PlaneLook look, string name)
    {
        var builder = new FlatMeshBuilder();
        new PlaneMeshBuilder(look, builder).BuildAll();
        // Nozzles, flames and stores reach past the body; the whole plane, not its body, is the look's length.
        builder.FitLength(look.Length);
        return builder.Build(name);
    }

    private void BuildAll()
    {
        BuildBody();
        BuildCanopy();
        // Side is -1 and then 1, and multiplies x in the parts, so both wings come from the same
        // code as mirror images.
        for (int side = -1; side <= 1; side += 2)
        {
            BuildWing(side);
            if (_look.Canards) BuildCanard(side);
            BuildWingtip(side);
            BuildMissiles(side);
            // The strip needs a paint with a glow as well as the look's flag, since paint without
            // one holds black in that slot.
            if (_look.GlowStrips && _paint.HasGlow) BuildGlowStrip(side);
        }
        BuildTail();
        BuildEngines();
    }

    // ---- body and canopy ----

    private void BuildBody()
    {
        float ns = _body.NoseStart;
        // Fractions from tail (0) to nose (1), packed closer towards the nose, where the body
        // curves most. They rise only while NoseStart is above 0.5. With NoseStart 0.7 the last
        // five are 0.7, 0.805, 0.895, 0.964 and 1.
        float[] fs = { 0f, 0.1f, 0.22f, 0.36f, 0.5f, ns, ns + (1f - ns) * 0.35f, ns + (1f - ns) * 0.65f, ns + (1f - ns) * 0.88f, 1f };
        var stations = new Station[fs.Length];
        for (int i = 0; i < fs.Length; i++)
        {
            float z = _body.ZAt(fs[i]);
            var (y, w, h) = _body.At(z);
            stations[i] = new Station(z, y, w, h);
        }
        // True for wing pods as well, so a bomber's body also ends in a metal segment.
        bool jet = _look.Engine is not (EngineKind.NoseProp or EngineKind.BoomProps);
        // Ten stations make nine segments, 0 to 8, so the nose segment is two less than the
        // station count.
        int last = fs.Length - 2;
        // The order of the tests decides which colour wins: metal tail, then the band round the
        // body, then the nose, and belly or hull for the rest. A blunt nose gets no accent, as the
        // spinner sits there. With eight sides the belly is faces 2, 3 and 4, whose FaceUp is
        // -0.71, -1 and -0.71.
        Color Paint(int s, int k)
        {
            bool belly = FaceUp(k, BodySides) < -0.3f;
            if (s == 0 && jet) return _paint.Metal;
            if (s == 2 && _look.Stripes >= 3) return _paint.Accent;
            if (s == last && _look.Stripes >= 1 && !_body.Blunt) return _paint.Accent;
            return belly ? _paint.Belly : _paint.Hull;
        }
        Body(_b, stations, BodySides, Paint, jet ? Dark(_paint.Metal, 0.6f) : _paint.Hull);
    }

    private void BuildCanopy()
    {
        float zc = _look.CanopyZ, len = _look.CanopyLength, w = _look.CanopyWidth, h = _look.CanopyHeight;
        // Offsets along the canopy as shares of its length, rear to front, each paired with a size
        // below. The zeros at both ends draw the glass to a point on the body.
        float[] at = { -0.5f, -0.25f, 0.05f, 0.3f, 0.5f };
        float[] size = { 0f, 0.8f, 1f, 0.72f, 0f };
        var stations = new Station[at.Length];
        for (int i = 0; i < at.Length; i++)
        {
            float z = zc + at[i] * len;
            // Each station stands on the body's top at its own z, so the canopy follows the body's
            // slope instead of floating over it or sinking in.
            stations[i] = new Station(z, _body.TopAt(z), w * size[i], h * (i == 0 ? 0f : size[i]));
        }
        const int arc = 6;
        var shine = Color.Lerp(_paint.Glass, Color.White, 0.4f);
        // Reads as (k is 2 or 3) && s >= 1: the two middle faces of the arc shine, except in the
        // rearmost segment.
        Color Paint(int s, int k) => k is arc / 2 - 1 or arc / 2 && s >= 1 ? shine : _paint.Glass;
        DomeBody(_b, stations, arc, Paint, _paint.Glass);
    }

    // ---- wings ----

    private float WingRootX => _look.BodyWidth * 0.45f;

    /// <summary>Leading edge at a span fraction of one wing.</summary>
    private Vector3 WingLe(int side, float f)
    {
        // Spans the wing from its root, which lies inside the body at 0.45 of the half-width, so
        // that f = 1 lands exactly on the half span. A level 1 plane has a half span of 53 and a
        // root at 3.27, so d = 49.73 at the tip; 6 degrees of dihedral lift it by 5.23 and 2
        // degrees of sweep set it back by 1.74. A negative sweep moves the tip forward.
        float len = HalfSpan - WingRootX;
        float d = len * f;
        return new Vector3(side * (WingRootX + d), _look.WingY + MathF.Tan(MathHelper.ToRadians(_look.Dihedral)) * d,
            _look.WingZ - MathF.Tan(MathHelper.ToRadians(_look.Sweep)) * d);
    }

    /// <summary>
    /// Must taper as the wing panel does, from root to tip chord, as the glow strips are placed by
    /// it.
    /// </summary>
    private float WingChord(float f) => MathHelper.Lerp(_look.RootChord, _look.TipChord, f);

    /// <summary>
    /// The tip is 45% as thick as the root. The wing, its strips and the stores below it share this
    /// taper.
    /// </summary>
    private float WingThick(float f) => MathHelper.Lerp(_look.WingThickness, _look.WingThickness * 0.45f, f);

    /// <summary>
    /// The wing's thickness direction: the span direction (side * cos, sin) turned by a right
    /// angle, so a raised wing is not sheared.
    /// </summary>
    private Vector3 WingUp(int side)
    {
        float d = MathHelper.ToRadians(_look.Dihedral);
        return new Vector3(-side * MathF.Sin(d), MathF.Cos(d), 0f);
    }

    private void BuildWing(int side)
    {
        // Also closes the wing's end, so the cap matches the last strip.
        var tipColour = _look.Stripes >= 2 ? _paint.Trim : _paint.Wing;
        Color Paint(int s, int k)
        {
            // Faces 0 to 2 of a panel are its upper side; the canards, stabilisers and wings paint
            // the rest as belly.
            bool upper = k < 3;
            return s switch
            {
                1 when _look.Stripes >= 1 => _paint.Accent,
                3 => tipColour,
                _ => upper ? _paint.Wing : _paint.Belly,
            };
        }
        Panel(_b, WingLe(side, 0f), WingLe(side, 1f), _look.RootChord, _look.TipChord, _look.WingThickness,
            WingThick(1f), WingUp(side), WingBreaks, Paint, tipColour);
    }

    /// <summary>
    /// Sits just ahead of the canopy's middle at wing height. The root starts half-way inside the
    /// body's widest part, and the tip lies 0.9 of the span further back, a sweep of about 42
    /// degrees.
    /// </summary>
    private void BuildCanard(int side)
    {
        float z = _look.CanopyZ + _look.CanopyLength * 0.1f;
        float x = _look.BodyWidth * 0.5f;
        float span = _look.Span * 0.13f;
        var root = new Vector3(side * x, _look.WingY, z);
        var tip = new Vector3(side * (x + span), _look.WingY, z - span * 0.9f);
        Panel(_b, root, tip, 0.12f * _l, 0.04f * _l, 0.018f * _l, 0.01f * _l, Vector3.UnitY, NoBreaks,
            (_, k) => k < 3 ? _paint.Accent : _paint.Belly, _paint.Accent);
    }

    /// <summary>
    /// Runs from 12% to 86% of the wing, a tenth of the chord behind its leading edge. At 1.35
    /// times the wing's thickness it stands out from the surface, so the two do not share a plane
    /// and flicker.
    /// </summary>
    private void BuildGlowStrip(int side)
    {
        const float from = 0.12f, to = 0.86f;
        var a = WingLe(side, from) - Vector3.UnitZ * (WingChord(from) * 0.1f);
        var c = WingLe(side, to) - Vector3.UnitZ * (WingChord(to) * 0.1f);
        Panel(_b, a, c, 0.05f * _l, 0.03f * _l, WingThick(from) * 1.35f, WingThick(to) * 1.35f, WingUp(side), NoBreaks,
            (_, _) => _paint.Glow, _paint.Glow);
    }

    private void BuildWingtip(int side)
    {
        var tip = WingLe(side, 1f);
        float chord = _look.TipChord;
        // No case matches a look without wingtip stores, so nothing is added.
        switch (_look.Wingtips)
        {
            case WingtipKind.Tanks:
                // The chord's half is taken off to start from the middle of the tip, then the
                // tank's centre moves 0.1 of the length ahead.
                Pod(tip + new Vector3(0f, 0f, 0.1f * _l - chord * 0.5f), 0.26f * _l, 0.028f * _l, _paint.Trim, _paint.Accent, PodEnds.Round);
                break;
            case WingtipKind.Missiles:
                // Missile takes the tail end, not the centre, and the missile reaches forward from
                // there. The shift along x keeps it just outside the tip.
                Missile(tip + new Vector3(side * 0.012f * _l, 0f, 0.08f * _l));
                break;
            case WingtipKind.Emitters:
                Emitter(tip + new Vector3(0f, 0f, 0.06f * _l));
                break;
        }
    }

    private void BuildMissiles(int side)
    {
        int n = _look.Missiles;
        for (int i = 0; i < n; i++)
        {
            // Two missiles sit at 0.3 and 0.7 of the wing, three at 0.3, 0.5 and 0.7. A single one
            // goes to the middle, which also avoids dividing by n - 1 = 0.
            float f = n == 1 ? 0.5f : 0.3f + 0.4f * i / (n - 1);
            var le = WingLe(side, f);
            // Lowered by half the wing's thickness there plus 0.014 of the length, a little more
            // than the missile's radius of 0.011.
            Missile(le + new Vector3(0f, -WingThick(f) * 0.5f - 0.014f * _l, 0.05f * _l));
        }
    }

    // ---- tail ----

    private void BuildTail()
    {
        // Each tail differs in how many fins it has, how they lean and whether a stabiliser goes
        // with them. Single fins and V-tails have none, so a look's StabSpan has no effect on
        // them.
        switch (_look.Tail)
        {
            case TailKind.Conventional:
            case TailKind.TTail:
            {
                // The fin is built first because its edges place the stabiliser: on top of the tip
                // for a T-tail, else at the height of the body's middle by the fin's root. The
                // T-tail's chord follows the fin tip's, as it has to cover it.
                var (finRoot, finTip, tipChord) = Fin(0f, 0f, _look.FinChord, _look.FinHeight, _look.FinSweep);
                if (_look.Tail == TailKind.TTail)
                    Stab(finTip + new Vector3(0f, -0.004f * _l, 0f), tipChord * 1.15f, _look.StabSpan * 0.85f, 0.02f * _l);
                else
                    Stab(new Vector3(0f, _body.At(finRoot.Z).Y, _tail + _look.StabChord + 0.015f * _l), _look.StabChord, _look.StabSpan, 0.024f * _l);
                break;
            }
            case TailKind.TwinFin:
                // The cant has the same sign as x, so both fins lean outwards; swapping one sign
                // would tilt that fin across the body.
                Fin(-_look.BodyWidth * 0.55f, -18f, _look.FinChord, _look.FinHeight, _look.FinSweep);
                Fin(_look.BodyWidth * 0.55f, 18f, _look.FinChord, _look.FinHeight, _look.FinSweep);
                Stab(new Vector3(0f, 0f, _tail + _look.StabChord + 0.01f * _l), _look.StabChord, _look.StabSpan, 0.02f * _l);
                break;
            case TailKind.SingleFin:
                Fin(0f, 0f, _look.FinChord, _look.FinHeight, _look.FinSweep);
                break;
            case TailKind.VTail:
                Fin(-_look.BodyWidth * 0.45f, -38f, _look.FinChord, _look.FinHeight, _look.FinSweep);
                Fin(_look.BodyWidth * 0.45f, 38f, _look.FinChord, _look.FinHeight, _look.FinSweep);
                break;
            case TailKind.Booms:
                BuildBooms();
                break;
        }
    }

    /// <summary>A fin standing on the body's top at x, leaning outwards by cant degrees; returns its leading edges.</summary>
    private (Vector3 Root, Vector3 Tip, float TipChord) Fin(float x, float cant, float chord, float height, float sweep)
    {
        // Chords run back from the leading edge, so this leaves the fin's rear edge 0.02 of the
        // length ahead of the tail end.
        float rootZ = _tail + chord + 0.02f * _l;
        float c = MathHelper.ToRadians(cant);
        var spanDir = new Vector3(MathF.Sin(c), MathF.Cos(c), 0f);
        // The height is taken under the middle of the chord and lowered a little, so the fin's
        // foot sinks into a body whose top slopes away.
        var root = new Vector3(x, _body.TopAt(rootZ - chord * 0.5f) - 0.01f * _l, rootZ);
        // A level 1 fin is 18.7 high with 32 degrees of sweep, so its tip lies about 11.7 behind
        // its root.
        var tip = root + spanDir * height - Vector3.UnitZ * (MathF.Tan(MathHelper.ToRadians(sweep)) * height);
        FinPanel(root, tip, chord, spanDir);
        // Half the chord, the same taper that FinPanel draws; change both together, or the
        // T-tail's stabiliser no longer fits the fin tip.
        return (root, tip, chord * 0.5f);
    }

    private void FinPanel(Vector3 root, Vector3 tip, float chord, Vector3 spanDir)
    {
        // At right angles to the fin's span in the x-y plane: straight along x for an upright fin,
        // turning with the cant.
        var thick = new Vector3(spanDir.Y, -spanDir.X, 0f);
        var body = _look.Stripes >= 1 ? _paint.Accent : _paint.Hull;
        var top = _look.Stripes >= 2 ? _paint.Trim : body;
        Panel(_b, root, tip, chord, chord * 0.5f, 0.028f * _l, 0.016f * _l, thick, FinBreaks, (s, _) => s == 0 ? body : top, top);
    }

    /// <summary>
    /// Both halves start from the same centre point and meet there, so the root needs x = 0. The
    /// span given is the full width over both.
    /// </summary>
    private void Stab(Vector3 rootLe, float chord, float span, float thickness)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            float half = span * 0.5f;
            var tip = rootLe + new Vector3(side * half, 0f, -MathF.Tan(MathHelper.ToRadians(_look.StabSweep)) * half);
            Panel(_b, rootLe, tip, chord, chord * 0.55f, thickness, thickness * 0.6f, Vector3.UnitY, NoBreaks,
                (_, k) => k < 3 ? _paint.Wing : _paint.Belly, _paint.Wing);
        }
    }

    /// <summary>
    /// Builds all that hangs on the booms: the booms themselves, their propellers, a fin on each,
    /// and the stabiliser that joins them.
    /// </summary>
    private void BuildBooms()
    {
        float x = _look.BoomX;
        float y = _look.WingY;
        float front = _look.WingZ + 0.16f * _l;
        float back = _tail + 0.02f * _l;
        float r = 0.04f * _l;
        for (int side = -1; side <= 1; side += 2)
        {
            float bx = side * x;
            float len = front - back;
            Station[] st =
            {
                new(back, y + r * 0.2f, r * 0.4f, r * 0.45f, bx),
                new(back + len * 0.35f, y + r * 0.1f, r * 0.5f, r * 0.55f, bx),
                new(back + len * 0.7f, y, r, r * 1.05f, bx),
                new(front - len * 0.1f, y, r, r * 1.05f, bx),
                new(front, y, r * 0.7f, r * 0.7f, bx),
            };
            // Segment 2 lies between 0.7 and 0.9 of the boom and takes the accent band.
            Body(_b, st, BodySides, (s, k) => s == 2 && _look.Stripes >= 1 ? _paint.Accent
                : FaceUp(k, BodySides) < -0.3f ? _paint.Belly : _paint.Hull, _paint.Hull);
            Spinner(new Vector3(bx, y, front), r * 0.6f, 0.05f * _l);
            Propeller(new Vector3(bx, y, front + 0.012f * _l), 0.15f * _l, _look.Blades);

            // Puts the fin's rear edge at the boom's rear end, as the chord runs back from here.
            float finRoot = back + _look.FinChord;
            var root = new Vector3(bx, y + r * 0.2f, finRoot);
            var tip = root + new Vector3(0f, _look.FinHeight, -MathF.Tan(MathHelper.ToRadians(_look.FinSweep)) * _look.FinHeight);
            FinPanel(root, tip, _look.FinChord, Vector3.UnitY);
        }
        // A single panel from boom to boom, so its width is twice BoomX and StabSpan is not read.
        // It crosses the fins at 0.05 of the length above the wing's height.
        var stabLeft = new Vector3(-x, y + 0.05f * _l, back + _look.StabChord + 0.01f * _l);
        var stabRight = stabLeft with { X = x };
        Panel(_b, stabLeft, stabRight, _look.StabChord, _look.StabChord, 0.022f * _l, 0.022f * _l, Vector3.UnitY, NoBreaks,
            (_, k) => k < 3 ? _paint.Wing : _paint.Belly, _paint.Wing);
    }

    // ---- engines ----

    private void BuildEngines()
    {
        // Boom propellers have no case here, because BuildBooms adds them along with the booms.
        switch (_look.Engine)
        {
            case EngineKind.NoseProp:
            {
                var (y, w, _) = _body.At(_body.Front);
                var nose = new Vector3(0f, y, _body.Front);
                // Uses the same length that the constructor took off the body, so the spinner
                // fills that gap up to the nose point.
                Spinner(nose, w * 0.8f, SpinnerLength);
                Propeller(nose + new Vector3(0f, 0f, SpinnerLength * 0.3f), 0.2f * _l, _look.Blades);
                break;
            }
            case EngineKind.SideIntakes:
                BuildIntakes();
                Nozzle(new Vector3(0f, _body.At(_tail).Y, _tail), _look.BodyWidth * _look.TailEnd * 0.85f, 0.1f * _l);
                break;
            case EngineKind.TwinJet:
            {
                float y = _body.At(_tail).Y;
                // Radius 0.36 at an offset of 0.4 body widths leaves a narrow gap of 0.08 between
                // the two nozzles.
                float r = _look.BodyWidth * 0.36f;
                for (int side = -1; side <= 1; side += 2)
                    Nozzle(new Vector3(side * _look.BodyWidth * 0.4f, y, _tail), r, 0.12f * _l);
                break;
            }
            case EngineKind.SingleJet:
                Nozzle(new Vector3(0f, _body.At(_tail).Y, _tail), _look.BodyWidth * 0.52f, 0.14f * _l);
                break;
            case EngineKind.WingPods:
                BuildWingPods();
                break;
        }
    }

    private void Spinner(Vector3 at, float radius, float length)
    {
        Station[] st =
        {
            new(at, radius, radius),
            new(at + new Vector3(0f, 0f, length * 0.55f), radius * 0.75f, radius * 0.75f),
            new(at + new Vector3(0f, 0f, length), 0f, 0f),
        };
        Body(_b, st, PodSides, (_, _) => _look.Stripes >= 1 ? _paint.Accent : _paint.Metal, _paint.Metal);
    }

    /// <summary>
    /// Blades feathered along the flight path, so they read from above; an even count has a pair along the wings,
    /// an odd count one blade straight up, so the propeller is as symmetric as the plane.
    /// </summary>
    private void Propeller(Vector3 hub, float radius, int blades)
    {
        float chord = 0.05f * _l;
        // Angles start from the right wing. Three blades stand at 90, 210 and 330 degrees; four at
        // 0, 90, 180 and 270.
        float first = blades % 2 == 0 ? 0f : MathHelper.PiOver2;
        for (int i = 0; i < blades; i++)
        {
            float a = first + MathHelper.TwoPi * i / blades;
            var radial = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f);
            var tangent = new Vector3(-radial.Y, radial.X, 0f);
            // The forward shift is half the chord at the root, and 0.3 at the tip, where the chord
            // is 0.6 as long, so both ends are centred on the hub. The tangent is the thickness
            // direction, which turns the blade's width along z.
            var root = hub + radial * (radius * 0.12f) + Vector3.UnitZ * (chord * 0.5f);
            var tip = hub + radial * radius + Vector3.UnitZ * (chord * 0.3f);
            Panel(_b, root, tip, chord, chord * 0.6f, 0.012f * _l, 0.006f * _l, tangent, FinBreaks,
                (s, _) => s == 0 ? Dark(_paint.Metal, 0.8f) : _paint.Trim, _paint.Trim);
        }
    }

    private void BuildIntakes()
    {
        float front = _look.CanopyZ - _look.CanopyLength * 0.25f;
        // Fades out under the wing, at 0.6 of the root chord, where the last ring is smaller and
        // drawn in towards the body.
        float back = _look.WingZ - _look.RootChord * 0.6f;
        float w = _look.BodyWidth * 0.42f, h = _look.BodyHeight * 0.55f;
        for (int side = -1; side <= 1; side += 2)
        {
            // With a half-width of 0.42 round 0.78, the intake covers 0.36 to 1.2 body
            // half-widths, so its inner side is buried in the body.
            float x = side * _look.BodyWidth * 0.78f;
            Station[] st =
            {
                new(back, 0f, w * 0.3f, h * 0.5f, x * 0.7f),
                new(back + (front - back) * 0.4f, 0f, w, h, x),
                new(front - (front - back) * 0.1f, 0f, w, h, x),
                new(front, 0f, w * 0.9f, h * 0.9f, x),
            };
            Body(_b, st, PodSides, (s, k) => s == 2 && _look.Stripes >= 2 ? _paint.Trim
                : FaceUp(k, PodSides) < -0.3f ? _paint.Belly : _paint.Hull, Dark(_paint.Metal, 0.4f));
        }
    }

    private void BuildWingPods()
    {
        // A look that leaves EngineCount at zero still gets one pod per wing.
        int n = Math.Max(1, _look.EngineCount);
        for (int side = -1; side <= 1; side += 2)
        {
            for (int i = 0; i < n; i++)
            {
                // One pod sits at 0.42 of the wing, apart from the formula that would divide by
                // zero; two at 0.26 and 0.74; three add one at 0.5.
                float f = n == 1 ? 0.42f : 0.26f + 0.48f * i / (n - 1);
                var le = WingLe(side, f);
                float r = 0.032f * _l;
                // The pod is lowered by just over half its radius, so its top stays sunk in the
                // wing and no pylon is needed. Along z the centre ends up 0.01 of the length
                // behind the leading edge.
                var centre = le + new Vector3(0f, -WingThick(f) * 0.5f - r * 0.55f, 0.1f * _l - 0.11f * _l);
                Pod(centre, 0.24f * _l, r, _paint.Hull, _paint.Metal, PodEnds.Intake);
                // Half of the pod's 0.24 length, so the flame starts right at its rear end. It is
                // narrower than the end ring, 0.55 against 0.6 of the radius, and grows by 0.01 of
                // the length per tier.
                var back = centre - Vector3.UnitZ * (0.12f * _l);
                if (_paint.HasGlow) Flame(back, r * 0.55f, 0.06f * _l + 0.01f * _look.Tier * _l);
            }
        }
    }

    /// <summary>A nozzle reaching back from the body's tail, its mouth dark, with a flame when the paint glows.</summary>
    private void Nozzle(Vector3 tailCentre, float radius, float flame)
    {
        // Starts inside the body and ends 0.03 of the length behind it, which hides the joint.
        var start = tailCentre + Vector3.UnitZ * (0.05f * _l);
        var end = tailCentre - Vector3.UnitZ * (0.03f * _l);
        Station[] st =
        {
            new(start, radius * 0.9f, radius * 0.9f),
            new(tailCentre, radius, radius),
            new(end, radius * 0.88f, radius * 0.88f),
        };
        var mouth = _paint.HasGlow ? _paint.Glow : Dark(_paint.Metal, 0.35f);
        Body(_b, st, BodySides, (_, _) => _paint.Metal, mouth);
        // The flame grows with the tier, from 0.75 of the given length at tier 0 to 0.96 at tier
        // 7.
        if (_paint.HasGlow) Flame(end, radius * 0.7f, flame * (0.75f + 0.03f * _look.Tier));
    }

    /// <summary>
    /// Tapers to a point behind its start; the segment next to the nozzle is the paler one.
    /// </summary>
    private void Flame(Vector3 from, float radius, float length)
    {
        Station[] st =
        {
            new(from, radius, radius),
            new(from - Vector3.UnitZ * (length * 0.35f), radius * 0.8f, radius * 0.8f),
            new(from - Vector3.UnitZ * length, 0f, 0f),
        };
        var hot = Color.Lerp(_paint.Glow, Color.White, 0.45f);
        Body(_b, st, PodSides, (s, _) => s == 0 ? hot : _paint.Glow, hot);
    }

    private enum PodEnds
    {
        Round,
        Intake,
    }

    /// <summary>A streamlined pod along z centred at c: fuel tanks, engine nacelles.</summary>
    private void Pod(Vector3 c, float length, float radius, Color body, Color ends, PodEnds kind)
    {
        float h = length * 0.5f;
        // Round closes to a point at both ends. Intake keeps open rings there, which the dark cap
        // colour given to Body below fills.
        Station[] st = kind == PodEnds.Round
            ? new Station[]
            {
                new(c - Vector3.UnitZ * h, 0f, 0f),
                new(c - Vector3.UnitZ * (h * 0.6f), radius * 0.7f, radius * 0.7f),
                new(c, radius, radius),
                new(c + Vector3.UnitZ * (h * 0.6f), radius * 0.85f, radius * 0.85f),
                new(c + Vector3.UnitZ * h, 0f, 0f),
            }
            : new Station[]
            {
                new(c - Vector3.UnitZ * h, radius * 0.6f, radius * 0.6f),
                new(c - Vector3.UnitZ * (h * 0.4f), radius, radius),
                new(c + Vector3.UnitZ * (h * 0.7f), radius, radius),
                new(c + Vector3.UnitZ * h, radius * 0.9f, radius * 0.9f),
            };
        // The last segment's number: 3 for the five round stations, 2 for the four of an intake
        // pod.
        int last = st.Length - 2;
        Body(_b, st, PodSides, (s, _) => s == 0 || s == last ? ends : body, Dark(_paint.Metal, 0.4f));
    }

    private void Missile(Vector3 tail)
    {
        float len = 0.2f * _l, r = 0.011f * _l;
        Station[] st =
        {
            new(tail, r * 0.8f, r * 0.8f),
            new(tail + Vector3.UnitZ * (len * 0.8f), r, r),
            new(tail + Vector3.UnitZ * len, 0f, 0f),
        };
        var white = new Color(230, 232, 238);
        Body(_b, st, PodSides, (s, _) => s == 1 ? _paint.Trim : white, white);
        // The fins' chord equals this offset, so their rear edge lines up with the missile's tail.
        var finRoot = tail + Vector3.UnitZ * (0.05f * _l);
        for (int side = -1; side <= 1; side += 2)
        {
            Panel(_b, finRoot, finRoot + new Vector3(side * 0.028f * _l, 0f, -0.03f * _l), 0.05f * _l, 0.02f * _l,
                0.005f * _l, 0.004f * _l, Vector3.UnitY, NoBreaks, (_, _) => _paint.Accent, _paint.Accent);
        }
    }

    private void Emitter(Vector3 centre)
    {
        float h = 0.11f * _l, r = 0.02f * _l;
        Station[] st =
        {
            new(centre - Vector3.UnitZ * h, 0f, 0f),
            new(centre - Vector3.UnitZ * (h * 0.55f), r, r),
            new(centre + Vector3.UnitZ * (h * 0.35f), r, r),
            new(centre + Vector3.UnitZ * h, 0f, 0f),
        };
        // Only the middle segment glows; the two pointed ends keep the trim colour.
        Body(_b, st, PodSides, (s, _) => s == 1 ? _paint.Glow : _paint.Trim, _paint.Trim);
    }

    /// <summary>How much face k of an n-sided ring looks up (1 top, −1 bottom).</summary>
    private static float FaceUp(int k, int n) => MathF.Cos(MathHelper.TwoPi * (k + 1) / n);

    /// <summary>
    /// Scales the colour but keeps its alpha. The factor must stay within 0 to 1 for the bytes to
    /// hold the result, and fractions are cut off: 84 * 0.35 = 29.4 becomes 29.
    /// </summary>
    private static Color Dark(Color c, float f) => new((byte)(c.R * f), (byte)(c.G * f), (byte)(c.B * f), c.A);
}
