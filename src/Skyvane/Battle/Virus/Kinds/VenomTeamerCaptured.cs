using Skyvane.Engine.Scene;

namespace Skyvane.Battle.Virus;

/// <summary>The mark a teamer's hand leaves on the virus it holds.</summary>
public sealed class VenomTeamerCaptured : Component
{
}
