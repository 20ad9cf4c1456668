namespace Skyvane.Core.Pools;

/// <summary>Makes the new objects of a pool.</summary>
public interface IObjectFactory<T> where T : class
{
    /// <summary>A new object; none when it could not be made (logged).</summary>
    T? Create();
}
