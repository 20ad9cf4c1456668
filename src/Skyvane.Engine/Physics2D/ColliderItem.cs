namespace Skyvane.Engine.Physics2D;

/// <summary>
/// What the pair stages need of one collider in a step, packed together: its shape in world units (a circle's
/// radius, or a box's x axis and half extents) and bounds, its id, body number (0 none), layer, and its listener
/// and trigger flags.
/// </summary>
internal struct ColliderItem
{
    /// <summary>Flag: the collider is a trigger (the low bits of <see cref="Flags"/> are its <see cref="ContactListeners"/>).</summary>
    public const int TriggerFlag = 0x80;

    public float CX, CY;
    public float Radius;
    public float UX, UY;
    public float HX, HY;
    public int Id;
    public int Flags;
    public float MinX, MinY, MaxX, MaxY;
    public int Body;
    public byte Layer;
    public bool IsBox;
}
