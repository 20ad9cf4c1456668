namespace Skyvane.Engine.Physics2D;

/// <summary>Which contact callbacks the components around a collider override.</summary>
[Flags]
internal enum ContactListeners : byte
{
    None = 0,
    Trigger = 1,
    TriggerStay = 2,
    Collision = 4,
    CollisionStay = 8,
}
