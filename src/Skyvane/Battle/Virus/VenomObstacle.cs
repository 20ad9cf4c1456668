namespace Skyvane.Battle.Virus;

/// <summary>The obstacle virus: others that bump into it turn away.</summary>
public class VenomObstacle : VenomCommon
{
}
