using Skyvane.Engine.Scene;

namespace Skyvane.Core.Pools;

/// <summary>The pools of pooled scene components, one per class.</summary>
public sealed class BehviourObjectPoolMgr : Singleton<BehviourObjectPoolMgr>
{
    private readonly Dictionary<Type, object> _dic = new();

    private BehviourObjectPoolMgr()
    {
    }

    /// <summary>Keeps the first pool registered for a class; a later one is ignored.</summary>
    public void RegisterPool<T>(BehviourObjectPool<T> pool) where T : Component, IPoolBehaviour
    {
        _dic.TryAdd(typeof(T), pool);
    }

    public BehviourObjectPool<T>? GetPool<T>() where T : Component, IPoolBehaviour =>
        _dic.TryGetValue(typeof(T), out var pool) ? (BehviourObjectPool<T>)pool : null;

    /// <summary>An object of the class from its pool; the pool must be registered.</summary>
    public T? Get<T>() where T : Component, IPoolBehaviour => RequirePool<T>().Allocate();

    public bool Push<T>(T t) where T : Component, IPoolBehaviour => RequirePool<T>().Recycle(t);

    private BehviourObjectPool<T> RequirePool<T>() where T : Component, IPoolBehaviour =>
        GetPool<T>() ?? throw new InvalidOperationException($"No pool registered for {typeof(T).Name}");
}
