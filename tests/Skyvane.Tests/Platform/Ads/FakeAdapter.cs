using Mossgrove;

namespace Skyvane.Tests.Platform.Ads;

/// <summary>An adapter that answers what the test says and counts what it is asked.</summary>
internal sealed class FakeAdapter : AdBase
{
    public bool Loaded { get; set; }

    public AdArgs? Args { get; private set; }

    public List<string> Loads { get; } = new();

    public List<(string Id, string Scene)> Shows { get; } = new();

    public bool Started { get; set; } = true;

    public override void Init(AdArgs args, Action<bool, string>? callback)
    {
        Args = args;
        callback?.Invoke(Started, "");
    }

    public override void LoadVideo(string id) => Loads.Add(id);

    public override void ShowVideo(string id, string scene) => Shows.Add((id, scene));

    public override bool IsLoad(string id) => Loaded;

    /// <summary>The network reports a close, as an adapter would.</summary>
    public void Close(string id, bool rewarded) => Args!.VideoEvent.OnCloseVideo!(id, rewarded);

    public void Error(string id) => Args!.VideoEvent.OnError!(id, "no fill");
}
