/*
 * Checks that the names the game loads by are registered as soon as GameResources.Register has
 * run. The constructor registers into a fresh session, and each test then looks up names from one
 * source: the fixed list, the constants of ResourcePath read by reflection, the start-up sound
 * list, or rows of the data tables. The session begins without tables, so the two table tests load
 * them before they read a row. Most lookups use TryLoad and gather the misses, so a failure shows
 * which names are absent.
 */
using System.Globalization;
using System.Reflection;
using Skyvane.Art.Effects;
using Skyvane.Art.Planes;
using Skyvane.Core.Assets;
using Skyvane.Data;
using Skyvane.Engine.Audio;
using Skyvane.Engine.Logging;
using Skyvane.Engine.Scene;
using Skyvane.Merge;
using Skyvane.Screens.Battle;

namespace Skyvane.Tests.Core.Assets;

/// <summary>Every template, sprite set and sound the game's code and screens ask for by name is there at start.</summary>
[Collection(GameCollection.Name)]
public sealed class NamedResourceTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the session exists when the resources
    /// are registered into its loop. xUnit makes a new instance for each test case, so each name in
    /// a theory is looked up in a session of its own.
    /// </summary>
    private readonly GameTestSession _session = GameTestReset.Fresh(loadTables: false);

    public NamedResourceTests() => GameResources.Register(_session.Loop.Resources);

    public void Dispose() => _session.Dispose();

    /// <summary>The templates and sprite sets the code names outside the resource constants (those are checked below).</summary>
    public static TheoryData<string> Templates()
    {
        // xUnit calls this static method to list the cases, before it makes an instance, so it
        // must not need the session. With one case per name, a missing template fails under its
        // own name.
        var data = new TheoryData<string>();
        foreach (string name in Named) data.Add(name);
        return data;
    }

    /// <summary>
    /// Each entry is the full key and goes to Load unchanged, folder and letter case included. The
    /// list is kept by hand: a template that code asks for by a literal name is covered only once
    /// it is added here.
    /// </summary>
    private static readonly string[] Named =
    {
        // Interface layouts and their list items.
        "UI/UILayer", "ui_mainview", "ui_topbannerview", "ui_tipview", "ui_airdrop", "ui_airdropview", "ui_battlereadyview",
        "ui_continueview", "ui_goldexchange", "ui_guidelineview", "ui_guideview", "ui_resultview", "ui_selectview",
        "ui_signinview", "ui_speedupview", "ui_vipview", "ui_waitguideview",
        "UI/AutoMergeView/ui_autoMergeview", "UI/BackgroundView/ui_backgroundview", "UI/BattleView/ui_battleendless",
        "UI/BattleView/ui_battlegoldview", "UI/BattleView/ui_battleview", "UI/DailyTask/ui_dailytaskview",
        "UI/SceneView/ui_scene_item", "UI/SceneView/ui_sceneview", "UI/ShopView/ui_shopview", "UI/ShopView/ui_shopview_item",
        "UI/TestView/ui_testview", "UI/VirusMapView/ui_virusMapView", "UI/ui_luckdrawview", "UI/ui_mapRewardview",
        "UI/ui_pauseview", "UI/ui_supplycrateview",
        "VenomUI/ui_getweapon", "VenomUI/ui_tryOutView", "VenomUI/ui_venom_battleview", "VenomUI/ui_weaponview",
        // Battle backgrounds.
        "UI/BackgroundView/ui_bg_1", "UI/BackgroundView/ui_bg_2", "UI/BackgroundView/ui_bg_3", "UI/BackgroundView/ui_bg_4",
        "UI/BackgroundView/ui_bg_5", "UI/BackgroundView/ui_bg_6",
        // The board.
        "Plane/plane_merget", "default_place", "fx_hebing",
        // Cubes and their bullets.
        "Cube/cube_common_6", "Cube/cube_end", "Cube/cube_progress",
        "Bullet/bullet_bomb_all", "Bullet/bullet_bomb_column", "Bullet/bullet_bomb_row",
        // Effects.
        "Effect/eff_boss_tip", "Effect/eff_cube_bomb_all", "Effect/eff_cube_bomb_columns_new", "Effect/eff_cube_bomb_row",
        "Effect/eff_cube_boss_chip_new", "Effect/eff_cube_chip", "Effect/eff_cube_chip_new", "Effect/eff_cube_gold_chip_new",
        "Effect/eff_cube_itemcube_chip_new", "Effect/eff_cube_missile_bomb", "Effect/eff_earning_tip",
        "Effect/eff_missile_tip", "Effect/eff_place_unlock",
        // Cube battle pickups.
        "GameItem/float_coin", "GameItem/float_diamond", "GameItem/item_diamond", "GameItem/item_double_atk",
        "GameItem/item_double_gold", "GameItem/item_double_magnet", "GameItem/item_gold", "GameItem/item_goldx5",
        "GameItem/item_plane", "GameItem/item_shield", "GameItem/item_super_rush", "GameItem/item_time",
        // Sprite sets.
        "Sprite/sprites_plane", "Sprite/sprite_weapon", "Sprite/sprite_battle_tips", "Sprite/sprite_game",
        "Sprite/sprite_luckdraw", "Sprite/sprite_tryout", "Sprite/sprite_scene",
    };

    /// <summary>The three sounds the start-up leaves out because nothing plays them; they are still registered.</summary>
    private static readonly HashSet<string> NeverPlayed = new()
    {
        ResourcePath.BGM2_2, ResourcePath.SOUND_WIN, ResourcePath.SOUND_BOSS_TIPS,
    };

    // The folders that the constants naming only a template are joined to.
    private static readonly string[] Roots =
    {
        ResourcePath.VENOM_BOMB_EFFECT_ROOT, ResourcePath.PLAYER_EFFECT_UPGRADE_ROOT, ResourcePath.PLAYER_EFFECT_DIE_ROOT,
        ResourcePath.HIT_EFFECT_ROOT, VirusMapViewMediator.FigureRoot,
    };

    /// <summary>Every resource constant as the game asks for it: whole paths, names under their folder, numbered paths for each number.</summary>
    public static TheoryData<string> Constants()
    {
        // The names come from a set, so constants that share a value give one case rather than two
        // with the same name.
        var data = new TheoryData<string>();
        foreach (string name in ConstantNames()) data.Add(name);
        return data;
    }

    /// <summary>
    /// Reflection picks up a new constant without an edit here. Ordinal order keeps the cases in
    /// the same sequence under any culture and treats names that differ only in case as different.
    /// </summary>
    private static SortedSet<string> ConstantNames()
    {
        var names = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var field in typeof(ResourcePath).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            // Only const fields have a raw value, and GetRawConstantValue throws on others, so
            // IsLiteral has to be tested first. Constants that are not strings are skipped.
            if (!field.IsLiteral || field.GetRawConstantValue() is not string value) continue;
            // A value ending in a slash is a folder to join names to, not something to load.
            // PLANE_MODEL is skipped too; plane models are looked up row by row in
            // EveryPlaneOfTheTables_HasItsModel.
            if (value.EndsWith('/') || value == ResourcePath.PLANE_MODEL) continue;
            if (value.Contains("{0}", StringComparison.Ordinal))
            {
                // A numbered path becomes one name per number: "a/b_{0}" would give a/b_1 to
                // a/b_5. WEAPONPARTICLE is filled in with the laser glow's id alone.
                int[] numbers = value == ResourcePath.WEAPONPARTICLE ? new[] { WeaponTemplates.LaserGlowId } : new[] { 1, 2, 3, 4, 5 };
                foreach (int n in numbers) names.Add(string.Format(CultureInfo.InvariantCulture, value, n));
            }
            else
            {
                // This is either a whole path or a bare template name; the theory below tells them
                // apart by the slash.
                names.Add(value);
            }
        }
        return names;
    }

    [Theory]
    [MemberData(nameof(Constants))]
    public void EveryResourceConstant_TheGameLoads_IsRegistered(string name)
    {
        var resources = _session.Loop.Resources;
        // A name with a slash is looked up as it stands. A bare name is tried under each folder in
        // Roots, and one hit is enough. The two are joined without a separator, so a root has to
        // bring its own. Asking for object lets templates, sprite sets and sounds pass through the
        // same check.
        bool found = name.Contains('/')
            ? resources.TryLoad<object>(name) != null
            : Roots.Any(root => resources.TryLoad<object>(root + name) != null);
        Assert.True(found, name + " is not registered" + (name.Contains('/') ? "" : " under any of its folders"));
    }

    /// <summary>
    /// Ties two lists together: a new sound constant has to be added either to
    /// GameManager.SoundPaths or to NeverPlayed, or this test fails.
    /// </summary>
    [Fact]
    public void EveryClipLoadedAtStart_IsRegistered_AndEverySoundConstantIsOneOfThem()
    {
        var missing = GameManager.SoundPaths.Where(p => _session.Loop.Resources.TryLoad<AudioClip>(p) == null);
        Assert.Empty(missing);
        // The cast gives null for constants that are not strings, so the filter must test for null
        // before it looks at the prefix.
        var sounds = typeof(ResourcePath).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral)
            .Select(f => f.GetRawConstantValue() as string)
            .Where(v => v != null && v.StartsWith("Sound/", StringComparison.Ordinal));
        // What remains after the start-up sounds are taken away must be exactly NeverPlayed. Both
        // sides are sorted because Assert.Equal compares sequences in order and a HashSet promises
        // none.
        Assert.Equal(NeverPlayed.OrderBy(v => v), sounds.Except(GameManager.SoundPaths).OrderBy(v => v));
        // Being left out of the start-up list does not excuse a sound from being registered.
        Assert.All(NeverPlayed, p => Assert.NotNull(_session.Loop.Resources.TryLoad<AudioClip>(p)));
    }

    [Fact]
    public void EveryPlaneOfTheTables_HasItsModel()
    {
        // The session was made with loadTables: false, so the rows must be loaded here; the error
        // text becomes the failure message.
        Assert.True(GameGlobalData.LoadTables(out string? error), error);
        var resources = _session.Loop.Resources;
        // A row's ID is not used in the path directly: GetPlaneResID turns it into a resource id,
        // and ModelPath turns that into the key. The query is lazy and runs inside Assert.Empty
        // below.
        var planes = GameGlobalData.mergeTargetJson.Select(r => PlaneArt.ModelPath(GameDataHelper.Instance.GetPlaneResID(r.ID)));
        Assert.Empty(planes.Where(p => resources.TryLoad<Template>(p) == null));
    }

    [Fact]
    public void EveryTemplateTheTablesName_IsRegistered()
    {
        Assert.True(GameGlobalData.LoadTables(out string? error), error);
        // The five tables have different row types and column names, so each row is reduced to the
        // same tuple of table, ID and template name. Table and ID serve only to point at the
        // faulty row in the failure message.
        var named = GameGlobalData.cubeJson.Select(r => ("Cube", r.ID, r.PrefabeName))
            .Concat(GameGlobalData.BossConfigJson.Select(r => ("BossConfig", r.ID, r.BossPrefabName)))
            .Concat(GameGlobalData.mergeGiftJson.Select(r => ("MergeGift", r.ID, r.PrefabeName)))
            .Concat(GameGlobalData.itemJson.Select(r => ("Item", r.ID, r.PrefabName)))
            .Concat(GameGlobalData.VenomBossConfig.Select(r => ("VenomBossConfig", r.ID, r.BossPrefabName))).ToList();
        // Without this guard, empty tables would leave nothing missing and the test would pass
        // unchecked. At least 41 rows are needed.
        Assert.True(named.Count > 40, $"only {named.Count} rows name a template");
        var missing = named.Where(n => _session.Loop.Resources.TryLoad<Template>(n.Item3 ?? "") == null).Select(n => $"{n.Item1} {n.Item2}: {n.Item3}");
        Assert.Empty(missing);
    }

    [Theory]
    [MemberData(nameof(Templates))]
    public void EveryNamedTemplateAndSpriteSet_IsRegistered(string path)
    {
        // The capture has to be open before the load, because Load reports a missing name through
        // the log and TryLoad is not used here.
        using var capture = Log.Capture();
        Assert.NotNull(_session.Loop.Resources.Load<object>(path));
        Assert.Empty(capture.Errors);
    }
}
