using System.Globalization;
using Skyvane.Engine.Prefs;

// Usage: Skyvane.PrefsCrashProbe <prefs file>
// Every save writes one generation: "generation" = g and a hundred keys of each type derived from g, so a reader
// can tell a complete state from a mix of two. Prints "ready <g>" once the file is loaded and "saved <g>" after the
// first save, so the killer knows each run got at least that far however loaded the machine is; then saves until killed.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Skyvane.PrefsCrashProbe <prefs file>");
    return 2;
}

var store = new PreferencesStore(args[0]);
int generation = store.GetInt("generation");
Console.Out.WriteLine("ready " + generation.ToString(CultureInfo.InvariantCulture));
Console.Out.Flush();
bool first = true;
while (true)
{
    generation++;
    for (int i = 0; i < 100; i++)
    {
        string n = i.ToString(CultureInfo.InvariantCulture);
        store.SetInt("int" + n, generation + i);
        store.SetFloat("float" + n, generation + i / 4f);
        store.SetString("string" + n, $"{generation}/{n}");
    }
    store.SetInt("generation", generation);
    if (!store.Save()) return 1;
    if (first)
    {
        Console.Out.WriteLine("saved " + generation.ToString(CultureInfo.InvariantCulture));
        Console.Out.Flush();
        first = false;
    }
}
