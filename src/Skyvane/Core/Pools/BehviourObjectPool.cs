using Skyvane.Engine.Scene;

namespace Skyvane.Core.Pools;

/// <summary>
/// A pool of scene components made from a template. A recycled object is flagged and parks itself; an object that
/// is already parked, or destroyed, is refused, so it can never sit in the pool twice.
/// </summary>
public sealed class BehviourObjectPool<T> : Pool<T> where T : Component, IPoolBehaviour
{
    // Objects ever made under a cap; never decreases.
    private int _count;

    public BehviourObjectPool(string resPath, Transform? parent)
        : this(resPath, parent, -1)
    {
    }

    public BehviourObjectPool(string resPath, Transform? parent, int maxCount)
    {
        _objFactory = new BehviourObjectFactory<T>(resPath, parent);
        _maxCount = maxCount;
    }

    public override T? Allocate()
    {
        T? obj;
        if (_maxCount <= 0)
        {
            obj = base.Allocate();
        }
        else if (_cacheStack.Count > 0)
        {
            obj = _cacheStack.Pop();
        }
        else
        {
            if (_count >= _maxCount) return null;
            _count++;
            obj = _objFactory.Create();
        }
        if (obj != null) obj.isRecycled = false;
        return obj;
    }

    public override bool Recycle(T obj)
    {
        if (!GameObject.IsAlive(obj) || obj.isRecycled) return false;
        obj.isRecycled = true;
        obj.OnRecycle();
        _cacheStack.Push(obj);
        return true;
    }
}
