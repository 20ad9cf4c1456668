using System.Runtime.InteropServices;

namespace Skyvane.Engine.Physics2D;

/// <summary>
/// What the sweep needs of one collider in a step, as one 64-byte row of sixteen 4-byte fields (so that eight rows
/// turn into eight-wide columns with a few shuffles): bounds, centre, x axis, half extents (a circle keeps its radius
/// in <see cref="HX"/>), a word of listener and trigger flags with the box bit and the layer above them, the body
/// number (0 none) and the collider id.
/// </summary>
[StructLayout(LayoutKind.Sequential, Size = 64)]
internal struct ColliderItem
{
    /// <summary>Flag: the collider is a trigger (the low bits of the word are its <see cref="ContactListeners"/>).</summary>
    public const int TriggerFlag = 0x80;

    /// <summary>The word's listener and trigger flags.</summary>
    public const int FlagBits = 0xFF;

    /// <summary>The word's bit for a box.</summary>
    public const int BoxBit = 1 << 8;

    /// <summary>Where the word keeps the layer.</summary>
    public const int LayerShift = 9;

    public float MinX, MinY, MaxX, MaxY;
    public float CX, CY, UX, UY;
    public float HX, HY;
    public int Word;
    public int Body;
    public int Id;

    public readonly bool IsBox => (Word & BoxBit) != 0;

    public readonly int Flags => Word & FlagBits;

    public readonly int Layer => Word >> LayerShift;

    /// <summary>The row of a shape with the collider's id, body number, layer (0 to 31) and flags.</summary>
    public static ColliderItem Of(in WorldShape s, int id, int body, int layer, int flags)
    {
        bool box = s.Kind == ShapeKind.Box;
        return new ColliderItem
        {
            MinX = s.MinX,
            MinY = s.MinY,
            MaxX = s.MaxX,
            MaxY = s.MaxY,
            CX = s.CX,
            CY = s.CY,
            UX = s.UX,
            UY = s.UY,
            HX = box ? s.HX : s.Radius,
            HY = s.HY,
            Word = (flags & FlagBits) | (box ? BoxBit : 0) | (layer << LayerShift),
            Body = body,
            Id = id,
        };
    }
}
