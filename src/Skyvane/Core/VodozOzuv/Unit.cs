namespace VodozOzuv;

/// <summary>The framework's twin of <see cref="Skyvane.Core.Unit"/>.</summary>
public sealed class Unit : Skyvane.Core.Unit
{
}
