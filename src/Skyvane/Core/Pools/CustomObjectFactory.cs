/*
 * Wraps a non-null delegate so a pool can create through it; each Create call invokes the delegate
 * once.
 */
namespace Skyvane.Core.Pools;

/// <summary>Makes pool objects with a given function.</summary>
public sealed class CustomObjectFactory<T> : IObjectFactory<T> where T : class
{
    private readonly Func<T> _onCreate;

    public CustomObjectFactory(Func<T> onCreate)
    {
        _onCreate = onCreate ?? throw new ArgumentNullException(nameof(onCreate));
    }

    public T? Create() => _onCreate();
}
