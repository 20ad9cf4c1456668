namespace Skyvane.Core.Utilities;

/// <summary>A class's full name, read once and kept, as <see cref="TypeName{T}"/> keeps its name.</summary>
public static class TypeFullName<T>
{
    public static readonly string Value = typeof(T).FullName ?? typeof(T).Name;
}
