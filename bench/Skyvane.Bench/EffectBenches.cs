/*
 * Registers and runs a benchmark of effect pooling. Setup builds one game loop, registers the
 * effect templates on its resources and makes the sprite layer; every iteration then spawns, steps
 * and cleans against that same loop, so effects cleaned by one iteration can serve the next.
 */
using Microsoft.Xna.Framework;
using Skyvane.Art.Effects;
using Skyvane.Data;
using Skyvane.Engine.Host;

namespace Skyvane.Bench;

public static partial class BenchCatalog
{
    private static void RegisterEffects()
    {
        BenchRunner.Register("effects-spawn-warm-35", () => new EffectSpawnBench());
    }
}

/// <summary>35 main-gun hit effects taken from a warm pool and run for a frame, as dense fire does.</summary>
internal sealed class EffectSpawnBench : IBenchmark
{
    private const string Path = EffectTemplates.HitRoot + "eff_player_main1_hit";
    private GameLoop _loop = null!;
    /// <summary>
    /// Handed by reference to each spawn and kept between iterations, never reset here.
    /// </summary>
    private int _count;

    public string Note => "spawn + place + recolour 35 pooled effects, one frame, then clean";

    public void Setup()
    {
        _loop = new GameLoop(new GameLoopOptions { Seed = 1 });
        EffectTemplates.Register(_loop.Resources);
        UIViewManager.Instance.SpawnLayer(GameGlobalData.LAYER_SPRITE_75, GameGlobalData.LAYER_SPRITE_75, UIViewManager.Type.Sprite);
    }

    public void Iterate()
    {
        var layer = UIViewManager.Instance.GetLayerTran(GameGlobalData.LAYER_SPRITE_75);
        for (int i = 0; i < 35; i++)
        {
            var effect = EffectManager.Instance.Spawn("eff_player_main1_hit", Path, layer, 35, ref _count);
            // A missing effect stops the run, since skipping it would time fewer than 35 spawns.
            if (effect == null) throw new InvalidOperationException("pool ran dry");
            // Spreads the effects from x = -3.5 to 3.3 (34 * 0.2 - 3.5).
            effect.tran.LocalPosition = new Vector3(i * 0.2f - 3.5f, 2f, 0f);
            effect.particleWidget?.SetColor((i & 1) == 0 ? Color.Orange : Color.Cyan);
        }
        _loop.Step(1f / 60f);
        EffectManager.Instance.Clean("eff_player_main1_hit");
    }
}
