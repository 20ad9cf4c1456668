namespace Mossgrove;

/// <summary>The rewarded-video listener.</summary>
public sealed class AdVideoAction : AdAction
{
}
