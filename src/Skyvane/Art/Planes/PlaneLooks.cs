/*
 * Computes a plane's proportions, fittings and paint from its level alone, with no state beyond
 * fixed tables. For clamps the level, finds its family through FamilyOf, and works out two
 * measures of progress: one within the family, which drives shape and paint, and one over the
 * whole level range, which drives size. It then hands these to the family's own method, which
 * fills in a PlaneLook. The tables and the PlaneFamily enum share one index, so a new family needs
 * a start level, two paints, an enum member in the same place and a branch in the switch.
 */
using Microsoft.Xna.Framework;

namespace Skyvane.Art.Planes;

/// <summary>
/// Derives a plane's look from its level 1..50: the family (silhouette) changes every seven levels, and within a
/// family each level sweeps the wings further, adds engines, stores and paint, and grows a little.
/// </summary>
public static class PlaneLooks
{
    /// <summary>
    /// Upper clamp for levels and the end of the last family, which runs from 43 to 50 and so has
    /// eight levels where the others have seven.
    /// </summary>
    public const int MaxLevel = 50;

    /// <summary>First level of each family, in the order of <see cref="PlaneFamily"/>.</summary>
    private static readonly int[] FamilyStart = { 1, 8, 15, 22, 29, 36, 43 };

    // Paint at a family's first and last level; the levels between mix the two.
    private static readonly PlaneColors[] FirstPaint =
    {
        Paint(H(176, 180, 188), H(150, 156, 166), H(164, 170, 180), H(96, 112, 140), H(64, 72, 88), H(64, 96, 140), H(84, 88, 96)),
        Paint(H(74, 124, 196), H(176, 190, 210), H(66, 112, 184), H(236, 240, 248), H(30, 50, 100), H(110, 190, 230), H(70, 76, 90)),
        Paint(H(118, 142, 84), H(182, 186, 150), H(106, 130, 76), H(232, 206, 110), H(60, 70, 40), H(40, 90, 110), H(80, 84, 80)),
        Paint(H(188, 62, 52), H(200, 190, 186), H(170, 54, 46), H(56, 58, 70), H(240, 240, 240), H(60, 60, 84), H(70, 70, 76), H(255, 140, 40)),
        Paint(H(222, 174, 64), H(238, 226, 196), H(214, 160, 52), H(176, 70, 32), H(250, 250, 250), H(110, 70, 30), H(96, 84, 70), H(255, 180, 60)),
        Paint(H(112, 74, 156), H(170, 150, 196), H(100, 64, 146), H(232, 196, 90), H(50, 30, 80), H(120, 220, 255), H(60, 52, 76), H(220, 120, 255)),
        Paint(H(52, 44, 82), H(90, 80, 120), H(44, 38, 72), H(130, 90, 230), H(255, 214, 90), H(80, 250, 255), H(36, 34, 50), H(60, 240, 255)),
    };

    /// <summary>
    /// Row order must match FirstPaint and PlaneFamily. Both rows of a family agree on having a
    /// glow or not (the first three lack one, the last four have one), so mixing them does not
    /// switch the glow on part-way.
    /// </summary>
    private static readonly PlaneColors[] LastPaint =
    {
        Paint(H(118, 148, 198), H(160, 176, 200), H(106, 138, 192), H(40, 84, 190), H(236, 238, 244), H(80, 150, 220), H(70, 76, 90)),
        Paint(H(30, 150, 168), H(190, 220, 220), H(24, 132, 152), H(240, 248, 250), H(20, 70, 90), H(150, 230, 240), H(60, 70, 80)),
        Paint(H(34, 168, 98), H(200, 230, 210), H(26, 150, 86), H(246, 246, 246), H(240, 200, 60), H(90, 220, 200), H(70, 80, 76)),
        Paint(H(214, 24, 58), H(40, 36, 44), H(190, 20, 50), H(28, 26, 34), H(255, 200, 60), H(255, 190, 70), H(60, 56, 62), H(255, 120, 30)),
        Paint(H(252, 206, 48), H(255, 244, 210), H(246, 190, 30), H(200, 40, 20), H(255, 255, 255), H(40, 180, 255), H(110, 90, 60), H(255, 230, 110)),
        Paint(H(128, 54, 196), H(200, 170, 230), H(112, 44, 180), H(255, 214, 80), H(40, 20, 70), H(150, 240, 255), H(54, 44, 70), H(255, 110, 240)),
        Paint(H(26, 22, 36), H(60, 50, 80), H(20, 18, 30), H(250, 200, 60), H(255, 240, 170), H(255, 220, 120), H(30, 26, 40), H(255, 200, 80)),
    };

    // The top family's glow walks round the colour wheel to a white gold.
    private static readonly Color[] FutureGlow =
    {
        H(60, 240, 255), H(70, 170, 255), H(150, 110, 255), H(230, 80, 255),
        H(255, 80, 200), H(255, 120, 80), H(255, 200, 60), H(130, 255, 250),
    };

    /// <summary>
    /// Scans the start levels from the last family down to the first one that is not above the
    /// level. Level 25 passes over 43, 36 and 29 and stops at 22, index 3, SweptFighter.
    /// </summary>
    public static PlaneFamily FamilyOf(int level)
    {
        // The lower clamp also ends the loop below: the first start level is 1, so f cannot run
        // under 0.
        level = Math.Clamp(level, 1, MaxLevel);
        int f = FamilyStart.Length - 1;
        while (FamilyStart[f] > level) f--;
        // The cast holds only while the enum's members keep the order of FamilyStart.
        return (PlaneFamily)f;
    }

    /// <summary>The look of a plane level; levels outside 1..50 take the nearest one.</summary>
    public static PlaneLook For(int level)
    {
        // Clamped here as well as in FamilyOf, because the steps below use the level itself.
        level = Math.Clamp(level, 1, MaxLevel);
        var family = FamilyOf(level);
        int f = (int)family;
        int first = FamilyStart[f];
        // Levels in this family. The last family has no successor to measure against, so one past
        // MaxLevel stands in for the next start: 51 - 43 = 8.
        int count = (f + 1 < FamilyStart.Length ? FamilyStart[f + 1] : MaxLevel + 1) - first;
        int t = level - first;
        // Runs from 0 at the family's first level to exactly 1 at its last, hence count - 1; a
        // family of one level would divide by zero and takes 0 instead. Level 25 has t = 3 of 7
        // levels, so u = 3 / 6 = 0.5.
        float u = count > 1 ? t / (float)(count - 1) : 0f;
        // Progress over all levels, 0 at level 1 and 1 at level 50. It does not restart with a new
        // family, so the base size keeps growing across family changes.
        float p = (level - 1) / (float)(MaxLevel - 1);
        var paint = PlaneColors.Lerp(FirstPaint[f], LastPaint[f], u);
        // The mixed glow is replaced by one table colour per level. The eight entries match t =
        // 0..7; the Min keeps the index in range if the family is given more levels than colours.
        if (family == PlaneFamily.Future) paint = paint with { Glow = FutureGlow[Math.Min(t, FutureGlow.Length - 1)] };
        // Exhaust glow starts half-way through the fighters; the planes before burn no visible fire.
        if (family == PlaneFamily.SweptFighter && t < 3) paint = paint with { HasGlow = false };

        // Length goes from 110 to 170 model units and the base span from 100 to 160. Level 25 has
        // p = 24 / 49, giving a length of about 139.4 and a span of about 129.4 before the
        // family's own factor.
        float length = 110f + 60f * p;
        float span = 100f + 60f * p;
        // Every level adds something that shows: bands on the wings, coloured tips, a band round the body, then stores.
        int stripes = Math.Min(3, t);
        // The span factor sets how wide each family is for its length. The default branch takes
        // Future, so an enum member without a branch of its own would be drawn as one.
        return family switch
        {
            PlaneFamily.Trainer => Trainer(level, t, u, length, span * 1.06f, stripes, paint),
            PlaneFamily.TwinBoom => TwinBoom(level, t, u, length, span * 1.06f, stripes, paint),
            PlaneFamily.Jet => Jet(level, t, u, length, span * 0.96f, stripes, paint),
            PlaneFamily.SweptFighter => Fighter(level, t, u, length, span * 0.97f, stripes, paint),
            PlaneFamily.Delta => Delta(level, t, u, length, span * 0.97f, stripes, paint),
            PlaneFamily.Bomber => Bomber(level, t, u, length, span * 1.04f, stripes, paint),
            _ => Future(level, t, u, length, span * 1.06f, stripes, paint),
        };
    }

    /// <summary>
    /// Lengthwise sizes are shares of l and the stabiliser's span a share of s, so the proportions
    /// hold as the plane grows. Blades go 2, 3, 4 at tiers 0, 2 and 5; missiles appear at tier 5 as
    /// t - 4, so one and then two.
    /// </summary>
    private static PlaneLook Trainer(int level, int t, float u, float l, float s, int stripes, PlaneColors paint) => new()
    {
        Level = level, Family = PlaneFamily.Trainer, Tier = t, Length = l, Span = s,
        BodyWidth = 0.066f * l, BodyHeight = 0.078f * l, NoseShare = 0.2f, TailEnd = 0.22f,
        WingZ = 0.1f * l, WingY = -0.035f * l, RootChord = 0.24f * l, TipChord = (0.15f - 0.03f * u) * l,
        Sweep = 2f + 5f * u, Dihedral = 6f, WingThickness = 0.036f * l,
        Tail = TailKind.Conventional, FinHeight = 0.17f * l, FinChord = 0.16f * l, FinSweep = 32f,
        StabSpan = 0.36f * s, StabChord = 0.11f * l, StabSweep = 8f,
        Engine = EngineKind.NoseProp, Blades = t < 2 ? 2 : t < 5 ? 3 : 4, Missiles = t >= 5 ? t - 4 : 0,
        CanopyZ = 0.14f * l, CanopyLength = 0.26f * l, CanopyWidth = 0.042f * l, CanopyHeight = 0.06f * l,
        Wingtips = t >= 4 ? WingtipKind.Tanks : WingtipKind.None, Stripes = stripes, Colors = paint,
    };

    /// <summary>
    /// StabSpan stays unset because the stabiliser here is stretched between the two booms, and its
    /// width follows from BoomX. BoomX is a share of the span, so the booms move out with the
    /// wings, from 0.2 to 0.22 of it.
    /// </summary>
    private static PlaneLook TwinBoom(int level, int t, float u, float l, float s, int stripes, PlaneColors paint) => new()
    {
        Level = level, Family = PlaneFamily.TwinBoom, Tier = t, Length = l, Span = s,
        BodyWidth = 0.07f * l, BodyHeight = 0.08f * l, NoseShare = 0.24f, TailEnd = 0.3f,
        WingZ = 0.08f * l, WingY = 0f, RootChord = 0.22f * l, TipChord = (0.13f - 0.02f * u) * l,
        Sweep = 3f + 6f * u, Dihedral = 4f, WingThickness = 0.036f * l,
        Tail = TailKind.Booms, FinHeight = (0.13f + 0.02f * u) * l, FinChord = 0.15f * l, FinSweep = 30f,
        StabChord = 0.1f * l, StabSweep = 0f, BoomX = (0.2f + 0.02f * u) * s,
        Engine = EngineKind.BoomProps, Blades = t < 4 ? 3 : 4,
        CanopyZ = 0.32f * l, CanopyLength = 0.24f * l, CanopyWidth = 0.046f * l, CanopyHeight = 0.06f * l,
        Wingtips = t >= 3 ? WingtipKind.Tanks : WingtipKind.None, Missiles = t >= 5 ? t - 4 : 0, Stripes = stripes, Colors = paint,
    };

    /// <summary>
    /// The tail alternates by tier, conventional on even ones and a T-tail on odd ones, so
    /// neighbouring levels differ in outline. Wingtips are bare at tiers 0 and 1, carry tanks at 2
    /// to 4 and missiles from 5. The missiles under the wings are counted apart from those: one at
    /// tiers 4 and 5, two at 6.
    /// </summary>
    private static PlaneLook Jet(int level, int t, float u, float l, float s, int stripes, PlaneColors paint) => new()
    {
        Level = level, Family = PlaneFamily.Jet, Tier = t, Length = l, Span = s,
        BodyWidth = 0.068f * l, BodyHeight = 0.07f * l, NoseShare = 0.3f, TailEnd = 0.55f,
        WingZ = 0.04f * l, WingY = -0.02f * l, RootChord = 0.28f * l, TipChord = (0.13f - 0.03f * u) * l,
        Sweep = 12f + 22f * u, Dihedral = 2f, WingThickness = 0.03f * l,
        Tail = t % 2 == 0 ? TailKind.Conventional : TailKind.TTail, FinHeight = 0.16f * l, FinChord = 0.2f * l, FinSweep = 40f,
        StabSpan = 0.34f * s, StabChord = 0.11f * l, StabSweep = 22f,
        Engine = EngineKind.SideIntakes,
        CanopyZ = 0.3f * l, CanopyLength = 0.22f * l, CanopyWidth = 0.04f * l, CanopyHeight = 0.05f * l,
        Wingtips = t >= 5 ? WingtipKind.Missiles : t >= 2 ? WingtipKind.Tanks : WingtipKind.None,
        Missiles = t >= 6 ? 2 : t >= 4 ? 1 : 0, Stripes = stripes, Colors = paint,
    };

    /// <summary>
    /// Integer division adds a missile every second tier: 1, 1, 2, 2, 3, 3, and at tier 6 the cap
    /// holds 1 + 3 at 3. The negative dihedral makes the wings droop towards the tips.
    /// </summary>
    private static PlaneLook Fighter(int level, int t, float u, float l, float s, int stripes, PlaneColors paint) => new()
    {
        Level = level, Family = PlaneFamily.SweptFighter, Tier = t, Length = l, Span = s,
        BodyWidth = 0.078f * l, BodyHeight = 0.062f * l, NoseShare = 0.32f, TailEnd = 0.72f,
        WingZ = 0.06f * l, WingY = 0f, RootChord = 0.36f * l, TipChord = (0.09f - 0.02f * u) * l,
        Sweep = 40f + 8f * u, Dihedral = -2f, WingThickness = 0.026f * l,
        Tail = TailKind.TwinFin, FinHeight = 0.15f * l, FinChord = 0.18f * l, FinSweep = 45f,
        StabSpan = 0.4f * s, StabChord = 0.15f * l, StabSweep = 40f,
        Engine = EngineKind.TwinJet,
        CanopyZ = 0.3f * l, CanopyLength = 0.2f * l, CanopyWidth = 0.04f * l, CanopyHeight = 0.05f * l,
        Wingtips = t >= 1 ? WingtipKind.Missiles : WingtipKind.None, Missiles = Math.Min(3, 1 + t / 2), Stripes = stripes, Colors = paint,
    };

    /// <summary>
    /// No stabiliser sizes are set, as the single-fin tail is built without one; the canards from
    /// tier 2 are the only small surfaces beside the wing. Missiles per wing are 1 at tiers 0 to 2,
    /// 2 at 3 to 5 and 3 at 6.
    /// </summary>
    private static PlaneLook Delta(int level, int t, float u, float l, float s, int stripes, PlaneColors paint) => new()
    {
        Level = level, Family = PlaneFamily.Delta, Tier = t, Length = l, Span = s,
        BodyWidth = 0.072f * l, BodyHeight = 0.066f * l, NoseShare = 0.3f, TailEnd = 0.66f,
        WingZ = 0.16f * l, WingY = -0.01f * l, RootChord = 0.6f * l, TipChord = 0.05f * l,
        Sweep = 55f + 5f * u, Dihedral = 0f, WingThickness = 0.03f * l,
        Tail = TailKind.SingleFin, FinHeight = 0.2f * l, FinChord = 0.3f * l, FinSweep = 55f,
        Engine = EngineKind.SingleJet,
        CanopyZ = 0.33f * l, CanopyLength = 0.2f * l, CanopyWidth = 0.04f * l, CanopyHeight = 0.052f * l,
        Canards = t >= 2, Wingtips = t >= 4 ? WingtipKind.Missiles : WingtipKind.None, Missiles = 1 + t / 3,
        Stripes = stripes, Colors = paint,
    };

    /// <summary>
    /// The only family to set EngineCount, since its engines hang under the wings: one per side,
    /// two from tier 2, three from tier 5. Missiles stay at zero, which leaves the space under the
    /// wings to the pods.
    /// </summary>
    private static PlaneLook Bomber(int level, int t, float u, float l, float s, int stripes, PlaneColors paint) => new()
    {
        Level = level, Family = PlaneFamily.Bomber, Tier = t, Length = l, Span = s,
        BodyWidth = 0.086f * l, BodyHeight = 0.09f * l, NoseShare = 0.18f, TailEnd = 0.3f,
        WingZ = 0.12f * l, WingY = -0.01f * l, RootChord = 0.3f * l, TipChord = 0.1f * l,
        Sweep = 28f + 8f * u, Dihedral = 4f, WingThickness = 0.04f * l,
        Tail = TailKind.Conventional, FinHeight = 0.2f * l, FinChord = 0.22f * l, FinSweep = 40f,
        StabSpan = 0.36f * s, StabChord = 0.14f * l, StabSweep = 30f,
        Engine = EngineKind.WingPods, EngineCount = t < 2 ? 1 : t < 5 ? 2 : 3, GlowStrips = t >= 6,
        CanopyZ = 0.36f * l, CanopyLength = 0.14f * l, CanopyWidth = 0.06f * l, CanopyHeight = 0.05f * l,
        Wingtips = t >= 4 ? WingtipKind.Tanks : WingtipKind.None, Stripes = stripes, Colors = paint,
    };

    /// <summary>
    /// Shape follows the tier in steps here, not the smooth measure u. Missiles start at tier 2
    /// with one per wing and reach two at tier 5, as (5 - 2) / 3 = 1. The minimum of two stripes
    /// gives even tier 0 banded wings and coloured tips.
    /// </summary>
    private static PlaneLook Future(int level, int t, float u, float l, float s, int stripes, PlaneColors paint)
    {
        // Levels 43 to 46 have wings swept forward, from -18 to -30 degrees; 47 to 50 sweep back,
        // from 50 to 59. The forward wing's root is set further aft because its tips reach ahead
        // of it. Canards leave at tiers 4 and 5 and return at 6.
        bool forward = t < 4;
        return new PlaneLook
        {
            Level = level, Family = PlaneFamily.Future, Tier = t, Length = l, Span = s,
            BodyWidth = 0.076f * l, BodyHeight = 0.062f * l, NoseShare = 0.38f, TailEnd = 0.62f,
            WingZ = forward ? -0.06f * l : 0.14f * l, WingY = 0f,
            RootChord = forward ? 0.3f * l : 0.5f * l, TipChord = forward ? 0.1f * l : 0.08f * l,
            Sweep = forward ? -(18f + 4f * t) : 50f + 3f * (t - 4), Dihedral = forward ? 0f : -4f, WingThickness = 0.028f * l,
            Tail = TailKind.VTail, FinHeight = 0.16f * l, FinChord = 0.2f * l, FinSweep = 50f,
            Engine = EngineKind.TwinJet,
            CanopyZ = 0.28f * l, CanopyLength = 0.24f * l, CanopyWidth = 0.04f * l, CanopyHeight = 0.05f * l,
            Canards = forward || t >= 6, Wingtips = WingtipKind.Emitters, Missiles = t >= 2 ? 1 + (t - 2) / 3 : 0,
            Stripes = Math.Max(2, stripes), GlowStrips = true, Colors = paint,
        };
    }

    private static Color H(int r, int g, int b) => new(r, g, b);

    /// <summary>
    /// Paint without a glow. Black fills the slot so that mixing has a colour to work on, and
    /// HasGlow tells the mesh builder not to draw flames with it.
    /// </summary>
    private static PlaneColors Paint(Color hull, Color belly, Color wing, Color accent, Color trim, Color glass, Color metal) =>
        new(hull, belly, wing, accent, trim, glass, metal, Color.Black, false);

    /// <summary>
    /// Passing an eighth colour is what turns the glow on.
    /// </summary>
    private static PlaneColors Paint(Color hull, Color belly, Color wing, Color accent, Color trim, Color glass, Color metal, Color glow) =>
        new(hull, belly, wing, accent, trim, glass, metal, glow, true);
}
