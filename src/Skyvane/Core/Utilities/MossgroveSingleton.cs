namespace Mossgrove;

/// <summary>The framework twin of <see cref="Skyvane.Core.Singleton{T}"/>: one lazily made instance per class.</summary>
public abstract class Singleton<T> : Skyvane.Core.Utilities.Singleton<T> where T : class
{
    protected Singleton()
    {
    }
}
