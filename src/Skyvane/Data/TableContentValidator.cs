/*
 * Reads the static tables of GameGlobalData, changes none of them, and collects each broken rule
 * as a TableProblem. CheckAll creates one Problems collector, hands it to a check per group of
 * tables and returns its list; Check is the same run rendered as strings. A broken rule is
 * recorded and the run goes on, so one pass reports many problems, and code that would index by a
 * bad value skips ahead instead. The tables must be loaded before either is called. The checks
 * share only the collector, so their sequence decides nothing but the order of the list.
 */
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using System.Text.RegularExpressions;
using Skyvane.Data.Tables;
using Skyvane.Engine.Logging;

namespace Skyvane.Data;

/// <summary>
/// Checks the loaded configuration tables against the rules the game's code relies on: row counts, ids in range,
/// arrays that pair up, unit and decimal texts that parse, curves that grow, and the placeholders of the texts.
/// Each problem names the table, the row index and the field, as "Level[3].BossID: ...". Start-up runs it on the
/// tables as loaded, so a damaged table stops the game there instead of in the middle of a battle.
/// </summary>
public static class TableContentValidator
{
    /// <summary>
    /// Rows the content ships with, for the tables whose rows carry no id: a dropped row there cannot be seen in
    /// the row itself, it only shifts every later row by one.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, int> ShippedRowCounts = new Dictionary<string, int>
    {
        ["EndlessBestDistance"] = 10,
        ["Map"] = GameGlobalData.MapCount,
        ["Venom"] = 55,
        ["VenomModuleBarrierCombine"] = 360,
        ["VenomModuleLevel"] = 200,
        ["WeaponLevel"] = 100,
        ["WeaponParamRate"] = 1,
    };

    /// <summary>Number of built-in wave grids the sub-levels may name.</summary>
    public const int WaveGrids = 133;

    /// <summary>Text rows filled with string formatting, and how many numbered slots each one takes.</summary>
    public static readonly IReadOnlyDictionary<int, int> FormatRows = BuildFormatRows();

    /// <summary>Text rows whose "\n" and "\u3000" escapes the language manager turns into a break and a wide space.</summary>
    public static readonly IReadOnlySet<int> EscapedRows = new HashSet<int> { 69, 207 };

    /// <summary>
    /// Position is meaning here: CheckItems compares entry i with the row of pickup id i + 1, so
    /// "GameItem/item_gold" belongs to id 1 and "GameItem/item_time" to id 10. Reordering the list
    /// changes which name each id must carry.
    /// </summary>
    private static readonly string[] ItemTemplates =
    {
        "GameItem/item_gold", "GameItem/item_goldx5", "GameItem/item_diamond", "GameItem/item_plane",
        "GameItem/item_double_atk", "GameItem/item_double_magnet", "GameItem/item_shield",
        "GameItem/item_super_rush", "GameItem/item_double_gold", "GameItem/item_time",
    };

    /// <summary>
    /// Matches bare numbered slots only. A slot with a format, such as "{0:N0}", does not match, so
    /// its braces stay behind and CheckText reports them as stray.
    /// </summary>
    private static readonly Regex Placeholder = new(@"\{(\d+)\}", RegexOptions.CultureInvariant);
    /// <summary>
    /// The doubled backslash matches a literal backslash in the text, so this finds the two typed
    /// characters "\n", not a real line break.
    /// </summary>
    private static readonly Regex Escape = new(@"\\(n|u3000)", RegexOptions.CultureInvariant);
    /// <summary>
    /// Number parsing goes through this culture, so a device that writes decimals with a comma
    /// reads the tables the same way.
    /// </summary>
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>
    /// A row left out of this map counts as taking no slots, because CheckLanguage falls back to 0
    /// when the lookup fails. A text that gains a placeholder must therefore be added here, or it
    /// is reported as never filled.
    /// </summary>
    private static Dictionary<int, int> BuildFormatRows()
    {
        var rows = new Dictionary<int, int>();
        foreach (int row in new[] { 1, 20, 21, 27, 28, 30, 42, 43, 54, 172, 175, 186, 188, 190, 199, 212, 213, 216, 218, 219, 241 })
            rows[row] = 1;
        for (int row = 228; row <= 231; row++) rows[row] = 1;
        for (int row = 289; row <= 296; row++) rows[row] = 1;
        // Two slots mean that the text must hold both {0} and {1}; either one alone is reported.
        rows[318] = 2;
        return rows;
    }

    /// <summary>The 25 shipped tables; each one's rows are records of the type named after it with "Struct".</summary>
    public static IReadOnlyList<string> Tables => GameGlobalData.TableNames;

    /// <summary>Every problem of the tables now in <see cref="GameGlobalData"/>; empty when the content is sound.</summary>
    public static List<string> Check()
    {
        var texts = new List<string>();
        foreach (var problem in CheckAll()) texts.Add(problem.ToString());
        return texts;
    }

    /// <summary>As <see cref="Check"/>, each problem with its table, row and field apart.</summary>
    public static List<TableProblem> CheckAll()
    {
        // A fresh collector for each call keeps the results of repeated runs apart.
        var p = new Problems();
        CheckShippedCounts(p);
        CheckPlanes(p);
        CheckGifts(p);
        CheckLevels(p);
        CheckCubes(p);
        CheckItems(p);
        CheckGoldLevel(p);
        CheckBosses(p);
        CheckEndless(p);
        CheckFeatures(p);
        CheckVenoms(p);
        CheckCombines(p);
        CheckVenomLevels(p);
        CheckVenomBosses(p);
        CheckWeapons(p);
        CheckMaps(p);
        CheckLanguage(p);
        return p.List;
    }

    /// <summary>
    /// Compares exact counts, because in a table without ids a lost row leaves no trace other than
    /// the length. Some of these tables have their count tested again in their own check, so one
    /// wrong length can give two problems.
    /// </summary>
    private static void CheckShippedCounts(Problems p)
    {
        foreach (var (table, expected) in ShippedRowCounts)
        {
            int rows = RowCount(table);
            p.Require(rows == expected, table, "count", $"has {rows} rows, the game ships {expected}; a missing or extra row shifts every row after it");
        }
    }

    /// <summary>
    /// Must have an arm for each key of ShippedRowCounts. A key without one gets -1, which no real
    /// length equals, so it shows up as a count problem rather than passing unnoticed.
    /// </summary>
    private static int RowCount(string table) => table switch
    {
        "EndlessBestDistance" => GameGlobalData.endlessBestJson.Length,
        "Map" => GameGlobalData.MapConfig.Length,
        "Venom" => GameGlobalData.venomConifg.Length,
        "VenomModuleBarrierCombine" => GameGlobalData.venomModuleBarrierCombineConifg.Length,
        "VenomModuleLevel" => GameGlobalData.venomModuleLevelConifg.Length,
        "WeaponLevel" => GameGlobalData.WeaponLevelConfig.Length,
        "WeaponParamRate" => GameGlobalData.WeaponParamConfig.Length,
        _ => -1,
    };

    /// <summary>
    /// Holds each plane row to its position and then to the row before it. The plane id is i + 1,
    /// so the limits below are expressed through id: a plane may refer to itself or to lower
    /// planes, depending on the column.
    /// </summary>
    private static void CheckPlanes(Problems p)
    {
        var rows = GameGlobalData.mergeTargetJson;
        const string t = "MergeTarget";
        p.Require(rows.Length == 50, t, "count", $"needs 50 planes, has {rows.Length}");
        // Sums UnLockPlace over all rows, since the rule concerns the total and not any single
        // plane; it is tested after the loop.
        int places = 0;
        for (int i = 0; i < rows.Length; i++)
        {
            var r = rows[i];
            int id = i + 1;
            p.Require(r.ID == id, t, i, "ID", $"is {r.ID}, the plane id is the row number {id}");
            p.Require(r.Level == id, t, i, "Level", $"is {r.Level}, expected {id}");
            // Two equal planes merge into the next id, so row 0 must name 2 and so on; the last
            // row has no successor and must hold -1.
            int merge = i == rows.Length - 1 ? -1 : id + 1;
            p.Require(r.MergeID == merge, t, i, "MergeID", $"is {r.MergeID}, expected {merge}");
            string[] parts = (r.PrefabeName ?? "").Split('_');
            // NumberStyles.None takes digits only, so a sign or a space in the last part fails.
            // The length test comes first because a name without "_" splits into one part, which
            // could itself be a number: "x_12" passes, "12" does not.
            p.Require(parts.Length > 1 && int.TryParse(parts[^1], NumberStyles.None, Invariant, out int res) && res >= 1 && res <= 50,
                t, i, "PrefabeName", $"{LogText.Quote(r.PrefabeName)} needs a last \"_\" part naming a plane look 1..50");
            p.Decimal(r.Earning, t, i, "Earning");
            p.Decimal(r.EarningOld, t, i, "EarningOld");
            p.Decimal(r.GoldCost, t, i, "GoldCost");
            // Tested in addition to the decimal rule above, and the two catch different texts:
            // "5K" is a unit number but no decimal, while "1e39" fits a double but exceeds the
            // float that ParseUnit produces. A cost has to satisfy both.
            p.Unit(r.GoldCost, t, i, "GoldCost");
            p.Require(r.EarningDistance > 0 && r.EarningDistanceOld > 0, t, i, "EarningDistance", "needs a cycle above 0 s");
            p.Require(r.GoldDistance > 1, t, i, "GoldDistance", "price growth must be above 1 (1 has no cheapest-buy ratio)");
            p.Require(r.DiamondDistance >= 1, t, i, "DiamondDistance", "price growth below 1");
            p.Require(r.DiamondCost > 0, t, i, "DiamondCost", "needs a price");
            p.Require(r.Atk > 0 && r.Speed > 0, t, i, "Atk", "the main gun needs power and fire rate");
            // The best plane sold for gold lies one to eight ids below the row's own plane, with 1
            // as the floor at both ends. Id 1 allows only 1, id 5 allows 1..4 and id 20 allows
            // 12..19.
            int top = Math.Max(1, id - 1);
            p.Require(r.GoldMaxLevel >= Math.Max(1, id - 8) && r.GoldMaxLevel <= top, t, i, "GoldMaxLevel",
                $"is {r.GoldMaxLevel}, must lie in {Math.Max(1, id - 8)}..{top}");
            // Zero is accepted here and for the diamond limit, unlike the gold limit, whose floor
            // is 1. For id 1 it is the only value that passes.
            p.Require(r.VideoMaxLevel >= 0 && r.VideoMaxLevel <= id - 1, t, i, "VideoMaxLevel", $"is {r.VideoMaxLevel}, must be below {id}");
            p.Require(r.DiamondMaxLevel >= 0 && r.DiamondMaxLevel <= id - 1, t, i, "DiamondMaxLevel", $"is {r.DiamondMaxLevel}, must be below {id}");
            p.Require(r.AutoBagMinLevel >= 1 && r.AutoBagMinLevel < 50 && r.AutoBagMinLevel <= id, t, i, "AutoBagMinLevel", "gift plane out of range");
            p.Require(r.BattleMinLevel >= 1 && r.BattleMinLevel < 50 && r.BattleMinLevel <= id, t, i, "BattleMinLevel", "gift plane out of range");
            p.Require(r.AirDropLevel >= 1 && r.AirDropLevel <= id, t, i, "AirDropLevel", "gift plane out of range");
            p.Require(r.UnLockBuyLevel >= 1 && r.UnLockBuyLevel <= 50, t, i, "UnLockBuyLevel", $"is {r.UnLockBuyLevel}, no such plane");
            p.Require(r.UnLockPlace >= 0, t, i, "UnLockPlace", "negative");
            p.Require(!string.IsNullOrWhiteSpace(r.Name), t, i, "Name", "empty");
            places += r.UnLockPlace;
            // The remaining rules compare with the previous row, which row 0 does not have.
            if (i == 0) continue;
            var prev = rows[i - 1];
            // Growth is compared only when both texts parse; one that does not was already
            // reported by its decimal rule, and a second message would add nothing. Merging
            // consumes two planes, so the next one must earn strictly more than their sum: after
            // 10, a value of 20 fails and 21 passes.
            if (TryDecimal(prev.Earning, out double e0) && TryDecimal(r.Earning, out double e1))
                p.Require(e1 > 2 * e0, t, i, "Earning", $"{r.Earning} is not more than twice {prev.Earning}: merging would not pay");
            if (TryDecimal(prev.GoldCost, out double c0) && TryDecimal(r.GoldCost, out double c1))
                p.Require(c1 > c0, t, i, "GoldCost", "does not grow");
            // Compares the product of power and fire rate, so one of the two may fall as long as
            // the other makes up for it.
            p.Require(r.Atk * r.Speed > prev.Atk * prev.Speed, t, i, "Atk", "fire power does not grow");
        }
        p.Require(places == 6, t, "UnLockPlace", $"planes open {places} places; the board grows from 6 to 12");
    }

    /// <summary>
    /// Gift ids start at 0 and equal the row index, whereas planes, levels and cubes start at 1.
    /// </summary>
    private static void CheckGifts(Problems p)
    {
        var rows = GameGlobalData.mergeGiftJson;
        p.Require(rows.Length >= 4, "MergeGift", "count", "needs rows 0..3 (common, special, battle, ad crate)");
        for (int i = 0; i < rows.Length; i++)
        {
            p.Require(rows[i].ID == i, "MergeGift", i, "ID", $"is {rows[i].ID}, gift ids are the row index {i}");
            p.Require(rows[i].WaitTime >= 0, "MergeGift", i, "WaitTime", "negative");
            p.Require(!string.IsNullOrWhiteSpace(rows[i].PrefabeName), "MergeGift", i, "PrefabeName", "empty");
        }
    }

    /// <summary>
    /// Checks the levels and then the sub-levels they point to. References are tested as 1-based
    /// ids against the length of the target table, which works because the ID rules force each id
    /// to be its row index plus one.
    /// </summary>
    private static void CheckLevels(Problems p)
    {
        var rows = GameGlobalData.levelJson;
        int subs = GameGlobalData.subLevelJson.Length;
        p.Require(rows.Length >= 100, "Level", "count", $"the replay rule needs at least 100 rows, has {rows.Length}");
        for (int i = 0; i < rows.Length; i++)
        {
            var r = rows[i];
            p.Require(r.ID == i + 1, "Level", i, "ID", $"is {r.ID}, expected {i + 1}");
            p.Range(r.Level1, 1, subs, "Level", i, "Level1");
            p.Range(r.Level2, 1, subs, "Level", i, "Level2");
            p.Range(r.Level3, 1, subs, "Level", i, "Level3");
            p.Require(r.Level1Rate > 0 && r.Level2Rate > 0 && r.Level3Rate > 0, "Level", i, "Level1Rate", "hit-point rates must be above 0");
            // Zero passes along with the real ids; boss ids start at 1, so 0 names no boss row.
            p.Range(r.BossID, 0, GameGlobalData.BossConfigJson.Length, "Level", i, "BossID");
            p.Require(r.BossAndCubeHpRate > 0, "Level", i, "BossAndCubeHpRate", "must be above 0");
            // The limit of 9 keeps pickup 10 out of ordinary levels; CheckGoldLevel passes 10 and
            // so allows it.
            p.DropSet(r.Item1Rate, r.Item1ID, r.Item1Weight, 9, "Level", i, "Item1Rate", "Item1ID", "Item1Weight");
            p.DropSet(r.Item2Rate, r.Item2ID, r.Item2Weight, 9, "Level", i, "Item2Rate", "Item2ID", "Item2Weight");
        }
        var subRows = GameGlobalData.subLevelJson;
        for (int i = 0; i < subRows.Length; i++)
        {
            p.Require(subRows[i].ID == i + 1, "SubLevel", i, "ID", $"is {subRows[i].ID}, expected {i + 1}");
            var grids = subRows[i].Levels;
            p.Require(grids is { Length: > 0 }, "SubLevel", i, "Levels", "empty");
            // A missing array was reported on the previous statement, so it is walked as empty
            // here instead of failing the whole run.
            foreach (int g in grids ?? Array.Empty<int>())
                p.Range(g, 1, WaveGrids, "SubLevel", i, "Levels");
        }
    }

    private static void CheckCubes(Problems p)
    {
        var rows = GameGlobalData.cubeJson;
        p.Require(rows.Length >= 24, "Cube", "count", $"the wave grids use ids 1..24, has {rows.Length}");
        for (int i = 0; i < rows.Length; i++)
        {
            var r = rows[i];
            p.Require(r.ID == i + 1, "Cube", i, "ID", $"is {r.ID}, expected {i + 1}");
            p.Require(!string.IsNullOrWhiteSpace(r.PrefabeName), "Cube", i, "PrefabeName", "empty");
            p.Require(r.HpType is 0 or 1 or 2, "Cube", i, "HpType", $"is {r.HpType}; 0 budget share, 1 random, 2 one hit point");
            // The length is tested before the elements, so a null or short array gives false
            // rather than an exception. Equal bounds are allowed: {3, 3} passes, {0, 3} and {5, 3}
            // do not.
            bool pair = r.RandomHp is { Length: 2 } && r.RandomHp[0] > 0 && r.RandomHp[0] <= r.RandomHp[1];
            p.Require(pair, "Cube", i, "RandomHp", "needs two bounds, 0 < low <= high");
            // Narrows the rule above for the first six rows, where random and one-hit cubes are
            // not accepted.
            if (i < 6) p.Require(r.HpType == 0, "Cube", i, "HpType", "ids 1..6 are the plain numbered cubes (budget share)");
        }
        // Compares the upper bounds of row indices 1 to 4, that is ids 2 to 5, and leaves row 0
        // out. A row whose pair has the wrong length is passed over, as the loop above has
        // reported it.
        for (int n = 2; n <= 4 && n < rows.Length; n++)
        {
            if (rows[n].RandomHp is { Length: 2 } hi && rows[n - 1].RandomHp is { Length: 2 } lo)
                p.Require(hi[1] > lo[1], "Cube", n, "RandomHp", "the upper bounds of rows 1..4 are the colour steps and must rise");
        }
    }

    private static void CheckItems(Problems p)
    {
        var rows = GameGlobalData.itemJson;
        p.Require(rows.Length == 10, "Item", "count", $"pickup ids are 1..10, has {rows.Length}");
        // Bounded by both lengths, so a table with extra rows is reported by its count and does
        // not run past the end of ItemTemplates.
        for (int i = 0; i < rows.Length && i < ItemTemplates.Length; i++)
        {
            var r = rows[i];
            p.Require(r.ID == i + 1, "Item", i, "ID", $"is {r.ID}, expected {i + 1}");
            p.Require(r.PrefabName == ItemTemplates[i], "Item", i, "PrefabName", $"{LogText.Quote(r.PrefabName)} is not the pool {LogText.Quote(ItemTemplates[i])}");
            // The rule works in both directions: ids 5..9 must have a time above 0, and the
            // others, id 10 included, must hold exactly 0.
            bool timed = r.ID is >= 5 and <= 9;
            p.Require(timed ? r.Time > 0 : r.Time == 0, "Item", i, "Time", timed ? "a timed pickup needs a duration" : "only ids 5..9 have a duration");
        }
    }

    /// <summary>
    /// Only row 0 is examined, so further rows are neither required nor checked. Without that row
    /// the method leaves early, as there is nothing to index.
    /// </summary>
    private static void CheckGoldLevel(Problems p)
    {
        var rows = GameGlobalData.goldLevelJson;
        if (!p.Require(rows.Length >= 1, "GoldLevel", "count", "needs row 0")) return;
        var r = rows[0];
        p.SubLevelRange(r.RandomLevel1, "GoldLevel", 0, "RandomLevel1");
        p.SubLevelRange(r.RandomLevel2, "GoldLevel", 0, "RandomLevel2");
        p.Require(r.Level1Rate > 0 && r.Level2Rate > 0, "GoldLevel", 0, "Level1Rate", "hit-point rates must be above 0");
        p.DropSet(r.ItemRate, r.ItemID, r.ItemWeight, 10, "GoldLevel", 0, "ItemRate", "ItemID", "ItemWeight");
    }

    /// <summary>
    /// The skills are walked first, since that loop fills the id set that the behaviour lists of
    /// the bosses are then looked up in.
    /// </summary>
    private static void CheckBosses(Problems p)
    {
        var bosses = GameGlobalData.BossConfigJson;
        var skills = GameGlobalData.BossSkillConfigJson;
        p.Require(bosses.Length >= 4, "BossConfig", "count", "the endless run draws among the last 4 rows");
        var skillIds = new HashSet<int>();
        for (int i = 0; i < skills.Length; i++)
        {
            var s = skills[i];
            // HashSet.Add returns false for an id already present, so the later of two equal ids
            // is the one reported. These ids need only be unique; they do not have to follow the
            // row order as the boss ids do.
            p.Require(skillIds.Add(s.ID), "BossSkillConfig", i, "ID", $"{s.ID} is not unique");
            // Each kind of skill uses its own columns, so only those are tested; a dash may leave
            // the cube columns at zero.
            switch (s.SkillType)
            {
                case 1:
                    p.Require(s.SkillDuration > 0 && s.MoveSpeed > 0, "BossSkillConfig", i, "SkillDuration", "a patrol needs a duration and a speed");
                    break;
                case 2:
                    // The cap grows with the rows: 3 rows take at most 15 cubes. Since CubeNums
                    // only has to reach 1, a skill may have fewer cubes than rows.
                    p.Require(s.CubeRow >= 1 && s.CubeNums >= 1 && s.CubeNums <= 5 * s.CubeRow, "BossSkillConfig", i, "CubeNums", "needs 1..5 cubes per row");
                    p.Require(s.CubeHpRate > 0 && s.CubeSpeed > 0 && s.CubeDelay >= 0, "BossSkillConfig", i, "CubeHpRate", "cubes need hit points and a speed");
                    break;
                case 3:
                    p.Require(s.SprintSpeed > 0 && s.SprintDelay >= 0, "BossSkillConfig", i, "SprintSpeed", "a dash needs a speed");
                    break;
                default:
                    p.Add("BossSkillConfig", i, "SkillType", $"is {s.SkillType}; 1 move, 2 cubes, 3 dash");
                    break;
            }
        }
        for (int i = 0; i < bosses.Length; i++)
        {
            var b = bosses[i];
            p.Require(b.ID == i + 1, "BossConfig", i, "ID", $"is {b.ID}, expected {i + 1}");
            p.Require(b.BossBehavior is { Length: > 0 }, "BossConfig", i, "BossBehavior", "empty");
            foreach (int skill in b.BossBehavior ?? Array.Empty<int>())
                p.Require(skillIds.Contains(skill), "BossConfig", i, "BossBehavior", $"skill {skill} is not in BossSkillConfig");
            p.Require(b.BossHpRate > 0, "BossConfig", i, "BossHpRate", "must be above 0");
            p.Require(!string.IsNullOrWhiteSpace(b.BossPrefabName), "BossConfig", i, "BossPrefabName", "empty");
        }
    }

    /// <summary>
    /// Covers both endless tables: the rows a run plays, and the steps that turn a distance into a
    /// rate.
    /// </summary>
    private static void CheckEndless(Problems p)
    {
        var rows = GameGlobalData.endlessJson;
        p.Require(rows.Length >= 10, "EndlessLevel", "count", $"a long run walks the rows one by one, has {rows.Length}");
        for (int i = 0; i < rows.Length; i++)
        {
            var r = rows[i];
            p.SubLevelRange(r.RandomLevel, "EndlessLevel", i, "RandomLevel");
            p.Require(r.HpRate > 0, "EndlessLevel", i, "HpRate", "must be above 0");
            p.DropSet(r.ItemRate1, r.ItemIDs1, r.ItemWeight1, 9, "EndlessLevel", i, "ItemRate1", "ItemIDs1", "ItemWeight1");
            p.DropSet(r.ItemRate2, r.ItemIDs2, r.ItemWeight2, 9, "EndlessLevel", i, "ItemRate2", "ItemIDs2", "ItemWeight2");
        }
        var best = GameGlobalData.endlessBestJson;
        p.Require(best.Length > 0, "EndlessBestDistance", "count", "empty");
        for (int i = 0; i < best.Length; i++)
        {
            // Rates are percentages with both ends allowed. Distances must rise strictly while a
            // rate may repeat, so a lookup by distance has one clear step and never a lower rate
            // further on.
            p.Range(best[i].Rate, 0, 100, "EndlessBestDistance", i, "Rate");
            if (i > 0) p.Require(best[i].Distance > best[i - 1].Distance && best[i].Rate >= best[i - 1].Rate,
                "EndlessBestDistance", i, "Distance", "rows must rise in distance and rate");
        }
        // Guarded because an empty table, reported above, has no last element.
        if (best.Length > 0)
            p.Require(best[^1].Distance >= 1e6, "EndlessBestDistance", best.Length - 1, "Distance", "the last row must cover any distance");
    }

    /// <summary>
    /// Groups four small, unrelated tables: Vip, Scene, LuckDraw and DailyTask.
    /// </summary>
    private static void CheckFeatures(Problems p)
    {
        var vip = GameGlobalData.VipJson;
        p.Require(vip.Length >= 2, "Vip", "count", "needs level 0 and at least one more");
        for (int i = 0; i < vip.Length; i++)
        {
            // The two columns count from different starts: row 0 must hold ID 1 and level 0, row 1
            // ID 2 and level 1.
            p.Require(vip[i].ID == i + 1 && vip[i].level == i, "Vip", i, "level", $"row {i} must hold level {i}");
            p.Require(vip[i].offline >= 0 && vip[i].earing >= 0 && vip[i].diamond >= 0, "Vip", i, "offline", "negative bonus");
            if (i > 0)
            {
                p.Require(vip[i].video > 0, "Vip", i, "video", "a level needs videos");
                p.Require(vip[i].earing >= vip[i - 1].earing, "Vip", i, "earing", "a higher level must not earn less");
            }
        }

        var scenes = GameGlobalData.sceneJson;
        p.Require(scenes.Any(s => s.ID == 1) && scenes.Any(s => s.ID == 4), "Scene", "ID", "ids 1 and 4 are the default scenes");
        for (int i = 0; i < scenes.Length; i++)
        {
            var s = scenes[i];
            p.Require(s.ID == i + 1, "Scene", i, "ID", $"is {s.ID}, scenes are read by row id - 1");
            p.Range(s.EffectType, 0, 4, "Scene", i, "EffectType");
            // Effect type 2 is the discount and has the extra upper limit; 99 passes there and 100
            // does not, while other types may go higher.
            p.Require(s.EffectValue >= 0 && (s.EffectType != 2 || s.EffectValue < 100), "Scene", i, "EffectValue", "a discount must stay below 100 %");
            p.Require(s.ID is 1 or 4 ? s.Cost == 0 : s.Cost > 0, "Scene", i, "Cost", "default scenes are free and the others sold");
        }

        var wheel = GameGlobalData.LuckDrawJson;
        p.Require(wheel.Length == 6, "LuckDraw", "count", $"the wheel has 6 sectors, has {wheel.Length}");
        // The reward kind expected in each sector, by row index. It must stay in step with the
        // texts shown on the wheel, so changing a sector's TypeId in the table alone is reported.
        int[] kinds = { 5, 1, 3, 5, 1, 3 };
        for (int i = 0; i < wheel.Length && i < 6; i++)
        {
            var w = wheel[i];
            p.Require(w.ID == i + 1, "LuckDraw", i, "ID", $"is {w.ID}, expected {i + 1}");
            p.Require(w.Weight > 0 && w.ValueNum > 0, "LuckDraw", i, "Weight", "needs a weight and a value");
            p.Require(w.TypeId == kinds[i], "LuckDraw", i, "TypeId", $"is {w.TypeId}; sector {w.ID} shows the text of reward kind {kinds[i]}");
            // Only kind 5 needs a whole number: 2.5 would display as 2.5 yet grant 2. Other kinds
            // may have fractions.
            p.Require(w.TypeId != 5 || w.ValueNum == Math.Floor(w.ValueNum), "LuckDraw", i, "ValueNum",
                $"{w.ValueNum} boxes: the sector shows this number but grants its whole part");
        }

        var tasks = GameGlobalData.DailyTaskConfig;
        for (int i = 0; i < tasks.Length; i++)
        {
            var d = tasks[i];
            p.Require(d.ID == i + 1, "DailyTask", i, "ID", $"is {d.ID}, task types are 1..8 in order");
            p.Require(d.Count > 0, "DailyTask", i, "Count", "needs a target");
            // Split returns at least one element even for an empty name, so taking the last one
            // cannot fail. A name ending in "_10" must have a Count of 10; a name without a
            // numeric ending is not compared.
            string suffix = (d.Name ?? "").Split('_')[^1];
            if (int.TryParse(suffix, NumberStyles.None, Invariant, out int named))
                p.Require(named == d.Count, "DailyTask", i, "Count", $"is {d.Count} but the task is {d.Name}");
            p.Unit(d.ValueNum, "DailyTask", i, "ValueNum");
        }
        p.Require(tasks.Length == 8, "DailyTask", "count", $"needs ids 1..8, has {tasks.Length}");
    }

    /// <summary>
    /// Position of a virus row within its family of five, counted from 1: id 6 gives 1, id 8 gives
    /// 3, and ids 5 and 10 give 5 instead of 0.
    /// </summary>
    private static int DivideCountOf(int id) => id % 5 == 0 ? 5 : id % 5;

    /// <summary>
    /// Rows come in families of five consecutive ids, smallest first, and most columns follow from
    /// the position in the family. Id 8 is position 3 of family 6..10, so it must have DivideCount
    /// 3, ShowValue 1 &lt;&lt; 2 = 4, DivideID 7 and Scale 3.
    /// </summary>
    private static void CheckVenoms(Problems p)
    {
        var rows = GameGlobalData.venomConifg;
        p.Require(rows.Length % 5 == 0 && rows.Length >= 30, "Venom", "count", $"needs whole families of five rows through the splashers (26..30), has {rows.Length}");
        for (int i = 0; i < rows.Length; i++)
        {
            var r = rows[i];
            int id = i + 1;
            int d = DivideCountOf(id);
            p.Require(r.DivideCount == d, "Venom", i, "DivideCount", $"is {r.DivideCount}; row {id} of its family splits {d} times (id mod 5)");
            p.Require(r.ShowValue == 1 << (d - 1), "Venom", i, "ShowValue", $"is {r.ShowValue}, expected 2^(DivideCount-1) = {1 << (d - 1)}");
            // The smallest member has nothing to split into, so its DivideID is not tested. For
            // it, id - 1 would point into the previous family.
            if (d > 1) p.Require(r.DivideID == id - 1, "Venom", i, "DivideID", $"is {r.DivideID}; the children are the row above, {id - 1}");
            p.Range(r.Type, 0, 10, "Venom", i, "Type");
            // i - (d - 1) is the index of the family's first row: for id 8, i is 7 and d is 3,
            // giving index 5, which is id 6. The first row is compared with itself.
            p.Require(r.Type == rows[i - (d - 1)].Type, "Venom", i, "Type", "a family keeps one kind");
            // Comparing the two conditions for equality enforces both directions: a splasher
            // outside 26..30 fails, and so does any other type inside it.
            p.Require((r.Type == 6) == (id >= 26 && id <= 30), "Venom", i, "Type", "splashers (6) live on rows 26..30 only, whose budgets count their third child");
            p.Require(r.MoveSpeed > 0 && r.Scale > 0 && r.BombScale > 0, "Venom", i, "MoveSpeed", "needs a speed and a size");
            p.Require(r.Scale == d, "Venom", i, "Scale", $"is {r.Scale}; round viruses take their divide count {d} as size and split children take this column, so both must agree");
        }
        if (rows.Length >= 16)
            p.Require(rows[15].DivideCount == 1, "Venom", 15, "DivideCount", "row 16 is what spawners release and must be the smallest size");
    }

    /// <summary>
    /// Checks the virus mixes that levels refer to by id. Missing arrays become empty ones first,
    /// so that they are reported by the length rules and not by an exception.
    /// </summary>
    private static void CheckCombines(Problems p)
    {
        var rows = GameGlobalData.venomModuleBarrierCombineConifg;
        int venoms = GameGlobalData.venomConifg.Length;
        for (int i = 0; i < rows.Length; i++)
        {
            var r = rows[i];
            const string t = "VenomModuleBarrierCombine";
            int[] ids = r.VenomIDs ?? Array.Empty<int>();
            int[] weights = r.VenomWeights ?? Array.Empty<int>();
            p.Require(ids.Length >= 3, t, i, "VenomIDs", "round 1 takes the third listed row, so at least 3 are needed");
            p.Require(weights.Length == ids.Length, t, i, "VenomWeights", $"has {weights.Length} weights for {ids.Length} rows");
            // The first weight is left out of the sum, so {5, 0, 0} fails although its total is
            // positive, and {0, 1, 2} passes.
            p.Require(weights.Skip(1).Sum() > 0 && weights.All(w => w >= 0), t, i, "VenomWeights", "the rows after the first need a weight");
            foreach (int id in ids)
            {
                p.Range(id, 1, venoms, t, i, "VenomIDs");
                // Ids 5, 10, 15 and so on are the largest of their families, and their share of
                // the hit-point budget is 0. The rule stops such a row from entering a mix that
                // divides a budget.
                p.Require(id % 5 != 0, t, i, "VenomIDs", $"row {id} has divide count 5, whose budget share is 0 (id mod 5)");
            }
            p.Require((r.VenomIDsOld?.Length ?? 0) == (r.VenomWeightsOld?.Length ?? 0), t, i, "VenomWeightsOld", "lengths differ");
            // The shares need not add up to 1; any positive sum is accepted, and single rounds may
            // have 0.
            p.Require(r.RoundRate is { Length: 3 } && r.RoundRate.All(x => x >= 0) && r.RoundRate.Sum() > 0, t, i, "RoundRate", "needs three shares with a positive sum");
            p.Unit(r.TotalHp, t, i, "TotalHp");
            p.Require(r.TotalHpNew > 0, t, i, "TotalHpNew", "must be above 0");
            p.Range(r.BossID, 0, GameGlobalData.VenomBossConfig.Length, t, i, "BossID");
            p.Require(r.BossID == 0 || r.BossHPMul > 0, t, i, "BossHPMul", "a boss needs hit points");
            int balls = r.BallID?.Length ?? 0;
            // A missing array counts as length 0, so leaving out all three is valid, while filling
            // only one or two of them is not.
            p.Require((r.HitCont?.Length ?? 0) == balls && (r.Dir?.Length ?? 0) == balls, t, i, "HitCont", "HitCont and Dir must pair with BallID");
            foreach (string hit in r.HitCont ?? Array.Empty<string>()) p.Unit(hit, t, i, "HitCont");
            foreach (int id in r.BallID ?? Array.Empty<int>()) p.Range(id, 1, venoms, t, i, "BallID");
        }
    }

    /// <summary>
    /// Checks each level by itself and then two curves over the whole table: the virus budget must
    /// not fall from one common level to the next, and its total growth must beat the growth of the
    /// player's fire power.
    /// </summary>
    private static void CheckVenomLevels(Problems p)
    {
        var rows = GameGlobalData.venomModuleLevelConifg;
        var combines = GameGlobalData.venomModuleBarrierCombineConifg;
        const string t = "VenomModuleLevel";
        p.Require(rows.Length >= 100, t, "count", $"the weapon, feature and attack steps reach beyond level 100, has {rows.Length}");
        // Indices into ItemsDropWeight of the item kinds that can drop; index k stands for kind k
        // + 1, so 7 is kind 8. Weight placed only on the other indices would leave nothing to
        // drop.
        int[] kept = { 0, 1, 2, 3, 7 };
        float firstHp = 0, lastHp = 0;
        int firstLevel = -1, lastLevel = -1;
        float previous = 0;
        for (int i = 0; i < rows.Length; i++)
        {
            var r = rows[i];
            p.Require(r.Type is 0 or 2, t, i, "Type", $"is {r.Type}; only common (0) and boss (2) levels are played");
            int[] ids = r.CombineIDs ?? Array.Empty<int>();
            p.Require(ids.Length > 0, t, i, "CombineIDs", "empty");
            float levelHp = 0;
            foreach (int id in ids)
            {
                // An id outside the table is reported and skipped, because the lines below index
                // combines with id - 1.
                if (!p.Range(id, 1, combines.Length, t, i, "CombineIDs")) continue;
                bool boss = combines[id - 1].BossID > 0;
                p.Require(boss == (r.Type == 2), t, i, "CombineIDs", $"combine {id} {(boss ? "has" : "lacks")} a boss on a {(r.Type == 2 ? "boss" : "common")} level");
                // A level may list several combines; the largest budget among them stands for the
                // level in the curve.
                levelHp = Math.Max(levelHp, ParseUnit(combines[id - 1].TotalHp));
            }
            p.Require(r.InitPos is { Length: > 0 } && r.InitPos.All(x => Math.Abs(x) <= 4.4), t, i, "InitPos", "start offsets must stay inside the field (|x| <= 4.4)");
            p.Require(r.ShowBound >= 0, t, i, "ShowBound", "negative");
            p.Unit(r.RedVaule, t, i, "RedVaule");
            p.Require(r.ItemsDropNum1 >= 0 && r.ItemsDropNum2 >= 0 && r.ItemsDropNum3 >= 0, t, i, "ItemsDropNum1", "negative");
            int[] drop = r.ItemsDropWeight ?? Array.Empty<int>();
            // The length test must stay first: the sum reads index 7, and the short-circuit keeps
            // a shorter array from being indexed.
            p.Require(drop.Length == 8 && drop.All(w => w >= 0) && kept.Sum(k => drop[k]) > 0, t, i, "ItemsDropWeight",
                "needs 8 weights, one per item kind, and weight on a kind that can drop (1..4, 8)");
            // Boss levels do not take part in the budget curve, and neither do levels without any
            // usable combine. A common level is therefore compared with the last common level,
            // even when a boss level lies between them.
            if (r.Type != 0 || levelHp <= 0) continue;
            p.Require(levelHp >= previous, t, i, "CombineIDs", "the virus budget falls from the previous common level");
            previous = levelHp;
            // Remembers only the first usable common level; the last one is overwritten on each
            // pass. As levels with no budget were skipped, the division by firstHp further down
            // has a non-zero divisor.
            if (firstLevel < 0) { firstLevel = i; firstHp = levelHp; }
            lastLevel = i;
            lastHp = levelHp;
        }
        var planes = GameGlobalData.mergeTargetJson;
        // With fewer than two common levels there is no growth to measure, and without planes
        // there is no fire power to compare with.
        if (firstLevel < 0 || lastLevel <= firstLevel || planes.Length == 0) return;
        // Growth of fire power from the first plane to the last, with fire rate counted only up to
        // 75, so raising Speed beyond that does not raise the demand on the virus budgets.
        double fire = planes[^1].Atk * Math.Min(planes[^1].Speed, 75) / (planes[0].Atk * Math.Min(planes[0].Speed, 75));
        // Adds 2 % compounded for each row index beyond 50. With the last common level at index
        // 149 the factor is 1.02^99, about 7.1; up to index 50 it is 1.
        fire *= Math.Pow(1.02, Math.Max(0, lastLevel - 50));
        p.Require(lastHp / firstHp > fire, t, lastLevel, "CombineIDs",
            string.Create(Invariant, $"virus budgets grow {lastHp / firstHp:G3}x over the table, slower than the best fire power ({fire:G3}x)"));
    }

    /// <summary>
    /// Skills here are addressed by position, so their ids must equal the row index plus one, in
    /// contrast to BossSkillConfig, where unique ids are enough.
    /// </summary>
    private static void CheckVenomBosses(Problems p)
    {
        var bosses = GameGlobalData.VenomBossConfig;
        var skills = GameGlobalData.VenomBossSkillConfig;
        p.Require(bosses.Length >= 5, "VenomBossConfig", "count", "each of the five boss kinds reads its own row 0..4");
        for (int i = 0; i < skills.Length; i++)
        {
            var s = skills[i];
            p.Require(s.ID == i + 1, "VenomBossSkillConfig", i, "ID", $"is {s.ID}, skills are read by row id - 1");
            p.Range(s.SkillType, 1, 6, "VenomBossSkillConfig", i, "SkillType");
            // Each skill type names its own duration column; types 2 and 5 have no requirement and
            // pass.
            bool lasts = s.SkillType switch
            {
                1 => s.SkillDuration > 0 && s.MoveSpeed > 0,
                3 => s.SpeedContinuous > 0,
                4 => s.BigContinuous > 0,
                6 => s.ShieldContinuous > 0,
                _ => true,
            };
            p.Require(lasts, "VenomBossSkillConfig", i, "SkillType", "the skill needs its duration and speed");
        }
        for (int i = 0; i < bosses.Length; i++)
        {
            var b = bosses[i];
            p.Require(b.ID == i + 1, "VenomBossConfig", i, "ID", $"is {b.ID}, expected {i + 1}");
            // Only the first five rows are tied to a kind; later rows may hold any BossType.
            if (i < 5) p.Require(b.BossType == i + 1, "VenomBossConfig", i, "BossType", $"is {b.BossType}; row {i} is the fixed row of kind {i + 1}");
            p.Require(b.BossBehavior is { Length: > 0 }, "VenomBossConfig", i, "BossBehavior", "empty");
            foreach (int skill in b.BossBehavior ?? Array.Empty<int>())
            {
                // An unknown skill is reported and skipped before it is used as an index on the
                // next line.
                if (!p.Range(skill, 1, skills.Length, "VenomBossConfig", i, "BossBehavior")) continue;
                int type = skills[skill - 1].SkillType;
                // Type 1 is shared by all kinds, and kind k owns type k + 1: a boss of kind 3 may
                // use types 1 and 4, and type 3 would be reported.
                p.Require(type == 1 || type == b.BossType + 1, "VenomBossConfig", i, "BossBehavior",
                    $"skill {skill} is of type {type}; a kind-{b.BossType} boss only moves (1) or uses its own skill ({b.BossType + 1})");
            }
        }
    }

    /// <summary>
    /// Checks the weapons first, because their level caps decide how far down the shared
    /// WeaponLevel table the upgrade curves are compared.
    /// </summary>
    private static void CheckWeapons(Problems p)
    {
        var rows = GameGlobalData.WeaponConfig;
        var levels = GameGlobalData.WeaponLevelConfig;
        int texts = GameGlobalData.LanguageJson.Length;
        p.Require(rows.Length == 5, "Weapon", "count", $"needs exactly 5 weapons, has {rows.Length}");
        // The highest caps over all weapons. All five weapons have their columns in the same level
        // rows, so comparing up to the highest cap covers each of them.
        int power = 0, range = 0;
        for (int i = 0; i < rows.Length; i++)
        {
            var w = rows[i];
            // The ID column is text here, and it counts from 0: row 0 must hold "0".
            p.Require(w.ID == i.ToString(Invariant), "Weapon", i, "ID", $"{LogText.Quote(w.ID)} is not the row index {i}");
            if (i > 0) p.Require(w.UnLockLevel > rows[i - 1].UnLockLevel, "Weapon", i, "UnLockLevel", "unlock levels must rise");
            p.Require(w.TitleName is { Length: 2 } && w.TitleName.All(row => row >= 1 && row <= texts), "Weapon", i, "TitleName", "needs two text rows");
            p.Require(w.LevelMax is { Length: 2 } && w.LevelMax.All(m => m >= 1 && m <= levels.Length), "Weapon", i, "LevelMax",
                $"needs two caps within the {levels.Length} level rows");
            p.Require(w.FireDistance > 0, "Weapon", i, "FireDistance", "needs a fire interval");
            // LevelMax holds the range cap first and the power cap second. A malformed pair was
            // reported above and adds nothing to the caps.
            if (w.LevelMax is { Length: 2 })
            {
                range = Math.Max(range, w.LevelMax[0]);
                power = Math.Max(power, w.LevelMax[1]);
            }
        }
        string[] units = { "FireScaleCost_1", "FirePower_1", "FirePowerCost_1", "FireDistanceCost_2", "FirePower_2", "FirePowerCost_2",
            "FireWideCost_3", "FirePower_3", "FirePowerCost_3", "FireScaleCost_4", "FirePower_4", "FirePowerCost_4", "FireScaleCost_5",
            "FirePower_5", "FirePowerCost_5" };
        // The unit columns are reached by name so that one loop can test them all. The names must
        // match public fields of WeaponLevelStruct exactly, since GetField returns null for an
        // unknown name and the later GetValue call would then fail.
        var fieldsOf = units.ToDictionary(n => n, n => typeof(WeaponLevelStruct).GetField(n)!);
        for (int i = 0; i < levels.Length; i++)
        {
            object row = levels[i];
            foreach (var (name, field) in fieldsOf) p.Unit((string?)field.GetValue(row), "WeaponLevel", i, name);
            var l = levels[i];
            p.Require(l.FireScale_1 > 0 && l.FireDistance_2 > 0 && l.FireWide_3 > 0 && l.FireScale_4 > 0 && l.FireScale_5 > 0 && l.FireNetScale_5 > 0,
                "WeaponLevel", i, "FireScale_1", "range stats must be above 0");
            if (i == 0) continue;
            // A cap of 50 compares rows 1 to 49 with the row before each; rows beyond the cap
            // cannot be bought as range upgrades, so their values may do anything that the rules
            // above allow.
            if (i < range)
            {
                var b = levels[i - 1];
                p.Require(l.FireScale_1 >= b.FireScale_1, "WeaponLevel", i, "FireScale_1", "a range upgrade must not shrink the orb");
                // The one column that has to fall: it is the interval between shots, so a smaller
                // value is the better one.
                p.Require(l.FireDistance_2 <= b.FireDistance_2, "WeaponLevel", i, "FireDistance_2", "a range upgrade must not slow the fireballs (it is their fire interval)");
                p.Require(l.FireWide_3 >= b.FireWide_3, "WeaponLevel", i, "FireWide_3", "a range upgrade must not narrow the beam");
                p.Require(l.FireScale_4 >= b.FireScale_4, "WeaponLevel", i, "FireScale_4", "a range upgrade must not shrink the blast");
                p.Require(l.FireScale_5 >= b.FireScale_5 && l.FireNetScale_5 >= b.FireNetScale_5, "WeaponLevel", i, "FireNetScale_5", "a range upgrade must not shrink the storm");
            }
            // Placed after the range block because the two caps are independent: a row beyond the
            // power cap may still lie within the range cap.
            if (i >= power) continue;
            object before = levels[i - 1];
            foreach (string name in new[] { "FirePower_1", "FirePower_2", "FirePower_3", "FirePower_4", "FirePower_5" })
                p.Require(ParseUnit((string?)fieldsOf[name].GetValue(row)) >= ParseUnit((string?)fieldsOf[name].GetValue(before)),
                    "WeaponLevel", i, name, "an upgrade must not lower the power");
        }
    }

    /// <summary>
    /// Checks that each map has kill tiers with one reward apiece. The maps are indexed by virus
    /// kind, counting from 0.
    /// </summary>
    private static void CheckMaps(Problems p)
    {
        var rows = GameGlobalData.MapConfig;
        p.Require(rows.Length == GameGlobalData.MapCount, "Map", "count", $"needs exactly {GameGlobalData.MapCount} rows, has {rows.Length}");
        for (int i = 0; i < rows.Length; i++)
        {
            var m = rows[i];
            p.Require(m.Type == i, "Map", i, "Type", $"is {m.Type}, maps are indexed by virus kind {i}");
            int[] kills = m.KillCount ?? Array.Empty<int>();
            p.Require(kills.Length > 0, "Map", i, "KillCount", "empty");
            // A missing reward array counts as -1, not 0, so it is reported even when KillCount is
            // empty too.
            p.Require((m.DiamondCount?.Length ?? -1) == kills.Length, "Map", i, "DiamondCount", $"needs one reward per kill tier ({kills.Length})");
            // The first tier is compared with 0 and each later one with its predecessor: {10, 50,
            // 50} fails at the third tier.
            for (int k = 0; k < kills.Length; k++)
                p.Require(kills[k] > (k == 0 ? 0 : kills[k - 1]), "Map", i, "KillCount", "tiers must rise from above 0");
            p.Require((m.DiamondCount ?? Array.Empty<int>()).All(d => d > 0), "Map", i, "DiamondCount", "rewards must be above 0");
        }
    }

    /// <summary>
    /// Runs the four language columns of each row through CheckText with the same slot count, so a
    /// translation that lost a placeholder is found even when the others have it.
    /// </summary>
    private static void CheckLanguage(Problems p)
    {
        var rows = GameGlobalData.LanguageJson;
        p.Require(rows.Length >= 340, "Language", "count", $"the interface reads rows up to 340, has {rows.Length}");
        for (int i = 0; i < rows.Length; i++)
        {
            var r = rows[i];
            int id = i + 1;
            p.Require(r.ID == id, "Language", i, "ID", $"is {r.ID}, rows are read by id - 1");
            // A row absent from FormatRows leaves slots at 0, which CheckText reads as "no
            // placeholder allowed".
            FormatRows.TryGetValue(id, out int slots);
            // English gets an empty script name, which switches off the script test; the predicate
            // passed with it is never consulted.
            CheckText(p, i, "En", r.En, slots, EscapedRows.Contains(id), _ => true, "");
            CheckText(p, i, "Cn", r.Cn, slots, EscapedRows.Contains(id), IsHan, "Chinese");
            CheckText(p, i, "TC", r.TC, slots, EscapedRows.Contains(id), IsHan, "Chinese");
            CheckText(p, i, "Korean", r.Korean, slots, EscapedRows.Contains(id), IsHangul, "Hangul");
        }
    }

    /// <summary>
    /// Applies four rules in turn: numbered slots, stray braces, escapes and script. Only empty
    /// text ends the method early, so a single text can be reported under several of them.
    /// </summary>
    private static void CheckText(Problems p, int i, string field, string? text, int slots, bool escapes, Func<char, bool> script, string scriptName)
    {
        if (!p.Require(!string.IsNullOrWhiteSpace(text), "Language", i, field, "empty")) return;
        // Duplicates and order do not matter, only the set of numbers. With two slots "{1} of {0}"
        // passes, "{0} and {0}" fails because 1 is missing, and "{1} {2}" fails because numbering
        // starts at 0.
        var found = Placeholder.Matches(text!).Select(m => int.Parse(m.Groups[1].Value, Invariant)).Distinct().OrderBy(n => n).ToArray();
        p.Require(found.SequenceEqual(Enumerable.Range(0, slots)), "Language", i, field,
            slots == 0 ? $"{LogText.Quote(text)} holds a placeholder the screen never fills" : $"{LogText.Quote(text)} must hold {{0}}..{{{slots - 1}}}");
        // Removing the valid slots first means that any brace left over is unpaired, carries a
        // format or is doubled, and each of those is reported.
        string rest = Placeholder.Replace(text!, "");
        p.Require(rest.IndexOf('{') < 0 && rest.IndexOf('}') < 0, "Language", i, field, $"{LogText.Quote(text)} has a stray brace");
        // Removing the known escapes leaves only unknown backslashes to find. In a row where
        // escapes are not converted the length must also be unchanged, which means that there was
        // none to remove.
        string bare = Escape.Replace(text!, "");
        p.Require(bare.IndexOf('\\') < 0 && (escapes || bare.Length == text!.Length), "Language", i, field,
            escapes ? "only \\n and \\u3000 escapes are turned into text" : "escapes are shown as typed in this row");
        // Text without letters, such as a bare number, needs no script. Otherwise one matching
        // character is enough, so names in Latin letters may stand inside a translation, but a
        // column left wholly in English is reported.
        if (scriptName.Length > 0 && text!.Any(char.IsLetter))
            p.Require(text!.Any(script), "Language", i, field, $"{LogText.Quote(text)} holds no {scriptName} text");
    }

    /// <summary>
    /// Covers the main block of unified ideographs only; kana, punctuation and the extension blocks
    /// do not count.
    /// </summary>
    private static bool IsHan(char c) => c >= '\u4e00' && c <= '\u9fff';

    /// <summary>
    /// Covers the composed syllables; single jamo do not count.
    /// </summary>
    private static bool IsHangul(char c) => c >= '\uac00' && c <= '\ud7a3';

    /// <summary>
    /// Accepts a sign and an exponent but no thousands separators, so "1,000" fails here although
    /// ParseUnit takes it.
    /// </summary>
    private static bool TryDecimal(string? text, out double value) =>
        double.TryParse(text, NumberStyles.Float, Invariant, out value);

    /// <summary>Reads unit text the way the game does (a number, then at most one unit letter); NaN when it does not parse.</summary>
    public static float ParseUnit(string? text)
    {
        if (string.IsNullOrEmpty(text)) return float.NaN;
        const string letters = "KMBTPEZYS";
        // The position in the letter list gives the power of a thousand. For "1.5M" the index is
        // 1, so 1.5 is multiplied by 10^6. The lookup is case-sensitive: "5k" finds no unit and
        // then fails to parse.
        int unit = letters.IndexOf(text[^1]);
        string number = unit >= 0 ? text[..^1] : text;
        // A lone letter leaves an empty number and a doubled one such as "12KM" leaves "12K"; both
        // give NaN. An E at the end is a unit, so "2E" is 2 * 10^18, while in "1E3" it is an
        // exponent.
        if (!float.TryParse(number, NumberStyles.Float | NumberStyles.AllowThousands, Invariant, out float v)) return float.NaN;
        return unit >= 0 ? v * MathF.Pow(10, 3 * (unit + 1)) : v;
    }

    /// <summary>
    /// Collector passed to all checks, with helpers for the rules they have in common. The helpers
    /// all end in a single record per broken rule and never throw for a rule that fails.
    /// </summary>
    private sealed class Problems
    {
        public readonly List<TableProblem> List = new();

        public void Add(string table, int row, string field, string message) => List.Add(new TableProblem(table, row, field, message));

        /// <summary>
        /// Returns the condition so that a caller can skip work that depends on it. The message is
        /// an ordinary string argument, built before the call even when the rule holds, so its
        /// expressions must also be valid for good rows.
        /// </summary>
        public bool Require(bool ok, string table, int row, string field, string message)
        {
            if (!ok) Add(table, row, field, message);
            return ok;
        }

        /// <summary>A problem of the table as a whole (its row count, a sum over its rows).</summary>
        public bool Require(bool ok, string table, string what, string message)
        {
            // Row -1 marks a problem that belongs to no single row. This overload is chosen when
            // the argument after the table is text and not an index.
            if (!ok) List.Add(new TableProblem(table, -1, what, message));
            return ok;
        }

        /// <summary>
        /// Both ends are allowed. When max is the length of an empty table it is 0, so any 1-based
        /// id fails.
        /// </summary>
        public bool Range(int value, int min, int max, string table, int row, string field) =>
            Require(value >= min && value <= max, table, row, field, $"{value} is outside {min}..{max}");

        public void Decimal(string? text, string table, int row, string field) =>
            Require(TryDecimal(text, out double v) && v > 0, table, row, field, $"{LogText.Quote(text)} is not a positive decimal number");

        public void Unit(string? text, string table, int row, string field)
        {
            // Zero, negative numbers, unparsable text and values too large for a float all count
            // as broken.
            float v = ParseUnit(text);
            Require(!float.IsNaN(v) && v > 0 && !float.IsInfinity(v), table, row, field, $"{LogText.Quote(text)} is not a positive unit number");
        }

        /// <summary>A pair of sub-level ids, both included; an upper bound below 0 means up to the last sub-level.</summary>
        public void SubLevelRange(int[]? range, string table, int row, string field)
        {
            int subs = GameGlobalData.subLevelJson.Length;
            // The open end applies to any negative upper bound: [5, -1] passes, while [5, 0] and
            // [5, 4] fail. The lower bound must be a real id in either case, so nothing passes
            // while the sub-level table is empty.
            bool ok = range is { Length: 2 } && range[0] >= 1 && range[0] <= subs
                && (range[1] < 0 || (range[1] >= range[0] && range[1] <= subs));
            Require(ok, table, row, field, $"[{string.Join(", ", range ?? Array.Empty<int>())}] is not a sub-level range within 1..{subs}");
        }

        /// <summary>A drop chance with pickup ids and their weights; id 10 (extra time) only where maxId allows it.</summary>
        public void DropSet(double rate, int[]? ids, int[]? weights, int maxId, string table, int row, string rateField, string idField, string weightField)
        {
            // The lists are checked whatever the rate is: a rate of 0 does not excuse empty ids or
            // weights.
            Require(rate >= 0 && rate <= 1, table, row, rateField, $"{rate} is not a chance 0..1");
            int[] i = ids ?? Array.Empty<int>();
            int[] w = weights ?? Array.Empty<int>();
            Require(i.Length > 0 && w.Length == i.Length, table, row, weightField, $"has {w.Length} weights for {i.Length} ids");
            // Single weights may be 0 as long as the sum is positive, since a draw by weight needs
            // something to choose from.
            Require(w.All(x => x >= 0) && w.Sum() > 0, table, row, weightField, "weights must be positive");
            foreach (int id in i) Range(id, 1, maxId, table, row, idField);
        }
    }
}
