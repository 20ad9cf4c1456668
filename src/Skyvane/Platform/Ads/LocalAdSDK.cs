namespace Mossgrove;

/// <summary>
/// The adapter of this machine's local ad network: the second adapter's mapping (real fill state, the real reward
/// flag, the fallback between the two units) over a simulated service that never leaves the machine.
/// </summary>
public sealed class LocalAdSDK : TopOnSDK
{
    public LocalAdSDK()
        : this(new LocalAdNetwork())
    {
    }

    public LocalAdSDK(LocalAdNetwork network)
        : base(network)
    {
        Network = network;
    }

    public LocalAdNetwork Network { get; }
}
