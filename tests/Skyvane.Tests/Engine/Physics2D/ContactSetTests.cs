using Microsoft.Xna.Framework;
using Skyvane.Engine.Physics2D;

namespace Skyvane.Tests.Engine.Physics2D;

public class ContactSetTests
{
    private const int Listening = (int)ContactListeners.Trigger | ColliderItem.TriggerFlag;

    // New pairs come first in a frame and the table grows among them (at the last of them for one of the counts),
    // with known pairs right after: the known ones stay (no exit, no second enter), the new ones enter once. Solid
    // pairs begin during the look-ups; trigger pairs when their enters are delivered.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TableGrowingAmongTheLookUps_KeepsTheKnownPairs(bool trigger)
    {
        for (int count = 1; count <= 120; count++) AssertKnownPairsStay(count, trigger);
    }

    private static void AssertKnownPairsStay(int newPairs, bool trigger)
    {
        using var scene = new PhysicsScene();
        var slots = new ColliderRef[30];
        var recorders = new ContactRecorder[slots.Length];
        for (int i = 0; i < slots.Length; i++)
        {
            var go = scene.Circle("C" + i, new Vector2(i * 10f, 0f), 0.5f, body: true, trigger: trigger);
            recorders[i] = go.AddComponent<ContactRecorder>();
            slots[i].C = go.GetComponent<CircleCollider2D>()!;
        }
        var pairs = new List<(int, int)>();
        for (int i = 0; i < slots.Length; i++)
        for (int j = i + 1; j < slots.Length; j++)
            pairs.Add((i, j));
        var known = pairs.Take(200).ToList();
        var added = pairs.Skip(200).Take(newPairs).ToList();
        var contacts = new ContactSet();

        int listen = trigger ? Listening : (int)ContactListeners.Collision;
        Step(contacts, slots, known, listen);
        foreach (var r in recorders) r.Clear();
        Step(contacts, slots, added.Concat(known), listen);

        Assert.Equal(known.Count + added.Count, contacts.Count);
        Assert.DoesNotContain(recorders.SelectMany(r => r.Calls), c => c.Contains("Exit", StringComparison.Ordinal));
        Assert.True(2 * added.Count == recorders.Sum(r => r.Calls.Count), $"{newPairs} new pairs");
    }

    private static void Step(ContactSet contacts, ColliderRef[] slots, IEnumerable<(int A, int B)> pairs, int listen)
    {
        var list = new TouchList();
        foreach (var (a, b) in pairs) list.Add(a, b, slots[a].C._id, slots[b].C._id, listen);
        var staged = new ColliderItem[slots.Length];
        for (int i = 0; i < slots.Length; i++) staged[i].Id = slots[i].C._id;
        contacts.BeginFrame();
        contacts.TouchAll(list, slots, staged);
        contacts.EndUnseen();
        contacts.Deliver();
    }
}
