namespace Skyvane.Core.Utilities;

/// <summary>Small helpers over delegates, arrays, lists and texts.</summary>
public static class DotNetExtensions
{
    /// <summary>Invokes the action when it is set; whether it was invoked.</summary>
    public static bool InvokeGracefully(this Action? action)
    {
        if (action == null) return false;
        action();
        return true;
    }

    public static bool InvokeGracefully<T>(this Action<T>? action, T arg)
    {
        if (action == null) return false;
        action(arg);
        return true;
    }

    public static bool InvokeGracefully<T1, T2>(this Action<T1, T2>? action, T1 arg1, T2 arg2)
    {
        if (action == null) return false;
        action(arg1, arg2);
        return true;
    }

    public static bool InvokeGracefully<T1, T2, T3>(this Action<T1, T2, T3>? action, T1 arg1, T2 arg2, T3 arg3)
    {
        if (action == null) return false;
        action(arg1, arg2, arg3);
        return true;
    }

    public static bool IsArrayNullOrEmpty<T>(this T[]? array) => array == null || array.Length == 0;

    public static bool IsListNullOrEmpty<T>(this List<T>? list) => list == null || list.Count == 0;

    /// <summary>A new array one longer with the item last.</summary>
    public static T[] ArrayAdd<T>(this T[]? array, T item)
    {
        if (array == null || array.Length == 0) return new[] { item };
        var result = new T[array.Length + 1];
        Array.Copy(array, result, array.Length);
        result[^1] = item;
        return result;
    }

    /// <summary>The text with its first character upper-cased.</summary>
    public static string ToUpperInitial(this string text)
    {
        if (string.IsNullOrEmpty(text)) return text;
        return char.ToUpperInvariant(text[0]) + text.Substring(1);
    }

    /// <summary>Makes the list when missing, else empties it.</summary>
    public static void InitList<T>(ref List<T>? list)
    {
        if (list == null) list = new List<T>();
        else list.Clear();
    }

    /// <summary>Makes the dictionary when missing, else empties it.</summary>
    public static void InitDictionary<TKey, TValue>(ref Dictionary<TKey, TValue>? dictionary) where TKey : notnull
    {
        if (dictionary == null) dictionary = new Dictionary<TKey, TValue>();
        else dictionary.Clear();
    }
}
