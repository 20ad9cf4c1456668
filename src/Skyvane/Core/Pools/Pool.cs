namespace Skyvane.Core.Pools;

/// <summary>A stack of parked objects handed out last in, first out, with a factory for when it is empty.</summary>
public abstract class Pool<T> : IPool<T> where T : class
{
    protected readonly Stack<T> _cacheStack = new();
    protected IObjectFactory<T> _objFactory = null!;
    protected int _maxCount = -1;

    /// <summary>Objects parked now.</summary>
    public int Count => _cacheStack.Count;

    public virtual T? Allocate() => _cacheStack.Count > 0 ? _cacheStack.Pop() : _objFactory.Create();

    public abstract bool Recycle(T obj);
}
