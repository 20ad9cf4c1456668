using Mossgrove;
using Skyvane.Engine.Host;
using Skyvane.Engine.Logging;
using Skyvane.Engine.Scene;

namespace Skyvane.Core.Boot;

/// <summary>For scripted runs: once the game has started and a video is loaded, shows the placement's rewarded video.</summary>
public sealed class LaunchVideo : Component
{
    public string? placement;

    private float _sinceAsked;

    protected override void Update()
    {
        if (placement == null) return;
        var manager = GameObject.Find("GameManager")?.GetComponent<GameManager>();
        if (manager == null || !manager.IsStarted) return;
        // Ask about twice a second, as a screen refreshing its video button would.
        _sinceAsked += Time.UnscaledDeltaTime;
        if (_sinceAsked < 0.5f) return;
        _sinceAsked = 0f;
        string unit = DataAnalysisConfig.UnitFor(placement);
        if (!AdManager.Instance.IsLoad(unit, placement)) return;
        string shown = placement;
        placement = null;
        GameObject.Destroy(GameObject);
        Log.Info("Showing the rewarded video of " + shown + " from the command line");
        AdManager.Instance.ShowVideo(unit, shown, rewarded => Log.Info("Video of " + shown + " closed, rewarded: " + rewarded));
    }
}
