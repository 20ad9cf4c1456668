/*
 * Steps through a fixed table of effects and sounds, one entry at a time, from the per-frame
 * Update. Create attaches the component to a new object; Update waits for the sound clips and the
 * sprite layer, then advances its own clock and calls Show for the entry that is due. Show plays
 * the sound, spawns the effect if the entry has one, and places and tints it. The object destroys
 * itself after the last entry of the last round.
 */
using Microsoft.Xna.Framework;
using Skyvane.Art.Effects;
using Skyvane.Data;
using Skyvane.Engine.Host;
using Skyvane.Engine.Scene;

namespace Skyvane.Core.Showcase;

/// <summary>
/// In test runs: a short round of the battle effects over the main screen, each with a sound, to see and hear the
/// pooled effects and the synthesized clips at work. Two rounds, then it removes itself.
/// </summary>
public sealed class EffectsShowcase : Component
{
    private const float Step = 0.45f;
    private const int Rounds = 2;

    private static readonly Entry[] Entries =
    {
        new(EffectTemplates.HitRoot + "eff_player_main1_hit", new Vector3(-3f, 5f, 0f), 4f, "Sound/hitbrick", Tint: new Color(255, 120, 90)),
        new(EffectTemplates.HitRoot + "eff_player_weapon2_hit", new Vector3(0f, 5f, 0f), 3f, "Sound/fu2"),
        new(EffectTemplates.HitRoot + "eff_player_weapon3_hit", new Vector3(3f, 5f, 0f), 3f, "Sound/fu3"),
        new(EffectTemplates.HitRoot + "eff_player_weapon4_hit", new Vector3(-2.5f, 2f, 0f), 2.4f, "Sound/tnt"),
        new(EffectTemplates.HitRoot + "eff_player_weapon5_hit", new Vector3(2.5f, 2f, 0f), 3f, "Sound/fu5"),
        new(EffectTemplates.HitRoot + "three_hit_light", new Vector3(0f, 0f, 0f), 4f, "Sound/hit"),
        new(EffectTemplates.BombRoot + "eff_venom_bomb", new Vector3(-2.5f, -2.5f, 0f), 3.2f, "Sound/bd3", BurstStyle: 0),
        new(EffectTemplates.BombRoot + "eff_venom_bomb", new Vector3(2.5f, -2.5f, 0f), 3.2f, "Sound/bd5", BurstStyle: 2),
        new(EffectTemplates.BombRoot + "BossDieEff", new Vector3(0f, -5f, 0f), 2f, "Sound/bossdeath"),
        new(UpGradeEffect.ResPath, new Vector3(0f, 3.5f, 0f), 4f, "Sound/levelGrade", Layer: GameGlobalData.LAYER_SPRITE_120),
        new(null, Vector3.Zero, 0f, "Sound/getcoins"),
        new(null, Vector3.Zero, 0f, "Sound/victory"),
    };

    /// <summary>
    /// One counter per entry, handed to Spawn by reference, so the two eff_venom_bomb entries are
    /// counted apart. The array is longer than the table so that its last slot can count the chips
    /// without touching an entry's counter.
    /// </summary>
    private readonly int[] _counts = new int[Entries.Length + 2];
    /// <summary>
    /// Starts below zero, so the first entry shows 0.3 s after the clips and the layer are there.
    /// </summary>
    private float _time = -0.3f;
    private int _next;

    /// <summary>Starts the round once the game has its layers and sounds.</summary>
    public static void Create() => new GameObject("EffectsShowcase").AddComponent<EffectsShowcase>();

    protected override void Update()
    {
        // The clock stands still until both exist, so no entry is skipped during loading.
        if (AudioManager.Instance.ClipPaths.Count == 0 || !UIViewManager.Instance.Layers.ContainsKey(GameGlobalData.LAYER_SPRITE_75)) return;
        _time += GameLoop.Current.Time.DeltaTime;
        // Entry n is due at n * 0.45 s: the second at 0.45 s, the 24th and last at 10.35 s. At
        // most one is shown per frame, so after a long frame the late ones follow on successive
        // frames.
        if (_time < 0f || _time < _next * Step) return;
        Show(_next % Entries.Length);
        if (++_next >= Entries.Length * Rounds) GameObject.Destroy(GameObject);
    }

    private void Show(int index)
    {
        var entry = Entries[index];
        AudioManager.Instance.PlaySound(entry.Sound);
        // The last two entries have no path and are heard only.
        if (entry.Path == null) return;
        var layer = EffectAction.FindLayer(entry.Layer);
        var effect = EffectManager.Instance.Spawn(Path.GetFileName(entry.Path), entry.Path, layer, 4, ref _counts[index]);
        if (effect == null) return;
        Place(effect, entry.Position, entry.Scale);
        if (entry.Tint is { } tint) effect.particleWidget?.SetColor(tint);
        // Only the venom bombs carry a style. The same index picks the animation state and the
        // chip colour, so it must be valid in both BombStates and BurstColors.
        if (entry.BurstStyle is not { } style) return;
        effect.Play(EffectTemplates.BombStates[style]);
        string chips = EffectTemplates.BombRoot + "eff_venom_bomb_chip";
        var chip = EffectManager.Instance.Spawn("eff_venom_bomb_chip", chips, layer, 4, ref _counts[^1]);
        if (chip == null) return;
        // A quarter of the bomb's scale, here 3.2 / 4 = 0.8, at the same spot.
        Place(chip, entry.Position, entry.Scale / 4f);
        chip.particleWidget?.SetColor(EffectSprites.BurstColors[style]);
    }

    private static void Place(EffectBehaviour effect, Vector3 position, float scale)
    {
        effect.tran.LocalPosition = position;
        effect.tran.LocalScale = new Vector3(scale, scale, 1f);
    }

    private readonly record struct Entry(string? Path, Vector3 Position, float Scale, string Sound, Color? Tint = null,
        int? BurstStyle = null, int Layer = GameGlobalData.LAYER_SPRITE_75);
}
