using Microsoft.Xna.Framework;
using Skyvane.Engine.Host;
using Skyvane.Engine.Scene;

namespace Skyvane.Merge;

/// <summary>The pools of the flying coins and diamonds and the patterns they are launched in.</summary>
public sealed class FloatItemMgr : Singleton<FloatItemMgr>
{
    public const string FloatCoinPath = "GameItem/float_coin";
    public const string FloatDiamondPath = "GameItem/float_diamond";

    /// <summary>Degrees between two icons of a <see cref="FloatRangeAngle{T}"/> launch, whatever their number.</summary>
    public const float RangeAngleStep = 90f;

    private FloatItemMgr()
    {
    }

    /// <summary>The layer the icons fly in; none before <see cref="Init"/>.</summary>
    public Transform? Parent { get; private set; }

    public void Init(Transform? parent)
    {
        Parent = parent;
        BehviourObjectPoolMgr.Instance.RegisterPool(new BehviourObjectPool<FloatGold>(FloatCoinPath, parent));
        BehviourObjectPoolMgr.Instance.RegisterPool(new BehviourObjectPool<FloatDiamond>(FloatDiamondPath, parent));
    }

    /// <summary>An icon of the kind from its pool, still inactive; none when its pool or template is missing.</summary>
    public T? Spawn<T>() where T : FloatItem => BehviourObjectPoolMgr.Instance.GetPool<T>()?.Allocate();

    public void Recycle<T>(T item) where T : FloatItem => BehviourObjectPoolMgr.Instance.GetPool<T>()?.Recycle(item);

    /// <summary>
    /// The currency pattern: count icons burst out from the start at a random angle and then every 90 degrees (five
    /// icons: the first and the fifth share a way), each flying on to the end; the coin sound plays once.
    /// </summary>
    public int FloatRangeAngle<T>(int count, FloatItemArg arg) where T : FloatItem
    {
        int a = Rng.Range(0, 360);
        int launched = 0;
        for (int i = 0; i < count; i++)
        {
            var item = Take<T>();
            if (item == null) continue;
            item.Moving(a + RangeAngleStep * i, arg);
            launched++;
        }
        AudioManager.Instance.PlaySound(ResourcePath.GETCOINS);
        return launched;
    }

    /// <summary>count icons spread evenly round the start, each out by a random radius and on to the end; onComplete 1 s after the launch.</summary>
    public void Float<T>(int count, Vector2 start, Vector2 end, float duration, Action? onComplete) where T : FloatItem
    {
        for (int i = 0; i < count; i++)
        {
            var item = Take<T>();
            if (item == null) continue;
            item.tran.LocalPosition = new Vector3(start, 0f);
            item.Moving(360f / count * i, end, Rng.Range(2.5f, 4.3f), duration);
        }
        if (onComplete != null) Timer.Register(1f, onComplete);
    }

    /// <summary>One icon from the start to the target over 0.5 s, through a point below the target near its side.</summary>
    public void FloatByPath<T>(int count, Vector2 start, Vector2 target) where T : FloatItem
    {
        for (int i = 0; i < count; i++)
        {
            var item = Take<T>();
            if (item == null) continue;
            var middle = new Vector2(target.X + (start.X - target.X) * 0.25f, target.Y - 2f) + Rng.InsideUnitCircle * 0.5f;
            item.Moving(start, 0.5f, new[] { new Vector3(middle, 0f), new Vector3(target, 0f) });
        }
    }

    private T? Take<T>() where T : FloatItem
    {
        var item = Spawn<T>();
        if (item == null) return null;
        item.GameObject.SetActive(true);
        return item;
    }
}
