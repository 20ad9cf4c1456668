namespace Skyvane.Battle.Virus;

/// <summary>The copy virus, which swallows others; until its own behaviour is added it acts as an ordinary virus.</summary>
public class VenomCopy : VenomCommon
{
    /// <summary>The copy gives up its capture.</summary>
    public virtual void CopyCanel()
    {
    }
}
