namespace Mossgrove;

/// <summary>The unlock rule of the endless run.</summary>
public sealed class EndlessManager : Singleton<EndlessManager>
{
    private EndlessManager()
    {
    }
}
