using Skyvane.Engine.Physics2D;

namespace Skyvane.Battle.Virus;

/// <summary>An item a virus boss runs as its skill: its effect lasts <see cref="SkillTime"/> (or the given time).</summary>
public abstract class BossSkillItem : ItemBase
{
    /// <summary>Seconds the skill lasts; the boss sets it from its skill row.</summary>
    public float SkillTime;

    protected BossSkillItem(float skillTime) => SkillTime = skillTime;

    public override float EffectLength => SkillTime;

    /// <summary>The skill starts without a pickup.</summary>
    public void BossSkill() => PlayItem(null, SkillTime);

    /// <summary>The effect lasts the given time alone (0 for an item the plane picked up).</summary>
    public override void PlayItem(Collider2D? col, float itemTime)
    {
        float keep = SkillTime;
        SkillTime = itemTime;
        base.PlayItem(col, 0f);
        SkillTime = keep;
    }

    public override void UpdateCountDown(float time) => EventItemCountDownUpdate.Invoke(time, SkillTime);
}
