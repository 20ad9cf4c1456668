using Microsoft.Xna.Framework;
using Skyvane.Data;
using Skyvane.Engine.Effects;
using Skyvane.Engine.Render;
using Skyvane.Engine.Resources;
using Skyvane.Engine.Scene;
using Skyvane.Engine.Tweening;
using VodozOzuv.Framework.Fsm;

namespace Skyvane.Battle.Virus;

/// <summary>The virus boss that marks a lane with a warning stripe, then fires one of its two missiles down it.</summary>
public class BossMissile : MachineBoss<BossMissile, BossIdle_Missile<BossMissile>, BossAtk_Missile<BossMissile>>
{
    public enum CurSkillType
    {
        None = 0,
        Move = 1,
        Missile = 5,
    }

    public CurSkillType skillType => (CurSkillType)_skillType;

    public override int FixedRow => 3;

    public override int OwnSkillId => 5;

    public Transform[] AtkMissiles = Array.Empty<Transform>();

    /// <summary>The exhaust of each missile.</summary>
    public GameObject?[] weiqi = Array.Empty<GameObject?>();

    /// <summary>The warning stripe of each missile.</summary>
    public SpriteRenderer?[] ErrorRenders = Array.Empty<SpriteRenderer?>();

    private Vector3[] _missileRest = Array.Empty<Vector3>();

    protected override void OnCreate()
    {
        base.OnCreate();
        _missileRest = RestOf(AtkMissiles);
    }

    protected override void ResetParts()
    {
        RestParts(AtkMissiles, _missileRest);
        foreach (var exhaust in weiqi) exhaust?.SetActive(false);
        HideMarkers();
    }

    protected override void HideMarkers()
    {
        foreach (var stripe in ErrorRenders)
        {
            if (stripe == null) continue;
            Tween.Kill(stripe);
            Tween.Kill(stripe.Transform);
            SetAlpha(stripe, 0f);
            var s = stripe.Transform.LocalScale;
            stripe.Transform.LocalScale = new Vector3(0f, s.Y, s.Z);
        }
    }
}
