using Microsoft.Xna.Framework;

namespace Skyvane.Engine.Physics2D;

/// <summary>One touching pair, kept while it touches; A has the lower id.</summary>
internal sealed class ContactRecord
{
    public readonly Collision2D ForA = new();
    public readonly Collision2D ForB = new();
    public Collider2D A = null!;
    public Collider2D B = null!;
    public ulong Key;
    public bool IsTrigger;
    public bool Entered;
    public bool Ended;
    public int Index = -1;

    public void Begin(Collider2D a, Collider2D b, ulong key, bool isTrigger)
    {
        A = a;
        B = b;
        Key = key;
        IsTrigger = isTrigger;
        Entered = false;
        Ended = false;
        ForA.Collider = b;
        ForA.OtherCollider = a;
        ForB.Collider = a;
        ForB.OtherCollider = b;
    }

    /// <summary>Stores the contact as each side sees it; <paramref name="normal"/> points from B towards A.</summary>
    public void SetContact(Vector2 point, Vector2 normal)
    {
        ForA.Point = point;
        ForA.Normal = normal;
        ForB.Point = point;
        ForB.Normal = -normal;
    }

    public void Release()
    {
        A = null!;
        B = null!;
        ForA.Collider = null!;
        ForA.OtherCollider = null!;
        ForB.Collider = null!;
        ForB.OtherCollider = null!;
    }
}
