/*
 * Registers the contact benchmarks, each building its own copy of the same seeded scene, so their
 * times compare.
 */
namespace Skyvane.Bench;

public static partial class BenchCatalog
{
    private static void RegisterContacts()
    {
        BenchRunner.Register("contacts.ours", () => new ContactBenchOurs(stepContacts: true));
        // Times the transform moves alone, the share to take off contacts.ours.
        BenchRunner.Register("contacts.moveonly", () => new ContactBenchOurs(stepContacts: false));
        BenchRunner.Register("contacts.bruteforce", () => new ContactBenchBruteForce());
        BenchRunner.Register("contacts.aether", () => new ContactBenchAether());
    }
}
