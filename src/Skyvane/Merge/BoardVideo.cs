namespace Skyvane.Merge;

/// <summary>
/// The board's view of the rewarded videos (placing a place unlock or a level-up offer). Until the ad layer plugs in
/// its own answers, no video is ever loaded, so every offer shows the "no video" tip.
/// </summary>
public static class BoardVideo
{
    /// <summary>Whether a video is loaded for the placement.</summary>
    public static Func<string, bool> IsLoaded = static _ => false;

    /// <summary>Shows a video for the placement; the callback says whether it was watched to its reward.</summary>
    public static Action<string, Action<bool>> Show = static (_, done) => done(false);

    public static void Reset()
    {
        IsLoaded = static _ => false;
        Show = static (_, done) => done(false);
    }
}
