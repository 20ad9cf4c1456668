namespace Skyvane.Art.Planes;

/// <summary>
/// Everything that shapes and paints one plane, in model units (100 = one world unit; nose along +z, top along +y,
/// wings along x). Made from the plane's level by <see cref="PlaneLooks"/>.
/// </summary>
public sealed class PlaneLook
{
    public int Level { get; init; }

    public PlaneFamily Family { get; init; }

    /// <summary>Place within the family, 0 for its first level.</summary>
    public int Tier { get; init; }

    /// <summary>Nose to the end of the flames; every other size is laid out against it and then scaled to fit it.</summary>
    public float Length { get; init; }

    public float Span { get; init; }

    // Body: widest half-width and half-height, the share of the length that tapers to the nose, the tail end's size.
    public float BodyWidth { get; init; }

    public float BodyHeight { get; init; }

    public float NoseShare { get; init; }

    public float TailEnd { get; init; }

    // Main wing: root leading edge position along z, chords, leading-edge sweep (negative: swept forward), dihedral.
    public float WingZ { get; init; }

    public float WingY { get; init; }

    public float RootChord { get; init; }

    public float TipChord { get; init; }

    public float Sweep { get; init; }

    public float Dihedral { get; init; }

    public float WingThickness { get; init; }

    public TailKind Tail { get; init; }

    public float FinHeight { get; init; }

    public float FinChord { get; init; }

    public float FinSweep { get; init; }

    public float StabSpan { get; init; }

    public float StabChord { get; init; }

    public float StabSweep { get; init; }

    public EngineKind Engine { get; init; }

    /// <summary>Jet pods under each wing, or blades of each propeller.</summary>
    public int EngineCount { get; init; }

    public int Blades { get; init; }

    /// <summary>Distance of each boom from the centre line.</summary>
    public float BoomX { get; init; }

    public float CanopyZ { get; init; }

    public float CanopyLength { get; init; }

    public float CanopyWidth { get; init; }

    public float CanopyHeight { get; init; }

    public bool Canards { get; init; }

    public WingtipKind Wingtips { get; init; }

    /// <summary>Missiles under each wing.</summary>
    public int Missiles { get; init; }

    /// <summary>Painted bands: 1 a band on each wing, 2 adds coloured tips, 3 adds a band round the body.</summary>
    public int Stripes { get; init; }

    /// <summary>Glowing strips along the wings (top planes).</summary>
    public bool GlowStrips { get; init; }

    public PlaneColors Colors { get; init; }
}
