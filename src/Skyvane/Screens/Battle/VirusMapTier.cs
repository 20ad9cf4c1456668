using Skyvane.Data;

namespace Skyvane.Screens.Battle;

/// <summary>
/// A virus kind's place on the map: its kills, the tier to claim next (capped at the last), that tier's goal and
/// diamonds, and whether every tier is claimed.
/// </summary>
public readonly record struct VirusMapTier(int Kind, int Kills, int Tier, int Goal, int Diamonds, bool AllClaimed)
{
    /// <summary>Kills over the goal (float division); a goal of 0 counts as reached.</summary>
    public float Progress => Goal > 0 ? Kills / (float)Goal : 1f;

    public bool Met => Progress >= 1f;

    /// <summary>The reward-ready mark: the goal met and tiers left.</summary>
    public bool Ready => Met && !AllClaimed;

    /// <summary>The current tier of kind <paramref name="kind"/> from the saved map state.</summary>
    public static VirusMapTier Of(int kind)
    {
        var rows = GameGlobalData.MapConfig;
        var row = kind >= 0 && kind < rows.Length ? rows[kind] : default;
        var goals = row.KillCount ?? Array.Empty<int>();
        var diamonds = row.DiamondCount ?? Array.Empty<int>();
        int claimed = Entry(GameGlobalData.CurMapRewardId, kind);
        int tier = Math.Max(0, Math.Min(claimed, goals.Length - 1));
        return new VirusMapTier(kind, Entry(GameGlobalData.CurMapKillCount, kind), tier,
            tier < goals.Length ? goals[tier] : 0, tier < diamonds.Length ? diamonds[tier] : 0,
            Entry(GameGlobalData.MapArriveMax, kind) == 1);
    }

    /// <summary>
    /// Records the claim of kind <paramref name="kind"/>'s current tier: the next claim, of any kind, takes the other
    /// form (free or video), and the kind moves to its next tier, or is marked complete after its last.
    /// </summary>
    public static void Claim(int kind)
    {
        GameGlobalData.CurMapRewardType = GameGlobalData.CurMapRewardType == 0 ? 1 : 0;
        var rows = GameGlobalData.MapConfig;
        int tiers = kind >= 0 && kind < rows.Length ? rows[kind].KillCount?.Length ?? 0 : 0;
        if (kind < 0 || kind >= GameGlobalData.CurMapRewardId.Count) return;
        GameGlobalData.CurMapRewardId[kind] += 1;
        if (GameGlobalData.CurMapRewardId[kind] >= tiers && kind < GameGlobalData.MapArriveMax.Count)
            GameGlobalData.MapArriveMax[kind] = 1;
    }

    public static bool Killed(int kind) => Entry(GameGlobalData.KillType, kind) == 1;

    private static int Entry(List<int> list, int index) => index >= 0 && index < list.Count ? list[index] : 0;
}
