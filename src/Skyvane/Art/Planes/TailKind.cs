namespace Skyvane.Art.Planes;

public enum TailKind
{
    /// <summary>One fin on the body and a tailplane at its foot.</summary>
    Conventional,

    /// <summary>The tailplane on top of the fin.</summary>
    TTail,

    /// <summary>Two fins leaning outwards and a tailplane.</summary>
    TwinFin,

    /// <summary>A fin at the end of each boom, the tailplane between them.</summary>
    Booms,

    /// <summary>One tall fin, no tailplane (the delta wing does its work).</summary>
    SingleFin,

    /// <summary>Two fins in a wide V, no tailplane.</summary>
    VTail,
}
