/*
 * Passes attribution events to SdkUtils, splitting a parameter map into two parallel arrays.
 */
using Skyvane.Platform.Host;

namespace Mossgrove;

/// <summary>Attribution events, forwarded to the host application (none on the desktop).</summary>
public sealed class AdjustSdk : Singleton<AdjustSdk>
{
    private AdjustSdk()
    {
    }

    public void TrackEvent(string name) => SdkUtils.Instance.AdjustTrackEvent(name);

    public void TrackEventParam(string name, IReadOnlyDictionary<string, string> map)
    {
        var keys = new string[map.Count];
        var values = new string[map.Count];
        int i = 0;
        foreach (var pair in map)
        {
            keys[i] = pair.Key;
            // The index moves on after the value is stored, so both arrays share it: a=1, b=2
            // becomes [a, b] and [1, 2].
            values[i++] = pair.Value;
        }
        SdkUtils.Instance.AdjustTrackEventParam(name, keys, values);
    }
}
