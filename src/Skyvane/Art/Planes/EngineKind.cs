namespace Skyvane.Art.Planes;

public enum EngineKind
{
    /// <summary>A propeller on the nose.</summary>
    NoseProp,

    /// <summary>A propeller in front of each boom.</summary>
    BoomProps,

    /// <summary>Air intakes on the body's sides and one nozzle at its tail.</summary>
    SideIntakes,

    /// <summary>Two nozzles side by side at the tail.</summary>
    TwinJet,

    /// <summary>One large nozzle at the tail.</summary>
    SingleJet,

    /// <summary>Jet pods hung under the wings.</summary>
    WingPods,
}
