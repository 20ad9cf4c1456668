namespace Skyvane.Core.Pools;

/// <summary>A store of reusable objects.</summary>
public interface IPool<T> where T : class
{
    /// <summary>A parked object or a new one; none when a capped pool is full.</summary>
    T? Allocate();

    /// <summary>Parks the object for reuse; false when it was refused.</summary>
    bool Recycle(T obj);
}
