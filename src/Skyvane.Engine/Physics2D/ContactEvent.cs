namespace Skyvane.Engine.Physics2D;

internal readonly record struct ContactEvent(ContactRecord Record, ContactEventKind Kind);
