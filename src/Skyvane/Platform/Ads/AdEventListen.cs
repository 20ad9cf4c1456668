namespace Mossgrove;

/// <summary>The callbacks of one ad kind, any of which may be left unset. Ids and messages are texts.</summary>
public sealed class AdEventListen
{
    public Action<string>? OnLoad;
    public Action<string>? OnStart;
    public Action<string>? OnShow;
    public Action<string>? OnClick;

    /// <summary>(id, reward type, amount).</summary>
    public Action<string, string, float>? OnReward;

    public Action<string>? OnClose;

    /// <summary>(id, whether the reward was earned).</summary>
    public Action<string, bool>? OnCloseVideo;

    /// <summary>(id, message).</summary>
    public Action<string, string>? OnError;
}
