namespace Skyvane.Engine.Physics2D;

/// <summary>A collider in a struct, so that storing one into an array skips the array's type check.</summary>
internal struct ColliderRef
{
    public Collider2D C;
}
