namespace Mossgrove;

/// <summary>The set-up handed to the network adapter: account keys, the rewarded-video units and their listener.</summary>
public sealed class AdArgs
{
    public string Appkey = "";
    public string Appsecret = "";
    public string Appchannel = "";
    public string UMKey = "";

    public string[] VideoIDs = Array.Empty<string>();

    /// <summary>The adapter reports every rewarded-video event through these callbacks.</summary>
    public AdEventListen VideoEvent = new();
}
