namespace Skyvane.Battle.Virus;

/// <summary>The obstacle virus: others that bump into it turn away, and teamer hands never take it.</summary>
public class VenomObstacle : VenomCommon
{
}
