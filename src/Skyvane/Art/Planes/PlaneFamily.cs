namespace Skyvane.Art.Planes;

/// <summary>The silhouette a band of plane levels shares, weakest first.</summary>
public enum PlaneFamily
{
    Trainer,
    TwinBoom,
    Jet,
    SweptFighter,
    Delta,
    Bomber,
    Future,
}
