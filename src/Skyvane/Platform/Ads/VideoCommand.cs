using Skyvane.Engine.Mvc;
using Skyvane.Merge;

namespace Skyvane.Platform.Ads;

/// <summary>After a rewarded video closes: remembers when the last rewarded one was watched and counts it for VIP.</summary>
public sealed class VideoCommand : SimpleCommand
{
    /// <summary>Unix seconds of the last video watched to its reward; 0 before any.</summary>
    public static double lastVideoTime;

    public override void Execute(INotification notification)
    {
        if (notification.Name != "Video_Close") return;
        if (notification.Body is not object?[] { Length: >= 2 } body) return;
        if (!bool.TryParse(body[1]?.ToString(), out bool rewarded) || !rewarded) return;
        lastVideoTime = MergeUtils.GetCurrentTimeStamp();
        // Every video watched to its reward counts toward the next VIP level.
        Skyvane.Features.VipManager.Instance.AddProgress();
    }

    /// <summary>Puts the start value back (tests).</summary>
    internal static void ResetDefaults() => lastVideoTime = 0;
}
