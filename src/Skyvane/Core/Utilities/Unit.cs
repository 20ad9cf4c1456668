using System.Globalization;

namespace Skyvane.Core.Utilities;

/// <summary>A number with its unit letter.</summary>
public class Unit
{
    public float Value;
    public int Number;
    public string Name = "";

    public override string ToString() => Value.ToString(CultureInfo.InvariantCulture) + Name;
}
