namespace Skyvane.Core.Utilities;

/// <summary>One instance per manager class, made with its parameterless (possibly non-public) constructor on first use.</summary>
public abstract class Singleton<T> where T : class
{
    protected static T? instance;

    static Singleton()
    {
        SingletonInstances.Track(static () => instance = null);
    }

    protected Singleton()
    {
    }

    public static T Instance => instance ??= SingletonInstances.Create<T>();
}

/// <summary>Creation of singleton instances, and their reset when the game's static state is rebuilt (tests).</summary>
internal static class SingletonInstances
{
    private static readonly List<Action> Resets = new();

    internal static void Track(Action reset)
    {
        lock (Resets) Resets.Add(reset);
    }

    internal static T Create<T>() where T : class =>
        (T)(Activator.CreateInstance(typeof(T), nonPublic: true)
            ?? throw new InvalidOperationException($"{typeof(T).Name} has no parameterless constructor"));

    /// <summary>Forgets every instance made so far; the next use of <c>Instance</c> makes a new one.</summary>
    internal static void ForgetAll()
    {
        Action[] resets;
        lock (Resets) resets = Resets.ToArray();
        foreach (var reset in resets) reset();
    }
}
