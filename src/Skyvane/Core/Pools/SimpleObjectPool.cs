namespace Skyvane.Core.Pools;

/// <summary>A pool of plain objects made by a function; it parks whatever it is given, without checks.</summary>
public sealed class SimpleObjectPool<T> : Pool<T> where T : class
{
    private readonly Action<T>? _onRecycle;

    public SimpleObjectPool(Func<T> onCreate, Action<T>? onRecycle, int initCount)
    {
        _objFactory = new CustomObjectFactory<T>(onCreate);
        _onRecycle = onRecycle;
        for (int i = 0; i < initCount; i++)
        {
            var made = _objFactory.Create();
            if (made != null) _cacheStack.Push(made);
        }
    }

    public override bool Recycle(T obj)
    {
        _onRecycle?.Invoke(obj);
        _cacheStack.Push(obj);
        return true;
    }
}
