/*
 * Reflection finds and invokes the parameterless non-public static methods whose names start with
 * "Register", so a partial adding one needs no list edited.
 */
namespace Skyvane.Bench;

/// <summary>Every benchmark of the project, by name.</summary>
public static partial class BenchCatalog
{
    public static void RegisterAll()
    {
        // NonPublic leaves out the public RegisterAll, which would otherwise pass the name test
        // and call itself without end.
        foreach (var method in typeof(BenchCatalog).GetMethods(System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.NonPublic))
        {
            if (method.Name.StartsWith("Register", StringComparison.Ordinal) && method.GetParameters().Length == 0)
                method.Invoke(null, null);
        }
    }
}
