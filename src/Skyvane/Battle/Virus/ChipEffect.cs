using Microsoft.Xna.Framework;
using Skyvane.Data;

namespace Skyvane.Battle.Virus;

/// <summary>
/// The coloured chips and the flash of a virus burst: the chips take the colour of the burst animation picked. At
/// most two chip sprays exist, and new flashes are made only while fewer than two sprays have been made.
/// </summary>
public sealed class ChipEffect : EffectAction
{
    public const int ChipMax = 2;

    private readonly string ordersChip = ResourcePath.BOMB_EFFECT_CHIP;
    private readonly string resPathChip = ResourcePath.VENOM_BOMB_EFFECT_ROOT + ResourcePath.BOMB_EFFECT_CHIP;
    private readonly string ordersLight = ResourcePath.BOMB_EFFECT_LIGHT;
    private readonly string resPathLight = ResourcePath.VENOM_BOMB_EFFECT_ROOT + ResourcePath.BOMB_EFFECT_LIGHT;

    /// <summary>Chip colours by burst index: violet, green, sky blue, lime.</summary>
    public static readonly Color[] colors =
    {
        new(0.76862746f, 0.23529412f, 1f, 1f),
        new(0.14117648f, 1f, 0.11764706f, 1f),
        new(0.11764706f, 0.7882353f, 1f, 1f),
        new(0.84313726f, 1f, 0.11764706f, 1f),
    };

    public ChipEffect()
        : base(ResourcePath.VENOM_BOMB_EFFECT_ROOT + ResourcePath.BOMB_EFFECT_CHIP, GameGlobalData.LAYER_SPRITE_75, ChipMax)
    {
    }

    /// <summary>The flash, then a chip spray of colour <paramref name="index"/> at a quarter of the burst's scale.</summary>
    public override void Spawn(Vector3 pos, Vector3 scale, int index)
    {
        SpawnLight(pos, scale);
        var effects = EffectManager.Instance;
        var chip = effects.GetEffect(ordersChip);
        if (chip != null)
        {
            chip.GameObject.SetActive(true);
        }
        else
        {
            if (count > 1) return;
            chip = EffectManager.Instantiate(resPathChip);
            if (chip == null) return;
            count++;
            chip.SetParent(Parent);
        }
        if (index >= 0 && index < colors.Length) chip.particleWidget?.SetColor(colors[index]);
        chip.tran.LocalPosition = pos;
        chip.tran.LocalScale = scale / 4f;
    }

    public void SpawnLight(Vector3 pos, Vector3 scale)
    {
        var effects = EffectManager.Instance;
        var light = effects.GetEffect(ordersLight);
        if (light != null)
        {
            light.GameObject.SetActive(true);
        }
        else
        {
            if (count > 1) return;
            light = EffectManager.Instantiate(resPathLight);
            if (light == null) return;
            light.SetParent(Parent);
        }
        light.tran.LocalPosition = pos;
        light.tran.LocalScale = scale;
    }
}
