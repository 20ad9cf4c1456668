namespace VodozOzuv;

/// <summary>The framework's twin of <see cref="Skyvane.Core.Utilities.Unit"/>.</summary>
public sealed class Unit : Skyvane.Core.Utilities.Unit
{
}
