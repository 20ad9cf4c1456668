namespace Skyvane.Engine.Physics2D;

internal enum ContactEventKind : byte
{
    Enter,
    Stay,
    Exit,
}
