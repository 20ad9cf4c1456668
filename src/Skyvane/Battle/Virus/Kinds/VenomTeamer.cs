namespace Skyvane.Battle.Virus;

/// <summary>A virus kind; until its own behaviour is added it acts as an ordinary virus.</summary>
public class VenomTeamer : VenomCommon
{
}
