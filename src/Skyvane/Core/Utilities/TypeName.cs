namespace Skyvane.Core.Utilities;

/// <summary>
/// A class's name, read once and kept. The runtime keeps the names it built for a type only as long as it likes, so
/// reading <c>typeof(T).Name</c> at every lookup would build it again after a collection.
/// </summary>
public static class TypeName<T>
{
    public static readonly string Value = typeof(T).Name;
}
