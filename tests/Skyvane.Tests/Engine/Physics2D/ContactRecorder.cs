/*
 * Listens for physics callbacks and stores them as lists that a test can compare after stepping
 * its scene. Collision callbacks pass through Record, which grows all three lists together, while
 * trigger callbacks add to Calls alone. An index into Normals or Points therefore counts collision
 * callbacks only and matches Calls just when no trigger was recorded.
 */
using Microsoft.Xna.Framework;
using Skyvane.Engine.Physics2D;
using Skyvane.Engine.Scene;

namespace Skyvane.Tests.Engine.Physics2D;

/// <summary>Writes every contact callback it receives as "Kind:OtherName".</summary>
public class ContactRecorder : Component
{
    public readonly List<string> Calls = new();
    public readonly List<Vector2> Normals = new();
    public readonly List<Vector2> Points = new();

    public Action<Collider2D>? OnTriggerEnter;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        // The entry is stored before the delegate runs, so a delegate that throws still leaves its
        // callback in Calls.
        Calls.Add("TriggerEnter:" + other.Name);
        OnTriggerEnter?.Invoke(other);
    }

    protected override void OnTriggerStay2D(Collider2D other) => Calls.Add("TriggerStay:" + other.Name);

    protected override void OnTriggerExit2D(Collider2D other) => Calls.Add("TriggerExit:" + other.Name);

    protected override void OnCollisionEnter2D(Collision2D collision) => Record("CollisionEnter", collision);

    protected override void OnCollisionStay2D(Collision2D collision) => Record("CollisionStay", collision);

    protected override void OnCollisionExit2D(Collision2D collision) => Record("CollisionExit", collision);

    private void Record(string kind, Collision2D collision)
    {
        Calls.Add(kind + ":" + collision.GameObject.Name);
        Normals.Add(collision.Normal);
        Points.Add(collision.Point);
    }

    public void Clear()
    {
        Calls.Clear();
        Normals.Clear();
        Points.Clear();
    }
}
