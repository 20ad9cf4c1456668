/*
 * Tells ShapeTests whether radius or axes and half extents describe a shape.
 */
namespace Skyvane.Engine.Physics2D;

internal enum ShapeKind : byte
{
    Circle,
    Box,
}
