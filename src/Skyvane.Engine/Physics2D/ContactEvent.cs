namespace Skyvane.Engine.Physics2D;

/// <summary>
/// For TriggerBegin, Record is the pair's index doubled, plus 1 when sides swap.
/// </summary>
internal readonly record struct ContactEvent(int Record, ContactEventKind Kind);
