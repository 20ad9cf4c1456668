/*
 * Counts a timer down in the frame update and restores a share of hit points when it has run out,
 * while switching the glow to match whether the virus is at full hit points. Death or a pause
 * freezes both timer and glow.
 */
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;

namespace Skyvane.Battle.Virus;

/// <summary>The regeneration virus: it heals itself by 1 % of its start hit points (rounded up) every 0.5 s.</summary>
public class VenomRegenerationer : VenomCommon
{
    public Transform? CrossTran;

    public float HealPeriod = 0.5f;

    public float HealRating = 0.01f;

    public SpriteRenderer[] CrossRenderers = Array.Empty<SpriteRenderer>();

    private float _healFactor = 1f;
    private float _timer;

    public override void InitState(BallVO vo)
    {
        base.InitState(vo);
        _healFactor = 1f;
        _timer = HealPeriod;
    }

    protected override void OnUpdate(float dt)
    {
        base.OnUpdate(dt);
        if (_isDie || _isPaused) return;
        var glow = GetHealParticle;
        if (GetIsFullHitCount) glow?.Stop();
        else glow?.Play();
        // The heal falls on the frame after the timer reaches zero, and that frame subtracts
        // nothing. With dt 0.125, four frames bring 0.5 to 0 and the fifth heals and rearms.
        if (_timer > 0f)
        {
            _timer -= dt;
        }
        else
        {
            _timer = HealPeriod;
            if (_healFactor > 0f) AddHPRating(HealRating);
        }
    }
}
