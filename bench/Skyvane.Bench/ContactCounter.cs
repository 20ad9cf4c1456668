using Skyvane.Engine.Physics2D;
using Skyvane.Engine.Scene;

namespace Skyvane.Bench;

/// <summary>Counts trigger enters and exits, so the contact pass has someone to report to.</summary>
public sealed class ContactCounter : Component
{
    public int Enters;
    public int Exits;

    protected override void OnTriggerEnter2D(Collider2D other) => Enters++;

    protected override void OnTriggerExit2D(Collider2D other) => Exits++;
}
