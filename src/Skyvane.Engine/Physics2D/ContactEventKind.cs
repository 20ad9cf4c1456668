namespace Skyvane.Engine.Physics2D;

internal enum ContactEventKind : byte
{
    Enter,
    Stay,
    Exit,

    /// <summary>A trigger pair touching for the first time: its record is made when the enter is delivered.</summary>
    TriggerBegin,
}
