using Skyvane.Engine.Mvc;

namespace Skyvane.Features;

/// <summary>The data of the lucky wheel, registered with the hub under its class name.</summary>
public sealed class LuckDrawProxy : Proxy
{
    public LuckDrawProxy()
        : base(nameof(LuckDrawProxy))
    {
    }
}
